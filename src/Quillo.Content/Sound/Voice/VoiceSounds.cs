/*
 * Turns short phonetic scripts into cached voice clips. A table pairs an id with a function that
 * builds an utterance and with a loudness level; Get finds the entry, has VoiceSynth render the
 * syllables, and keeps the clip for later calls. Warm walks the table through Get ahead of need,
 * and Register hands resource loading a callback that also ends in Get, so these routes share one
 * cache. The script functions hold only data: spelling, length, pitch, loudness and breath, laid
 * end to end by Utterance.
 */
using System.Collections.Concurrent;

namespace Quillo.Content;

/// <summary>
/// Lumiora's wordless sounds, by id ("a/voice/giggle1"). Each renders once, on first use; that is safe from any thread.
/// </summary>
public static class VoiceSounds
{
    public const string Prefix = "a/voice/";

    // Loudest sample of a full-voiced sound (-3.1 dBFS); quiet ones are set lower.
    private const float Peak = 0.7f;

    /// <summary>
    /// The functions are stored uncalled, so no utterance is built until its clip is rendered.
    /// Level scales Peak: snore comes out at 0.7 * 0.45 = 0.315. Because rendering normalises the
    /// whole clip to that figure, loudness inside a script only balances its syllables against each
    /// other.
    /// </summary>
    private static readonly Dictionary<string, (Func<Utterance> Words, float Level)> Sounds = new()
    {
        [Prefix + "giggle1"] = (Giggle1, 1),
        [Prefix + "giggle2"] = (Giggle2, 1),
        [Prefix + "laugh"] = (Laugh, 1),
        [Prefix + "yay"] = (Yay, 1),
        [Prefix + "mmhm"] = (MmHm, 0.9f),
        [Prefix + "ooh"] = (Ooh, 1),
        [Prefix + "aww"] = (Aww, 0.9f),
        [Prefix + "yawn"] = (Yawn, 0.85f),
        [Prefix + "sigh"] = (Sigh, 0.6f),
        [Prefix + "hmph"] = (Hmph, 0.9f),
        [Prefix + "nom"] = (Nom, 0.9f),
        [Prefix + "mmm"] = (Mmm, 0.9f),
        [Prefix + "ew"] = (Ew, 0.9f),
        [Prefix + "hi"] = (Hi, 1),
        [Prefix + "ow"] = (Ow, 1),
        [Prefix + "hup"] = (Hup, 0.9f),
        [Prefix + "hee"] = (Hee, 1),
        [Prefix + "babble1"] = (Babble1, 0.9f),
        [Prefix + "babble2"] = (Babble2, 0.9f),
        [Prefix + "babble3"] = (Babble3, 0.9f),
        [Prefix + "snore"] = (Snore, 0.45f),
    };

    /// <summary>
    /// Holds Lazy values rather than clips because GetOrAdd may run its factory more than once when
    /// threads race. Just one Lazy is stored and returned to them all, so the costly render is not
    /// repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Rendered = new();

    public static IEnumerable<string> Ids => Sounds.Keys;

    /// <summary>Null for an id she has no sound for.</summary>
    public static AudioClip? Get(string id)
    {
        // Checked before the cache, so unknown ids leave no entry behind.
        if (!Sounds.TryGetValue(id, out var sound)) return null;
        return Rendered.GetOrAdd(id, _ => new Lazy<AudioClip>(() =>
        {
            // The noise seed is worked out from the id's characters, since string.GetHashCode can
            // differ between runs. Renaming an id therefore changes the fine texture of its sound.
            uint seed = 1;
            foreach (char c in id) seed = seed * 31 + c;
            // A letter that is no mouth shape makes this throw, and the Lazy then rethrows the
            // same exception on later calls for that id.
            return VoiceSynth.Render(id, sound.Words().Syllables, Peak * sound.Level, seed);
        })).Value;
    }

    private static int s_registered;

