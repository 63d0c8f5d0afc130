/*
 * Holds the sound settings of the world and the board as plain data. Lists default to empty and
 * single sounds to a new SoundInfo, so an entry that is left out reads as a default object and not
 * as null.
 */
namespace TumbleNook.Game.Config;

public sealed class AudioDic
{
    public SoundId[] WorldMusic { get; init; } = [];

    public SoundId[] BlastMusic { get; init; } = [];

    public SoundInfo BlastWon { get; init; } = new();

    public SoundInfo PetFed { get; init; } = new();

    public SoundInfo SimpleCellsDestroyed { get; init; } = new();

    public SoundInfo BombSmallDestroyed { get; init; } = new();

    public SoundInfo BombLargeDestroyed { get; init; } = new();

    public SoundInfo RocketSingleDestroyed { get; init; } = new();

    public SoundInfo RocketTripleDestroyed { get; init; } = new();

    public SoundInfo RainbowDestroyed { get; init; } = new();

    public ConsumableSoundInfo[] ConsumableSounds { get; init; } = [];

    public SoundInfo RainbowSpawned { get; init; } = new();

    public SoundInfo CellsMoved { get; init; } = new();

    public SoundInfo CellsSpawned { get; init; } = new();
}

/// <summary>
/// Ties a sound to one consumable. ConsumableSounds is a plain array, so a reader has to search it
/// by type and allow for finding none.
/// </summary>
public sealed record ConsumableSoundInfo(ConsumableType ConsumableType, SoundInfo SoundInfo);
