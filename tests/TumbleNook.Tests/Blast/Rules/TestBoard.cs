using TumbleNook.Game.Blast.Rules;
using TumbleNook.Tools.Boards;

namespace TumbleNook.Tests.Blast.Rules;

/// <summary>A running level. After every tap it checks that the actions raised add up to the model.</summary>
public sealed class TestBoard
{
    private readonly StandaloneBoard _board;
    private readonly CellsDic _pieces;
    private BoardReplay _replay = null!;

    public TestBoard(GameDictionary? dictionary = null, int playerCounters = 0)
    {
        dictionary ??= TestPieces.Dictionary;
        _pieces = dictionary.CellsDic;
        _board = new StandaloneBoard(dictionary, playerCounters);
        Controller.NewActionEvent += Actions.Add;
        Controller.TurnsChangedEvent += turns => Events.Add($"turns {turns}");
        Controller.TurnsAddedEvent += () => Events.Add("continued");
        Controller.LevelCompletedEvent += () => Events.Add("won");
        Controller.LevelFailedEvent += () => Events.Add("failed");
        Controller.ConsumableModeEnabledEvent += type => Events.Add($"aiming {type}");
        Controller.ConsumableModeDisabledEvent += () => Events.Add("not aiming");
        Controller.ConsumableUsedEvent += type => Events.Add($"used {type}");
    }

    public BlastController Controller => _board.Controller;

    public BlastModel Model => _board.Model;

    public LevelGoalsTracker Goals => _board.Goals;

    /// <summary>The actions of the last thing the test did.</summary>
    public List<IBlastAction> Actions { get; } = [];

    /// <summary>The controller's other events from the last thing the test did, in words.</summary>
    public List<string> Events { get; } = [];

    public List<CellToDestroyData> Destructions => [.. All<BlastActionDestroyCells>().SelectMany(action => action.Cells)];

    public List<CellToUpdateData> Updates => [.. All<BlastActionUpdateCells>().SelectMany(action => action.Cells)];

    public List<CellToUpdateData> LateUpdates => [.. All<BlastActionUpdateAfterMovingCells>().SelectMany(action => action.Cells)];

    public CellModel this[int x, int y] => Model.GetCellModel(new(x, y));

    public static TestBoard From(string layout, params LevelGoalData[] goals) =>
        From(goals.Length == 0 ? new TestLevel(layout) : new TestLevel(layout) { Goals = goals });

    public static TestBoard From(TestLevel level, int seed = 0) => new TestBoard().Start(level, seed);

    public TestBoard Start(TestLevel level, int seed = 0, params BoosterType[] boosters)
    {
        Forget();
        _board.Start(level.ToLevelInfo(_pieces), seed, boosters);
        _replay = new BoardReplay(Model, _pieces);
        return this;
    }

    /// <summary>Changes a square behind the rules' back, which nothing in the game does, and keeps the replay in step.</summary>
    public void Put(int x, int y, CellModel cell)
    {
        Model.SetCellModel(new(x, y), cell);
        _replay = new BoardReplay(Model, _pieces);
    }

    public T Get<T>()
        where T : notnull => _board.Get<T>();

    public bool Tap(int x, int y)
    {
        var accepted = false;
        Do(() => accepted = Controller.HandleCellClicked(new(x, y)));
        return accepted;
    }

    public void Press(ConsumableType type) => Do(() => Controller.StartUsingConsumable(type));

    public bool Use(ConsumableType type, int x, int y)
    {
        Press(type);
        return Tap(x, y);
    }

    public void Continue(int turns, BoosterType booster = 0) => Do(() => Controller.ContinueGame(turns, booster));

    public IEnumerable<T> All<T>() => Actions.OfType<T>();

    public int Destroyed(CellType type) => Destructions.Count(destroyed => destroyed.CellModel.CellType == type);

    public CellToUpdateData UpdatedAt(int x, int y) =>
        Assert.Single(Updates, cell => cell.Coordinates == new CellCoordinates(x, y));

    public int Count(Func<CellModel, bool> test) => Model.Cells.Values.Count(test);

    /// <summary>Asserts the pieces and overlays; see <see cref="TestLevel.Name"/>.</summary>
    public void Shows(string layout) =>
        Assert.Equal(Draw(layout), Draw(square => Model.Cells.TryGetValue(square, out var cell) ? TestLevel.Name(cell) : "#"));

    /// <summary>Asserts the distance at which each square's piece was destroyed, with a dot for none.</summary>
    public void DestroyedAtDistances(string layout)
    {
        var distances = Destructions.ToDictionary(cell => cell.Coordinates, cell => $"{cell.Distance}");
        Assert.Equal(Draw(layout), Draw(position => distances.GetValueOrDefault(position, ".")));
    }

    private static string Draw(string layout) => string.Join('\n', TestLevel.Split(layout).Select(row => string.Join(' ', row)));

    private string Draw(Func<CellCoordinates, string> square) => string.Join(
        '\n',
        Enumerable.Range(0, Model.LevelInfo.Height).Reverse()
            .Select(y => string.Join(' ', Enumerable.Range(0, Model.LevelInfo.Width).Select(x => square(new(x, y))))));

    // The replay runs only once the model has moved on, which is how a view meets the actions.
    private void Do(Action step)
    {
        Forget();
        step();
        Actions.ForEach(_replay.Apply);
        _replay.AssertEqualsModel();
    }

    private void Forget()
    {
        Actions.Clear();
        Events.Clear();
    }
}
