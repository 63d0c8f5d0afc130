using TumbleNook.Game.Blast.View.Hud;

namespace TumbleNook.Game.Ui.Levels;

/// <summary>A level's goals in a well across a window, as large as asked for while they fit.</summary>
public class GoalsTray : Widget
{
    private const float Height = 226;
    private const float Margin = 30;

    private readonly GoalsContainer _goals;
    private readonly float _scale;

    public GoalsTray(GoalsContainer goals, float width, float scale)
        : base(width, Height)
    {
        _scale = scale;
        Add(new Image(Art.Kit.Well).Stretched(), _goals = goals);
    }

    protected override void Arrange()
    {
        base.Arrange();
        _goals.Scaled(Math.Min(_scale, (Size.X - 2 * Margin) / _goals.Size.X));
    }
}
