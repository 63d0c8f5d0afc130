using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Effects;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui;

namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>What every view of a piece may ask of the board's scene.</summary>
public sealed record CellViewServices(
    GameDictionary Dictionary,
    BlastModel Model,
    CellBehaviourProvider BehaviourProvider,
    BoardGeometry Geometry,
    BoardCamera Camera,
    BlastAnimationsContainer AnimationsContainer,
    ThemeModel ThemeModel,
    Instantiator Instantiator,
    AssetLibrary Assets,
    IConsole Console)
{
    public CellsDic CellsDic => Dictionary.CellsDic;
}
