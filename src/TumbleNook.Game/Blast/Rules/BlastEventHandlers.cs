/*
 * Declares the delegate types of the events through which BlastController reports actions, turns,
 * boosters and consumables to its listeners.
 */
namespace TumbleNook.Game.Blast.Rules;

public delegate void NewActionEventHandler(IBlastAction action);

public delegate void GameStartedEventHandler(BlastType blastType, IReadOnlyCollection<BoosterType> boosters);

public delegate void TurnsChanged(int turnsLeft);

public delegate void ConsumableEvent(ConsumableType consumableType);

public delegate void PlacedStartBoosters(IReadOnlyCollection<CellType> cellTypes);
