namespace Quillo.Content;

/// <summary>Something that plays one note at a time into a buffer; a score names it by its key in <see cref="Instruments"/>.</summary>
public abstract class Instrument
{
    /// <summary>Seconds a note goes on sounding after it is let go.</summary>
    public abstract float Tail { get; }

    /// <summary>
    /// Adds one note, from the start of <paramref name="into"/>, held for <paramref name="held"/> samples and then let
    /// go. It writes at most <paramref name="held"/> samples plus <see cref="Tail"/>, and ends at silence.
    /// </summary>
    /// <param name="key">Semitones, 60 is middle C.</param>
    /// <param name="velocity">0 to 1.</param>
    public abstract void Play(Span<float> into, int key, int held, float velocity);

    protected int Length(Span<float> into, int held) => Math.Min(into.Length, held + Synth.Samples(Tail));
}

/// <summary>The instruments a score can name.</summary>
public static class Instruments
{
    private static readonly Dictionary<string, Instrument> ByName = new()
    {
        ["piano"] = new ElectricPiano(),
        ["musicbox"] = Partials.MusicBox,
        ["bell"] = Partials.Celesta,
        ["pluck"] = new Pluck(),
        ["guitar"] = new Guitar(),
        ["pad"] = new Pad(),
        ["bass"] = new Bass(),
        ["flute"] = new Flute(),
        ["chip"] = new Chip(),
        ["drums"] = new Drums(),
    };

    public static IEnumerable<string> Names => ByName.Keys;

    public static bool Has(string name) => ByName.ContainsKey(name);

    public static Instrument Get(string name) =>
        ByName.TryGetValue(name, out var instrument) ? instrument : throw new KeyNotFoundException($"No instrument called '{name}'.");
}
