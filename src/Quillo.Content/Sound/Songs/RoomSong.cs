/*
 * Provides the music as a constant string, the source for a Song whose tracks are rendered
 * separately and then summed. Its two eight-bar sections make 64 beats, or 64 × 60 / 104 ≈ 36.9
 * seconds. Strum, pad and bass spell out the same harmony independently, so a changed chord must
 * be changed in each of them.
 */
namespace Quillo.Content;

/// <summary>The day rooms: an easy electric piano tune over plucked off-beats and a brushed beat; the tune climbs in B.</summary>
public static class RoomSong
{
    /// <summary>
    /// Where the harmony moves twice in a bar, the strum's repeat is split to match: bar 7 of B has
    /// two off-beats on one chord and two on the next, against two half-note pad chords. The air
    /// track fills eight bars with 32 pairs of eighths in A but 16 groups of four in B. Pan sets
    /// the left and right gains by square root, so strum at 0.35 gets about 0.81 and 1.16.
    /// </summary>
    public const string Score = """
        tempo 104
        meter 4/4
        key F
        form A B

        track tune piano volume 0.75 pan -0.1 reverb 0.3 octave 5
        A: v74
           f4 a8 g8 f4 c4   | d4 f8 e8 d4 a,4  | d4 c8 b,8 d4 f4  | e4. f8 g2        |
           a4 c'8 a8 g4 f4  | f4 a8 f8 d4 f4   | g4 b8 a8 g4 e4   | f2. r4           |
        B: v72
           d'4. c'8 b4 f4   | c'4. b8 a4 g4    | a4 c'8 a8 e4 a4  | f4. e8 d2        |
           g4 b8 d'8 b4 g4  | c'4 b8 a8 g4 e4  | e4 a4 f4 a4      | g4. a8 g4 e4     |

        // Soft chords on every off-beat.
        track strum pluck volume 1.0 pan 0.35 reverb 0.3 octave 4
        A: v50
           (r8 [a c' f']8)4 | (r8 [a d' f']8)4 | (r8 [b d' f']8)4 | (r8 [g c' e']8)4 |
           (r8 [a c' f']8)4 | (r8 [a d' f']8)4 | (r8 [b d' g']8)2 (r8 [g c' e']8)2 | (r8 [a c' f']8)3 r4 |
        B: v50
           (r8 [b d' f']8)4 | (r8 [g c' e']8)4 | (r8 [a c' e']8)4 | (r8 [a d' f']8)4 |
           (r8 [b d' g']8)4 | (r8 [g c' e']8)4 | (r8 [a c' e']8)2 (r8 [a d' f']8)2 | (r8 [b d' g']8)2 (r8 [g c' e']8)2 |

        track chords pad volume 0.45 reverb 0.5 octave 4
        A: v52 [f a c']1 | [d f a]1 | [d f b]1 | [c e g]1 | [f a c']1 | [d f a]1 | [d g b]2 [c e g]2 | [f a c']1 |
        B: v52 [d f b]1 | [e g c']1 | [e a c']1 | [d f a]1 | [d g b]1 | [e g c']1 | [e a c']2 [d f a]2 | [d g b]2 [e g c']2 |

        track bass bass volume 0.8 reverb 0.1 octave 3
        A: v76
           f,4. c8 f4 c4   | d4. a,8 d4 a,4  | b,4. f8 b,4 f4  | c4. g8 c4 g,4 |
           f,4. c8 f4 c4   | d4. a,8 d4 a,4  | g,4 d4 c4 g,4   | f,4 c4 f,2    |
        B: v76
           b,4. f8 b,4 f4  | c4. g8 c4 g4    | a,4. e8 a,4 e4  | d4. a8 d4 a,4 |
           g,4. d8 g,4 d4  | c4. g8 c4 g,4   | a,4 e4 d4 a,4   | g,4 d4 c4 e4  |

        track beat drums volume 0.55 reverb 0.15
        A: (v70 k4 v36 s4 v60 k4 v36 s4 |)7 v70 k4 v36 s4 v60 k4 v30 s8 s8 |
        B: (v70 k4 v36 s4 v55 k8 k8 v36 s4 |)7 v36 s8 v30 s8 v36 s8 v30 s8 v40 s8 s8 v30 s16 s16 s16 s16 |

        track air drums volume 0.5 pan -0.25 reverb 0.2
        A: l8 (v36 x v24 x)32
        B: l8 (v38 x v26 x v34 h v24 x)16
        """;
}
