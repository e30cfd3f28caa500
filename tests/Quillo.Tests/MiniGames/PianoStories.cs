using Quillo.Content;
using Quillo.Content.MiniGames;
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Piano;
using Quillo.Tests.Played;
using PlayedRun = Quillo.Tests.Played.Played;

namespace Quillo.Tests.MiniGames;

/// <summary>
/// The piano played by mouse from the game corner: a key clicked sounds at its pitch while it is held, a slide strikes each key it
/// enters once, the music box takes over from the next strike, and after a coin's worth of play the back key, pressed twice, pays the
/// coin and her happiness once and returns to the corner.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class PianoStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void Keys_played_by_mouse_from_the_corner_sound_and_the_exit_pays_a_coin_and_her_happiness_once()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        PlayedRun.Run(typeof(PianoStories), nameof(PlayAndLeave), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    [Fact]
    public void The_bare_piano_zooms_changes_instrument_and_leaves_to_the_corner_paying_nothing()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        PlayedRun.Run(typeof(PianoStories), nameof(BarePiano), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static void BarePiano(string shots)
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene(CloakRoomRecipe.Name, timeoutSeconds: 5);
        int coins = DALPetExp.GetCoinCount();
        player.Open(PianoClassicRecipe.Name).WaitForScene(PianoClassicRecipe.Name).Wait(seconds: 1);
        var piano = Node.FindComponent<PianoTouchScript_v01>()!;
        var keys = piano.Keyboard;

        // The organ, then a key on its lower half: it sounds the organ's sample a semitone below F♯4 for F4.
        player.Tap(Centre(piano.ButtonRects[3]));
        Assert.True(piano.inst3 && !piano.inst1);
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, Centre(keys.playRects[26])));
        player.Wait(frames: 2);
        Assert.True(keys.playedSound[26]);
        Assert.Same(PianoSounds.Organ, keys.Sounds1[26].Clip);
        Assert.Equal(MathF.Pow(2, -1 / 12f), keys.Sounds1[26].Pitch, 5);
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, Centre(keys.playRects[26])));
        player.Wait(frames: 2);

        // The zoom slider dragged to its right end fits twenty white keys to the screen.
        var zoom = piano.ZoomRect;
        player.Drag(Centre(zoom), Centre(zoom) + new Vector2(zoom.Width, 0), seconds: 0.3f);
        Assert.Equal(20, piano.keys, 2);
        Assert.Equal(piano.W / 20, keys.Rects[0].Width, 2);
        if (shots.Length > 0) player.Shot(Path.Combine(shots, "piano-classic-zoomed.png"));

        // Its exit returns to the corner and pays nothing.
        Assert.Equal(coins, DALPetExp.GetCoinCount());
        var exit = new Vector2(piano.W * 0.5f + 7 * (piano.yOffset / 4) + piano.yOffset * 0.2f, Screen.Height - piano.yOffset * 0.45f);
        player.Tap(exit);
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return Scenes.Current.Name == LittleGameExit.HubScene;
        }, timeoutSeconds: 10, what: "the hub");
        Assert.Equal(coins, DALPetExp.GetCoinCount());
        Assert.Equal(0, Runtime.ErrorCount);
    }

    private static void PlayAndLeave(string shots)
    {
        using var player = Player.Start();
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        Routes.PastTheStartAd(player);
        player.WaitForScene(CloakRoomRecipe.Name, timeoutSeconds: 5);
        DALPetInfo.HasSelectedInitialOutfit = true;
        var happiness = DALPetStatus.GetStatusObj_Happy()!;
        happiness.DecreaseRatio = 0;
        happiness.m_value = 30;
        player.Open(HubRecipe.Name);
        Routes.Arrive(player, HubRecipe.Name);
        float periodStart = LittleGameData.Game_Start_Time;
        int coins = DALPetExp.GetCoinCount();
        player.Tap("Tile_GamePiano");
        Routes.Arrive(player, PianoRecipe.Name);
        Assert.True(Screen.Width > Screen.Height, "The piano stands in landscape.");
        var piano = Node.FindComponent<PianoTouchScript>()!;

        // The first view begins at C3, so middle C is the eighth white key; pressed on its lower half, it holds and sounds.
        Assert.Equal(Screen.Width, piano.hSliderValue, 1);
        var middleC = Centre(piano.playRects[23]);
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, middleC));
        player.Wait(frames: 2);
        Assert.Equal([23], Enumerable.Range(0, 88).Where(k => piano.playedSound[k]));
        var voice = piano.Sounds1[23];
        Assert.True(voice.IsPlaying);
        Assert.Same(PianoSounds.Piano, voice.Clip);
        // Middle C is 15 semitones above A2, and the grand's sample sounds on G4, 22 above it.
        Assert.Equal(MathF.Pow(2, -7 / 12f), voice.Pitch, 5);
        Assert.Equal(0.4f, voice.Volume, 5);
        Shot("piano-1-middle-c");
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, middleC));
        player.Wait(frames: 2);
        Assert.DoesNotContain(true, piano.playedSound);
        Assert.True(voice.IsPlaying, "With sustain on, a released key rings on.");

        // A slide from D4 to F4 strikes each of the three once (middle C has already been struck once); G4 and C♯4 are not touched.
        player.Drag(Centre(piano.playRects[24]), Centre(piano.playRects[26]), seconds: 0.3f);
        Assert.Equal([2, 2, 2, 2, 1], piano.note[23..28]);
        Assert.Equal(1, piano.note[68]);

        // The music box, and sustain off: a strike now plays the box, and lifting the finger silences it.
        player.Tap("Instrument2");
        player.Tap("Sustain");
        Assert.True(piano.inst2 && !piano.inst1 && !piano.sustain);
        var cSharp = Centre(piano.playRects[68]);
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, cSharp));
        player.Wait(frames: 2);
        Assert.Same(PianoSounds.MusicBox, piano.Sounds1[68].Clip);
        Assert.Equal(0.5f, piano.Sounds1[68].Volume, 5);
        Assert.True(piano.playedSound[68]);
        Shot("piano-2-music-box");
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, cSharp));
        player.Wait(frames: 2);
        Assert.Equal(0, piano.Sounds1[68].Volume);

        // A coin for each full 20 s; pressed twice as the corner loads, the back key pays once.
        player.WaitUntil(() => piano.coin_num == 1, timeoutSeconds: 25, what: "the first coin");
        Assert.Equal(coins, DALPetExp.GetCoinCount());
        float happyBefore = happiness.GetValue();
        player.Key(Key.Escape).Key(Key.Escape);
        Assert.True(piano.HasLeft);
        float rise = (LittleGameData.Game_Start_Time - periodStart) / 5;
        Assert.InRange(rise, 4, 8);
        Assert.Equal(happyBefore + rise, happiness.GetValue(), 3);
        Assert.Equal(coins + 1, DALPetExp.GetCoinCount());
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return Scenes.Current.Name == LittleGameExit.HubScene;
        }, timeoutSeconds: 10, what: "the hub");
        Assert.Equal(coins + 1, DALPetExp.GetCoinCount());
        Assert.Equal(0, Runtime.ErrorCount);
    }

    /// <summary>The middle of a GUI rectangle (from the top left) as a point of the screen (from the bottom left).</summary>
    private static Vector2 Centre(Rect gui) => new(gui.X + gui.Width / 2, Screen.Height - gui.Y - gui.Height / 2);
}
