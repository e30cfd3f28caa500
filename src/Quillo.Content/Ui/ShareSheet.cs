/*
 * Shows a share request as a card at the bottom of the screen and carries out what its buttons
 * ask. Install creates the component once under a root that survives scene changes; Share then
 * builds a fresh node tree for each request and animates it in. The buttons read Current, which
 * Close clears at once, while _sheet keeps the node until it has slid out. Build lays the card out
 * from the top down and sizes it last, since the height depends on the wrapped words and the
 * picture.
 */
using System.Globalization;
using Quillo.Engine.Ui;
using SkiaSharp;
using static Quillo.Content.Ui.Kit;

namespace Quillo.Content.Ui;

/// <summary>
/// The window's own share sheet: it slides up from the bottom over a dim that blocks what is behind, shows the words and a thumbnail of
/// the picture, and offers to copy the text, copy or save the picture, or close. It lives across scenes, under the toast.
/// </summary>
public sealed class ShareSheet : Component, IShareSheet
{
    public const float Width = 480;
    private const float Padding = 26;
    private const float Gap = 16;
    /// <summary>
    /// The box a thumbnail must fit in. Its full width is set aside even for a narrower picture.
    /// </summary>
    private const float ThumbWidth = 150, ThumbMaxHeight = 210;
    private const float SlideSeconds = 0.34f;

    // How far the card reaches below the screen's edge, so that its rounded bottom corners never show.
    private const float Tuck = 40;

