using Quillo.Engine.Ui;

namespace Quillo.Content.Ui;

/// <summary>
/// Themed pieces that a screen is built from, so that it reads as the tree it builds. Texts given to them are localisation terms.
/// <code>Panel("ExitPrompt", title: "exit_title", Button("Yes", Style.Primary, game.ButtonYes), Button("No", Style.Quiet, game.ButtonNo))</code>
/// </summary>
public static class Kit
{
    private const float CardWidth = 400;
    private const float CardPadding = 28;
    private const float Gap = 18;

    /// <summary>The root of a screen's widgets.</summary>
    public static Node Root(string name, params Node[] children) => new Node(name) { new UiRoot(), children };

    /// <summary>A root of widgets laid over the world.</summary>
    public static Node CanvasRoot(string name, params Node[] children) => new Node(name) { new Canvas(), children };

    /// <summary>
    /// A modal card in the middle of the screen that pops in, dims and blocks what is behind. The title sits at the top; other
    /// pieces stack below it in order, and buttons line up in a row at the bottom.
    /// </summary>
    public static Node Panel(string name, string? title = null, params Node[] content)
    {
        var card = new Node("Card") { new Widget(new Vector2(CardWidth, 100)), new Sprite(Theme.Card) { Outset = new Vector4(Theme.CardShadow), CatchesInput = true } };
        float y = -CardPadding;
        if (title is not null)
        {
            var heading = Label(title, Theme.TitleSize, name: "Title");
            heading.Widget().Size = new Vector2(CardWidth - 2 * CardPadding, 40);
            card.Add(heading.At(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(0.5f, 1)));
            y -= 40 + Gap;
        }
        var buttons = content.Where(n => n.GetComponent<Button>() is not null).ToList();
        foreach (var piece in content.Except(buttons))
        {
            var w = piece.Widget();
            float height = w.Size.Y;
            if (w.AnchorMin.X != w.AnchorMax.X) w.Size = new Vector2(-2 * CardPadding, height);
            else if (w.Size.X > CardWidth - 2 * CardPadding) w.Size = new Vector2(CardWidth - 2 * CardPadding, height);
            card.Add(piece.At(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(0.5f, 1)));
            y -= height + Gap;
        }
        if (buttons.Count > 0)
        {
            float each = Math.Min(170, (CardWidth - 2 * CardPadding - Gap * (buttons.Count - 1)) / buttons.Count);
            var row = new Node("Buttons") { new Widget(new Vector2(CardWidth - 2 * CardPadding, Style.PillHeight)), new Grid { CellSize = new Vector2(each, Style.PillHeight), Spacing = new Vector2(Gap, 0), CentreRows = true } };
            foreach (var button in buttons)
            {
                button.Widget().Size = new Vector2(each, button.Widget().Size.Y);
                row.Add(button);
            }
            card.Add(row.At(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(0.5f, 1)));
            y -= Style.PillHeight;
        }
        card.Widget().Size = new Vector2(CardWidth, -y + CardPadding);
        return new Node(name) { new Panel(), card };
    }

    /// <summary>A white rounded card with a soft shadow.</summary>
    public static Node Card(string name, Vector2 size, params Node[] children) =>
        new Node(name) { new Widget(size), new Sprite(Theme.Card) { Outset = new Vector4(Theme.CardShadow), CatchesInput = true }, children };

    /// <summary>A pill button with words (the term <paramref name="text"/>, else the name as a term) and an optional icon before them.</summary>
    public static Node Button(string name, Style style, Action? clicked = null, string? text = null, Texture? icon = null, float width = 180)
    {
        if (style.IsRound) return RoundButton(name, icon, clicked, text, style);
        var art = style.Art;
        float shadow = Theme.ButtonShadow;
        var button = new Button();
        if (clicked is not null) button.Clicked += clicked;
        var node = new Node(name)
        {
            new Widget(new Vector2(Math.Max(width, Theme.MinTouch), Style.PillHeight)),
            new Sprite(art) { Outset = new Vector4(shadow) },
            button,
        };
        var words = Label(text ?? name, Theme.ButtonTextSize, color: style.Text, name: "Text");
        words.Widget().Stretch();
        words.Widget().Offset = new Vector2(icon is null ? 0 : 16, 2.5f);
        words.Widget().Size = new Vector2(icon is null ? -24 : -56, -5);
        node.Add(words);
        if (icon is not null) node.Add(Icon("Icon", icon, 30).At(new Vector2(0, 0.5f), new Vector2(30, 2.5f), new Vector2(0.5f)));
        return node;
    }

    /// <summary>A white disc button with an icon, a ring of the style's accent, and its words below.</summary>
    public static Node RoundButton(string name, Texture? icon, Action? clicked = null, string? text = null, Style? style = null, float size = 72)
    {
        style ??= Style.Round;
        var button = new Button();
        if (clicked is not null) button.Clicked += clicked;
        float outset = Theme.ButtonShadow * size / 72;
        var node = new Node(name)
        {
            new Widget(new Vector2(Math.Max(size, Theme.MinTouch))),
            new Sprite(style.Art, SpriteMode.Simple) { Outset = new Vector4(outset) },
            button,
        };
        if (icon is not null) node.Add(Icon("Icon", icon, size * 0.5f));
        if (text is not null)
        {
            var words = Label(text, 19, name: "Text");
            words.GetComponent<Label>()!.Effect = TextEffect.Outline;
            node.Add(words.Sized(size + 40, 26).At(new Vector2(0.5f, 0), new Vector2(0, -4), new Vector2(0.5f, 1)));
        }
        return node;
    }

