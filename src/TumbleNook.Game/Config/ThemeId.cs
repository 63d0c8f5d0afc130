namespace TumbleNook.Game.Config;

/// <summary>The look of the level screens, one for each pet.</summary>
public enum ThemeId
{
    Default = 0,
    Husky = 1,
    FoxRed = 2,
    Parrot = 3,
    OtterGray = 4,
    FoxGray = 5,
    OtterRed = 6,
    Cat = 7,
    Squirrel = 8,
    Racoon = 9,
}
