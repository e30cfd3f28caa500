using Quillo.Game.Data;

namespace Quillo.Tests.Played;

/// <summary>How a player gets about the home by mouse: waiting out the ad a change of scene may bring, and walking her to a door.</summary>
public static class Routes
{
    // Every change of scene may bring an ad first: the player closes it.
    /// <summary>
    /// Opens the game corner and then a game from its tile, as the player does, and returns the start of the reward period that
    /// the corner stamped as it opened.
    /// </summary>
    public static float FromHub(Player player, string game)
    {
        player.Open("LittleGameSelector");
        Arrive(player, "LittleGameSelector");
        float start = Quillo.Game.MiniGames.LittleGameData.Game_Start_Time;
        player.Tap("Tile_" + game);
        Arrive(player, game);
        return start;
    }

    /// <summary>Opens the living room straight from the start, past any ad, and waits until she stands in it.</summary>
    public static void ToTheLivingRoom(Player player)
    {
        // Her experience is read once a process: an earlier game in this one may have left a level to take, and the level road
        // would lead her out of the room. This game's own folder has none.
        DALPetExp.ReLoad();
        player.Open("LivingRoom_Scene");
        Arrive(player, "LivingRoom_Scene");
        player.WaitUntil(() => Node.FindByName("Girl") is not null, timeoutSeconds: 20, what: "her in the living room");
    }

    /// <summary>Waits for the app-open ad over the start screen, and closes it with the back key.</summary>
    public static void PastTheStartAd(Player player)
    {
        player.WaitUntil(() => ScreenHold.IsHeld, timeoutSeconds: 3, what: "the app-open ad");
        player.Key(Key.Escape);
    }

    public static void Arrive(Player player, string scene)
    {
        player.WaitUntil(() => Scenes.Current.Name == scene || ScreenHold.IsHeld, timeoutSeconds: 20, what: scene);
        if (ScreenHold.IsHeld) player.Key(Key.Escape);
        player.WaitForScene(scene).Wait(seconds: 1.6f);
    }

    // The garden and hallway doors stand at the ends of the back wall: she walks toward one, the camera following, until it is in
    // sight, and then the player taps it.
    public static void GoThrough(Player player, string doorName)
    {
        var door = player.Find(doorName);
        for (int leg = 0; leg < 10 && Sighted(door) is null; leg++)
        {
            var ahead = Camera.Main!.WorldToScreenPoint(door.Transform.Position + new Vector3(0, 0, -0.8f));
            var aim = new Vector2(Math.Clamp(ahead.X, 100, Screen.Width - 100), Math.Clamp(ahead.Y, 210, Screen.Height - 260));
            var floor = NearestFloor(aim);
            player.Tap(floor).Wait(seconds: 0.2f);
            player.WaitUntil(() => !DALPetInfo.s_m_isMoving, timeoutSeconds: 15, what: "her walk toward " + doorName).Wait(seconds: 1);
        }
        player.Tap(VisiblePart(door));
    }

    // The open floor nearest a screen point, clear of the HUD and of the furniture.
    public static Vector2 NearestFloor(Vector2 aim)
    {
        var best = aim;
        float bestDistance = float.MaxValue;
        for (float y = 210; y < Screen.Height - 260; y += 20)
            for (float x = 100; x < Screen.Width - 100; x += 20)
            {
                var point = new Vector2(x, y);
                float distance = Vector2.Distance(point, aim);
                if (distance >= bestDistance) continue;
                if (Quillo.Engine.Ui.UiRoot.HitTest(point) is not null || Quillo.Engine.Ui.Canvas.HitTest(point) is not null) continue;
                if (Physics.Raycast(Camera.Main!.ScreenPointToRay(point), out var hit, 50, Layers.Mask("OPenScene")) && hit.Node.Name == "floor")
                    (best, bestDistance) = (point, distance);
            }
        return best;
    }

    public static Vector2 VisiblePart(Node door) => Sighted(door) ?? throw new InvalidOperationException($"{door.Name} is not in sight.");

    // A point of a door's collider on the screen, clear of the HUD, where a tap reaches the door itself.
    public static Vector2? Sighted(Node door)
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
