/*
 * Runs one edit of a building at a time, held in the Edit record from Show until EndEdit takes it
 * away. Show swaps the building's animation for a preview, and each click on a look moves the
 * preview and works out again whether Apply can be afforded. Apply hands the choice to
 * WorldController, while Close drops it and brings the animation back; both go through EndEdit,
 * which is what keeps the callback from running twice. A lack of resources opens the bank and
 * leaves the edit going.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Widgets;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Buildings;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Game.Ui.Hud;

/// <summary>Lets the player try a building's three looks and keep one. However an edit ends, its callback runs once.</summary>
public sealed class ChooseWorldObjectView : Widget, IUiWindow
{
    private const string AnalyticsSource = "ChooseWorldObjectView";

    private readonly WorldController _worldController;
    private readonly WorldView _worldView;
    private readonly UserManager _userManager;
    private readonly TutorialPlayer _tutorialPlayer;
    private readonly GamePopupsHelper _popupsHelper;
    private readonly ChoicePanel _panel;
    private readonly Text _rebuildInfo;
    /// <summary>
    /// Null when no building is being edited. Close and the price check both rely on that.
    /// </summary>
    private Edit? _edit;
    private int _selectedVariationId;

    public ChooseWorldObjectView(
        Kit kit,
        Instantiator instantiator,
        WorldController worldController,
        WorldView worldView,
        UserManager userManager,
        TutorialPlayer tutorialPlayer,
        GamePopupsHelper popupsHelper)
    {
        (_worldController, _worldView, _userManager) = (worldController, worldView, userManager);
        (_tutorialPlayer, _popupsHelper, Stretch) = (tutorialPlayer, popupsHelper, 0);

        VariationViews =
            [.. Enumerable.Range(0, BuildingInfo.VariationCount).Select(_ => instantiator.Create<WorldObjectVariationView>())];
        // A view's position in the list is its variation id, here and wherever the views are
        // walked.
        foreach (var (id, view) in VariationViews.Index())
            view.Clicked += () => SelectVariation(id);
        _rebuildInfo = kit.Caption(Terms.ChooseLook.RebuildInfo, width: 480);
        _panel = Add(new ChoicePanel(kit, VariationViews, _rebuildInfo, Terms.ChooseLook.Apply, Apply, Close));
        _panel.Title.Content = Terms.ChooseLook.Title;
        // Resources may arrive while the view is open, for instance after a visit to the bank, so
        // Apply is checked again on each change.
        WhileEnabled(
            () => userManager.ResourcesChangedEvent += UpdateApplyButton,
            () => userManager.ResourcesChangedEvent -= UpdateApplyButton);
    }

    public IReadOnlyList<WorldObjectVariationView> VariationViews { get; }

    public Widget Ribbon => _panel.Ribbon;

    public Button ApplyButton => _panel.ApplyButton;

    public Button CancelButton => _panel.CancelButton;

    public void Show(string worldObjectId, int initVariationId, bool cancelEnabled, Action? completeCallback)
    {
        // An edit still open is ended first, so its preview goes and its callback runs before the
        // new one takes its place.
        Close();
        _edit = new Edit(_worldView.GetWorldObject(worldObjectId), completeCallback);
        _worldView.CloseBuildingAnimation(worldObjectId);
        Active = true;
        // Without a way to cancel, the note about rebuilding is hidden too, and the looks below
        // are shown without a price.
        CancelButton.Active = _rebuildInfo.Active = cancelEnabled;
        foreach (var (id, view) in VariationViews.Index())
            view.Show(_edit.Building.Info.GetVariationByIndex(id), cancelEnabled && !_edit.IsFree(id));
        // Must follow the creation of the edit, since the preview and the price check both read
        // it.
        SelectVariation(initVariationId);
        _panel.SlideIn();
    }

    public void SelectVariation(int variationId)
    {
        _selectedVariationId = variationId;
        foreach (var (id, view) in VariationViews.Index())
            view.Selected = id == variationId;
        _edit?.Building.ShowPreview(variationId);
        UpdateApplyButton();
    }

    public void Close()
    {
        // With no edit open, this only makes the view inactive, so closing twice runs no callback.
        if (EndEdit() is not { } edit)
            return;
        _worldView.ShowBuildingAnimation(edit.Building.Info.Id);
        edit.CompleteCallback?.Invoke();
    }

    protected override void OnCreated() => TryShowTutorial(WorldTutorialType.ChooseWorldObject);

    protected override void OnEnabled() => TryShowTutorial(WorldTutorialType.RebuildWorldObject);

    private void TryShowTutorial(WorldTutorialType type) =>
        _tutorialPlayer.TryShowTutorial<ChooseWorldObjectTutorial, ChooseWorldObjectView>(this, type);

    /// <summary>
    /// False when there is no edit. A free look passes without asking about resources, and the
    /// counters are not animated because this is only a check, repeated at every selection.
    /// </summary>
    private void UpdateApplyButton() => _panel.HasResources = _edit is { } edit
        && (edit.IsFree(_selectedVariationId)
            || _userManager.HasResources(edit.PriceOf(_selectedVariationId), animateCounters: false));

    private void Apply()
    {
        // Goes by the result of the last UpdateApplyButton, so whatever changes the selection or
        // the edit must call that first.
        if (!_panel.HasResources)
        {
            _popupsHelper.OpenBankForNotEnoughResources(AnalyticsSource);
        }
        else if (EndEdit() is { } edit)
        {
            // The preview is already gone by now, and the callback comes after the choice has been
            // made, so it finds the new look in place.
            _worldController.ChooseVariation(edit.Building.Info.Id, _selectedVariationId, edit.PriceOf(_selectedVariationId));
            edit.CompleteCallback?.Invoke();
        }
    }

    // The edit is forgotten before its callback runs, because that may open the next one.
    private Edit? EndEdit()
    {
        // Copied out first, because the next line clears the field while the caller still needs
        // the building and the callback. Returns null if nothing was being edited.
        var edit = _edit;
        (_edit, Active) = (null, false);
        edit?.Building.HidePreview();
        return edit;
    }

    /// <summary>
    /// With look 1 already selected, IsFree is true for 1 and false for 0 and 2. With no model, or
    /// none selected yet, it is true for every look.
    /// </summary>
    private sealed record Edit(Building Building, Action? CompleteCallback)
    {
        /// <summary>A first build costs nothing, and nor does keeping the present look.</summary>
        public bool IsFree(int variation) =>
            Building.Model is not { IsVariationSelected: true } built || built.Variation == variation;

        public ResourceData PriceOf(int variation) => Building.Info.GetVariationByIndex(variation).ChangePrice;
    }
}
