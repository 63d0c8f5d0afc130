namespace TumbleNook.Game.Blast.Rules;

/// <summary>The pieces that a tap removed by itself, by anchor. Only these make their neighbours react.</summary>
public sealed class DestroyedCells : Dictionary<CellCoordinates, CellToDestroyData>;
