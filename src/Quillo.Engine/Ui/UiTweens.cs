namespace Quillo.Engine.Ui;

/// <summary>Tweens of a widget's place, scale and alpha. Each belongs to the widget, and ends when it is hidden or destroyed.</summary>
public static class UiTweens
{
    public static Tween MoveTo(this Widget widget, Vector2 offset, float seconds)
    {
        var from = widget.Offset;
        return widget.TweenValue(0, 1, seconds, t => widget.Offset = Vector2.Lerp(from, offset, t));
    }

    public static Tween ScaleTo(this Widget widget, Vector2 scale, float seconds)
    {
        var from = widget.Scale;
        return widget.TweenValue(0, 1, seconds, t => widget.Scale = Vector2.Lerp(from, scale, t));
    }

    public static Tween ScaleTo(this Widget widget, float scale, float seconds) => widget.ScaleTo(new Vector2(scale), seconds);

    public static Tween FadeTo(this Widget widget, float alpha, float seconds)
    {
        float from = widget.Alpha;
        return widget.TweenValue(from, alpha, seconds, a => widget.Alpha = a);
    }
}
