namespace TumbleNook.Engine.Drawing;

/// <summary>A place in a camera's drawing order: by layer, then order, then the tree. Unsorted nodes are at (0, 0).</summary>
public readonly record struct Sorting(int Layer, int Order = 0);