    /// <summary>Renders every sound on another thread at start-up, so that her first giggle in a room does not stop to make it.</summary>
    public static Task Warm() => Task.Run(() =>
    {
        // A Get for a clip being rendered here waits for it instead of starting another. An
        // exception ends the loop and faults the task.
        foreach (string id in Sounds.Keys) _ = Get(id);
    });

    /// <summary>Lets the game load them as resources by the same ids; calling it again changes nothing.</summary>
    public static void Register()
    {
        // Exchange returns the old value, so one caller alone sees 0, even when several arrive
        // together. The callback puts the prefix back because the table's keys are full ids.
        if (Interlocked.Exchange(ref s_registered, 1) == 0) Resources.RegisterPrefix(Prefix, name => Get(Prefix + name));
    }

    // ---- The sounds. Pitches are multiples of her own; lengths are seconds. ----

    private static Utterance Giggle1() => new Utterance()
        .Say("hi@", 0.085f, 1.35f, 1.25f, breath: 0.12f).Pause(0.035f)
        .Say("hi@", 0.08f, 1.3f, 1.2f, 0.9f, 0.12f).Pause(0.035f)
        .Say("hi@", 0.08f, 1.22f, 1.12f, 0.8f, 0.14f).Pause(0.04f)
        .Say("hi@", 0.1f, 1.15f, 1.0f, 0.65f, 0.16f);

    private static Utterance Giggle2() => new Utterance()
        .Say("hee", 0.075f, 1.05f, 1.1f, 0.8f, 0.12f).Pause(0.03f)
        .Say("hee", 0.075f, 1.2f, 1.25f, 0.9f, 0.12f).Pause(0.03f)
        .Say("hee", 0.085f, 1.35f, 1.3f, 1, 0.12f).Pause(0.05f)
        .Say("hii@", 0.16f, (1.3f, 1.25f, 1.05f), 0.7f, 0.18f);

    /// <summary>
    /// The closing h adds a puff lasting 0.12 s past the syllable, which fits within the 0.16 s
    /// tail the renderer leaves.
    /// </summary>
    private static Utterance Laugh() => new Utterance()
        .Say("ha@", 0.11f, 1.35f, 1.3f, breath: 0.14f).Pause(0.045f)
        .Say("ha@", 0.11f, 1.28f, 1.22f, 0.95f, 0.14f).Pause(0.045f)
        .Say("ha@", 0.11f, 1.2f, 1.12f, 0.9f, 0.15f).Pause(0.05f)
        .Say("ha@", 0.11f, 1.12f, 1.05f, 0.8f, 0.16f).Pause(0.06f)
        .Say("haa@h", 0.2f, (1.05f, 1.0f, 0.88f), 0.65f, 0.2f);

    /// <summary>
    /// Five shapes make four equal glides, so the mouth holds x from a quarter to three quarters of
    /// the way, around the pitch peak of 1.45 * 360 = 522 Hz.
    /// </summary>
    private static Utterance Yay() => new Utterance()
        .Say("ixxxi", 0.55f, (0.95f, 1.45f, 1.3f), breath: 0.05f, vibrato: 0.012f);

    private static Utterance MmHm() => new Utterance()
        .Say("mm", 0.2f, 0.98f, 0.94f, 0.85f).Pause(0.07f)
        .Say("hmm", 0.27f, (1.12f, 1.18f, 1.06f));

    private static Utterance Ooh() => new Utterance()
        .Say("huuoo", 0.62f, (0.95f, 1.4f, 1.05f), breath: 0.08f, vibrato: 0.015f);

    private static Utterance Aww() => new Utterance()
        .Say("awwwo", 0.85f, (1.2f, 1.02f, 0.8f), breath: 0.22f, vibrato: 0.01f);

    /// <summary>
    /// In "mh" the h comes last, so it is a breath out and does not delay the voice as a leading h
    /// does.
    /// </summary>
    private static Utterance Yawn() => new Utterance()
        .Say("h@aaawwwom", 1.75f, (0.85f, 1.25f, 0.72f), breath: 0.32f, vibrato: 0.008f)
        .Pause(0.05f)
        .Say("mh", 0.25f, 0.8f, 0.74f, 0.45f, 0.2f);

