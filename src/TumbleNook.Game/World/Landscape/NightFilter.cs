namespace TumbleNook.Game.World.Landscape;

/// <summary>Dyes everything under it in moonlight.</summary>
public sealed class NightFilter : Node
{
    private static readonly Color Moonlight = Color.Rgb(0x5662ad);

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
}
