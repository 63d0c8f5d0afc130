/*
 * Runs a script as a chain of callbacks: Play stores the actions, PlayNext hands over the current
 * one, and the view's completion moves the index on and calls PlayNext again. Past the last
 * action, the subclass hears of it through OnScriptComplete. Views are kept by action type, so a
 * type that recurs gets the same view.
 */
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.World.Actions;

/// <summary>Hands a script's actions, one at a time, to their views. A view is made when it is first needed.</summary>
public abstract class BaseActionPlayer(Instantiator instantiator, Func<ActionViewInfo, Template> pickView) : Widget
{
    private readonly Dictionary<ActionType, BaseActionView> _actionViewsByType = [];
    private IActionInfo[] _actionInfos = [];
    private int _actionIndex;

    protected void Play(IActionInfo[] actions)
    {
        (_actionInfos, _actionIndex) = (actions, 0);
        PlayNext();
    }

    protected abstract void OnScriptComplete(bool wasEmpty);

    private void PlayNext()
    {
        if (_actionIndex < _actionInfos.Length)
            PlayAction(_actionInfos[_actionIndex]);
        else
            OnScriptComplete(wasEmpty: _actionInfos.Length == 0);
    }

    private void PlayAction(IActionInfo action)
    {
        var type = action.ActionType;
        if (!_actionViewsByType.TryGetValue(type, out var view))
            view = _actionViewsByType[type] = Add((BaseActionView)pickView(ActionViews.ByType[type])(instantiator));
        // This must precede Play, which may complete before it returns. Set afterwards, it would
        // switch a finished view back on.
        view.Active = true;
        view.Play(action, OnActionComplete);
    }

    private void OnActionComplete()
    {
        // Switched off before the next action starts, because that action may need this same view.
        _actionViewsByType[_actionInfos[_actionIndex++].ActionType].Active = false;
        PlayNext();
    }
}
