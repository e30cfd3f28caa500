/*
 * Checks how the girl answers touches: pats on the head, a fall after quick pats, a rub on the
 * face, and no answer while talk mode is on. One session runs through it all, so each stage starts
 * from the state the last one left, and the waits between stages keep their touches apart. Taps
 * are aimed by projecting a touch spot's centre through the main camera at that moment. Clips are
 * read from the animator and the controller, moods from the shared pet status.
 */
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Played;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class GirlStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void A_pat_on_her_head_makes_her_giggle_and_happier_and_four_quick_pats_knock_her_over()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(GirlStories), nameof(Pats), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static void Pats(string shots)
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
        var girl = player.Find("Girl");
        var anictl = girl.GetComponent<ZorvAniController>()!;
        var animator = girl.GetComponent<Animator>()!;
        var happy = DALPetStatus.GetStatusObj_Happy()!;
        // A fixed start makes the expected value plain: 40 plus the S_happy effect of one head
        // touch, compared to three decimals.
        happy.m_value = 40;
        // Dressed in her active top: one body and one skeleton.
        Assert.Equal(["f02", "PelvisRoot"], girl.Children.Select(c => c.Node.Name));

        player.Tap(HeadPoint(player));
        Assert.Equal("f02_giggle_00", anictl.m_currentAniClip);
        Assert.True(animator.IsPlaying("f02_giggle_00"));
        Assert.True(anictl.IsSoundPlaying());
        Assert.Equal(40 + DALEvent.E_Touch("head")!.StatusEffectDict["S_happy"], happy.GetValue(), 3);
        if (shots.Length > 0)
            for (int i = 0; i < 5; i++) player.Shot(Path.Combine(shots, $"pat-{i}.png")).Wait(seconds: 0.25f);

        // Once the giggle is over she idles again; three pats under a second apart, then a fourth within three seconds.
        player.WaitUntil(() => !animator.IsPlaying("f02_giggle_00") && animator.IsPlaying(), timeoutSeconds: 5, what: "the idle after the giggle");
        // Longer than the second that may part quick pats, so the pat that made her giggle does
        // not count towards the next three.
        player.Wait(seconds: 1.1f);
        // The point is worked out anew for each tap, since her head may have moved with the clip;
        // a kept point could miss it.
        player.Tap(HeadPoint(player)).Wait(seconds: 0.4f);
        player.Tap(HeadPoint(player)).Wait(seconds: 0.4f);
        player.Tap(HeadPoint(player));
        Assert.True(animator.IsPlaying("f02_damage_25_p"), $"The third pat played {animator.Current?.Name}.");
        player.Wait(seconds: 0.5f).Tap(HeadPoint(player));
        Assert.True(animator.IsPlaying(ZorvAniController.FALL_CLIP), $"The fourth pat played {animator.Current?.Name}.");
        if (shots.Length > 0) player.Wait(seconds: 2.3f).Shot(Path.Combine(shots, "fallen.png"));

        // Whatever comes next, she gets up first.
        player.WaitUntil(() => animator.IsPlaying(ZorvAniController.GETUP_CLIP), timeoutSeconds: 6, what: "getting up");
        if (shots.Length > 0) player.Wait(seconds: 0.9f).Shot(Path.Combine(shots, "getting-up.png"));
        // Both halves are needed: the first alone would also hold while nothing plays at all.
        player.WaitUntil(() => !animator.IsPlaying(ZorvAniController.GETUP_CLIP) && animator.IsPlaying(), timeoutSeconds: 6, what: "the idle after getting up");

        // Rubbing her face for two seconds cleans her twice; with talk mode on, no touch reaches her.
        var clean = DALPetStatus.GetStatusObj_Clean()!;
        clean.m_value = 50;
        // Single fails the test unless exactly one node under her has this name. The face's shape
        // is a box, so HeadPoint, which reads a sphere, does not serve here.
        var face = PointOf(player, "HS_face", girl.SelfAndDescendants().Single(n => n.Name == "HS_face").GetComponent<BoxCollider>()!.Center);
        // Twelve pixels in two seconds keeps the pointer on her face; the time spent rubbing is
        // what counts, giving 50 plus twice the S_clean effect.
        player.Drag(face, face + new Vector2(12, 0), seconds: 2);
        Assert.Equal(50 + 2 * DALEvent.E_Touch("face_rub")!.StatusEffectDict["S_clean"], clean.GetValue(), 3);
        Assert.Equal("f02_kiss_00", anictl.m_currentAniClip);
        DALPetInfo.CanListen = true;
        // Read after the rubbing, so nothing that did to her happiness can blur the comparison.
        float before = happy.GetValue();
        player.Wait(seconds: 1.2f).Tap(HeadPoint(player));
        Assert.Equal(before, happy.GetValue(), 3);
        // The last clip seen was the kiss, so a giggle here could only come from this tap.
        Assert.NotEqual("f02_giggle_00", anictl.m_currentAniClip);
        Assert.Equal(0, Runtime.ErrorCount);
    }

    // Where the player sees a touch spot: the middle of its shape.
    private static Vector2 HeadPoint(Player player) =>
        PointOf(player, TouchSpot.HEAD, player.Find(TouchSpot.HEAD).GetComponent<SphereCollider>()!.Center);

    /// <summary>
    /// A collider's centre is given in its node's own space, so it goes through the node's current
    /// LocalToWorld and then the camera; the depth is dropped. Camera.Main must exist, so call this
    /// only once a scene is up.
    /// </summary>
    private static Vector2 PointOf(Player player, string spot, Vector3 centre)
    {
        var point = Camera.Main!.WorldToScreenPoint(Vector3.Transform(centre, player.Find(spot).Transform.LocalToWorld));
        return new Vector2(point.X, point.Y);
    }
}
