/*
 * Plays the toast and the share sheet on a booted runtime with no window, frame by frame at 60 a
 * second. The constructor boots an empty scene, installs both and connects them to Devices along
 * with a fake clipboard and a gallery in a temporary folder; Dispose takes them down again. Tests
 * press buttons through Tap, let time pass with Play and then read the state of the nodes. The
 * toast shows its messages in turn, so the times played between checks decide which one is
 * visible.
 */
using Quillo.Content.Ui;
using Quillo.Desktop.Services;
using Quillo.Engine.Ui;
using Quillo.Tests.Host;
using Quillo.Tests.Ui;
using SkiaSharp;

namespace Quillo.Tests.Services;

[Collection(UiCollection.Name)]
public sealed class ToastAndShareSheetTests : IDisposable
{
    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "quillo-ui");

    private readonly TempFolder _pictures = new();
    private readonly FakeClipboard _clipboard = new();
    private readonly Toast _toast;
    private readonly ShareSheet _sheet;

    private sealed class FakeClipboard : IClipboard
    {
        public string Text { get; set; } = "";

        public bool TakesPictures { get; set; }

        public Texture? Picture { get; private set; }

        /// <summary>
        /// Stores the picture only when TakesPictures is set and returns the same flag, so a test
        /// can play a clipboard that refuses pictures.
        /// </summary>
        public bool SetPicture(Texture picture)
        {
            if (TakesPictures) Picture = picture;
            return TakesPictures;
        }
    }

    /// <summary>
    /// xUnit builds a new object for each test case, so this runs before each. The scene must be
    /// registered before Boot can find it by name, and the positions used in the tests count on the
    /// 540 by 960 screen.
    /// </summary>
    public ToastAndShareSheetTests()
    {
        Screen.Set(540, 960, 160);
        Scenes.Register(new SceneRecipe("ServicesLook", _ => []));
        Runtime.Boot("ServicesLook");
        _toast = Toast.Install();
        _sheet = ShareSheet.Install();
        Devices.Toast = _toast;
        Devices.Share = _sheet;
        Devices.Clipboard = _clipboard;
        Devices.Gallery = new DesktopGallery(_pictures.Path, message => Assert.Fail(message));
    }

    public void Dispose()
    {
        // The nodes live in the static scene, not in this object, and would still be there for the
        // next test. One more frame runs after destroying them, before the folder goes.
        Node.Destroy(_toast.Node);
        Node.Destroy(_sheet.Node);
        Runtime.Frame(1 / 60f);
        _pictures.Dispose();
    }

    private static void Play(float seconds)
    {
        // Rounds because a product such as 1.4f * 60 may land just under a whole number, and a
        // plain cast would then lose a frame.
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++) Runtime.Frame(1 / 60f);
    }

    private static void Tap(string path)
    {
        // Looks through the kept roots and takes the first that has the path; a missing button
        // throws with its path instead of failing later on null.
        var node = Scenes.KeptRoots.Select(r => r.Find(path)).FirstOrDefault(n => n is not null) ?? throw new InvalidOperationException($"No {path} on screen.");
        var at = node.Widget().ScreenRect.Center;
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, at));
        // A frame runs between down and up, so the press and the release arrive in separate
        // frames, as from a real finger.
        Runtime.Frame(1 / 60f);
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, at));
        Play(2 / 60f);
    }

    [Fact]
    public void Toasts_queue_and_each_fades_in_stays_and_fades_out_in_turn()
    {
        _toast.Show("Screenshot-26-01-02-03-04-05 saved to gallery");
        _toast.Show("This link isn't set up yet.");
        Runtime.Frame(1 / 60f);
        var pill = _toast.Node.Find("Pill")!.Widget();
        Assert.Equal("Screenshot-26-01-02-03-04-05 saved to gallery", _toast.Showing);
        Assert.Equal(1, _toast.Waiting);
        Assert.True(pill.Alpha < 0.2f, $"It should fade in, not pop: alpha {pill.Alpha}");

        Play(1.2f);
        Assert.Equal(1, pill.Alpha);
        FrameRaster.Save(Path.Combine(Shots, "toast.png"));
        using (var frame = FrameRaster.Render(Runtime.DrawList, Screen.Width, Screen.Height))
        {
            var rect = pill.ScreenRect;
            // Twelve pixels in from the left edge at half height is inside the pill but left of
            // its text, so it should be nearly white.
            var edge = FrameRaster.PixelAt(frame, new Vector2(rect.X + 12, rect.Center.Y));
            Assert.True(edge.R > 0.97f && edge.G > 0.97f && edge.B > 0.97f, $"pill {edge}");
            Assert.InRange(rect.Center.X, Screen.Width / 2f - 1, Screen.Width / 2f + 1);
        }

        // With the 1.2 seconds before, about 2.6 have passed: the first toast has run its course
        // and the second has taken its place.
        Play(1.4f);
        Assert.Equal("This link isn't set up yet.", _toast.Showing);
        Assert.Equal(0, _toast.Waiting);
        Play(2.6f);
        Assert.Null(_toast.Showing);
        Assert.False(pill.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, "Pictures can't go on the clipboard here. Try Save picture.")]
    [InlineData(true, "Picture copied")]
    public void The_share_sheet_copies_the_text_and_the_picture_saves_it_and_closes(bool clipboardTakesPictures, string copiedToast)
    {
        _clipboard.TakesPictures = clipboardTakesPictures;
        var photo = new Texture(540, 960, c =>
        {
            c.Clear(new SKColor(0xFF, 0xD6, 0xE6));
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xB4, 0x8C, 0xF5) };
            c.DrawCircle(270, 520, 160, paint);
        });
        const string text = "I found a cool Quillo game, the link is https://example.com/quillo . Come and play with me!";
        Devices.Share.Share(new ShareRequest("Share to Friends", text, photo, "Share via..."));
        Play(0.6f);
        FrameRaster.Save(Path.Combine(Shots, "share-sheet.png"));
        Assert.Same(photo, _sheet.Node.Find("Sheet/Card/Thumbnail/Picture")!.GetComponent<Sprite>()!.Texture);

        Tap("Sheet/Card/Buttons/CopyText");
        Assert.Equal(text, _clipboard.Text);
        Assert.Equal("Text copied", _toast.Showing);

        Tap("Sheet/Card/Buttons/CopyPicture");
        // A clipboard that refuses leaves Picture null; the player then gets the hint to save
        // instead, which is checked once its turn comes.
        Assert.Equal(clipboardTakesPictures ? photo : null, _clipboard.Picture);

        Tap("Sheet/Card/Buttons/SavePicture");
        string saved = Assert.Single(Directory.GetFiles(Path.Combine(_pictures.Path, "Quillo")));
        Assert.Equal(540, Texture.Decode(File.ReadAllBytes(saved))?.Width);

        // The three presses came within a few frames, so their toasts are queued. Each step of 2.5
        // seconds moves on by one: first the clipboard's answer, then the saved file's name.
        Play(2.5f);
        Assert.Equal(copiedToast, _toast.Showing);
        Play(2.5f);
        Assert.Equal(Path.GetFileNameWithoutExtension(saved) + " saved to gallery", _toast.Showing);

        Tap("Sheet/Card/Buttons/Close");
        Play(0.4f);
        Assert.Null(_sheet.Current);
        Assert.Null(_sheet.Node.Find("Sheet"));
    }

    [Fact]
    public void Without_a_picture_the_sheet_offers_only_the_text_and_a_press_on_the_dim_closes_it()
    {
        Devices.Share.Share(new ShareRequest("Title", "Some text to share", null, "Share via..."));
        Play(0.6f);
        Assert.Null(_sheet.Node.Find("Sheet/Card/Buttons/CopyPicture"));
        Assert.Null(_sheet.Node.Find("Sheet/Card/Buttons/SavePicture"));
        var top = new Vector2(270, 900);
        // The hit must be the sheet's own widget and not the card or a button on it, so the press
        // below really lands on the dim.
        Assert.Same(_sheet.Node.Find("Sheet")!.Widget(), UiRoot.HitTest(top));

        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, top));
        Runtime.Frame(1 / 60f);
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, top));
        Play(0.4f);
        Assert.Null(_sheet.Current);
    }
}
