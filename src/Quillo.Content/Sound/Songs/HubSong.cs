/*
 * Supplies the notes of a three-section loop as constant score text, which becomes a Song before
 * SongRenderer can mix it. The sections are eight bars each and the form plays them once in order,
 * giving 96 beats, or 96 × 60 / 132 ≈ 43.6 seconds. Parts enter and leave by having a line for a
 * section or not: the pad waits for B and the ripple for C.
 */
namespace Quillo.Content;

/// <summary>The games hub: a perky toy-console lead over pumping octave bass and piano stabs; a rippling third section builds back to the top.</summary>
public static class HubSong
{
    /// <summary>
    /// Bar lengths must agree across the tracks, and a repeat count depends on the note length set
    /// before it. The hats show this: 32 pairs of eighths fill eight bars in A, while C needs 32
    /// groups of four sixteenths for the same 32 beats. The ripple's volume of 1.6 is a linear gain
    /// above 1, which Normalise later scales down or up with the whole mix, so volumes matter as a
    /// balance between tracks. The last bar of C carries a drum fill and a d chord with c' added,
    /// leading into the g that opens A again.
    /// </summary>
    public const string Score = """
        tempo 132
        meter 4/4
        key G
        form A B C

        track lead chip volume 0.7 pan -0.1 reverb 0.25 octave 5
        A: v76
           d4 g8 b8 d'4 b8 g8     | e'4 d'8 b8 g4 e4       | c'4 e'8 c'8 g4 e8 g8   | f4 a8 d'8 c'4 a4       |
           d4 g8 b8 d'4 g'4       | e'4. d'8 b4 g4         | c'8 b8 a8 g8 a8 b8 c'8 a8 | b4 a8 b8 g2         |
        B: v74
           e'8 e'8 r8 e'8 r8 c'8 e'4 | d'8 d'8 r8 d'8 r8 a8 d'4 | b8 b8 r8 b8 r8 f8 b4 | g8 a8 b8 d'8 e'4 r4    |
           e'8 e'8 r8 e'8 r8 g'8 e'4 | d'8 c'8 a8 f8 a4 d'4    | c'8 b8 a8 e8 a4 c'4  | d'2 r8 a8 b8 c'8       |
        C: v70
           b2 g2   | e'2 c'2 | d'2 b2  | c'2 a2  |
           b2 e'2  | g'2 e'2 | e'2 c'2 | d'2 f4 a4 |

        track ripple pluck volume 1.6 pan 0.35 reverb 0.3 octave 5
        C: l16 v50
           (e g b e')4 | (e g c' e')4 | (d g b d')4 | (d f a d')4 |
           (e g b e')4 | (e g c' e')4 | (c e a c')4 | (d f a d')4 |

        track stabs piano volume 0.32 pan 0.25 reverb 0.2 octave 4
        A: v54
           (r8 [d g b]8)4 | (r8 [e g b]8)4 | (r8 [e g c']8)4 | (r8 [d f a]8)4 |
           (r8 [d g b]8)4 | (r8 [e g b]8)4 | (r8 [e g c']8)2 (r8 [d f a]8)2 | (r8 [d g b]8)4 |
        B: v54
           (r8 [e g c']8)4 | (r8 [d f a]8)4 | (r8 [d f b]8)4 | (r8 [e g b]8)4 |
           (r8 [e g c']8)4 | (r8 [d f a]8)4 | (r8 [e a c']8)4 | (r8 [d f a]8)4 |
        C: v50
           (r8 [e g b]8)4 | (r8 [e g c']8)4 | (r8 [d g b]8)4 | (r8 [d f a]8)4 |
           (r8 [e g b]8)4 | (r8 [e g c']8)4 | (r8 [e a c']8)4 | (r8 [d f a]8)4 |

        track chords pad volume 0.35 reverb 0.5 octave 4
        B: v48 [e g c']1 | [d f a]1 | [d f b]1 | [e g b]1 | [e g c']1 | [d f a]1 | [e a c']1 | [d f a]1 |
        C: v50 [e g b]1 | [e g c']1 | [d g b]1 | [d f a]1 | [e g b]1 | [e g c']1 | [e a c']1 | [d f a c']1 |

        track bass bass volume 0.7 reverb 0.1 octave 3
        A: l8 v72
           (g, g)4 | (e, e)4 | (c c')4 | (d d')4 | (g, g)4 | (e, e)4 | (c c')2 (d d')2 | (g, g)4 |
        B: l8 v72
           (c c')4 | (d d')4 | (b, b)4 | (e, e)4 | (c c')4 | (d d')4 | (a, a)4 | (d d')4 |
        C: l8 v70
           (e, e)4 | (c c')4 | (g, g)4 | (d d')4 | (e, e)4 | (c c')4 | (a, a)4 | (d d')4 |

        track beat drums volume 0.55 reverb 0.15
        A: (v72 k4 v44 s4 v60 k8 k8 v44 s4 |)8
        B: (v72 k4 v44 s4 v60 k8 k8 v44 s4 |)7 v44 s8 s8 v36 s16 s16 s16 s16 v48 s8 s8 s8 s8 |
        C: (v70 k4 v40 s4 v62 k4 v40 s4 |)7 v66 k4 v40 s4 v50 s8 s8 v40 s16 s16 s16 s16 |

        track hats drums volume 0.45 pan -0.25 reverb 0.15
        A: l8 (v40 h v26 h)32
        B: l8 (v40 h v26 h)32
        C: l16 (v36 h v20 h v28 h v20 h)32
        """;
}
