using Quillo.Engine.Ui;

namespace Quillo.Game.Monetization;

/// <summary>Which property of its widget a <see cref="WidgetTween"/> moves.</summary>
public enum TweenedProperty { Scale, Alpha }

/// <summary>
/// A tween that scene data sets on a widget: it plays while enabled, from <see cref="From"/> to <see cref="To"/> over
/// <see cref="Duration"/> seconds of game time, then disables itself and raises <see cref="Finished"/>. Disabling it stops it
/// where it is; <see cref="ResetToBeginning"/> puts it back at its start.
/// </summary>
public sealed class WidgetTween : UiBehaviour
{
    private float _elapsed;

    public TweenedProperty Property { get; set; }

    public float From { get; set; }

    public float To { get; set; } = 1;

    /// <summary>Seconds of game time.</summary>
    public float Duration { get; set; } = 0.3f;

    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Raised once each time it reaches its end.</summary>
    public event Action? Finished;

    /// <summary>0 at the start, 1 at the end.</summary>
    public float Progress => Duration <= 0 ? 1 : Math.Clamp(_elapsed / Duration, 0, 1);

    public void ResetToBeginning()
    {
        _elapsed = 0;
        Apply(From);
    }

    public void PlayForward() => Enabled = true;

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        float t = Progress;
        Apply(From + (To - From) * Tween.Evaluate(Ease, t));
        if (t < 1) return;
        Enabled = false;
        Finished?.Invoke();
    }

    private void Apply(float value)
    {
        if (Property == TweenedProperty.Alpha) Widget.Alpha = value;
        else Widget.Scale = new Vector2(value);
    }
}
