using System.Collections;
using Quillo.Engine.Ui;

namespace Quillo.Game;

/// <summary>
/// The full-screen cover of a room: it reveals the scene as it starts (an opaque backdrop fading away, with a loading icon and a tip),
/// covers the screen before a scene change and then stays, and can flash a short tinted splash. Rooms carry it on "SleepSceneModifier".
/// </summary>
public sealed class FadeIn : Component
{
    /// <summary>The cover created last.</summary>
    public static FadeIn? main { get; private set; }

    /// <summary>Drawn over the whole screen when there is no backdrop image; plain white when unset.</summary>
    public Texture? BackGround { get; set; }

    /// <summary>Removes the component once a reveal has finished.</summary>
    public bool AutoDestroy { get; set; } = true;

    public Color BaseColor { get; set; } = new(0, 0, 0, 1);

    public Label? tipsLabel { get; set; }

    /// <summary>The cover's group (backdrop, icon, tip), shown while a fade runs.</summary>
    public Node? loadingObj { get; set; }

    public Sprite? loadingBG { get; set; }

    public Sprite? loadingIcon { get; set; }

    public Sprite? loadObjSplashImage { get; set; }

    /// <summary>Half the period of the tip change, in 100-nanosecond ticks.</summary>
    public long timeTransParaTwiceSec { get; set; } = 20_000_000;

    public List<string> tips { get; set; } = [];

    public bool isFadeOut { get; private set; }

    /// <summary>Seconds of the running fade; the opening reveal uses the value set in the scene.</summary>
    public float Duration { get; set; } = 2;

    public bool Done { get; private set; }

    /// <summary>Game time at which the running fade reaches its end.</summary>
    public float EndTime { get; private set; }

    private long m_lastShowTime;
    private bool m_show;
    private Routine? _splash;

    private static readonly Color SplashStart = new(1, 0.65f, 0.62f, 0.9f);

    /// <summary>True while a fade runs; requests made then are ignored.</summary>
    public bool IsShowing => m_show;

    protected override void Awake() => main = this;

    protected override void Start()
    {
        if (BackGround is null) BackGround = Painter.White;
        else BaseColor = new Color(0, 0, 0, 1);
        StartFadeIn(Duration);
    }

    /// <summary>Reveals the scene over the given seconds.</summary>
    public void StartFadeIn(float duration)
    {
        if (m_show) return;
        loadingObj?.SetActive(true);
        tipsLabel?.Node.SetActive(true);
        m_show = true;
        m_lastShowTime = Clock.Now.Ticks;
        ShowTip();
        if (loadingBG is not null) loadingBG.Color = BaseColor.WithAlpha(1);
        if (tipsLabel is not null) tipsLabel.Color = Color.White;
        Duration = duration;
        Done = false;
        EndTime = Time.Now + duration;
    }

    /// <summary>Covers the screen over the given seconds; it stays covered until the scene is replaced.</summary>
    public void StartFadeOut(float duration)
    {
        if (m_show) return;
        m_show = true;
        loadingObj?.SetActive(true);
        if (loadingBG is null) BackGround = Painter.White;
        else loadingBG.Color = BaseColor.WithAlpha(0);
        Duration = duration;
        isFadeOut = true;
        Done = false;
        EndTime = Time.Now + duration;
    }

    /// <summary>A tinted flash of about a third of a second.</summary>
    public void LoadObjSplash()
    {
        if (loadObjSplashImage is null) return;
        StopRoutine(_splash);
        _splash = StartRoutine(Splash(loadObjSplashImage));
    }

    protected override void OnGui()
    {
        if (!Done)
        {
            float f = (EndTime - Time.Now) / Math.Max(1e-4f, Duration);
            if (isFadeOut)
            {
                float a = 1 - Math.Max(f, 0);
                if (loadingIcon is not null) loadingIcon.Color = Color.White.WithAlpha(a);
                Backdrop(a);
                if (tipsLabel is not null) tipsLabel.Color = Color.White.WithAlpha(a);
            }
            else
            {
                if (f <= 0)
                {
                    Done = true;
                    loadingObj?.SetActive(false);
                    f = 0;
                }
                if (loadingBG is null) Backdrop(f);
                else if (f < 0.5f) loadingBG.Color = BaseColor.WithAlpha(f);
                if (loadingIcon is not null) loadingIcon.Color = Color.White.WithAlpha(f * f);
                if (tipsLabel is not null) tipsLabel.Color = Color.White.WithAlpha(f);
            }
            if (Clock.Now.Ticks > m_lastShowTime + 2 * timeTransParaTwiceSec)
            {
                ShowTip();
                m_lastShowTime = Clock.Now.Ticks;
            }
        }
        if (Done)
        {
            if (m_show)
            {
                m_show = false;
                if (!isFadeOut) loadingObj?.SetActive(false);
            }
            if (AutoDestroy) Node.Destroy(this);
        }
    }

    private void Backdrop(float alpha)
    {
        if (loadingBG is not null)
        {
            loadingBG.Color = BaseColor.WithAlpha(alpha);
            return;
        }
        if (BackGround is not null && alpha > 0)
            Gui.DrawTexture(new Rect(0, 0, Screen.Width, Screen.Height), BackGround, BaseColor.WithAlpha(alpha));
    }

    private void ShowTip()
    {
        if (tipsLabel is null || tips.Count == 0) return;
        tipsLabel.Text = Dice.Pick(tips);
    }

    private static IEnumerator Splash(Sprite image)
    {
        image.Node.SetActive(true);
        image.Color = SplashStart;
        float t = 0;
        while (t < 1)
        {
            t += 3 * Time.UnscaledDeltaTime;
            image.Color = Color.Lerp(SplashStart, SplashStart.WithAlpha(0), Math.Clamp(t, 0, 1));
            yield return null;
        }
        image.Node.SetActive(false);
    }
}
