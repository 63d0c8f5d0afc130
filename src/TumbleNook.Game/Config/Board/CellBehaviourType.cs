/*
 * Names the board's rules by explicit numbers. No member is 0, so a CellInfo whose BehaviourType
 * is left unset matches none of them.
 */
namespace TumbleNook.Game.Config.Board;

/// <summary>The rule of the board that a cell type follows.</summary>
public enum CellBehaviourType
{
    Simple = 1,
    BombSmall = 100,
    BombLarge = 101,
    RocketSingle = 200,
    RocketTriple = 201,
    Destructible = 300,
    /// <summary>
    /// Colours share a last digit, from 1 for red to 6 for orange, as in DestructibleBlue 313 and
    /// MonkeyBlue 813.
    /// </summary>
    DestructibleRed = 311,
    DestructibleGreen = 312,
    DestructibleBlue = 313,
    DestructibleYellow = 314,
    DestructiblePurple = 315,
    DestructibleOrange = 316,
    DestructibleByExplosions = 320,
    ResettableDestructible = 330,
    Collectible = 400,
    Rainbow = 500,
    Artifact = 600,
    Pet = 700,
    MonkeyRed = 811,
    MonkeyGreen = 812,
    MonkeyBlue = 813,
    MonkeyYellow = 814,
    MonkeyPurple = 815,
    MonkeyOrange = 816,
    AdditionalTurns = 900,
    Frog = 1000,
    Parrot = 1110,
}
