namespace Quillo.Content.MiniGames;

/// <summary>
/// The dance stage's three songs, in the order of the song table: "Hey Now" (160 a minute, 2:10), "Drinks On The Bar" (180, 2:55)
/// and "Beat Your Competition" (190, 2:53). Each is a whole song with an intro, verses, choruses, a breakdown and an ending, not a
/// loop. Its few sections are rendered one at a time and joined in the order of its form, so that a three-minute song never
/// needs the scratch memory of rendering it in one piece. They are made when the stage is entered and let go when it is left.
/// </summary>
public static class DanceSongs
{
    /// <summary>A bright chip-tune pop song in F: four on the floor, octave bass, a plucked arpeggio in the choruses.</summary>
    public const string HeyNow = """
        tempo 160
        meter 4/4
        key F
        form I A A B A B C B B A B O

        track lead chip volume 0.62 pan -0.08 reverb 0.25 octave 5
        A: v72
           f4 a8 c'8 a4 g8 f8 | d4 f8 a8 g4. f8 | d4 f8 b8 a4 g8 f8 | e4 g8 c'8 g2 |
           f4 a8 c'8 f'4 e'8 c'8 | d'4 c'8 a8 f4 a4 | b4 a8 g8 f4 g8 a8 | g2 r4 c'4 |
        B: v78
           d'4 d'8 c'8 d'4 f'4 | e'4 e'8 d'8 c'2 | c'4 c'8 b8 a4 c'4 | d'4. c'8 a2 |
           d'4 d'8 c'8 d'4 f'4 | g'4 f'8 e'8 c'2 | f'4 e'8 c'8 a4 c'4 | f'2. r4 |
        C: v64
           g2 b2 | c'2 e'2 | f'2 c'2 | d'1 | g2 b2 | c'2 e'4 g'4 | f'2 a'2 | g'1 |
        O: v70 f'2 c'2 | a2 c'2 | f'1 |

        track arp pluck volume 1.3 pan 0.35 reverb 0.3 octave 5
        B: l16 v46
           (d f b f)4 | (e g c' g)4 | (c e a e)4 | (d f a f)4 |
           (d f b f)4 | (e g c' g)4 | (c f a f)4 | (c f a f)4 |
        C: l8 v40
           (d g b g)2 | (e g c' g)2 | (f a c' a)2 | (d f a f)2 |
           (d g b g)2 | (e g c' g)2 | (f a c' a)2 | (e g c' e')2 |
        I: l16 v38
           (f a c' a)4 | (d f a f)4 | (d f b f)4 | (e g c' g)4 |

        track chords pad volume 0.34 reverb 0.5 octave 4
        I: v40 [f a c']1 | [d f a]1 | [d f b]1 | [e g c']1 |
        A: v42 [f a c']1 | [d f a]1 | [d f b]1 | [e g c']1 | [f a c']1 | [d f a]1 | [d f b]1 | [e g c']1 |
        B: v46 [d f b]1 | [e g c']1 | [c e a]1 | [d f a]1 | [d f b]1 | [e g c']1 | [f a c']1 | [f a c']1 |
        C: v44 [d g b]1 | [e g c']1 | [f a c']1 | [d f a]1 | [d g b]1 | [e g c']1 | [f a c']1 | [e g c']1 |
        O: v40 [f a c']1 | [f a c']1 | [f a c']1 |

        track bass bass volume 0.62 reverb 0.1 octave 3
        I: v60 f,1 | d1 | b,1 | c1 |
        A: l8 v70 (f, f)4 | (d d')4 | (b, b)4 | (c c')4 | (f, f)4 | (d d')4 | (b, b)4 | (c c')4 |
        B: l8 v74 (b, b)4 | (c c')4 | (a, a)4 | (d d')4 | (b, b)4 | (c c')4 | (f, f)4 | (f, f)4 |
        C: v62 g,2 g,2 | c2 c2 | f,2 f,2 | d2 d2 | g,2 g,2 | c2 c2 | f,2 f,2 | c2 c2 |
        O: l8 v70 (f, f)4 | f,2 c2 | f,1 |

        track kick drums volume 0.55 reverb 0.08
        I: v56 (r1 |)2 (k4 k4 k4 k4 |)2
        A: (v80 k4 v70 k4 v78 k4 v70 k4 |)8
        B: (v82 k4 v72 k4 v80 k4 v72 k4 |)8
        C: (v70 k2 k2 |)6 (v76 k4 k4 k4 k4 |)2
        O: v80 k4 k4 k4 k4 | k4 k4 k4 k4 | k4 r4 r2 |

        track snare drums volume 0.42 pan 0.1 reverb 0.2
        A: (r4 v62 s4 r4 s4 |)8
        B: (r4 v66 s4 r4 s4 |)7 r4 v60 s8 s8 s8 s8 s8 s8 |
        C: (r1 |)6 l16 v34 (s)16 | v40 (s)8 v54 (s)8 |
        O: (r4 v60 s4 r4 s4 |)2 r1 |

        track hats drums volume 0.4 pan -0.25 reverb 0.15
        I: l8 (r v34 h)16
        A: l8 (r v40 h)32
        B: l16 (v26 h v20 h v42 h v20 h)32
        C: l4 (v28 x)32
        O: l8 (r v40 h)8 r1 |
        """;

