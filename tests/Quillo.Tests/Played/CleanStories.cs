/*
 * Plays one story through the real screen: a dirty face shows smudges, a dragged sponge cleans it,
 * and a higher cleanliness makes the smudges fade. The test skips without a display; otherwise
 * Wash runs through Played.Run and sends finger events to points that PointOf and FacePoint give
 * in screen pixels. A folder in QUILLO_SHOTS adds screenshots and changes nothing in the checks.
 */
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Played;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class CleanStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void Her_grubby_face_shows_smudges_and_a_sponge_rubbed_over_it_washes_them_away()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(CleanStories), nameof(Wash), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static void Wash(string shots)
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        var clean = DALPetStatus.GetStatusObj_Clean()!;
        // Set before CleanRoom_Scene opens, so the room starts with a dirty face.
        clean.m_value = 20;
        player.Open("CleanRoom_Scene").WaitForScene("CleanRoom_Scene").Wait(seconds: 2.2f);
        var dirt = player.Find("face-001").GetComponent<DirtSetter>()!;
        Assert.True(dirt.Overlay is { Visible: true }, "Her face shows no dirt at a fifth of her cleanliness.");
        Assert.Equal(0.8f, dirt.Overlay!.Material.Color.A, 3);
        if (shots.Length > 0) player.Shot(Path.Combine(shots, "dirty.png"));

        // The sponge is picked up in the list, carried to her face and rubbed to and fro there for three seconds.
        var sponge = player.PointOf("Sponge");
        var face = FacePoint(player);
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, sponge));
        player.Wait(frames: 1);
        // Thirty moves in thirty frames carry the sponge across as a drag and not a jump.
        for (int i = 1; i <= 30; i++) Move(player, Vector2.Lerp(sponge, face, i / 30f));
        var cleaner = player.Find("Sponge").GetComponent<DragAndDrop_Cleaner>()!;
        Assert.True(cleaner.FaceCleaner_hot!.ActiveSelf, "Holding the sponge does not show the face-cleaning spot.");
        for (int i = 0; i < 180; i++)
        {
            // Swings 28 pixels sideways and 8 up and down around the face; the 180 frames are 3 s.
            Move(player, face + new Vector2(28 * MathF.Sin(i * 0.35f), 8 * MathF.Cos(i * 0.2f)));
            if (i == 90 && shots.Length > 0) player.Shot(Path.Combine(shots, "rubbing.png"));
        }
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, face));
        player.Wait(frames: 2);
        float rub = (float)DALEvent.E_Touch("face_rub")!.StatusEffectDict["S_clean"];
        Assert.True(cleaner.Rubs > 0, "The sponge never reached her face.");
        // Three seconds of rubbing must earn three to four times the face_rub effect, so about one
        // award a second, with 0.01 of slack at each end.
        Assert.InRange(clean.GetValue(), 20 + 3 * rub - 0.01f, 20 + 4 * rub + 0.01f);
        Assert.False(cleaner.FaceCleaner_hot.ActiveSelf);

        // Once she is over half clean, the smudges fade within the second.
        clean.m_value = 60;
        player.Wait(seconds: 1.2f);
        Assert.False(dirt.Overlay.Visible);
        if (shots.Length > 0) player.Shot(Path.Combine(shots, "clean.png"));
        Assert.Equal(0, Runtime.ErrorCount);
    }

    private static void Move(Player player, Vector2 point)
    {
        Input.Enqueue(new InputEvent(InputKind.FingerMove, 0, point));
        player.Wait(frames: 1);
    }

    private static Vector2 FacePoint(Player player)
    {
        var spot = player.Find("HS_face");
        var centre = spot.GetComponent<BoxCollider>()!.Center;
        // The collider's centre is local to HS_face, so it goes to world space before the
        // projection.
        var point = Camera.Main!.WorldToScreenPoint(Vector3.Transform(centre, spot.Transform.LocalToWorld));
        return new Vector2(point.X, point.Y);
    }
}
