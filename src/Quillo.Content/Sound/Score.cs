/*
 * Turns score text into a Song, or throws a ScoreException that carries the line and column of the
 * mistake. A private Parser walks the text once with a single cursor, reading the header, then the
 * tracks, and then Assemble lays the sections out in the order of the form. Notes are first timed
 * in beats from the start of their own section and get their place in the song only in Assemble.
 * The header has to be read before the tracks, since the key signature and bar length are applied
 * while notes are parsed.
 */
using System.Globalization;

namespace Quillo.Content;

/// <summary>
/// Reads the score notation. Header lines come first, then one block for each track:
/// <code>
/// tempo 104            // quarter notes a minute
/// meter 4/4            // what a bar line | checks
/// key G                // sharps and flats on by default: C G D A E B F# C#, F Bb Eb Ab Db Gb Cb, or minors (Em, Dm...)
/// form A A B A         // the order in which sections play; the whole form loops
///
/// track lead flute volume 0.8 pan -0.2 reverb 0.3 octave 5
/// A: l8 v70 g a b > d | e4. d8 c4 &lt; b4 | [g b d]2 r2 |
/// B: ...
/// </code>
/// In a section: notes c d e f g a b, then + or # (sharp), - (flat), = (natural), ' or , (an octave up or down,
/// this note only), a length (4 a quarter, 8 an eighth, 12 an eighth triplet...), dots, ! (accent), ~ (tie to the
/// next note of the same pitch). r is a rest; [c e g] a chord, its length after the bracket; ( ... )3 repeats three
/// times. o5 sets the octave (c4 is middle C), &gt; and &lt; step it; l8 sets the length of notes that give none; v0 to v100
/// the velocity. | checks that a bar ends there. On drums: k kick, s snare, h closed hat, x shaker.
/// </summary>
public static class Score
{
    public const int KickKey = 36, SnareKey = 38, HatKey = 42, ShakerKey = 70;

    /// <summary>
    /// A new Parser for each call, so nothing carries over from one score to the next. The name
    /// goes into the Song and plays no part in parsing.
    /// </summary>
    public static Song Parse(string text, string name = "song") => new Parser(text, name).Parse();

    private sealed class Parser(string text, string name)
    {
        /// <summary>
        /// The cursor shared by the methods below. Most of them move it past what they read, while
        /// Peek, AtWord and IsComment only look.
        /// </summary>
        private int _at;
        /// <summary>
        /// Bar length is in quarter-note beats, whatever the meter's lower number. Both values
        /// stand when the header leaves the setting out.
        /// </summary>
        private double _tempo = 100, _barBeats = 4;
        /// <summary>
        /// Indexed by letter with a = 0; holds 1 for a sharp, -1 for a flat and 0 for a natural.
        /// </summary>
        private readonly int[] _keySignature = new int[7];
        /// <summary>
        /// The position is kept because a section that no track has is only discovered in Assemble,
        /// long after the cursor has passed its name.
        /// </summary>
        private readonly List<(string Name, int Line, int Column)> _form = [];
        private readonly List<TrackDraft> _tracks = [];

        public Song Parse()
        {
            ParseHeader();
            while (SkipSpace()) ParseTrack();
            if (_tracks.Count == 0) throw Error(_at, "a song needs at least one track");
            if (_form.Count == 0) throw Error(0, "a song needs a form line, such as: form A B");
            return Assemble();
        }

        // ---- Header and tracks ----

