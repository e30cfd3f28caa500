/*
 * Passes the zigzag runner's short sounds, one theory case per name, and its song to the shared
 * assertions in SoundChecks.
 */
using Quillo.Content.MiniGames;

namespace Quillo.Tests.MiniGames;

/// <summary>The zigzag runner's sounds peak at the interface's level and end without a click; its song renders, below full scale.</summary>
public sealed class ZigzagSoundTests
{
    /// <summary>
    /// Each name needs its own arm in the switch below; only "over" is meant to reach the default,
    /// which would otherwise test GameOver under another name.
    /// </summary>
    public static TheoryData<string> Names => ["turn", "turn_high", "gem", "coin", "star", "level", "crash", "over"];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sound_peaks_at_the_interface_s_level_and_ends_near_silence(string name)
    {
        var clip = name switch
        {
            "turn" => ZigzagSounds.Turn,
            "turn_high" => ZigzagSounds.TurnHigh,
            "gem" => ZigzagSounds.Gem,
            "coin" => ZigzagSounds.Coin,
            "star" => ZigzagSounds.Star,
            "level" => ZigzagSounds.LevelUp,
            "crash" => ZigzagSounds.Crash,
            _ => ZigzagSounds.GameOver,
        };
        SoundChecks.FinishedSound(clip, name);
    }

    [Fact]
    public async Task The_song_renders_in_stereo_below_full_scale()
    {
        // Awaiting the clip lets a failed rendering fail the test.
        var clip = await ZigzagSong.Clip;
        SoundChecks.LoopedSong(clip);
    }
}
