namespace Quillo.Content;

/// <summary>The shops: a bouncy swung tune on electric piano, jazzy chords on plucked strings, a walking bass and a ride of hats.</summary>
public static class ShopSong
{
    // Eighths swing: a long one of two thirds of a beat (6) then a short one of a third (12).
    public const string Score = """
        tempo 112
        meter 4/4
        key C
        form A B

        track tune piano volume 0.62 pan -0.15 reverb 0.25 octave 5
        A: v74
           e6 g12 b6 a12 g4 e4         | r6 a12 c'6 a12 g6 e12 c4    | d6 f12 a6 c'12 b4 a4     | g4 f6 d12 b,2           |
           e6 g12 b6 d'12 c'4 b4       | a6 c+'12 e'6 c+'12 a4 g4    | f6 a12 f6 d12 g6 b12 g6 f12 | e4 d6 g,12 c2        |
        B: v74
           a6 c'12 e'6 c'12 a4 f4      | a-6 c'12 d'6 c'12 a-4 f4    | g6 b12 d'6 b12 g4 e4     | e6 g12 c+'6 e'12 c+'2   |
           f6 a12 c'6 a12 f4 d4        | b6 d'12 f'6 d'12 b4 g4      | e6 g12 b6 g12 c+6 e12 g6 e12 | f4 a4 g4 b,4         |

        // Guitar-like chords: on one, pushed on the swung off-beat of two, and on four.
        track keys pluck volume 0.9 pan 0.3 reverb 0.25 octave 4
        A: v52
           [e g b]4 r6 [e g b]12 r4 [e g b]4       | [e g c']4 r6 [e g c']12 r4 [e g c']4 |
           [f a c']4 r6 [f a c']12 r4 [f a c']4    | [f g b]4 r6 [f g b]12 r4 [f g b]4    |
           [e g d']4 r6 [e g d']12 r4 [e g d']4    | [e g c+']4 r6 [e g c+']12 r4 [e g c+']4 |
           [f a c']4 r6 [f a c']12 [f g b]4 r6 [f g b]12 | [e g b]4 r6 [e g b]12 [e g b]4 r4 |
        B: v52
           [e a c']4 r6 [e a c']12 r4 [e a c']4    | [d a- c']4 r6 [d a- c']12 r4 [d a- c']4 |
           [e g d']4 r6 [e g d']12 r4 [e g d']4    | [e g c+']4 r6 [e g c+']12 r4 [e g c+']4 |
           [f a c']4 r6 [f a c']12 r4 [f a c']4    | [f g b]4 r6 [f g b]12 r4 [f g b]4    |
           [e g d']4 r6 [e g d']12 [e g c+']4 r6 [e g c+']12 | [f a c']4 r6 [f a c']12 [f g b]4 r4 |

        // A soft bed of the same chords, held.
        track bed pad volume 0.35 reverb 0.45 octave 4
        A: v46 [e g b]1 | [e g c']1 | [f a c']1 | [f g b]1 | [e g d']1 | [e g c+']1 | [f a c']2 [f g b]2 | [e g b]1 |
        B: v46 [e a c']1 | [d a- c']1 | [e g d']1 | [e g c+']1 | [f a c']1 | [f g b]1 | [e g d']2 [e g c+']2 | [f a c']2 [f g b]2 |

        track walk bass volume 0.8 reverb 0.1 octave 3
        A: v74
           c4 e4 g4 g+4   | a4 g4 e4 c+4   | d4 f4 a4 a-4   | g4 f4 d4 b,4   |
           e4 g4 b4 b-4   | a4 g4 e4 c+4   | d4 a,4 g,4 b,4 | c4 e4 g4 e4    |
        B: v74
           f4 a4 c'4 a4   | f4 a-4 c4 d+4  | e4 g4 b4 b-4   | a4 g4 e4 c+4   |
           d4 f4 a4 a-4   | g4 d4 b,4 d+4  | e4 b,4 a,4 c+4 | d4 a,4 g,4 b,4 |

        track ride drums volume 0.5 pan 0.25 reverb 0.2
        A: (v40 h4 v34 h6 v24 h12 v40 h4 v34 h6 v24 h12 |)8
        B: (v40 h4 v34 h6 v24 h12 v40 h4 v34 h6 v24 h12 |)8

        track beat drums volume 0.5 reverb 0.15
        A: (v62 k4 v34 s4 v50 k4 v34 s4 |)7 v62 k4 v34 s4 v50 k6 k12 v40 s4 |
        B: (v62 k4 v34 s4 v50 k4 v34 s4 |)6 v62 k4 v34 s4 v50 k6 k12 v40 s4 | v40 s6 v30 s12 v40 s6 v30 s12 v44 s6 s12 s6 s12 |
        """;
}
