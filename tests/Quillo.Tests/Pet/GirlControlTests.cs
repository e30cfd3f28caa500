/*
 * Drives the girl's animation controller in small booted scenes and checks which clip and voice
 * she plays for her wants, for a pat and on return from the background. One test boots no scene
 * and instead walks the clip and touch tables, looking up every name they hold. The scene tests
 * share a boot helper that builds the girl, attaches the controller and plays a first frame. Pet
 * data and the sitting and sleeping flags are static, so each test opens a fresh game, and the
 * flags are put back by hand.
 */
using Quillo.Content.Girl;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Pet;
using Quillo.Tests.Data;
using Want = Quillo.Game.Pet.StatusController.EnumStatus;

namespace Quillo.Tests.Pet;

[Collection(PetDataCollection.Name)]
public sealed class GirlControlTests
{
    /// <summary>
    /// Clips parted by a bar are all accepted, since the choice among them is open. In the last row
    /// she both sits and sleeps, and sitting wins.
    /// </summary>
    [Theory]
    [InlineData(Want.DEFAULT, false, false, "f02_idle_00")]
    [InlineData(Want.WANTEAT, false, false, "f02_wanteat_00")]
    [InlineData(Want.WANTSLEEP, false, false, "f02_wantsleep_00")]
    [InlineData(Want.NOTHAPPY, false, false, "f02_nothappy_00")]
    [InlineData(Want.WANTEAT, true, false, "f02_sit_00|f02_sit_01")]
    [InlineData(Want.DEFAULT, false, true, "f02_liedown_05|f02_liedown_01")]
    [InlineData(Want.NOTHAPPY, true, true, "f02_sit_00|f02_sit_01")]
    public void Her_idle_follows_her_want_unless_she_sits_or_sleeps(Want want, bool seated, bool asleep, string expected)
    {
        using var game = new FreshGame();
        var (girl, anictl) = Boot("WantRoom");
        // One clip to each list leaves no choice, so a wrong clip can only mean that the wrong
        // list was used.
        anictl._IdleAniNames = ["f02_idle_00"];
        anictl._WantEatAniNames = ["f02_wanteat_00"];
        anictl._WantSleepAniNames = ["f02_wantsleep_00"];
        anictl._NotHappyAniNames = ["f02_nothappy_00"];
        DALPetInfo.s_m_isSitSoFa = seated;
        DALPetInfo.s_m_isSleeping = asleep;
        try
        {
            ZorvIptController.StartIdle(anictl, want);
            Assert.Contains(anictl.m_currentAniClip, expected.Split('|'));
            Assert.True(girl.GetComponent<Animator>()!.IsPlaying(anictl.m_currentAniClip));
        }
        finally
        {
            // Put back even when an assertion fails, or later tests would find her still seated or
            // asleep.
            DALPetInfo.s_m_isSitSoFa = false;
            DALPetInfo.s_m_isSleeping = false;
        }
    }

    [Fact]
    public void A_pat_applies_its_touch_event_once_and_the_coins_follow()
    {
        using var game = new FreshGame();
        var label = new Label("");
        var (girl, anictl) = Boot("PatRoom", s =>
        {
            s.Add(new Node("Earner") { new CoinsEarnerController() });
            s.Add(new Node("Ui") { new Canvas(), new Node("Ticker") { new Messager { messageLbl = label }, new Node("Line") { label } } });
        });
        var head = girl.SelfAndDescendants().Single(n => n.Name == TouchSpot.HEAD).GetComponent<TouchSpot>()!;
        // The spot gets its event, clip and sound here, so the test knows exactly what a pat
        // should set off.
        head.CLickEventStr = "head";
        head.AnimationsForClick = ["f02_giggle_00"];
        head.SoundsForClick = ["a/voice/giggle1"];
        var happy = DALPetStatus.GetStatusObj_Happy()!;
        // Set before the wait below, so that the earner's once-a-second check has taken 40 as its
        // baseline before the coins are counted.
        happy.m_value = 40;
        Play(seconds: 1.1f);
        // Read from the event data rather than written out, so the test holds when the size of the
        // rise is retuned.
        double rise = DALEvent.E_Touch("head")!.StatusEffectDict["S_happy"];
        int coins = DALPetExp.GetCoinCount();

        // The press does nothing; the release is the pat.
        head.Click(anictl, null, Vector3.Zero);
        Assert.Equal(40, happy.GetValue(), 3);
        head.Touch(anictl, null, Vector3.Zero);
        Assert.Equal(40 + rise, happy.GetValue(), 3);
        Assert.Equal("f02_giggle_00", anictl.m_currentAniClip);
        Assert.True(anictl.IsInteractiveAnimationPlaying());
        Assert.True(anictl.IsSoundPlaying());

        // A second pat after the counter reset is a first pat again; the coin earner pays for the rises within a second or two.
        Play(seconds: 1.2f);
        head.Touch(anictl, null, Vector3.Zero);
        Assert.Equal(40 + 2 * rise, happy.GetValue(), 3);
        Play(seconds: 3);
        // Only asks for more coins than before, as the exact sum depends on the shipped rules and
        // on how the checks split the two rises.
        Assert.True(DALPetExp.GetCoinCount() > coins, "No coins followed the pats.");
    }

