using Quillo.Game.MiniGames.Guitar;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The guitar game's one song, "Strawberry Skies": a sunny pop-rock tune in G at 132 beats a minute, with a picked guitar lead over
/// piano off-beats, a pumping bass, a pad in the chorus and bridge, and a kit with fills into every section. One score makes both the
/// sound and the chart: each note of the track "guitar" becomes a note on the neck, its string picked by how high it lies among the
/// tune's pitches, a note of a beat or longer held, and two notes struck together a two-string chord.
/// </summary>
public static class GuitarSong
{
    public const string Title = "Strawberry Skies", Band = "The Pastel Picks";

    /// <summary>The track whose notes make the chart.</summary>
    public const string ChartTrack = "guitar";

    public const string Score = """
        tempo 132
        meter 4/4
        key G
        form I A B A B C B O

        track guitar guitar volume 2.0 pan 0.1 reverb 0.25 octave 4
        I: v70 r1 | r1 | g2 b2 | d'4 r4 [b d']4 r4 |
        A: v76
           g8 g8 b8 d'8 r8 d'8 b4 | a8 a8 f8 a8 d'4 a4 | b8 b8 g8 b8 e'4 d'8 b8 | c'4 e'4 g'2 |
           g8 g8 b8 d'8 r8 d'8 g'4 | f'8 e'8 d'8 a8 f'4 d'4 | e'8 d'8 c'8 g8 e'4 c'4 | d'2 [a d']4 r4 |
        B: v82
           e'4 e'8 g'8 e'4 d'4 | d'4 b8 d'8 g'2 | f'4 f'8 e'8 d'4 a4 | [b e']2 b4 g4 |
           e'4 e'8 g'8 e'4 g'4 | d'8 e'8 d'8 b8 g'4 d'4 | a8 b8 c'8 d'8 f'4 a'4 | g'2. r4 |
        C: v74
           [e' g']4 r8 [e' g']8 r8 b8 e'4 | [c' e']4 r8 [c' e']8 r8 g8 c'4 | [b d']4 r8 [b d']8 r8 g8 b4 | a2 f'2 |
           e'8 f'8 g'8 e'8 b4 e'4 | e'8 f'8 g'8 e'8 c'4 g'4 | a'4 g'8 e'8 c'4 e'4 | d'2 [f' a']2 |
        O: v78 e'4 d'4 c'4 e'4 | d'4 c'4 b4 a4 | [b g']1 | r1 |

        track stabs piano volume 0.24 pan -0.25 reverb 0.2 octave 4
        I: v46 (r4 [d g b]4)2 | (r4 [d f a]4)2 | (r4 [e g b]4)2 | (r4 [e g c']4)2 |
        A: v52 (r8 [d g b]8)4 | (r8 [d f a]8)4 | (r8 [e g b]8)4 | (r8 [e g c']8)4 | (r8 [d g b]8)4 | (r8 [d f a]8)4 | (r8 [e g c']8)4 | (r8 [d f a]8)4 |
        B: v52 (r8 [e g c']8)4 | (r8 [d g b]8)4 | (r8 [d f a]8)4 | (r8 [e g b]8)4 | (r8 [e g c']8)4 | (r8 [d g b]8)4 | (r8 [d f a]8)4 | (r8 [d g b]8)4 |
        C: v52 (r8 [e g b]8)4 | (r8 [e g c']8)4 | (r8 [d g b]8)4 | (r8 [d f a]8)4 | (r8 [e g b]8)4 | (r8 [e g c']8)4 | (r8 [e a c']8)4 | (r8 [d f a]8)4 |
        O: v50 (r8 [e g c']8)4 | (r8 [d f a]8)4 | (r8 [d g b]8)4 | [d g b]1 |

        track chords pad volume 0.3 reverb 0.5 octave 4
        B: v44 [e g c']1 | [d g b]1 | [d f a]1 | [e g b]1 | [e g c']1 | [d g b]1 | [d f a]1 | [d g b]1 |
        C: v44 [e g b]1 | [e g c']1 | [d g b]1 | [d f a]1 | [e g b]1 | [e g c']1 | [e a c']1 | [d f a]1 |
        O: v44 [e g c']1 | [d f a]1 | [d g b]1 | [d g b]1 |

        track bass bass volume 0.65 reverb 0.1 octave 3
        I: l8 v70 g,2 r2 | d2 r2 | (e, e)4 | (c c')4 |
        A: l8 v72 (g, g)4 | (d d')4 | (e, e)4 | (c c')4 | (g, g)4 | (d d')4 | (c c')4 | (d d')4 |
        B: l8 v72 (c c')4 | (g, g)4 | (d d')4 | (e, e)4 | (c c')4 | (g, g)4 | (d d')4 | (g, g)4 |
        C: l8 v72 (e, e)4 | (c c')4 | (g, g)4 | (d d')4 | (e, e)4 | (c c')4 | (a, a)4 | (d d')4 |
        O: l8 v72 (c c')4 | (d d')4 | (g, g)4 | g,1 |

        track beat drums volume 0.6 reverb 0.15
        I: (v70 k4 r4 v60 k4 r4 |)2 v72 k4 v46 s4 v62 k8 k8 v46 s4 | v70 k4 v46 s4 v50 s8 s8 v40 s16 s16 v50 s16 s16 |
        A: (v72 k4 v46 s4 v62 k8 k8 v46 s4 |)7 v70 k4 v46 s4 v50 s8 s8 v40 s16 s16 s16 s16 |
        B: (v76 k4 v50 s4 v64 k8 k8 v50 s4 |)7 v72 k8 v50 s8 s8 s8 v44 s16 s16 s16 s16 v56 s8 s8 |
        C: (v72 k4 r4 v52 s4 v60 k8 k8 |)7 v70 k4 v48 s8 s8 v50 s8 s8 v40 s16 s16 v56 s16 s16 |
        O: (v72 k4 v46 s4 v62 k8 k8 v46 s4 |)2 v74 k4 v50 s4 k4 s4 | v80 k1 |

        track hats drums volume 0.42 pan 0.25 reverb 0.15
        I: l8 r1 | r1 | (v36 h v22 h)8
        A: l8 (v38 h v24 h)32
        B: l8 (v42 h v26 h)32
        C: l16 (v34 h v18 h v26 h v18 h)32
        O: l8 (v38 h v24 h)12 r1 |
        """;

