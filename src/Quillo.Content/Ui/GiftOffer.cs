using Quillo.Engine.Ui;
using Quillo.Game.Monetization;

namespace Quillo.Content.Ui;

/// <summary>
/// The coin-for-video offer of a screen: the gift icon, which shows once a video is ready, the offer card, and the card of four gift
/// boxes dealt after the video. A screen adds it as one root of its own; a shop opens it with <c>AdsVedio.instace.Show()</c>.
/// </summary>
public static class GiftOffer
{
    private const float Cell = 150;

    /// <param name="iconAt">Where the gift icon sits, as anchor and offset; by default on the right, above the room's talk button.</param>
    public static Node Build((Vector2 Anchor, Vector2 Offset)? iconAt = null)
    {
        var offer = new AdsVedio();

        var wiggle = new GiftWiggle { Enabled = false };
        var touch = new TouchGift { animator = wiggle };
        var icon = Kit.RoundButton("GiftIcon", null, touch.Click, style: Style.Round.WithAccent(Theme.Coins), size: 60);
        icon.Add(new Node("Icon") { new Widget(new Vector2(34)), new Sprite(GiftArt.Icon), wiggle });
        icon.Add(touch);
        var (anchor, offset) = iconAt ?? (new Vector2(1, 0.5f), new Vector2(-18, 130));
        icon.At(anchor, offset);

        var picture = new Node("Gifts")
        {
            new Widget(new Vector2(300, 112)),
            Picture("Left", GiftArt.Box(1, open: false), 88).At(0.5f, 0.5f, -98, -10),
            Picture("Right", GiftArt.Box(2, open: false), 88).At(0.5f, 0.5f, 98, -10),
            Picture("Middle", GiftArt.Box(0, open: true), 112).At(0.5f, 0.5f, 0, 0),
        };
        var panel1 = Kit.Panel("GiftOfferPanel", "gift_offer_title",
            picture,
            Kit.Label("gift_offer_text", name: "Text", width: 330),
            Kit.Button("Watch", Style.Primary, offer.ShowVideo, text: "gift_watch"),
            Kit.Button("Later", Style.Quiet, offer.Close1, text: "gift_later")).Hidden();

        var hint = Kit.Label("gift_pick_hint", color: Theme.PlumSoft, name: "Hint");
        var grid = new Node("Boxes") { new Widget(new Vector2(2 * Cell + 24, 2 * Cell + 16)) };
        var boxes = new Node[4];
        var labels = new Label[4];
        for (int i = 0; i < 4; i++)
        {
            var (cell, box, label) = GiftBox(i, offer);
            grid.Add(cell.At(new Vector2(i % 2 == 0 ? 0.25f : 0.75f, i < 2 ? 0.75f : 0.25f), Vector2.Zero, new Vector2(0.5f)));
            boxes[i] = box;
            labels[i] = label;
        }
        var panel2 = Kit.Panel("GiftPickPanel", "gift_pick_title", hint, grid).Hidden();

        offer.panel1 = panel1;
        offer.panel2 = panel2;
        offer.label_obj = hint;
        offer.selectbutton = boxes;
        offer.selectlabel = labels;
        var manager = new GiftManager { gifts = [touch] };
        // Its own root, drawn over the room's other widgets and hints, under toasts and full-screen ads.
        return new Node("GiftOffer") { new Canvas { SortOrder = 10 }, offer, manager, icon, panel1, panel2 };
    }

    private static Node Picture(string name, SpriteArt art, float size) => new(name) { new Widget(new Vector2(size)), new Sprite(art, SpriteMode.Simple) };

    // A box named "1" to "4" that pops when chosen, its value over its lid, and the sparkle burst behind it.
    private static (Node Cell, Node Box, Label Label) GiftBox(int index, AdsVedio offer)
    {
        var label = new Label("") { FontSize = 30, Color = Theme.Plum, Effect = TextEffect.Outline, EffectColor = Color.White, Align = TextAlign.Right };
        var value = new Node("Value")
        {
            new Widget(new Vector2(124, 44)),
            label,
            // The chosen value pops up large; the others show at the tween's start, a little smaller.
            new WidgetTween { Property = TweenedProperty.Scale, From = 0.8f, To = 1.1f, Duration = 0.4f, Ease = Ease.OutBack, Enabled = false },
            new Node("Coin") { new Widget(new Vector2(34)), new Sprite(Icons.Get(Icons.Coin)) }.At(0, 0.5f, 16, 0),
        }.At(0.5f, 1, 0, -14).Hidden();

        var sprite = new Sprite(GiftArt.Box(index, open: false), SpriteMode.Simple);
        // At rest a box is at its own size; the chosen one springs up a little larger and stays so.
        var pop = new WidgetTween { Property = TweenedProperty.Scale, From = 1, To = 1.12f, Duration = 0.45f, Ease = Ease.OutBack, Enabled = false };
        pop.Finished += offer.TweenScalEnd;
        var button = new Button { PressedScale = 0.94f };
        var box = new Node((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            new Widget(new Vector2(GiftArt.BoxSize)),
            sprite,
            button,
            pop,
            value,
        };
        button.Clicked += () => offer.SelectGift(box);
        var burst = new Node("Burst") { new Widget(new Vector2(GiftArt.BurstSize)), new Sprite(GiftArt.Burst, SpriteMode.Simple) }.Hidden();
        var cell = new Node("Cell" + (index + 1)) { new Widget(new Vector2(Cell)), burst, box };
        box.Add(new GiftBoxLook(sprite, GiftArt.Box(index, open: false), GiftArt.Box(index, open: true), label, burst.Widget(), index));
        return (cell, box, label);
    }
}

/// <summary>
/// How a gift box looks from its value label: face down it rocks now and then; once its value shows it is open, and the chosen one,
/// whose value carries a sign, glows with a turning burst of sparkles while the others fade a little.
/// </summary>
internal sealed class GiftBoxLook(Sprite sprite, SpriteArt closed, SpriteArt open, Label value, Widget burst, int index) : UiBehaviour
{
    protected override void LateUpdate()
    {
        bool shown = value.Node.ActiveSelf;
        bool chosen = shown && value.Text.StartsWith('+');
        sprite.Art = shown ? open : closed;
        sprite.Color = shown && !chosen ? new Color(1, 1, 1, 0.7f) : Color.White;
        if (burst.Node.ActiveSelf != chosen) burst.Node.SetActive(chosen);
        float t = Time.Now;
        if (chosen) burst.Rotation = Maths.Repeat(burst.Rotation - 40 * Time.DeltaTime, 360);
        // Each box rocks in its own turn, a short wobble every two seconds, so the eye moves over all four.
        float phase = Maths.Repeat(t + index * 0.5f, 2);
        Widget.Rotation = shown || phase > 0.6f ? 0 : 7 * MathF.Sin(phase / 0.6f * MathF.Tau * 2) * (1 - phase / 0.6f);
    }
}

/// <summary>The gift icon's own animation: a hop and a wiggle every few seconds.</summary>
internal sealed class GiftWiggle : UiBehaviour
{
    protected override void Update()
    {
        float phase = Maths.Repeat(Time.Now, 2.5f);
        float k = phase < 0.7f ? MathF.Sin(phase / 0.7f * MathF.PI) : 0;
        Widget.Rotation = 12 * k * MathF.Sin(phase * 30);
        Widget.Scale = new Vector2(1 + 0.12f * k);
    }

    protected override void OnDisable()
    {
        Widget.Rotation = 0;
        Widget.Scale = Vector2.One;
    }
}
