namespace TumbleNook.Tools;

/// <summary>The checkout this build came from. Tools and tests read its content in place, so edits need no rebuild.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "TumbleNook.slnx")))
                return folder.FullName;
        }

        throw new InvalidOperationException("The tools run only from inside a checkout.");
    }
}