        private void ParseHeader()
        {
            while (SkipSpace())
            {
                int start = _at;
                string word = Word();
                switch (word)
                {
                    case "tempo":
                        _tempo = Number(0.1, 1000);
                        break;
                    case "meter":
                        int top = (int)Number(1, 32);
                        Expect('/');
                        int bottom = (int)Number(1, 64);
                        // Converted to quarter notes: 6/8 gives 6 * 4 / 8 = 3 beats.
                        _barBeats = top * 4.0 / bottom;
                        break;
                    case "key":
                        SetKey();
                        break;
                    case "form":
                        while (SkipInline())
                        {
                            int at = _at;
                            string section = Word();
                            if (section.Length == 0 || !char.IsUpper(section[0])) throw Error(at, "a section name starts with a capital letter");
                            var (line, column) = Position(at);
                            _form.Add((section, line, column));
                        }
                        break;
                    case "track":
                        // Steps back so that ParseTrack can read the word "track" itself.
                        _at = start;
                        return;
                    default:
                        throw Error(start, word.Length == 0 ? $"unexpected '{text[start]}'" : $"unknown setting '{word}' (tempo, meter, key, form or track)");
                }
                EndOfLine();
            }
        }

        private void SetKey()
        {
            SkipInline();
            int at = _at;
            string key = Word();
            // Word stops at '#', so a key such as F#m arrives in three pieces: "F", then '#', then
            // 'm'. Em comes whole from Word.
            if (_at < text.Length && (text[_at] == '#')) key += text[_at++];
            if (_at < text.Length && text[_at] == 'm') key += text[_at++];
            bool minor = key.EndsWith('m') && key.Length > 1;
            string tonic = minor ? key[..^1] : key;
            string[] majors = ["Cb", "Gb", "Db", "Ab", "Eb", "Bb", "F", "C", "G", "D", "A", "E", "B", "F#", "C#"];
            string[] minors = ["Ab", "Eb", "Bb", "F", "C", "G", "D", "A", "E", "B", "F#", "C#", "G#", "D#", "A#"];
            // Both lists run in fifths with the key without accidentals at index 7, so the
            // distance from 7 is the number of sharps or flats. D is at 9, giving two sharps, f
            // and c; Eb is at 4, giving three flats, b, e and a.
            int index = Array.IndexOf(minor ? minors : majors, tonic);
            if (index < 0) throw Error(at, $"unknown key '{key}'");
            int count = index - 7; // sharps when positive, flats when negative
            // A later key line replaces an earlier one instead of adding to it.
            Array.Clear(_keySignature);
            const string sharps = "fcgdaeb", flats = "beadgcf";
            for (int i = 0; i < Math.Abs(count); i++)
            {
                char letter = count > 0 ? sharps[i] : flats[i];
                _keySignature[Letter(letter)] = Math.Sign(count);
            }
        }

        private void ParseTrack()
        {
            int start = _at;
            if (Word() != "track") throw Error(start, "expected a track");
            SkipInline();
            string trackName = Word();
            if (trackName.Length == 0) throw Error(_at, "a track needs a name");
            SkipInline();
            // Blanks are skipped before the position is noted, so an error points at the
            // instrument's name and not at the space before it.
            int instrumentAt = _at;
            string instrument = Word();
            if (!Instruments.Has(instrument))
                throw Error(instrumentAt, $"unknown instrument '{instrument}' (one of {string.Join(", ", Instruments.Names)})");
            var track = new TrackDraft(trackName, instrument, instrument == "drums");
            while (SkipInline())
            {
                int at = _at;
                switch (Word())
                {
                    case "volume": track.Volume = (float)Number(0, 4); break;
                    case "pan": track.Pan = (float)Number(-1, 1); break;
                    case "reverb": track.Reverb = (float)Number(0, 1); break;
                    case "octave": track.Octave = (int)Number(0, 9); break;
                    default: throw Error(at, "unknown track setting (volume, pan, reverb or octave)");
                }
            }
            _tracks.Add(track);
            // One state serves the whole track: octave, default length and velocity set in one
            // section stay in force in the next. Only the beat and the pending tie start afresh.
            var state = new State(track.Octave);
            while (SkipSpace() && !AtWord("track"))
            {
                if (!char.IsUpper(text[_at])) throw Error(_at, "expected a section label, such as A:");
                int labelAt = _at;
                string section = Word();
                Expect(':');
                if (track.Sections.ContainsKey(section)) throw Error(labelAt, $"section {section} is already in track {trackName}");
                var notes = new List<SongNote>();
                state.Beat = 0;
                state.Tie = null;
                ParseSequence(state, track, notes, closer: null, openedAt: labelAt);
                if (state.Tie is not null) throw Error(_at, "a tie at the end of a section has nothing to join");
                // The section's length is wherever the beat ended up, trailing rests included. The
                // label's position is stored for the checks in Assemble.
                track.Sections[section] = (notes, state.Beat, labelAt);
            }
        }

