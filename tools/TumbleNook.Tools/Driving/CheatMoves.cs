using TumbleNook.Game.Cheats;

namespace TumbleNook.Tools.Driving;

public static class CheatMoves
{
    extension(TestGame game)
    {
        /// <summary>Restarts the game as the development build.</summary>
        public void SwitchToDevelopmentBuild()
        {
            game.Build = game.Get<BuildConfig>() with { IsDev = true };
            game.Restart();
        }

        /// <summary>Opens the developer menu, if it is shut, and scrolls to the panel.</summary>
        public T OpenCheat<T>()
            where T : CheatPanel
        {
            if (game.Find<Widget>(widget => widget.Name == "Cheats") is { } opener)
                game.Click(opener);
            game.Run(0.4f);
            var panel = game.WaitFor<T>();
            var list = panel.Closest<ScrollView>()!;
            list.Offset = list.OffsetOf(panel);
            return panel;
        }
    }
}
