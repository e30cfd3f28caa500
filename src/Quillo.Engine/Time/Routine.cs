/*
 * Runs code spread over frames: routines built on enumerators, and calls delayed by game time.
 * RoutineRunner steps a Routine, which records what it yielded in Waiting, Awaited or Loading; the
 * runner resumes it only once that is fulfilled. Tick handles ordinary routines and TickEndOfFrame
 * those that yielded Wait.EndOfFrame. DelayedCalls is separate and has its own Tick. Both mark
 * stopped entries first and remove them later, so user code may stop things while a list is being
 * walked.
 */
using System.Collections;

namespace Quillo.Engine;

/// <summary>
/// A routine resumes once a frame after updates. What it yields says when it goes on: null for the next frame, a <see cref="Wait"/>,
/// another routine or enumerator (run to its end first), or an <see cref="AsyncLoad"/>.
/// </summary>
public sealed class Routine
{
    /// <summary>
    /// The innermost enumerator is on top; the one below resumes only after it has ended.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>
    /// Step sets one of these three at a yield, and the runner clears it before the next step; a
    /// leftover would hold the routine back again.
    /// </summary>
    internal Wait? Waiting { get; set; }

    internal Routine? Awaited { get; set; }

    internal AsyncLoad? Loading { get; set; }

    public void Stop() => IsDone = true;

    internal void Finish() => IsDone = true;

    /// <summary>Runs to the next yield. False once the routine has ended.</summary>
    internal bool Step()
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                // The parent resumes within this same call, so the end of a nested enumerator
                // costs no extra frame.
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case Wait wait:
                    Waiting = wait.Begin();
                    return true;
                case Routine other:
                    Awaited = other;
                    return true;
                case AsyncLoad load:
                    Loading = load;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                // A value of an unknown type acts like null.
                default:
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}

/// <summary>Something a routine waits for.</summary>
public sealed class Wait
{
    private enum Kind { Seconds, RealSeconds, EndOfFrame, Until }

    private readonly Kind _kind;
    private readonly float _seconds;
    private readonly Func<bool>? _condition;
    /// <summary>
    /// The due time on the clock that _kind selects; it is set only on the copies that Begin makes.
    /// </summary>
    private float _until;

    private Wait(Kind kind, float seconds = 0, Func<bool>? condition = null)
    {
        _kind = kind;
        _seconds = seconds;
        _condition = condition;
    }

    /// <summary>Resumes in the end-of-frame step, after drawing: screen read-back happens there.</summary>
    public static Wait EndOfFrame { get; } = new(Kind.EndOfFrame);

    /// <summary>Scaled game time; stands still while paused.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);

    /// <summary>Unscaled time, for effects that run while the game is slowed or stopped.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);

    public static Wait While(Func<bool> condition) => new(Kind.Until, condition: () => !condition());

    internal bool AtEndOfFrame => _kind == Kind.EndOfFrame;

    /// <summary>
    /// Timed waits are copied so that one instance can be yielded repeatedly, each time counting
    /// from that yield: Seconds(2) yielded at 10 is due at 12, and yielded again at 12 is due at
    /// 14. The other kinds hold no due time and are returned as they are.
    /// </summary>
    internal Wait Begin()
    {
        if (_kind is Kind.Seconds or Kind.RealSeconds)
        {
            var copy = new Wait(_kind, _seconds);
            copy._until = (_kind == Kind.Seconds ? Time.Now : Time.UnscaledNow) + _seconds;
            return copy;
        }
        return this;
    }

    internal bool Ready() => _kind switch
    {
        Kind.Seconds => Time.Now >= _until,
        Kind.RealSeconds => Time.UnscaledNow >= _until,
        Kind.Until => _condition!(),
        _ => true,
    };
}

internal sealed class RoutineRunner
{
    private readonly List<Routine> _running = [];
    private readonly List<Routine> _endOfFrame = [];
    /// <summary>
    /// Holds new routines until the next Sort, so that one started during a Tick is not stepped a
    /// second time in that pass.
    /// </summary>
    private readonly List<Routine> _started = [];

    public int Count => _running.Count + _endOfFrame.Count;

    public void Start(Routine routine)
    {
        // The first step runs at once, as a caller expects code before the first yield to have run.
        if (!Advance(routine)) return;
        _started.Add(routine);
    }

    /// <summary>
    /// Only marks the routines; removing them here would shift the indexes if a step inside Tick
    /// led to this call.
    /// </summary>
    public void StopOwnedBy(Component owner)
    {
        foreach (var routine in _running) if (routine.Owner == owner) routine.Stop();
        foreach (var routine in _endOfFrame) if (routine.Owner == owner) routine.Stop();
        foreach (var routine in _started) if (routine.Owner == owner) routine.Stop();
    }

