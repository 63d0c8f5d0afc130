using TumbleNook.Game.App.Saving.Repair;
using TumbleNook.Game.World;

namespace TumbleNook.Game.App.Saving;

public sealed class WorldSave
{
    public List<WorldObjectSaveData> WorldObjects { get; set; } = [];

    public List<CharacterSaveData> Characters { get; set; } = [];

    public List<PetData> Pets { get; set; } = [];
}

/// <param name="State">One of the building's states, or −1 once a look has been chosen.</param>
public readonly record struct WorldObjectSaveData(
    string Id, [property: Count(MayBeMinusOne = true)] int State, int Variation);

public readonly record struct CharacterSaveData(string Id, Vector3 Position, float Rotation);

public sealed class QuestsSave
{
    public string CurrentChapterId { get; set; } = "";

    /// <summary>The quest that awaits its claim; empty when none does.</summary>
    public string LastCompletedQuestId { get; set; } = "";

    public List<string> CompletedQuestIds { get; set; } = [];
}

public sealed class WorldTutorialSave
{
    public List<WorldTutorialType> CompletedTutorials { get; set; } = [];
}
