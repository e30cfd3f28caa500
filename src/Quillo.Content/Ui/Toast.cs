using System.Collections.Concurrent;
using Quillo.Engine.Ui;
using SkiaSharp;

namespace Quillo.Content.Ui;

/// <summary>
/// Short messages in a white pill at the bottom centre, above where a banner goes: each fades in, stays, and fades out, then the next
/// one waiting takes its place. It lives across scenes, over every other widget, and lets presses through.
/// </summary>
public sealed class Toast : Component, IToast
{
    /// <summary>Seconds each message is on screen, fades included.</summary>
    public const float ShowSeconds = 2.5f;

    public const float FadeSeconds = 0.3f;

    /// <summary>Units from the bottom edge to the pill: clear of a banner's 75 units at the portrait width.</summary>
    public const float Bottom = 96;

    private const float MaxWidth = 420;
    private const float Height = 50;
    private const float Shadow = 12;
    private const float TextSize = 20;
    private const float Rise = 14;

    /// <summary>Its texts in English, by term.</summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        [Devices.LinkNotSetTerm] = "This link isn't set up yet.",
        [Devices.LinkFailedTerm] = "No web browser could open the link.",
    };

    // Painted once for every toast: a white pill with a soft plum shadow below it.
    private static readonly SpriteArt PillArt = new(d => new Texture((int)MathF.Ceiling((Height + 8 + 2 * Shadow) * d), (int)MathF.Ceiling((Height + 2 * Shadow) * d), c =>
    {
        c.Clear(SKColors.Transparent);
        var body = new SKRect(Shadow * d, Shadow * d, (Shadow + Height + 8) * d, (Shadow + Height) * d);
        using var shade = new SKPaint { IsAntialias = true, Color = Theme.Plum.WithAlpha(0.22f).ToSkia(), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5 * d) };
        var below = body;
        below.Offset(0, 3 * d);
        c.DrawRoundRect(below, Height / 2 * d, Height / 2 * d, shade);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawRoundRect(body, Height / 2 * d, Height / 2 * d, white);
    }), new Vector2(Height + 8 + 2 * Shadow, Height + 2 * Shadow), new Vector4(Shadow + Height / 2));

    private readonly ConcurrentQueue<string> _waiting = new();
    private Widget _pill = null!;
    private Label _label = null!;
    private float _age;

    /// <summary>The message on screen, or null.</summary>
    public string? Showing { get; private set; }

    /// <summary>Messages not yet shown.</summary>
    public int Waiting => _waiting.Count;

    /// <summary>Places the toast in the kept part of the world, with its texts.</summary>
    public static Toast Install()
    {
        Localization.Add(Localization.Fallback, English);
        var text = new Node("Text") { new Widget(), new Label { FontSize = TextSize, Color = Theme.Plum, Wrap = true } };
        text.Widget().Stretch();
        text.Widget().Size = new Vector2(-40, -12);
        text.Widget().Offset = new Vector2(0, 1.5f);
        var pill = new Node("Pill") { new Widget(new Vector2(200, Height)), new Sprite(PillArt) { Outset = new Vector4(Shadow) }, text };
        pill.At(new Vector2(0.5f, 0), new Vector2(0, Bottom), new Vector2(0.5f, 0)).Hidden();
        var root = new Node("Toast") { new UiRoot { SortOrder = 2000 }, new Toast(), pill };
        Scenes.Current.Add(root);
        Scenes.Keep(root);
        return root.GetComponent<Toast>()!;
    }

    /// <summary>May be called from any thread; the message shows on the next frames.</summary>
    public void Show(string message)
    {
        if (!string.IsNullOrWhiteSpace(message)) _waiting.Enqueue(message.Trim());
    }

    protected override void Awake()
    {
        _pill = Node.Find("Pill")!.Widget();
        _label = Node.Find("Pill/Text")!.GetComponent<Label>()!;
    }

    protected override void Update()
    {
        if (Showing is null)
        {
            if (!_waiting.TryDequeue(out var next)) return;
            Begin(next);
        }
        else
        {
            _age += Time.UnscaledDeltaTime;
        }
        if (_age >= ShowSeconds)
        {
            Showing = null;
            _pill.Node.SetActive(false);
            return;
        }
        float fadeIn = Maths.Clamp01(_age / FadeSeconds), fadeOut = Maths.Clamp01((ShowSeconds - _age) / FadeSeconds);
        _pill.Alpha = MathF.Min(fadeIn, fadeOut);
        _pill.Offset = new Vector2(0, Bottom - Rise * (1 - Tween.Evaluate(Ease.OutCubic, fadeIn)));
    }

    private void Begin(string message)
    {
        Showing = message;
        _age = 0;
        _label.Text = message;
        var measured = TextLayout.Measure(message, TextSize, MaxWidth - 40);
        _pill.Size = new Vector2(MathF.Min(MaxWidth, MathF.Ceiling(measured.X) + 48), MathF.Max(Height, MathF.Ceiling(measured.Y) + 22));
        _pill.Alpha = 0;
        _pill.Node.SetActive(true);
    }
}
