namespace TumbleNook.Game.World.Characters;

/// <param name="Rotation">Degrees about the vertical axis: 0 faces +z, away from the player, and 90 faces right.</param>
public sealed record CharacterModel(string Id, Vector3 Position, float Rotation);
