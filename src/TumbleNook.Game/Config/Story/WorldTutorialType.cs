namespace TumbleNook.Game.Config.Story;

/// <summary>Saves store the numbers and analytics reports the names. The continuous ones come again after each load.</summary>
public enum WorldTutorialType
{
    OpenQuestsWindow = 0,
    StartQuest = 1,
    Boosters = 2,
    ChooseWorldObject = 3,
    OpenLevelWindow = 4,
    ChooseFood = 5,
    OpenPetsTab = 6,
    FeedPet = 7,
    BuyTurns = 8,
    StartRebuild = 9,
    RebuildWorldObject = 10,
    BuyTurnsContinuous = 100,
    BoostersContinuous = 101,
}
