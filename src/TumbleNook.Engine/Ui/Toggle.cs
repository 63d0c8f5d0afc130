namespace TumbleNook.Engine.Ui;

/// <summary>A button that flips between two looks.</summary>
public sealed class Toggle : Button
{
    private readonly Node _on;
    private readonly Node _off;

    public Toggle(float width, float height, Node on, Node off)
        : base(width, height)
    {
        (_off, _on) = (Add(off), Add(on.Hidden()));
        Clicked += () =>
        {
            IsOn = !IsOn;
            Changed?.Invoke(IsOn);
        };
    }

    /// <summary>Raised by the player's clicks only, not by setting <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _on.Active;
        set => (_on.Active, _off.Active) = (value, !value);
    }
}
