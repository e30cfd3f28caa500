/*
 * Animates values over time by turning elapsed frame time into an eased fraction and handing it to
 * a callback. The extension methods on a component build a tween and add it to the shared runner,
 * and the setters then adjust that same object in a chain. On each pass the runner kills tweens
 * whose owner is destroyed or inactive, ticks the rest, and finally drops those marked done.
 * Ending a tween therefore only sets a flag; the list is cleaned up at the end of a runner pass.
 */
namespace Quillo.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutCubic,
    OutBack,
    OutElastic,
    OutBounce,
    InOutSine,
}

/// <summary>A value moving over time, owned by a component: it ends when that component's node is hidden or destroyed.</summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private Action? _done;

    internal Tween(Component owner, float duration, Action<float> apply)
    {
        Owner = owner;
        // A negative duration becomes 0, which completes on the first tick once the delay has
        // passed.
        Duration = Math.Max(duration, 0);
        _apply = apply;
    }

    public Component Owner { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Runs on real time, through pauses and slow motion.</summary>
    public bool Unscaled { get; private set; }

    /// <summary>-1 for ever; each loop after the first goes back and forth when <see cref="PingPong"/>.</summary>
    public int Loops { get; private set; } = 1;
    public bool PingPong { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>
    /// Seconds counted over all loops, delay included.
    /// </summary>
    internal float Elapsed { get; set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = seconds; return this; }
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }
    public Tween SetLoops(int loops, bool pingPong = false) { Loops = loops; PingPong = pingPong; return this; }
    /// <summary>
    /// Handlers add up; one added after the tween is done is not called.
    /// </summary>
    public Tween OnComplete(Action done) { _done += done; return this; }

    /// <summary>Stops where it is, without the completion.</summary>
    public void Kill() => IsDone = true;

    /// <summary>Jumps to the end and completes.</summary>
    public void Complete()
    {
        if (IsDone) return;
        // An even number of ping-pong loops ends on a backward run, so 2 loops finish at 0 and 3
        // finish at 1.
        _apply(Evaluate(Ease, PingPong && Loops % 2 == 0 ? 0 : 1));
        Finish();
    }

    internal void Tick()
    {
        if (IsDone) return;
        Elapsed += Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        // Until the delay has passed nothing is applied, so the target keeps its value.
        float active = Elapsed - Delay;
        if (active < 0) return;
        // Must come before the division by Duration below.
        if (Duration <= 0)
        {
            Complete();
            return;
        }
        // With Duration 0.5 and 0.8 s active, loop is 1 and t is 0.6, or 0.4 when ping-ponging. A
        // negative Loops skips the end check and runs until killed or completed.
        int loop = (int)(active / Duration);
        if (Loops >= 0 && loop >= Loops)
        {
            Complete();
            return;
        }
        float t = active / Duration - loop;
        if (PingPong && loop % 2 == 1) t = 1 - t;
        _apply(Evaluate(Ease, t));
    }

    private void Finish()
    {
        // Marked done and cleared before the handlers run, so a handler that calls Complete cannot
        // run them again.
        IsDone = true;
        var done = _done;
        _done = null;
        if (done is not null) Runtime.Guard(Owner, done);
    }

    public static float Evaluate(Ease ease, float t)
    {
        // Only the input is clamped: OutBack at 0.5 gives about 1.088, so callbacks must accept
        // values past 1.
        t = Maths.Clamp01(t);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.OutCubic: return 1 - MathF.Pow(1 - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            case Ease.OutBack:
                const float c1 = 1.70158f, c3 = c1 + 1;
                return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
            case Ease.OutElastic:
                // The formula gives about 1.0005 at 1, so the ends are returned exactly.
                return t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            case Ease.OutBounce:
                const float n1 = 7.5625f, d1 = 2.75f;
                if (t < 1 / d1) return n1 * t * t;
                if (t < 2 / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
                if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
                t -= 2.625f / d1;
                return n1 * t * t + 0.984375f;
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            default: return t;
        }
    }
}

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public int Count => _tweens.Count;

    public Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    public void StopOwnedBy(Component owner)
    {
        foreach (var tween in _tweens) if (tween.Owner == owner) tween.Kill();
    }

    public void Clear() => _tweens.Clear();

    public void Tick()
    {
        // Tweens added by callbacks during this pass lie past the count and wait for the next one.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Owner.IsDestroyed || !tween.Owner.Node.ActiveInHierarchy) tween.Kill();
            else tween.Tick();
        }
        _tweens.RemoveAll(t => t.IsDone);
    }
}

/// <summary>Tweens of common targets. Each belongs to the component that starts it.</summary>
public static class Tweens
{
    public static Tween TweenValue(this Component owner, float from, float to, float duration, Action<float> apply) =>
        Runtime.Tweens.Add(new Tween(owner, duration, t => apply(from + (to - from) * t)));

    public static Tween MoveTo(this Component owner, Transform target, Vector3 localTo, float duration)
    {
        // Read at the call, not after the delay, so a move made meanwhile is overwritten on the
        // first applied tick.
        var from = target.LocalPosition;
        return Runtime.Tweens.Add(new Tween(owner, duration, t => target.LocalPosition = Vector3.Lerp(from, localTo, t)));
    }

    public static Tween ScaleTo(this Component owner, Transform target, Vector3 to, float duration)
    {
        var from = target.LocalScale;
        return Runtime.Tweens.Add(new Tween(owner, duration, t => target.LocalScale = Vector3.Lerp(from, to, t)));
    }

    public static Tween RotateTo(this Component owner, Transform target, Quaternion localTo, float duration)
    {
        var from = target.LocalRotation;
        return Runtime.Tweens.Add(new Tween(owner, duration, t => target.LocalRotation = Quaternion.Slerp(from, localTo, t)));
    }

}
