/*
 * Lists the pictures a player can choose and finds them by the id that saves store, not by their
 * place in the list.
 */
using TumbleNook.Engine.Content;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Config.Features;

public sealed class AvatarsDic
{
    public AvatarElement[] AvatarsList { get; init; } = [];

    /// <summary>
    /// Null when the list has no such id.
    /// </summary>
    public AvatarElement? Find(int id) => Array.Find(AvatarsList, avatar => avatar.Id == id);

    /// <summary>
    /// Draws from the whole list without looking at Restrictions, so a locked avatar can come up.
    /// </summary>
    public int GetRandomAvatarID(IRandom random) => AvatarsList.GetRandom(random).Id;
}

public sealed class AvatarElement
{
    /// <summary>Saves store it.</summary>
    [MustBeWritten]
    public int Id { get; init; }

    public SpriteId AvatarImg { get; init; }

    public SpriteId BLockedAvatarImg { get; init; }

    public RestrictionData[] Restrictions { get; init; } = [];

    /// <summary>How to unlock it.</summary>
    public Term HintText { get; init; }
}
