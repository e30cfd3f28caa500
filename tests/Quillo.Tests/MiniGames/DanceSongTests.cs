using Quillo.Content.MiniGames;
using Quillo.Game.Data;

namespace Quillo.Tests.MiniGames;

/// <summary>The dance's three songs: the tempo and length the song table promises, below full scale, and no click where they start or stop.</summary>
public sealed class DanceSongTests
{
    [Fact]
    public async Task The_songs_are_made_once_while_the_stage_wants_them_and_let_go_when_it_is_left()
    {
        var first = DanceSongs.Clips;
        Assert.Same(first, DanceSongs.Clips);
        // Left and entered again while they render: the same songs, not a second set.
        DanceSongs.Release();
        DanceSongs.Warm();
        await Task.WhenAll(first).WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);
        Assert.All(first, clip => Assert.True(clip.IsCompletedSuccessfully && clip.Result is not null));
        Assert.Same(first, DanceSongs.Clips);

        DanceSongs.Release();
        Assert.False(DanceSongs.IsHeld);
        var second = DanceSongs.Clips;
        Assert.NotSame(first, second);
        // Left while they render: let go once done.
        DanceSongs.Release();
        Assert.True(DanceSongs.IsHeld);
        await Task.WhenAll(second).WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DanceSongs.IsHeld && DateTime.UtcNow < until) await Task.Delay(10, TestContext.Current.CancellationToken);
        Assert.False(DanceSongs.IsHeld);
    }

    [Fact]
    public void Each_song_has_the_tables_tempo_and_length_and_starts_and_ends_quietly()
    {
        for (int i = 0; i < DanceSongs.Table.Length; i++)
        {
            var song = Quillo.Content.Score.Parse(DanceSongs.Table[i].Score, DanceSongs.Table[i].Name);
            Assert.Equal(double.Parse(Commondata.music_list[i, 1], System.Globalization.CultureInfo.InvariantCulture), song.Tempo);
            var clip = DanceSongs.Render(DanceSongs.Table[i].Score, DanceSongs.Table[i].Name);
            string[] shown = Commondata.music_list[i, 2].Split('.');
            double promised = int.Parse(shown[0], System.Globalization.CultureInfo.InvariantCulture) * 60 + int.Parse(shown[1], System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(clip.Length, promised - 1.5, promised + 1.5);
            Assert.Equal(song.LengthSeconds, clip.Length, 0.01);
            var samples = clip.Samples;
            float peak = 0;
            foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
            Assert.InRange(peak, 0.3f, 0.95f);
            // A song that ends on a step clicks when the music stops: its last samples fade to (almost) nothing.
            Assert.True(MathF.Abs(samples[^1]) < 0.05f && MathF.Abs(samples[^2]) < 0.05f, $"{clip.Name} ends on {samples[^1]}");
            Assert.True(MathF.Abs(samples[0]) < 0.05f && MathF.Abs(samples[1]) < 0.05f, $"{clip.Name} starts on {samples[0]}");
            // For listening and for a spectrogram: the song as raw 16-bit stereo beside the pictures.
            if (Environment.GetEnvironmentVariable("QUILLO_SHOTS") is { Length: > 0 } folder)
                File.WriteAllBytes(Path.Combine(folder, clip.Name + "." + clip.SampleRate + "." + clip.Channels + ".raw"), [.. samples.ToArray().SelectMany(x => BitConverter.GetBytes((short)Math.Clamp(x * 32767, -32768, 32767)))]);
        }
    }
}