    private static readonly Lazy<Song> s_song = new(() => Quillo.Content.Score.Parse(Score, "strawberry-skies"));

    private static readonly GameSong s_track = new("strawberry-skies", Score, once: true);

    public static Song Parsed => s_song.Value;

    /// <summary>Rendered on another thread when asked for; held by the scene that plays it.</summary>
    public static Task<AudioClip> Clip => s_track.Clip;

    /// <summary>
    /// A chart is struck as its notes cross the hit zone, about one beat before the beat they are written on: a note sounding on
    /// beat b of the song is charted on beat b + 1.
    /// </summary>
    public const float StrikeLead = 1;

    /// <summary>Beats by which a held note ends before the score lets it go, so the string can be lifted in time for the next.</summary>
    public const float HoldGap = 0.25f;

    /// <summary>The song as a chart, with its track when one is given (its length bounds the chart).</summary>
    public static SongData Chart(AudioClip? track = null)
    {
        var song = Parsed;
        var data = new SongData
        {
            Name = Title,
            Band = Band,
            BeatsPerMinute = (float)song.Tempo,
            AudioStartBeatOffset = 0,
            BackgroundTrack = track,
        };
        data.Notes.AddRange(Notes(song));
        return data;
    }

    /// <summary>The chart's notes, in order of their beats, from the guitar's notes.</summary>
    public static IEnumerable<Note> Notes(Song song)
    {
        ArgumentNullException.ThrowIfNull(song);
        var lead = song.Tracks.First(t => t.Name == ChartTrack).Notes.OrderBy(n => n.StartBeat).ThenBy(n => n.Key).ToList();
        var pitches = lead.Select(n => n.Key).Distinct().Order().ToList();
        var notes = new List<Note>();
        foreach (var group in lead.GroupBy(n => Math.Round(n.StartBeat, 4)))
        {
            int previous = -1;
            foreach (var n in group)
            {
                int stringIndex = Math.Min(4, pitches.IndexOf(n.Key) * 5 / pitches.Count);
                // The higher note of a chord lies on a string to the right of the lower; at the top, the lower steps aside.
                if (stringIndex <= previous)
                {
                    stringIndex = previous + 1;
                    if (stringIndex > 4)
                    {
                        notes[^1].StringIndex = 3;
                        stringIndex = 4;
                    }
                }
                previous = stringIndex;
                float length = n.Beats >= 1 ? (float)n.Beats - HoldGap : 0;
                notes.Add(new Note { Time = (float)n.StartBeat + StrikeLead, StringIndex = stringIndex, Length = length });
            }
        }
        return notes;
    }
}
