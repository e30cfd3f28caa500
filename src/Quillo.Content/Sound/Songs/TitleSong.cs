/*
 * Carries the score text from which a Song is parsed, sixteen bars of four beats lasting 64 × 60 /
 * 96 = 40 seconds. The melody is split over two tracks, one with notes only in A and the other
 * only in B, because a track has a single instrument. The accompaniment changes over likewise,
 * from piano on the right to plucked strings on the left, while pad, bass and drums run through
 * both sections.
 */
namespace Quillo.Content;

/// <summary>The start screen: a bright music box tune over a soft bounce, then the flute's answer over plucked strings.</summary>
public static class TitleSong
{
    /// <summary>
    /// A note without a number takes the length set by l, and that differs between the two melody
    /// tracks: a bare e is half a beat in the tune but a whole beat in the answer, so a phrase
    /// can't be copied across unchanged. The lines starting with // lie inside the raw string and
    /// are part of the text handed on, not C# comments. The bass ends on g, g, a, b, and climbs to
    /// the c that begins the loop.
    /// </summary>
    public const string Score = """
        tempo 96
        meter 4/4
        key C
        form A B

        // The tune: a music box in A, the flute answers in B.
        track tune musicbox volume 0.75 pan -0.1 reverb 0.35 octave 5
        A: l8 v78
           e4 g e c4 d e   | c4 a, c e2       | f4 a f c4 d f    | e4 d c d2    |
           e4 g e c'4 b a  | a4 g e g2        | f a g f e d b, d | c2. r4       |

        track answer flute volume 0.95 pan 0.15 reverb 0.4 octave 5
        B: l4 v72
           a4. g8 f a      | g4. f8 e d       | e g b g8 e8      | a2 g4 e4     |
           f4. e8 d f      | g a8 g8 f d      | a c'8 a8 g f     | e f g2       |

        // Warm chords under everything.
        track chords pad volume 0.5 reverb 0.5 octave 4
        A: v55 [c e g]1 | [c e a]1 | [c f a]1 | [b, d g]1 | [c e g]1 | [c e a]1 | [d f a]2 [b, d g]2 | [c e g]1 |
        B: v55 [c f a]1 | [b, d g]1 | [b, e g]1 | [c e a]1 | [d f a]1 | [b, d g]1 | [c f a]1 | [b, d g]1 |

        // Light chords on the off-beats in A.
        track keys piano volume 0.36 pan 0.3 reverb 0.3 octave 4
        A: v50
           (r4 [e g c']4)2 | (r4 [e a c']4)2 | (r4 [f a c']4)2 | (r4 [d g b]4)2 |
           (r4 [e g c']4)2 | (r4 [e a c']4)2 | r4 [d f a]4 r4 [d g b]4 | r4 [e g c']4 r2 |

        // Plucked broken chords in B.
        track strings pluck volume 0.65 pan -0.35 reverb 0.35 octave 4
        B: l8 v55
           f a c' a f a c' a | g b d' b g b d' b | e g b g e g b g | a c' e' c' a c' e' c' |
           d f a f d f a f   | g b d' b g b d' b | f a c' a f a c' a | g b d' b g b d' f' |

        track bass bass volume 0.8 reverb 0.1 octave 3
        A: v78
           c4. c8 g4 c4 | a,4. a,8 e4 a,4 | f,4. f,8 c4 f,4 | g,4. g,8 d4 g,4 |
           c4. c8 g4 c4 | a,4. a,8 e4 a,4 | d4 d4 g,4 g,4   | c4 g,4 c2       |
        B: v78
           f,4. f,8 c4 f,4 | g,4. g,8 d4 g,4 | e,4. e,8 b,4 e,4 | a,4. a,8 e4 a,4 |
           d4. d8 a,4 d4   | g,4. g,8 d4 g,4 | f,4. f,8 c4 f,4 | g,4 g,4 a,4 b,4 |

        track beat drums volume 0.6 reverb 0.15
        A: (v80 k4 v50 s4 v80 k4 v50 s4 |)7 v80 k4 v50 s4 k4 r4 |
        B: (v80 k4 v50 s4 v75 k8 k8 v50 s4 |)7 v50 s8 s8 s8 s16 s16 v60 s4 s8 s8 |

        track air drums volume 0.5 pan 0.25 reverb 0.2
        A: l8 (v42 h v28 h)32
        B: l8 (v40 x v30 x)32
        """;
}
