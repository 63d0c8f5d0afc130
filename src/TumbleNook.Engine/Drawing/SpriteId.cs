namespace TumbleNook.Engine.Drawing;

/// <summary>A picture: "ui/star" is art/ui/star.svg. The default value names nothing.</summary>
public readonly record struct SpriteId(string Name)
{
    public bool IsNone => string.IsNullOrEmpty(Name);

    public override string ToString() => Name ?? "";
}
