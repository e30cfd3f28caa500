namespace Quillo.Content.MiniGames;

/// <summary>
/// The zigzag runner's song: a bouncy flute tune in G over rolling plucked arpeggios, a walking bass and a busy little kit, brisk
/// enough to drive to; the second half leans on C and A minor before it turns for home.
/// </summary>
public static class ZigzagSong
{
    public const string Score = """
        tempo 138
        meter 4/4
        key G
        form A B

        track tune flute volume 0.6 pan -0.15 reverb 0.3 octave 5
        A: v64
           g4 b8 d'8 g'4 f'8 d'8 | e'4 c'8 e'8 d'2 | b4 d'8 b8 a4 g8 a8 | b4. a8 g2 |
           g4 b8 d'8 g'4 a'8 g'8 | f'4 d'8 f'8 e'2 | c'4 e'8 c'8 b4 d'8 b8 | a4 d'4 g2 |
        B: v62
           c'4 e'8 g'8 e'4 c'4 | b4 d'8 g'8 d'2 | a4 c'8 e'8 d'4 c'8 a8 | b4 g4 d'2 |
           e'4 g'8 e'8 d'4 b8 d'8 | c'4 e'8 c'8 b4 g4 | a4 b8 c'8 d'4 f8 a8 | g2. r4 |

        track roll pluck volume 1.1 pan 0.3 reverb 0.25 octave 4
        A: l8 v40
           (g b d' b)2 | (e g c' g)2 | (g b d' b)2 | (f a d' a)2 |
           (g b d' b)2 | (f a d' a)2 | e g c' g g b d' b | f a d' a g b d' b |
        B: l8 v38
           (e g c' g)2 | (d g b g)2 | (e a c' a)2 | (d g b g)2 |
           (e g c' g)2 | (d g b g)2 | e a c' a f a d' a | (g b d' b)2 |

        track chords pad volume 0.3 reverb 0.5 octave 4
        A: v42 [g, b, d]1 | [c e g]1 | [g, b, d]1 | [d f a]1 | [g, b, d]1 | [d f a]1 | [c e g]2 [g, b, d]2 | [d f a]2 [g, b, d]2 |
        B: v42 [c e g]1 | [g, b, d]1 | [a, c e]1 | [g, b, d]1 | [c e g]1 | [g, b, d]1 | [a, c e]2 [d f a]2 | [g, b, d]1 |

        track bass bass volume 0.6 reverb 0.1 octave 3
        A: v64 g,4 d4 g,4 d4 | c4 g,4 c4 g,4 | g,4 d4 g,4 d4 | d4 a,4 d4 f,4 | g,4 d4 g,4 d4 | d4 a,4 d4 a,4 | c4 g,4 g,4 d4 | d4 a,4 g,2 |
        B: v64 c4 g,4 c4 g,4 | g,4 d4 g,4 d4 | a,4 e4 a,4 e4 | g,4 d4 g,4 b,4 | c4 g,4 c4 e4 | g,4 d4 g,4 d4 | a,4 e4 d4 a,4 | g,2 g,,2 |

        track kit drums volume 0.45 pan 0.1 reverb 0.15
        A: (v52 k8 v26 h8 v42 s8 v26 h8 v48 k8 k8 v42 s8 v26 x8 |)8
        B: (v52 k8 v26 h8 v42 s8 v26 h8 v48 k8 k8 v42 s8 v26 x8 |)7 v50 k8 v36 s8 s8 s8 v42 s8 s8 v48 s8 s8 |
        """;

    private static readonly GameSong s_song = new("meadow_drive", Score);

    /// <summary>Rendered on another thread when asked for; held by the scene that plays it.</summary>
    public static Task<AudioClip> Clip => s_song.Clip;
}
