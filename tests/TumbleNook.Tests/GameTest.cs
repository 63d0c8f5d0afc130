/*
 * Holds the game that a test plays and gives derived tests short ways to its parts. The game comes
 * through the constructor or is assigned to Game before anything else here is used, and is
 * disposed with the test.
 */
using TumbleNook.Game.App.Player;

namespace TumbleNook.Tests;

/// <summary>Tests that play the real game. Without a <paramref name="game"/>, each test starts its own.</summary>
public abstract class GameTest(TestGame? game = null) : IDisposable
{
    private TestGame? _game = game;

    protected TestGame Game
    {
        get => _game ?? throw new InvalidOperationException("The test has not started a game.");
        set => _game = value;
    }

    protected GameDictionary Config => Game.Get<GameDictionary>();

    protected UserManager User => Game.Get<UserManager>();

    protected int Coins
    {
        get => User.GetResourceAmount(ResourceType.Coins);
        set => User.SetResourceValue(ResourceType.Coins, value);
    }

    protected int Lives => User.GetResourceAmount(ResourceType.Life);

    public void Dispose()
    {
        // Uses the field, as the property would throw for a test that never started a game.
        _game?.Dispose();
        GC.SuppressFinalize(this);
    }
}
