/*
 * Shows the event's progress and a row for each reward, whose icon tells whether the score has
 * reached it.
 */
using TumbleNook.Game.Events.Views;

namespace TumbleNook.Game.Events.WinCount;

public sealed class WinCountWindow : SimpleEventInfoWindow<WinCountEventInfo>
{
    private const float RowHeight = 140;

    public WinCountWindow(EventViewServices services, WinCountEventView progress)
        : base(services)
    {
        var prizes = new Column(6);
        foreach (var (wins, rewards) in Info.Rewards)
        {
            // At a score of 5, the row for 5 wins has a check and the row for 6 a gift. The score
            // is read only while the window is built.
            var icon = wins <= Line.GetCurrentEventScore() ? Art.Icons.Check : Art.Icons.Gift;
            prizes.Add(new PrizeRow(services.Instantiator, icon, Terms.WinCount.Wins.Format(wins), rewards, RowHeight));
        }

        var heading = Kit.Row(new Image(Art.Pictures.WinCount, 330, 264), Kit.Paragraph(Info.Description, 460));
        Add(Frame(heading, progress, prizes, PlayButton())).Spacing = new Vector2(20);
    }
}
