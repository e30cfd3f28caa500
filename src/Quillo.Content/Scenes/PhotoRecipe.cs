using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game;
using Quillo.Game.App;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>
/// The photo mode: Lumiora stands in front of the camera's live picture (the painted garden where there is none), and the player
/// moves, turns and sizes her with the mouse or fingers, pauses her, and takes photos to save or share. The house button at the top
/// left and Escape go back to the living room.
/// </summary>
public static class PhotoRecipe
{
    public const string Name = "Photo_Scene";

    /// <summary>World units from the eye to the picture behind her; she stands 12.5 units in front of the eye, a little above its line.</summary>
    private const float PictureDistance = 30;

    private static readonly Vector3 Eye = new(0, -0.9f, -17.5f);

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    // A square of one unit facing the eye, its picture's top row at the top.
    private static readonly Lazy<Mesh> s_quad = new(() =>
    {
        var normal = -Vector3.UnitZ;
        uint white = Color.White.Pack();
        return new Mesh(
            [
                new Vertex(new Vector3(-0.5f, -0.5f, 0), normal, new Vector2(0, 1), white),
                new Vertex(new Vector3(-0.5f, 0.5f, 0), normal, new Vector2(0, 0), white),
                new Vertex(new Vector3(0.5f, 0.5f, 0), normal, new Vector2(1, 0), white),
                new Vertex(new Vector3(0.5f, -0.5f, 0), normal, new Vector2(1, 1), white),
            ],
            [0, 1, 2, 0, 2, 3]);
    });

