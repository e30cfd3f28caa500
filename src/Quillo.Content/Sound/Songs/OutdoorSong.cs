/*
 * Keeps a two-section piece as score text, to be parsed into a Song and rendered from its notes. A
 * and B last eight bars of four beats each, so one pass is 64 beats, or 64 × 60 / 108 ≈ 35.6
 * seconds. The tracks share only the bar grid, so a change of length in one has to be matched in
 * the rest.
 */
namespace Quillo.Content;

/// <summary>The garden: a flute in the open air over rippling plucked strings, with bird calls on a high celesta in the gaps.</summary>
public static class OutdoorSong
{
    /// <summary>
    /// The bird calls are placed by counting rests, so they depend on the flute's bars. In bar 4 of
    /// A the flute stops after e2 and the trill starts on that same third beat: r2, four
    /// thirty-seconds, an eighth and r4 add up to four beats. In B the calls of bars 2, 4 and 6 lie
    /// over the flute's last held note instead. After the softer v44 chirps the score sets v52
    /// again for the next call. The closing bass c4 leads up a step to the d at the loop's start.
    /// </summary>
    public const string Score = """
        tempo 108
        meter 4/4
        key D
        form A B

        track tune flute volume 0.95 pan -0.1 reverb 0.4 octave 5
        A: v74
           a4. f8 d4 f4     | g4 b8 a8 g4 d4   | f4 a8 d'8 a4 f4  | e2 r2            |
           f4 d8 f8 b4 a4   | g4 b8 d'8 b4 g4  | g4 e4 e4 c4      | d2 r2            |
        B: l8 v72
           b a b d' b4 g4   | a g a c' a4 e4   | a f a c' a4 f4   | b4. a8 f2        |
           g a b d' d'4 b4  | c' b a g a4 e4   | d'4 b4 g4 b4     | a2. r4           |

        // Bird calls: quick trills and chirps where the flute breathes.
        track birds bell volume 0.4 pan 0.45 reverb 0.5 octave 6
        A: v52
           r1 | r1 | r1 | r2 (a32 b32)2 a8 r4 |
           r1 | r1 | r2. v44 d'16 r16 d'16 r16 | v52 r2 f16 a16 d'8 r8 d'16 r16 |
        B: v48
           r1 | r2. r8 (e32 f32)2 | r1 | r2 v52 (f32 g32)2 f8 r4 |
           r1 | r2. v44 a16 r16 a16 r16 | r1 | r2. r8 v52 (c'32 d'32)2 |

        track strings pluck volume 1.1 pan 0.3 reverb 0.35 octave 4
        A: l8 v52
           d f a d' a f a f | d g b d' b g b g | d f a d' a f a f | c e a c' a e a e |
           d f b d' b f b f | d g b d' b g b g | e g b g c e a e  | d f a d' a f a f |
        B: v48
           (r8 [d g b]8)4  | (r8 [c e a]8)4  | (r8 [c f a]8)4  | (r8 [d f b]8)4  |
           (r8 [d g b]8)4  | (r8 [c e a]8)4  | (r8 [d g b]8)2 (r8 [c e a]8)2 | (r8 [c e a]8)4 |

        track chords pad volume 0.4 reverb 0.55 octave 4
        A: v48 [d f a]1 | [d g b]1 | [d f a]1 | [c e a]1 | [d f b]1 | [d g b]1 | [e g b]2 [c e a]2 | [d f a]1 |
        B: v48 [d g b]1 | [c e a]1 | [c f a]1 | [d f b]1 | [d g b]1 | [c e a]1 | [d g b]2 [c e a]2 | [c e g a]1 |

        track bass bass volume 0.75 reverb 0.1 octave 3
        A: v72
           d2 a,4 d4   | g,2 d4 g,4  | d2 a,4 d4   | a,2 e4 a,4  |
           b,2 f4 b,4  | g,2 d4 g,4  | e2 a,2      | d2 a,4 a,4  |
        B: v72
           g,2 d4 g,4  | a,2 e4 a,4  | f,2 c4 f,4  | b,2 f4 b,4  |
           g,2 d4 g,4  | a,2 e4 a,4  | g,2 a,2     | a,2 e4 c4   |

        track beat drums volume 0.5 reverb 0.2
        A: (v64 k4 r4 v50 k4 r4 |)8
        B: (v64 k4 r4 v50 k4 v30 s4 |)7 v64 k4 r4 v40 s8 s8 s8 s8 |

        track air drums volume 0.5 pan -0.3 reverb 0.25
        A: l8 (v34 x v22 x)32
        B: l16 (v34 x v18 x v26 x v18 x)32
        """;
}
