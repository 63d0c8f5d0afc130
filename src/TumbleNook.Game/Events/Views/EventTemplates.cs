using TumbleNook.Game.Events.Rating;
using TumbleNook.Game.Events.WinCount;
using TumbleNook.Game.Events.WinSeries;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Events.Views;

public sealed class EventTemplates : ITemplateSet
{
    public IEnumerable<(string Name, Template Create)> Templates =>
    [
        ("WinSeriesView", make => new EventFaces<WinSeriesMarker, WinSeriesEventView>(make)),
        ("WinSeriesWindow", make => make.Create<WinSeriesWindow>()),
        ("WinSeriesNoMoreTurns", make => make.Create<WinSeriesNoMoreTurnsOverlay>()),
        ("WinSeriesExit", make => make.Create<WinSeriesExitBlastOverlay>()),
        ("WinCountView", make => new EventFaces<WinCountMarker, WinCountEventView>(make)),
        ("WinCountWindow", make => make.Create<WinCountWindow>()),
        ("RatingView", make => new EventFaces<BoosterEventView, RatingScoreView>(make)),
        ("RatingStart", make => make.Create<BoosterEventStartPopupView>()),
        ("RatingTable", make => make.Create<BoosterEventRatingView>()),
        ("RatingRules", make => make.Create<RatingRulesWindow>()),
        ("RatingPrizes", make => make.Create<RatingRewardInfo>()),
        ("RatingNoMoreTurns", make => make.Create<BoosterNoMoreTurnsOverlay>()),
    ];
}
