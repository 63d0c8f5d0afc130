namespace TumbleNook.Tools.Soak;

/// <summary>How a <see cref="RestlessPlayer"/> behaves for a while.</summary>
/// <param name="Purpose">The chance that an action is one that gets on with the game.</param>
/// <param name="Upset">The chance that an action is a pause, a resize, a jump of the clock or a restart.</param>
/// <param name="LongestWait">The most frames that pass after an action.</param>
/// <param name="FrameSeconds">The length of those frames. In a long one, things happen in another order.</param>
public sealed record Mood(float Purpose, float Upset, int LongestWait, float FrameSeconds = HeadlessHost.FrameSeconds)
{
    /// <summary>Prefers to close things, and never restarts.</summary>
    public static readonly Mood Homesick = new(Purpose: 0.5f, Upset: 0, LongestWait: 30);

    public static readonly Mood[] All =
    [
        new(Purpose: 0.95f, Upset: 0, LongestWait: 30),
        new(Purpose: 0.95f, Upset: 0, LongestWait: 8, FrameSeconds: 0.1f),
        new(Purpose: 0.9f, Upset: 0.002f, LongestWait: 12),
        new(Purpose: 0.2f, Upset: 0.02f, LongestWait: 50),
        new(Purpose: 0.1f, Upset: 0.01f, LongestWait: 12),
        new(Purpose: 0.3f, Upset: 0.01f, LongestWait: 2),
        new(Purpose: 0.4f, Upset: 0.1f, LongestWait: 20),
        new(Purpose: 0.6f, Upset: 0.01f, LongestWait: 0),
        new(Purpose: 0.6f, Upset: 0.02f, LongestWait: 4, FrameSeconds: 0.1f),
        new(Purpose: 0.3f, Upset: 0.02f, LongestWait: 25, FrameSeconds: 0.1f),
    ];
}
