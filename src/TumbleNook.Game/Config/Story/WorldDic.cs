using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Config.Story;

public sealed class WorldDic : InitializableAsset
{
    public const string DicName = "WorldDic";

    private Dictionary<string, ChapterInfo> _chaptersById = [];
    private Dictionary<string, GameCharacterInfo> _charactersById = [];
    private Dictionary<string, PetInfo> _allPets = [];
    private Dictionary<string, WorldAnimationInfo[]> _animationsDictionary = [];

    public ValleyInfo Valley { get; init; } = new();

    public ChapterInfo[] Chapters { get; init; } = [];

    public GameCharacterInfo[] Characters { get; init; } = [];

    public WorldAnimationInfo[] Animations { get; init; } = [];

    /// <summary>The size of the ground, which bounds the camera.</summary>
    public Vector2 WorldSize { get; init; }

    public bool AutoStartFirstQuest { get; set; } = true;

    public ChapterInfo GetChapterById(string id) => Indexed(ref _chaptersById).GetOrThrow(id, DicName, nameof(ChapterInfo));

    public GameCharacterInfo GetCharacterById(string id) => Indexed(ref _charactersById).GetOrThrow(id, DicName, "CharacterInfo");

    /// <summary>The world knows only the pets that some quest adds.</summary>
    public PetInfo GetPetInfoById(string id) => Indexed(ref _allPets)[id];

    /// <summary>The decorations of a world object; null when it has none.</summary>
    public WorldAnimationInfo[]? GetAnimations(string id) => Indexed(ref _animationsDictionary).GetValueOrDefault(id);

    protected override void Init()
    {
        _chaptersById = Chapters.ToStrictDictionary(chapter => chapter.Id);
        _charactersById = Characters.ToStrictDictionary(character => character.Id);
        _allPets = Chapters
            .SelectMany(chapter => chapter.Quests)
            .SelectMany(quest => quest.ActionsInfo.OfType<PetAddActionInfo>())
            .Select(action => action.PetInfo)
            .ToDictionaryDistinct(pet => pet.Id);
        _animationsDictionary = Animations
            .GroupBy(animation => animation.WorldObjectId)
            .ToDictionary(group => group.Key, group => group.ToArray());
    }
}

/// <summary>One look that a world object can be rebuilt into.</summary>
public sealed class WorldObjectVariation
{
    public ResourceData ChangePrice { get; init; }

    public SpriteId WorldView { get; init; }

    /// <summary>The picture on its button in the chooser; the world's own when left out.</summary>
    public SpriteId Image { get => field.IsNone ? WorldView : field; init; }
}
