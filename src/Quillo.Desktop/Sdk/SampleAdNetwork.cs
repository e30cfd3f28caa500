using Quillo.Engine.Ui;

namespace Quillo.Desktop.Sdk;

/// <summary>How the stand-in answers loads: with an ad, with an error, or never.</summary>
public enum SampleLoad { Serve, Fail, Hang }

/// <summary>
/// The offline stand-in for an ad network. It serves clearly labelled sample ads for made-up products in all five formats, and reports
/// loads, shows, clicks, rewards and closes on later frames. Nothing leaves the machine. With <see cref="Serving"/> off, every load fails
/// for want of an ad; tests make loads fail or hang, and shows fail, through <see cref="Loads"/> and <see cref="FailShows"/>.
/// </summary>
public sealed class SampleAdNetwork : IAdNetwork
{
    private readonly FramePump _pump;
    private int _served;

    internal SampleAdNetwork(FramePump pump, bool serving)
    {
        _pump = pump;
        Serving = serving;
    }

    /// <summary>How the errors begin of the loads and shows it was told to fail.</summary>
    public const string ToldToFail = "The sample network was told to fail";

    public string Name => "Sample";

    public bool Serving { get; set; }

    public SampleLoad Loads { get; set; } = SampleLoad.Serve;

    /// <summary>Every show of a full-screen ad reports that it failed to open.</summary>
    public bool FailShows { get; set; }

    /// <summary>Frames a load takes, as a network round trip would: short enough that the start screen's ad is ready in time.</summary>
    public int LoadFrames { get; set; } = 8;

    /// <summary>Frames the network takes to start.</summary>
    public int StartFrames { get; set; } = 3;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public SampleFullScreenAd? Showing => ScreenHold.Holder as SampleFullScreenAd;

    internal FramePump Pump => _pump;

    public void Initialize(IReadOnlyList<string> testDevices, Action started) => _pump.Post(started, StartFrames);

    public void LoadFullScreen(AdFormat format, string unitId, Action<IFullScreenAd> loaded, Action<string> failed)
    {
        if (format is not (AdFormat.Interstitial or AdFormat.Rewarded or AdFormat.AppOpen))
            throw new ArgumentException($"{format} is no full-screen format.", nameof(format));
        Answer(() => loaded(new SampleFullScreenAd(this, format, NextProduct())), failed);
    }

    public IBannerAd CreateBanner(string unitId, AdPosition position) => new SampleBanner(this, position, NextProduct());

    public void LoadNativeOverlay(string unitId, Action<INativeOverlayAd> loaded, Action<string> failed) =>
        Answer(() => loaded(new SampleNativeOverlay(this, NextProduct())), failed);

    internal void Answer(Action serve, Action<string> failed)
    {
        if (!Serving) _pump.Post(() => failed("No fill: sample ads are switched off."), LoadFrames);
        else if (Loads == SampleLoad.Fail) _pump.Post(() => failed(ToldToFail + " this load."), LoadFrames);
        else if (Loads == SampleLoad.Serve) _pump.Post(serve, LoadFrames);
    }

    internal void Post(Action report) => _pump.Post(report);

    private SampleProduct NextProduct() => SampleProduct.All[_served++ % SampleProduct.All.Count];
}

/// <summary>An interstitial, rewarded or app-open sample ad: it holds the screen from its show to its close.</summary>
public sealed class SampleFullScreenAd : IFullScreenAd, IScreenHolder
{
    /// <summary>Seconds of watching that earn a rewarded ad's reward.</summary>
    public const float RewardSeconds = 5;

    private const float NoticeSeconds = 1.6f;

    private readonly SampleAdNetwork _network;
    private readonly SampleProduct _product;
    private bool _shown, _destroyed, _rewarded;
    private float _watched, _notice;
    private string? _pressed;
    private Texture? _page;
    private readonly Dictionary<string, Texture> _pieces = [];

    internal SampleFullScreenAd(SampleAdNetwork network, AdFormat format, SampleProduct product)
    {
        _network = network;
        _product = product;
        Format = format;
    }

    public AdFormat Format { get; }

    public string ResponseInfo => $"sample {Format} for {_product.Name}";

    public bool CanShow => !_shown && !_destroyed;

    public bool IsOnScreen => ScreenHold.Holder == this;

    public event Action? Opened;
    public event Action<string>? FailedToShow;
    public event Action? Clicked;
    public event Action? RewardEarned;
    public event Action? Dismissed;

    public void Destroy()
    {
        _destroyed = true;
        if (IsOnScreen) ScreenHold.End(this);
    }

