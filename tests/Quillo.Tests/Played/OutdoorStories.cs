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

    private static Player Begin()
    {
        var player = Player.Start();
        player.WaitUntil(() => ScreenHold.IsHeld, timeoutSeconds: 3, what: "the app-open ad");
        player.Key(Key.Escape);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        return player;
    }

    // Every change of scene may bring an ad first: the player closes it.
    private static void Arrive(Player player, string scene)
    {
        player.WaitUntil(() => Scenes.Current.Name == scene || ScreenHold.IsHeld, timeoutSeconds: 20, what: scene);
        if (ScreenHold.IsHeld) player.Key(Key.Escape);
        player.WaitForScene(scene).Wait(seconds: 1.6f);
    }

    private static Action<string> Shots(Player player, string folder) => name =>
    {
        if (folder.Length > 0) player.Shot(Path.Combine(folder, name + ".png"));
    };

    private static void Garden(string folder)
    {
        using var player = Begin();
        var shot = Shots(player, folder);
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
        GoThrough(player, "Door_OutDoor_Scene");
        Arrive(player, "OutDoor_Scene");
        shot("garden-0-arrived");
        var girl = player.Find("Girl");
        var walker = girl.GetComponent<GirlMoveOutDoor>()!;
        Assert.Equal(4, player.Find("Main Camera").GetComponent<FollowCamera>()!.GetMotor("Follow")!.Distance);

        var happy = DALPetStatus.GetStatusObj_Happy()!;
        float before = happy.m_value;
        var lawn = girl.Transform.Position + new Vector3(-1.2f, 0, 0.8f);
        var p = Camera.Main!.WorldToScreenPoint(lawn);
        player.Tap(new Vector2(p.X, p.Y));
        Assert.True(walker.IsMove, "A tap on the lawn sent her nowhere.");
        Assert.Equal(Math.Min(before + GirlMoveOutDoor.WALK_HAPPINESS, happy.MaxValue), happy.m_value, 3);
        player.Wait(seconds: 0.8f);
        shot("garden-1-walking");
        player.WaitUntil(() => !walker.IsMove, timeoutSeconds: 10, what: "the walk on the lawn");

        player.Tap("chair");
        player.WaitUntil(() => walker.IsMoveSifaChair, timeoutSeconds: 15, what: "her reaching the chair");
        var anictl = girl.GetComponent<ZorvAniControllerOutDoor>()!;
        player.WaitUntil(() => anictl.m_currentAniClip is "f02_sit_00" or "f02_sit_01", timeoutSeconds: 4, what: "the seated idle");
        shot("garden-2-seated");

        player.Tap(VisiblePart(player.Find("Gate_LivingRoom_Scene")));
        Arrive(player, "LivingRoom_Scene");
        Assert.Equal(0, Runtime.ErrorCount);
    }

    private static void Training(string folder)
    {
        using var player = Begin();
        var shot = Shots(player, folder);
        player.Open("Scene_HallWay").WaitForScene("Scene_HallWay").Wait(seconds: 1.6f);
        shot("hallway-0");
        player.Tap(VisiblePart(player.Find("Door_Sport_Scene")));
        Arrive(player, "Sport_Scene");
        shot("sport-0-guard");

        var sport = player.Find("Girl").GetComponent<GirlSport>()!;
        var bag = player.Find("SandBag").GetComponent<SandBag>()!;
        player.Tap("Punch");
        Assert.Equal(TypeAniRun.punch, sport.mesAniRunNow);
        player.WaitUntil(() => bag.Angle > 3, timeoutSeconds: 2, what: "the bag swinging from the punch");
        shot("sport-1-punch");
        player.Tap("Kick");
        Assert.Equal(TypeAniRun.kick, sport.mesAniRunNow);
        player.Wait(seconds: 0.45f);
        shot("sport-2-kick");
        player.WaitUntil(() => sport.mesAniRunNow == TypeAniRun.idle, timeoutSeconds: 3, what: "her guard again");

        player.Tap("Next").Wait(seconds: 0.3f);
        Assert.Equal("f02_hop_00", player.Find("Girl").GetComponent<ZorvAniController>()!.m_currentAniClip);
        player.Tap("Exit");
        player.WaitForScene("Scene_HallWay");
        Assert.Equal(0, Runtime.ErrorCount);
    }

    // The garden and hallway doors stand at the ends of the back wall: she walks toward one, the camera following, until it is in
    // sight, and then the player taps it.
    private static void GoThrough(Player player, string doorName)
    {
        var door = player.Find(doorName);
        for (int leg = 0; leg < 3 && Sighted(door) is null; leg++)
        {
            var ahead = Camera.Main!.WorldToScreenPoint(door.Transform.Position + new Vector3(0, 0, -0.8f));
            var aim = new Vector2(Math.Clamp(ahead.X, 100, Screen.Width - 100), Math.Clamp(ahead.Y, 260, Screen.Height - 260));
            player.Tap(NearestFloor(aim)).Wait(seconds: 0.2f);
            player.WaitUntil(() => !DALPetInfo.s_m_isMoving, timeoutSeconds: 15, what: "her walk toward " + doorName).Wait(seconds: 1);
        }
        player.Tap(VisiblePart(door));
    }

    // The open floor nearest a screen point, clear of the HUD and of the furniture.
    private static Vector2 NearestFloor(Vector2 aim)
    {
        var best = aim;
        float bestDistance = float.MaxValue;
        for (float y = 260; y < Screen.Height - 260; y += 20)
            for (float x = 100; x < Screen.Width - 100; x += 20)
            {
                var point = new Vector2(x, y);
                float distance = Vector2.Distance(point, aim);
                if (distance >= bestDistance) continue;
                if (Physics.Raycast(Camera.Main!.ScreenPointToRay(point), out var hit, 50, Layers.Mask("OPenScene")) && hit.Node.Name == "floor")
                    (best, bestDistance) = (point, distance);
            }
        return best;
    }

    private static Vector2 VisiblePart(Node door) => Sighted(door) ?? throw new InvalidOperationException($"{door.Name} is not in sight.");

    // A point of a door's collider on the screen, clear of the HUD, where a tap reaches the door itself.
    private static Vector2? Sighted(Node door)
    {
        var shape = door.GetComponent<BoxCollider>()!;
        for (float y = -0.3f; y <= 0.3f; y += 0.15f)
            for (float x = -0.4f; x <= 0.4f; x += 0.1f)
            {
                var world = door.Transform.TransformPoint(shape.Center + new Vector3(x * shape.Size.X, y * shape.Size.Y, 0));
                var p = Camera.Main!.WorldToScreenPoint(world);
                var point = new Vector2(p.X, p.Y);
                if (point.X < 90 || point.X > Screen.Width - 90 || point.Y < 200 || point.Y > Screen.Height - 150) continue;
                // Not under a button of the HUD, which would take the tap.
                if (Quillo.Engine.Ui.UiRoot.HitTest(point) is not null || Quillo.Engine.Ui.Canvas.HitTest(point) is not null) continue;
                if (Physics.Raycast(Camera.Main.ScreenPointToRay(point), out var hit, 50, Layers.Mask("OPenScene")) && hit.Node == door) return point;
            }
        return null;
    }
}
