/*
 * Holds the version codes and flags behind the update windows, and saves only the previous
 * session's code. That code is loaded or defaulted first, compared by GameVersionController.Init,
 * and moved up to the current build by SetPopupShown, which also asks for a save.
 */
using TumbleNook.Game.App;
using TumbleNook.Game.App.Bundles;
using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Ui.Updates;

/// <summary>Three version codes: the one last played, this build's, and the one that the content server recommends.</summary>
public sealed class GameVersionModel(GameDictionary gameDictionary, IAssetBundleManager bundles) : ISavable
{
    public const string RewardName = "update_game_reward";

    /// <summary>
    /// Not saved, so it holds back further windows only for the lifetime of this object.
    /// </summary>
    private bool _popupShown;

    public event Action? NeedToSaveEvent;

    public bool HasRewardForUpdate { get; set; }

    public bool NewVersionAvailable { get; set; }

    /// <summary>A run shows one version window at most.</summary>
    public bool NeedShowPopup => (HasRewardForUpdate || NewVersionAvailable) && !_popupShown;

    public int CurrentGameVersionCode => gameDictionary.BuildConfig.ClientBundlesConfig.GameVersionCode;

    public int PrevSessionGameVersionCode { get; private set; }

    /// <summary>
    /// Read once at construction, unlike the current code, which is looked up on every access.
    /// </summary>
    public int TargetGameVersionCode { get; } = bundles.TargetGameVersion;

    public string AppStoreUrl => AppConstants.AppStoreUrl;

    public RewardData[] UpdateRewards => gameDictionary.MiscDic.GetMiscRewards(RewardName) ?? [];

    /// <summary>
    /// Once the previous code equals the current one, a later run of the same build finds no reward
    /// due.
    /// </summary>
    public void SetPopupShown()
    {
        (_popupShown, PrevSessionGameVersionCode) = (true, CurrentGameVersionCode);
        NeedToSaveEvent?.Invoke();
    }

    public void Load(SaveModel saveModel) => PrevSessionGameVersionCode = saveModel.GameVersionSave.PrevSessionGameVersionCode;

    public void Save(SaveModel saveModel) => saveModel.GameVersionSave.PrevSessionGameVersionCode = PrevSessionGameVersionCode;

    /// <summary>
    /// A new player starts level with this build, so the previous code is not below the current one
    /// and no update reward is due.
    /// </summary>
    public void InitWithDefaultValues() => PrevSessionGameVersionCode = CurrentGameVersionCode;
}
