namespace TumbleNook.Game.Ui.Look;

/// <summary>What a button's colour says.</summary>
public sealed record Tone(SpriteId Pill, SpriteId Round, Color Outline)
{
    /// <summary>The way forward: one to a window.</summary>
    public static Tone Go { get; } = new(Art.Kit.ButtonGreen, Art.Kit.RoundGreen, Color.Rgb(0x1f6a22));

    public static Tone Danger { get; } = new(Art.Kit.ButtonRed, Art.Kit.RoundRed, Color.Rgb(0x8f1a33));

    public static Tone Neutral { get; } = new(Art.Kit.ButtonBlue, Art.Kit.RoundBlue, Color.Rgb(0x174c96));

    public static Tone Gold { get; } = new(Art.Kit.ButtonYellow, Art.Kit.RoundYellow, Color.Rgb(0x96560a));

    /// <summary>Videos, hard levels and other things out of the ordinary.</summary>
    public static Tone Special { get; } = new(Art.Kit.ButtonPurple, Art.Kit.RoundPurple, Color.Rgb(0x52248f));

    public static Tone Quiet { get; } = new(Art.Kit.ButtonTeal, Art.Kit.RoundTeal, Color.Rgb(0x0b595c));

    public TextStyle Text(float size) => new(size, Color.White, Outline);
}
