using System.Globalization;
using Quillo.Engine.Ui;

namespace Quillo.Game;

/// <summary>
/// Makes a background picture cover the whole screen, or fit inside it, whatever the screen's shape, and fits it again when the screen
/// changes size. It works on a widget of either kind of UI root, and on a picture standing in the world before an orthographic camera.
/// </summary>
public sealed class BackgroundScaler : Component
{
    public enum ScaleMode { Cover, Fit }

    public ScaleMode scaleMode { get; set; } = ScaleMode.Cover;

    /// <summary>The picture's own size; 0 takes it from the picture.</summary>
    public float originalWidth { get; set; }

    public float originalHeight { get; set; }

    /// <summary>Fit again every frame, not only when the screen changes.</summary>
    public bool updateInRuntime { get; set; }

    public bool showDebugLog { get; set; } = true;

    private Widget? _widget;
    private Sprite? _sprite;
    private SpriteRenderer? _worldSprite;
    private Camera? mainCamera;
    private Vector2 lastScreenSize;
    private bool _onToolkit, _onCanvas;

    /// <summary>Takes the picture's size again where it is unknown, then fits.</summary>
    public void ForceUpdate()
    {
        if (originalWidth == 0 || originalHeight == 0) TakeSize();
        Fit();
    }

    protected override void Start()
    {
        _widget = GetComponent<Widget>();
        _sprite = GetComponent<Sprite>();
        _worldSprite = GetComponent<SpriteRenderer>();
        mainCamera = Camera.Main;
        var surface = _widget is null ? null : Node.GetComponentInParent<UiSurface>();
        _onCanvas = surface is { IsCanvas: true };
        _onToolkit = _widget is not null && !_onCanvas;
        if (originalWidth == 0 || originalHeight == 0) TakeSize();
        // A canvas element lays out in its first frame, so it fits one frame later.
        if (_onCanvas) Invoke(Fit, 0); else Fit();
        lastScreenSize = new Vector2(Screen.Width, Screen.Height);
        if (showDebugLog)
        {
            string system = _onCanvas ? "Canvas" : _onToolkit ? "UiRoot" : _worldSprite is not null ? "World" : "未知";
            string kind = _sprite is not null ? "Sprite" : _widget is not null ? "Widget" : _worldSprite is not null ? "SpriteRenderer" : "未知";
            Log.Info(string.Format(CultureInfo.InvariantCulture, "BackgroundScaler: 初始化完成 - UI系统: {0}, 组件类型: {1}, 原始尺寸: {2}x{3}", system, kind, originalWidth, originalHeight));
        }
    }

    protected override void Update()
    {
        var size = new Vector2(Screen.Width, Screen.Height);
        if (MathF.Abs(size.X - lastScreenSize.X) > 0.1f || MathF.Abs(size.Y - lastScreenSize.Y) > 0.1f)
        {
            if (showDebugLog)
                Log.Info(string.Format(CultureInfo.InvariantCulture, "BackgroundScaler: 检测到屏幕尺寸变化: {0}x{1} -> {2}x{3}", lastScreenSize.X, lastScreenSize.Y, size.X, size.Y));
            Fit();
            lastScreenSize = size;
        }
        else if (updateInRuntime)
        {
            Fit();
        }
    }

    private void TakeSize()
    {
        (string Source, Vector2 Size)? found =
            _sprite?.Texture is { } texture ? ("Sprite", new Vector2(texture.Width, texture.Height))
            : _widget is not null ? ("Widget", _widget.Size)
            : _worldSprite?.Texture is not null ? ("SpriteRenderer", _worldSprite.PixelSize)
            : null;
        if (found is not { } take)
        {
            Log.Warning("BackgroundScaler: 未找到任何可用的组件！请确保此脚本附加到支持的 UI 组件上。");
            return;
        }
        originalWidth = take.Size.X;
        originalHeight = take.Size.Y;
        if (showDebugLog) Log.Info(string.Format(CultureInfo.InvariantCulture, "BackgroundScaler: {0} {1}x{2}", take.Source, originalWidth, originalHeight));
    }

    private void Fit()
    {
        if (originalWidth <= 0 || originalHeight <= 0)
        {
            Log.Warning("BackgroundScaler: 无法获取原始尺寸，请手动设置 originalWidth 和 originalHeight");
            return;
        }
        if ((_onToolkit || _onCanvas) && _widget is not null) FitWidget(_widget);
        else if (_worldSprite is not null) FitWorld();
    }

    // The area is the root's own size in UI units: the screen's height over the UI scale, and the width that the screen's shape gives.
    private void FitWidget(Widget widget)
    {
        float h = Screen.Height / Screen.UiScale, w = h * Screen.Width / Screen.Height;
        float sx = w / originalWidth, sy = h / originalHeight;
        float s = Choose(sx, sy);
        widget.AnchorMin = widget.AnchorMax = widget.Pivot = new Vector2(0.5f);
        widget.Offset = Vector2.Zero;
        widget.Size = new Vector2(MathF.Round(originalWidth, MidpointRounding.ToEven), MathF.Round(originalHeight, MidpointRounding.ToEven));
        widget.Scale = new Vector2(s, s);
        if (showDebugLog)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "BackgroundScaler: {0}x{1}, {2}x{3}, ", w, h, originalWidth, originalHeight)
                + string.Format(CultureInfo.InvariantCulture, "屏幕比例={0:F2}, 背景比例={1:F2}, ", w / h, originalWidth / originalHeight)
                + string.Format(CultureInfo.InvariantCulture, "宽度缩放={0:F3}, 高度缩放={1:F3}, 最终缩放={2:F3}", sx, sy, s));
        }
    }

    private void FitWorld()
    {
        if (mainCamera is null)
        {
            Log.Warning("BackgroundScaler: 未找到主摄像机");
            return;
        }
        float h = 2 * mainCamera.OrthographicSize, w = h * mainCamera.Aspect;
        float pw = originalWidth / SpriteRenderer.PixelsPerUnit, ph = originalHeight / SpriteRenderer.PixelsPerUnit;
        bool wider = w / h > originalWidth / originalHeight;
        float s = scaleMode == ScaleMode.Cover ? (wider ? w / pw : h / ph) : (wider ? h / ph : w / pw);
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    private float Choose(float sx, float sy) => scaleMode == ScaleMode.Cover ? Math.Max(sx, sy) : Math.Min(sx, sy);
}