        // ---- Notes ----

        private sealed class State(int octave)
        {
            public int Octave = octave;
            /// <summary>
            /// Both are in quarter notes. Beat is the time since the section began, and the start
            /// of the next note.
            /// </summary>
            public double Length = 1, Beat;
            public float Velocity = 0.8f;
            public List<int>? Tie; // indexes of notes waiting to be joined
        }

        /// <summary>
        /// Reads events into notes until the closer, or, at section level where closer is null,
        /// until a capital letter, the word "track" or the end of the text, which it leaves unread.
        /// It calls itself for a bracketed repeat with the same state and list, so settings changed
        /// inside the brackets still hold after them.
        /// </summary>
        private void ParseSequence(State state, TrackDraft track, List<SongNote> notes, char? closer, int openedAt)
        {
            while (true)
            {
                SkipSpace();
                if (_at >= text.Length || char.IsUpper(text[_at]) || AtWord("track"))
                {
                    if (closer is not null) throw Error(openedAt, $"missing '{closer}'");
                    return;
                }
                int at = _at;
                char c = text[_at];
                if (c == closer)
                {
                    _at++;
                    return;
                }
                switch (c)
                {
                    case 'o':
                        _at++;
                        state.Octave = (int)Number(0, 9);
                        break;
                    case 'l':
                        _at++;
                        state.Length = LengthBeats() ?? throw Error(at, "l needs a length, such as l8");
                        break;
                    case 'v':
                        _at++;
                        state.Velocity = (float)(Number(0, 100) / 100);
                        break;
                    case '>': _at++; state.Octave++; break;
                    case '<': _at++; state.Octave--; break;
                    case '|':
                        _at++;
                        // The remainder is the signed distance to the nearest bar end, so a beat
                        // that rounding leaves slightly under a multiple passes as well as one
                        // slightly over. The check moves nothing; it counts from the start of the
                        // section.
                        double over = Math.IEEERemainder(state.Beat, _barBeats);
                        if (Math.Abs(over) > 1e-6)
                            throw Error(at, $"the bar line falls {state.Beat:0.###} beats in, not at the end of a bar of {_barBeats:0.###}");
                        break;
                    case '(':
                        _at++;
                        int first = notes.Count;
                        double from = state.Beat;
                        ParseSequence(state, track, notes, ')', at);
                        // Without a number after the bracket the passage plays twice.
                        int times = char.IsAsciiDigit(Peek()) ? (int)Number(1, 64) : 2;
                        int last = notes.Count;
                        double span = state.Beat - from;
                        // The text is read once and its notes are copied, so a '>' inside steps
                        // the octave once, not once per pass. With a passage from beat 4 lasting 2
                        // and played 3 times, the copies are shifted by 2 and 4, and the beat ends
                        // at 10. The bound is taken beforehand, as the list grows during the loop.
                        for (int t = 1; t < times; t++)
                            for (int i = first; i < last; i++)
                                notes.Add(notes[i] with { StartBeat = notes[i].StartBeat + t * span });
                        state.Beat = from + times * span;
                        break;
                    case '[':
                        _at++;
                        var keys = new List<int>();
                        while (true)
                        {
                            SkipSpace();
                            if (Peek() == ']') { _at++; break; }
                            if (_at >= text.Length) throw Error(at, "missing ']'");
                            // Pitch reads only the note and its marks, so a length inside the
                            // brackets is rejected as an unexpected character.
                            keys.Add(Pitch(state, track));
                        }
                        if (keys.Count == 0) throw Error(at, "an empty chord");
                        AddEvent(at, state, notes, keys);
                        break;
                    case 'r':
                        _at++;
                        if (state.Tie is not null) throw Error(at, "a tie cannot join a rest");
                        // A rest adds no note; it only moves the beat on.
                        state.Beat += LengthBeats() ?? state.Length;
                        break;
                    default:
                        // Whatever is not a command is tried as a note, and Pitch throws on a
                        // character it does not know.
                        AddEvent(at, state, notes, [Pitch(state, track)]);
                        break;
                }
            }
        }

