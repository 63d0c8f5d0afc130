using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

/// <summary>A player who plays the main levels meets every cell, overlay and goal, the bubble and portals.</summary>
public sealed class LevelsUseEverything : IContentRule
{
    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder)
    {
        var levels = content.Config.LevelsDic.LevelsInfo;
        string[] unused =
        [
            .. Unused("cell", levels.SelectMany(Mechanic.CellsIn)),
            .. Unused("overlay", levels.SelectMany(level => level.Modifiers)),
            .. Unused("overlay", levels.SelectMany(level => level.CellModifiers)),
            .. Unused("goal", levels.SelectMany(level => level.Goals).Select(goal => goal.GoalType)),
            .. levels.Any(level => level.PortalsInfo.Length > 0) ? [] : new[] { "a portal" },
        ];
        return unused.Select(kind => content.The<LevelsDic>().Error($"no level has {kind}"));
    }

    // The default of each of these enums means "none".
    private static IEnumerable<string> Unused<T>(string what, IEnumerable<T> used)
        where T : struct, Enum => Enum.GetValues<T>().Except([default, .. used]).Select(kind => $"the {what} {kind}");
}
