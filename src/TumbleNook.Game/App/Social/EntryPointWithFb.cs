using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Social;

/// <summary>The title page over the world. Once in a run it offers a player who is not logged in to play or to log in.</summary>
public sealed class EntryPointWithFb : Canvas
{
    private readonly Kit _kit;
    private readonly FbController _fbController;

    public EntryPointWithFb(Kit kit, FbController fbController)
        : base(Depths.EntryPoint)
    {
        (_kit, _fbController) = (kit, fbController);
        IsNeeded = fbController is { EntryPointWasShown: false, IsInitialized: true, IsLoggedIn: false };
        UntilDestroyed(() => fbController.LogInEvent += OnLogIn, () => fbController.LogInEvent -= OnLogIn);
    }

    /// <summary>The page is gone and the world is the player's.</summary>
    public event Action? GameStartedEvent;

    /// <summary>Otherwise it removes itself before it is seen.</summary>
    public bool IsNeeded { get; }

    public void StartGame()
    {
        if (IsDestroyed)
            return;
        Destroy();
        GameStartedEvent?.Invoke();
    }

    protected override void OnStarted()
    {
        _fbController.EntryPointWasShown = true;
        if (!IsNeeded)
        {
            StartGame();
            return;
        }

        Add(new TitlePicture(), new Column(20).Pinned(Anchor.Bottom, 0, 60).With(
            _kit.Button(Terms.Common.Play, Tone.Go, StartGame, 640, 180),
            _kit.Button(Terms.EntryPoint.LogIn, Tone.Neutral, _fbController.LogIn, 560, 120).WithIcon(Art.Icons.Account)));
    }

    private void OnLogIn(int loginCount) => StartGame();
}
