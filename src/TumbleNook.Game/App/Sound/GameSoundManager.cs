/*
 * Turns what happens in a level or the world into entries of the audio dictionary and passes them
 * to the base class, which drops them while sounds are off and finds a player for the rest. A
 * destroyed cell is heard either through its tapped group or through its own type.
 */
namespace TumbleNook.Game.App.Sound;

/// <summary>Knows which sound goes with what happens in the game.</summary>
public sealed class GameSoundManager(GameDictionary dictionary, IAudioDevice audio, IRandom random, Stage stage)
    : SoundManager(audio, random, stage)
{
    private AudioDic Sounds => dictionary.AudioDic;

    /// <summary>For a tapped group. Special cells have their own sounds, through <see cref="HandleCellDestroyed"/>.</summary>
    public void PlayCellsDestroyedSound(CellType tapped)
    {
        if (dictionary.CellsDic.IsSimpleCell(tapped))
            PlaySound(Sounds.SimpleCellsDestroyed);
    }

    public void HandleCellDestroyed(CellType cellType, float delaySeconds)
    {
        // Types that DestroySound does not list give null and stay silent here.
        if (DestroySound(cellType) is not { } sound)
            return;

        // A delay of 0 plays within this call; 0.3 goes through the stage's timer, and the sound
        // switch is checked again when it comes due.
        if (delaySeconds > 0)
            PlaySoundDelayed(sound, delaySeconds);
        else
            PlaySound(sound);
    }

    public void HandleCellsMoved() => PlaySound(Sounds.CellsMoved);

    public void HandleCellsSpawned() => PlaySound(Sounds.CellsSpawned);

    public void HandleRainbowSpawned() => PlaySound(Sounds.RainbowSpawned);

    public void OnConsumableUsed(ConsumableType type)
    {
        // The first entry for the type wins.
        if (Array.Find(Sounds.ConsumableSounds, entry => entry.ConsumableType == type) is { } found)
            PlaySound(found.SoundInfo);
    }

    public void OnBlastWon() => PlaySound(Sounds.BlastWon);

    public void HandlePetFed() => PlaySound(Sounds.PetFed);

    private SoundInfo? DestroySound(CellType cellType) => cellType switch
    {
        CellType.BombSmall => Sounds.BombSmallDestroyed,
        CellType.BombLarge => Sounds.BombLargeDestroyed,
        CellType.RocketSingle => Sounds.RocketSingleDestroyed,
        CellType.RocketTriple => Sounds.RocketTripleDestroyed,
        CellType.Rainbow => Sounds.RainbowDestroyed,
        _ => null,
    };
}