    private static Utterance Sigh() => new Utterance()
        .Say("haa@@h", 1.1f, (1.0f, 0.92f, 0.78f), breath: 0.6f, voice: 0.45f);

    /// <summary>
    /// Endings are stripped from the back, h and then p, so this one has both the quick lip stop
    /// and the puff.
    /// </summary>
    private static Utterance Hmph() => new Utterance()
        .Say("hmmph", 0.3f, (1.05f, 1.22f, 1.15f), breath: 0.1f);

    private static Utterance Nom() => new Utterance()
        .Say("nom", 0.22f, 1.0f, 1.05f).Pause(0.06f)
        .Say("nom", 0.26f, (1.1f, 1.08f, 0.95f), 0.9f);

    private static Utterance Mmm() => new Utterance()
        .Say("mmmm", 0.95f, (1.0f, 1.32f, 1.05f), breath: 0.04f, vibrato: 0.018f);

    private static Utterance Ew() => new Utterance()
        .Say("!iiuu", 0.45f, (1.25f, 1.15f, 0.92f), breath: 0.1f);

    private static Utterance Hi() => new Utterance()
        .Say("haaii", 0.42f, (1.0f, 1.35f, 1.25f), breath: 0.06f);

    private static Utterance Ow() => new Utterance()
        .Say("!aauu", 0.38f, (1.5f, 1.3f, 1.0f), breath: 0.1f);

    /// <summary>
    /// The v is a vowel here, and p cuts the voice off in 0.012 s instead of 0.06 s.
    /// </summary>
    private static Utterance Hup() => new Utterance()
        .Say("hvp", 0.16f, 1.2f, 1.26f);

    private static Utterance Hee() => new Utterance()
        .Say("hii", 0.32f, (1.1f, 1.35f, 1.45f), breath: 0.07f);

    // Speaking back: made-up words with a statement's fall, a question's rise and an excited run.
    private static Utterance Babble1() => new Utterance()
        .Say("ba", 0.12f, 1.1f, 1.15f).Say("di", 0.1f, 1.2f, 1.18f, 0.9f).Say("lu", 0.12f, 1.15f, 1.1f)
        .Say("ma", 0.15f, 1.1f, 1.05f).Pause(0.06f)
        .Say("no", 0.12f, 1.05f, 1.0f, 0.9f).Say("bii", 0.22f, (0.98f, 0.92f, 0.84f), 0.85f);

    /// <summary>
    /// Only b and d are consonant starts with a pop; l, m and n are mouth shapes that glide into
    /// the vowel.
    /// </summary>
    private static Utterance Babble2() => new Utterance()
        .Say("da", 0.11f, 1.0f, 1.02f).Say("me", 0.1f, 1.05f, 1.0f, 0.9f).Say("lo", 0.13f, 1.0f, 0.97f)
        .Pause(0.05f)
        .Say("bu", 0.1f, 0.98f, 1.0f, 0.9f).Say("naa", 0.26f, (1.05f, 1.2f, 1.45f));

    private static Utterance Babble3() => new Utterance()
        .Say("uai", 0.12f, 1.15f, 1.2f).Say("di", 0.08f, 1.25f, 1.2f).Say("da", 0.08f, 1.2f, 1.15f, 0.9f)
        .Say("bu", 0.09f, 1.2f, 1.3f).Pause(0.04f)
        .Say("mi", 0.09f, 1.3f, 1.25f).Say("iaa", 0.2f, (1.3f, 1.4f, 1.2f), vibrato: 0.01f);

    // Air in through the nose with a soft flutter of the throat, then out through loose lips.
    private static Utterance Snore() => new Utterance()
        .Say("h@o", 0.9f, 0.2f, 0.22f, breath: 0.8f, voice: 0.3f).Pause(0.2f)
        .Say("huuh", 0.6f, 0.9f, 0.8f, 0.6f, 0.7f, voice: 0.05f);
}
