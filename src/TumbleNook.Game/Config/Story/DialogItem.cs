using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Story;

/// <summary>One line of a dialog. Either side of the screen may be empty.</summary>
public sealed class DialogItem
{
    public Term Text { get; init; }

    /// <summary>The right-hand speaker says the line.</summary>
    public bool RightIsActive { get; init; }

    public NpcInfo? LeftNpc { get; init; }

    public NpcInfo? RightNpc { get; init; }
}

/// <summary>A speaker in dialogs.</summary>
public sealed class NpcInfo : ISharedInfo
{
    public string Id { get; init; } = "";

    public Term Name { get; init; }

    public SpriteId Icon { get; init; }

    /// <summary>A text parameter that replaces <see cref="Name"/> once it has a value.</summary>
    public string NickLocalizationKey { get; init; } = "";
}
