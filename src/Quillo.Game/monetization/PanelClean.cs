using System.Collections;

namespace Quillo.Game.Monetization;

/// <summary>
/// A notice that shows when its scene starts and fades out 5 s of game time later: its panel's alpha tween plays, and the panel
/// hides when the tween ends.
/// </summary>
public sealed class PanelClean : Component
{
    /// <summary>Seconds of game time the notice stays before it fades.</summary>
    public const float SHOW_SECONDS = 5;

    /// <summary>The notice; its alpha tween's end is bound to <see cref="AlpheEnd"/>.</summary>
    public Node? panel_clean { get; set; }

    protected override void Start()
    {
        PanelShow();
        StartRoutine(HidPanle());
    }

    public void PanelShow() => panel_clean?.SetActive(true);

    public void PanelHide() => panel_clean?.SetActive(false);

    public void AlpheEnd() => PanelHide();

    public IEnumerator HidPanle()
    {
        yield return Wait.Seconds(SHOW_SECONDS);
        if (panel_clean?.GetComponent<WidgetTween>() is not { } fade) yield break;
        fade.Enabled = true;
        fade.ResetToBeginning();
        fade.PlayForward();
    }
}
