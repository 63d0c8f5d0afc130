/*
 * Draws one world object and keeps its picture in step with the model held by WorldController. A
 * change event for its id is shown at once or, when the info names a change animation, held back
 * for a delay and then played from the old sprite to the new. During that wait the old sprite is
 * held apart from the one to come. Previews write only to the renderer, so ending one can return
 * to the model's look.
 */
using TumbleNook.Game.Foundation;
using TumbleNook.Game.World.Landscape;

namespace TumbleNook.Game.World.Buildings;

/// <summary>The picture of one world object, which follows its model.</summary>
public sealed class Building : Node
{
    public const float BuildAnimationDelay = 0.5f;
    public const float ChangeAnimationDelay = 0.5f;

    private readonly WorldController _worldController;
    private readonly WorldView _worldView;
    private readonly IObjectChangeStateAnimation? _changeStateAnimation;
    private SpriteId _nextSprite;
    private SpriteId _modelSprite;
    private SpriteId? _heldSprite;

    public Building(
        BuildingInfo info, WorldView worldView, WorldController worldController, Instantiator instantiator, AssetLibrary assets)
    {
        (Info, Name, _worldView, _worldController) = (info, info.Id, worldView, worldController);
        _changeStateAnimation = info.ChangeAnimation switch
        {
            ChangeAnimationType.Fade => new ChangeAnimationFade(),
            ChangeAnimationType.Scale => new ChangeAnimationScale(),
            _ => null,
        };

        AnimationSpriteRenderer = Add(new WorldPicture(assets).StandAt(info.Position));
        SpriteRenderer = Add(new WorldPicture(assets).StandAt(info.Position));
        AnimationsPivot = Add(new Node());
        if (info.Rebuild)
            LongTapHandler = SpriteRenderer.Add(instantiator.Create<BuildingLongTapHandler>(info.Id).Stretched());

        WhileEnabled(
            () => worldController.ObjectChangedEvent += OnObjectChanged,
            () => worldController.ObjectChangedEvent -= OnObjectChanged);
    }

    /// <summary>Carries the world object's id.</summary>
    public event Action<string>? onShowModel;

    public BuildingInfo Info { get; }

    public WorldObjectModel? Model => _worldController.GetWorldObjectModel(Info.Id);

    public WorldPicture SpriteRenderer { get; }

    /// <summary>Holds the old look, behind the new one, while a change plays.</summary>
    public WorldPicture AnimationSpriteRenderer { get; }

    /// <summary>The parent of its decorations.</summary>
    public Node AnimationsPivot { get; }

    /// <summary>None when it cannot be rebuilt.</summary>
    public BuildingLongTapHandler? LongTapHandler { get; }

    /// <summary>The seconds that a change takes to play out.</summary>
    public float ChangeAnimationDuration
    {
        get
        {
            // Addition binds before ??, so without an animation the sum is null and the result 0,
            // not 0.5. With a one-second animation it is 1.5, and with the dust as well 0.5 +
            // max(2.4, 1.5) = 2.9.
            var change = _changeStateAnimation?.Duration + ChangeAnimationDelay ?? 0;
            return Info.ShowBuildAnimation ? BuildAnimationDelay + Math.Max(WorldBuildObjectAnimation.Duration, change) : change;
        }
    }

    public void ShowPreview(int variation) => SpriteRenderer.Showing(Info.GetVariationByIndex(variation).WorldView);

    public void HidePreview() => ShowModel();

    /// <summary>While a change waits for its animation, the look from before it.</summary>
    public void ShowModel()
    {
        SpriteRenderer.Showing(_modelSprite = _heldSprite ?? GetSpriteForModel(Model));
        onShowModel?.Invoke(Info.Id);
    }

    /// <summary>
    /// Changes raised while disabled are not heard, so the model is read again here.
    /// </summary>
    protected override void OnEnabled() => ShowModel();

    /// <summary>
    /// A selected variation wins even in state 0. A missing model looks like state 0, and any other
    /// state must be a valid index into States.
    /// </summary>
    private SpriteId GetSpriteForModel(WorldObjectModel? model) => model switch
    {
        { IsVariationSelected: true } => Info.GetVariationByIndex(model.Variation).WorldView,
        null or { State: 0 } => Info.States.FirstOrDefault(),
        _ => Info.States[model.State],
    };

    private void OnObjectChanged(WorldObjectModel model)
    {
        if (model.Id != Info.Id)
            return;
        if (Info.ShowBuildAnimation)
            this.After(BuildAnimationDelay, () => _worldView.ShowBuildAnimation(Info.Position, Info.BuildAnimationScale));
        if (_changeStateAnimation is not { } animation)
        {
            ShowModel();
            return;
        }

        // The new look comes under the dust: a preview that ends meanwhile goes back to the old one.
        (_nextSprite, _heldSprite) = (GetSpriteForModel(model), _heldSprite ?? _modelSprite);
        // With dust the wait is 0.5 + 0.5 = 1 second, half a second into the cloud. The callback
        // reads _nextSprite when it fires, so a further change during the wait is the one played.
        this.After(ChangeAnimationDelay + (Info.ShowBuildAnimation ? BuildAnimationDelay : 0), () =>
        {
            _heldSprite = null;
            // Play starts from whatever the renderer shows, which may be a preview, so the old
            // look is put back first.
            SpriteRenderer.Showing(_modelSprite);
            animation.Play(this, _modelSprite = _nextSprite);
            onShowModel?.Invoke(Info.Id);
        });
    }
}
