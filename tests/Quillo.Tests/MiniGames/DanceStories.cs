using Quillo.Content.MiniGames;
using Quillo.Desktop.Sdk;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.MiniGames.Dance;
using Quillo.Tests.Played;

namespace Quillo.Tests.MiniGames;

/// <summary>
/// The dance stage played through its keys. A dancer who reads the arrows and hits the beat in the gold earns an "A" on each level,
/// from the game corner's tile and back to it, with the level's coins paid once per dance; the song keeps in step with the chart
/// and, with no sound card to pull it, still runs to its end. A dancer who does nothing meets the fail dialog, which holds chart
/// and song still until a video lets her go on.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class DanceStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static string Shots => Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "";

    [Fact]
    public void A_dancer_who_follows_the_arrows_earns_an_A_on_every_level_with_its_exact_coins()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Played.Run(typeof(DanceStories), nameof(EveryLevel), Shots);
    }

    [Fact]
    public void A_dancer_who_stands_still_meets_the_fail_dialog_and_a_video_lets_her_dance_on_in_step()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Played.Run(typeof(DanceStories), nameof(StandStill), Shots);
    }

    private static void EveryLevel(string shots)
    {
        using var player = Begin(shots);
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        Routes.FromHub(player, DanceRecipe.Name);
        WaitForSongs(player);
        var control = Node.FindComponent<DanceControl>()!;
        var tutorial = Node.FindComponent<DanceHowToPlay>()!;
        Assert.True(tutorial.GetIsShowHowToPlay());
        Assert.True(tutorial.GetIsStep1(), "The first visit points at the start button.");
        Shot("dance-menu");

        // The first dance is the lesson: Easy and the first song, whatever the settings button would say.
        player.Tap("Settings").Wait(seconds: 0.5f);
        Assert.False(control._panelbegin!._dancepanelset!.Node.ActiveInHierarchy);
        var dancer = new AutoDancer(player, control, pullSound: true);
        player.Tap("Start");
        Assert.False(tutorial.GetIsStep1());
        dancer.DanceToResults(Shot);
        Assert.False(tutorial.GetIsShowHowToPlay());
        Assert.Equal(0, Prefs.GetInt(DanceHowToPlay.Preference, 1));
        dancer.AssertPaid("A", 50);
        Assert.InRange(dancer.WorstDrift, 0, 0.03);
        Shot("dance-results");

        // Then Normal with the second song and Hard with the third. No sound card pulls these songs: they run and end all the same.
        (int Level, int Song, int Coins)[] rounds = [(2, 2, 100), (3, 3, 250)];
        foreach (var (level, song, coins) in rounds)
        {
            player.Tap("Again").Wait(seconds: 0.6f);
            Assert.Equal(DanceControl.DanceState.DanceBegin, control.GetCurrentState());
            player.Tap("Settings").Wait(seconds: 0.5f);
            var panel = player.Find("PanelSet");
            TapChild(player, panel, "Card/Stars/" + level);
            TapChild(player, panel, "Card/Songs/" + song);
            player.Tap("Sure").Wait(seconds: 0.5f);
            Assert.Equal((DanceControl.DanceDifficulty)(level - 1), control.GetCurrentDifficulty());
            Assert.Equal(song - 1, control.GetCurrentMusicTag());
            Assert.Equal(Commondata.music_list[song - 1, 0], player.Find("MusicName").GetComponent<Label>()!.Text);
            dancer = new AutoDancer(player, control, pullSound: false);
            player.Tap("Start");
            dancer.DanceToResults(_ => { });
            dancer.AssertPaid("A", coins);
        }

        // Home goes back to the game corner it came from.
        player.Tap("Home");
        Routes.Arrive(player, HubRecipe.Name);
    }

    private static void StandStill(string shots)
    {
        using var player = Begin(shots);
        Prefs.SetInt(DanceHowToPlay.Preference, 0);
        player.Open(DanceRecipe.Name).Wait(seconds: 1);
        WaitForSongs(player);
        var control = Node.FindComponent<DanceControl>()!;
        var sound = Node.FindComponent<DanceSoundManager>()!;
        var bar = control._danceprogresscontrol!._topprogress!;
        int coins = DALPetExp.GetCoinCount();
        var mixer = new SoundCard();
        var fail = control._dancefaildialog!.dialogRoot!;
        player.Tap("Start");
        for (int i = 0; i < 60 * 16; i++) mixer.Frame(player, sound);
        Assert.Equal(DanceControl.DanceState.Dance, control.GetCurrentState());

        // Three sequences time out, one after another, and the dialog holds everything where it is.
        int frames = 0;
        while (!fail.ActiveInHierarchy)
        {
            Assert.True(frames++ < 60 * 30, "No fail dialog after 30 s of standing still.");
            mixer.Frame(player, sound);
        }
        Assert.Equal(DanceControl.MAX_CONSECUTIVE_MISS, control.GetConsecutiveMissCount());
        Assert.Equal(3, control.GetCurrentAllMiss());
        player.Wait(seconds: 0.5f);
        if (shots.Length > 0) player.Shot(Path.Combine(shots, "dance-fail.png"));
        float clock = sound.GetCurrentMusicTime(), voice = sound.VoiceTime, value = bar.Value;
        for (int i = 0; i < 60 * 3; i++) mixer.Frame(player, sound);
        Assert.Equal(clock, sound.GetCurrentMusicTime());
        Assert.Equal(voice, sound.VoiceTime);
        Assert.Equal(value, bar.Value);

        // A video earns the continue: the count starts again and chart and song go on together.
        player.Tap("Continue");
        var network = DesktopSdks.Ads!;
        Assert.NotNull(network.Showing);
        player.Wait(seconds: SampleFullScreenAd.RewardSeconds + 0.5f);
        player.Tap(network.Showing!.CloseButtonCentre).Wait(frames: 2);
        Assert.False(fail.ActiveInHierarchy);
        Assert.Equal(0, control.GetConsecutiveMissCount());
        for (int i = 0; i < 60 * 4; i++) mixer.Frame(player, sound);
        Assert.True(sound.GetCurrentMusicTime() > clock + 3.9f, "The song did not go on after the video.");
        Assert.InRange(mixer.WorstDrift, 0, 0.03);

        // Three more misses bring it back; closing it leaves the dance for the start panel, with nothing paid.
        player.WaitUntil(() => fail.ActiveInHierarchy, timeoutSeconds: 30, what: "the fail dialog again");
        player.Tap("Stop").Wait(seconds: 0.5f);
        Assert.Equal(DanceControl.DanceState.DanceBegin, control.GetCurrentState());
        Assert.True(player.Find("PanelBegin").ActiveInHierarchy);
        Assert.Equal(coins, DALPetExp.GetCoinCount());
    }

    private static Player Begin(string shots)
    {
        // Headless: the same scenes, taps and keys, played as fast as the frames allow; a whole song is minutes of play.
        var player = Player.Start(headless: shots.Length == 0);
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        return player;
    }

    // The songs are made as the stage is built, in about a second of real time: play here runs faster than that.
    private static void WaitForSongs(Player player) =>
        player.WaitUntilInRealTime(() => DanceSongs.Clips.All(c => c.IsCompleted), timeoutSeconds: 60, what: "the dance songs");

    private static void TapChild(Player player, Node parent, string path)
    {
        var node = parent.Transform.Find(path)?.Node ?? throw new InvalidOperationException($"No {path} under {parent.Name}.");
        player.Tap(node.GetComponent<Widget>()!.ScreenRect.Center).Wait(seconds: 0.2f);
    }

    /// <summary>Pulls the mixer a frame's worth after each frame, as a sound card would, and keeps the worst gap between song and chart.</summary>
    private sealed class SoundCard
    {
        private readonly float[] _buffer = new float[global::Quillo.Engine.Mixer.SampleRate / 60 * global::Quillo.Engine.Mixer.Channels];

        public double WorstDrift { get; private set; }

        public void Frame(Player player, DanceSoundManager sound)
        {
            player.Wait(frames: 1);
            global::Quillo.Engine.Audio.Mixer.Mix(_buffer);
            if (sound.IsPlaying) WorstDrift = Math.Max(WorstDrift, Math.Abs(sound.VoiceTime - sound.GetCurrentMusicTime()));
        }
    }

    /// <summary>Reads the arrows off the display and presses their keys, then the space bar while the bar is in the gold.</summary>
    private sealed class AutoDancer(Player player, DanceControl control, bool pullSound)
    {
        private readonly DanceProgressControl _progress = control._danceprogresscontrol!;
        private readonly DanceSoundManager _sound = Node.FindComponent<DanceSoundManager>()!;
        private readonly DanceHowToPlay _tutorial = control._danceprogresscontrol!._dancehowtoplay!;
        private readonly SoundCard _card = new();
        private readonly int _coinsBefore = DALPetExp.GetCoinCount();
        private Key _held = Key.None;

        public double WorstDrift => _card.WorstDrift;

        public void DanceToResults(Action<string> shot)
        {
            int frames = 0;
            bool shotDancing = false;
            while (control.GetCurrentState() != DanceControl.DanceState.DanceEnd)
            {
                Assert.True(frames++ < 60 * 240, $"No results after four minutes (state {control.GetCurrentState()}).");
                if (_held != Key.None)
                {
                    Input.Enqueue(new InputEvent(InputKind.KeyUp, Key: _held));
                    _held = Key.None;
                }
                else if (Next() is { } key)
                {
                    Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));
                    _held = key;
                }
                if (pullSound) _card.Frame(player, _sound);
                else player.Wait(frames: 1);
                if (!shotDancing && _progress.Sequence.Count >= 3 && _progress.MatchedCount == 1)
                {
                    shotDancing = true;
                    shot("dance-arrows");
                }
            }
            player.Wait(seconds: 0.6f);
        }

        public void AssertPaid(string rating, int coins)
        {
            var end = control._panelend!;
            Assert.True(end.Node.ActiveInHierarchy);
            Assert.True(control.GetCurrentAllProduct() > 20, $"Only {control.GetCurrentAllProduct()} sequences in a whole song.");
            Assert.Equal(rating, end.Rating);
            Assert.Equal(coins, end.CoinsPaid);
            Assert.Equal("+" + coins, player.Find("Coins").GetComponent<Label>()!.Text);
            Assert.Equal(_coinsBefore + coins, DALPetExp.GetCoinCount());
        }

        private Key? Next()
        {
            if (_tutorial.GetIsStep2()) return Key.Up;
            if (_tutorial.GetIsStep3()) return Key.Space;
            var sequence = _progress.Sequence;
            if (sequence.Count == 0) return null;
            if (!_progress.AllMatched) return sequence[_progress.MatchedCount] switch
            {
                DanceProgressControl.ArrowOrientation.UP => Key.Up,
                DanceProgressControl.ArrowOrientation.Down => Key.Down,
                DanceProgressControl.ArrowOrientation.Left => Key.Left,
                _ => Key.Right,
            };
            return _progress._topprogress!.GetCurrentProgressState() == TopProgress.TopProgressState.Perfect ? Key.Space : null;
        }
    }
}
