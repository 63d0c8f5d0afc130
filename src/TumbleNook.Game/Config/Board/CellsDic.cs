/*
 * Indexes the board's configuration for lookup by type. The public arrays hold what the config
 * supplies, and Init builds from them the private dictionaries and the sorted list of special
 * cells. Lookups reach those fields through Indexed and not directly, as they are empty until Init
 * has run. Getters differ on a missing key: those using GetOrThrow treat it as an error, while the
 * others return null, false or a default value.
 */
namespace TumbleNook.Game.Config.Board;

/// <summary>Everything that can be on the board: how it behaves and how it is drawn.</summary>
public sealed class CellsDic : InitializableAsset
{
    public const string DicName = "CellsDic";

    private Dictionary<BoosterType, BoosterInfo> _boostersInfoByType = [];
    private Dictionary<CellType, CellInfo> _cellsInfoByType = [];
    private Dictionary<CellType, CustomCellInfo> _customCellsInfoByType = [];
    private Dictionary<ModifierType, ModifierInfo> _modifiersInfoByType = [];
    private Dictionary<CellModifierType, CellModifierInfo> _cellModifiersInfoByType = [];
    /// <summary>
    /// In falling order of CellsRequired, so that a scan from the front meets the most demanding
    /// cell first.
    /// </summary>
    private SpecialCellInfo[] _sortedSpecialCellsInfo = [];
    private Dictionary<CellType, SpecialCellInfo> _specialCellInfoByType = [];
    private Dictionary<CellUpdateReason, TemplateId> _animationPrefabsByUpdateReasons = [];
    private Dictionary<CellType, EndGameBoosterInfo> _endGameBoostersByType = [];

    public CellInfo[] CellsInfo { get; init; } = [];

    public CustomCellInfo[] CustomCellsInfo { get; init; } = [];

    public ModifierInfo[] ModifiersInfo { get; init; } = [];

    public CellModifierInfo[] CellsModifiersInfo { get; init; } = [];

    public SpecialCellInfo[] SpecialCellsInfo { get; init; } = [];

    public BoosterInfo[] BoostersInfo { get; init; } = [];

    public UpdateReasonAnimation[] UpdateReasonAnimations { get; init; } = [];

    public EndGameBoosterInfo[] EndGameBoosters { get; init; } = [];

    public TemplateId ShuffleAnimationPrefab { get; init; }

    /// <summary>The frame around the cells offered for a second tap.</summary>
    public TemplateId SecondActionFramePrefab { get; init; }

    public TemplateId PortalEnterPrefab { get; init; }

    public TemplateId PortalExitPrefab { get; init; }

    public SkinnableSpriteInfo BlastBg { get; init; } = new();

    /// <summary>
    /// Lets a caller test for a description beforehand, since GetCellInfo throws when there is
    /// none.
    /// </summary>
    public bool HasCellInfo(CellType cellType) => Indexed(ref _cellsInfoByType).ContainsKey(cellType);

    /// <summary>
    /// The field goes by ref because Init assigns a new dictionary to it; a reference copied
    /// earlier would still point at the empty one.
    /// </summary>
    public CellInfo GetCellInfo(CellType cellType) =>
        Indexed(ref _cellsInfoByType).GetOrThrow(cellType, DicName, nameof(CellInfo));

    /// <summary>
    /// Typed as the abstract base, so a caller that needs the settings themselves has to cast, for
    /// example to ParrotCustomCellInfo.
    /// </summary>
    public CustomCellInfo GetCustomCellInfo(CellType cellType) =>
        Indexed(ref _customCellsInfoByType).GetOrThrow(cellType, DicName, nameof(CellInfo));

    public ModifierInfo GetModifierInfo(ModifierType modifierType) =>
        Indexed(ref _modifiersInfoByType).GetOrThrow(modifierType, DicName, nameof(ModifierInfo));