    /// <summary>A late-night disco tune in A minor: a flute melody over electric piano stabs, a walking octave bass and open hats.</summary>
    public const string DrinksOnTheBar = """
        tempo 180
        meter 4/4
        key Am
        form I A A B B A A C B B A B C B B B O

        track lead flute volume 0.7 pan -0.1 reverb 0.3 octave 5
        A: v70
           e'4 c'8 a8 r8 a8 c'8 e'8 | f'4 e'8 c'8 a2 | g4 c'8 e'8 g'4 e'8 c'8 | d'2 b4 g4 |
           a4 c'8 e'8 a'4 g'8 e'8 | f'4 a'8 f'8 d'2 | e'4 d'8 c'8 b4 g+4 | a2. r4 |
        B: v76
           c''4 b'8 a'8 b'4 a'8 g'8 | a'4 f'8 e'8 f'2 | e'4 g'8 e'8 c'4 e'4 | g'2 d'2 |
           c''4 b'8 a'8 b'4 a'8 g'8 | a'4 f'8 d'8 f'4 a'4 | g+'4 b'8 g+'8 e'4 b'4 | a'2. r4 |
        C: v62
           d'2 f'2 | a'2 f'4 d'4 | e'2 a'2 | c''1 | d'2 f'2 | a'2 c''4 a'4 | b'2 g+'2 | e'1 |
        O: v68 a'2 e'2 | c'2 e'2 | a'1 | r1 | r1 | r1 | r1 |

        track stabs piano volume 0.34 pan 0.25 reverb 0.22 octave 4
        I: v50 (r8 [a c' e']8)4 | (r8 [f a c']8)4 | (r8 [e g c']8)4 | (r8 [d g b]8)4 |
        A: v54
           (r8 [a c' e']8)4 | (r8 [f a c']8)4 | (r8 [e g c']8)4 | (r8 [d g b]8)4 |
           (r8 [a c' e']8)4 | (r8 [d f a]8)4 | (r8 [e g+ b]8)4 | (r8 [a c' e']8)4 |
        B: v58
           (r8 [f a c']8)4 | (r8 [d f a]8)4 | (r8 [e g c']8)4 | (r8 [d g b]8)4 |
           (r8 [f a c']8)4 | (r8 [d f a]8)4 | (r8 [e g+ b]8)4 | (r8 [a c' e']8)4 |
        C: v48 [d f a]1 | [d f a]1 | [c e a]1 | [c e a]1 | [d f a]1 | [d f a]1 | [e g+ b]1 | [e g+ b]1 |
        O: v50 (r8 [a c' e']8)4 | (r8 [a c' e']8)4 | [a c' e']1 | r1 | r1 | r1 | r1 |

        track chords pad volume 0.28 reverb 0.55 octave 4
        B: v40 [f a c']1 | [d f a]1 | [e g c']1 | [d g b]1 | [f a c']1 | [d f a]1 | [e g+ b]1 | [a c' e']1 |
        C: v46 [d f a]1 | [d f a]1 | [c e a]1 | [c e a]1 | [d f a]1 | [d f a]1 | [e g+ b]1 | [e g+ b]1 |
        O: v40 [a c' e']1 | [a c' e']1 | [a c' e']1 | [a c' e']1 | r1 | r1 | r1 |

        track bass bass volume 0.62 reverb 0.1 octave 3
        I: l8 v66 (a, a)4 | (f, f)4 | (c c')4 | (g, g)4 |
        A: l8 v70 (a, a)4 | (f, f)4 | (c c')4 | (g, g)4 | (a, a)4 | (d d')4 | (e, e)4 | (a, a)4 |
        B: l8 v74 (f, f)4 | (d d')4 | (c c')4 | (g, g)4 | (f, f)4 | (d d')4 | (e, e)4 | (a, a)4 |
        C: v62 d2 a,2 | d2 f2 | a,2 e2 | a,2 c2 | d2 a,2 | d2 f2 | e2 b,2 | e2 g+,2 |
        O: l8 v70 (a, a)4 | (a, a)4 | a,1 | r1 | r1 | r1 | r1 |

        track kick drums volume 0.52 reverb 0.08
        I: (v74 k4 k4 k4 k4 |)4
        A: (v80 k4 v70 k4 v78 k4 v70 k4 |)8
        B: (v82 k4 v72 k4 v80 k4 v72 k4 |)8
        C: (v68 k2 k2 |)7 v76 k4 k4 k8 k8 k8 k8 |
        O: v80 k4 k4 k4 k4 | k4 k4 k4 k4 | k4 r4 r2 | r1 | r1 | r1 | r1 |

        track snare drums volume 0.4 pan 0.1 reverb 0.2
        A: (r4 v60 s4 r4 s4 |)8
        B: (r4 v66 s4 r4 s4 |)7 r4 v58 s8 s8 s8 s8 s8 s8 |
        C: (r1 |)6 l16 v34 (s)16 | v42 (s)8 v56 (s)8 |
        O: (r4 v60 s4 r4 s4 |)2 r1 | r1 | r1 | r1 | r1 |

        track hats drums volume 0.38 pan -0.25 reverb 0.15
        I: l8 (r v36 h)16
        A: l8 (r v42 h)32
        B: l8 (v24 h v44 h)32
        C: l4 (v28 x)32
        O: l8 (r v40 h)8 r1 | r1 | r1 | r1 | r1 |
        """;

