using TumbleNook.Engine.Terrain;

namespace TumbleNook.Game.World.Characters;

/// <summary>
/// Chooses a character's facing, face and clip from its heading, speed, states and satiety, and turns its head.
/// </summary>
public sealed class CharacterAnimator : Node
{
    public const int NoSatiety = -1;

    // As far as the drawings can be pushed, in the rig's own units and in degrees.
    private const float HeadShift = 10;
    private const float HeadTilt = 7;
    private const float EyeShift = 5;

    private static readonly string[] Facings = ["back", "side", "front", "side"];

    private readonly CharacterBodyInfo _body;
    private readonly Rig _rig;
    private readonly Node[] _heads;
    private readonly Node[] _eyes;
    private readonly List<string> _heldStates = [];
    private int _quarterTurns;
    private string? _gait;

    public CharacterAnimator(AssetLibrary assets, GameCharacterInfo info)
    {
        _body = info.Body;

        // Read ahead when a script places it, else now; its other sides and faces would otherwise be parsed in the frame in
        // which it turns.
        _rig = Add(new Rig(assets, info.Prefab, _body.Height));
        assets.Preload([info.Prefab]);
        (_heads, _eyes) = (_rig.Parts("head"), _rig.Parts("eyes"));
        Refresh();
    }

    public LookTarget LookTarget { get; } = new();

    /// <summary>A <see cref="PetState"/>, or <see cref="NoSatiety"/>.</summary>
    public int Satiety
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = NoSatiety;

    public void SetState(string name, bool value)
    {
        _heldStates.Remove(name);
        if (value)
            _heldStates.Add(name);
        Refresh();
    }

    public void PlayAnimation(string triggerName) => _rig.Play(triggerName, loop: false);

    /// <summary>Called every frame.</summary>
    public void Show(float yaw, float speed, Vector3 eyePosition)
    {
        var quarterTurns = (int)MathF.Round(yaw / 90) % Facings.Length;
        var gait = speed > _body.WalkSpeed ? "Run" : speed > 0 ? "Walk" : null;
        if (quarterTurns != _quarterTurns || gait != _gait)
        {
            (_quarterTurns, _gait) = (quarterTurns, gait);
            Refresh();
        }

        LookTarget.Update(DeltaTime);
        var sight = Projection.Flatten(LookTarget.Target - eyePosition);
        TurnHead(sight / Math.Max(sight.Length(), 1) * _rig.Scale * LookTarget.Weight);
    }

    private void TurnHead(Vector2 direction)
    {
        foreach (var head in _heads)
            (head.Position, head.Rotation) = (direction * HeadShift * _rig.Unit, -direction.X * HeadTilt);
        foreach (var eyes in _eyes)
            eyes.Position = direction * EyeShift * _rig.Unit;
    }

    private void Refresh()
    {
        var satiety = Satiety == NoSatiety ? null : ((PetState)Satiety).ToString();
        var mood = _heldStates.FindLast(state => !_rig.Animator.Has(state)) ?? satiety?.ToLowerInvariant() ?? "normal";
        _rig.Skins = [Facings[_quarterTurns], mood];
        _rig.Animator.Idle = _gait ?? _heldStates.FindLast(_rig.Animator.Has) ?? "Idle" + satiety;

        // The side view looks right.
        _rig.Scale = new Vector2(_quarterTurns == Facings.Length - 1 ? -1 : 1, 1);
    }
}
