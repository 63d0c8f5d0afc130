using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Visitors;

/// <summary>For developers: starts the visit whose id is typed in.</summary>
public sealed class EventPetsTestView : Row
{
    public EventPetsTestView(Kit kit, EventPetsController controller)
        : base(Kit.Gap)
    {
        var input = Add(kit.TextField("Visitor id", 520));
        Add(kit.Button("Visit", Tone.Neutral, () => controller.TestRunEvent(input.Value), 260, 120));
    }
}
