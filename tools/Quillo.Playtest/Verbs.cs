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

    public static int Shots(string folder, string[] scenes)
    {
        Directory.CreateDirectory(folder);
        using var player = Player.Start();
        foreach (var scene in scenes)
        {
            player.Open(scene).Wait(seconds: 3);
            // A scene that moves on by itself, such as the start screen, is shown before it goes.
            if (Scenes.Current.Name != scene) player.Open(scene).Wait(seconds: 0.4f);
            string path = Path.Combine(folder, scene + ".png");
            player.Shot(path);
            Console.WriteLine(path);
        }
        return 0;
    }
}
