namespace TumbleNook.Game.StoryBook;

/// <summary>How many times each piece of a picture was obtained.</summary>
public sealed class PuzzleProgress()
{
    public PuzzleProgress(int count)
        : this() => puzzlesOpened = new int[count];

    public int[] puzzlesOpened { get; set; } = [];

    /// <summary>An index outside the picture reads as an open piece and cannot be written.</summary>
    public int this[int index]
    {
        get => Contains(index) ? puzzlesOpened[index] : 1;
        set
        {
            if (Contains(index))
                puzzlesOpened[index] = value;
        }
    }

    public int GetSize() => puzzlesOpened.Length;

    public int GetCompleteSize() => puzzlesOpened.Count(times => times > 0);

    private bool Contains(int index) => index >= 0 && index < puzzlesOpened.Length;
}
