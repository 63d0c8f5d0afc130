/*
 * Starts the counter at the goal's full amount and swaps the number for a tick once it reaches
 * zero. Later changes to CounterValue show only after UpdateView.
 */
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Hud;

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
        // Must come before base.Init, which calls OnUpdateView and so reads the counter.
        CounterValue = levelGoalData.Amount;
        base.Init(levelGoalData);
    }

    protected override void OnUpdateView()
    {
        var isCompleted = CounterValue <= 0;
        // Active still holds the previous state here, so the tick pops only on the change to
        // completed.
        if (isCompleted && !_completedImage.Active)
            _completedImage.PopIn(0.6f, Ease.OutElastic);
        (_text.Content, _text.Active, _completedImage.Active) = (CounterValue, !isCompleted, isCompleted);
    }
}
