using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Loading;

/// <summary>Reads the configuration. Each fault is a <see cref="ContentException"/> that names file and place.</summary>
public static class ConfigLoader
{
    private const string RootFile = "config/game.json";
    private const string CellsFile = "config/cells.json";

    /// <summary>Throws the first fault that <see cref="Check"/> finds.</summary>
    public static GameDictionary Load(string contentFolder) => Check(contentFolder).Config;

    /// <summary>
    /// Reads the configuration and holds it to <see cref="ConfigRules"/>, finding every fault and not only the first. Content
    /// that cannot be read, or indexed, is not asked to keep the rules, which rely on it being whole.
    /// </summary>
    public static ContentCheck Check(string contentFolder)
    {
        var reader = new ContentReader(contentFolder);
        var texts = TextFaults(contentFolder);
        try
        {
            Prepare(reader, () => reader.ReadFile<CellsDic>(CellsFile));
            var config = reader.ReadFile<GameDictionary>(RootFile);
            var (content, faults) = Index(config, reader.OriginOf(config)!, reader);
            return faults.Count + texts.Count > 0
                ? new(null, [.. faults, .. texts])
                : new(content, [.. ConfigRules.Check(content, contentFolder)]);
        }
        catch (ContentException fault)
        {
            // A fault of the reading is among the reader's; one of a rule that reads files of its own may not be.
            return new(null, [.. reader.Faults.Contains(fault) ? reader.Faults : [.. reader.Faults, fault], .. texts]);
        }
    }

    /// <summary>
    /// Each language's table is read as the game starts, not first when a text of it is shown: a table that cannot be read
    /// would otherwise fail every text of the player's language, frame after frame.
    /// </summary>
    private static List<ContentException> TextFaults(string contentFolder) =>
        [.. Localizer.Languages.SelectMany(language => TextTable.Faults(contentFolder, language))];

    /// <summary>
    /// Reads a downloaded <see cref="LevelsDic"/>, <see cref="MiscDic"/> or <see cref="PetsFeedingRewardsDic"/> and proves
    /// that it fits the rest of <paramref name="config"/>, which is left as it is. A bundle cannot name files.
    /// </summary>
    public static T ReadBundle<T>(string name, string text, GameDictionary config, string contentFolder)
        where T : class
    {
        var reader = new ContentReader(folder: null);
        Prepare(reader, () => config.CellsDic);
        var root = ContentParser.Parse(name, text);
        var replacement = reader.Read<T>(root);
        var candidate = replacement switch
        {
            LevelsDic levels => config with { LevelsDic = levels },
            MiscDic misc => config with { MiscDic = misc },
            PetsFeedingRewardsDic feeding => config with { PetsFeedingRewardsDic = feeding },
            _ => throw new ArgumentException($"A bundle cannot replace {typeof(T).Name}."),
        };
        var (content, faults) = Index(candidate, new ContentNode(ContentKind.Object, name, root.Line, path: ""), reader);
        if ((faults.FirstOrDefault() ?? ConfigRules.Check(content, contentFolder).FirstOrDefault()) is { } fault)
            throw fault;
        return replacement;
    }

    /// <summary>Reads the text of one level file, without holding it to the rules for shipped levels.</summary>
    public static LevelInfo ReadLevel(string name, string text, CellsDic cells)
    {
        var reader = new ContentReader(folder: null);
        Prepare(reader, () => cells);
        return reader.Read<LevelInfo>(ContentParser.Parse(name, text));
    }

    private static void Prepare(ContentReader reader, Func<CellsDic> cells)
    {
        CompactForms.AddTo(reader);
        StoryForms.AddTo(reader);
        reader.AddForm<LevelInfo>(node =>
            reader.Read<LevelFile>(node).ToLevel(WithIndexes(cells(), reader.OriginOf(cells()) ?? node, reader.OriginOf)));
    }

    /// <returns>The content, and a fault for each asset whose index could not be built.</returns>
    private static (LoadedContent Content, List<ContentException> Faults) Index(
        GameDictionary config, ContentNode root, ContentReader reader)
    {
        var content = new LoadedContent(config, new ContentIndex(config, root, reader));
        List<ContentException> faults = [];
        foreach (var asset in content.All<InitializableAsset>())
        {
            try
            {
                WithIndexes(asset.Value, asset.Node, content.PlaceOf);
            }
            catch (ContentException fault)
            {
                faults.Add(fault);
            }
        }

        return (content, faults);
    }

    private static T WithIndexes<T>(T asset, ContentNode origin, Func<object, ContentNode?> placeOf)
        where T : InitializableAsset
    {
        try
        {
            asset.InitIfRequired();
            return asset;
        }
        catch (DuplicateKeyException duplicate)
        {
            throw (placeOf(duplicate.Record) ?? origin).Error($"{duplicate.Key} is described twice");
        }
    }
}
