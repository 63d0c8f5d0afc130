/*
 * Holds the app's fixed file names and store identity, and its version as read from the assembly.
 */
namespace TumbleNook.Game.App;

public static class AppConstants
{
    public const string SaveFileName = "save.json";
    public const string CurrenciesFileName = "currencies_zuv.json";
    public const string AppBundleId = "com.zuv.tumblenook";
    public const string AppStoreUrl = "market://details?id=" + AppBundleId;

    public static string Version { get; } = typeof(AppConstants).Assembly.GetName().Version!.ToString(fieldCount: 3);
}
