namespace Quillo.Engine;

/// <summary>Game time, in seconds. It stands still while the app is in the background.</summary>
public static class Time
{
    /// <summary>A stall longer than this counts as this much, so that nothing jumps through a wall.</summary>
    public const float MaxDelta = 1 / 15f;

    public const int FramesPerSecond = 60;

    private static float _scale = 1;

    /// <summary>Scaled seconds since start-up.</summary>
    public static float Now { get; private set; }

    public static float UnscaledNow { get; private set; }

    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames run since start-up, this one included.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>How fast game time runs; 0 stops it. Routines waiting on real seconds are not affected.</summary>
    public static float TimeScale
    {
        get => _scale;
        set => _scale = Math.Max(0, float.IsFinite(value) ? value : 1);
    }

    internal static void Advance(float seconds)
    {
        float step = Math.Clamp(seconds, 0, MaxDelta);
        FrameCount++;
        UnscaledDeltaTime = step;
        UnscaledNow += step;
        DeltaTime = step * _scale;
        Now += DeltaTime;
    }

    internal static void Reset()
    {
        Now = UnscaledNow = DeltaTime = UnscaledDeltaTime = 0;
        FrameCount = 0;
        _scale = 1;
    }
}

/// <summary>The wall clock, in local time. Hosts hand it a source; tests move it by hand.</summary>
public static class Clock
{
    private static TimeProvider _source = TimeProvider.System;
    private static TimeSpan _offset;

    public static DateTime Now => _source.GetLocalNow().DateTime + _offset;

    public static DateTime UtcNow => _source.GetUtcNow().UtcDateTime + _offset;

    public static TimeProvider Source => _source;

    public static void Use(TimeProvider source) => _source = source;

    /// <summary>Moves the clock forward, as if the player had been away.</summary>
    public static void Jump(TimeSpan span) => _offset += span;
}

/// <summary>The game's one source of chance, seeded by the host so that a played test repeats.</summary>
public static class Dice
{
    private static Random _random = new(Environment.ProcessId ^ (int)DateTime.UtcNow.Ticks);

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>From 0 up to but not including 1.</summary>
    public static float Value => (float)_random.NextDouble();

    /// <summary>From min up to but not including max.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>From min to max, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = _random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