    /// <summary>A driving chip anthem in E minor: a racing lead and a music-box counter-line over a pumping bass and a busy kit.</summary>
    public const string BeatYourCompetition = """
        tempo 190
        meter 4/4
        key Em
        form I A A B B C A A B B C C B B A B B O

        track lead chip volume 0.6 pan -0.08 reverb 0.22 octave 5
        A: v72
           e4 g8 b8 e'4 d'8 b8 | c'4 e'8 c'8 g4 e4 | d4 g8 b8 d'4 b8 g8 | f+4 a8 d'8 a2 |
           e4 g8 b8 e'4 g'8 e'8 | c'4 e'8 g'8 e'4 c'4 | d'8 c'8 b8 a8 b4 d'4 | e'2. r4 |
        B: v78
           g'4 f+'8 e'8 f+'4 d'4 | e'4 d'8 c'8 b2 | c'4 d'8 e'8 g'4 e'4 | d'2 a2 |
           g'4 f+'8 e'8 f+'4 a'4 | g'4 e'8 c'8 e'4 g'4 | f+'4 e'8 d'8 e'4 f+'4 | e'2. r4 |
        C: v60
           e'2 b2 | c'2 g2 | a2 c'2 | b1 | e'2 g'2 | c''2 a'2 | b'2 f+'2 | b'1 |
        O: v72 e'2 b2 | g2 b2 | e'1 | r1 | r1 |

        track counter musicbox volume 0.6 pan 0.3 reverb 0.35 octave 6
        B: l8 v52
           (e g b g)2 | (c e g e)2 | (c e g e)2 | (d f+ a f+)2 |
           (e g b g)2 | (c e g e)2 | (d f+ a f+)2 | (e g b g)2 |
        I: l4 v40 e b g b | c g e g | d a f+ a | b, f+ d f+ |

        track chords pad volume 0.3 reverb 0.5 octave 4
        I: v38 [e g b]1 | [c e g]1 | [d f+ a]1 | [b, d f+]1 |
        A: v42 [e g b]1 | [c e g]1 | [d g b]1 | [d f+ a]1 | [e g b]1 | [c e g]1 | [d f+ a]1 | [e g b]1 |
        B: v46 [e g b]1 | [c e g]1 | [c e g]1 | [d f+ a]1 | [e g b]1 | [c e g]1 | [d f+ a]1 | [e g b]1 |
        C: v46 [c e g]1 | [c e g]1 | [a, c e]1 | [b, d+ f+]1 | [c e g]1 | [a, c e]1 | [b, d+ f+]1 | [b, d+ f+]1 |
        O: v40 [e g b]1 | [e g b]1 | [e g b]1 | r1 | r1 |

        track bass bass volume 0.64 reverb 0.1 octave 3
        I: v60 e,1 | c1 | d1 | b,,1 |
        A: l8 v72 (e, e)4 | (c c')4 | (g, g)4 | (d d')4 | (e, e)4 | (c c')4 | (d d')4 | (e, e)4 |
        B: l8 v76 (e, e)4 | (c c')4 | (c c')4 | (d d')4 | (e, e)4 | (c c')4 | (d d')4 | (e, e)4 |
        C: v64 c2 c2 | c2 g,2 | a,2 a,2 | b,2 b,,2 | c2 c2 | a,2 a,2 | b,2 b,2 | b,2 f+,2 |
        O: l8 v72 (e, e)4 | (e, e)4 | e,1 | r1 | r1 |

        track kick drums volume 0.55 reverb 0.08
        I: (v74 k4 k4 k4 k4 |)4
        A: (v82 k4 v70 k4 v80 k4 v70 k8 k8 |)8
        B: (v84 k4 v72 k4 v82 k4 v72 k4 |)8
        C: (v70 k2 k2 |)6 (v78 k4 k4 k4 k4 |)2
        O: v82 k4 k4 k4 k4 | k4 k4 k4 k4 | k4 r4 r2 | r1 | r1 |

        track snare drums volume 0.42 pan 0.1 reverb 0.2
        A: (r4 v64 s4 r4 s4 |)8
        B: (r4 v68 s4 r4 s4 |)7 r4 v60 s8 s8 s8 s8 s8 s8 |
        C: (r1 |)6 l16 v36 (s)16 | v44 (s)8 v58 (s)8 |
        O: (r4 v62 s4 r4 s4 |)2 r1 | r1 | r1 |

        track hats drums volume 0.4 pan -0.25 reverb 0.15
        I: l8 (r v36 h)16
        A: l16 (v24 h v18 h v40 h v18 h)32
        B: l8 (v26 h v44 h)32
        C: l4 (v28 x)32
        O: l8 (r v40 h)8 r1 | r1 | r1 |
        """;