    [Fact]
    public void The_clip_and_touch_tables_name_only_her_clips_her_sounds_and_known_touch_events()
    {
        using var game = new FreshGame();
        // Sounds have to be registered first, or the lookups below would report good ids as
        // missing.
        Quillo.Content.VoiceSounds.Register();
        ZorvAniController.ReInit();
        var clips = GirlClips.Names.ToHashSet();
        // Faults are gathered and asserted at the end, so one run names every bad entry instead of
        // stopping at the first.
        var faults = new List<string>();
        void Clip(string where, string? name)
        {
            if (name is null || !clips.Contains(name)) faults.Add($"{where}: clip {name}");
        }
        void Sound(string where, string id)
        {
            // An empty id is let through as no sound; a clip name gets no such allowance.
            if (id.Length > 0 && Resources.Load<AudioClip>(id) is null) faults.Add($"{where}: sound {id}");
        }
        // Without this an empty table would pass, having nothing to check.
        Assert.NotEmpty(ZorvAniController.Table);
        foreach (var (room, e) in ZorvAniController.Table)
        {
            // A missing list is replaced by a single null, which is reported as a fault: these
            // clip lists are required, while the sound lists below may be absent.
            foreach (var list in new[] { e.Idls, e.IdlsWav, e.WantSleep, e.WantEat, e.NotHappy }) foreach (string c in list ?? [null!]) Clip(room, c);
            foreach (var list in new[] { e.IdlsA, e.IdlsAWav, e.WantSleepA, e.WantEatA, e.NotHappyA }) foreach (string id in list ?? []) Sound(room, id);
            Clip(room, e.Rec);
            Clip(room, e.Spk);
        }
        var spots = TouchSpotJSON.Read();
        Assert.NotEmpty(spots);
        foreach (var (key, e) in spots)
        {
            foreach (string c in e.Ac ?? []) Clip(key, c);
            foreach (string id in e.Sc ?? []) Sound(key, id);
            // An event name may be null or empty; one that is given must be found in the event
            // data.
            foreach (string? ev in new[] { e.Ce, e.Te })
                if (!string.IsNullOrEmpty(ev) && DALEvent.E_Touch(ev) is null) faults.Add($"{key}: event {ev}");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Coming_back_from_the_background_stops_her_reaction_and_voice_and_starts_an_idle_at_once()
    {
        using var game = new FreshGame();
        var (girl, anictl) = Boot("BackRoom");
        var driver = new ZorvIptController();
        girl.Add(driver);
        anictl._IdleAniNames = ["f02_idle_00", "f02_idle_01"];
        // The driver joined after the boot, so it gets a frame of its own before the reaction
        // begins.
        Runtime.Frame(1 / 60f);
        anictl.MStartInteractiveAnimation(["f02_giggle_00"], ["a/voice/giggle1"], false);
        // Shows that the voice really started, without which the silence checked after the reset
        // would prove nothing.
        Assert.True(anictl.IsSoundPlaying());

        driver.ResetCharaterAction();
        Assert.False(anictl.IsSoundPlaying());
        Assert.False(anictl.IsInteractiveAnimationPlaying());
        // No frame is played since the reset, so the idle must have been started by the call
        // itself.
        Assert.Contains(anictl.m_currentAniClip, anictl._IdleAniNames);
        Assert.True(girl.GetComponent<Animator>()!.IsPlaying(anictl.m_currentAniClip));
    }

    /// <summary>
    /// The controller is attached before the scene loads. Extra nodes from the caller go into the
    /// same scene after the girl, and the frame played at the end lets everything start before the
    /// test acts.
    /// </summary>
    private static (Node Girl, ZorvAniController Controller) Boot(string scene, Action<Scene>? more = null)
    {
        Quillo.Content.VoiceSounds.Register();
        var anictl = new ZorvAniController();
        var girl = Lumiora.Create();
        girl.Add(anictl);
        Scenes.Register(new SceneRecipe(scene, s =>
        {
            s.Add(girl);
            more?.Invoke(s);
            return [];
        }));
        Runtime.Boot(scene);
        Runtime.Frame(1 / 60f);
        return (girl, anictl);
    }

    private static void Play(float seconds)
    {
        // Whole frames only: 1.1 s plays 66 frames, and any fraction of a frame is dropped.
        for (int i = 0; i < (int)(seconds * 60); i++) Runtime.Frame(1 / 60f);
    }
}
