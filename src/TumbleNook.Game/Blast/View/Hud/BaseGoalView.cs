using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Hud;

/// <summary>A goal's icon, which jumps whenever the goal moves on.</summary>
public abstract class BaseGoalView : Widget
{
    private const float IconSize = 124;

    private readonly ThemeModel _themeModel;
    private readonly Image _icon;

    protected BaseGoalView(GameDictionary dictionary, ThemeModel themeModel, float width, float height)
        : base(width, height) =>
        (Goals, _themeModel, _icon) = (dictionary.GoalsDic, themeModel, Add(new Image(default, IconSize).Pinned(Anchor.Top)));

    public LevelGoalData LevelGoalData { get; private set; }

    protected LevelGoalsDic Goals { get; }

    public virtual void Init(LevelGoalData levelGoalData)
    {
        LevelGoalData = levelGoalData;
        _icon.Sprite = Goals.GetGoalInfo(levelGoalData.GoalType).SkinnableIcon.GetSprite(_themeModel.CurrentTheme);
        OnUpdateView();
    }

    public void UpdateView()
    {
        _icon.KillTweens();
        _icon.Scaled(1.3f).ScaleTo(1, 0.3f, Ease.OutBack);
        OnUpdateView();
    }

    protected abstract void OnUpdateView();
}

public abstract class BaseGoalViewCountered(GameDictionary dictionary, ThemeModel themeModel, float width, float height)
    : BaseGoalView(dictionary, themeModel, width, height)
{
    /// <summary>The amount still to collect, as shown. It trails the tracker's while projectiles fly.</summary>
    public int CounterValue { get; set; }
}

/// <summary>Shows the amount left, and a tick when none is.</summary>
public sealed class CollectCellGoalView : BaseGoalViewCountered
{
    private readonly Text _text;
    private readonly Image _completedImage;

    public CollectCellGoalView(GameDictionary dictionary, ThemeModel themeModel, Kit kit)
        : base(dictionary, themeModel, 140, 150)
    {
        _text = Add(kit.Label("", 60).Pinned(Anchor.BottomRight, 12, -10));
        _completedImage = Add(kit.Icon(Art.Icons.Check, 84).Pinned(Anchor.BottomRight, 10, -4));
    }

    public override void Init(LevelGoalData levelGoalData)
    {
        CounterValue = levelGoalData.Amount;
        base.Init(levelGoalData);
    }

    protected override void OnUpdateView()
    {
        var isCompleted = CounterValue <= 0;
        if (isCompleted && !_completedImage.Active)
            _completedImage.Scaled(0).ScaleTo(1, 0.6f, Ease.OutElastic);
        (_text.Content, _text.Active, _completedImage.Active) = (CounterValue, !isCompleted, isCompleted);
    }
}

/// <summary>Shows how much of the goal has been collected; for one that can grow, how much is left.</summary>
public sealed class GoalProgressView : BaseGoalViewCountered
{
    private const string CollectedTextColorHex = "2c8429";

    private readonly LevelGoalsTracker _levelGoalsTracker;
    private readonly Text _text;

    public GoalProgressView(GameDictionary dictionary, ThemeModel themeModel, LevelGoalsTracker levelGoalsTracker, Kit kit)
        : base(dictionary, themeModel, 160, 186) =>
        (_levelGoalsTracker, _text) = (levelGoalsTracker, Add(kit.Number("", 48).Within(Size.X).Pinned(Anchor.Bottom)));

    public override void Init(LevelGoalData levelGoalData)
    {
        CounterValue = _levelGoalsTracker.GetGoalLeft(levelGoalData.GoalType);
        base.Init(levelGoalData);
    }

    protected override void OnUpdateView()
    {
        var (type, amount) = LevelGoalData;
        _text.Content = Goals.IsCustomGoal(type) ? $"{CounterValue}" : $"<color=#{CollectedTextColorHex}>{amount - CounterValue}</color>/{amount}";
    }
}