    public void Show()
    {
        string? problem = _destroyed ? "The ad was destroyed." : _shown ? "The ad was shown already."
            : ScreenHold.IsHeld ? "Another full-screen ad is on screen." : _network.FailShows ? SampleAdNetwork.ToldToFail + " this show." : null;
        if (problem is not null)
        {
            _network.Post(() => { if (!_destroyed) FailedToShow?.Invoke(problem); });
            return;
        }
        _shown = true;
        ScreenHold.Begin(this);
        _network.Post(() => { if (!_destroyed) Opened?.Invoke(); });
    }

    private bool Rewarded => Format == AdFormat.Rewarded;

    /// <summary>Screen points, from the bottom left, of the close button and the action button, for a player's taps.</summary>
    public Vector2 CloseButtonCentre => Centre(Layout().Close);

    public Vector2 ActionButtonCentre => Centre(Layout().Action);

    private SampleCreatives.Page Layout() => SampleCreatives.Layout(Screen.Width, Screen.Height, Format == AdFormat.AppOpen);

    private static Vector2 Centre(SkiaSharp.SKRect r) => new(r.MidX, Screen.Height - r.MidY);

    void IScreenHolder.Frame(float seconds, Painter painter)
    {
        int w = Screen.Width, h = Screen.Height;
        var page = Layout();
        _watched += seconds;
        _notice = MathF.Max(0, _notice - seconds);
        if (Rewarded && !_rewarded && _watched >= RewardSeconds)
        {
            _rewarded = true;
            _network.Post(() => { if (!_destroyed) RewardEarned?.Invoke(); });
        }

        if (_page is null || _page.Width != w || _page.Height != h)
            _page = new Texture(w, h, c => SampleCreatives.FullScreen(c, w, h, _product, Format == AdFormat.AppOpen));
        painter.Image(_page, new Rect(0, 0, w, h), Rect.Unit, Color.White);

        float u = page.U;
        int button = (int)page.Close.Width;
        var close = Piece("close", button, button, c => SampleCreatives.CloseButton(c, button));
        float squash = _pressed == "close" ? 0.9f : 1;
        painter.Image(close, ToScreen(page.Close, squash), Rect.Unit, Color.White);
        if (Rewarded)
        {
            float progress = Math.Clamp(_watched / RewardSeconds, 0, 1);
            painter.Fill(ToScreen(page.Progress), new Color(1, 1, 1, 0.55f));
            painter.Fill(ToScreen(page.Progress with { Right = page.Progress.Width * progress }), Color.Hex(0xFFD166));
            int left = (int)MathF.Ceiling(RewardSeconds - _watched);
            string words = _rewarded ? "Reward earned! Close when you like" : $"Reward in {left} s · closing now skips it";
            DrawNote(painter, words, new Vector2(w / 2f, page.Close.Bottom + 30 * u), u, gift: true);
        }
        if (_notice > 0) DrawNote(painter, "A sample ad: nothing to open", new Vector2(w / 2f, page.Card.Bottom + 36 * u), u, gift: false);

        string? pressed = null;
        foreach (var touch in Input.Touches)
        {
            var at = new SkiaSharp.SKPoint(touch.Position.X, h - touch.Position.Y);
            string? target = page.Close.Contains(at) ? "close" : page.Action.Contains(at) ? "action" : page.Continue.Contains(at) ? "continue" : null;
            if (touch.Phase == TouchPhase.Began) _pressed = target;
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                if (touch.Phase == TouchPhase.Ended && target is not null && target == _pressed) pressed = target;
                _pressed = null;
            }
        }
        // Acted on after the loop: closing gives the screen back, which clears the touches.
        if (pressed is not null) Press(pressed);
        else if (Input.GetKeyDown(Key.Escape)) Close();
    }

    private void Press(string target)
    {
        if (target == "action")
        {
            _notice = NoticeSeconds;
            _network.Post(() => { if (!_destroyed) Clicked?.Invoke(); });
        }
        else Close();
    }

    /// <summary>The player leaves the ad; a rewarded one left before its time earns nothing.</summary>
    public void Close()
    {
        if (!IsOnScreen) return;
        ScreenHold.End(this);
        _network.Post(() => { if (!_destroyed) Dismissed?.Invoke(); });
    }

    private void DrawNote(Painter painter, string words, Vector2 centreFromTop, float u, bool gift)
    {
        int height = (int)(40 * u);
        int width = (int)(SampleCreatives.TextWidth(words, 19 * u) + (gift ? 70 : 40) * u);
        var note = Piece(words, width, height, c => SampleCreatives.Note(c, width, height, words, gift));
        painter.Image(note, new Rect(centreFromTop.X - width / 2f, Screen.Height - centreFromTop.Y - height / 2f, width, height), Rect.Unit, Color.White);
    }

    private Texture Piece(string key, int width, int height, Action<SkiaSharp.SKCanvas> paint)
    {
        key = $"{key}@{width}x{height}";
        if (!_pieces.TryGetValue(key, out var texture)) _pieces[key] = texture = new Texture(width, height, c => { c.Clear(SkiaSharp.SKColors.Transparent); paint(c); });
        return texture;
    }

    private static Rect ToScreen(SkiaSharp.SKRect r, float scale = 1)
    {
        float w = r.Width * scale, h = r.Height * scale;
        return new Rect(r.MidX - w / 2, Screen.Height - r.MidY - h / 2, w, h);
    }
}

