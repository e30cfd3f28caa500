namespace Quillo.Game.Monetization;

/// <summary>
/// An ordered list of parameterless callbacks. The same callback may be in it more than once; removing takes out its last entry. A raise
/// runs the list as it stood when the raise began, so a callback that adds or removes changes only later raises.
/// </summary>
public sealed class AdCallbacks
{
    private Action[] _list = [];

    public int Count => _list.Length;

    public void Subscribe(Action callback) => _list = [.. _list, callback];

    public void Unsubscribe(Action callback)
    {
        int at = Array.LastIndexOf(_list, callback);
        if (at < 0) return;
        var list = _list.ToList();
        list.RemoveAt(at);
        _list = [.. list];
    }

    /// <summary>Empties the list, then subscribes the callback when there is one.</summary>
    public void Set(Action? callback) => _list = callback is null ? [] : [callback];

    public void Clear() => _list = [];

    public void Raise()
    {
        foreach (var callback in _list) callback();
    }

    /// <summary>
    /// Drops callbacks whose owner is a scene object or component that has been destroyed, then runs the others, each on its own, so that
    /// one that throws neither stops the rest nor the caller.
    /// </summary>
    public void RaiseSafely(string what)
    {
        if (_list.Length == 0) return;
        _list = [.. _list.Where(c => c.Target is not (Component { IsDestroyed: true } or Node { IsDestroyed: true }))];
        foreach (var callback in _list)
        {
            try
            {
                callback();
            }
            catch (Exception error) when (!Runtime.FailFast)
            {
                Log.Error($"Error invoking {what} callback: {error}");
            }
        }
    }
}
