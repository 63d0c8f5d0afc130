using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Loading;

/// <summary>Reads the configuration. Any fault is a <see cref="ContentException"/> that names file and place.</summary>
public static class ConfigLoader
{
    private const string RootFile = "config/game.json";
    private const string CellsFile = "config/cells.json";

    public static GameDictionary Load(string contentFolder) => Checked(ReadUnchecked(contentFolder), contentFolder);

    /// <summary>Leaves <see cref="ConfigRules"/> to a caller that wants every fault and not just the first.</summary>
    public static LoadedContent ReadUnchecked(string contentFolder)
    {
        var reader = new ContentReader(contentFolder);
        Prepare(reader, () => reader.ReadFile<CellsDic>(CellsFile));
        var config = reader.ReadFile<GameDictionary>(RootFile);
        return Index(config, reader.OriginOf(config)!, reader);
    }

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
        Checked(Index(candidate, new ContentNode(ContentKind.Object, name, root.Line, path: ""), reader), contentFolder);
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

    private static LoadedContent Index(GameDictionary config, ContentNode root, ContentReader reader)
    {
        var content = new LoadedContent(config, new ContentIndex(config, root, reader));
        foreach (var asset in content.All<InitializableAsset>())
            WithIndexes(asset.Value, asset.Node, content.PlaceOf);
        return content;
    }

    private static GameDictionary Checked(LoadedContent content, string contentFolder) =>
        ConfigRules.Check(content, contentFolder).FirstOrDefault() is { } fault ? throw fault : content.Config;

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
