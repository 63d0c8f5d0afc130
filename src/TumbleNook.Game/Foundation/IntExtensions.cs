namespace TumbleNook.Game.Foundation;

/// <summary>
/// Two counters from 0 to 255 in one cell state. The setters return the new state and leave its other bits alone.
/// </summary>
public static class IntExtensions
{
    public static int GetFirstByte(this int number) => number & 0xFF;

    public static int SetFirstByte(this int number, int value) => (number & ~0xFF) | (value & 0xFF);

    public static int GetSecondByte(this int number) => (number >> 8) & 0xFF;

    public static int SetSecondByte(this int number, int value) => (number & ~0xFF00) | ((value << 8) & 0xFF00);
}