    /// <summary>The scores in the order of the song table.</summary>
    public static readonly (string Name, string Score)[] Table = [("dance_heynow", HeyNow), ("dance_drinks", DrinksOnTheBar), ("dance_beat", BeatYourCompetition)];

    private static readonly Lock s_lock = new();
    private static Task<AudioClip?>[]? s_clips;
    private static bool s_wanted;

    /// <summary>
    /// The three songs, rendering in the background from the first time they are asked for, and kept until <see cref="Release"/>.
    /// </summary>
    public static IReadOnlyList<Task<AudioClip?>> Clips
    {
        get
        {
            lock (s_lock)
            {
                s_wanted = true;
                return s_clips ??= Start();
            }
        }
    }

    /// <summary>Whether the songs are made or being made.</summary>
    public static bool IsHeld
    {
        get
        {
            lock (s_lock) return s_clips is not null;
        }
    }

    /// <summary>Starts rendering, unless the songs are made or being made.</summary>
    public static void Warm() => _ = Clips;

    /// <summary>
    /// Lets the songs go once the stage is left: twenty megabytes of sound that no other scene plays. Songs still rendering are let
    /// go when done, unless the stage asks for them again first.
    /// </summary>
    public static void Release()
    {
        lock (s_lock)
        {
            s_wanted = false;
            if (s_clips is { } clips && clips.All(c => c.IsCompleted)) s_clips = null;
        }
    }

