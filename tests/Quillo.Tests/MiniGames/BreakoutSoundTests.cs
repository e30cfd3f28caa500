using Quillo.Content.MiniGames;

namespace Quillo.Tests.MiniGames;

/// <summary>The toy box's sounds peak at the interface's level and end without a click; its song renders, below full scale.</summary>
public sealed class BreakoutSoundTests
{
    public static TheoryData<string> Names => ["knock", "boing", "treat", "start", "fail"];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sound_peaks_at_the_interface_s_level_and_ends_near_silence(string name)
    {
        var clip = name switch
        {
            "knock" => BreakoutSounds.Knock,
            "boing" => BreakoutSounds.Boing,
            "treat" => BreakoutSounds.Treat,
            "start" => BreakoutSounds.Start,
            _ => BreakoutSounds.Fail,
        };
        SoundChecks.FinishedSound(clip, name);
    }

    [Fact]
    public async Task The_song_renders_in_stereo_below_full_scale()
    {
        var clip = await BreakoutSong.Clip;
        SoundChecks.LoopedSong(clip);
    }
}
