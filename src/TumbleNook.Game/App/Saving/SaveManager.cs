using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Saving.Repair;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Saving;

/// <summary>
/// Brings every stateful service up from the save when it is made, then rewrites the file whenever one of them changes.
/// Nothing is written while a quest plays, so quitting in the middle of one rolls it back, price included.
/// </summary>
public sealed class SaveManager
{
    private readonly IReadOnlyList<ISavable> _savables;
    private readonly SaveFile _file;
    private readonly ZuvLogger _logger;
    private readonly Queue<Action> _awaitingWrite = [];
    private SaveModel _saveModel = new();
    private bool _needSaveOnEnable;
    private bool _isSaving;

    public SaveManager(
        IReadOnlyList<ISavable> savables,
        SaveFile file,
        SaveRepair repair,
        QuestsManager questsManager,
        AutoPlayQuestsManager autoPlayQuestsManager,
        CloudSaveManager cloudSave,
        ZuvLogger logger)
    {
        _savables = savables;
        _file = file;
        _logger = logger;

        questsManager.BeforeQuestStartedEvent += (_, _) => SaveEnabled = false;
        questsManager.QuestCompletedEvent += (_, _) => SaveEnabled = true;
        autoPlayQuestsManager.AutoPlayStartedEvent += SetDefaults;
        autoPlayQuestsManager.AutoPlayBeforeQuestStartedEvent += (_, _) => SaveEnabled = false;
        autoPlayQuestsManager.AutoPlayQuestCompletedEvent += (_, _) => SaveEnabled = true;
        ForEachSavable(savable => savable.NeedToSaveEvent += Save);

        IsFirstTime = !file.Exists;
        Load(repair);
        SaveEnabled = true;
        cloudSave.LocalSaveReplacedEvent += document => _saveModel = document;
        file.TroubleChanged += OnTroubleChanged;
    }

    /// <summary>The run started without a save file.</summary>
    public bool IsFirstTime { get; }

    /// <summary>All saves asked for while it is off become one write when it is switched on. Suspensions do not nest.</summary>
    public bool SaveEnabled
    {
        get;
        set
        {
            field = value;
            if (value && _needSaveOnEnable)
            {
                _needSaveOnEnable = false;
                Save();
            }
        }
    }

    /// <summary>
    /// For what cannot be taken back: runs the action once the file holds the present state. That is inside the call, unless a
    /// quest is playing or the file cannot be written, and then on the frame after a save lands, or as the game closes; if the
    /// run ends first, it is never.
    /// </summary>
    public void WhenSaved(Action action)
    {
        _awaitingWrite.Enqueue(action);
        Save();
    }

    /// <summary>Makes the player a new one. What no service owns stays in the document.</summary>
    public void ResetSaves()
    {
        ForEachSavable(savable => savable.NeedToSaveEvent -= Save);
        ForEachSavable(savable => savable.InitWithDefaultValues());
        ForEachSavable(savable => savable.NeedToSaveEvent += Save);
        Save();
    }

    private void Load(SaveRepair repair)
    {
        if (_file.Read(out var unreadable, NewGame) is { } stored)
        {
            if ((IReadOnlyList<string>)[.. unreadable, .. repair.Mend(stored)] is [_, ..] faults)
            {
                _file.KeepDamaged(string.Join("; ", faults));
                _needSaveOnEnable = true;
            }

            _saveModel = stored;
            ForEachSavable(savable => savable.Load(stored));
        }
        else
        {
            SetDefaults();
        }

        ForEachSavable(savable => savable.ActivateAfterLoad());
    }

    /// <summary>What a new player's save holds, for values that cannot be read. The services are loaded over it after.</summary>
    private SaveModel NewGame()
    {
        var newGame = new SaveModel();
        ForEachSavable(savable => savable.NeedToSaveEvent -= Save);
        ForEachSavable(savable => savable.InitWithDefaultValues());
        ForEachSavable(savable => savable.Save(newGame));
        ForEachSavable(savable => savable.NeedToSaveEvent += Save);
        return newGame;
    }

    private void SetDefaults()
    {
        _saveModel = new SaveModel();
        ResetSaves();
    }

    private void Save() => _file.Request(SaveNow);

    /// <summary>What waited for a save that failed is run once one lands, whichever save it was.</summary>
    private void OnTroubleChanged()
    {
        if (_file.Trouble == null && _awaitingWrite.Count > 0 && !_isSaving)
            Save();
    }

    private void SaveNow()
    {
        // A save that lands tells so from inside the write, where what waits for it is run anyway.
        var wasSaving = _isSaving;
        _isSaving = true;
        try
        {
            SaveState();
        }
        finally
        {
            _isSaving = wasSaving;
        }
    }

    private void SaveState()
    {
        if (!SaveEnabled)
        {
            _logger.LogInfo("Tried to save, but it is disabled");
            _needSaveOnEnable = true;
            return;
        }

        ForEachSavable(savable => savable.Save(_saveModel));

        // The disk's flushes take milliseconds, which a frame cannot spare; only what waits for the file waits for them, and
        // only while saves land. While they fail, the tries are the writer's and the schedule's, and what waits hears of the
        // one that lands.
        if (_awaitingWrite.Count == 0 || _file.Trouble != null)
        {
            _file.WriteSoon(_saveModel);
            return;
        }

        if (!_file.Write(_saveModel))
            return;

        while (_awaitingWrite.TryDequeue(out var action))
            action();
    }

    private void ForEachSavable(Action<ISavable> action)
    {
        foreach (var savable in _savables)
            action(savable);
    }
}
