/*
 * Checks that the warm-up, which plays a level of its own, leaves no trace in a game already under
 * way. The state of the running game is written out as text before and after the rehearsal and
 * compared.
 */
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Tests.Analytics;

namespace TumbleNook.Tests.App.Startup;

public sealed class WarmUpTests() : GameTest(SavedGames.PastTheStory())
{
    [Fact]
    public void TheRehearsalWinsItsOwnLevelAndLeavesAStartedGameAsItWas()
    {
        Game.EnterLevel();
        // One tap moves the board off its opening state, so a rehearsal that reset it would show.
        Game.TapCell(Game.Get<BlastModel>().Positions[0]);
        var before = Snapshot();

        WarmUp.Rehearse(Config);

        Assert.Equal(before, Snapshot());
        // Rehearse gives no result to check, so the rehearsal is played once more directly to see
        // that it wins.
        Assert.True(BoardRehearsal.Play(Config));
    }

    /// <summary>
    /// The write count is included because a save rewritten with the same bytes would otherwise go
    /// unnoticed.
    /// </summary>
    private string Snapshot()
    {
        var properties = Game.Get<UserPropertiesManager>();
        var (board, model) = (Game.Get<BlastController>(), Game.Get<BlastModel>());
        var file = Game.Get<SaveFile>();
        return string.Join(
            '\n',
            $"written {file.WriteCount} times: {Convert.ToBase64String(file.ReadBytes())}",
            $"properties: {string.Join(' ', Enum.GetValues<UserProperty>().Select(properties.GetProperty))}",
            $"reported: {string.Join(' ', Game.Reported("").Select(call => call.Json.GetRawText()))}",
            $"board: {board.TurnsLeft} turns, {board.RainbowCharge} charge, {string.Join(' ', model.Cells)}");
    }
}
