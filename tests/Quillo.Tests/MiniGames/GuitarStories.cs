using Quillo.Content.MiniGames;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Guitar;
using Quillo.Tests.Played;
using PlayedRun = Quillo.Tests.Played.Played;

namespace Quillo.Tests.MiniGames;

/// <summary>
/// The guitar game from the game corner's tile. A player who asks to leave during the count-in and says no finds the count-in held
/// and the song not started; then an automatic player strikes every note through the keys, holding the long ones and pausing once
/// half way, while the chart keeps within 30 ms of the mixer's play position; the coins are paid once, exactly one for each hit from
/// the fifth on. Without a sound device the song still runs to its end; played again and left during the count-in, it never starts.
/// A key held down is one press, whatever the mouse does.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class GuitarStories
{
    private const float SyncSeconds = 0.03f;

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void Every_note_struck_by_keys_pays_one_coin_each_from_the_fifth_once_with_the_chart_on_the_music_across_a_pause()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        PlayedRun.Run(typeof(GuitarStories), nameof(PlayEveryNote), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    [Fact]
    public void Without_a_sound_device_the_song_runs_to_its_end_and_a_held_key_is_one_press()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        PlayedRun.Run(typeof(GuitarStories), nameof(Unheard));
    }

    private static (Player Player, GuitarGameplay Game, MainMenu Menu) Open(bool headless = false)
    {
        var player = Player.Start(headless);
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        Routes.FromHub(player, GuitarRecipe.Name);
        Assert.True(headless || Screen.Width > Screen.Height, "The guitar stands in landscape.");
        var game = Node.FindComponent<GuitarGameplay>()!;
        var menu = Node.FindComponent<MainMenu>()!;
        // The song renders on another thread, in real time, however fast the frames are played.
        Assert.True(GuitarSong.Clip.Wait(TimeSpan.FromMinutes(2)), "The song did not render.");
        player.WaitUntil(() => player.Find("Play").GetComponent<Button>()!.Interactable, timeoutSeconds: 1, what: "the song to be tuned");
        return (player, game, menu);
    }

    private static void PlayEveryNote(string shots)
    {
        // Pictures need the window; without them the hundred seconds of song play as fast as the frames run.
        var (player, game, menu) = Open(headless: shots.Length == 0);
        using var _ = player;
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        int coinsBefore = DALPetExp.GetCoinCount();
        var song = game.Player!;
        // No sound card here: the story pulls the mixer itself as a card would, in buffers of 256 frames, three or four to a frame.
        var buffer = new float[256 * Mixer.Channels];
        int owed = 0;
        void Pull()
        {
            for (owed += Mixer.SampleRate / 60; owed >= 256; owed -= 256) global::Quillo.Engine.Audio.Mixer.Mix(buffer);
        }
        Player Frame()
        {
            Pull();
            return player.Wait(frames: 1);
        }

        // Asked to leave during the count-in, and "no": the count-in was held, and the song starts only at "Go".
        player.Tap("Play");
        Assert.True(game.IsCountingIn);
        player.Wait(seconds: 0.4f);
        Shot("guitar-1-count-in");
        player.Key(Key.Escape);
        var words = game.guiTextObject!.GetComponent<Label>()!;
        string held = words.Text;
        player.Wait(seconds: 3);
        Assert.True(menu.IsAsking);
        Assert.Equal(held, words.Text);
        Assert.False(song.IsPlaying(), "The song started behind the exit question.");
        player.Tap("No");
        Assert.False(song.IsPlaying(), "\"No\" started the song before the count-in had.");
        Assert.True(game.IsCountingIn);
        player.WaitUntil(() => { Pull(); return song.IsPlaying(); }, timeoutSeconds: 4, what: "\"Go\"");
        Assert.Equal("Go", words.Text);

        var notes = song.Song!.Notes;
        var keys = Enumerable.Range(0, 5).Select(i => game.ControlInput!.GetStringButton(i)!.Key).ToArray();
        int next = 0;
        var holdsUntil = new float?[5];
        var toLift = new List<int>();
        float worst = 0;
        bool paused = false, shotPlaying = false;
        int strip = 0;
        float bpm = song.Song.BeatsPerMinute, beatsPerFrame = bpm / 60 / 60;
        while (!game.IsSettled)
        {
            Assert.True(player.Frames < 60 * 240, "The song did not end.");
            float beat = song.GetCurrentBeat(false);
            foreach (int s in toLift) Input.Enqueue(new InputEvent(InputKind.KeyUp, Key: keys[s]));
            toLift.Clear();
            for (int s = 0; s < 5; s++)
            {
                if (holdsUntil[s] is { } end && beat + 1 > end + beatsPerFrame)
                {
                    Input.Enqueue(new InputEvent(InputKind.KeyUp, Key: keys[s]));
                    holdsUntil[s] = null;
                }
            }
            // Each note struck on the frame that puts it in the middle of the hit zone, a beat before its own.
            while (next < notes.Count && song.IsPlaying() && beat + beatsPerFrame >= notes[next].Time - 1)
            {
                var note = notes[next++];
                Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: keys[note.StringIndex]));
                if (note.Length > 0) holdsUntil[note.StringIndex] = note.Time + note.Length - 1;
                else toLift.Add(note.StringIndex);
            }
            Frame();
            if (song.IsPlaying() && song.IsAudioHeard && song.SmoothAudioTime > 0)
                worst = MathF.Max(worst, MathF.Abs(song.SmoothAudioTime - song.AudioTime));
            // Three pictures a tenth of a second apart while a long note is held.
            if (!shotPlaying && game.NumNotesHit >= 12 && holdsUntil.Any(h => h is not null)) shotPlaying = true;
            if (shotPlaying && strip < 3 && player.Frames % 6 == 0) Shot("guitar-2-playing-" + strip++);
            // Half way, a pause: the exit question, a moment's thought, and back to the song where it was.
            if (!paused && next > notes.Count / 2 && holdsUntil.All(h => h is null) && toLift.Count == 0)
            {
                paused = true;
                player.Key(Key.Escape);
                float at = song.SmoothAudioTime;
                for (int i = 0; i < 60; i++) Frame();
                Assert.True(menu.IsAsking);
                Assert.Equal(at, song.SmoothAudioTime);
                Shot("guitar-3-paused");
                player.Tap("No");
                Assert.True(song.IsPlaying(), "\"No\" did not resume the song.");
            }
        }
        Assert.True(paused);
        Assert.True(worst <= SyncSeconds, $"The chart strayed {worst * 1000:0} ms from the music.");
        Assert.Equal(notes.Count, (int)game.NumNotesHit);
        Assert.Equal(0, game.NumNotesMissed);
        Assert.Equal(notes.Count, (int)game.MaxStreak);
        Assert.Equal(notes.Count - 4, game.coin_num);
        Assert.Equal(coinsBefore + notes.Count - 4, DALPetExp.GetCoinCount());
        Assert.True(player.Find("ResultPanel").ActiveInHierarchy);
        Assert.Equal(game.Score, Prefs.GetFloat(GuitarGameplay.BestKey));
        player.Wait(seconds: 1);
        Shot("guitar-4-result");

        // The back key leaves from the result panel; nothing more is paid, twice pressed or not.
        player.Key(Key.Escape).Key(Key.Escape);
        Assert.True(menu.HasLeft);
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return Scenes.Current.Name == LittleGameExit.HubScene;
        }, timeoutSeconds: 10, what: "the hub");
        Assert.Equal(coinsBefore + notes.Count - 4, DALPetExp.GetCoinCount());
        Assert.Equal(0, Runtime.ErrorCount);
    }

    private static void Unheard()
    {
        // A hundred seconds of play with nothing to look at: no window.
        var (player, game, menu) = Open(headless: true);
        using var _ = player;
        var input = game.ControlInput!;
        // A key held on the second string while the mouse clicks the fourth button: the string stays pressed, pressed once.
        Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: input.GetStringButton(1)!.Key));
        var fourth = player.PointOf("StringButton4");
        int presses = 0;
        for (int i = 0; i < 30; i++)
        {
            if (i == 5) Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, fourth));
            if (i == 20) Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, fourth));
            player.Wait(frames: 1);
            if (input.WasButtonJustPressed(1)) presses++;
            Assert.True(input.IsButtonPressed(1), $"The held key's string let go in frame {i}.");
            if (i is > 6 and < 20) Assert.True(input.IsButtonPressed(3), "The held mouse button did not hold its string.");
        }
        Assert.Equal(1, presses);
        Assert.False(input.IsButtonPressed(3));
        // With two strings held, a third is refused.
        Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: input.GetStringButton(2)!.Key));
        Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: input.GetStringButton(4)!.Key));
        player.Wait(frames: 2);
        Assert.Equal(2, input.GetNumButtonsPressed());
        foreach (int s in new[] { 1, 2, 4 }) Input.Enqueue(new InputEvent(InputKind.KeyUp, Key: input.GetStringButton(s)!.Key));
        // A click that begins and ends on successive frames strikes nothing.
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, fourth));
        player.Wait(frames: 1);
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, fourth));
        player.Wait(frames: 1);
        Assert.False(input.WasButtonJustPressed(3));
        player.Wait(frames: 2);
        Assert.Equal(0, input.GetNumButtonsPressed());

        // Nobody pulls the mixer: the track never moves, and the song still plays through by the clock, in about its own length.
        int coins = DALPetExp.GetCoinCount();
        player.Tap("Play");
        var song = game.Player!;
        player.WaitUntil(song.IsPlaying, timeoutSeconds: 4, what: "\"Go\"");
        float started = Time.Now, length = song.Song!.LengthSeconds;
        player.WaitUntil(() => game.IsSettled, timeoutSeconds: length + 5, what: "the end of the unheard song");
        Assert.InRange(Time.Now - started, length - 0.5f, length + 0.5f);
        Assert.Equal(0, song.AudioTime);
        Assert.Equal(song.Song.Notes.Count, (int)game.NumNotesMissed);
        Assert.True(player.Find("ResultPanel").ActiveInHierarchy);
        Assert.Equal(coins, DALPetExp.GetCoinCount());
        Assert.True(menu.finished_panel!.ActiveSelf);

        // Again, and this time "yes" to leaving during the count-in: the round is settled there, and its "Go" never comes.
        player.Tap("Again");
        player.WaitUntil(() => Node.FindComponent<GuitarGameplay>() is { } fresh && fresh != game, timeoutSeconds: 5, what: "the scene again").Wait(seconds: 0.5f);
        game = Node.FindComponent<GuitarGameplay>()!;
        menu = Node.FindComponent<MainMenu>()!;
        player.Tap("Play").Wait(seconds: 0.5f);
        player.Key(Key.Escape).Tap("Yes");
        Assert.True(game.IsSettled);
        player.Wait(seconds: 5);
        Assert.False(game.Player!.IsPlaying(), "The count-in went on to start the song after the round was settled.");
        Assert.True(menu.finished_panel!.ActiveSelf);
        Assert.Equal(coins, DALPetExp.GetCoinCount());

        // Once more, and the exit button is clicked while the play panel still shows: the question opens over it, and "yes"
        // settles the round unplayed; the finished panel's back button returns to the game corner.
        player.Tap("Again");
        player.WaitUntil(() => Node.FindComponent<MainMenu>() is { } fresh && fresh != menu, timeoutSeconds: 5, what: "the scene again").Wait(seconds: 0.5f);
        menu = Node.FindComponent<MainMenu>()!;
        Assert.True(menu.play_panel!.ActiveSelf);
        player.Tap(player.PointOf("Exit"));
        Assert.True(menu.IsAsking, "The exit button under the play panel did not ask.");
        player.Tap("Yes");
        Assert.True(menu.finished_panel!.ActiveSelf);
        player.Tap("Back").WaitUntil(() => ScreenHold.IsHeld || Scenes.Current.Name == HubRecipe.Name, timeoutSeconds: 5, what: "the way out");
        if (ScreenHold.IsHeld) player.Key(Key.Escape);
        player.WaitForScene(HubRecipe.Name, timeoutSeconds: 5);
        Assert.Equal(0, Runtime.ErrorCount);
    }
}
