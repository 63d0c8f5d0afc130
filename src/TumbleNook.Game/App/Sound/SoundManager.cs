using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.App.Sound;

/// <summary>Plays sound effects on pooled players, and keeps the switch that silences them.</summary>
public class SoundManager(IAudioDevice audio, IRandom random, Stage stage) : ISavable
{
    private const int AnyClip = -1;

    private readonly List<SoundPlayer> _soundPlayers = [];

    public event Action<bool>? SoundsEnabledChangedEvent;

    public event Action? NeedToSaveEvent;

    /// <summary>While it is off no sound starts, and those already playing run out unheard.</summary>
    public bool SoundsEnabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            _soundPlayers.ForEach(player => player.SetAudible(value));
            NeedToSaveEvent?.Invoke();
            SoundsEnabledChangedEvent?.Invoke(value);
        }
    }

    public void PlaySound(SoundInfo info, int clipIndex = AnyClip)
    {
        if (CanPlay(info))
            PlayerFor(info).PlaySound(info, info.OneInstance ? AnyClip : clipIndex);
    }

    public void PlaySoundDelayed(SoundInfo info, float delaySeconds, int clipIndex = AnyClip)
    {
        if (CanPlay(info))
            stage.After(delaySeconds, () => PlaySound(info, clipIndex));
    }

    public void Load(SaveModel saveModel) => SoundsEnabled = saveModel.AudioSave.SoundsEnabled;

    public void Save(SaveModel saveModel) => saveModel.AudioSave.SoundsEnabled = SoundsEnabled;

    public void InitWithDefaultValues() => SoundsEnabled = true;

    private bool CanPlay(SoundInfo info) => SoundsEnabled && !info.IsEmpty;

    /// <summary>A player is free as soon as it falls silent, so the pool needs no upkeep between sounds.</summary>
    private SoundPlayer PlayerFor(SoundInfo info)
    {
        SoundPlayer? free = null;
        foreach (var player in _soundPlayers)
        {
            if (player.IsCompleted)
                free ??= player;
            else if (info.OneInstance && player.SoundInfo == info)
                return player;
        }

        if (free is null)
        {
            free = new SoundPlayer(audio.CreateVoice(), random);
            _soundPlayers.Add(free);
        }

        return free;
    }
}