    /// <summary>The step after updates: every routine that is not waiting for the end of the frame.</summary>
    public void Tick()
    {
        // End-of-frame waits must be moved out first, because Wait.Ready returns true for them and
        // the loop would resume them too early.
        Sort();
        for (int i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            if (routine.IsDone || !Ready(routine)) continue;
            Advance(routine);
        }
        _running.RemoveAll(r => r.IsDone);
        Sort();
    }

    public void TickEndOfFrame()
    {
        Sort();
        // The list is copied and emptied first, so a routine that yields EndOfFrame again is filed
        // for the next frame instead of running twice in this one.
        var due = _endOfFrame.ToArray();
        _endOfFrame.Clear();
        foreach (var routine in due)
        {
            if (routine.IsDone) continue;
            // Step does not clear an old wait, so without this a routine that now yields null
            // would be sorted back into _endOfFrame.
            routine.Waiting = null;
            if (Advance(routine)) _running.Add(routine);
        }
        Sort();
    }

    private void Sort()
    {
        if (_started.Count > 0)
        {
            _running.AddRange(_started);
            _started.Clear();
        }
        // Walks backwards so that RemoveAt skips nothing; waiting routines A and B therefore enter
        // _endOfFrame as B, A.
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Waiting is { AtEndOfFrame: true })
            {
                _endOfFrame.Add(_running[i]);
                _running.RemoveAt(i);
            }
        }
    }

    private static bool Ready(Routine routine)
    {
        if (routine.Waiting is { } wait)
        {
            if (!wait.Ready()) return false;
            routine.Waiting = null;
        }
        // A stopped routine counts as done too, so whoever awaits it goes on.
        if (routine.Awaited is { } other)
        {
            if (!other.IsDone) return false;
            routine.Awaited = null;
        }
        if (routine.Loading is { } load)
        {
            if (!load.IsDone) return false;
            routine.Loading = null;
        }
        return true;
    }

    /// <summary>
    /// Steps the routine once and returns whether it is still alive. An owner that is destroyed or
    /// inactive at this point ends the routine for good; it is not paused.
    /// </summary>
    private static bool Advance(Routine routine)
    {
        if (routine.Owner.IsDestroyed || !routine.Owner.Node.ActiveInHierarchy)
        {
            routine.Stop();
            return false;
        }
        // Stays false if the step throws and Guard swallows the error, so a failed routine is
        // finished rather than stepped again.
        bool more = false;
        Runtime.Guard(routine.Owner, () => more = routine.Step());
        if (!more) routine.Finish();
        // The step may have stopped its own routine, even though it reached a yield.
        return more && !routine.IsDone;
    }
}

/// <summary>
/// Calls due on scaled game time, so they stand still while TimeScale is 0. An interval of 0 or
/// less means the call runs once.
/// </summary>
internal sealed class DelayedCalls
{
    private sealed record Call(Component Owner, Action Action, float Interval)
    {
        public float Due { get; set; }
        public bool Cancelled { get; set; }
    }

    private readonly List<Call> _calls = [];

    public void Add(Component owner, Action action, float delay, float interval) =>
        _calls.Add(new Call(owner, action, interval) { Due = Time.Now + delay });

    /// <summary>
    /// A null action matches all of the owner's calls. They are only marked, since an action
    /// running inside Tick may cancel others.
    /// </summary>
    public void Cancel(Component owner, Action? action)
    {
        foreach (var call in _calls)
            if (call.Owner == owner && (action is null || call.Action == action)) call.Cancelled = true;
    }

    public bool Has(Component owner, Action? action) =>
        _calls.Any(c => !c.Cancelled && c.Owner == owner && (action is null || c.Action == action));

    public void Clear() => _calls.Clear();

    public void Tick()
    {
        // The count is fixed beforehand, so a call added by an action waits for the next Tick,
        // even with no delay.
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || Time.Now < call.Due) continue;
            if (call.Owner.IsDestroyed) { call.Cancelled = true; continue; }
            // Updated before the action runs, so inside a one-time action Has no longer finds that
            // call. Adding the interval to Due rather than to Now prevents drift: due at 1.0 with
            // interval 0.5 and run at 1.02, the next is due at 1.5.
            if (call.Interval > 0) call.Due += call.Interval; else call.Cancelled = true;
            Runtime.Guard(call.Owner, call.Action);
        }
        _calls.RemoveAll(c => c.Cancelled);
    }
}
