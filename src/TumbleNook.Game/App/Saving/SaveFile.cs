using System.Text.Json;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Saving;

/// <summary>The save on disk. Reading and writing the document never throw, and never destroy what the file held.</summary>
public sealed class SaveFile(string path, ZuvLogger logger)
{
    private byte[] _lastWritten = [];
    private bool _isGathering;
    private Action? _gatheredSave;

    public bool Exists => File.Exists(path);

    /// <summary>How many times this run has written the file.</summary>
    public int WriteCount { get; private set; }

    /// <summary>The file holds something that this run must not overwrite.</summary>
    public bool IsSealed { get; private set; }

    public void Seal() => IsSealed = true;

    /// <summary>The file as it is; empty when there is none. Throws if the machine refuses.</summary>
    public byte[] ReadBytes()
    {
        RunGatheredSave();
        return Exists ? File.ReadAllBytes(path) : [];
    }

    /// <summary>
    /// Turns the many saves that one change asks for into one, made before this returns or sooner if the file's bytes are read.
    /// </summary>
    public void Gather(Action change)
    {
        _isGathering = true;
        try
        {
            change();
        }
        finally
        {
            _isGathering = false;
            RunGatheredSave();
        }
    }

    /// <summary>Runs the routine that writes this file: at once, except within <see cref="Gather"/>.</summary>
    public void Request(Action save)
    {
        _gatheredSave = save;
        if (!_isGathering)
            RunGatheredSave();
    }

    /// <summary>The stored document. A file that cannot be read is set aside under another name and counts as none.</summary>
    public SaveModel? Read() => Read(out _);

    /// <param name="unreadable">The values that could not be read, and have their defaults in the document.</param>
    public SaveModel? Read(out IReadOnlyList<string> unreadable)
    {
        unreadable = [];
        try
        {
            return Exists ? SaveJson.Read(File.ReadAllBytes(path), out unreadable) : null;
        }
        catch (Exception error) when (error is JsonException || error.IsFileFailure())
        {
            logger.LogError("SaveFile @Read: the save is unreadable, starting a new game: {0}", error.Message);
            Keep("unreadable", File.Move);
            return null;
        }
    }

    /// <returns>Whether the file now holds the document.</returns>
    public bool Write(SaveModel saveModel)
    {
        if (IsSealed)
            return false;

        // Most requests follow a counter being set to the value it had, and the disk is by far the slowest step.
        var content = SaveJson.Write(saveModel);
        if (content.AsSpan().SequenceEqual(_lastWritten) && Exists)
            return true;

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Files.WriteAtomically(path, content);
            _lastWritten = content;
            WriteCount++;
            return true;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            logger.LogError("SaveFile @Write: the game was not saved: {0}", error.Message);
            return false;
        }
    }

    /// <summary>Says what is wrong with the file, and keeps a copy of it as it is, before it is written over.</summary>
    public void KeepDamaged(string problem)
    {
        logger.LogError("SaveFile @KeepDamaged: the save is damaged: {0}", problem);
        Keep("damaged", File.Copy);
    }

    private void RunGatheredSave()
    {
        var save = _gatheredSave;
        _gatheredSave = null;
        save?.Invoke();
    }

    private void Keep(string suffix, Action<string, string> transfer)
    {
        var freeName = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.{suffix}-{n}").First(name => !Path.Exists(name));
        try
        {
            transfer(path, freeName);
            logger.LogInfo("SaveFile @Keep: the old save is kept as {0}", Path.GetFileName(freeName));
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            Seal();
            logger.LogError("SaveFile @Keep: the old save cannot be kept, so this run is not saved: {0}", error.Message);
        }
    }
}
