namespace Quillo.Content;

/// <summary>
/// One syllable of hers. <see cref="Sound"/> spells it: an optional start (h a breath before the voice, b or d a small
/// pop, ! a sharp start), the mouth shapes it moves through evenly (letters of <see cref="Vowel.TryOf"/>; a letter
/// written twice is held twice as long), and an optional end (p the lips shut, h a breath out after).
/// </summary>
/// <param name="Start">Seconds from the start of the sound.</param>
/// <param name="Pitch">Multiples of her own pitch at the start, middle and end, glided between.</param>
/// <param name="Voice">How much of it is voice rather than breath, 0 to 1.</param>
/// <param name="Breath">Air mixed in with the voice, 0 to 1.</param>
/// <param name="Vibrato">Depth of a slow wobble in pitch, as a fraction.</param>
public sealed record Syllable(
    float Start, float Length, string Sound, (float Start, float Middle, float End) Pitch,
    float Loud = 1, float Voice = 1, float Breath = 0.06f, float Vibrato = 0);

/// <summary>Builds a list of syllables end to end, with pauses.</summary>
public sealed class Utterance
{
    private readonly List<Syllable> _syllables = [];
    private float _at;

    public IReadOnlyList<Syllable> Syllables => _syllables;

    /// <summary>A pitch that glides from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Utterance Say(string sound, float length, float from, float to, float loud = 1, float breath = 0.06f, float voice = 1, float vibrato = 0) =>
        Say(sound, length, (from, (from + to) / 2, to), loud, breath, voice, vibrato);

    public Utterance Say(string sound, float length, (float, float, float) pitch, float loud = 1, float breath = 0.06f, float voice = 1, float vibrato = 0)
    {
        _syllables.Add(new Syllable(_at, length, sound, pitch, loud, voice, breath, vibrato));
        _at += length;
        return this;
    }

    public Utterance Pause(float seconds)
    {
        _at += seconds;
        return this;
    }
}
