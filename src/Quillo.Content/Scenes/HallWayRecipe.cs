using Quillo.Engine.Ui;
using Quillo.Game.App;

namespace Quillo.Content;

/// <summary>The hallway: she waits on the runner, and a tap on a door covers the screen and opens its room.</summary>
public static class HallWayRecipe
{
    public const string Name = "Scene_HallWay";

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 2);

    private static IEnumerable<object?> Build(Scene scene)
    {
        int tapLayer = Layers.Index(LivingRoomScene.TapLayer);
        var baked = new Material { Shading = Shading.Unlit };
        scene.Add(RoomKit.Camera(Color.Hex(0xFFF1C9), new Vector3(0, 1.75f, -4.4f), new Vector3(8, 0, 0)));
        scene.Add(new Node("Hall") { new MeshRenderer(HallWayArt.Shell, baked) });
        for (int i = 0; i < HallWayArt.Doors.Count; i++)
        {
            var (target, x, term, icon, leaf, accent) = HallWayArt.Doors[i];
            var door = new Node("Door_" + target) { Layer = tapLayer };
            door.Transform.LocalPosition = new Vector3(x, 0, HallWayArt.BackZ);
            door.Add(new MeshRenderer(HallWayArt.Door(i), baked));
            door.Add(new BoxCollider(new Vector3(HallWayArt.DoorWidth, HallWayArt.DoorHeight, 0.1f), new Vector3(0, HallWayArt.DoorHeight / 2, -0.07f)));
            door.Add(new HallWayScene { _SceneName = target });
            var sign = new Node("Sign") { new MeshRenderer(LivingRoomArt.SignDisc, new Material { Shading = Shading.Unlit, Texture = DoorSigns.Sign(term, icon, leaf, accent) }) };
            // High on the door, clear of her head and of the buttons at the screen's sides.
            sign.Transform.LocalPosition = new Vector3(0, 1.66f, -0.125f);
            sign.Transform.LocalScale = new Vector3(0.98f);
            door.Add(sign);
            scene.Add(door);
        }
        yield return null;

        scene.Add(RoomKit.TalkBack());
        scene.Add(RoomKit.Girl(new Vector3(-0.45f, 0, 0.1f), 195));
        // Its own doors lead home: no home button over their signs.
        foreach (var node in RoomKit.CoverAndHud(homeButton: false)) scene.Add(node);
        // The way to the dance stage, which comes back here when she is done.
        var stage = new SceneChangerBehaviourScript { _SceneName = Quillo.Content.MiniGames.DanceRecipe.Name, _IsHotSpot = false };
        scene.Add(new Node("DanceEntry") { stage });
        scene.Add(Quillo.Content.Ui.Kit.Root("HallWayDance",
            Quillo.Content.Ui.Kit.RoundButton("Dance", Icons.Get(Quillo.Content.MiniGames.DanceArt.Note), stage.ClickDanceMethed, text: "dance_door", style: Quillo.Content.Ui.Style.Round.WithAccent(Quillo.Content.Ui.Theme.Beauty), size: 64)
                .At(new Vector2(1, 1), new Vector2(-50, -150), new Vector2(0.5f))));
    }
}