    /// <summary>Its texts in English, by term.</summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["share_copy_text"] = "Copy text",
        ["share_copy_picture"] = "Copy picture",
        ["share_save_picture"] = "Save picture",
        ["share_close"] = "Close",
        ["share_text_copied"] = "Text copied",
        ["share_picture_copied"] = "Picture copied",
        ["share_no_picture_clipboard"] = "Pictures can't go on the clipboard here. Try Save picture.",
        ["share_saved"] = "{Title} saved to gallery",
        ["share_not_saved"] = "The picture could not be saved.",
    };

    /// <summary>
    /// The node on screen. It stays set while the sheet slides away, when Current is already null;
    /// once the slide ends both are null.
    /// </summary>
    private Node? _sheet;

    /// <summary>What the open sheet offers, or null while it is closed.</summary>
    public ShareRequest? Current { get; private set; }

    /// <summary>Places the sheet in the kept part of the world, with its texts.</summary>
    public static ShareSheet Install()
    {
        // The buttons and toasts look their words up by term, so the texts are registered before
        // any sheet can be built.
        Localization.Add(Localization.Fallback, English);
        var root = new Node("ShareSheet") { new UiRoot { SortOrder = 1900 }, new ShareSheet() };
        Scenes.Current.Add(root);
        Scenes.Keep(root);
        return root.GetComponent<ShareSheet>()!;
    }

    public void Share(ShareRequest request)
    {
        // A new request replaces the old sheet at once, without a slide, even if that one is still
        // closing.
        if (_sheet is not null) Node.Destroy(_sheet);
        Current = request;
        _sheet = Build(request);
        Node.Add(_sheet);
        var card = _sheet.Find("Card")!.Widget();
        var shown = card.Offset;
        // Starts the card lower by its own height, then moves it back to the offset Build gave it.
        // A card 400 high travels from -440 to -40. This relies on Build having set the size.
        card.Offset = shown - new Vector2(0, card.Size.Y);
        card.MoveTo(shown, SlideSeconds).SetEase(Ease.OutCubic).SetUnscaled();
        var sheet = _sheet.Widget();
        sheet.Alpha = 0;
        // The fade takes about 0.2 of the 0.34 seconds, so the dim is complete before the card
        // comes to rest. Both tweens are unscaled, so a paused game does not hold them up.
        sheet.FadeTo(1, SlideSeconds * 0.6f).SetUnscaled();
    }

    public void CopyText()
    {
        // The buttons remain on screen during the closing slide; a press then finds no request and
        // does nothing.
        if (Current is null) return;
        Devices.Clipboard.Text = Current.Text;
        Devices.Toast.Show(Localization.Get("share_text_copied"));
    }

    public void CopyPicture()
    {
        // Build leaves this button out when there is no picture, so this covers a press while
        // closing and calls from elsewhere.
        if (Current?.Picture is not { } picture) return;
        // SetPicture reports whether the clipboard took the picture, and the toast follows that
        // answer.
        Devices.Toast.Show(Localization.Get(Devices.Clipboard.SetPicture(picture) ? "share_picture_copied" : "share_no_picture_clipboard"));
    }

    public void SavePicture()
    {
        if (Current?.Picture is not { } picture) return;
        // The invariant culture keeps the digits and calendar the same in every language. The
        // title goes to the gallery and into the toast; two saves within one second get the same
        // title.
        string title = "Quillo " + Clock.Now.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        // A null result means the save failed; anything else counts as saved.
        Devices.Toast.Show(Devices.Gallery.Save(picture, title) is null
            ? Localization.Get("share_not_saved")
            : Localization.Get("share_saved", ("Title", title)));
    }

    /// <summary>Slides the sheet away.</summary>
    public void Close()
    {
        // A null Current with a sheet still present means it is already closing, so a second press
        // does not start the slide again.
        if (_sheet is not { } sheet || Current is null) return;
        Current = null;
        var card = sheet.Find("Card")!.Widget();
        card.MoveTo(card.Offset - new Vector2(0, card.Size.Y), 0.22f).SetEase(Ease.InQuad).SetUnscaled();
        // The fade lasts as long as the slide, so the node is destroyed only when both are done.
        // The callback uses the captured node, as _sheet may have changed by then.
        sheet.Widget().FadeTo(0, 0.22f).SetUnscaled().OnComplete(() =>
        {
            Node.Destroy(sheet);
            // Share may have put up a new sheet during the slide. Clearing the field regardless
            // would lose that one, and Close could no longer remove it.
            if (_sheet == sheet) _sheet = null;
        });
    }

    /// <summary>
    /// Here y is the top edge of the next block, measured from the card's top and growing more
    /// negative downwards. Each block is placed at y, then y drops by its height and a gap.
    /// </summary>
    private Node Build(ShareRequest request)
    {
        float inner = Width - 2 * Padding;
        // The outset lets the shadow in the card's picture fall outside the widget. The card
        // catches input so that a press on its empty parts does not count as one on the backdrop,
        // which would close the sheet.
        var card = new Node("Card") { new Widget(), new Sprite(Theme.Card) { Outset = new Vector4(Theme.CardShadow), CatchesInput = true } };
        card.Add(new Node("Handle") { new Widget(new Vector2(48, 6)), new Sprite(Painter.White) { Color = Theme.LavenderDeep } }.At(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(0.5f, 1)));
        float y = -Padding;

        var title = Words("Title", request.ChooserTitle, Theme.TitleSize, inner, TextAlign.Center);
        card.Add(title.At(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(0.5f, 1)));
        y -= title.Widget().Size.Y + Gap;

        // Without a picture the words take the full inner width of 428, and the row is only as
        // high as they are.
        float textLeft = Padding, textWidth = inner, rowHeight = 0;
        if (request.Picture is { } picture)
        {
            // The lower bound of 1 avoids dividing by a height of zero.
            float aspect = picture.Width / (float)Math.Max(1, picture.Height);
            // Fits the width first, then the height if that came out too tall. At 1080 by 1920 the
            // aspect is 0.5625, so 150 wide would be about 267 high; it becomes about 118 by 210.
            // A square stays 150 by 150.
            var size = new Vector2(ThumbWidth, ThumbWidth / aspect);
            if (size.Y > ThumbMaxHeight) size = new Vector2(ThumbMaxHeight * aspect, ThumbMaxHeight);
            var frame = new Node("Thumbnail") { new Widget(size + new Vector2(12)), new Sprite(Theme.Well), new Node("Picture") { new Widget(size), new Sprite(picture) } };
            card.Add(frame.At(new Vector2(0, 1), new Vector2(Padding, y), new Vector2(0, 1)));
            // Words begin at 26 + 150 + 12 + 16 = 204 and have 428 - 178 = 250 to wrap in,
            // whatever the thumbnail's real width.
            textLeft += ThumbWidth + 12 + Gap;
            textWidth -= ThumbWidth + 12 + Gap;
            rowHeight = size.Y + 12;
        }
        var subject = Words("Subject", request.Subject, Theme.BodySize + 1, textWidth, TextAlign.Left);
        card.Add(subject.At(new Vector2(0, 1), new Vector2(textLeft, y), new Vector2(0, 1)));
        float textY = y - subject.Widget().Size.Y - 6;
        var text = Words("Text", request.Text, 18, textWidth, TextAlign.Left, Theme.PlumSoft.WithAlpha(0.85f));
        card.Add(text.At(new Vector2(0, 1), new Vector2(textLeft, textY), new Vector2(0, 1)));
        // The words' height is the subject, the 6 between and the text. The taller of that and the
        // framed thumbnail sets the row, so the buttons clear both.
        rowHeight = MathF.Max(rowHeight, y - textY + text.Widget().Size.Y);
        y -= rowHeight + Gap + 6;

        var buttons = new List<Node> { Button("CopyText", Style.Quiet, CopyText, "share_copy_text", Icons.CopyText) };
        if (request.Picture is not null)
        {
            buttons.Add(Button("CopyPicture", Style.Quiet, CopyPicture, "share_copy_picture", Icons.CopyPicture));
            buttons.Add(Button("SavePicture", Style.Quiet, SavePicture, "share_save_picture", Icons.Save));
        }
        buttons.Add(Button("Close", Style.Primary, Close, "share_close", Icons.Close));
        float each = (inner - Gap) / 2;
        // Rounds up to whole rows of two: two buttons without a picture make one row, four with
        // one make two, and the grid is then 2 * 60 + 16 = 136 high.
        int rows = (buttons.Count + 1) / 2;
        var grid = new Node("Buttons") { new Widget(new Vector2(inner, rows * 60 + (rows - 1) * Gap)), new Grid { CellSize = new Vector2(each, 60), Spacing = new Vector2(Gap, Gap), Columns = 2, CentreRows = true } };
        foreach (var button in buttons)
        {
            button.Widget().Size = new Vector2(each, 60);
            grid.Add(button);
        }
        card.Add(grid.At(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(0.5f, 1)));
        y -= grid.Widget().Size.Y + Padding;

        // As y is negative, -y is the depth of the content. Tuck is added because the next line
        // sinks the card that far below the screen's edge, and nothing may be laid out in that
        // strip.
        card.Widget().Size = new Vector2(Width, -y + Tuck);
        card.At(new Vector2(0.5f, 0), new Vector2(0, -Tuck), new Vector2(0.5f, 0));
        // The backdrop shares the sheet's own widget, and the card is a child of it, so fading
        // that widget fades dim and card together.
        var sheet = new Node("Sheet") { new Widget(), new Backdrop(this), card };
        sheet.Widget().Stretch();
        return sheet;
    }

    /// <summary>Words as given, not a term; wrapped to a width, as tall as they are.</summary>
    private static Node Words(string name, string text, float size, float width, TextAlign align, Color? color = null)
    {
        // Measured with the same size and width as the label, or the wrapping and the height would
        // disagree. Empty or short text still gets 1.4 times the font size, such as 25.2 at size
        // 18.
        var measured = TextLayout.Measure(text, size, width);
        var label = new Label(text) { FontSize = size, Align = align, Color = color ?? Theme.Plum, Wrap = true };
        return new Node(name) { new Widget(new Vector2(width, MathF.Max(size * 1.4f, MathF.Ceiling(measured.Y) + 4))), label };
    }

    /// <summary>The dim behind the card: it takes every press, and one outside the card closes the sheet.</summary>
    private sealed class Backdrop(ShareSheet sheet) : UiBehaviour
    {
        private static readonly Color Dim = Color.Hex(0x3B2450, 0.45f);

        protected override void Awake()
        {
            base.Awake();
            Widget.CatchesInput = true;
        }

        protected override bool OnPointerDown(PointerEvent e)
        {
            // Only a press on the dim itself has this widget as its hit; one on the card has
            // another and leaves the sheet open.
            if (e.Hit == Widget) sheet.Close();
            return true;
        }

        /// <summary>
        /// Multiplying by the widget's world alpha makes the dim follow the sheet's fade in and
        /// out.
        /// </summary>
        protected override void Paint(Painter painter) => painter.Fill(Widget.ScreenRect, Dim * new Color(1, 1, 1, Widget.WorldColor.A));
    }

    /// <summary>The buttons' pictures, drawn once at 96 pixels.</summary>
    private static class Icons
    {
        private const int Px = 96;

        /// <summary>
        /// The front sheet is filled and drawn second, so it hides the back one's lines where they
        /// overlap. The last of the three text lines is shorter, ending at 52 instead of 62.
        /// </summary>
        public static Texture CopyText { get; } = Draw((c, ink) =>
        {
            Sheet(c, ink, 30, 14, fill: false);
            Sheet(c, ink, 16, 30, fill: true);
            using var line = Stroke(ink, 6);
            for (int i = 0; i < 3; i++) c.DrawLine(28, 50 + i * 12, i == 2 ? 52 : 62, 50 + i * 12, line);
        }, Theme.Plum);

        public static Texture CopyPicture { get; } = Draw((c, ink) =>
        {
            Sheet(c, ink, 30, 14, fill: false);
            Sheet(c, ink, 16, 30, fill: true);
            using var sun = new SKPaint { IsAntialias = true, Color = Theme.Coins.ToSkia() };
            c.DrawCircle(56, 50, 7, sun);
            using var hill = new SKPathBuilder();
            hill.MoveTo(22, 78);
            hill.LineTo(38, 56);
            hill.LineTo(50, 70);
            hill.LineTo(58, 62);
            hill.LineTo(70, 78);
            hill.Close();
            using var path = hill.Detach();
            using var green = new SKPaint { IsAntialias = true, Color = Theme.Happiness.ToSkia() };
            c.DrawPath(path, green);
        }, Theme.Plum);

        /// <summary>
        /// The arrow head and the tray are left unclosed, so their strokes form a chevron and an
        /// open box, not a triangle and a full rectangle.
        /// </summary>
        public static Texture Save { get; } = Draw((c, ink) =>
        {
            using var line = Stroke(ink, 8);
            c.DrawLine(48, 12, 48, 56, line);
            using var head = new SKPathBuilder();
            head.MoveTo(30, 40);
            head.LineTo(48, 58);
            head.LineTo(66, 40);
            using var arrow = head.Detach();
            c.DrawPath(arrow, line);
            using var tray = new SKPathBuilder();
            tray.MoveTo(16, 60);
            tray.LineTo(16, 80);
            tray.LineTo(80, 80);
            tray.LineTo(80, 60);
            using var box = tray.Detach();
            c.DrawPath(box, line);
        }, Theme.Plum);

        /// <summary>
        /// White, because its button has the pink Primary face; the others are plum for the white
        /// Quiet one.
        /// </summary>
        public static Texture Close { get; } = Draw((c, ink) =>
        {
            using var line = Stroke(ink, 10);
            c.DrawLine(26, 26, 70, 70, line);
            c.DrawLine(70, 26, 26, 70, line);
        }, Color.White);

        /// <summary>
        /// A page of 50 by 58 with its top left corner at x, y. The outline is centred on the edge,
        /// so it reaches 3 pixels beyond.
        /// </summary>
        private static void Sheet(SKCanvas c, SKColor ink, float x, float y, bool fill)
        {
            var rect = new SKRect(x, y, x + 50, y + 58);
            if (fill)
            {
                using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
                c.DrawRoundRect(rect, 9, 9, white);
            }
            using var line = Stroke(ink, 6);
            c.DrawRoundRect(rect, 9, 9, line);
        }

        /// <summary>
        /// The caller owns the paint and must dispose of it.
        /// </summary>
        private static SKPaint Stroke(SKColor ink, float width) =>
            new() { IsAntialias = true, Color = ink, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

        private static Texture Draw(Action<SKCanvas, SKColor> paint, Color ink) => new(Px, Px, c =>
        {
            c.Clear(SKColors.Transparent);
            paint(c, ink.ToSkia());
        });
    }
}
