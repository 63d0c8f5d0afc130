namespace TumbleNook.Game.World.Landscape;

/// <summary>Dyes everything under it in moonlight.</summary>
public sealed class NightFilter : Node
{
    private static readonly Color Moonlight = Color.Rgb(0x6872d6);

    /// <summary>0 is day and 1 is night.</summary>
    public float Weight
    {
        get;
        set
        {
            field = value;
            Tint = Color.Lerp(Color.White, Moonlight, value);
        }
    }

    /// <summary>The tint that makes a light of that colour shine through the filter unchanged.</summary>
    public Color Undyed(Color light) => new(light.R / Tint.R, light.G / Tint.G, light.B / Tint.B, light.A);
}
