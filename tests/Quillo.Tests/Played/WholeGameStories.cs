namespace Quillo.Tests.Played;

/// <summary>The whole game at once: every scene opened in the real window, and a few minutes of random play.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class WholeGameStories
{
    [Fact]
    public void Every_scene_opens_in_the_real_window_shows_a_picture_and_logs_no_error() =>
        Played.Run(typeof(WholeGameStories), nameof(VisitEveryScene));

    [Fact]
    public void A_few_minutes_of_random_play_meet_no_exception_and_no_dead_end() =>
        Played.Run(typeof(WholeGameStories), nameof(RandomPlay));

    private static void VisitEveryScene()
    {
        var errors = new List<string>();
        Log.Message += (level, text, _) =>
        {
            if (level == LogLevel.Error) errors.Add($"{Scenes.Current.Name}: {text}");
        };
        using var player = Player.Start();
        var blank = new List<string>();
        foreach (var scene in Scenes.Names)
        {
            player.Open(scene).Wait(seconds: 1.5f);
            if (Scenes.Current.Name != scene) player.Open(scene).Wait(seconds: 0.3f);
            if (Texture.Decode(player.Screenshot()) is not { } picture || Colours(picture) < 8) blank.Add(scene);
        }
        Assert.Empty(blank);
        Assert.Empty(errors);
    }

    /// <summary>How many different colours a coarse sample of the picture holds: a scene that drew nothing shows one or two.</summary>
    private static int Colours(Texture picture)
    {
        var seen = new HashSet<int>();
        var pixels = picture.Pixels;
        for (int y = 0; y < picture.Height; y += 16)
        {
            for (int x = 0; x < picture.Width; x += 16)
            {
                int i = (y * picture.Width + x) * 4;
                seen.Add((pixels[i] >> 4) | (pixels[i + 1] >> 4 << 4) | (pixels[i + 2] >> 4 << 8));
            }
        }
        return seen.Count;
    }

    private static void RandomPlay() => Assert.Equal(0, Monkey.Run(["--seed", "2", "--minutes", "4", "--ads", "mixed"]));
}
