/*
 * Boots the game in a real window, walks the player to the living room and saves pictures to a
 * temporary folder for a person to judge; it asserts nothing. The camera and the girl are posed
 * once, so the outfit shots share one framing. The twirl comes last and is taken on whichever top
 * the loop loaded last.
 */
using Quillo.Content;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Girl;

/// <summary>Her fifteen outfits from the front, and a strip of her twirl, through the real window, to be looked at ("outfits" in the temporary folder).</summary>
[Collection(Ui.UiCollection.Name)]
public sealed class OutfitPictures
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "outfits");

    [Fact(Explicit = true)]
    public void EveryOutfitFromTheFrontAndTheTwirl()
    {
        Directory.CreateDirectory(Folder);
        GameContent.Install();
        using var player = Player.Start();
        Played.Routes.ToTheLivingRoom(player);
        var girl = Node.FindByName("Girl")!;
        // Switched off first, or the follow camera could move the view away from the pose set
        // below.
        Node.FindComponent<FollowCamera>()!.Enabled = false;
        var camera = player.Find("Main Camera").Transform;
        camera.Position = girl.Transform.Position + new Vector3(0, 0.95f, -2.4f);
        camera.Rotation = Maths.Euler(4, 0, 0);
        girl.Transform.Rotation = Maths.Euler(0, 180, 0);
        var anictl = girl.GetComponent<ZorvAniController>()!;
        foreach (var item in DALItemType.GetObjById("T_top")!.GetItemList())
        {
            // The item counts as active only while it is loaded; clearing the flag keeps earlier
            // tops from staying marked as the loop goes on.
            item.m_isActive = true;
            anictl.LoadByItem(item);
            item.m_isActive = false;
            player.Wait(frames: 3);
            File.WriteAllBytes(Path.Combine(Folder, item.ItemId + ".png"), player.Screenshot());
        }
        var effect = new ChangeClothEffect { girlTran = girl.Transform };
        player.Scene.Add(new Node("Twirl") { effect });
        player.Wait(frames: 1);
        effect.PlayChangeStar();
        // Six shots 0.18 seconds apart cover about the first 1.08 seconds of the effect.
        for (int k = 0; k < 6; k++) File.WriteAllBytes(Path.Combine(Folder, $"twirl_{k}.png"), player.Wait(seconds: 0.18f).Screenshot());
    }
}
