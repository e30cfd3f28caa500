using System.Collections;
using Quillo.Engine.Ui;

namespace Quillo.Game.App;

/// <summary>
/// The bubble over her head that names the need she wants met: it pops up, follows her head, fades after 5 s, and the same request
/// shows it again only 10 s after it last showed.
/// </summary>
public sealed class TipBombBoxScirpt : Component
{
    /// <summary>The bubbles of the open scene.</summary>
    public static TipBombBoxScirpt? instace { get; private set; }

    public Node? _panel_obj_calen { get; set; }
    public Node? _panel_obj_beau { get; set; }
    public Node? _panel_obj_sleep { get; set; }
    public Node? _panel_obj_eat { get; set; }

    /// <summary>Her head point, found a moment after the scene starts.</summary>
    public Transform? _girl { get; set; }

    /// <summary>Armed state of the cleaning, beauty, sleep and food bubbles.</summary>
    public bool is_show1 = true, is_show2 = true, is_show3 = true, is_show4 = true;

    /// <summary>Seconds a bubble shows before it fades, and between two showings of one bubble.</summary>
    public const float ShowSeconds = 5, RearmSeconds = 10, FadeSeconds = 0.6f;

    private Vector3 screenPos, screenPos2, _tmpPosition;

    public void PanelShowClean(bool force) => Ask(force, ref is_show1, 1);
    public void PanelShowBeau(bool force) => Ask(force, ref is_show2, 2);
    public void PanelShowSleep(bool force) => Ask(force, ref is_show3, 3);
    public void PanelShowEat(bool force) => Ask(force, ref is_show4, 4);

    public void PanelCleanEnd() => PanelHideClean();
    public void PanelBeauEnd() => PanelHideBeau();
    public void PanelSleepEnd() => PanelHideSleep();
    public void PanelEatEnd() => PanelHideEat();

    public void PanelHideClean() => Hide(_panel_obj_calen);
    public void PanelHideBeau() => Hide(_panel_obj_beau);
    public void PanelHideSleep() => Hide(_panel_obj_sleep);
    public void PanelHideEat() => Hide(_panel_obj_eat);

    public void ResetShowState() => is_show1 = is_show2 = is_show3 = is_show4 = true;

    protected override void Awake() => instace = this;

    protected override void Start() => StartRoutine(FindHead());

    protected override void LateUpdate() => PlaceAll();

    private IEnumerator FindHead()
    {
        yield return Wait.Seconds(0.2f);
        _girl ??= Node.FindByName("Girl")?.Transform.Find("f02/HeadPosition");
    }

    private void Ask(bool force, ref bool armed, int which)
    {
        if (force) armed = true;
        else if (!armed) return;
        armed = false;
        Invoke(ResetShowState, RearmSeconds);
        var bubble = Bubble(which);
        if (bubble is null) return;
        bubble.SetActive(true);
        var widget = bubble.Widget();
        widget.Alpha = 1;
        widget.Scale = new Vector2(0.2f);
        widget.ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
        StartRoutine(FadeLater(bubble));
        for (int other = 1; other <= 4; other++)
            if (other != which) Bubble(other)?.SetActive(false);
        Place(bubble);
    }

    private IEnumerator FadeLater(Node bubble)
    {
        yield return Wait.Seconds(ShowSeconds);
        if (!bubble.ActiveInHierarchy) yield break;
        var end = bubble == _panel_obj_calen ? PanelCleanEnd : bubble == _panel_obj_beau ? PanelBeauEnd : bubble == _panel_obj_sleep ? (Action)PanelSleepEnd : PanelEatEnd;
        bubble.Widget().FadeTo(0, FadeSeconds).OnComplete(end);
    }

    private static void Hide(Node? bubble)
    {
        if (bubble is not { ActiveInHierarchy: true }) return;
        bubble.Widget().Alpha = 1;
        bubble.SetActive(false);
    }

    private Node? Bubble(int which) => which switch { 1 => _panel_obj_calen, 2 => _panel_obj_beau, 3 => _panel_obj_sleep, _ => _panel_obj_eat };

    private void PlaceAll()
    {
        for (int which = 1; which <= 4; which++)
            if (Bubble(which) is { ActiveInHierarchy: true } bubble) Place(bubble);
    }

    // The offsets are in halves of the UI's height, as the bubble art was laid out: above and right of her head in most rooms.
    private void Place(Node bubble)
    {
        if (_girl is null || Camera.Main is not { } camera || bubble.Widget().ParentWidget is not { } parent) return;
        screenPos = camera.WorldToScreenPoint(_girl.Position);
        var local = parent.FromScreen(new Vector2(screenPos.X, screenPos.Y));
        screenPos2 = new Vector3(local, 0);
        var (dx, dy) = Scenes.Current.Name switch
        {
            "BedRoom_Scene" => (-0.1f, -0.85f),
            "DiningRoom_Scene" => (0.3f, -0.35f),
            _ => (0.3f, 0.2f),
        };
        float half = Screen.Height / Screen.UiScale / 2;
        _tmpPosition = new Vector3(screenPos2.X + dx * half, screenPos2.Y + dy * half, 0.1f);
        var widget = bubble.Widget();
        widget.SetAnchors(Vector2.Zero, Vector2.Zero);
        widget.Offset = new Vector2(_tmpPosition.X, _tmpPosition.Y) - parent.Rect.Min;
    }
}
