using Quillo.Content;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Girl;

/// <summary>
/// Every head part and clothing piece on her from the front and the side, and strips of her walking, sitting and lying in the
/// longest pieces, through the real window, to be looked at ("headparts" in the temporary folder).
/// </summary>
[Collection(Ui.UiCollection.Name)]
public sealed class HeadPartPictures
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "headparts");

    private static readonly string[] Types = ["T_hair", "T_eyes", "T_headwear", "T_shoes", "T_pants", "T_dress"];

    [Fact(Explicit = true)]
    public void EveryPieceFrontAndSideAndClipStrips()
    {
        Directory.CreateDirectory(Folder);
        GameContent.Install();
        using var player = Player.Start();
        Played.Routes.ToTheLivingRoom(player);
        var girl = Node.FindByName("Girl")!;
        Node.FindComponent<FollowCamera>()!.Enabled = false;
        var camera = player.Find("Main Camera").Transform;
        // Only she is looked at: the screens over the room go.
        foreach (var canvas in Node.FindComponents<Quillo.Engine.Ui.Canvas>().ToList()) canvas.Node.SetActive(false);
        foreach (var root in Node.FindComponents<Quillo.Engine.Ui.UiRoot>().ToList()) root.Node.SetActive(false);

        void Wear(DALPetItem item)
        {
            item.Active();
            foreach (var slot in girl.GetComponentsInChildren<ActivedItemPrefabLoader>(includeHidden: true).ToList()) if (slot.GetItemTypeId() == item.ItemTypeId) slot.LoadActived();
            player.Wait(frames: 3);
        }
        void Look(float yaw)
        {
            camera.Position = girl.Transform.Position + new Vector3(0, 1.25f, -2.6f);
            camera.Rotation = Maths.Euler(5, 0, 0);
            girl.Transform.Rotation = Maths.Euler(0, 180 + yaw, 0);
            player.Wait(frames: 2);
        }

        foreach (string type in Types)
        {
            var items = DALItemType.GetObjById(type)!.GetItemList();
            foreach (var item in items)
            {
                Wear(item);
                Look(0);
                File.WriteAllBytes(Path.Combine(Folder, $"{item.ItemId}_front.png"), player.Screenshot());
                Look(70);
                File.WriteAllBytes(Path.Combine(Folder, $"{item.ItemId}_side.png"), player.Screenshot());
            }
            Wear(items[0]);
        }

        // The longest pieces together, in the clips that bend her most.
        foreach (string id in new[] { "hair_03", "hair_05", "dress_03", "shoes_03", "pants_04" }) Wear(DALPetItem.GetObjById(id)!);
        foreach (var clip in new[] { "f02_walk_00", "f02_sit_00", "f02_kick_00", "f02_liedown_05" })
        {
            var animator = girl.GetComponent<Animator>()!;
            Look(60);
            animator.Play(clip);
            for (int k = 0; k < 4; k++) File.WriteAllBytes(Path.Combine(Folder, $"clip_{clip}_{k}.png"), player.Wait(seconds: 0.35f).Screenshot());
        }
    }
}
