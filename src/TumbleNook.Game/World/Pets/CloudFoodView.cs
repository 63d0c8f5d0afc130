/*
 * Shows a cloud with a food icon in it, on two independent animations. The container bobs up and
 * down, while a looping sequence fades in the cloud and then the icon, holds them, and fades them
 * out in reverse. From the first fade to the last, that takes 0.6 + 0.6 + 9 + 0.9 + 0.9 = 12
 * seconds.
 */
namespace TumbleNook.Game.World.Pets;

/// <summary>The thought of food that comes and goes over a hungry pet. Its origin is the tip of the cloud's tail.</summary>
public sealed class CloudFoodView : Node
{
    private const float StartDelaySeconds = 1;
    private const float FadeInSeconds = 0.6f;
    private const float HoldSeconds = 9;
    private const float FadeOutSeconds = 0.9f;
    private const float BobSeconds = 3;
    private const float BobHeight = 10;

    public CloudFoodView(SpriteId food)
    {
        var cloud = new Image(Art.World.ThoughtCloud) { Alpha = 0, Pivot = Anchor.Bottom };
        var icon = new Image(food, 76) { Alpha = 0 }.At(0, 87);
        var container = Add(new Node().At(0, -BobHeight).With(cloud, icon));
        // The container starts at -10, so each swing covers 20 units around the origin.
        container.MoveYTo(BobHeight, BobSeconds, Ease.InOutQuad).After(StartDelaySeconds).Loop(yoyo: true);
        this.Sequence()
            .Append(cloud.FadeTo(1, FadeInSeconds))
            .Append(icon.FadeTo(1, FadeInSeconds))
            .Wait(HoldSeconds)
            .Append(icon.FadeTo(0, FadeOutSeconds))
            .Append(cloud.FadeTo(0, FadeOutSeconds))
            .After(StartDelaySeconds)
            .Loop();
    }

    public int SortOrder
    {
        set => Sorting = new Sorting(WorldLayers.Overhead, value);
    }
}
