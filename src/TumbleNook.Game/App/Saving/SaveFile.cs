using System.Text.Json;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Saving;

/// <summary>The save on disk. Nothing that goes wrong here throws, and nothing destroys what the file held.</summary>
public sealed class SaveFile(string path, ZuvLogger logger)
{
    private byte[] _lastWritten = [];
    private bool _mustNotOverwrite;

    public bool Exists => File.Exists(path);

    /// <summary>How many times this run has written the file.</summary>
    public int WriteCount { get; private set; }

    /// <summary>The stored document. A file that cannot be read is set aside under another name and counts as none.</summary>
    public SaveModel? Read()
    {
        try
        {
            return Exists ? SaveJson.Read(File.ReadAllBytes(path)) : null;
        }
        catch (Exception error) when (error is JsonException || error.IsFileFailure())
        {
            logger.LogError("SaveFile @Read: the save is unreadable, starting a new game: {0}", error.Message);
            SetAside();
            return null;
        }
    }

    public void Write(SaveModel saveModel)
    {
        // Most requests follow a counter being set to the value it had, and the disk is by far the slowest step.
        var content = SaveJson.Write(saveModel);
        if (_mustNotOverwrite || (content.AsSpan().SequenceEqual(_lastWritten) && Exists))
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Files.WriteAtomically(path, content);
            _lastWritten = content;
            WriteCount++;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            logger.LogError("SaveFile @Write: the game was not saved: {0}", error.Message);
        }
    }

    private void SetAside()
    {
        var freeName = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !Path.Exists(name));
        try
        {
            File.Move(path, freeName);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            _mustNotOverwrite = true;
            logger.LogError("SaveFile @SetAside: the old save cannot be moved, so this run is not saved: {0}", error.Message);
        }
    }
}
