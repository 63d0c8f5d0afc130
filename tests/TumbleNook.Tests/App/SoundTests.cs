/*
 * Runs a whole game on a headless host and judges its music and sound effects by the voices that
 * the host's audio reports as played. The list of voices fills from the start of the game, so
 * tests that count effects clear it first.
 */
using TumbleNook.Game.App.Sound;

namespace TumbleNook.Tests.App;

public sealed class SoundTests : GameTest
{
    private static readonly SoundInfo Pop = new() { Clips = [new("sfx/pop-1")], Volume = 0.5f };
    private static readonly SoundInfo Solo = new() { Clips = [new("sfx/fan")], OneInstance = true };

    private readonly List<IVoice> _started = [];

    /// <summary>
    /// Subscribes before the game starts; later, the music of the first load would be missed.
    /// </summary>
    public SoundTests() => Game = TestGame.Start(prepare: host => host.Audio.Played += _started.Add);

    private GameSoundManager Sounds => Game.Get<GameSoundManager>();

    [Fact]
    public void TheWorldsMusicPlaysFromTheFirstLoadAndFollowsItsSwitch()
    {
        var music = _started.First(voice => voice.Loop);
        Assert.Contains(music.Clip, Config.AudioDic.WorldMusic);

        Game.Get<MusicManager>().MusicEnabled = false;
        Assert.False(music.IsPlaying);
        Game.Get<MusicManager>().MusicEnabled = true;
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void SoundsStackUnlessLimitedToOneAndReuseFinishedPlayers()
    {
        _started.Clear();
        Array.ForEach([Pop, Pop, Solo, Solo, Solo], sound => Sounds.PlaySound(sound));
        // Five plays on three voices: each Pop takes its own, and the three Solos share one.
        Assert.Equal((5, 3), (_started.Count, _started.Distinct().Count()));

        // Lets the clips run out, so the next three sounds must find free players and add no
        // fourth voice.
        Game.Host.Clock.Advance(1);
        Array.ForEach([Solo, Pop, Pop], sound => Sounds.PlaySound(sound));
        Assert.Equal(3, _started.Distinct().Count());
    }

    [Fact]
    public void SwitchingOffSilencesPlayingAndDelayedSounds()
    {
        _started.Clear();
        Sounds.PlaySound(Pop);
        Sounds.HandleCellDestroyed(CellType.BombSmall, delaySeconds: 0.1f);

        Sounds.SoundsEnabled = false;
        Game.Run(0.2f);
        // The delayed sound's 0.1 s have passed without a second voice starting. The first is
        // muted, not dropped, so its volume can return below.
        Assert.Equal(0, Assert.Single(_started).Volume);

        Sounds.SoundsEnabled = true;
        Assert.Equal(Pop.Volume, _started[0].Volume);
    }

    [Fact]
    public void TheSwitchesSurviveARestart()
    {
        using var game = SavedGames.PastTheStory();
        game.Get<MusicManager>().MusicEnabled = false;
        game.Restart();
        Assert.Equal((false, true), (game.Get<MusicManager>().MusicEnabled, game.Get<GameSoundManager>().SoundsEnabled));
    }
}