    /// <summary>None, with a warning, for an overlay that has no description.</summary>
    public TemplateId GetModifierView(ModifierType modifierType, IConsole console)
    {
        if (Indexed(ref _modifiersInfoByType).TryGetValue(modifierType, out var info))
            return info.ViewPrefab;

        console.Warning($"Can`t find modifier {modifierType}");
        return default;
    }

    public CellModifierInfo GetCellModifierInfo(CellModifierType cellModifierType) =>
        Indexed(ref _cellModifiersInfoByType).GetOrThrow(cellModifierType, DicName, nameof(CellModifierInfo));

    /// <summary>The best special cell that a group of this size leaves behind, if any, passing over the locked ones.</summary>
    public SpecialCellInfo? GetSpecialCellInfo(int neighborsCount, IReadOnlySet<CellType>? locked = null)
    {
        // If the requirements were 9, 7 and 5, a group of 8 would skip 9 and get the cell for 7,
        // or the one for 5 if that was locked.
        foreach (var info in Indexed(ref _sortedSpecialCellsInfo))
        {
            // Without a locked set the left side of the test is null, and null != true holds, so
            // no cell is passed over as locked.
            if (info.CellsRequired <= neighborsCount && locked?.Contains(info.CellType) != true)
                return info;
        }

        return null;
    }

    /// <summary>
    /// Null means that the type is not listed as a special cell.
    /// </summary>
    public SpecialCellInfo? GetSpecialCellInfo(CellType cellType) =>
        Indexed(ref _specialCellInfoByType).GetValueOrDefault(cellType);

    public BoosterInfo GetBoosterInfo(BoosterType boosterType) =>
        Indexed(ref _boostersInfoByType).GetOrThrow(boosterType, DicName, nameof(BoosterInfo));

    /// <summary>
    /// False for Missing and for a type with no description, so it can be asked where GetCellInfo
    /// would throw.
    /// </summary>
    public bool IsSimpleCell(CellType cellType) =>
        cellType != CellType.Missing
        && Indexed(ref _cellsInfoByType).TryGetValue(cellType, out var info)
        && info.BehaviourType == CellBehaviourType.Simple;

    /// <summary>
    /// A reason with no animation is a normal case and gives the default id.
    /// </summary>
    public TemplateId GetUpdateReasonAnimationPrefab(CellUpdateReason reason) =>
        Indexed(ref _animationPrefabsByUpdateReasons).GetValueOrDefault(reason);

    public EndGameBoosterInfo? TryGetEndGameBooster(CellType cellType) =>
        Indexed(ref _endGameBoostersByType).GetValueOrDefault(cellType);

    /// <summary>
    /// Each index needs its line here: a new one declared above but not filled would stay empty,
    /// and its lookups would find nothing.
    /// </summary>
    protected override void Init()
    {
        _boostersInfoByType = BoostersInfo.ToStrictDictionary(info => info.BoosterType);
        _cellsInfoByType = CellsInfo.ToStrictDictionary(info => info.CellType);
        _customCellsInfoByType = CustomCellsInfo.ToStrictDictionary(info => info.CellType);
        _modifiersInfoByType = ModifiersInfo.ToStrictDictionary(info => info.ModifierType);
        _cellModifiersInfoByType = CellsModifiersInfo.ToStrictDictionary(info => info.CellModifierType);
        // The sort is stable, so cells with equal requirements keep their config order and the
        // earlier one wins.
        _sortedSpecialCellsInfo = [.. SpecialCellsInfo.OrderByDescending(info => info.CellsRequired)];
        _specialCellInfoByType = SpecialCellsInfo.ToStrictDictionary(info => info.CellType);
        _animationPrefabsByUpdateReasons =
            UpdateReasonAnimations.ToStrictDictionary(info => info.Reason, info => info.AnimationPrefab);
        _endGameBoostersByType = EndGameBoosters.ToStrictDictionary(info => info.CellType);
    }
}
