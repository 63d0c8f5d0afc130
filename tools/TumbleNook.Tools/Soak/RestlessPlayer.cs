/*
 * Drives a game with random but repeatable input, one action for each call of `Act`. An action
 * either gets on with the game, fiddles with whatever is there, or upsets it from outside with a
 * pause, a clock jump or a restart; the mood sets the odds. Choices are drawn from the given
 * random source, so their order is part of what a seed reproduces. Actions go through small
 * methods that note what they are about to do, which leaves a short trail for explaining a
 * failure. Press counts, frame totals and the save copy live here and so outlast the game's
 * restarts.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Sheets;
using TumbleNook.Game.World.Actions;
using TumbleNook.Game.World.Buildings;
using TumbleNook.Tools.Boards;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Soak;

/// <summary>
/// A player who tries everything and waits for nothing. It prefers the buttons it has pressed least, and plays the board well
/// enough to win, so that chance takes it deep into every feature.
/// </summary>
public sealed class RestlessPlayer(TestGame game, IRandom random)
{
    private const int RememberedActions = 30;
    private const int LongPressFrames = 90;
    private const float LongestMoveSeconds = 60;

    private static readonly string[] Words =
        ["Robin", " ", "Ёжик", "<color=#ff0000>", "{0}", "{[player_name]}", "\"\\", new('W', 70)];

    private static readonly TimeSpan[] Spans =
    [
        TimeSpan.FromSeconds(5), TimeSpan.FromMinutes(2), TimeSpan.FromHours(1), TimeSpan.FromHours(10), TimeSpan.FromDays(2),
        TimeSpan.FromDays(40),
    ];

    private readonly Queue<string> _lastActions = [];
    /// <summary>
    /// Counted by label rather than by widget, so that a button keeps its count when its window is
    /// built anew.
    /// </summary>
    private readonly Dictionary<string, int> _presses = [];
    /// <summary>
    /// Drawn once: about half of the players never choose a buy button in a sheet.
    /// </summary>
    private readonly bool _pays = random.Range(0, 2) == 0;
    private long _framesOfEarlierRuns;
    private SaveModel? _backup;

    /// <summary>
    /// The current stage's frames on top of those added up at each restart: 5000 before and 300 now
    /// make 5300.
    /// </summary>
    public long Frames => _framesOfEarlierRuns + game.Stage.Frame;

    public int Restarts { get; private set; }

    public IEnumerable<string> LastActions => _lastActions;

    private HeadlessHost Host => game.Host;

    /// <summary>The board, unless a window covers it.</summary>
    private BlastView? OpenBoard =>
        game.Find<BlastView>() is { } board && game.Get<PopupController>().OpenedPopups.Count == 0 ? board : null;

    /// <summary>
    /// The upset is drawn first and the purpose only from what is left: with `Upset` 0.1 and
    /// `Purpose` 0.4, about 10% of actions upset, 36% try to get on and 54% fiddle. An attempt that
    /// finds nothing to do turns into fiddling too.
    /// </summary>
    public void Act(Mood mood)
    {
        if (Host.QuitRequested)
            Restart();
        else if (random.Unit() < mood.Upset)
            Upset();
        else if (random.Unit() >= mood.Purpose || !GetOn(leaving: mood == Mood.Homesick))
            Fiddle();
        Host.Step(random.Range(0, mood.LongestWait + 1), mood.FrameSeconds);
    }

    /// <summary>False when the screen offers nothing that plainly leads on.</summary>
    private bool GetOn(bool leaving)
    {
        if (!leaving && OpenBoard is { } board)
            return PlayBoard(board);

        // A lesson holds the board, its way out included, until its pointer is followed.
        if (OpenBoard != null && game.Get<BlastTutorialController>().CurrentStep is { ShowPointer: true } lesson)
            return Tap(lesson.PointerCoordinates);
        if (game.Find<BuildingLongTapHandler>(building => building.IsQuestTarget) is { } target)
            return Hold(Label(target), game.Middle(target), LongPressFrames);
        if (game.Find<TextField>() is { Value: "" })
            return Type();
        var buttons = game.All<Button>();
        // On the way home any reachable close button goes first, and questions are answered only
        // when there is none.
        return leaving
            ? PressOneOf(buttons.Where(button => button.Name == "Close")) || PressOneOf(buttons.Where(IsAsked))
            : PressOneOf(buttons.Where(button => IsAsked(button) || button is PlayButton or PlayEndlessButton or QuestButton));
    }

    /// <summary>Whether it answers a window or a quest, other than by closing it.</summary>
    private static bool IsAsked(Button button) => button.Closest<BaseActionView>() != null
        || button.Closest<ChooseWorldObjectView>() != null
        || (button.Closest<IBasePopup>() != null && button.Name != "Close");

    private bool PlayBoard(BlastView board)
    {
        var controller = game.Get<BlastController>();
        // A move can end in a window, so the wait has two good ends. If the board is no longer the
        // open one, the turn counts as done.
        game.WaitUntil(
            () => OpenBoard != board || (controller.IsPlaying && !board.IsPlayingAnimation),
            "the board to take a tap or to open a window",
            LongestMoveSeconds);
        if (OpenBoard != board)
            return true;
        var model = game.Get<BlastModel>();
        // Compares squares together with their cell models, so a piece that is missing, left over
        // or in the wrong place on screen stops the run.
        var shown = board.Pieces.Cells.Select(entry => (entry.Key, entry.Value.CellModel)).ToHashSet();
        if (!shown.SetEquals(model.Cells.Where(entry => entry.Value.IsPiece).Select(entry => (entry.Key, entry.Value))))
            throw new SoakException("The board on screen is not the one that is played.");
        // During a lesson the pointer is followed about half the time; otherwise false sends the
        // player off to fiddle.
        if (game.Get<BlastTutorialController>().CurrentStep is { } step)
            return step.ShowPointer && random.Range(0, 2) == 0 && Tap(step.PointerCoordinates);

        using var bot = new FairBot(game.Get<GameDictionary>(), controller, model, game.Get<LevelGoalsTracker>());
        return Tap(bot.NextTap() ?? throw new SoakException("The board has no move left."));
    }

    /// <summary>
    /// Without an open board the first arm's guard fails and its rolls fall to the second, so
    /// pressing widgets rises from 32% to 72%.
    /// </summary>
    private bool Fiddle() => random.Range(0, 100) switch
    {
        < 40 when OpenBoard != null => Tap(game.Get<BlastModel>().Positions.ToArray().GetRandom(random)),
        < 72 => PressOneOf(game.All<Widget>().Where(widget => widget is IPointerHandler)),
        < 80 => Click("the screen", AnyPoint()),
        < 87 => Drag(),
        < 90 => Hold("the screen", AnyPoint(), random.Range(1, LongPressFrames)),
        < 95 => TurnWheel(),
        < 97 => Type(),
        _ => PressKey(Enum.GetValues<Key>().GetRandom(random)),
    };

    private void Upset()
    {
        // Repeats are weights: 4 of the 13 entries are pauses, so about 31% of upsets are.
        Action[] upsets =
        [
            Resize, Resize, Pause, Pause, Pause, Pause, JumpClock, JumpClock, JumpClock,
            SwitchNetwork, Restart, Restart, UseBackup,
        ];
        upsets.GetRandom(random)();
    }

    private bool PressOneOf(IEnumerable<Widget> widgets)
    {
        // The lowest score is tried first, and a score grows with the root of past presses: after
        // 8 presses the random draw is multiplied by 3. Buttons out of reach are passed over
        // without being counted.
        var target = widgets
            .Where(widget => _pays || widget.Closest<SheetView>() == null || WordsOn(widget) != Terms.Common.Buy)
            .Select(widget => (Widget: widget, Label: Label(widget)))
            .OrderBy(candidate => random.Unit() * MathF.Sqrt(1 + _presses.GetValueOrDefault(candidate.Label)))
            .FirstOrDefault(candidate => game.CanReach(candidate.Widget));
        if (target.Widget == null)
            return false;

        _presses[target.Label] = _presses.GetValueOrDefault(target.Label) + 1;
        var point = game.Middle(target.Widget);
        // A long-tap target is always held, and about one in twenty of the others, to try a long
        // press where a click is expected.
        return target.Widget is BuildingLongTapHandler || random.Range(0, 20) == 0
            ? Hold(target.Label, point, random.Range(LongPressFrames / 2, LongPressFrames))
            : Click(target.Label, point);
    }

    private static string Label(Widget widget) =>
        $"{widget.Closest<IBasePopup>()?.GetType().Name} {widget} {WordsOn(widget)}".Trim();

    /// <summary>
    /// The first term found within the widget, or the default one when it has no such text.
    /// </summary>
    private static Term WordsOn(Widget widget) =>
        widget.Subtree().OfType<Text>().Select(text => text.Content.Term).FirstOrDefault(term => term != default);

    private bool Tap(CellCoordinates square) => Click($"square {square}", game.ScreenPointOf(square));

    private bool Click(string what, Vector2 point)
    {
        var twice = random.Range(0, 6) == 0;
        // Noted before the input is sent, so that an action which makes the game fail is already
        // in the trail.
        Note($"{(twice ? "double-click" : "click")} {what} at {point:0}");
        Host.Click(point);
        if (twice)
        {
            game.Step(random.Range(0, 8));
            Host.Click(point);
        }

        return true;
    }

    private bool Hold(string what, Vector2 point, int frames)
    {
        Note($"hold {what} at {point:0} for {frames} frames");
        Host.Press(point);
        game.Step(frames);
        // Now and then the app loses focus with the finger still down, and the release comes after
        // its return.
        if (random.Range(0, 10) == 0)
            Pause();
        Host.Release(point);
        return true;
    }

    private bool Drag()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Note($"drag from {from:0} to {to:0}");
        Host.Drag(from, to, random.Range(1, 20));
        return true;
    }

    private bool TurnWheel()
    {
        var (point, notches) = (AnyPoint(), random.Range(-5, 6));
        Note($"turn the wheel by {notches} at {point:0}");
        Host.Wheel(point, notches);
        return true;
    }

    private bool Type()
    {
        var word = Words.GetRandom(random);
        Note($"type {word}");
        Host.Type(word);
        return true;
    }

    private bool PressKey(Key key)
    {
        Note($"press {key}");
        Host.PressKey(key);
        return true;
    }

    private void Resize()
    {
        // The width follows from the height: at 1000 it lies between 428 and 750, so the screen
        // stays upright.
        var height = random.Range(480, 1400);
        var width = (int)(height * random.Between(9 / 21f, 3 / 4f));
        Note($"resize to {width}x{height}");
        game.Stage.Resize(width, height);
    }

    private void Pause()
    {
        var span = AnySpan();
        Note($"pause for {span}");
        // Focus goes before the sleep and comes back after it, so the game sees the time pass
        // while in the background.
        game.Stage.SetFocused(false);
        Host.Sleep(span);
        game.Stage.SetFocused(true);
    }

    private void JumpClock()
    {
        // Only the clock moves here, forwards or backwards, without the loss of focus that a pause
        // brings.
        var span = random.Range(0, 2) == 0 ? AnySpan() : -AnySpan();
        Note($"move the clock by {span}");
        Host.Clock.UtcNow += span;
    }

    private void SwitchNetwork()
    {
        Host.IsOnline = !Host.IsOnline;
        Note(Host.IsOnline ? "go online" : "go offline");
    }

    /// <summary>By turns copies the save and puts the copy back, as one that has yet to meet the cloud's.</summary>
    private void UseBackup()
    {
        var file = game.App.Startup.SaveFile;
        // The copy is used once: it is cleared here, so the next call takes a fresh one.
        if (_backup is { } backup)
        {
            Note("put back an older save");
            (backup.CloudInfoSave, _backup) = (new CloudInfoSave(), null);
            // The file is replaced between the two runs, when the old game no longer writes it and
            // the new one has yet to read it.
            Restart(whileClosed: () => SavedGames.Holding(SaveJson.Write(backup))(Host));
        }
        else if (file.Exists)
        {
            _backup = SaveJson.Read(file.ReadBytes());
        }
    }

    private void Restart() => Restart(whileClosed: null);

    private void Restart(Action? whileClosed)
    {
        // One restart in five finds the clock earlier than when the game was left.
        var away = random.Range(0, 5) == 0 ? -AnySpan() : AnySpan();
        Note($"restart after {away}");
        // Must come before the restart, as `Frames` still reads the old stage.
        _framesOfEarlierRuns = Frames;
        Restarts++;
        game.Restart(away, whileClosed);
    }

    private Vector2 AnyPoint() => game.Stage.ScreenSize * new Vector2(random.Unit(), random.Unit());

    /// <summary>
    /// Rounded up to whole seconds: a draw of 0.01 on the span of 5 seconds gives 1 second, not
    /// 0.05.
    /// </summary>
    private TimeSpan AnySpan() => TimeSpan.FromSeconds(Math.Ceiling(Spans.GetRandom(random).TotalSeconds * random.Unit()));

    private void Note(string action)
    {
        _lastActions.Enqueue($"frame {Frames}: {action}");
        // Drops the oldest entry once there are more than 30, so the trail stays short however
        // long the run.
        if (_lastActions.Count > RememberedActions)
            _lastActions.Dequeue();
    }
}
