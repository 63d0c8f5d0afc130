/*
 * Shows one image whose sprite follows the number of layers. OnInit attaches and sizes it, Redraw
 * picks the sprite, and AnimateAppear adds a pop to the base class's fade.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Cells;

namespace TumbleNook.Game.Blast.View.Modifiers;

/// <summary>An overlay drawn as one picture for each number of layers.</summary>
public sealed class SpriteModifierView(CellViewServices services) : BaseModifierView(services)
{
    private const float AppearScale = 1.5f;

    private readonly Image _picture = new(default, 1);

    public override bool CanReactOnMiss => true;

    public override bool CanReactOnMoveEnd => true;

    /// <summary>
    /// Layers count from 1 and sprites from 0. With three sprites, state 1 takes index 0 and state
    /// 5 is held at index 2.
    /// </summary>
    public override void Redraw(CellCoordinates coordinates) =>
        _picture.Sprite = CustomInfo is SpriteModifierInfo { Sprites: var sprites }
            ? sprites[Math.Clamp(CellModel.ModifierState - 1, 0, sprites.Length - 1)]
            : default;

    public override void AnimateAppear()
    {
        base.AnimateAppear();
        _picture.PopFrom(AppearScale, AppearSeconds);
    }

    protected override void OnInit(CellInfo cellInfo) =>
        Add(_picture).Size = new Vector2(Math.Min(cellInfo.Width, cellInfo.Height));
}