    /// <summary>Localised words. With <paramref name="width"/>, they wrap and the widget is as tall as they are.</summary>
    public static Node Label(string term, float size = Theme.BodySize, TextAlign align = TextAlign.Center, Color? color = null, string? name = null, float width = 0)
    {
        var text = Localization.Get(term);
        var label = new Label(text) { FontSize = size, Align = align, Color = color ?? Theme.Plum, Wrap = width > 0 };
        var measured = TextLayout.Measure(text, size, width);
        var widget = new Widget(new Vector2(width > 0 ? width : MathF.Ceiling(measured.X) + 8, MathF.Max(size * 1.4f, MathF.Ceiling(measured.Y) + 4)));
        return new Node(name ?? term) { widget, label };
    }

    /// <summary>A drawn picture at a size in units.</summary>
    public static Node Icon(string name, Texture texture, float size) => new Node(name) { new Widget(new Vector2(size)), new Sprite(texture) };

    /// <summary>A bar for progress, in a need's colour.</summary>
    public static Node ProgressBar(string name, float value, Color? color = null, float width = 300, float height = 26)
    {
        var fill = new Node("Fill") { new Widget(), new Sprite(Theme.Pill(color ?? Theme.Happiness, (color ?? Theme.Happiness).Darker(0.12f), height, 0, 3)) };
        var bar = new ProgressBar { Fill = fill.Widget(), MinFillSize = height, Value = value };
        return new Node(name) { new Widget(new Vector2(width, height)), new Sprite(Theme.Well), bar, fill };
    }

    /// <summary>A bar the player drags, with a white knob.</summary>
    public static Node Slider(string name, float value, Action<float>? changed = null, Color? color = null, float width = 300)
    {
        const float height = 22, knob = 40;
        var accent = color ?? Theme.Happiness;
        var fill = new Node("Fill") { new Widget(), new Sprite(Theme.Pill(accent, accent.Darker(0.12f), height, 0, 3)) };
        var handle = new Node("Knob") { new Widget(new Vector2(knob)), new Sprite(Theme.Knob(accent, knob), SpriteMode.Simple) { Outset = new Vector4(8) } };
        var slider = new Slider { Fill = fill.Widget(), Knob = handle.Widget(), MinFillSize = height, Value = value };
        if (changed is not null) slider.Changed += changed;
        var track = new Node("Track") { new Widget(new Vector2(0, height)) { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(1, 0.5f) }, new Sprite(Theme.Well) };
        return new Node(name) { new Widget(new Vector2(width, knob + 4)), slider, track, fill, handle };
    }

    /// <summary>A spinning ring while something loads.</summary>
    public static Node Spinner(string name = "Spinner", float size = 56) =>
        new Node(name) { new Widget(new Vector2(size)), new Sprite(Theme.Spinner, SpriteMode.Simple), new Spin() };

    /// <summary>One line of typed text, showing the term <paramref name="placeholder"/> while empty.</summary>
    public static Node TextField(string name, string placeholder, int maxLength = 20, Action<string>? submitted = null, float width = 300)
    {
        var normal = Theme.Field(Theme.LavenderDeep);
        var focused = Theme.Field(Theme.Happiness);
        var sprite = new Sprite(normal);
        var text = new Node("Text") { new Widget(), new Label { FontSize = Theme.BodySize, Align = TextAlign.Left } };
        text.Widget().Stretch();
        text.Widget().Size = new Vector2(-36, 0);
        var input = new TextInput { Label = text.GetComponent<Label>(), Placeholder = Localization.Get(placeholder), MaxLength = maxLength };
        input.FocusChanged += on => sprite.Art = on ? focused : normal;
        if (submitted is not null) input.Submitted += submitted;
        return new Node(name) { new Widget(new Vector2(width, 56)), sprite, input, text };
    }

    /// <summary>A list that scrolls up and down in a lavender well, its items one to a row.</summary>
    public static Node ScrollList(string name, Vector2 size, float rowHeight, params Node[] items)
    {
        var content = new Node("Content") { new Widget(new Vector2(size.X, 0)), new Grid { CellSize = new Vector2(size.X - 24, rowHeight), Spacing = new Vector2(0, 10), Columns = 1, Padding = new Vector4(12, 12, 12, 12), FitContent = true }, items };
        return new Node(name) { new Widget(size), new Sprite(Theme.Well), new ScrollView { Vertical = true }, content };
    }

    /// <summary>An endless row that the player swipes through; it settles with one item in the middle.</summary>
    public static Node Carousel(string name, Vector2 size, float cell, Action<Widget>? centred = null, params Node[] items)
    {
        var content = new Node("Content") { new Widget(size), items };
        var view = new ScrollView { Horizontal = true, Vertical = false, WrapAround = true, WrapCell = cell, CentreOnRelease = true };
        if (centred is not null) view.Centred += centred;
        return new Node(name) { new Widget(size), view, content };
    }
}

/// <summary>Turns its widget's pictures steadily, for the loading spinner.</summary>
public sealed class Spin : UiBehaviour
{
    /// <summary>Degrees a second, clockwise.</summary>
    public float Speed { get; set; } = 300;

    protected override void Update() => Widget.Rotation = Maths.Repeat(Widget.Rotation - Speed * Time.UnscaledDeltaTime, 360);
}
