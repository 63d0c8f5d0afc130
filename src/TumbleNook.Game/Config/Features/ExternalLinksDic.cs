/*
 * Finds the configured address for a kind of external link, through an index built from Links on
 * the first lookup.
 */
namespace TumbleNook.Game.Config.Features;

public sealed class ExternalLinksDic : InitializableAsset
{
    public const string DicName = "ExternalLinksDic";

    private Dictionary<ExternalLinkType, ExternalLinkInfo> _linkInfoByType = [];

    public ExternalLinkInfo[] Links { get; init; } = [];

    public ExternalLinkInfo GetLinkInfo(ExternalLinkType linkType) =>
        Indexed(ref _linkInfoByType).GetOrThrow(linkType, DicName, "Url");

    /// <summary>
    /// Strict, so two links of one type make the build fail instead of one silently hiding the
    /// other.
    /// </summary>
    protected override void Init() => _linkInfoByType = Links.ToStrictDictionary(link => link.LinkType);
}

public readonly record struct ExternalLinkInfo(ExternalLinkType LinkType, string Url);

public enum ExternalLinkType
{
    TermsOfService = 0,
    PrivacyPolicy = 1,
    Facebook = 2,
    Instagram = 3,
    AppMarket = 4,
}
