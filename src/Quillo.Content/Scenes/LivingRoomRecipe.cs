using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>
/// Her living room: furnished, with the doors to the other rooms on its back wall. The player walks her round it by tapping the
/// floor, sits her on the sofa or the armchair, and sends her out by a door; the camera follows her.
/// </summary>
public static class LivingRoomRecipe
{
    public const string Name = "LivingRoom_Scene";

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    private static IEnumerable<object?> Build(Scene scene)
    {
        foreach (var node in LivingRoomScene.Furnish(scene, withGardenAndHallway: true)) scene.Add(node);
        var plan = new NavSurface { Min = LivingRoomScene.Walkable.Min, Max = LivingRoomScene.Walkable.Max, AgentRadius = 0.22f };
        foreach (var (min, max) in LivingRoomScene.Obstacles) plan.AddObstacle(min, max);
        scene.Add(new Node("Floor plan") { plan });
        yield return null;

        // Where she stops before each door: one point per room behind the back wall.
        var doors = new Node("Door points");
        Transform Door(string target)
        {
            var point = new Node("DoorPoint_" + target);
            point.Transform.LocalPosition = LivingRoomScene.DoorWalkPoints[target];
            doors.Add(point);
            return point.Transform;
        }
        var walker = new GirlMove
        {
            _tobedroom_position = Door("BedRoom_Scene"),
            _tocleanroom_position = Door("CleanRoom_Scene"),
            _todressroom_position = Door("CloakRoom_Scene"),
            _todinnerroom_position = Door("DiningRoom_Scene"),
            _tooutdoor_position = Door("OutDoor_Scene"),
            _tohallwaydoor_position = Door("Scene_HallWay"),
        };
        scene.Add(doors);

        var girl = RoomKit.Girl(LivingRoomScene.StartPoint, 180, SpawnPoints(), walker);
        scene.Add(girl);
        // Behind her and a little above, at her chest; it eases after her and keeps inside the room.
        var follow = new FollowCamera
        {
            Target = girl.Transform,
            AnchorOffset = new Vector3(0, 1.0f, 0),
            MinPosition = new Vector2(-2.6f, -5.0f),
            MaxPosition = new Vector2(2.6f, -0.6f),
        };
        // Asleep she lies still on the sofa, and the camera stands back so that the doors on either side show for the way out.
        follow.Motor.Distance = DALPetInfo.s_m_isSleeping ? 5.6f : 3.9f;
        follow.Motor.LocalPitch = 13;
        follow.Motor.MinYaw = -20;
        follow.Motor.MaxYaw = 20;
        walker._camera = follow;
        var camera = RoomKit.Camera(Color.Hex(0xFFE3EC), new Vector3(0, 1.75f, -3.0f), new Vector3(12, 0, 0));
        camera.Add(follow);
        scene.Add(camera);
        scene.Add(RoomKit.TalkBack());
        yield return null;

        // She naps on the sofa while she sleeps (the bedroom's switch alone wakes her); laid down before the sleep signs find her.
        scene.Add(new Node("Sofa nap") { new BedPlace { BedPoints = NapPoints } });
        foreach (var node in RoomKit.CoverAndHud(homeButton: false))
        {
            scene.Add(node);
            // The sleep signs are lavender here, against the light wall and window.
            if (node.Transform.Find("ZZForOtherScene")?.Node.GetComponent<ParticleEmitter>() is not { } signs) continue;
            signs.StartColor = Theme.Sleep;
            signs.EndColor = Theme.Sleep.WithAlpha(0);
        }
        // Her sofa, television, lamp and carpet are the player's choice, changed on the furniture screen.
        scene.Add(SleepingMask());
        // Photo mode shows her standing, so it waits while she naps.
        if (!DALPetInfo.s_m_isSleeping) scene.Add(PhotoModeButton());
        RoomKit.AddFurnitureScreen(scene, LivingRoomScene.Slots(scene).Select(s => s.Node).ToList(), -50, "GiftOffer", PhotoModeCanvas);
        scene.Add(RoomKit.UpgradeEffect(new Vector3(0, 0.5f, 1.4f), new Vector3(2.4f, 0.6f, 1.6f)));
        scene.Add(MoreGames.Build());
        // The hint points at the floor beside her, wherever she came in, and goes with her first walk. (A child of hers would not do:
        // dressing her replaces her children.)
        var hintPoint = new Node("Hint point") { new Beside(girl.Transform, new Vector3(-0.6f, 0, -0.3f)) };
        scene.Add(hintPoint);
        if (!DALPetInfo.s_m_isSleeping) scene.Add(WalkHint.Build(hintPoint.Transform));
        if (WelcomeNotice.BuildOnFirstVisit() is { } notice) scene.Add(notice);
    }

