/*
 * Gives the shared StakeOverlay the bonus run's marker and at-stake text.
 */
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.BonusBlast;

public sealed class BonusBlastNoMoreTurnsOverlay(Kit kit)
    : StakeOverlay(kit, Art.Pictures.MarkerBonusRun, Terms.BonusBlast.AtStake);