    // The three at once, each on a thread of its own: a song takes about a second, and the stage wants whichever the dice pick.
    private static Task<AudioClip?>[] Start()
    {
        var clips = Table.Select(row => Task.Factory.StartNew(() => RenderOrNull(row.Score, row.Name), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default)).ToArray();
        Task.WhenAll(clips).ContinueWith(_ =>
        {
            lock (s_lock)
            {
                if (!s_wanted && ReferenceEquals(s_clips, clips)) s_clips = null;
            }
            // As with the house's songs: the scratch buffers of rendering go back to the system, not to an idle heap.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }, TaskScheduler.Default);
        return clips;
    }

    private static AudioClip? RenderOrNull(string score, string name)
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        try
        {
            return Render(score, name);
        }
        catch (Exception error) when (error is ScoreException or ArgumentException or InvalidOperationException or OutOfMemoryException)
        {
            Log.Error($"The dance song \"{name}\" could not be made: {error.Message}");
            return null;
        }
    }

    /// <summary>The whole song as one clip: each section rendered once and the form laid out from them.</summary>
    public static AudioClip Render(string score, string name)
    {
        var song = Quillo.Content.Score.Parse(score, name);
        var form = FormOf(score);
        var lengths = SectionBeats(song, form);
        var rendered = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        double at = 0;
        foreach (string section in form)
        {
            double beats = lengths[section];
            if (!rendered.ContainsKey(section)) rendered[section] = SongRenderer.Halve(SongRenderer.Render(Cut(song, name + "_" + section, at, beats)), mono: true);
            at += beats;
        }
        // The last chord rings on into a gentle fade rather than stopping short.
        return AudioClip.Join(name, [.. form.Select(s => rendered[s])], fadeOut: 1.2f);
    }

    private static List<string> FormOf(string score)
    {
        var line = score.Split('\n').Select(l => l.Trim()).First(l => l.StartsWith("form ", StringComparison.Ordinal));
        return [.. line[5..].Split(' ', StringSplitOptions.RemoveEmptyEntries)];
    }

    // Intros are four bars and the other sections eight; the ending is whatever the song's length leaves.
    private static Dictionary<string, double> SectionBeats(Song song, List<string> form)
    {
        double bars = song.LengthBeats / song.BeatsPerBar;
        double written = form.Sum(s => s switch { "I" => 4, "O" => 0, _ => 8 });
        int endings = form.Count(s => s == "O");
        var lengths = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var section in form.Distinct())
            lengths[section] = song.BeatsPerBar * section switch { "I" => 4, "O" => (bars - written) / Math.Max(1, endings), _ => 8 };
        if (lengths.Values.Any(b => b <= 0)) throw new InvalidOperationException($"The sections of {song.Name} do not fit its length of {bars} bars.");
        return lengths;
    }

    private static Song Cut(Song song, string name, double from, double beats)
    {
        var tracks = song.Tracks.Select(t => t with
        {
            Notes = [.. t.Notes.Where(n => n.StartBeat >= from - 1e-9 && n.StartBeat < from + beats - 1e-9).Select(n => n with { StartBeat = n.StartBeat - from })],
        }).ToList();
        return song with { Name = name, LengthBeats = beats, Tracks = tracks };
    }
}
