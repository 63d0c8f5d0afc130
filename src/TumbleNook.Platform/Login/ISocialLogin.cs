namespace TumbleNook.Platform.Login;

/// <summary>The social network's login. Its callbacks come on a later frame.</summary>
public interface ISocialLogin
{
    bool IsInitialized { get; }

    /// <summary>None while nobody is logged in.</summary>
    AccessToken? CurrentAccessToken { get; }

    bool IsLoggedIn => CurrentAccessToken != null;

    /// <summary>Calls back whether it worked or not: ask <see cref="IsInitialized"/>.</summary>
    void Initialize(Action onComplete);

    void ActivateApp();

    void LogInWithReadPermissions(Action<LoginResult> onResult);
}

public sealed record LoginResult(bool Cancelled, string Error = "", string RawResult = "");

public sealed record AccessToken(
    string UserId, string TokenString, DateTime ExpirationTime, DateTime LastRefresh, IReadOnlyList<string> Permissions)
{
    /// <summary>Everything but the secret.</summary>
    public override string ToString() =>
        $"user {UserId}, expires {ExpirationTime:u}, refreshed {LastRefresh:u}, permissions [{string.Join(", ", Permissions)}]";
}