        /// <summary>One note or chord: its length, accent and tie follow it.</summary>
        private void AddEvent(int at, State state, List<SongNote> notes, List<int> keys)
        {
            // The order is fixed: length, then accent, then tie, as in c4!~.
            double beats = LengthBeats() ?? state.Length;
            float velocity = state.Velocity;
            // Accents this event alone, since state.Velocity is untouched; the sum is capped at 1.
            if (Peek() == '!') { _at++; velocity = MathF.Min(1, velocity + 0.2f); }
            bool tie = Peek() == '~';
            if (tie) _at++;

            var joined = new List<int>();
            // A pending tie lengthens the earlier notes instead of adding new ones, so c4~ c8
            // becomes one note of 1 + 0.5 = 1.5 beats that keeps its first start and velocity. The
            // indexes go into joined again so that a chain of ties goes on extending the same
            // notes.
            if (state.Tie is { } waiting)
            {
                foreach (int key in keys)
                {
                    int match = waiting.FindIndex(i => notes[i].Key == key);
                    if (match < 0) throw Error(at, "a tie joins notes of the same pitch");
                    int index = waiting[match];
                    notes[index] = notes[index] with { Beats = notes[index].Beats + beats };
                    joined.Add(index);
                }
                // Catches a chord that continues only some of the tied notes; the loop above has
                // only shown that its own keys were waiting.
                if (keys.Count != waiting.Count) throw Error(at, "a tie joins notes of the same pitch");
            }
            else
            {
                foreach (int key in keys)
                {
                    joined.Add(notes.Count);
                    notes.Add(new SongNote(state.Beat, beats, key, velocity));
                }
            }
            state.Tie = tie ? joined : null;
            state.Beat += beats;
        }

        /// <summary>
        /// Reads one pitch at the cursor and returns its key number. A drum is a single letter with
        /// a fixed key, and octave and key signature do not apply to it.
        /// </summary>
        private int Pitch(State state, TrackDraft track)
        {
            int at = _at;
            char c = text[_at];
            if (track.Drums)
            {
                _at++;
                return c switch
                {
                    'k' => KickKey,
                    's' => SnareKey,
                    'h' => HatKey,
                    'x' => ShakerKey,
                    _ => throw Error(at, $"unexpected '{c}' on drums (k, s, h or x)"),
                };
            }
            if (c is < 'a' or > 'g') throw Error(at, $"unexpected '{c}'");
            _at++;
            int letter = Letter(c);
            // Semitones above the c of the same octave, in letter order, which is why a and b come
            // first with the highest values.
            int[] semitones = [9, 11, 0, 2, 4, 5, 7]; // a b c d e f g
            int alter = _keySignature[letter];
            int octave = state.Octave;
            bool marked = false;
            // The first accidental replaces the key signature and later ones add to it: in G, f is
            // already sharp, f+ is the same note, and f++ is a semitone higher. Octave marks may
            // stand before, between or after them.
            while (_at < text.Length)
            {
                char m = text[_at];
                if (m is '+' or '#') alter = marked ? alter + 1 : 1;
                else if (m == '-') alter = marked ? alter - 1 : -1;
                else if (m == '=') alter = 0;
                else if (m == '\'') { octave++; _at++; continue; }
                else if (m == ',') { octave--; _at++; continue; }
                else break;
                marked = true;
                _at++;
            }
            // Octave 4 gives c = 12 * 5 + 0 = 60 and a = 69. The limits are c in octave 0 and c in
            // octave 9; they matter because '>', '<' and the octave marks step without a limit of
            // their own.
            int key = 12 * (octave + 1) + semitones[letter] + alter;
            if (key is < 12 or > 120) throw Error(at, "the note is out of range");
            return key;
        }