/// <summary>A banner strip at the top or bottom of the screen, over the game's own widgets.</summary>
internal sealed class SampleBanner(SampleAdNetwork network, AdPosition position, SampleProduct product) : IBannerAd
{
    private Node? _node;
    private bool _loaded, _destroyed;

    public string ResponseInfo => $"sample banner for {product.Name}";

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Clicked;

    public void Load() => network.Answer(() =>
    {
        if (_destroyed) return;
        _loaded = true;
        Loaded?.Invoke();
    }, error => { if (!_destroyed) FailedToLoad?.Invoke(error); });

    public void Show()
    {
        if (!_loaded || _destroyed) return;
        (_node ??= Build()).SetActive(true);
    }

    public void Hide() => _node?.SetActive(false);

    public void Destroy()
    {
        _destroyed = true;
        Node.Destroy(_node);
        _node = null;
    }

    /// <summary>A banner's height in units: 90, 50 or 32 density-independent pixels by the screen's height in them.</summary>
    private static float HeightInUnits()
    {
        float density = Screen.Dpi / 160, tall = Screen.Height / density;
        float dips = tall > 720 ? 90 : tall > 400 ? 50 : 32;
        return density * dips / Screen.UiScale;
    }

    private Node Build()
    {
        var size = new Vector2(Screen.UiShortSide, HeightInUnits());
        var art = new SpriteArt(d => new Texture((int)(size.X * d), (int)(size.Y * d), c => SampleCreatives.Banner(c, (int)(size.X * d), (int)(size.Y * d), product)), size);
        var button = new Button(() => network.Post(() => { if (!_destroyed) Clicked?.Invoke(); })) { PressedScale = 0.98f };
        var node = new Node($"SampleBanner{position}") { new Widget(size), new Sprite(art, SpriteMode.Simple), button };
        float y = position == AdPosition.Top ? 1 : 0;
        node.At(new Vector2(0.5f, y), Vector2.Zero, new Vector2(0.5f, y));
        network.Pump.Overlay.Add(node);
        return node;
    }
}

/// <summary>A native card drawn from the medium template over the game, at a size the game asks for.</summary>
internal sealed class SampleNativeOverlay(SampleAdNetwork network, SampleProduct product) : INativeOverlayAd
{
    private Node? _node;
    private bool _destroyed;

    public string ResponseInfo => $"sample native overlay for {product.Name}";

    public event Action? Clicked;

    public void Render(int width, int height, AdPosition position)
    {
        if (_destroyed || width <= 0 || height <= 0) return;
        Node.Destroy(_node);
        var size = new Vector2(width, height) / Screen.UiScale;
        var art = new SpriteArt(d => new Texture((int)(size.X * d), (int)(size.Y * d), c => SampleCreatives.Native(c, (int)(size.X * d), (int)(size.Y * d), product)), size);
        var button = new Button(() => network.Post(() => { if (!_destroyed) Clicked?.Invoke(); })) { PressedScale = 0.98f };
        _node = new Node("SampleNativeOverlay") { new Widget(size), new Sprite(art, SpriteMode.Simple), button };
        float y = position == AdPosition.Top ? 1 : 0;
        _node.At(new Vector2(0.5f, y), new Vector2(0, position == AdPosition.Top ? -12 : 12), new Vector2(0.5f, y));
        network.Pump.Overlay.Add(_node);
    }

    public void Show() => _node?.SetActive(true);

    public void Hide() => _node?.SetActive(false);

    public void Destroy()
    {
        _destroyed = true;
        Node.Destroy(_node);
        _node = null;
    }
}