    private const string PhotoModeCanvas = "PhotoModeCanvas";

    // Under the furniture button on the left: it takes her out to the photo mode.
    private static Node PhotoModeButton()
    {
        var photo = new Quillo.Game.App.SceneChangerBehaviourScript { _IsHotSpot = false, _SceneName = PhotoRecipe.Name };
        var button = Kit.RoundButton("PhotoMode", Icons.Get(PhotoArt.Snapshot), photo.ClickMainSceneMethod, text: "hud_photo_mode", style: Style.Round.WithAccent(Theme.Cleanliness), size: 60);
        button.Add(photo);
        return Kit.CanvasRoot(PhotoModeCanvas, button.At(0, 0.5f, 48, -150)).Depth(1);
    }

    // While she sleeps the need buttons are gone from here; in their place a pill leads to the bedroom, where the switch wakes her.
    private static Node SleepingMask()
    {
        var bedroom = new Quillo.Game.App.SceneChangerBehaviourScript { _IsHotSpot = false, _SceneName = BedRoomRecipe.Name };
        var button = Kit.Button("SleepingMask - Control - Simple Button", Style.Primary, bedroom.ClickMainSceneMethod, text: "asleep_to_bed", icon: Icons.Get(Icons.Moon), width: 300);
        button.Add(bedroom);
        return Kit.CanvasRoot("SleepingMask", button.At(0.5f, 0, 0, 90), new Node("Mask") { new Quillo.Game.App.SleepingMask { Mask = button } }).Depth(1);
    }

    /// <summary>
    /// Her node on the sofa's seat, per way of lying: on her back she lies along her forward axis, her head at the sofa's left end;
    /// on her side across it, facing the room, her head at the right end by the toy.
    /// </summary>
    public static readonly ScenePoint[] NapPoints =
    [
        new(new Vector3(LivingRoomArt.SofaPlace.At.X + 0.16f, LivingRoomArt.SeatTop + 0.02f, LivingRoomArt.SofaPlace.At.Y - 0.1f), new Vector3(0, 90, 0)),
        new(new Vector3(LivingRoomArt.SofaPlace.At.X - 0.1f, LivingRoomArt.SeatTop + 0.02f, LivingRoomArt.SofaPlace.At.Y - 0.1f), new Vector3(0, 180, 0)),
    ];

    // She turns up in front of the door she came in by, facing the room; from anywhere else, in front of the table.
    private static ZorvAniController SpawnPoints()
    {
        static ScenePoint At(Vector3 point) => new(point, new Vector3(0, 180, 0));
        // A step into the room from the door, so that its sign shows over her head.
        static ScenePoint Door(string scene) => At(LivingRoomScene.DoorWalkPoints[scene] - new Vector3(0, 0, 0.55f));
        return new ZorvAniController
        {
            _otherroom_position = At(LivingRoomScene.StartPoint),
            _bedroom_position = Door("BedRoom_Scene"),
            _cleanroom_position = Door("CleanRoom_Scene"),
            _dressroom_position = Door("CloakRoom_Scene"),
            _dinnerroom_position = Door("DiningRoom_Scene"),
            _foodroom_position = Door("DiningRoom_Scene"),
            _hallwayroom_position = Door("Scene_HallWay"),
            _outdoor_position = Door("OutDoor_Scene"),
            _sleep_position = Door("BedRoom_Scene"),
        };
    }

    /// <summary>Keeps its node at a point in another's frame, on the floor.</summary>
    private sealed class Beside(Transform of, Vector3 offset) : Component
    {
        protected override void Awake() => Follow();

        protected override void LateUpdate() => Follow();

        private void Follow()
        {
            if (of.Node.IsDestroyed) return;
            var at = of.TransformPoint(offset);
            Transform.Position = new Vector3(at.X, 0, at.Z);
        }
    }
}
