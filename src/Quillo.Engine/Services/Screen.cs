namespace Quillo.Engine;

/// <summary>The drawable area in pixels, set by the host before each frame.</summary>
public static class Screen
{
    /// <summary>The portrait UI is this many units wide; a landscape one this many units tall.</summary>
    public const float UiShortSide = 480;

    public static int Width { get; private set; } = 540;
    public static int Height { get; private set; } = 960;

    /// <summary>Pixels per inch, for sizes given in physical units.</summary>
    public static float Dpi { get; private set; } = 160;

    /// <summary>The part of the screen not covered by notches or rounded corners, in pixels from the bottom left.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Asked by the scene in play; the host turns the window.</summary>
    public static bool Landscape { get; set; }

    /// <summary>Set to keep the display from dimming while the game runs.</summary>
    public static bool KeepAwake { get; set; }

    public static float Aspect => Width / (float)Math.Max(1, Height);

    /// <summary>Pixels per UI unit, so that the short side holds <see cref="UiShortSide"/> units.</summary>
    public static float UiScale => Math.Min(Width, Height) / UiShortSide;

    public static event Action? Resized;

    /// <summary>Set by a host that draws: reads back the picture last shown.</summary>
    public static Func<Texture?>? Capturer { get; set; }

    /// <summary>The picture on screen as a texture, or null where nothing is drawn.</summary>
    public static Texture? Capture() => Capturer?.Invoke();

    public static void Set(int width, int height, float dpi)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        bool changed = width != Width || height != Height;
        Width = width;
        Height = height;
        Dpi = dpi > 0 ? dpi : 160;
        if (changed) Resized?.Invoke();
    }
}

/// <summary>Named collision and camera layers; an object has one, a ray or camera a mask of them.</summary>
public static class Layers
{
    private static readonly List<string> s_names = ["Default", "UI", "LightGirl", "GUI2D", "OPenScene", "Ignore"];

    public const int Default = 0;
    public const int All = -1;

    /// <summary>The layer's index, adding it when it is new.</summary>
    public static int Index(string name)
    {
        int index = s_names.IndexOf(name);
        if (index >= 0) return index;
        if (s_names.Count >= 32) throw new InvalidOperationException("There can be no more than 32 layers.");
        s_names.Add(name);
        return s_names.Count - 1;
    }

    public static string Name(int index) => index >= 0 && index < s_names.Count ? s_names[index] : "";

    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names) mask |= 1 << Index(name);
        return mask;
    }
}
