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
        player.WaitUntil(() => ScreenHold.IsHeld, timeoutSeconds: 3, what: "the app-open ad");
        player.Key(Key.Escape);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
        var girl = player.Find("Girl");
        var anictl = girl.GetComponent<ZorvAniController>()!;
        var animator = girl.GetComponent<Animator>()!;
        var happy = DALPetStatus.GetStatusObj_Happy()!;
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
        player.Wait(seconds: 1.1f);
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
        player.WaitUntil(() => !animator.IsPlaying(ZorvAniController.GETUP_CLIP) && animator.IsPlaying(), timeoutSeconds: 6, what: "the idle after getting up");
        Assert.Equal(0, Runtime.ErrorCount);
    }

    // Where the player sees her head: the middle of its touch sphere.
    private static Vector2 HeadPoint(Player player)
    {
        var head = player.Find(TouchSpot.HEAD);
        var sphere = head.GetComponent<SphereCollider>()!;
        var point = Camera.Main!.WorldToScreenPoint(Vector3.Transform(sphere.Center, head.Transform.LocalToWorld));
        return new Vector2(point.X, point.Y);
    }
}
