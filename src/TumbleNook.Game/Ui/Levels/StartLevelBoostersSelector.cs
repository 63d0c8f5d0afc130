/*
 * Keeps a row of pooled booster buttons and gathers the picked types in a set. ShowBoosters fills
 * the row, and each button reports its toggles to OnSelect, which updates the set. A selection
 * made from code goes through the button too, so its flag and the set change together.
 */
using TumbleNook.Game.Foundation;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Game.Ui.Levels;

/// <summary>The row of start boosters and the player's choice among them.</summary>
public sealed class StartLevelBoostersSelector : Row
{
    private readonly GameDictionary _dictionary;
    private readonly IRandom _random;
    private readonly TutorialPlayer _tutorialPlayer;
    private readonly SceneObjectPool<StartLevelBooster> _boostersPool;
    private readonly List<StartLevelBooster> _boosterViews = [];
    /// <summary>
    /// Enumerates in the order of the booster values, not in the order of picking.
    /// </summary>
    private readonly SortedSet<BoosterType> _selectedBoosterTypes = [];

    public StartLevelBoostersSelector(
        GameDictionary dictionary, Instantiator instantiator, IRandom random, TutorialPlayer tutorialPlayer)
        : base(spacing: 56)
    {
        (_dictionary, _random, _tutorialPlayer) = (dictionary, random, tutorialPlayer);
        _boostersPool = new SceneObjectPool<StartLevelBooster>(() => instantiator.Create<StartLevelBooster>(), this);
    }

    public IReadOnlyList<StartLevelBooster> BoosterViews => _boosterViews;

    /// <summary>The live set: rebuilding the row empties it.</summary>
    public IReadOnlyCollection<BoosterType> GetSelectedBoosters() => _selectedBoosterTypes;

    /// <summary>Rebuilds the row from the wallet, with nothing selected.</summary>
    public void ShowBoosters()
    {
        // Without this, a second call would list the boosters twice and keep the old choice.
        Reset();
        foreach (var info in _dictionary.CellsDic.BoostersInfo)
        {
            var view = _boostersPool.Obtain();
            view.Show(info);
            view.SelectEvent += OnSelect;
            _boosterViews.Add(view);
        }
    }

    /// <summary>
    /// Does nothing when the row lacks the type, or when its booster is locked, not owned or
    /// already selected.
    /// </summary>
    public void SelectBooster(BoosterType type) => _boosterViews.Find(view => view.BoosterType == type)?.SelectBooster();

    /// <summary>Suggests a booster that the player owns or, when there is none, one to buy. Taking it up selects it.</summary>
    public void OfferRandomBooster()
    {
        // With two owned among five, the draw is between those two; with none owned, it is among
        // the unlocked ones. If all are locked, no offer opens.
        var candidates = _boosterViews.FindAll(view => view.IsSelectable) is { Count: > 0 } owned
            ? owned
            : _boosterViews.FindAll(view => !view.IsLocked);
        if (candidates.Count > 0)
            candidates.GetRandom(_random).ShowOffer(autoOpened: true).UseBoosterEvent += SelectBooster;
    }

    public bool TryShowTutorial() =>
        TryShowTutorial(WorldTutorialType.Boosters) || TryShowTutorial(WorldTutorialType.BoostersContinuous);

    public void Reset()
    {
        foreach (var view in _boosterViews)
        {
            // A pooled view would otherwise keep this handler and gain another at its next use.
            view.SelectEvent -= OnSelect;
            _boostersPool.Free(view);
        }

        _boosterViews.Clear();
        _selectedBoosterTypes.Clear();
    }

    private bool TryShowTutorial(WorldTutorialType type) =>
        _tutorialPlayer.TryShowTutorial<BoostersTutorial, StartLevelBoostersSelector>(this, type);

    private void OnSelect(bool selected, BoosterType type)
    {
        if (selected)
            _selectedBoosterTypes.Add(type);
        else
            _selectedBoosterTypes.Remove(type);
    }
}
