using Quillo.Content.Vector;

namespace Quillo.Content.Girl;

/// <summary>
/// Shows on her face the expression of the clip that her animator plays, swapping the face's picture. Open eyes blink now and then;
/// talking and chewing work the mouth.
/// </summary>
public sealed class Face : Component
{
    /// <summary>The expressions that clips may name, as eyes (her left, her right), brows and mouth.</summary>
    public static readonly IReadOnlyDictionary<string, (Eyes Left, Eyes Right, Brows Brows, Mouth Mouth)> Expressions =
        new Dictionary<string, (Eyes, Eyes, Brows, Mouth)>
        {
            ["normal"] = (Eyes.Open, Eyes.Open, Brows.Normal, Mouth.Smile),
            ["blink"] = (Eyes.Closed, Eyes.Closed, Brows.Normal, Mouth.Smile),
            ["smile"] = (Eyes.Happy, Eyes.Happy, Brows.Normal, Mouth.Grin),
            ["laugh"] = (Eyes.Happy, Eyes.Happy, Brows.Raised, Mouth.Laugh),
            ["sad"] = (Eyes.Teary, Eyes.Teary, Brows.Sad, Mouth.Frown),
            ["sleepy"] = (Eyes.Sleepy, Eyes.Sleepy, Brows.Sad, Mouth.Small),
            ["asleep"] = (Eyes.Asleep, Eyes.Asleep, Brows.Normal, Mouth.Small),
            ["surprised"] = (Eyes.Wide, Eyes.Wide, Brows.Raised, Mouth.Oh),
            ["chewing"] = (Eyes.Happy, Eyes.Happy, Brows.Normal, Mouth.ChewA),
            ["talking"] = (Eyes.Open, Eyes.Open, Brows.Raised, Mouth.TalkOpen),
            ["pout"] = (Eyes.Open, Eyes.Open, Brows.Cross, Mouth.Pout),
            ["squint"] = (Eyes.Squint, Eyes.Squint, Brows.Sad, Mouth.Wavy),
            ["yawn"] = (Eyes.Closed, Eyes.Closed, Brows.Sad, Mouth.Yawn),
            ["wink"] = (Eyes.Open, Eyes.Happy, Brows.Normal, Mouth.Grin),
            ["dizzy"] = (Eyes.Squint, Eyes.Squint, Brows.Sad, Mouth.Oh),
            ["listen"] = (Eyes.Open, Eyes.Open, Brows.Raised, Mouth.Small),
            ["shy"] = (Eyes.Happy, Eyes.Happy, Brows.Sad, Mouth.Small),
        };

    private const float MouthFrame = 0.13f;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Eyes, Eyes, Brows, Mouth, EyeColour), Texture> s_textures = new();
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<EyeColour, Task> s_warming = new();

    private Animator? _animator;
    private MeshRenderer? _renderer;
    private (Eyes, Eyes, Brows, Mouth) _shown;
    private EyeColour _iris;
    private bool _irisShown;

    /// <summary>Her eye colour; a new one is drawn for every expression off the main thread, starting with the one she shows.</summary>
    public EyeColour Iris
    {
        get => _iris;
        set
        {
            if (_iris == value) return;
            _iris = value;
            _irisShown = false;
            s_warming.GetOrAdd(value, static colour => Task.Run(() => WarmAll(colour)));
        }
    }
    private float _nextBlink = 3.5f, _blinkLeft, _mouthClock;

    /// <summary>Shown while the clip names none.</summary>
    public string Resting { get; set; } = "normal";

    /// <summary>The expression now shown, as named.</summary>
    public string Current { get; private set; } = "normal";

    public static Texture Picture(Eyes left, Eyes right, Brows brows, Mouth mouth, EyeColour iris = EyeColour.Blue)
    {
        return s_textures.GetOrAdd((left, right, brows, mouth, iris), static key => SvgArt.Render(FaceArt.Svg(key.Item1, key.Item2, key.Item3, key.Item4, key.Item5), FaceArt.Size, FaceArt.Size));
    }

    /// <summary>
    /// Draws every face she can show (each expression, its blink, and its second chewing or talking mouth) ahead of time, so that no
    /// expression is drawn for the first time in the middle of play.
    /// </summary>
    public static void WarmAll(EyeColour iris = EyeColour.Blue)
    {
        foreach (var (left, right, brows, mouth) in Expressions.Values)
        {
            _ = Picture(left, right, brows, mouth, iris);
            if (left is Eyes.Open or Eyes.Teary && right is Eyes.Open or Eyes.Teary) _ = Picture(Eyes.Closed, Eyes.Closed, brows, mouth, iris);
            var second = mouth switch { Mouth.ChewA => Mouth.ChewB, Mouth.TalkOpen => Mouth.TalkClosed, _ => mouth };
            if (second == mouth) continue;
            _ = Picture(left, right, brows, second, iris);
            if (left is Eyes.Open or Eyes.Teary && right is Eyes.Open or Eyes.Teary) _ = Picture(Eyes.Closed, Eyes.Closed, brows, second, iris);
        }
    }

    protected override void Awake()
    {
        _animator = Node.GetComponentInParent<Animator>();
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer is not null) _renderer.Material = _renderer.Material with { };
        Show(Expressions["normal"]);
    }

    protected override void LateUpdate()
    {
        _animator ??= Node.GetComponentInParent<Animator>();
        string name = _animator?.Expression ?? Resting;
        if (!Expressions.TryGetValue(name, out var face))
        {
            name = Resting;
            face = Expressions[Resting];
        }
        Current = name;

        float dt = Engine.Time.DeltaTime;
        _mouthClock += dt;
        bool alternate = (int)(_mouthClock / MouthFrame) % 2 == 1;
        if (face.Mouth == Mouth.ChewA && alternate) face.Mouth = Mouth.ChewB;
        if (face.Mouth == Mouth.TalkOpen && (alternate || (int)(_mouthClock / (3 * MouthFrame)) % 3 == 2)) face.Mouth = Mouth.TalkClosed;

        // Blink: about every three seconds, for a tenth of one, while the eyes are plainly open.
        _nextBlink -= dt;
        if (_nextBlink <= 0)
        {
            _blinkLeft = 0.11f;
            _nextBlink = Dice.Range(2.2f, 4.6f);
        }
        if (_blinkLeft > 0)
        {
            _blinkLeft -= dt;
            if (face.Left is Eyes.Open or Eyes.Teary && face.Right is Eyes.Open or Eyes.Teary) face = (Eyes.Closed, Eyes.Closed, face.Brows, face.Mouth);
        }
        Show(face);
    }

    private void Show((Eyes, Eyes, Brows, Mouth) face)
    {
        if (_renderer is null || (face == _shown && _irisShown && _renderer.Material.Texture is not null)) return;
        _shown = face;
        _irisShown = true;
        _renderer.Material.Texture = Picture(face.Item1, face.Item2, face.Item3, face.Item4, _iris);
    }
}
