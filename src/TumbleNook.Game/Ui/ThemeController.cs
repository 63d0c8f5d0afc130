namespace TumbleNook.Game.Ui;

/// <summary>The look of the level screens: the default, or a pet's own during its bonus run.</summary>
public sealed class ThemeModel
{
    public ThemeId CurrentTheme { get; set; }
}

public sealed class ThemeController(ThemeModel model)
{
    public event Action<ThemeId>? CurrentThemeChangedEvent;

    public void SetCurrentTheme(ThemeId theme)
    {
        model.CurrentTheme = theme;
        CurrentThemeChangedEvent?.Invoke(theme);
    }
}
