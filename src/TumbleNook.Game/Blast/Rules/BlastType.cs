namespace TumbleNook.Game.Blast.Rules;

public enum BlastType
{
    /// <summary>A level of the main line.</summary>
    Default = 1,

    /// <summary>A level of a pet's bonus run.</summary>
    Bonus = 2,

    Endless = 3,
}
