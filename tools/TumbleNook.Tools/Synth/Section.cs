namespace TumbleNook.Tools.Synth;

/// <summary>A stretch of a score: for each voice, and for the chords, a line of bars. A short line repeats to fill it.</summary>
public sealed class Section
{
    private readonly OrderedDictionary<string, List<Bar>> _lines = [];

    public int Length => _lines.Values.Select(bars => bars.Count).DefaultIfEmpty().Max();

    /// <summary>Several sections played at once. Where two have a line for the same voice, the later one holds.</summary>
    public static Section Layered(IEnumerable<Section> layers)
    {
        var section = new Section();
        foreach (var (name, bars) in layers.SelectMany(layer => layer._lines))
            section._lines[name] = bars;
        return section;
    }

    public void Append(string name, IEnumerable<Bar> bars) => _lines[name] = [.. _lines.GetValueOrDefault(name, []), .. bars];

    public Bar? BarOf(string name, int index) => _lines.TryGetValue(name, out var bars) ? bars[index % bars.Count] : null;
}

/// <summary>The steps share the bar's time evenly.</summary>
public sealed record Bar(string[] Steps, int LineNumber);
