/*
 * Wraps the social SDK's login and turns its callback into events for the rest of the game. The
 * constructor brings the SDK up, LogIn starts an attempt, and OnLoginResult ends it: with an error
 * event, or with the first-login reward, LogInEvent and the cloud-save check, in that order.
 */
using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Platform.Login;

namespace TumbleNook.Game.App.Social;

public delegate void LoggedInError(bool canceled, string error, string rawResult);

/// <summary>The social login: rewarded the first time, and followed by a cloud-save check every time.</summary>
public sealed class FbController
{
    private readonly ISocialLogin _sdk;
    private readonly GameDictionary _gameDictionary;
    private readonly UserManager _userManager;
    private readonly UserPropertiesManager _properties;
    private readonly CloudSaveManager _cloudSave;

    public FbController(
        ISocialLogin sdk,
        GameDictionary gameDictionary,
        UserManager userManager,
        UserPropertiesManager properties,
        CloudSaveManager cloudSave,
        ZuvLogger logger)
    {
        (_sdk, _gameDictionary, _cloudSave) = (sdk, gameDictionary, cloudSave);
        (_userManager, _properties) = (userManager, properties);
        if (sdk.IsInitialized)
            Activate();
        else
            sdk.Initialize(Activate);

        void Activate()
        {
            // Checked again because this also runs as the callback of Initialize, which can end
            // without the SDK being ready.
            if (sdk.IsInitialized)
                sdk.ActivateApp();
            else
                logger.LogInfo("FB: Failed to Initialize the Facebook SDK");
        }
    }

    public event Action? LogInStartedEvent;

    /// <summary>Carries the number of earlier logins.</summary>
    public event Action<int>? LogInEvent;

    public event LoggedInError? LogInErrorEvent;

    public bool IsInitialized => _sdk.IsInitialized;

    public bool IsLoggedIn => _sdk.IsLoggedIn;

    /// <summary>In this run.</summary>
    public bool EntryPointWasShown { get; set; }

    public void LogIn()
    {
        LogInStartedEvent?.Invoke();
        _sdk.LogInWithReadPermissions(OnLoginResult);
    }

    private void OnLoginResult(LoginResult result)
    {
        // The SDK's own login state decides, not the result, whose fields only fill the error
        // event.
        if (!IsLoggedIn)
        {
            LogInErrorEvent?.Invoke(result.Cancelled, result.Error, result.RawResult);
            return;
        }

        // Read once, before the event, so reward and event go by the same number: 0 pays the
        // reward and sends 0, while 2 pays nothing and sends 2.
        var loginCount = _properties.GetProperty(UserProperty.FacebookLoggedIn);
        if (loginCount == 0)
            _userManager.GiveReward(_gameDictionary.MiscDic.ConnectFbReward);
        LogInEvent?.Invoke(loginCount);
        // Comes last, so the reward is given and LogInEvent's listeners have run before the cloud
        // save is looked at.
        _cloudSave.OnAccountConnected();
    }
}
