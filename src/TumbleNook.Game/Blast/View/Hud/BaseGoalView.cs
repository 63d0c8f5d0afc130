/*
 * Holds what goal views share: the themed icon and the order of refreshing. Init stores the goal
 * and sets the icon before it calls OnUpdateView, so a subclass may read LevelGoalData there.
 * UpdateView does the same refresh with a jump.
 */
using TumbleNook.Game.Ui;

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
        // Ends a jump still running, so that quick successive updates don't have two tweens
        // scaling one icon.
        _icon.KillTweens();
        _icon.PopFrom(1.3f, 0.3f);
        OnUpdateView();
    }

    protected abstract void OnUpdateView();
}