        /// <summary>A length in beats if one is written here: 4 a quarter, 8. a dotted eighth.</summary>
        private double? LengthBeats()
        {
            // Null lets the caller fall back on the default length. Blanks are not skipped, so the
            // digits must touch what they belong to, and dots count only after digits.
            if (!char.IsAsciiDigit(Peek())) return null;
            int start = _at;
            while (char.IsAsciiDigit(Peek())) _at++;
            int division = int.Parse(text.AsSpan(start, _at - start), CultureInfo.InvariantCulture);
            if (division is < 1 or > 128) throw Error(start, "a length is 1 to 128");
            double beats = 4.0 / division, dot = beats;
            // Each dot adds half of what was last added: 4.. is 1 + 0.5 + 0.25 = 1.75 beats.
            while (Peek() == '.')
            {
                _at++;
                dot /= 2;
                beats += dot;
            }
            return beats;
        }

        // ---- Putting the form together ----

        private Song Assemble()
        {
            // The first track to have a section sets its length, and other tracks with that
            // section must match it within a tiny rounding margin. Otherwise the tracks would
            // drift apart in whatever follows.
            var lengths = new Dictionary<string, (double Beats, string Track, int At)>();
            foreach (var track in _tracks)
            {
                foreach (var (section, (_, beats, at)) in track.Sections)
                {
                    if (!_form.Exists(f => f.Name == section)) throw Error(at, $"section {section} is not in the form");
                    if (lengths.TryGetValue(section, out var known))
                    {
                        if (Math.Abs(known.Beats - beats) > 1e-6)
                            throw Error(at, $"section {section} lasts {beats:0.###} beats in track {track.Name} but {known.Beats:0.###} in track {known.Track}");
                    }
                    else
                    {
                        lengths[section] = (beats, track.Name, at);
                    }
                }
            }
            // Running start of each entry: for the form A A B with A of 16 beats and B of 8, the
            // starts are 0, 16 and 32, and the total is 40. A list is used because a name may
            // occur more than once.
            double total = 0;
            var offsets = new List<(string Name, double Start)>();
            foreach (var (section, line, column) in _form)
            {
                // Thrown directly, as the form entry holds a line and column and not the text
                // index that Error takes.
                if (!lengths.TryGetValue(section, out var length))
                    throw new ScoreException($"no track has section {section}", line, column);
                offsets.Add((section, total));
                total += length.Beats;
            }
            // Notes and rests both add beats, so zero means that the sections in the form contain
            // neither.
            if (total <= 0) throw Error(0, "the song is silent");
            var tracks = new List<SongTrack>();
            foreach (var track in _tracks)
            {
                var notes = new List<SongNote>();
                foreach (var (section, start) in offsets)
                {
                    // A track may leave a section out; it is silent there while the offsets still
                    // allow for the time.
                    if (!track.Sections.TryGetValue(section, out var part)) continue;
                    // Copies the note with a shifted start, so the draft stays unchanged and can
                    // be used again when the section returns.
                    foreach (var note in part.Notes) notes.Add(note with { StartBeat = note.StartBeat + start });
                }
                tracks.Add(new SongTrack(track.Name, track.Instrument, track.Volume, track.Pan, track.Reverb, notes));
            }
            return new Song(name, _tempo, _barBeats, total, tracks);
        }

        /// <summary>
        /// Collects a track while it is read, with defaults that its settings overwrite. The octave
        /// is only the starting one; after that State keeps count.
        /// </summary>
        private sealed class TrackDraft(string name, string instrument, bool drums)
        {
            public string Name = name, Instrument = instrument;
            public bool Drums = drums;
            public float Volume = 0.7f, Pan, Reverb = 0.2f;
            public int Octave = 4;
            public readonly Dictionary<string, (List<SongNote> Notes, double Beats, int At)> Sections = [];
        }

