using System.Security.Cryptography;

namespace TumbleNook.Platform.Login;

/// <summary>An account that exists only in the data folder. Its token is made anew for each run and is never stored.</summary>
public sealed class LocalLogin(Stage stage, ISheetPresenter sheets) : ISocialLogin
{
    private const string FileName = "account.json";
    private const int UserIdDigits = 16;
    private const int TokenDigits = 48;

    private static readonly TimeSpan TokenLife = TimeSpan.FromDays(60);

    public bool IsInitialized { get; private set; }

    public AccessToken? CurrentAccessToken { get; private set; }

    /// <summary>Makes later runs on the host's data folder start logged in to this account.</summary>
    public static void Remember(IHost host, string userId) => Account(host).Write(userId);

    public void Initialize(Action onComplete) => stage.Post(() =>
    {
        IsInitialized = true;
        if (CurrentAccessToken == null && Account(stage.Host).Read() is { Length: > 0 } userId)
            IssueToken(userId);
        onComplete();
    });

    public void ActivateApp()
    {
        // There is no network to tell.
    }

    public void LogInWithReadPermissions(Action<LoginResult> onResult) => sheets.Show(new Sheet(SheetKind.Login), accepted =>
    {
        if (accepted && CurrentAccessToken == null)
        {
            var userId = RandomNumberGenerator.GetHexString(UserIdDigits, lowercase: true);
            Remember(stage.Host, userId);
            IssueToken(userId);
        }

        onResult(new LoginResult(Cancelled: !accepted));
    });

    private static LocalRecord<string> Account(IHost host) => new(host, FileName);

    private void IssueToken(string userId)
    {
        var (now, token) = (stage.Host.Clock.UtcNow, RandomNumberGenerator.GetHexString(TokenDigits));
        CurrentAccessToken = new(userId, token, now + TokenLife, now, ["public_profile"]);
    }
}
