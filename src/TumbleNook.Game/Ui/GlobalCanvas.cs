namespace TumbleNook.Game.Ui;

/// <summary>The interface that outlives scenes: popups, the resource bar, flying rewards, toasts and the curtain.</summary>
public sealed class GlobalCanvas() : Canvas(Depths.GlobalUi);
