using Quillo.Content;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Pet;
using SkiaSharp;

namespace Quillo.Tests.Played;

/// <summary>
/// The dining room's and the bedroom's furniture played by mouse: a new home shows the first pieces; with the finest in use she sits
/// at the marble table on the throne and eats, lies in the cloud bed both ways, and the crystal wardrobe's door opens onto the cloak
/// room. With QUILLO_SHOTS set it also writes both rooms at every tier and a contact sheet of all eighteen pieces.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class RoomFurnitureStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void The_rooms_show_the_pieces_in_use_and_she_eats_sleeps_and_dresses_with_the_finest()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(RoomFurnitureStories), nameof(Furnish), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static void Furnish(string shots)
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }

        // A new home: the first piece of every type.
        player.Open(LivingRoomRecipe.Name);
        GoBy(player, LivingRoomRecipe.Name, null);
        GoBy(player, DiningRoomRecipe.Name, "Eat");
        AssertShows(DiningRoomRecipe.FurnitureSlots(), "table_01", "chair_01", "fridge_01");
        Shot("furniture-dining-1");
        if (shots.Length > 0) Tier(player, shots, "furniture-dining-2", DiningRoomRecipe.FurnitureSlots(), "_02");

        // The finest table and chair, and a second fridge, put in use: she sits at them and eats.
        foreach (var id in new[] { "table_03", "chair_03", "fridge_02" }) DALPetItem.GetObjById(id)!.Active();
        var food = DALItemType.GetObjById("T_fruit")!.GetItemList()[0];
        food.Buy();
        DALPetStatus.GetStatusObj_Hunger()!.m_value = 20;
        player.Tap("Home");
        GoBy(player, LivingRoomRecipe.Name, null);
        GoBy(player, DiningRoomRecipe.Name, "Eat");
        AssertShows(DiningRoomRecipe.FurnitureSlots(), "table_03", "chair_03", "fridge_02");
        var girl = player.Find("Girl");
        Assert.True(Vector3.Distance(girl.Transform.Position, DiningRoomRecipe.SeatPoint.Position) < 0.01f, $"She sits at {girl.Transform.Position}, off her chair.");
        float hunger = DALPetStatus.GetStatusObj_Hunger()!.GetValue();
        player.Tap(player.PointOf(EatFoodUIController_DiningRoom.PICTURE_NAME)).Wait(seconds: 0.6f);
        var clips = girl.GetComponent<ZorvAniController>()!;
        Assert.Equal("f02_sit_eat_00", clips.m_currentAniClip);
        Assert.True(DALPetStatus.GetStatusObj_Hunger()!.GetValue() > hunger, "Eating at the marble table did not fill her hunger.");
        Shot("furniture-dining-3-eating");
        if (shots.Length > 0) Sheet(player, shots, "furniture-sheet-dining", DiningRoomRecipe.FurnitureSlots());

        // The bedroom with its finest pieces in use; she goes to bed by the switch, on two nights.
        foreach (var id in new[] { "bed_03", "wardrobe_03", "curtain_03" }) DALPetItem.GetObjById(id)!.Active();
        var ways = new HashSet<int>();
        for (int night = 0; night < 12 && ways.Count < 2; night++)
        {
            player.Tap("Home");
            GoBy(player, LivingRoomRecipe.Name, null);
            GoBy(player, BedRoomRecipe.Name, "Sleep");
            AssertShows(BedRoomRecipe.FurnitureSlots(), "bed_03", "wardrobe_03", "curtain_03");
            DALPetStatus.GetStatusObj_Sleep()!.m_value = 30;
            var sleeper = player.Find("Girl");
            var anictl = sleeper.GetComponent<ZorvAniController>()!;
            if (night == 0) Shot("furniture-bed-3");
            player.Tap(OnScreen(BedRoomArt.SwitchAt, "the light switch")).Wait(seconds: 3.7f);
            Assert.True(DALPetInfo.s_m_isSleeping, "The switch did not put her to bed.");
            int way = anictl._current_bedscene_tag;
            Assert.True(Vector3.Distance(sleeper.Transform.Position, BedRoomRecipe.BedPoints[way].Position) < 0.01f, $"She lies at {sleeper.Transform.Position}, not in the cloud bed.");
            Assert.Contains(anictl.m_currentAniClip, new[] { anictl._SleepIdle[way], anictl._ToSleep[way] });
            Shot($"furniture-bed-3-lying-{way}");
            ways.Add(way);
            player.Tap(OnScreen(BedRoomArt.SwitchAt, "the light switch"));
            player.WaitUntil(() => Vector3.Distance(sleeper.Transform.Position, BedRoomRecipe.StandPoint.Position) < 0.01f, timeoutSeconds: 6, what: "her getting out of bed");
        }
        Assert.Equal(2, ways.Count);
        if (shots.Length > 0)
        {
            Tier(player, shots, "furniture-bed-1", BedRoomRecipe.FurnitureSlots(), "_01");
            Tier(player, shots, "furniture-bed-2", BedRoomRecipe.FurnitureSlots(), "_02");
            Tier(player, shots, "furniture-bed-3", BedRoomRecipe.FurnitureSlots(), "_03");
            Sheet(player, shots, "furniture-sheet-bed", BedRoomRecipe.FurnitureSlots());
        }

        // The wardrobe's door swings open and leads into the cloak room.
        var door = player.Find(BedRoomRecipe.FurnitureSlots()[1].LoadedItemId!).Transform.Find("Door")!;
        // Near its hinge side, which stands clear of the buttons down the left.
        var leaf = door.Node.GetComponent<BoxCollider>()!;
        player.Tap(OnScreen(door.TransformPoint(new Vector3(-0.06f, leaf.Center.Y * 1.1f, -0.02f)), "the wardrobe door")).Wait(seconds: 0.5f);
        Assert.NotEqual(0, door.LocalEuler.Y, 1);
        Shot("furniture-bed-door");
        GoBy(player, "CloakRoom_Scene", null);
        Assert.Equal(0, Runtime.ErrorCount);
    }

    [Fact]
    public void The_dining_room_and_bedroom_screens_buy_early_and_upgrade_by_mouse()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(RoomFurnitureStories), nameof(Screens), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static void Screens(string shots)
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        player.Open(LivingRoomRecipe.Name);
        GoBy(player, LivingRoomRecipe.Name, null);
        GoBy(player, DiningRoomRecipe.Name, "Eat");
        DALPetExp.AddCoin(2000);

        // The dining room: the shelf and the house button step aside while the screen is up.
        player.Tap("Furnish").Wait(seconds: 0.4f);
        var screen = UIController_ChangeFurnitureScene.instance!;
        Assert.Equal(["HomeCanvas", "GiftOffer", "DiningUI"], screen.Covered.Select(n => n.Name).Order().Reverse());
        Assert.All(screen.Covered, n => Assert.False(n.ActiveSelf, n.Name + " stayed up under the furniture screen."));
        player.Tap("Furn_T_fridge").Wait(seconds: 0.3f);
        if (screen.ShownItem!.ItemId == "fridge_01") player.Tap("FurnRight").Wait(seconds: 0.3f);
        Assert.Equal("fridge_02", screen.ShownItem!.ItemId);
        Assert.Equal("fridge_02", DiningRoomRecipe.FurnitureSlots()[2].LoadedItemId);
        // Made over fifteen minutes, while the old fridge stays.
        player.Tap("Upgrade").Wait(seconds: 0.4f);
        int coins = DALPetExp.GetCoinCount();
        player.Tap("UpgradeConfirm").Wait(seconds: 0.4f);
        Assert.Equal(coins - 320, DALPetExp.GetCoinCount());
        Shot("furniture-dining-screen");
        player.Tap("FurnitureDone").Wait(seconds: 0.3f);
        Assert.All(screen.Covered, n => Assert.True(n.ActiveSelf, n.Name + " did not come back with Done."));
        AssertShows(DiningRoomRecipe.FurnitureSlots(), "table_01", "chair_01", "fridge_01");
        MovesIn(player, TimeSpan.FromSeconds(901), DiningRoomRecipe.FurnitureSlots, 2, "fridge_02");

        // The bedroom: a second bed made over time, which she lies in once it has moved in.
        player.Tap("Home");
        GoBy(player, LivingRoomRecipe.Name, null);
        GoBy(player, BedRoomRecipe.Name, "Sleep");
        player.Tap("Furnish").Wait(seconds: 0.4f);
        screen = UIController_ChangeFurnitureScene.instance!;
        Assert.Contains(screen.Covered, n => n.Name == "BedRoomUI" && !n.ActiveSelf);
        // The second curtain is above her level: bought now from the lock panel for three times its price, and in use at once.
        player.Tap("Furn_T_curtain").Wait(seconds: 0.3f);
        if (screen.ShownItem!.ItemId == "curtain_01") player.Tap("FurnRight").Wait(seconds: 0.3f);
        Assert.Equal("curtain_02", screen.ShownItem!.ItemId);
        Assert.True(screen.UnlockElement!.ActiveInHierarchy, "The lock note does not show on a piece above her level.");
        player.Tap("Buy").Wait(seconds: 0.4f);
        coins = DALPetExp.GetCoinCount();
        player.Tap("BuyLocked_Button").Wait(seconds: 0.4f);
        Assert.Equal(coins - 3 * 380, DALPetExp.GetCoinCount());
        Assert.True(DALPetItem.GetObjById("curtain_02")!.IsActive());
        Assert.False(screen.UnlockElement!.ActiveInHierarchy);
        player.Tap("Furn_T_bed").Wait(seconds: 0.3f);
        if (screen.ShownItem!.ItemId == "bed_01") player.Tap("FurnRight").Wait(seconds: 0.3f);
        Assert.Equal("bed_02", screen.ShownItem!.ItemId);
        player.Tap("Upgrade").Wait(seconds: 0.4f);
        coins = DALPetExp.GetCoinCount();
        player.Tap("UpgradeConfirm").Wait(seconds: 0.4f);
        Assert.Equal(coins - 340, DALPetExp.GetCoinCount());
        // The card shows the countdown in place of the upgrade.
        Assert.True(screen.UpgradingTimeUI!.ActiveInHierarchy && !screen.UpgradeButton!.ActiveInHierarchy);
        Shot("furniture-bed-countdown");
        player.Tap("FurnitureDone").Wait(seconds: 0.5f);
        // Three pieces bought have brought her a level: its road and rewards, then home and back to bed.
        if (Scenes.Current.Name != BedRoomRecipe.Name)
        {
            player.WaitForScene(LevelUpRecipe.RewardsName, timeoutSeconds: 10).Wait(seconds: 0.5f);
            player.Tap("Home");
            GoBy(player, LivingRoomRecipe.Name, null);
            GoBy(player, BedRoomRecipe.Name, "Sleep");
        }
        Assert.Equal("bed_01", BedRoomRecipe.FurnitureSlots()[0].LoadedItemId);
        MovesIn(player, TimeSpan.FromSeconds(1201), BedRoomRecipe.FurnitureSlots, 0, "bed_02");
        DALPetStatus.GetStatusObj_Sleep()!.m_value = 30;
        var sleeper = player.Find("Girl");
        player.Tap(OnScreen(BedRoomArt.SwitchAt, "the light switch")).Wait(seconds: 3.7f);
        Assert.True(DALPetInfo.s_m_isSleeping, "The switch did not put her to bed.");
        int way = sleeper.GetComponent<ZorvAniController>()!._current_bedscene_tag;
        Assert.True(Vector3.Distance(sleeper.Transform.Position, BedRoomRecipe.BedPoints[way].Position) < 0.01f, $"She lies at {sleeper.Transform.Position}, not in the new bed.");
        Shot("furniture-bed-new-bed");
        Assert.Equal(0, Runtime.ErrorCount);
    }

    // Past the upgrade's time the piece moves into its slot by itself, whatever ad the clock's jump brought.
    private static void MovesIn(Player player, TimeSpan wait, Func<List<ActivedItemPrefabLoader>> slots, int slot, string item)
    {
        player.JumpClock(wait).Wait(seconds: 0.5f);
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return !ScreenHold.IsHeld && slots() is { Count: > 0 } now && now[slot].LoadedItemId == item;
        }, timeoutSeconds: 8, what: item + " moving in");
        Assert.True(DALPetItem.GetObjById(item)!.IsActive());
    }

    // Taps a HUD button (or waits) until the scene opens, closing any interstitial on the way.
    private static void GoBy(Player player, string scene, string? button)
    {
        if (button is not null) player.Tap(button);
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return Scenes.Current.Name == scene;
        }, timeoutSeconds: 10, what: scene);
        player.Wait(seconds: 1.6f);
    }

    private static void AssertShows(List<ActivedItemPrefabLoader> slots, params string[] ids)
    {
        Assert.Equal(ids.Length, slots.Count);
        for (int i = 0; i < ids.Length; i++)
        {
            Assert.Equal(ids[i], slots[i].LoadedItemId);
            Assert.Equal(ids[i], Assert.Single(slots[i].Transform.Children).Node.Name);
        }
    }

    // Every slot of the room shows the tier with this ending, for a picture.
    private static void Tier(Player player, string shots, string name, List<ActivedItemPrefabLoader> slots, string ending)
    {
        foreach (var slot in slots)
            slot.LoadByItem(DALItemType.GetObjById(slot.GetItemTypeId())!.GetItemList().First(i => i.ItemId.EndsWith(ending, StringComparison.Ordinal)));
        player.Wait(frames: 2).Shot(Path.Combine(shots, name + ".png"));
    }

    // Each piece alone in its room, the camera framing it from the front: one row a type, one column a tier.
    private static void Sheet(Player player, string shots, string name, List<ActivedItemPrefabLoader> slots)
    {
        var keep = new HashSet<string>(["Room", "Furniture", "Shadows", "Main Camera"]);
        var hidden = Scenes.Current.Roots.Where(r => r.ActiveSelf && !keep.Contains(r.Name)).ToList();
        foreach (var root in hidden) root.SetActive(false);
        var camera = Camera.Main!;
        var (eye, turn) = (camera.Transform.LocalPosition, camera.Transform.LocalEuler);
        const int cell = 300;
        using var sheet = new SKBitmap(3 * cell, slots.Count * cell);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.White);
        for (int row = 0; row < slots.Count; row++)
        {
            slots[row].Node.SetActive(true);
            var items = DALItemType.GetObjById(slots[row].GetItemTypeId())!.GetItemList();
            for (int column = 0; column < items.Count; column++)
            {
                slots[row].LoadByItem(items[column]);
                player.Wait(frames: 2);
                var piece = slots[row].Transform.Children[0].Node;
                Frame(camera, Bounds(piece));
                player.Wait(frames: 1);
                using var frame = SKBitmap.Decode(player.Screenshot());
                using var image = SKImage.FromBitmap(frame);
                var area = ScreenArea(camera, Bounds(piece), frame);
                canvas.DrawImage(image, area, Fit(area, new SKRect(column * cell, row * cell, (column + 1) * cell, (row + 1) * cell)), new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
            slots[row].Node.SetActive(false);
        }
        using var file = File.Create(Path.Combine(shots, name + ".png"));
        sheet.Encode(file, SKEncodedImageFormat.Png, 90);
        camera.Transform.LocalPosition = eye;
        camera.Transform.LocalEuler = turn;
        foreach (var root in hidden) root.SetActive(true);
        foreach (var slot in slots) slot.LoadActived();
        player.Wait(frames: 2);
    }

    // The corners of every mesh of a piece, in the world.
    private static List<Vector3> Bounds(Node piece)
    {
        var corners = new List<Vector3>();
        foreach (var renderer in piece.GetComponentsInChildren<MeshRenderer>())
        {
            var (min, max) = renderer.Mesh!.Bounds;
            for (int k = 0; k < 8; k++)
                corners.Add(renderer.Transform.TransformPoint(new Vector3((k & 1) == 0 ? min.X : max.X, (k & 2) == 0 ? min.Y : max.Y, (k & 4) == 0 ? min.Z : max.Z)));
        }
        return corners;
    }

    // The camera a little above the piece's middle, looking down on it from far enough to see all of it.
    private static void Frame(Camera camera, List<Vector3> corners)
    {
        var min = corners.Aggregate(Vector3.Min);
        var max = corners.Aggregate(Vector3.Max);
        var middle = (min + max) / 2;
        var size = max - min;
        float tan = MathF.Tan(camera.FieldOfView / 2 * Maths.ToRadians), aspect = Screen.Width / (float)Screen.Height;
        float distance = 1.25f * Math.Max(size.Y / 2 / tan, size.X / 2 / (tan * aspect)) + size.Z / 2;
        const float pitch = 12;
        camera.Transform.LocalPosition = middle + new Vector3(0, MathF.Sin(pitch * Maths.ToRadians), -MathF.Cos(pitch * Maths.ToRadians)) * distance;
        camera.Transform.LocalEuler = new Vector3(pitch, 0, 0);
    }

    // The picture's pixels round the corners as the camera sees them, with a margin.
    private static SKRect ScreenArea(Camera camera, List<Vector3> corners, SKBitmap frame)
    {
        float sx = frame.Width / (float)Screen.Width, sy = frame.Height / (float)Screen.Height;
        var points = corners.Select(c => camera.WorldToScreenPoint(c)).ToList();
        var area = new SKRect(points.Min(p => p.X) * sx - 12, frame.Height - points.Max(p => p.Y) * sy - 12, points.Max(p => p.X) * sx + 12, frame.Height - points.Min(p => p.Y) * sy + 12);
        area.Intersect(new SKRect(0, 0, frame.Width, frame.Height));
        return area;
    }

    private static SKRect Fit(SKRect source, SKRect cell)
    {
        float scale = Math.Min(cell.Width / source.Width, cell.Height / source.Height);
        float w = source.Width * scale, h = source.Height * scale;
        return SKRect.Create(cell.MidX - w / 2, cell.MidY - h / 2, w, h);
    }

    private static Vector2 OnScreen(Vector3 world, string what)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("No camera.");
        var point = camera.WorldToScreenPoint(world);
        if (point.Z <= 0 || point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height)
            throw new InvalidOperationException($"{what} is off screen at {point}.");
        return new Vector2(point.X, point.Y);
    }
}
