/*
 * Answers whether a Facebook account is available to the cloud save: CheckLogin brings the login
 * service up if need be, then ReadAccount copies the id and token into the shared model and
 * reports success or a failure message.
 */
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Platform.Login;

namespace TumbleNook.Game.App.Cloud;

/// <summary>Finds out who is logged in, and leaves their id and token in the model.</summary>
public sealed class CloudSaveFbHelper(ISocialLogin login, CloudSaveModel model, ZuvLogger logger)
{
    public void CheckLogin(Action<CloudSaveOperationResult> onResult)
    {
        if (login.IsInitialized)
            onResult(ReadAccount());
        else
            login.Initialize(() => onResult(ReadAccount()));
    }

    private CloudSaveOperationResult ReadAccount()
    {
        // Checked again because Initialize's callback also leads here, and its arrival alone does
        // not show that the start-up worked.
        if (!login.IsInitialized)
            return Fail("Failed to Initialize the Facebook SDK");
        login.ActivateApp();
        if (login.CurrentAccessToken is not { } token)
            return Fail("User is not logged in, cloud save is disabled");

        (model.FbUserId, model.AccessTokenString) = (token.UserId, token.TokenString);
        logger.LogInfo("CloudSaveFbHelper @ReadAccount: logged in, {0}", token);
        return new CloudSaveOperationResult(Success: true);
    }

    private CloudSaveOperationResult Fail(string message)
    {
        logger.LogInfo("CloudSaveFbHelper: {0}", message);
        return CloudSaveOperationResult.Failure(message);
    }
}
