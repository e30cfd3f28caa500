using Quillo.Content;
using Quillo.Engine.Ui;
using Quillo.Game;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Monetization;

namespace Quillo.Tests.Played;

/// <summary>
/// The living room's props, the info and settings panel and the level-up screens, played by mouse: the television, the music box,
/// the cupboard, the game box's panel; renaming her; switching the music and sound off; levelling up and collecting the reward once.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class PropStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void The_props_answer_taps_her_name_changes_the_switches_work_at_once_and_a_level_up_pays_once()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(PropStories), nameof(Plays), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static void Plays(string shots)
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }

        // She walks over to the shelf, so that the camera shows it.
        player.Tap(OnScreen(new Vector3(1.7f, 0, 0.2f)));
        player.WaitUntil(() => !DALPetInfo.s_m_isMoving, timeoutSeconds: 10, what: "her walk to the shelf").Wait(seconds: 1);
        Shot("props-0-shelf");

        var screen = player.Find("tv").Transform.FindDeep("Screen")!.Node;
        Assert.False(screen.ActiveSelf);
        player.Tap("tv").Wait(seconds: 0.6f);
        Assert.True(screen.ActiveSelf, "A tap did not switch the television on.");
        Shot("props-1-tv-on");
        player.Tap("tv");
        Assert.False(screen.ActiveSelf, "A second tap did not switch it off.");
        player.Tap("tv");

        var door = player.Find("cupboard_door");
        float closed = door.Transform.LocalEuler.Y;
        player.Tap("cupboard_door").Wait(seconds: 1);
        Assert.True(Math.Abs(Maths.DeltaAngle(closed, door.Transform.LocalEuler.Y)) > 60, "The cupboard door did not swing open.");
        Shot("props-2-cupboard-open");

        // The game box opens the more-games panel; the arrows page through it.
        player.Tap("gamebox").Wait(seconds: 0.5f);
        var panel = player.Find("MoreGamesPanel");
        Assert.True(panel.ActiveInHierarchy, "The game box did not open the more-games panel.");
        var show = UIGameShow.instance!;
        player.Tap("Right").Wait(seconds: 0.5f);
        Assert.Equal(1, show.CurrentTag);
        Shot("props-3-more-games");
        player.Tap("MoreGamesClose").Wait(frames: 2);
        Assert.False(panel.ActiveInHierarchy);

        // The music box plays, and while it plays talk-back waits.
        player.Tap("musicbox").Wait(frames: 2);
        Assert.True(AudioHotSpot.IsAnyHotSpotPlaying(), "The music box did not play.");
        // No sound card here: the story pulls the mixer itself, as a card would, until the tune is over.
        var samples = new float[global::Quillo.Engine.Mixer.SampleRate / 60 * global::Quillo.Engine.Mixer.Channels];
        player.WaitUntil(() =>
        {
            global::Quillo.Engine.Audio.Mixer.Mix(samples);
            return !AudioHotSpot.IsAnyHotSpotPlaying();
        }, timeoutSeconds: 8, what: "the music box's tune to end");

        // Renaming her: awkward names are kept whole and shown in the panel's box.
        player.Tap("Info").Wait(seconds: 0.8f);
        Assert.True(player.Find("GirlTabContent").ActiveInHierarchy);
        string[] names = ["Mia", "", "Anastasia-Pepperminta", "小月亮", "\"Q\" 'ty' \\\"{}"];
        for (int i = 0; i < names.Length; i++)
        {
            var input = player.Find("NameInput").GetComponent<TextInput>()!;
            input.Text = "";
            player.Tap("NameInput").Type(names[i]).Tap("Rename").Wait(frames: 3);
            string expected = names[i][..Math.Min(names[i].Length, input.MaxLength)];
            if (expected.Length > 0) Assert.Equal(expected, DALPetInfo.PetName);
            var shown = player.Find("PetName").GetComponent<Label>()!;
            Assert.Equal(expected.Length == 0 ? DALPetInfo.DEFAULT_PET_NAME : expected, shown.Text);
            var box = shown.Widget.ScreenRect;
            var words = shown.Layout.Size;
            Assert.True(words.X <= box.Width + 1 && words.Y <= box.Height + 1, $"\"{names[i]}\" spills out of its box: {words} in {box}.");
            Shot($"props-4-name-{i}");
        }
        DALPetInfo.ReLoad();
        // The quotes survive the save file.
        Assert.Equal(names[^1], DALPetInfo.PetName);

        // The switches: the song fades out at once, and all sound stops in the same frame.
        player.Tap("SettingTab").Wait(seconds: 0.3f);
        Shot("props-5-settings");
        var music = BackgroundMusicManager.Instance!.Source!;
        player.WaitUntil(() => music.IsPlaying && music.Volume > 0.1f, timeoutSeconds: 10, what: "the room's song");
        player.Tap("Music");
        Assert.False(DALPetInfo.UseMusic);
        Assert.Equal(Localization.Get("OPen"), player.Find("Music").Find("Text")!.GetComponent<Label>()!.Text);
        player.Wait(seconds: 0.6f);
        Assert.Equal(0, music.Volume);
        player.Tap("Sound");
        Assert.True(AudioListener.Pause, "The sound switch did not silence the game at once.");
        player.Tap("Sound").Tap("Music").Wait(seconds: 0.6f);
        Assert.False(AudioListener.Pause);
        Assert.True(music.Volume > 0.1f, "The song did not come back when the music was switched on.");
        player.Tap("InfoClose").Wait(seconds: 0.7f);

        // A level up: the road, then the rewards, paid once.
        int coins = DALPetExp.GetCoinCount();
        DALPetExp.AddEXP(DALPetExp.GetEXPForUplevel());
        // The switch may show an interstitial first; the player closes it.
        player.WaitUntil(() => Scenes.Current.Name == LevelUpRecipe.RoadName || ScreenHold.IsHeld, timeoutSeconds: 3, what: "the level road");
        if (ScreenHold.IsHeld) player.Key(Key.Escape);
        player.WaitForScene(LevelUpRecipe.RoadName, timeoutSeconds: 3).Wait(seconds: 0.9f);
        Assert.Equal(1, DALPetExp.s_m_currentLevel);
        Shot("props-6-level-road");
        player.WaitForScene(LevelUpRecipe.RewardsName, timeoutSeconds: 6).Wait(seconds: 0.5f);
        int reward = DALEvent.E_UpLevel(0)!.GiveCoins;
        Assert.Equal(coins + reward, DALPetExp.GetCoinCount());
        Assert.Equal("+" + reward.ToString("n0", System.Globalization.CultureInfo.CurrentCulture), player.Find("Coins").GetComponent<Label>()!.Text);
        Shot("props-7-rewards");
        player.Open(LevelUpRecipe.RewardsName).WaitForScene(LevelUpRecipe.RewardsName).Wait(frames: 3);
        Assert.Equal(coins + reward, DALPetExp.GetCoinCount());
        player.Tap("Home").WaitForScene("LivingRoom_Scene", timeoutSeconds: 5);
    }

    private static Vector2 OnScreen(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}
