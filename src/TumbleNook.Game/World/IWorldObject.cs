namespace TumbleNook.Game.World;

/// <summary>A view that <see cref="WorldView"/> keeps in order, by layer and then by height.</summary>
public interface IWorldObject
{
    int SortOrder { set; }

    string Id { get; }

    int Layer { get; }

    Vector3 WorldPosition { get; }
}
