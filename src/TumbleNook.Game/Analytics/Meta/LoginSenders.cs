/*
 * Reports the Facebook login from the button press to its success or failure. Each of the three
 * senders subscribes to one FbController event in its constructor. The failure sender passes both
 * free texts through Redact before they are sent.
 */
using System.Text.RegularExpressions;
using TumbleNook.Game.App.Social;

namespace TumbleNook.Game.Analytics.Meta;

public sealed class FacebookConnectButtonPressedSender : BaseAnalyticsEventSender
{
    public FacebookConnectButtonPressedSender(Outbox outbox, FbController login) : base(outbox) =>
        login.LogInStartedEvent += () => SendEvent("[action] facebook connect button pressed");
}

public sealed class FacebookConnectedSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// A count of 0 marks the first connect and books the connect reward; from 1 on null is passed,
    /// so a repeated login does not book it again.
    /// </summary>
    public FacebookConnectedSender(Outbox outbox, FbController login, GameDictionary dictionary) : base(outbox) =>
        login.LogInEvent += earlier => SendEvent(
            "[action] facebook connected",
            Properties(("logged_in_count", earlier)).AddRewards(earlier == 0 ? [dictionary.MiscDic.ConnectFbReward] : null));
}

public sealed partial class FacebookConnectionErrorSender : BaseAnalyticsEventSender
{
    public FacebookConnectionErrorSender(Outbox outbox, FbController login) : base(outbox) =>
        login.LogInErrorEvent += (canceled, error, rawResult) => SendEvent(
            "[error] facebook connection error",
            ("canceled", canceled),
            ("error", Redact(error)),
            ("raw_result", Redact(rawResult)));

    /// <summary>A failed login's answer may still hold a credential, as a JSON member or in an address.</summary>
    private static string Redact(string text) => Credential().Replace(text, "$1[removed]");

    /// <summary>
    /// Group 1 keeps the key, quotes and separator, and the value after them is replaced:
    /// access_token=abc&amp;expires=5 becomes access_token=[removed]&amp;expires=5. Backslashes are
    /// accepted beside the quotes, so JSON escaped inside a string matches too.
    /// </summary>
    [GeneratedRegex("""((?:token\w*|signed_request)[\\"']*\s*[:=][\s\\"']*)[^\s\\"'&,;}]+""", RegexOptions.IgnoreCase)]
    private static partial Regex Credential();
}
