namespace TumbleNook.Game.Config;

/// <summary>A picture that some themes replace. Every sprite is loaded on demand, so this serves backgrounds too.</summary>
public sealed class SkinnableSpriteInfo
{
    public SpriteId Sprite { get; init; }

    public SkinnableSpriteItemInfo[] CustomSprites { get; init; } = [];

    public SpriteId GetSprite(ThemeId themeId)
    {
        if (themeId == ThemeId.Default)
            return Sprite;

        foreach (var item in CustomSprites)
        {
            if (item.Theme == themeId)
                return item.Sprite;
        }

        return Sprite;
    }
}

public readonly record struct SkinnableSpriteItemInfo(ThemeId Theme, SpriteId Sprite);
