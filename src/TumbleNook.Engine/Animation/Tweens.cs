namespace TumbleNook.Engine.Animation;

/// <summary>The verbs of motion: <c>star.ScaleTo(1, 0.8f, Ease.OutElastic).After(0.2f).Then(ShowRewards)</c>.</summary>
public static class Tweens
{
    extension(Node node)
    {
        /// <summary>A delayed call that dies with the node.</summary>
        public Tween After(float seconds, Action action) => new ValueTween(node, seconds, default, null).Then(action);

        public Sequence Sequence() => new(node);

        /// <summary>Hands the eased progress, 0 to 1, to <paramref name="set"/> every frame.</summary>
        public Tween Animate(float seconds, Action<float> set, Ease ease = default) =>
            new ValueTween(node, seconds, ease, () => set);

        /// <summary>Hands a value on its way between two numbers to <paramref name="set"/> every frame.</summary>
        public Tween Animate(float from, float to, float seconds, Action<float> set, Ease ease = default) =>
            node.Animate(seconds, t => set(float.Lerp(from, to, t)), ease);

        public Tween MoveTo(Vector2 position, float seconds, Ease ease = default) =>
            From(node, () => node.Position, (from, t) => node.Position = Vector2.Lerp(from, position, t), seconds, ease);

        public Tween MoveXTo(float x, float seconds, Ease ease = default) =>
            From(node, () => node.Position.X, (from, t) => node.At(float.Lerp(from, x, t), node.Position.Y), seconds, ease);

        public Tween MoveYTo(float y, float seconds, Ease ease = default) =>
            From(node, () => node.Position.Y, (from, t) => node.At(node.Position.X, float.Lerp(from, y, t)), seconds, ease);

        /// <summary>Follows a Catmull-Rom spline through the world points, at a speed that only the ease varies.</summary>
        public Tween MoveAlong(IReadOnlyList<Vector2> points, float seconds, Ease ease = default)
        {
            var spline = new Spline(points);
            return node.Animate(seconds, t => node.WorldPosition = spline.At(t), ease);
        }

        public Tween ScaleTo(float scale, float seconds, Ease ease = default) => node.ScaleTo(new Vector2(scale), seconds, ease);

        public Tween ScaleTo(Vector2 scale, float seconds, Ease ease = default) =>
            From(node, () => node.Scale, (from, t) => node.Scale = Vector2.Lerp(from, scale, t), seconds, ease);

        /// <summary>Shrinks the node to nothing now, and grows it back with an overshoot unless another ease is given.</summary>
        public Tween PopIn(float seconds, Ease? ease = null) => node.Scaled(0).ScaleTo(1, seconds, ease ?? Ease.OutBack);

        /// <summary>Jumps to that scale now, and settles back on the full size with an overshoot.</summary>
        public Tween PopFrom(float scale, float seconds) => node.Scaled(scale).ScaleTo(1, seconds, Ease.OutBack);

        public Tween RotateTo(float degrees, float seconds, Ease ease = default) =>
            From(node, () => node.Rotation, (from, t) => node.Rotation = float.Lerp(from, degrees, t), seconds, ease);

        public Tween FadeTo(float alpha, float seconds, Ease ease = default) =>
            From(node, () => node.Alpha, (from, t) => node.Alpha = float.Lerp(from, alpha, t), seconds, ease);

        public Tween TintTo(Color tint, float seconds, Ease ease = default) =>
            From(node, () => node.Tint, (from, t) => node.Tint = Color.Lerp(from, tint, t), seconds, ease);

        /// <summary>
        /// Swings the scale about its present value and settles there. Elasticity is the share of the back swing.
        /// </summary>
        public Tween PunchScale(float amount, float seconds, int vibrations = 4, float elasticity = 0.5f) =>
            From(node, () => node.Scale, (from, t) => node.Scale = from + new Vector2(amount * Swing(t, vibrations, elasticity)),
                seconds, Ease.Linear);

        public Tween PunchPosition(Vector2 amount, float seconds, int vibrations = 6, float elasticity = 1) =>
            From(node, () => node.Position, (from, t) => node.Position = from + amount * Swing(t, vibrations, elasticity),
                seconds, Ease.Linear);
    }

    private static ValueTween From<T>(Node node, Func<T> read, Action<T, float> set, float seconds, Ease ease) =>
        new(node, seconds, ease, () =>
        {
            var from = read();
            return t => set(from, t);
        });

    private static float Swing(float t, int vibrations, float elasticity)
    {
        var wave = MathF.Sin(t * MathF.PI * Math.Max(vibrations, 1));
        return (1 - t) * (wave < 0 ? wave * elasticity : wave);
    }
}