        // ---- Characters ----

        private static int Letter(char c) => c - 'a';

        /// <summary>
        /// The null character at the end of the text spares callers a bounds check, as it matches
        /// none of the characters they look for.
        /// </summary>
        private char Peek() => _at < text.Length ? text[_at] : '\0';

        /// <summary>
        /// Needs a blank or the end of the text after the word, so "tracks" does not count as
        /// "track".
        /// </summary>
        private bool AtWord(string word) =>
            string.CompareOrdinal(text, _at, word, 0, word.Length) == 0 &&
            (_at + word.Length == text.Length || char.IsWhiteSpace(text[_at + word.Length]));

        /// <summary>Skips blanks, line ends and comments; false at the end of the text.</summary>
        private bool SkipSpace()
        {
            while (_at < text.Length)
            {
                // A comment leaves its line end unread, and the next turn of the loop takes that
                // as a blank.
                if (char.IsWhiteSpace(text[_at])) _at++;
                else if (IsComment()) SkipComment();
                else return true;
            }
            return false;
        }

        /// <summary>Skips blanks on this line; false at its end.</summary>
        private bool SkipInline()
        {
            while (_at < text.Length && text[_at] is ' ' or '\t') _at++;
            if (IsComment()) SkipComment();
            return _at < text.Length && text[_at] is not ('\n' or '\r');
        }

        private bool IsComment() => _at + 1 < text.Length && text[_at] == '/' && text[_at + 1] == '/';

        private void SkipComment()
        {
            while (_at < text.Length && text[_at] != '\n') _at++;
        }

        private void EndOfLine()
        {
            // Leaves the line end itself unread, for the next SkipSpace to pass over.
            if (SkipInline()) throw Error(_at, $"unexpected '{text[_at]}' at the end of the line");
        }

        /// <summary>
        /// Skips blanks on this line, then takes letters, digits and underscores. It returns an
        /// empty string when there are none, so callers have to check where a name is required.
        /// </summary>
        private string Word()
        {
            SkipInline();
            int start = _at;
            while (_at < text.Length && (char.IsLetterOrDigit(text[_at]) || text[_at] == '_')) _at++;
            return text[start.._at];
        }

        private void Expect(char c)
        {
            // Blanks before the character are not skipped, so "A :" fails as a section label.
            if (Peek() != c) throw Error(_at, $"expected '{c}'");
            _at++;
        }

        /// <summary>
        /// Gathers a sign, digits and points and leaves the parser to refuse forms such as "-" or
        /// "1.2.3". Both limits are allowed values, and the decimal mark is a point in any locale.
        /// </summary>
        private double Number(double min, double max)
        {
            SkipInline();
            int start = _at;
            if (Peek() is '-' or '+') _at++;
            while (char.IsAsciiDigit(Peek()) || Peek() == '.') _at++;
            if (!double.TryParse(text.AsSpan(start, _at - start), NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
                throw Error(start, "expected a number");
            if (value < min || value > max) throw Error(start, $"{value} is outside {min} to {max}");
            return value;
        }

        private (int Line, int Column) Position(int at)
        {
            int line = 1, column = 1;
            for (int i = 0; i < at && i < text.Length; i++)
            {
                if (text[i] == '\n') { line++; column = 1; }
                else column++;
            }
            return (line, column);
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so that callers can write throw in
        /// expressions, such as after ?? or in a switch arm.
        /// </summary>
        private ScoreException Error(int at, string message)
        {
            var (line, column) = Position(at);
            return new ScoreException(message, line, column);
        }
    }
}

/// <summary>A mistake in a score, with where it is (both from 1).</summary>
public sealed class ScoreException(string problem, int line, int column)
    : Exception($"line {line}, column {column}: {problem}")
{
    /// <summary>
    /// The bare text, while Message has the line and column in front of it.
    /// </summary>
    public string Problem { get; } = problem;
    public int Line { get; } = line;
    public int Column { get; } = column;
}
