/*
 * Names the event views, windows and overlays and pairs each name with the factory that builds it.
 * The three entries ending in View build an EventFaces, which chooses between marker and progress
 * once it is in the tree, so one name serves both the world and a window.
 */
using TumbleNook.Game.Events.Rating;
using TumbleNook.Game.Events.WinCount;
using TumbleNook.Game.Events.WinSeries;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Events.Views;

public sealed class EventTemplates : ITemplateSet
{
    /// <summary>
    /// The list is built anew at each read, but a view is made only when its factory is called.
    /// </summary>
    public IEnumerable<(string Name, Template Create)> Templates =>
    [
        ("WinSeriesView", instantiator => new EventFaces<WinSeriesMarker, WinSeriesEventView>(instantiator)),
        ("WinSeriesWindow", Template.Of<WinSeriesWindow>()),
        ("WinSeriesNoMoreTurns", Template.Of<WinSeriesNoMoreTurnsOverlay>()),
        ("WinSeriesExit", Template.Of<WinSeriesExitBlastOverlay>()),
        ("WinCountView", instantiator => new EventFaces<WinCountMarker, WinCountEventView>(instantiator)),
        ("WinCountWindow", Template.Of<WinCountWindow>()),
        ("RatingView", instantiator => new EventFaces<BoosterEventView, RatingScoreView>(instantiator)),
        ("RatingStart", Template.Of<BoosterEventStartPopupView>()),
        ("RatingTable", Template.Of<BoosterEventRatingView>()),
        ("RatingRules", Template.Of<RatingRulesWindow>()),
        ("RatingPrizes", Template.Of<RatingRewardInfo>()),
        ("RatingNoMoreTurns", Template.Of<BoosterNoMoreTurnsOverlay>()),
    ];
}
