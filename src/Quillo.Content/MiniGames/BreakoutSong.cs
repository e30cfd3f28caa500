namespace Quillo.Content.MiniGames;

/// <summary>
/// The toy box's song: a perky glockenspiel tune over bouncing pizzicato chords, a round bass and a light kit, in C at a skipping
/// pace; the second half turns to the subdominant and runs back home.
/// </summary>
public static class BreakoutSong
{
    public const string Score = """
        tempo 126
        meter 4/4
        key C
        form A B

        track tune musicbox volume 0.7 pan -0.1 reverb 0.3 octave 5
        A: v66
           e4 g8 c'8 e'4 d'8 c'8 | d'4 b8 g8 d'2   | c'4 e'8 c'8 a4 c'8 a8 | g4 e8 g8 c'2 |
           e4 g8 c'8 e'4 g'8 e'8 | f'4 d'8 b8 g2   | a4 c'4 b8 a8 g8 d8    | c'2. r4      |
        B: v64
           f'4 e'8 d'8 c'4 a4    | g4 a8 b8 c'2    | a4 c'8 f'8 e'4 c'4    | d'4 b8 g8 d'2 |
           e'4 c'8 e'8 g'4 e'4   | f'4 e'8 d'8 c'4 a4 | g4 c'4 d'8 e'8 d'8 b8 | c'2. r4    |

        track bounce pluck volume 1.2 pan 0.3 reverb 0.25 octave 4
        A: l8 v44
           (c e g e)2 | (g, b d b,)2 | (a, c e c)2 | (c e g e)2 |
           (c e g e)2 | (g, b d b,)2 | a, c e c g, b d b, | (c e g e)2 |
        B: l8 v42
           (f a c' a)2 | (c e g e)2 | (f a c' a)2 | (g b d' b)2 |
           (c e g e)2 | (f a c' a)2 | c e g e g, b d b, | (c e g e)2 |

        track chords pad volume 0.35 reverb 0.5 octave 4
        A: v44 [c e g]1 | [b, d g]1 | [a, c e]1 | [c e g]1 | [c e g]1 | [b, d g]1 | [a, c e]2 [b, d g]2 | [c e g]1 |
        B: v44 [c f a]1 | [c e g]1 | [c f a]1 | [b, d g]1 | [c e g]1 | [c f a]1 | [c e g]2 [b, d g]2 | [c e g]1 |

        track bass bass volume 0.6 reverb 0.1 octave 3
        A: v64 c4 g,4 c4 g,4 | g,4 d4 g,4 d4 | a,4 e4 a,4 e4 | c4 g,4 c4 e4 | c4 g,4 c4 g,4 | g,4 d4 g,4 b,4 | a,2 g,2 | c2 c,2 |
        B: v64 f,4 c4 f,4 c4 | c4 g,4 c4 g,4 | f,4 c4 f,4 a,4 | g,4 d4 g,4 d4 | c4 g,4 c4 g,4 | f,4 c4 f,4 c4 | c2 g,2 | c2 c,2 |

        track kit drums volume 0.45 pan 0.15 reverb 0.15
        A: (v52 k8 v24 x8 v40 s8 v24 x8 v48 k8 k8 v40 s8 v24 x8 |)8
        B: (v52 k8 v24 x8 v40 s8 v24 x8 v48 k8 k8 v40 s8 v24 x8 |)7 v50 k8 v34 s8 s8 s8 v40 s8 s8 v46 s8 s8 |
        """;

    private static readonly GameSong s_song = new("toybox", Score);

    /// <summary>Rendered on another thread when asked for; held by the scene that plays it.</summary>
    public static Task<AudioClip> Clip => s_song.Clip;
}
