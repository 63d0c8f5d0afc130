/*
 * Plays background music on a single looping voice. Two things steer it: a scene load changes the
 * clip, and the saved switch starts or pauses it. Both end in FollowSwitch, so the voice is told
 * to play only when the switch is on and a track has been picked.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.App.Sound;

/// <summary>Loops a track picked for the scene that was loaded last, and keeps the switch that pauses it.</summary>
public sealed class MusicManager : ISavable
{
    private readonly GameDictionary _dictionary;
    private readonly IRandom _random;
    private readonly IVoice _voice;
    private bool _hasTrack;

    public MusicManager(SceneLoader sceneLoader, GameDictionary dictionary, IAudioDevice audio, IRandom random)
    {
        _dictionary = dictionary;
        _random = random;
        _voice = audio.CreateVoice();
        _voice.Loop = true;
        // The switch is still off while the constructor runs, so the first pick only sets the
        // clip; Load or InitWithDefaultValues starts the music.
        sceneLoader.SceneLoadedEvent += PickTrack;

        // The services come to life with the first world, whose load the scene loader does not report.
        PickTrack(SceneNames.World);
    }

    public event Action<bool>? MusicEnabledChangedEvent;

    public event Action? NeedToSaveEvent;

    public bool MusicEnabled
    {
        get;
        set
        {
            // Loading a value equal to the present one raises no event and asks for no save.
            if (field == value)
                return;

            field = value;
            FollowSwitch();
            MusicEnabledChangedEvent?.Invoke(value);
            NeedToSaveEvent?.Invoke();
        }
    }

    public void Load(SaveModel saveModel) => MusicEnabled = saveModel.AudioSave.MusicEnabled;

    public void Save(SaveModel saveModel) => saveModel.AudioSave.MusicEnabled = MusicEnabled;

    public void InitWithDefaultValues() => MusicEnabled = true;

    private void PickTrack(string sceneName)
    {
        var tracks = sceneName switch
        {
            SceneNames.World => _dictionary.AudioDic.WorldMusic,
            SceneNames.Blast => _dictionary.AudioDic.BlastMusic,
            _ => [],
        };
        // A scene with no tracks of its own leaves the previous clip and its playback as they are.
        if (tracks.Length > 0)
        {
            _voice.Clip = tracks.GetRandom(_random);
            _hasTrack = true;
            FollowSwitch();
        }
    }

    private void FollowSwitch()
    {
        if (MusicEnabled && _hasTrack)
            _voice.Play();
        else
            _voice.Pause();
    }
}
