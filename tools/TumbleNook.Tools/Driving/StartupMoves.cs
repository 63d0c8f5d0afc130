using System.Diagnostics;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Social;

namespace TumbleNook.Tools.Driving;

public static class StartupMoves
{
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(60);

    extension(TestGame game)
    {
        public bool IsInWorld => game.IsIn(SceneNames.World);

        /// <summary>Waits for the loading to end, and takes the title page away if it is there.</summary>
        public void EnterWorld()
        {
            game.LoadUntil(() => game.IsInWorld, "the world");
            game.Find<EntryPointWithFb>()?.StartGame();
            game.Step();
        }

        /// <summary>Runs frames as on a network that takes no time.</summary>
        public void LoadUntil(Func<bool> condition, string what) => game.WaitUntil(
            () =>
            {
                game.AwaitWeb();
                return condition();
            },
            what);

        /// <summary>Holds game time still until every request, and every one that follows from it, has been answered.</summary>
        public void AwaitWeb() => game.Host.AwaitWeb(() => game.App.Startup.Web.Pending == 0);
    }

    extension(HeadlessHost host)
    {
        /// <summary>
        /// Delivers answers as they come until the condition holds. Game time stands still, because it would otherwise race the
        /// network to the request's time-out.
        /// </summary>
        public void AwaitWeb(Func<bool> condition)
        {
            for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
            {
                if (waited.Elapsed > NetworkPatience)
                    throw new TimeoutException($"Waited {NetworkPatience.TotalSeconds} real seconds for the network.");
                host.Stage.Step(0);
                host.ThrowIfFaulted();
            }
        }
    }
}
