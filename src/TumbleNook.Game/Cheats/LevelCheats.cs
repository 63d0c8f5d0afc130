/*
 * Offers cheats for blast levels: winning the current one, choosing the level number, setting the
 * rainbow charge and starting a bonus run. Each panel builds its controls in the constructor and
 * hands the work to the manager or controller it was given.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Events.BonusBlast;

namespace TumbleNook.Game.Cheats;

public sealed class CheatWinCurrentLevel : CheatPanel
{
    public CheatWinCurrentLevel(GameManager gameManager, Action hideMenu)
        : base("The level being played") =>
        AddRow(Command("Win", () =>
        {
            // Outside a level the press is ignored and the menu stays open.
            if (!gameManager.IsPlayingBlast)
                return;
            gameManager.CompleteLevel(fromCheatMenu: true);
            hideMenu();
        }));
}

public sealed class CheatSetLevel : CheatPanel
{
    public CheatSetLevel(LevelsManager levels)
        : base("Current level")
    {
        var level = Field("level");
        AddRow(level, Command("Set", level, number =>
        {
            // Level numbers start at 1, so 0 and negative input change nothing.
            if (number < 1)
                return;
            levels.CurrentLevel = number;
            levels.CheatSetLastBlastWon();
        }));
    }
}

public sealed class CheatBlastRainbowCharge : CheatPanel
{
    public CheatBlastRainbowCharge(BlastController board)
        : base("Rainbow charge")
    {
        var charge = Field("charge");
        AddRow(charge, Command("Set", charge, number =>
        {
            // The number was parsed before this call, so emptying the field does not affect it.
            charge.Value = "";
            board.SetRainbowCharge(number);
        }));
    }
}

public sealed class CheatStartBonusBlast : CheatPanel
{
    public CheatStartBonusBlast(GameDictionary dictionary, BonusBlastController bonusBlast, IConsole console)
        : base("Bonus run")
    {
        var run = List(dictionary.BonusBlastDic.BonusBlasts.Select(info => info.PetId));
        AddRow(run, Command("Start", () =>
        {
            // Logs the position in the list rather than the pet id, even when nothing is selected.
            console.Info(" start bonus with id " + run.Index);
            if (run.Selected is { } id)
                bonusBlast.StartPetBlast(id);
        }));
    }
}
