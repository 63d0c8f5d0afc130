namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>The kinds of overlay that spread on this board. They spread in one pass, so each must know the others.</summary>
public sealed class JellyRegistry
{
    private readonly Dictionary<ModifierType, BaseLifeJellyModifierBehaviour> _cachedSelfTypes = [];

    public BaseLifeJellyModifierBehaviour this[ModifierType type] => _cachedSelfTypes[type];

    public bool IsJelly(ModifierType type) => type != ModifierType.None && _cachedSelfTypes.ContainsKey(type);

    internal void Add(BaseLifeJellyModifierBehaviour kind) => _cachedSelfTypes.TryAdd(kind.ModifierType, kind);
}
