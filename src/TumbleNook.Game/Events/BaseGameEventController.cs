using TumbleNook.Game.App.Levels;

namespace TumbleNook.Game.Events;

/// <summary>The rules of one kind of event. A controller hears level results from its creation until it is disposed.</summary>
public abstract class BaseGameEventController : IDisposable
{
    protected BaseGameEventController(GameManager gameManager)
    {
        GameManager = gameManager;
        gameManager.LevelWonEvent += OnBlastLevelWon;
        gameManager.LevelLostEvent += OnBlastLevelLost;
    }

    public event Action? NeedSaveEvent;

    public event Action<IReadOnlyList<RewardData>>? RewardGivenEvent;

    protected GameManager GameManager { get; }

    public abstract void Init(BaseEventInfo eventInfo, GameEventModel model);

    /// <summary>The special cells that the event puts on a starting board.</summary>
    public virtual IEnumerable<CellType> GetStartLevelBoosters() => [];

    public virtual bool ShowNoMoreTurnsOverlay() => true;

    public virtual bool ShowExitBlastOverlay() => true;

    public void Dispose()
    {
        GameManager.LevelWonEvent -= OnBlastLevelWon;
        GameManager.LevelLostEvent -= OnBlastLevelLost;
        GC.SuppressFinalize(this);
    }

    protected abstract void OnBlastLevelWon(LevelWon won);

    protected virtual void OnBlastLevelLost(LevelLost lost)
    {
    }

    protected void SetModelDirty() => NeedSaveEvent?.Invoke();

    protected void ReportRewardGiven(IReadOnlyList<RewardData> rewards) => RewardGivenEvent?.Invoke(rewards);
}

/// <summary>A controller whose configuration is a <typeparamref name="TInfo"/>.</summary>
public abstract class BaseGameEventController<TInfo>(GameManager gameManager) : BaseGameEventController(gameManager)
    where TInfo : BaseEventInfo
{
    protected TInfo Info { get; private set; } = null!;

    protected GameEventModel Model { get; private set; } = null!;

    public sealed override void Init(BaseEventInfo eventInfo, GameEventModel model) => (Info, Model) = ((TInfo)eventInfo, model);
}
