using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Config.Loading;

/// <summary>Every typed id anywhere in the configuration names something. An id left out is no fault.</summary>
internal static class AssetRules
{
    public static IEnumerable<ContentException> Check(LoadedContent content, string contentFolder)
    {
        // Listed rather than probed, so that a name in the wrong case fails on every system.
        var files = Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(contentFolder, path).Replace('\\', '/'))
            .ToHashSet();
        var texts = TextTable.Read(contentFolder, Localizer.Fallback);
        return
        [
            .. HasFile<SpriteId>("art", "svg"),
            .. HasFile<RigId>("rigs", "svg"),
            .. HasFile<SoundId>("audio", "ogg"),
            .. content.All<TemplateId>().Must(
                id => id.IsNone || TemplateCatalog.Contains(id), id => $"there is no template \"{id}\""),
            .. content.All<Term>().Must(
                term => term.IsNone || texts.ContainsKey(term.Key), term => $"there is no text \"{term}\""),
        ];

        IEnumerable<ContentException> HasFile<TId>(string folder, string extension) => content.All<TId>().Must(
            id => $"{id}" == "" || files.Contains($"{folder}/{id}.{extension}"),
            id => $"there is no file {folder}/{id}.{extension}");
    }
}
