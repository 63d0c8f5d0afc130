using TumbleNook.Game.Ui;

namespace TumbleNook.Game.Blast.View.Hud;

public sealed class GoalProjectile(GameDictionary dictionary, ThemeModel themeModel, AssetLibrary assets) : Image
{
    /// <summary>The longer side of the icon, in squares.</summary>
    public float IconSizeInUnits { get; private set; }

    /// <param name="cellSize">The side of a square in canvas units.</param>
    public void Init(LevelGoalType goalType, float cellSize)
    {
        Sprite = dictionary.GoalsDic.GetGoalInfo(goalType).SkinnableIcon.GetSprite(themeModel.CurrentTheme);
        var size = assets.SizeOf(Sprite) / BoardGeometry.ArtUnitsPerCell;
        (IconSizeInUnits, Size) = (Math.Max(size.X, size.Y), size * cellSize);
    }
}