    private static IEnumerable<object?> Build(Scene scene)
    {
        // Painted here, in a step of its own, rather than when first drawn in the middle of a frame.
        _ = PhotoArt.Backdrop.Pixels;
        yield return null;

        var camera = RoomKit.Camera(Color.Hex(0xC4E6FF), Eye, Vector3.Zero);
        var quad = new MeshRenderer(s_quad.Value, new Material { Shading = Shading.Unlit, Texture = PhotoArt.Backdrop, DoubleSided = true });
        var picture = new Node("CameraPicture") { quad };
        picture.Transform.LocalPosition = new Vector3(0, 0, PictureDistance);
        camera.Add(picture);
        scene.Add(camera);

        var girl = Quillo.Content.Girl.Lumiora.Create();
        girl.Transform.LocalPosition = PetTouchControl.START_POSITION;
        girl.Transform.LocalEuler = PetTouchControl.START_EULER;
        girl.Transform.LocalScale = PetTouchControl.START_SCALE;
        girl.Add(new AudioSource());
        girl.Add(new ZorvAniController());
        girl.Add(new BodySpot());
        scene.Add(girl);
        // The cover reveals the scene in white and flashes as a photo is taken.
        scene.Add(new Node("SleepSceneModifier") { new FadeIn { Duration = 0.6f, AutoDestroy = false, BaseColor = Color.White } });
        yield return null;

        var cameras = new CamerControl { camera_texture = quad, Backdrop = PhotoArt.Backdrop, Shutter = new AudioSource { Clip = UiSounds.Shutter, Volume = 0.9f } };
        var pet = new PetTouchControl { Obj_pet = girl, PlaySprite = Icons.Get(PhotoArt.PlayArrow), PauseSprite = Icons.Get(PhotoArt.Pause) };
        var home = new SceneChangerBehaviourScript { _IsHotSpot = false, _SceneName = LivingRoomRecipe.Name };
        cameras.backChanger = home;
        scene.Add(new Node("PhotoMode") { cameras, cameras.Shutter, pet, home });

        var pause = Kit.RoundButton("Pause", pet.PauseSprite, pet.PauseAnimation, text: "photo_pause", size: 64);
        pet.button_pause = pause.GetComponent<Button>();
        var bottom = new Node("Buttons") { new Widget(new Vector2(460, 130)) }.At(0.5f, 0, 0, 92);
        bottom.Add(pause.At(0.12f, 0.5f));
        bottom.Add(Kit.RoundButton("Flip", Icons.Get(PhotoArt.Flip), cameras.ExchangeCamera, text: "photo_switch", style: Style.Round.WithAccent(Theme.Cleanliness), size: 64).At(0.31f, 0.5f));
        bottom.Add(Kit.RoundButton("Snap", Icons.Get(Icons.Camera), cameras.Photo, text: "photo_take", style: Style.Round.WithAccent(Theme.Happiness), size: 100).At(0.5f, 0.5f, 0, 8));
        bottom.Add(Kit.RoundButton("Reset", Icons.Get(PhotoArt.Reset), pet.ResetPOsition, text: "photo_reset", style: Style.Round.WithAccent(Theme.Beauty), size: 64).At(0.69f, 0.5f));
        bottom.Add(Kit.RoundButton("Help", Icons.Get(PhotoArt.Bulb), cameras.Info, text: "photo_help", style: Style.Round.WithAccent(Theme.Coins), size: 64).At(0.88f, 0.5f));
        var main = new Node("Main")
        {
            new Widget(),
            Kit.RoundButton("Home", Icons.Get(Icons.House), cameras.Back, text: "photo_back", size: 60).At(0, 1, 48, -56),
            bottom,
        }.Stretched();
        cameras.ObjMain = main;

        var help = Kit.Panel("HelpPanel", "photo_help_title",
            HelpLine("photo_help_move", Icons.Footsteps),
            HelpLine("photo_help_turn", PhotoArt.Reset),
            HelpLine("photo_help_size", Icons.Sparkle),
            HelpLine("photo_help_snap", Icons.Camera),
            Kit.Button("Ok", Style.Primary, cameras.Info, text: "photo_help_ok", width: 220)).Hidden();
        cameras.panel_info = help;

        var shot = new Sprite();
        cameras.texture_pothto = shot;
        var photo = Kit.Panel("PhotoPanel", "photo_panel_title",
            new Node("Picture") { new Widget(new Vector2(234, 414)), new Sprite(Theme.Well), new Node("Shot") { new Widget(new Vector2(222, 395)), shot } },
            Kit.Button("Save", Style.Primary, cameras.Save, text: "photo_save"),
            Kit.Button("Share", Style.Quiet, cameras.Share, text: "photo_share"),
            Kit.Button("Delete", Style.Quiet, cameras.Deleat, text: "photo_delete")).Hidden();
        // The card sits a little high, so that the toast at the foot of the screen leaves its buttons clear.
        photo.Find("Card")!.Widget().Offset = new Vector2(0, 44);
        photo.Find("Card")!.Add(Kit.RoundButton("BackToCamera", Icons.Get(Icons.Close), cameras.CloseObjMain, size: 48).At(new Vector2(1, 1), new Vector2(-12, -12), new Vector2(0.5f)));
        cameras.ObjPhoto = photo;

        scene.Add(Kit.Root("PhotoUI", main, photo, help));
    }

    /// <summary>
    /// Her dress and middle take a drag too, not only her head, hand and shoes; a tap there plays nothing. Added once she is dressed,
    /// since dressing her replaces her children.
    /// </summary>
    private sealed class BodySpot : Component
    {
        protected override void Start()
        {
            var body = new Node("HS_body") { new BoxCollider(new Vector3(0.44f, 0.62f, 0.34f), new Vector3(0, 0.66f, 0)), new TouchSpot() };
            body.Layer = Layers.Index(PetTouchControl.GIRL_LAYER);
            Node.Add(body);
        }
    }

    // One line of the help: a small picture and the words beside it.
    private static Node HelpLine(string term, string icon)
    {
        var words = Kit.Label(term, 19, TextAlign.Left, width: 280, name: "Words");
        float height = MathF.Max(44, words.Widget().Size.Y);
        return new Node(term)
        {
            new Widget(new Vector2(344, height)),
            Kit.Icon("Icon", Icons.Get(icon), 40).At(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(0.5f)),
            words.At(new Vector2(0, 0.5f), new Vector2(56, 0), new Vector2(0, 0.5f)),
        };
    }
}
