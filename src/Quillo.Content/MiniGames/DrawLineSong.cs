using Quillo.Game.Data;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The greenhouse's song while the buds are joined: a breathy flute over plucked broken chords, a warm pad, a walking bass and a
/// shaker, in F, easy enough to think over; the second half climbs and leans back to the top.
/// </summary>
public static class DrawLineSong
{
    public const string Score = """
        tempo 100
        meter 4/4
        key F
        form A B

        track tune flute volume 0.75 pan -0.1 reverb 0.35 octave 5
        A: v68
           a4 c'8 a8 f4 c4    | d4 f8 a8 d'2     | d'4 c'8 b8 a4 f4 | g4 a8 b8 c'2   |
           a4 c'8 f'8 e'4 c'4 | c'4 a8 g8 e2     | f4 d'4 c'4 b8 g8 | f2. r4         |
        B: v66
           d'4. c'8 b4 d'4    | e'4. d'8 c'2     | c'4 e'8 c'8 a4 e4 | f4 a8 c'8 d'2 |
           g4 b8 d'8 g'4 f'4  | e'4 d'8 c'8 g2   | a4 c'4 d'4 f'4   | e'4 d'4 c'2    |

        track broken pluck volume 1.3 pan 0.3 reverb 0.3 octave 4
        A: l8 v46
           (f a c' a)2 | (d f a f)2 | (b d' f' d')2 | (c e g e)2 |
           (f a c' a)2 | (a c' e' c')2 | b d' f' d' c e g e | (f a c' a)2 |
        B: l8 v44
           (b d' f' d')2 | (c e g e)2 | (a c' e' c')2 | (d f a f)2 |
           (g b d' b)2 | (c e g e)2 | f a c' a d f a f | g b d' b c e g e |

        track chords pad volume 0.4 reverb 0.5 octave 4
        A: v46 [f a c']1 | [d f a]1 | [d f b]1 | [c e g]1 | [f a c']1 | [e a c']1 | [d f b]2 [c e g]2 | [f a c']1 |
        B: v46 [d f b]1 | [c e g]1 | [e a c']1 | [d f a]1 | [d g b]1 | [c e g]1 | [c f a]2 [d f a]2 | [d g b]2 [c e g]2 |

        track bass bass volume 0.6 reverb 0.1 octave 3
        A: v64 f2 c2 | d2 a,2 | b,2 f2 | c2 g,2 | f2 c2 | a,2 e2 | b,2 c2 | f2 f,2 |
        B: v64 b,2 f2 | c2 g,2 | a,2 e2 | d2 a,2 | g,2 d2 | c2 g,2 | f2 d2 | g,2 c2 |

        track shaker drums volume 0.45 pan 0.2 reverb 0.2
        A: (v50 k4 v26 x8 x8 v34 s4 v26 x8 x8 |)8
        B: (v50 k4 v26 x8 x8 v34 s4 v26 x8 x8 |)7 v50 k4 v30 s8 s8 v36 s8 s8 v40 s8 s8 |
        """;

    private static readonly GameSong s_song = new("greenhouse", Score);

    /// <summary>Rendered on another thread when asked for; held by the scene that plays it.</summary>
    public static Task<AudioClip> Clip => s_song.Clip;
}

/// <summary>Plays the greenhouse song on its source, looped and faded in, once it is rendered and while music is on.</summary>
public sealed class DrawLineMusic : Component
{
    public float Volume { get; set; } = 0.42f;

    private AudioSource? _source;
    private readonly Task<AudioClip> _clip = DrawLineSong.Clip;

    protected override void Start() => _source = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (_source is null || !_clip.IsCompletedSuccessfully) return;
        if (_source.Clip is null)
        {
            _source.Clip = _clip.Result;
            _source.Loop = true;
            _source.Volume = 0;
            _source.Play();
        }
        float target = DALPetInfo.UseMusic ? Volume : 0;
        float step = Time.UnscaledDeltaTime * Volume / 1.5f, now = _source.Volume;
        if (now != target) _source.Volume = now < target ? Math.Min(target, now + step) : Math.Max(target, now - step);
    }
}
