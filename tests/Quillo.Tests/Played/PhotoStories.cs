using Quillo.Content;
using Quillo.Content.Ui;
using Quillo.Desktop.Services;
using Quillo.Game.Pet;
using Quillo.Tests.Host;
using Quillo.Tests.Pet;

namespace Quillo.Tests.Played;

/// <summary>
/// The photo mode, played by mouse from the living room: the camera's frames behind her, upright and unmirrored, on screen and in
/// the saved photos; her moves; and what a missing or failing camera and an unwritable gallery do.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class PhotoStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    // A camera frame: green over red in the top half (left, right), blue below.
    private static readonly Color Green = Color.Hex(0x3CC85A), Red = Color.Hex(0xE04646), Blue = Color.Hex(0x3C5AE0);

    [Fact]
    public void From_the_living_room_she_stands_before_the_cameras_picture_is_posed_photographed_saved_twice_and_back_home()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(PhotoStories), nameof(Plays), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    [Fact]
    public void No_camera_a_camera_lost_mid_stream_and_an_unwritable_gallery_are_told_and_nothing_breaks()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(PhotoStories), nameof(Fails));
    }

    private static Texture Frame()
    {
        var frame = new Texture(64, 48);
        var pixels = frame.Pixels;
        for (int y = 0; y < 48; y++)
            for (int x = 0; x < 64; x++)
            {
                var colour = y >= 24 ? Blue : x < 32 ? Green : Red;
                int i = (y * 64 + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(colour.R * 255), (byte)(colour.G * 255), (byte)(colour.B * 255), 255);
            }
        frame.Changed();
        return frame;
    }

    // The colour of a picture at a point given as fractions from its top left.
    private static Color At(Texture picture, float x, float y)
    {
        int px = (int)(x * (picture.Width - 1)), py = (int)(y * (picture.Height - 1));
        int i = (py * picture.Width + px) * 4;
        var p = picture.Pixels;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f);
    }

    private static void AssertNear(Color expected, Color actual, string where) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) < 0.12f,
            $"{where}: expected {expected}, found {actual}.");

    // Beside her, clear of the buttons: the top corners show the frame's top half, the lower sides its bottom half.
    private static void AssertUpright(Texture picture, string what)
    {
        AssertNear(Green, At(picture, 0.03f, 0.3f), what + ", top left");
        AssertNear(Red, At(picture, 0.97f, 0.3f), what + ", top right");
        AssertNear(Blue, At(picture, 0.03f, 0.66f), what + ", lower left");
        AssertNear(Blue, At(picture, 0.97f, 0.66f), what + ", lower right");
    }

    private static Player Start(string? pictures = null)
    {
        var player = Player.Start();
        if (pictures is not null) Devices.Gallery = new DesktopGallery(pictures, Log.Warning);
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        return player;
    }

    // A wall clock that stands still, in UTC.
    private sealed class StillClock(DateTime at) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(at);
    }

    private static void Told(Player player, string words) =>
        player.WaitUntil(() => (Devices.Toast as Toast)!.Showing == words, timeoutSeconds: 6, what: $"the toast \"{words}\"");

    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static void Plays(string shots)
    {
        using var pictures = new TempFolder();
        using var player = Start(pictures.Path);
        var cameras = new FakeCameras(new CameraInfo("Desk camera", false));
        Devices.Cameras = cameras;
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }

        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
        player.Tap("PhotoMode");
        Routes.Arrive(player, PhotoRecipe.Name);
        // The first visit opens with the help; the buttons behind it do nothing until it closes.
        var control = CamerControl.instance!;
        Assert.True(control.info_is_visible, "The help did not show on the first visit.");
        control.Photo();
        Assert.True(control.ObjMain!.ActiveSelf, "A photo was taken behind the help.");
        player.Tap("Ok").Wait(seconds: 0.5f);
        Assert.False(control.info_is_visible);

        var live = Assert.Single(cameras.Created, c => c.IsPlaying);
        Assert.Equal("Desk camera", live.DeviceName);
        live.Send(Frame());
        player.Wait(seconds: 0.3f);
        Shot("photo-0-camera");
        AssertUpright(Texture.Decode(player.Screenshot())!, "On screen");

        // Posing her: a drag on her moves her 0.005 units a pixel, one beside her turns her half a degree a pixel the other way.
        var girl = player.Find("Girl").Transform;
        var body = player.Find("HS_body").Transform;
        var start = girl.LocalPosition;
        var from = OnScreen(body.Position);
        player.Drag(from, from + new Vector2(200, 0));
        Assert.Equal(start.X + 1, girl.LocalPosition.X, 3);
        Assert.Equal(start.Y, girl.LocalPosition.Y, 3);
        var beside = new Vector2(40, Screen.Height * 0.55f);
        player.Drag(beside, beside + new Vector2(100, 0));
        Assert.Equal(0, Maths.DeltaAngle(PetTouchControl.START_EULER.Y - 50, girl.LocalEuler.Y), 2);

        // The wheel and a pinch size her; fingers held still do not.
        var pet = PetTouchControl.instance!;
        var size = girl.LocalScale.X;
        Input.Enqueue(new InputEvent(InputKind.Wheel, Value: 1));
        player.Wait(seconds: 0.3f);
        Assert.Equal(5 + 4 * PetTouchControl.ZOOM_STEP, pet.distance, 3);
        Assert.Equal(size * MathF.Pow(1 + Player.FrameSeconds, PetTouchControl.WHEEL_FRAMES), girl.LocalScale.X, 3);
        size = girl.LocalScale.X;
        var centre = new Vector2(Screen.Width / 2f, Screen.Height * 0.75f);
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, centre - new Vector2(40, 0)));
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 1, centre + new Vector2(40, 0)));
        player.Wait(frames: 1);
        for (int i = 1; i <= 10; i++)
        {
            Input.Enqueue(new InputEvent(InputKind.FingerMove, 0, centre - new Vector2(40 + 6 * i, 0)));
            Input.Enqueue(new InputEvent(InputKind.FingerMove, 1, centre + new Vector2(40 + 6 * i, 0)));
            player.Wait(frames: 1);
        }
        player.Wait(frames: 10);
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, centre - new Vector2(100, 0)));
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 1, centre + new Vector2(100, 0)));
        player.Wait(frames: 2);
        Assert.Equal(5.4f + 10 * PetTouchControl.ZOOM_STEP, pet.distance, 3);
        Assert.Equal(size * MathF.Pow(1 + Player.FrameSeconds, 10), girl.LocalScale.X, 3);
        Shot("photo-1-posed");

        // A tap on her head makes her giggle (next, after the clip she is in); one that slid a pixel is no tap.
        var clips = player.Find("Girl").GetComponent<ZorvAniController>()!;
        foreach (var (slide, giggles) in new[] { (1f, false), (0f, true) })
        {
            player.Wait(seconds: 0.5f);
            var (low, high) = player.Find("HS_head").GetComponent<Collider>()!.WorldBounds;
            var head = OnScreen((low + high) / 2);
            Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, head));
            player.Wait(frames: 1);
            Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, head + new Vector2(slide, 0)));
            player.Wait(frames: 3);
            Assert.True(clips.m_currentAniClip == "f02_giggle_00" == giggles, slide == 0 ? "A tap on her head did not make her giggle." : "A tap that slid made her giggle.");
        }

        // Paused by the player, she stays paused through a photo.
        player.Wait(seconds: 1.5f).Tap("Pause");
        Assert.False(pet.is_animation);
        player.Tap("Snap").Wait(seconds: 1.4f);
        Assert.True(player.Find("PhotoPanel").ActiveInHierarchy, "The photo panel did not open.");
        Assert.False(control.ObjMain!.ActiveSelf);
        Shot("photo-2-panel");
        // Two saves in one second share a title, on a 12-hour clock, and both are kept.
        var clock = Clock.Source;
        Clock.Use(new StillClock(new DateTime(2026, 3, 14, 22, 5, 7, DateTimeKind.Utc)));
        player.Tap("Save").Wait(frames: 2);
        player.Tap("Save").Wait(frames: 2);
        Clock.Use(clock);
        var saved = Directory.GetFiles(Path.Combine(pictures.Path, DesktopGallery.SubFolder)).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["Screenshot-26-03-14-10-05-07 (2).png", "Screenshot-26-03-14-10-05-07.png"], saved);
        foreach (var file in saved) AssertUpright(Texture.Decode(File.ReadAllBytes(Path.Combine(pictures.Path, DesktopGallery.SubFolder, file!)))!, file!);
        Assert.EndsWith("saved to gallery", (Devices.Toast as Toast)!.Showing);
        player.Tap("Share").Wait(seconds: 0.5f);
        Assert.Contains("I found a Cool quillo Game", (Devices.Share as ShareSheet)!.Current!.Text);
        Assert.NotNull(ShareSheetPicture());
        player.Tap("Close").Wait(seconds: 0.5f);
        player.Tap("BackToCamera").Wait(seconds: 0.3f);
        Assert.False(control.ObjPhoto!.ActiveSelf);
        Assert.True(control.ObjMain.ActiveSelf);
        Assert.False(pet.is_animation);
        Assert.True(live.IsPlaying, "The camera did not play again after the photo.");

        // Home, with the camera closed behind her.
        player.Tap("Home");
        Routes.Arrive(player, "LivingRoom_Scene");
        Assert.All(cameras.Created, c => Assert.False(c.IsPlaying));

        static Texture? ShareSheetPicture() => (Devices.Share as ShareSheet)!.Current!.Picture;
    }

    private static void Fails()
    {
        using var pictures = new TempFolder();
        // Where the gallery's folder should be there is a file: it cannot be written.
        File.WriteAllText(Path.Combine(pictures.Path, DesktopGallery.SubFolder), "");
        using var player = Start(pictures.Path);
        var warnings = new List<string>();
        Log.Message += (level, text, _) =>
        {
            if (level != LogLevel.Info) warnings.Add(text);
        };

        // No camera at all: the painted garden.
        Devices.Cameras = null;
        player.Open(PhotoRecipe.Name).WaitForScene(PhotoRecipe.Name).Wait(seconds: 1);
        player.Tap("Ok").Wait(seconds: 0.3f);
        var control = CamerControl.instance!;
        Assert.Same(PhotoArt.Backdrop, control.camera_texture!.Material.Texture);
        Assert.Null(control.activeCam);

        // Save with no photo does nothing.
        control.Save();
        player.Wait(frames: 2);
        Assert.Null((Devices.Toast as Toast)!.Showing);

        // An unwritable gallery: said in the log and a toast, and the photo stays to be shared.
        player.Tap("Snap").Wait(seconds: 1.4f);
        player.Tap("Save").Wait(frames: 2);
        Assert.Contains(warnings, w => w.Contains(pictures.Path, StringComparison.Ordinal));
        Told(player, Localization.Get("gallery_failed"));
        Assert.NotNull(control.t);
        player.Tap("Delete").Wait(seconds: 0.3f);
        Assert.Null(control.t);

        // A camera that shows frames and then fails: the garden comes back, and the player is told.
        var cameras = new FakeCameras(new CameraInfo("Front camera", true), new CameraInfo("Rear camera", false));
        Devices.Cameras = cameras;
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
        player.Open(PhotoRecipe.Name).WaitForScene(PhotoRecipe.Name).Wait(seconds: 1);
        control = CamerControl.instance!;
        Assert.False(control.info_is_visible, "The help showed again on a second visit.");
        var rear = (FakeLiveCamera)control.activeCam!;
        Assert.Equal("Rear camera", rear.DeviceName);
        rear.Send(Frame());
        player.Wait(frames: 3);
        Assert.NotSame(PhotoArt.Backdrop, control.camera_texture!.Material.Texture);
        // The front camera's picture is mirrored, as a camera that looks at the player should be.
        player.Tap("Flip").Wait(frames: 2);
        var front = (FakeLiveCamera)control.activeCam!;
        Assert.Equal("Front camera", front.DeviceName);
        front.Send(Frame());
        player.Wait(frames: 3);
        Assert.True(control.camera_texture.Transform.LocalScale.X < 0, "The front camera's picture is not mirrored.");
        front.Break("The test unplugged the camera.");
        player.Wait(frames: 3);
        Assert.Same(PhotoArt.Backdrop, control.camera_texture.Material.Texture);
        Assert.True(control.camera_texture.Transform.LocalScale.X > 0);
        Told(player, Localization.Get("photo_camera_lost"));

        // Frantic clicking on the way out leaves once.
        player.Key(Key.Escape);
        player.Tap("Home");
        player.Key(Key.Escape);
        Routes.Arrive(player, "LivingRoom_Scene");
        player.Wait(seconds: 2);
        Assert.Equal("LivingRoom_Scene", Scenes.Current.Name);
    }
}
