namespace TumbleNook.Engine.Animation;

/// <summary>
/// A cut-out skeleton: "pets/fox" is rigs/pets/fox.svg with its clips in rigs/pets/fox.json. The default value names
/// nothing.
/// </summary>
public readonly record struct RigId(string Name)
{
    public bool IsNone => string.IsNullOrEmpty(Name);

    public override string ToString() => Name ?? "";
}
