namespace TumbleNook.Game.Config.Story;

/// <summary>One step of a quest's script. The world plays it with the view registered for its type.</summary>
public interface IActionInfo
{
    ActionType ActionType { get; }
}

public abstract class BaseActionInfo(ActionType actionType) : IActionInfo
{
    public ActionType ActionType => actionType;
}
