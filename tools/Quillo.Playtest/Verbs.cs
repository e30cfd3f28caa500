using System.Globalization;

namespace Quillo.Playtest;

internal static class Verbs
{
    public static int ListScenes()
    {
        foreach (var name in Scenes.Names) Console.WriteLine(name);
        return 0;
    }

    /// <summary>The named scenes, all of them when none are named; an unknown name lists the valid ones.</summary>
    public static string[] ChooseScenes(string[] names)
    {
        foreach (var name in names)
            if (!Scenes.Exists(name)) throw new ArgumentException($"There is no scene called \"{name}\". The scenes are: {string.Join(", ", Scenes.Names)}.");
        return names.Length > 0 ? names : [.. Scenes.Names];
    }

    /// <summary>Saves a picture of each scene after it settles; <c>--size WxH</c> sizes the window first, <c>--ads off</c> shows no ads.</summary>
    public static int Shots(string folder, string[] args)
    {
        (int Width, int Height)? size = null;
        bool ads = true;
        int at = 0;
        for (; at + 1 < args.Length && args[at].StartsWith("--", StringComparison.Ordinal); at += 2)
        {
            if (args[at] == "--size" && args[at + 1].Split('x') is [var w, var h]) size = (int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture));
            else if (args[at] == "--ads") ads = args[at + 1] != "off";
            else throw new ArgumentException($"Unknown option \"{args[at]} {args[at + 1]}\". The options are: --size WxH, --ads on|off.");
        }
        // The developers' tools keep their log and console over every scene after them, until their home button: they go last.
        var scenes = ChooseScenes(args[at..]).OrderBy(n => n == Quillo.Content.DevSceneRecipe.Name).ToArray();
        Directory.CreateDirectory(folder);
        using var player = Player.Start();
        if (!ads) Quillo.Desktop.Sdk.DesktopSdks.Ads!.Serving = false;
        foreach (var scene in scenes)
        {
            player.Open(scene);
            if (size is { } s) player.Host.Window?.Resize(s.Width, s.Height);
            player.Wait(seconds: 3);
            // A scene that moves on by itself, such as the start screen, is shown before it goes.
            if (Scenes.Current.Name != scene) player.Open(scene).Wait(seconds: 0.4f);
            string path = Path.Combine(folder, scene + ".png");
            player.Shot(path);
            Console.WriteLine(path);
        }
        return 0;
    }
}
