namespace TumbleNook.Game.App.Saving.Repair;

/// <summary>What has been found wrong with one save.</summary>
internal sealed class Faults
{
    private readonly List<string> _found = [];

    public IReadOnlyList<string> Found => _found;

    /// <returns><paramref name="isWrong"/>, so that the cure can follow in an <c>if</c>.</returns>
    public bool Note(bool isWrong, string what)
    {
        if (isWrong)
            _found.Add(what);
        return isWrong;
    }

    public void Drop<T>(List<T> entries, Func<T, bool> isWrong, Func<T, string> describe) =>
        entries.RemoveAll(entry => isWrong(entry) && Note(true, $"{describe(entry)} is dropped"));
}
