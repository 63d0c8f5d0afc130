/*
 * Keeps the bundles in one folder under the data folder, with a JSON list beside them and a work
 * folder inside it. WriteToWorkFolder stores a download, MoveIntoPlace puts it over the installed
 * file, and WriteList records what is there for ReadList to return in a later run. The path
 * methods join names as given, so names must have passed AreUsableNames. File and JSON failures
 * are logged and come back as false or null.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Bundles;

/// <summary>The downloaded bundles on disk, their list, and the work folder of a download.</summary>
public sealed partial class BundleFolder(string dataFolder, ZuvLogger logger)
{
    private const string FolderName = "AssetBundles";
    private const string ListName = "bundles.json";
    private const string WorkFolderName = "Temp";

    private readonly string _folder = Path.Combine(dataFolder, FolderName);

    private string ListPath => Path.Combine(_folder, ListName);

    private string WorkFolder => Path.Combine(_folder, WorkFolderName);

    /// <summary>Names come from outside and become paths, so each must be a plain file name of its own.</summary>
    public static bool AreUsableNames(IReadOnlyList<string?> names) =>
        names.All(name => name != null && PlainName().IsMatch(name))
        && names.Concat([ListName, WorkFolderName]).Distinct(StringComparer.OrdinalIgnoreCase).Count() == names.Count + 2;

    public string PathOf(string name) => Path.Combine(_folder, name);

    public string WorkPathOf(string name) => Path.Combine(WorkFolder, name);

    /// <summary>The stored list. One that is unreadable, or is another build's, is deleted with all of its bundles.</summary>
    public DownloadedBundlesList? ReadList(int gameVersion)
    {
        if (!File.Exists(ListPath))
            return null;
        DownloadedBundlesList? list = null;
        Try(() => list = JsonSerializer.Deserialize<DownloadedBundlesList>(
            BoundedFile.ReadAll(ListPath, BoundedFile.SmallRecordBytes)));
        // A list saved under version 12 and read with 13 fails here, as does one with a null entry
        // or an unusable name.
        if (list is { Bundles: { } bundles } && list.GameVersion == gameVersion
            && AreUsableNames([.. bundles.Select(entry => entry?.Name)]))
        {
            return list;
        }

        // The work folder lies inside this one and goes with it.
        Delete(_folder);
        return null;
    }

    public bool WriteList(DownloadedBundlesList list) => Try(() =>
    {
        Directory.CreateDirectory(_folder);
        Files.WriteAtomically(ListPath, JsonSerializer.SerializeToUtf8Bytes(list));
    });

    public bool WriteToWorkFolder(string name, byte[] content) => Try(() =>
    {
        Directory.CreateDirectory(WorkFolder);
        using var file = WritableFile.Open(WorkPathOf(name), FileMode.Create, FileShare.None);
        file.Write(content);
    });

    public bool MoveIntoPlace(string name) => Try(() => File.Move(WorkPathOf(name), PathOf(name), overwrite: true));

    public void DeleteWorkFolder() => Delete(WorkFolder);

    /// <summary>
    /// Dots may only stand between other characters: "levels.v2" matches, while "..", ".a", "a."
    /// and "a/b" do not.
    /// </summary>
    [GeneratedRegex(@"\A[\w-]+(\.[\w-]+)*\z")]
    private static partial Regex PlainName();

    private void Delete(string folder)
    {
        if (Directory.Exists(folder))
            Try(() => Directory.Delete(folder, recursive: true));
    }

    /// <summary>
    /// Turns JSON and file failures into a logged false; other exceptions still reach the caller.
    /// </summary>
    private bool Try(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception problem) when (problem is JsonException || problem.IsFileFailure())
        {
            logger.LogWarning("BundleFolder: {0}", problem.Message);
            return false;
        }
    }
}
