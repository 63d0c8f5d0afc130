namespace TumbleNook.Game.Ui.Widgets;

/// <summary>A nudge that repeats after a rest for as long as this node is enabled. Add it under the view it moves.</summary>
public abstract class IdleAnimation(Node target, float restSeconds) : Node
{
    private Tween? _loop;
    private (Vector2 Position, Vector2 Scale)? _rest;

    protected abstract Tween Nudge(Node view);

    protected override void OnEnabled() =>
        _loop = this.Sequence()
            .Wait(restSeconds)
            .Call(() => _rest = (target.Position, target.Scale))
            .Append(Nudge(target))
            .Call(() => _rest = null)
            .Loop();

    protected override void OnDisabled()
    {
        _loop?.Kill();
        if (_rest is { } rest)
            (target.Position, target.Scale, _rest) = (rest.Position, rest.Scale, null);
    }
}

/// <summary>Draws the eye to a button that has been left alone.</summary>
public sealed class IdleButtonAnimation(Node button, float idleStateDuration = 15) : IdleAnimation(button, idleStateDuration)
{
    protected override Tween Nudge(Node view) => view.PunchScale(0.25f, 1, vibrations: 4, elasticity: 0.5f);
}

public sealed class JumpIconAnimation(Node icon) : IdleAnimation(icon, restSeconds: 5)
{
    protected override Tween Nudge(Node view) => view.PunchPosition(new Vector2(0, 50), 1, vibrations: 6, elasticity: 1);
}
