/*
 * Holds one loop of music as score text, with no logic of its own; once parsed into a Song, it
 * gives SongRenderer the tempo, tracks and notes. Sections A and B run eight bars each, so the
 * loop is 48 beats, or 48 × 60 / 66 ≈ 43.6 seconds.
 */
namespace Quillo.Content;

/// <summary>The bedroom: a slow lullaby in three, a music box over rocking celesta, warm pads, and a hush of shaker.</summary>
public static class BedroomSong
{
    /// <summary>
    /// Each part has to fill eight bars of three beats in a section it plays, or it slips against
    /// the others. Repeat counts must fit that: in rock, three eighths played twice make six, one
    /// bar. The shaker has no A line, so it rests there.
    /// </summary>
    public const string Score = """
        tempo 66
        meter 3/4
        key G
        form A B

        track tune musicbox volume 0.8 pan -0.1 reverb 0.45 octave 5
        A: v70
           g4 b4 d'4  | e'2 d'4   | c'4 b4 a4 | a2.       |
           b4 a4 g4   | e2 g4     | f4 a4 c'4 | g2.       |
        B: v66
           e'4. d'8 c'4 | d'2 b4  | c'4. b8 a4 | a2.      |
           g4. a8 b4    | e'2 c'4 | c'4 b4 a4  | a2 f4    |

        // Broken chords that rock under the tune.
        track rock bell volume 0.42 pan 0.3 reverb 0.45 octave 4
        A: l8 v44
           (g b d')2 | (e g b)2 | (e g c')2 | (d f a)2 |
           (g b d')2 | (e g b)2 | (d f c')2 | (g b d')2 |
        B: l8 v42
           (e g c')2 | (d g b)2 | (e a c')2 | (d f a)2 |
           (e g b)2  | (e g c')2 | (e a c')2 | (d f a)2 |

        track chords pad volume 0.5 reverb 0.55 octave 4
        A: v50 [d g b]2. | [e g b]2. | [e g c']2. | [d f a]2. | [d g b]2. | [e g b]2. | [d f c']2. | [d g b]2. |
        B: v50 [e g c']2. | [d g b]2. | [e a c']2. | [d f a]2. | [e g b]2. | [e g c']2. | [e a c']2. | [d f a]2. |

        track bass bass volume 0.55 reverb 0.2 octave 3
        A: v58 g,2 d4 | e,2 b,4 | c2 g,4 | d2 a,4 | g,2 d4 | e,2 b,4 | d2 a,4 | g,2. |
        B: v58 c2 g,4 | g,2 d4  | a,2 e4 | d2 a,4 | e,2 b,4 | c2 g,4 | a,2 e4 | d2 a,4 |

        // Only a breath of shaker, and only in B.
        track hush drums volume 0.35 pan 0.2 reverb 0.3
        B: (r4 v22 x4 v16 x4 |)8
        """;
}
