using Quillo.Content;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Played;

/// <summary>The living room played by mouse: round the table, onto the sofa, and out through a door.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class WalkStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void She_walks_round_the_table_sits_on_the_sofa_and_leaves_by_a_door()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(WalkStories), nameof(Walks), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static void Walks(string shots)
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
        var girl = player.Find("Girl");
        var anictl = girl.GetComponent<ZorvAniController>()!;
        Assert.True(Node.FindByName("WalkHint")?.ActiveInHierarchy == true, "The walking hint is not shown on the first visit.");
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        Shot("walk-0-start");

        // Round the table to its far side.
        var table = LivingRoomScene.Obstacles.Single(o => o.Min.X < 0.5f && o.Max.X > -0.5f && o.Min.Y < 1.5f && o.Max.Y > 0);
        var centre = (table.Min + table.Max) / 2;
        var far = new Vector3(centre.X, 0, table.Max.Y + 0.45f);
        player.Tap(OnScreen(far, "the far side of the table"));
        Assert.True(DALPetInfo.s_m_isMoving, "A tap on the floor sent her nowhere.");
        Assert.False(Node.FindByName("WalkHint")?.ActiveInHierarchy ?? false);
        var grown = (Min: table.Min - new Vector2(0.12f), Max: table.Max + new Vector2(0.12f));
        int frames = 0;
        player.WaitUntil(() =>
        {
            var at = girl.Transform.Position;
            Assert.False(at.X > grown.Min.X && at.X < grown.Max.X && at.Z > grown.Min.Y && at.Z < grown.Max.Y, $"She walked through the table at {at}.");
            if (++frames == 40) Shot("walk-1-walking");
            return !DALPetInfo.s_m_isMoving;
        }, timeoutSeconds: 15, what: "the walk round the table");
        Assert.True(Vector2.Distance(new Vector2(girl.Transform.Position.X, girl.Transform.Position.Z), new Vector2(far.X, far.Z)) < 0.2f,
            $"She stopped at {girl.Transform.Position}, short of {far}.");
        Shot("walk-2-behind-the-table");

        // Onto the sofa: she walks to it, turns, sits down and settles.
        var sofa = player.Find("sofa");
        var seat = sofa.GetComponent<BoxCollider>()!;
        // Its left cushion, which she does not stand in front of.
        player.Tap(OnScreen(sofa.Transform.TransformPoint(seat.Center + new Vector3(-0.6f, 0.1f, 0)), "the sofa"));
        player.WaitUntil(() => DALPetInfo.s_m_isSitSoFa, timeoutSeconds: 15, what: "her sitting down");
        Shot("walk-3-sitting-down");
        player.WaitUntil(() => anictl.m_currentAniClip is "f02_sit_00" or "f02_sit_01", timeoutSeconds: 3, what: "the seated idle");
        Shot("walk-4-seated");

        // Out by a door: the first one the player can see some of. She walks to it, the screen is covered, and its room opens.
        var (door, point) = LivingRoomScene.DoorWalkPoints.Keys.Select(s => Node.FindByName("Door_" + s)).OfType<Node>()
            .Select(d => (Door: d, Point: VisiblePart(d))).FirstOrDefault(d => d.Point is not null);
        if (door is null) throw new InvalidOperationException("No door is in sight.");
        string target = door.Name["Door_".Length..];
        var stop = LivingRoomScene.DoorWalkPoints[target];
        player.Tap(point!.Value);
        Assert.True(DALPetInfo.s_m_isToOtherScene || !DALPetInfo.s_m_isMoving);
        float nearest = float.MaxValue;
        int doorFrames = 0;
        bool Arrived()
        {
            if (++doorFrames % 25 == 0 && doorFrames <= 150) Shot($"walk-5-to-the-door-{doorFrames / 25}");
            if (Scenes.Current.Name == "LivingRoom_Scene" && !girl.IsDestroyed)
                nearest = Math.Min(nearest, Vector2.Distance(new Vector2(girl.Transform.Position.X, girl.Transform.Position.Z), new Vector2(stop.X, stop.Z)));
            return Scenes.Current.Name == target || ScreenHold.IsHeld;
        }
        player.WaitUntil(Arrived, timeoutSeconds: 20, what: "the room behind the door");
        // Every change of scene may bring an ad first: the player closes it.
        if (ScreenHold.IsHeld) player.Key(Key.Escape).WaitForScene(target);
        Assert.True(nearest < 0.2f, $"She got no nearer than {nearest} to the door.");

        // Back in the living room, the hint stays gone.
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1);
        Assert.False(Node.FindByName("WalkHint")?.ActiveInHierarchy ?? false);
        Assert.Equal(0, Runtime.ErrorCount);
    }

    // A point of the door's leaf on the screen, clear of the HUD, where a tap reaches the door itself.
    private static Vector2? VisiblePart(Node door)
    {
        var leaf = door.GetComponent<BoxCollider>()!;
        for (float y = -0.3f; y <= 0.3f; y += 0.15f)
            for (float x = -0.4f; x <= 0.4f; x += 0.1f)
            {
                var world = door.Transform.TransformPoint(leaf.Center + new Vector3(x * leaf.Size.X, y * leaf.Size.Y, 0));
                var p = Camera.Main!.WorldToScreenPoint(world);
                var point = new Vector2(p.X, p.Y);
                if (!Visible(point)) continue;
                // Not under a button of the HUD, which would take the tap.
                if (Quillo.Engine.Ui.UiRoot.HitTest(point) is not null || Quillo.Engine.Ui.Canvas.HitTest(point) is not null) continue;
                if (Physics.Raycast(Camera.Main.ScreenPointToRay(point), out var hit, 50, Layers.Mask("OPenScene")) && hit.Node == door) return point;
            }
        return null;
    }

    private static bool Visible(Vector2 p) => p.X > 20 && p.X < Screen.Width - 20 && p.Y > 200 && p.Y < Screen.Height - 150;

    private static Vector2 OnScreen(Vector3 world, string what)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        var point = new Vector2(p.X, p.Y);
        if (!Visible(point)) throw new InvalidOperationException($"{what} is off the screen, at {point}.");
        return point;
    }
}
