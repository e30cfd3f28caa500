/*
 * Drives GirlMove through screen taps and scene-change orders, and checks where she stops, which
 * clips play and which flags are set. The tests open a FreshGame, boot a Room under its own scene
 * name, turn a world point into pixels with ScreenOf, send it with Tap and then run frames with
 * Play or PlayUntil. An accepted order shows in _snap_pos, which stays as it was when a tap is
 * ignored. The DALPetInfo flags are static and outlive a room, so a test that sets one by hand
 * clears it in a finally block.
 */
using Quillo.Content.Girl;
using Quillo.Engine.Ui;
using Quillo.Game;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Pet;
using Quillo.Tests.Data;

namespace Quillo.Tests.Pet;

/// <summary>
/// The walker in a small room: a floor, a table in the middle to walk round, a sofa at the back, a camera looking in, and the
/// girl in front of the table. Taps go in as fingers through the input queue.
/// </summary>
[Collection(PetDataCollection.Name)]
public sealed class WalkTests
{
    /// <summary>
    /// Corners in floor coordinates: the Y of each Vector2 is world Z. The table is only a hole in
    /// the walking surface, with no node or collider, so a tap aimed at it hits the floor beneath.
    /// </summary>
    private static readonly (Vector2 Min, Vector2 Max) Table = (new(-0.5f, 0.4f), new(0.5f, 1.4f));
    private static readonly Vector3 Start = new(0, 0, -0.6f);

    /// <summary>
    /// The limit is inclusive: 25 pixels between press and release is still a tap, 25.1 is not.
    /// </summary>
    [Theory]
    [InlineData(25f, true)]
    [InlineData(25.1f, false)]
    public void A_floor_tap_that_moved_at_most_25_pixels_is_a_walk_order(float travel, bool walks)
    {
        using var game = new FreshGame();
        var room = Room.Boot("WalkTap");
        var press = room.ScreenOf(new Vector3(1.2f, 0, -0.5f));
        room.Tap(press, press + new Vector2(travel, 0));
        Assert.Equal(walks, DALPetInfo.s_m_isMoving);
        if (walks) Assert.Equal(1.2f, room.Walker._snap_pos.X, 0.15f);
    }

