using Quillo.Content.MiniGames;
using Quillo.Game.Data;

namespace Quillo.Tests.MiniGames;

/// <summary>The dance's three songs: the tempo and length the song table promises, below full scale, and no click where they start or stop.</summary>
public sealed class DanceSongTests
{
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
