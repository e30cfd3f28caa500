using System.Collections;
using Quillo.Engine.Ui;
using Quillo.Game.App;

namespace Quillo.Game.Pet;

/// <summary>
/// A pair of menu buttons that arrive shortly after the screen opens: the second appears, then the first slides in along the
/// second's column.
/// </summary>
public class ChartMenuMove : Component
{
    /// <summary>The button that slides in; it carries the slide.</summary>
    public Node? _hs_up3;

    /// <summary>The second button: its x is the column the first slides in.</summary>
    public Node? _hs_up5;

    protected override void Start()
    {
        _hs_up3?.SetActive(false);
        _hs_up5?.SetActive(false);
        StartRoutine(SlideIn());
    }

    private IEnumerator SlideIn()
    {
        yield return Wait.Seconds(0.05f);
        _hs_up5?.SetActive(true);
        yield return Wait.Seconds(0.1f);
        _hs_up3?.SetActive(true);
        if (Slide() is { } slide)
        {
            slide.ResetToBeginning();
            slide.PlayForward();
        }
    }

    /// <summary>Plays the slide again when this menu's own object is hidden; while it is shown, nothing.</summary>
    public void OnGameObjVisible()
    {
        if (Node.ActiveInHierarchy || Slide() is not { } slide) return;
        slide.Enabled = true;
        slide.ResetToBeginning();
        slide.PlayForward();
    }

    // The slide, its ends put in the second button's column.
    private TweenPosition? Slide()
    {
        if (_hs_up3?.GetComponent<TweenPosition>() is not { } slide) return null;
        float column = _hs_up5?.GetComponent<Widget>()?.Offset.X ?? slide.from.X;
        slide.from = new Vector3(column, slide.from.Y, slide.from.Z);
        slide.to = new Vector3(column, slide.to.Y, slide.to.Z);
        return slide;
    }
}
