using TumbleNook.Game.World;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Characters;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Bench;

/// <summary>The restored valley with the whole cast in it: left alone, and toured at the widest zoom.</summary>
public sealed class WorldBenchmark : IBenchmark
{
    /// <summary>The first lap, in which each patch of ground is rasterised, falls into the warm-up.</summary>
    private const float LapSeconds = 4;

    private static readonly Vector3 ValleyMiddle = new(2000, 0, -3000);
    private static readonly Vector3 TourRadius = new(1000, 0, 1400);

    public string Name => "world";

    public IEnumerable<Measurement> Run()
    {
        using var game = SavedGames.PastTheStory();
        var config = game.Get<GameDictionary>();
        game.BuildEverything();
        foreach (var pet in config.PetsDic.AllPets)
            game.Get<WorldController>().AddPet(pet);
        foreach (var (index, person) in ((string[])["Mira", "Bram"]).Index())
        {
            game.Get<CharactersController>().AddCharacter(
                person, config.WorldDic.Valley.Camera.StartPoint + index * 150 * Vector3.UnitX, 180);
        }

        var idle = Frames.MeasureIdle("world", game.Host);
        var camera = game.WaitFor<WorldCameraController>();
        camera.SetZoom(config.WorldDic.Valley.Camera.MaxSize);
        return [.. idle, .. Frames.Measure("world tour", game.Host, Tour)];

        void Tour()
        {
            var (sin, cos) = MathF.SinCos((float)game.Stage.Time * MathF.Tau / LapSeconds);
            camera.SetLookPosition(ValleyMiddle + TourRadius * new Vector3(cos, 0, sin));
        }
    }
}
