using TumbleNook.Engine.Content;

namespace TumbleNook.Platform.Video;

/// <summary>The limits that a real network would keep on its own side. A placement that is not listed has none.</summary>
public sealed class VideoCaps
{
    public const string FileName = "stand-ins/videos.json";

    public VideoCap[] PerHour { get; init; } = [];

    public static VideoCaps Load(string contentFolder) => new ContentReader(contentFolder).ReadFile<VideoCaps>(FileName);
}

public sealed record VideoCap(string Placement, int Videos);
