/*
 * Maps each kind of action to two view templates: one that plays it for the player, and one for
 * auto-play, which must leave the world in the same state without taking time. Three helpers build
 * the entries, and Instant and Show both go through Twins. A player chooses one side of the pair
 * with a selector, as ActionPlayer does with ActionView. The table is built once, when the class
 * is first used, and cannot be changed afterwards.
 */
using System.Collections.Frozen;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.World.Actions.AutoPlay;

namespace TumbleNook.Game.World.Actions;

/// <param name="AutoPlayView">The twin that has the same lasting effect and finishes at once.</param>
public sealed record ActionViewInfo(ActionType ActionType, Template ActionView, Template AutoPlayView);

/// <summary>Which views play each kind of action.</summary>
public static class ActionViews
{
    /// <summary>
    /// Choose the helper by what the action leaves behind. Twins suits one that takes time and has
    /// a lasting effect, as CharacterMove does; Instant one that is done at once, as PetAdd is;
    /// Show one that leaves nothing to keep, as Pause does. Using Show for a lasting change would
    /// lose that change under auto-play. The action type is the key, so give each type a single
    /// entry; a type left out has no views to look up.
    /// </summary>
    public static FrozenDictionary<ActionType, ActionViewInfo> ByType { get; } = new[]
    {
        Twins<RewardActionView, RewardActionViewAutoPlay>(ActionType.Reward),
        Show<DialogActionView>(ActionType.Dialog),
        Twins<WorldObjectSetStateActionView, WorldObjectSetStateActionViewAutoPlay>(ActionType.WorldObjectSetState),
        Twins<WorldObjectSelectVariationActionView, WorldObjectSelectVariationActionViewAutoPlay>(
            ActionType.WorldObjectSelectVariation),
        Twins<CameraMoveActionView, CameraMoveActionViewAutoPlay>(ActionType.CameraMove),
        Show<ShowTitleActionView>(ActionType.TitleShow),
        Show<HideTitleActionView>(ActionType.TitleHide),
        Show<PauseActionView>(ActionType.Pause),
        Twins<TextInputActionView, TextInputActionViewAutoPlay>(ActionType.TextInput),
        Show<CameraFilterActionView>(ActionType.CameraFilter),
        Instant<CharacterAddActionView>(ActionType.CharacterAdd),
        Instant<CharacterRemoveActionView>(ActionType.CharacterRemove),
        Twins<CharacterSetPositionActionView, CharacterSetPositionActionViewAutoPlay>(ActionType.CharacterSetPosition),
        Instant<CharacterSetRotationActionView>(ActionType.CharacterSetRotation),
        Twins<CharacterMoveActionView, CharacterMoveActionViewAutoPlay>(ActionType.CharacterMove),
        Twins<CharacterRotateActionView, CharacterRotateActionViewAutoPlay>(ActionType.CharacterRotate),
        Instant<CharacterSetStateActionView>(ActionType.CharacterSetState),
        Show<CharacterPlayAnimationActionView>(ActionType.CharacterPlayAnimation),
        Twins<CharacterLookAtActionView, CharacterLookAtActionViewAutoPlay>(ActionType.CharacterLookAt),
        Twins<CharacterResetStatesActionView, CharacterResetStatesActionViewAutoPlay>(ActionType.CharacterResetStates),
        Instant<PetAddActionView>(ActionType.PetAdd),
        Instant<PetRemoveActionView>(ActionType.PetRemove),
        Instant<PetSetStateActionView>(ActionType.PetSetState),
        Twins<PetFeedActionView, PetFeedActionViewAutoPlay>(ActionType.PetFeed),
        Twins<PetMoveHomeActionView, PetMoveHomeActionViewAutoPlay>(ActionType.PetMoveHome),
        Show<LongTapActionView>(ActionType.LongTap),
        Show<PlaceholderActionView>(ActionType.Placeholder),
    }.ToFrozenDictionary(info => info.ActionType);

    /// <summary>
    /// The order of the type arguments matters: the first is played for the player, the second by
    /// auto-play. Both need only derive from BaseActionView, so the compiler does not notice if
    /// they are swapped.
    /// </summary>
    private static ActionViewInfo Twins<TView, TAutoPlay>(ActionType type)
        where TView : BaseActionView
        where TAutoPlay : BaseActionView => new(type, Template.Of<TView>(), Template.Of<TAutoPlay>());

    /// <summary>A view that finishes at once is its own twin.</summary>
    private static ActionViewInfo Instant<TView>(ActionType type)
        where TView : BaseActionView => Twins<TView, TView>(type);

    /// <summary>What is only for the eyes, auto-play skips.</summary>
    private static ActionViewInfo Show<TView>(ActionType type)
        where TView : BaseActionView => Twins<TView, SkippedActionViewAutoPlay>(type);
}
