/*
 * Ranks a pet's mood from 0, hungry, up to 3, happy.
 */
namespace TumbleNook.Game.Config.Story;

public enum PetState
{
    Hungry = 0,
    Sad = 1,
    Normal = 2,
    Happy = 3,
}
