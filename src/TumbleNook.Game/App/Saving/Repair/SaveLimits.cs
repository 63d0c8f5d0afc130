namespace TumbleNook.Game.App.Saving.Repair;

/// <summary>The bounds that the content and the rest of the save set on a saved count (<see cref="SaveBound"/>).</summary>
internal sealed class SaveLimits(GameDictionary dictionary, SaveModel save)
{
    /// <param name="record">The record that holds the count, whose other fields may matter.</param>
    /// <returns>Null where they set none.</returns>
    public int? Largest(SaveRuleAttribute rule, object record) => ((rule as CountAttribute)?.UpTo, record) switch
    {
        // Every gain of a resource, lives included, stops at its cap.
        (SaveBound.ResourceCap, ResourceData { Resource: var kind }) => Cap(kind),

        // The book starts at the player's level then, which can only have risen since. The level is mended first.
        (SaveBound.PlayerLevel, _) => Math.Max(save.Levels.CurrentLevel, 1),
        _ => null,
    };

    /// <summary>A cap of 0 is none.</summary>
    private int? Cap(ResourceType kind)
    {
        var cap = dictionary.ResourcesDic.Resources.FirstOrDefault(info => info.Type == kind)?.MaxValue ?? 0;
        return cap > 0 ? cap : null;
    }
}
