using Quillo.Engine.Ui;

namespace Quillo.Game.Monetization;

/// <summary>
/// The more-games panel: one picture per promoted app in a carousel with page dots, arrows, a download button and a close button.
/// Banners are hidden while it is open.
/// </summary>
public sealed class UIGameShow : Component
{
    /// <summary>The panel created last; a room with a game box holds its own.</summary>
    public static UIGameShow? instance { get; private set; }

    /// <summary>Entry 0: an ordinary page dot; entry 1: the current page's dot.</summary>
    public Texture[] down_point { get; set; } = [];

    public Node? obj { get; set; }

    /// <summary>The store identifier of each picture's app.</summary>
    public string[] packageNames { get; set; } = [];

    /// <summary>Each slides in from the side to where the scene placed it.</summary>
    public Widget[] sprite_bg { get; set; } = [];

    public Sprite[] sprite_down_point { get; set; } = [];

    /// <summary>Seconds a picture takes to slide in.</summary>
    public float SlideSeconds { get; set; } = 0.35f;

    private int current_tag;
    private Vector2[] _ends = [];
    private Tween? _slide;

    public int CurrentTag => current_tag;

    protected override void Awake()
    {
        instance = this;
        _ends = [.. sprite_bg.Select(w => w.Offset)];
    }

    public void Show()
    {
        obj?.SetActive(true);
        MobileAdsManager.Instance?.HideBannerAds();
        Layout(40, 800);
    }

    public void Show1() => Show();

    public void Close()
    {
        obj?.SetActive(false);
        if (AdsControl.instace is { IsDestroyed: false } banner) banner.ShowBanner();
    }

    public void Left()
    {
        if (sprite_bg.Length == 0) return;
        current_tag--;
        if (current_tag < 0) current_tag = sprite_bg.Length - 1;
        Layout(60, -800);
    }

    public void Right()
    {
        if (sprite_bg.Length == 0) return;
        current_tag++;
        if (current_tag >= sprite_bg.Length) current_tag = 0;
        Layout(60, 800);
    }

    /// <summary>Clears the shared flag and opens the panel; kept for a scene that opens the panel on its own, which none does yet.</summary>
    private void WaitToShowGame()
    {
        Data.Commondata.is_game_show = false;
        Show1();
    }

    public void DownLoad()
    {
        if (current_tag < packageNames.Length) OpenGooglePlay(packageNames[current_tag]);
    }

    /// <summary>The current picture on top at <paramref name="depth"/>, sliding in from x = <paramref name="fromX"/>; the dots follow.</summary>
    private void Layout(int depth, float fromX)
    {
        _slide?.Kill();
        for (int i = 0; i < sprite_bg.Length; i++)
        {
            var picture = sprite_bg[i];
            if (i != current_tag)
            {
                picture.Depth = depth - 1;
                continue;
            }
            picture.Depth = depth;
            var end = i < _ends.Length ? _ends[i] : picture.Offset;
            var start = new Vector2(fromX, 0);
            picture.Offset = start;
            _slide = this.TweenValue(0, 1, SlideSeconds, t => picture.Offset = Vector2.Lerp(start, end, t)).SetEase(Ease.OutQuad);
        }
        if (down_point.Length < 2) return;
        for (int i = 0; i < sprite_down_point.Length; i++) sprite_down_point[i].Texture = down_point[i == current_tag ? 1 : 0];
    }

    /// <summary>Opens the store page of one app; a failure leaves only the log line.</summary>
    internal static void OpenGooglePlay(string packagename)
    {
        try
        {
            if (!Devices.OpenStorePage(packagename)) Log.Info("==========Error============");
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or UriFormatException or System.ComponentModel.Win32Exception)
        {
            Log.Info("==========Error============");
        }
    }
}
