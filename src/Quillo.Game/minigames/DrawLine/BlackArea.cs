using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>
/// The cover between two levels. "Running" fades it in over the board with what it carries for a won level; without it the cover
/// fades away. It begins each scene shown and hides itself, so that a new board appears from under it.
/// </summary>
public sealed class BlackArea : Component
{
    /// <summary>The scene's cover.</summary>
    public static BlackArea? blackAreaAnimator;

    /// <summary>Seconds to fade in or out.</summary>
    public float FadeSeconds { get; set; } = 0.35f;

    /// <summary>Seconds the won board stays in sight, its last flowers opening, before the cover comes in.</summary>
    public float DelaySeconds { get; set; } = 0.6f;

    /// <summary>Seconds the cover stays shown before the next level may take its place.</summary>
    public float HoldSeconds { get; set; } = 1.1f;

    /// <summary>Shown only while running: the news of the won level.</summary>
    public Node? RunningContent { get; set; }

    /// <summary>The animation flag.</summary>
    public bool Running { get; private set; }

    private float _shownFor;

    /// <summary>True while the cover is on its way in or still holding the news.</summary>
    public static bool Busy => blackAreaAnimator is { IsDestroyed: false } cover && cover.Running && cover._shownFor < cover.DelaySeconds + cover.FadeSeconds + cover.HoldSeconds;

    protected override void Awake() => blackAreaAnimator ??= this;

    protected override void OnEnable()
    {
        if (blackAreaAnimator is null or { IsDestroyed: true }) blackAreaAnimator = this;
        Hide();
    }

    protected override void OnDestroy()
    {
        if (blackAreaAnimator == this) blackAreaAnimator = null;
    }

    public static void Show()
    {
        if (blackAreaAnimator is not { IsDestroyed: false } cover) return;
        cover.Running = true;
        cover._shownFor = 0;
    }

    public static void Hide()
    {
        if (blackAreaAnimator is not { IsDestroyed: false } cover) return;
        cover.Running = false;
    }

    protected override void Update()
    {
        var widget = Node.Widget();
        float step = Time.UnscaledDeltaTime / Math.Max(0.01f, FadeSeconds);
        if (Running) _shownFor += Time.UnscaledDeltaTime;
        bool coming = Running && _shownFor >= DelaySeconds;
        if (coming && RunningContent is { ActiveSelf: false } news) news.SetActive(true);
        widget.Alpha = coming ? Math.Min(1, widget.Alpha + step) : Running ? widget.Alpha : Math.Max(0, widget.Alpha - step);
        // A hidden cover lets the board take its presses; a running one takes them all, from the moment the level is won.
        if (GetComponent<Sprite>() is { } picture) picture.CatchesInput = Running || widget.Alpha > 0.05f;
        if (!Running && widget.Alpha <= 0) RunningContent?.SetActive(false);
    }
}