    [Fact]
    public void She_walks_round_the_table_and_stops_where_she_was_sent_and_the_hint_goes_for_good()
    {
        using var game = new FreshGame();
        Prefs.DeleteKey(PanelGuide.PREF_KEY); // as after installation
        var room = Room.Boot("WalkRound");
        Assert.True(room.Hint.Node.ActiveInHierarchy);
        // The goal lies in the strip between the table, which ends at Z 1.4, and the sofa, which
        // begins at 2.1. The straight line from Start runs through the table, so reaching it takes
        // a detour.
        var goal = new Vector3(0.1f, 0, 1.75f);
        room.Tap(room.ScreenOf(goal));
        Assert.True(DALPetInfo.s_m_isMoving);
        Assert.False(room.Hint.Node.ActiveInHierarchy);
        Assert.Equal(1, Prefs.GetInt(PanelGuide.PREF_KEY));

        bool walkedClip = false;
        var heading = Vector3.Zero;
        for (int frame = 0; frame < 60 * 12 && DALPetInfo.s_m_isMoving; frame++)
        {
            var was = room.Girl.Transform.Position;
            Runtime.Frame(1 / 60f);
            var at = room.Girl.Transform.Position;
            // A step at 0.75 m/s is 0.0125 m, so frames under 1 mm count as standing still and
            // must not overwrite the last direction.
            if (Vector3.Distance(at, was) > 1e-3f) heading = Vector3.Normalize(at - was);
            // The forbidden zone is the table grown by 0.15 m, up to Z 1.55. She may stop 0.12 m
            // short of the goal, at Z 1.63 at worst, and is still clear of it.
            Assert.False(at.X > Table.Min.X - 0.15f && at.X < Table.Max.X + 0.15f && at.Z > Table.Min.Y - 0.15f && at.Z < Table.Max.Y + 0.15f,
                $"She walked through the table at {at}.");
            walkedClip |= room.Clips.m_currentAniClip == "f02_walk_00";
        }
        Assert.False(DALPetInfo.s_m_isMoving);
        Assert.True(walkedClip);
        var end = room.Girl.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(goal.X, goal.Z)) < 0.15f, $"She stopped at {end}.");
        // Turned along her last stretch.
        Assert.True(Vector3.Dot(room.Girl.Transform.Forward, heading) > 0.8f, $"She faces {room.Girl.Transform.Forward}, she walked {heading}.");

        // The next visit shows no hint.
        var again = Room.Boot("WalkRoundAgain");
        Assert.False(again.Hint.Node.ActiveInHierarchy);
    }

    public enum Gate { Asleep, Listening, Leaving, OnTheWayToASeat }

    [Theory]
    [InlineData(Gate.Asleep)]
    [InlineData(Gate.Listening)]
    [InlineData(Gate.Leaving)]
    [InlineData(Gate.OnTheWayToASeat)]
    public void Taps_are_ignored_while_she_cannot_take_a_walk_order(Gate gate)
    {
        using var game = new FreshGame();
        var room = Room.Boot("WalkGate" + gate);
        try
        {
            switch (gate)
            {
                case Gate.Asleep: DALPetInfo.s_m_isSleeping = true; break;
                case Gate.Listening: DALPetInfo.CanListen = true; break;
                case Gate.Leaving: DALPetInfo.s_m_isToOtherScene = true; break;
                case Gate.OnTheWayToASeat: room.Tap(room.ScreenOf(new Vector3(0.7f, 0.3f, 2.5f))); break;
            }
            // Read after the switch, because the seat order itself sets _snap_pos.
            var before = room.Walker._snap_pos;
            room.Tap(room.ScreenOf(new Vector3(-1.2f, 0, -0.5f)));
            Assert.Equal(before, room.Walker._snap_pos);
        }
        finally
        {
            DALPetInfo.s_m_isSleeping = false;
            DALPetInfo.CanListen = false;
            DALPetInfo.s_m_isToOtherScene = false;
        }
    }

    [Fact]
    public void A_seat_tap_seats_her_on_time_and_a_floor_tap_stands_her_up()
    {
        using var game = new FreshGame();
        var room = Room.Boot("WalkSofa");
        room.Tap(room.ScreenOf(new Vector3(0.7f, 0.3f, 2.5f)));
        Assert.True(room.Walker._is_move_sofa);
        // At 0.75 m/s, 12 s cover 9 m, more than the 7.8 m diagonal of the walking surface.
        room.PlayUntil(() => !DALPetInfo.s_m_isMoving, seconds: 12);

        // 0.8 s to turn into the seat, then the sit-down clip; the seated idle 1 s after that.
        var sit = Node.FindByName("sofa")!.Find("SitPoint")!;
        // SitPoint lies at Z 2.4, inside the sofa's obstacle, where no path can lead. She walks to
        // MovePoint at Z 1.75 and is then placed on the seat, hence the exact comparison.
        Assert.Equal(sit.Transform.Position, room.Girl.Transform.Position);
        // The checks fall at 0.7 and 0.9 s, on both sides of the sit-down, and at 1.8 and 2.0 s
        // for the change to the idle.
        room.Play(0.7f);
        Assert.NotEqual("sitdown", room.Clips.m_currentAniClip);
        Assert.False(DALPetInfo.s_m_isSitSoFa);
        room.Play(0.2f);
        Assert.Equal("sitdown", room.Clips.m_currentAniClip);
        Assert.True(DALPetInfo.s_m_isSitSoFa);
        Assert.True(Quaternion.Dot(sit.Transform.Rotation, room.Girl.Transform.Rotation) > 0.999f);
        room.Play(0.9f);
        Assert.Equal("sitdown", room.Clips.m_currentAniClip);
        room.Play(0.2f);
        Assert.Contains(room.Clips.m_currentAniClip, new[] { "f02_sit_00", "f02_sit_01" });
        Assert.False(room.Walker._is_move_sofa);

        // Seated, a seat tap does nothing; a floor tap stands her up and off she goes.
        room.Tap(room.ScreenOf(new Vector3(0.7f, 0.3f, 2.5f)));
        Assert.False(DALPetInfo.s_m_isMoving);
        room.Tap(room.ScreenOf(new Vector3(-1.2f, 0, -0.5f)));
        Assert.False(DALPetInfo.s_m_isSitSoFa);
        Assert.True(DALPetInfo.s_m_isMoving);
        room.PlayUntil(() => !DALPetInfo.s_m_isMoving, seconds: 12);
        // She was sent to X -1.2 and may stop 0.12 m short, which still passes.
        Assert.True(room.Girl.Transform.Position.X < -1.0f);
    }

    [Fact]
    public void A_door_walk_ends_in_the_scene_change_and_asleep_the_change_comes_without_a_walk()
    {
        using var game = new FreshGame();
        Scenes.Register(new SceneRecipe("WalkBeyond", s => { s.Add(new Node("Beyond")); return []; }));

        // A scene without a door in the list: she walks to the middle of the room first.
        var room = Room.Boot("WalkDoor");
        GirlMove.instance!.SetGirlToOtherScene("WalkBeyond");
        Assert.True(DALPetInfo.s_m_isToOtherScene);
        room.PlayUntil(() => !DALPetInfo.s_m_isMoving, seconds: 12);
        // Start is 0.6 m from the origin, so this distance cannot hold unless she has walked.
        Assert.True(room.Girl.Transform.Position.Length() < 0.3f, $"She stopped at {room.Girl.Transform.Position}.");
        Assert.True(FadeIn.main!.isFadeOut);
        // The change waits more than 0.8 s after the walk although the fade itself takes 0.1 s
        // here.
        room.Play(0.8f);
        Assert.Equal("WalkDoor", Scenes.Current.Name);
        room.PlayUntil(() => Scenes.Current.Name == "WalkBeyond", seconds: 2);

        var asleep = Room.Boot("WalkDoorAsleep");
        DALPetInfo.s_m_isSleeping = true;
        try
        {
            GirlMove.instance!.SetGirlToOtherScene("WalkBeyond");
            Assert.False(DALPetInfo.s_m_isMoving);
            asleep.Play(0.8f);
            // Exactly Start: asleep she does not move, but the wait before the change is kept.
            Assert.Equal(Start, asleep.Girl.Transform.Position);
            Assert.Equal("WalkDoorAsleep", Scenes.Current.Name);
            asleep.PlayUntil(() => Scenes.Current.Name == "WalkBeyond", seconds: 2);
        }
        finally
        {
            DALPetInfo.s_m_isSleeping = false;
        }
    }

    [Fact]
    public void A_point_she_cannot_reach_ends_the_walk_at_the_nearest_spot_and_a_pat_is_no_walk_order()
    {
        using var game = new FreshGame();
        var room = Room.Boot("WalkStuck");
        // The middle of the table: she goes as near as she can, and the stuck check ends the walk.
        room.Tap(room.ScreenOf(new Vector3(0, 0, 0.9f)));
        Assert.True(DALPetInfo.s_m_isMoving);
        room.PlayUntil(() => !DALPetInfo.s_m_isMoving, seconds: 6);
        Assert.True(room.Girl.Transform.Position.Z < Table.Min.Y);

        // A pat on the head is for her: she reacts where she stands.
        var head = room.Girl.SelfAndDescendants().Single(n => n.Name == TouchSpot.HEAD).GetComponent<SphereCollider>()!;
        var before = room.Walker._snap_pos;
        // The collider's centre is local to the head, so it goes through the transform before it
        // is projected.
        room.Tap(room.ScreenOf(head.Transform.TransformPoint(head.Center)));
        Assert.False(DALPetInfo.s_m_isMoving);
        Assert.Equal(before, room.Walker._snap_pos);
    }

    private sealed record Room(Scene Scene, Node Girl, GirlMove Walker, ZorvAniController Clips, Widget Hint)
    {
        public static Room Boot(string name)
        {
            // ScreenOf depends on the screen size, so it is fixed before anything is projected.
            Screen.Set(540, 960, 160);
            Quillo.Content.VoiceSounds.Register();
            // An ad service left running by an earlier test would put an ad between a door walk and its scene.
            foreach (var kept in Scenes.KeptRoots.Where(n => n.GetComponent<Quillo.Game.Monetization.MobileAdsManager>() is not null).ToList()) Node.Destroy(kept);
            Scenes.Register(new SceneRecipe(name, s =>
            {
                var camera = new Node("Main Camera") { new Camera { FieldOfView = 50 } };
                // Camera.Main is how ScreenOf finds this camera, and the tag is what makes it the
                // main one.
                camera.Tag = "MainCamera";
                camera.Transform.LocalPosition = new Vector3(0, 2.6f, -6f);
                camera.Transform.LocalEuler = new Vector3(16, 0, 0);
                s.Add(camera);
                int walk = Layers.Index(GirlMove.WALK_LAYER);
                // A box 0.02 high centred at -0.01 has its top at Y 0, the height the floor taps
                // aim at.
                var floor = s.Add(new Node("floor") { new BoxCollider(new Vector3(10, 0.02f, 10), new Vector3(0, -0.01f, 0)) });
                floor.Layer = walk;
                var sofa = new Node("sofa") { new BoxCollider(new Vector3(2, 0.4f, 0.8f)) };
                sofa.Layer = walk;
                sofa.Transform.LocalPosition = new Vector3(0, 0.2f, 2.5f);
                var movePoint = new Node("MovePoint");
                // Local to the sofa at Y 0.2 and Z 2.5, this comes out at floor height and Z 1.75,
                // clear of the obstacle that starts at 2.1.
                movePoint.Transform.LocalPosition = new Vector3(0, -0.2f, -0.75f);
                var sitPoint = new Node("SitPoint");
                sitPoint.Transform.LocalPosition = new Vector3(0, -0.2f, -0.1f);
                sitPoint.Transform.LocalEuler = new Vector3(0, 180, 0);
                sofa.Add(movePoint);
                sofa.Add(sitPoint);
                s.Add(sofa);
                var surface = new NavSurface { Min = new Vector2(-3, -2), Max = new Vector2(3, 3) };
                surface.AddObstacle(Table.Min, Table.Max);
                // The sofa's own footprint: X -1 to 1 and Z 2.1 to 2.9 match its collider, so
                // moving one means moving the other.
                surface.AddObstacle(new Vector2(-1, 2.1f), new Vector2(1, 2.9f));
                s.Add(new Node("Floor plan") { surface });
                s.Add(new Node("SleepSceneModifier") { new FadeIn { Duration = 0.1f, AutoDestroy = false } });

                var girl = Lumiora.Create();
                girl.Transform.LocalPosition = Start;
                girl.Add(new AudioSource());
                girl.Add(new ZorvAniController { _IdleAniNames = ["f02_idle_00"] });
                // The stopping distance sets the tolerance the tests can ask for: their limits of
                // 0.15 m leave 0.03 m over it.
                girl.Add(new NavAgent { Speed = 0.75f, StoppingDistance = 0.12f });
                girl.Add(new RigidBody());
                girl.Add(new GirlMove());
                s.Add(girl);

                var hintPoint = new Node("Hint point");
                hintPoint.Transform.LocalPosition = new Vector3(0.8f, 0, -0.2f);
                s.Add(hintPoint);
                var hint = new Node("Hint") { new Widget(new Vector2(120, 40)) };
                s.Add(new Node("Ui") { new UiRoot(), hint });
                s.Add(new Node("Guide") { new PanelGuide { _guide = hint.GetComponent<Widget>(), _guidetransform = hintPoint.Transform } });
                return [];
            }));
            Runtime.Boot(name);
            Runtime.Frame(1 / 60f);
            Runtime.Frame(1 / 60f);
            var scene = Scenes.Current;
            var girlNode = scene.Roots.Single(n => n.GetComponent<GirlMove>() is not null);
            return new Room(scene, girlNode, girlNode.GetComponent<GirlMove>()!, girlNode.GetComponent<ZorvAniController>()!,
                Node.FindByName("Ui")!.Find("Hint")!.GetComponent<Widget>()!);
        }

        public Vector2 ScreenOf(Vector3 world)
        {
            var p = Camera.Main!.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }

        /// <summary>
        /// Each event gets a frame of its own, so press, move and release are handled in order. The
        /// move is sent only when the finger ends elsewhere, and the extra frame at the end lets
        /// the order take effect.
        /// </summary>
        public void Tap(Vector2 press, Vector2? release = null)
        {
            var end = release ?? press;
            Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, press));
            Runtime.Frame(1 / 60f);
            if (end != press)
            {
                Input.Enqueue(new InputEvent(InputKind.FingerMove, 0, end));
                Runtime.Frame(1 / 60f);
            }
            Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, end));
            Runtime.Frame(1 / 60f);
            Runtime.Frame(1 / 60f);
        }

        public void Play(float seconds)
        {
            for (int i = 0; i < (int)MathF.Round(seconds * 60); i++) Runtime.Frame(1 / 60f);
        }

        /// <summary>
        /// The condition is checked before each frame, so nothing runs when it already holds, and
        /// running out of time fails the test.
        /// </summary>
        public void PlayUntil(Func<bool> done, float seconds)
        {
            for (int i = 0; i < seconds * 60 && !done(); i++) Runtime.Frame(1 / 60f);
            Assert.True(done(), "It did not happen in time.");
        }
    }
}
