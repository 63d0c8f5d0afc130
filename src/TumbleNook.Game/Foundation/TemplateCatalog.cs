/*
 * Collects the entries of every ITemplateSet class in this assembly by reflection, once, into a
 * frozen dictionary that Contains and Get read.
 */
using System.Collections.Frozen;

namespace TumbleNook.Game.Foundation;

/// <summary>Every template of the game, by the name that content files use.</summary>
public static class TemplateCatalog
{
    /// <summary>
    /// Each set needs a public parameterless constructor, and names must be unique across all sets:
    /// ToDictionary throws on a repeated one, which makes the whole catalog unusable.
    /// </summary>
    private static readonly FrozenDictionary<TemplateId, Template> ByName = typeof(TemplateCatalog).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(ITemplateSet)))
        .SelectMany(type => ((ITemplateSet)Activator.CreateInstance(type)!).Templates)
        .ToDictionary(entry => new TemplateId(entry.Name), entry => entry.Create)
        .ToFrozenDictionary();

    public static bool Contains(TemplateId id) => ByName.ContainsKey(id);

    public static Template Get(TemplateId id) =>
        ByName.GetValueOrDefault(id) ?? throw new ArgumentException($"There is no template \"{id}\".", nameof(id));
}
