/*
 * Photographs the windows that greet a returning player and those around the profile: the daily
 * gift, welcome back, rewards, update, rating, avatars and a notification. The daily gift comes
 * first, since the save makes it open by itself, and the loop steps through a week by putting the
 * host to sleep. After that the local Shoot clears the popups before opening each window, so one
 * does not cover the next.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Notifications;
using TumbleNook.Game.Ui.Arrival;
using TumbleNook.Game.Ui.Avatars;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.RateGame;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.Ui.Updates;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

public sealed class MetaShots : IShotSet
{
    public string Name => "meta";

    public void Take(Studio studio)
    {
        using var game = studio.StartGame(prepare: SavedGames.PastTheStorySave(level: 9, save => save.DailyRewardSave = new()));
        studio.Snap(game, "daily-first");
        // Runs six times, each taking the open gift and then sleeping a day. The gift must be
        // taken before the sleep; after the sixth round the seventh day's gift is open.
        for (var day = 1; day < 7; day++)
        {
            game.Click(Terms.Common.Take);
            game.Run(2.5f);
            game.Host.Sleep(TimeSpan.FromDays(1));
            game.Run(1);
        }

        studio.Snap(game, "daily-last", settleSeconds: 5);
        var popups = game.Get<PopupController>();
        RewardData[] gift = [new(RewardType.ResourceCoins, 100), new(RewardType.BoosterRainbow, 2)];
        Shoot("welcome-back", () => popups.ShowPopup<WelcomeBackWindow>());
        Shoot("rewards", () => popups.ShowPopup<RewardWindow, RewardData[]>(gift));
        Shoot("update", () => popups.ShowPopup<UpdateGameWindow, UpdateGameWindowParameters>(new(gift)));
        Shoot("rate", () => popups.ShowPopup<RateGameWindow>());
        // ElementAt counts from 0, so this is the fourth button, as the picture's name says.
        game.Click(game.All<ButtonWithPointerEvents>().ElementAt(3));
        studio.Snap(game, "rate-four");
        Shoot("avatar", () => game.Click<ChangeAvatarButton>());
        game.Click("Next");
        game.Run(1);
        game.Click<AvatarView>(avatar => avatar.Blocked);
        studio.Snap(game, "avatar-locked");
        Shoot("notification", () => game.Get<GameNotificationsManager>().SetTestNotification(delay: 0));

        // Runs half a second between closing and opening, so that the old popups have time to
        // leave the picture.
        void Shoot(string name, Action open)
        {
            popups.CloseAllPopups();
            game.Run(0.5f);
            open();
            studio.Snap(game, name);
        }
    }
}
