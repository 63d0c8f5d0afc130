namespace TumbleNook.Tools.Synth;

public sealed record Chord(int Root, int[] Intervals)
{
    private const int Fifth = 7;

    /// <summary>Counting up from a fixed floor picks the nearest inversion, so an accompaniment moves by small steps.</summary>
    public int Tone(int number, int floor) =>
        From(floor).Where(pitch => Intervals.Contains(Interval(pitch))).ElementAt(number - 1);

    public int RootFrom(int floor) => From(floor).First(pitch => Interval(pitch) == 0);

    public int FifthFrom(int floor) => From(floor).First(pitch => Interval(pitch) == Fifth);

    private static IEnumerable<int> From(int floor) => Enumerable.InfiniteSequence(floor, 1);

    private int Interval(int pitch) => (pitch + Notation.Octave - Root) % Notation.Octave;
}
