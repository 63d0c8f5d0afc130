/*
 * Keeps a random id in a small text file in the data folder: a later start reads back what an
 * earlier one wrote, and a failed read or write leaves an id for this run alone.
 */
using System.Text;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App;

/// <summary>What identifies this installation: made at random at the first start, so it says nothing about the machine.</summary>
public sealed record UserId(string Value)
{
    private const string FileName = "device-id.txt";
    private const string Format = "N";

    public static UserId LoadOrCreate(string dataFolder, ZuvLogger logger)
    {
        var path = Path.Combine(dataFolder, FileName);
        // Made before the file is touched, so that the catch below still has an id to return.
        var fresh = new UserId(Guid.NewGuid().ToString(Format));
        try
        {
            var text = File.Exists(path) ? BoundedFile.ReadAllText(path, BoundedFile.SmallRecordBytes) : "";
            // Only 32 hex digits without dashes pass; a missing file's empty text fails here and
            // is replaced.
            if (Guid.TryParseExact(text, Format, out var stored))
                return new UserId(stored.ToString(Format));

            Files.WriteAtomically(path, Encoding.UTF8.GetBytes(fresh.Value));
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            logger.LogWarning("UserId @LoadOrCreate: the id lasts only for this run: {0}", error.Message);
        }

        return fresh;
    }

    public override string ToString() => Value;
}
