/*
 * Plays two trips away from the living room side of the house: a walk and a seat in the garden,
 * and a punch, a kick and a hop in the training room. Each test runs its own static method through
 * Played.Run, and both methods begin with Begin, which gets past the start ad to the cloak room.
 * From there they open their first room directly and go on by tapping doors, the gate and buttons.
 * Movement and clips take time, so most results are waited for, while what a tap sets at once is
 * asserted straight after it.
 */
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Played;

/// <summary>The garden, the hallway and the training room, played by mouse from the living room.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class OutdoorStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void She_goes_into_the_garden_walks_sits_and_comes_back()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(OutdoorStories), nameof(Garden), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    [Fact]
    public void She_trains_in_the_training_room_and_leaves_by_the_hallway()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(OutdoorStories), nameof(Training), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    /// <summary>
    /// The caller owns the player and disposes it; both stories do so with a using declaration.
    /// </summary>
    private static Player Begin()
    {
        var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        return player;
    }

    /// <summary>
    /// Binds the player and folder into one delegate that takes only a picture's name. With an
    /// empty folder it does nothing; otherwise the player must still be running when it is called.
    /// </summary>
    private static Action<string> Shots(Player player, string folder) => name =>
    {
        if (folder.Length > 0) player.Shot(Path.Combine(folder, name + ".png"));
    };

    private static void Garden(string folder)
    {
        using var player = Begin();
        var shot = Shots(player, folder);
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
        Routes.GoThrough(player, "Door_OutDoor_Scene");
        Routes.Arrive(player, "OutDoor_Scene");
        shot("garden-0-arrived");
        var girl = player.Find("Girl");
        var walker = girl.GetComponent<GirlMoveOutDoor>()!;
        Assert.Equal(4, player.Find("Main Camera").GetComponent<FollowCamera>()!.GetMotor("Follow")!.Distance);

        var happy = DALPetStatus.GetStatusObj_Happy()!;
        float before = happy.m_value;
        // Measured from where she stands, not from a fixed place: 1.2 to one side and 0.8 in
        // depth, a walk of about 1.44 units.
        var lawn = girl.Transform.Position + new Vector3(-1.2f, 0, 0.8f);
        var p = Camera.Main!.WorldToScreenPoint(lawn);
        player.Tap(new Vector2(p.X, p.Y));
        Assert.True(walker.IsMove, "A tap on the lawn sent her nowhere.");
        // The gain stops at the maximum: if she starts closer to MaxValue than WALK_HAPPINESS,
        // MaxValue itself is expected.
        Assert.Equal(Math.Min(before + GirlMoveOutDoor.WALK_HAPPINESS, happy.MaxValue), happy.m_value, 3);
        player.Wait(seconds: 0.8f);
        shot("garden-1-walking");
        // The first walk has to end here, so that reaching the chair is the work of the next tap
        // alone.
        player.WaitUntil(() => !walker.IsMove, timeoutSeconds: 10, what: "the walk on the lawn");

        player.Tap("chair");
        player.WaitUntil(() => walker.IsMoveSifaChair, timeoutSeconds: 15, what: "her reaching the chair");
        var anictl = girl.GetComponent<ZorvAniControllerOutDoor>()!;
        // Reaching the chair comes before sitting in it, so the clip has its own wait; either of
        // the two sitting clips will do.
        player.WaitUntil(() => anictl.m_currentAniClip is "f02_sit_00" or "f02_sit_01", timeoutSeconds: 4, what: "the seated idle");
        shot("garden-2-seated");

        player.Tap(Routes.VisiblePart(player.Find("Gate_LivingRoom_Scene")));
        Routes.Arrive(player, "LivingRoom_Scene");
        Assert.Equal(0, Runtime.ErrorCount);
    }

    private static void Training(string folder)
    {
        using var player = Begin();
        var shot = Shots(player, folder);
        player.Open("Scene_HallWay").WaitForScene("Scene_HallWay").Wait(seconds: 1.6f);
        shot("hallway-0");
        player.Tap(Routes.VisiblePart(player.Find("Door_Sport_Scene")));
        Routes.Arrive(player, "Sport_Scene");
        shot("sport-0-guard");

        var sport = player.Find("Girl").GetComponent<GirlSport>()!;
        var bag = player.Find("SandBag").GetComponent<SandBag>()!;
        player.Tap("Punch");
        Assert.Equal(TypeAniRun.punch, sport.mesAniRunNow);
        // The move is set by the tap itself, but the bag answers later, so its angle is waited
        // for; more than 3 shows that the punch moved it.
        player.WaitUntil(() => bag.Angle > 3, timeoutSeconds: 2, what: "the bag swinging from the punch");
        shot("sport-1-punch");
        // Tapped without waiting for her guard to return, so the kick must be taken up wherever
        // the punch has got to.
        player.Tap("Kick");
        Assert.Equal(TypeAniRun.kick, sport.mesAniRunNow);
        player.Wait(seconds: 0.45f);
        shot("sport-2-kick");
        // Back in her guard before the next exercise is chosen, so the hop clip checked below does
        // not compete with the kick.
        player.WaitUntil(() => sport.mesAniRunNow == TypeAniRun.idle, timeoutSeconds: 3, what: "her guard again");

        player.Tap("Next").Wait(seconds: 0.3f);
        Assert.Equal("f02_hop_00", player.Find("Girl").GetComponent<ZorvAniController>()!.m_currentAniClip);
        player.Tap("Exit");
        player.WaitForScene("Scene_HallWay");
        Assert.Equal(0, Runtime.ErrorCount);
    }
}
