/*
 * ValueType chooses which of the configured fields GetValue reads; the others are ignored. The
 * derived records add only the interpolation for their number type.
 */
namespace TumbleNook.Game.Foundation;

/// <summary>A configured number that is fixed, drawn from a range or picked from a list.</summary>
public abstract record LerpableListableValue<T>
    where T : struct
{
    public ValueMode ValueType { get; init; }

    public T SingleValue { get; init; }

    public T FirstBetweenValue { get; init; }

    public T SecondBetweenValue { get; init; }

    public IReadOnlyList<T> ArrayValues { get; init; } = [];

    /// <summary>
    /// Single makes no draw, nor does a list of one value, but Between draws even when its bounds
    /// are equal. A changed mode can therefore shift the later draws of a seeded random.
    /// </summary>
    public T GetValue(IRandom random) => ValueType switch
    {
        ValueMode.Single => SingleValue,
        ValueMode.Between => Lerp(FirstBetweenValue, SecondBetweenValue, random.Unit()),
        ValueMode.List => ArrayValues.GetRandom(random),
        _ => throw new ArgumentOutOfRangeException(nameof(ValueType), ValueType, null),
    };

    protected abstract T Lerp(T first, T second, float amount);
}

public enum ValueMode
{
    Single = 0,
    Between = 1,
    List = 2,
}

public sealed record LerpableListableInt : LerpableListableValue<int>
{
    /// <summary>
    /// Rounds to the nearest whole number, and halves to the even one: from 1 to 4, an amount of
    /// 0.5 gives 2.5 and so 2.
    /// </summary>
    protected override int Lerp(int first, int second, float amount) =>
        (int)MathF.Round(first + amount * (second - first), MidpointRounding.ToEven);
}

public sealed record LerpableListableFloat : LerpableListableValue<float>
{
    protected override float Lerp(float first, float second, float amount) => first + amount * (second - first);
}
