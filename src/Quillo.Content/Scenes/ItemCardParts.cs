using Quillo.Content.Ui;
using Quillo.Engine.Ui;

namespace Quillo.Content;

/// <summary>The parts that the wardrobe's and the make-up room's item cards share: the buy button, the wear switch and the lock note.</summary>
internal static class ItemCardParts
{
    /// <summary>A padlock, for a piece that opens at a later level.</summary>
    internal static readonly string Padlock = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M32 44 L32 32 C32 20 40 12 50 12 C60 12 68 20 68 32 L68 44" stroke="#9C86B8" stroke-width="10" fill="none"/><rect x="20" y="42" width="60" height="48" rx="12" fill="#B48CF5"/><circle cx="50" cy="62" r="7" fill="#FFFFFF"/><rect x="47" y="64" width="6" height="14" rx="3" fill="#FFFFFF"/></svg>""";

    /// <summary>A buy button with the price and a coin at its right end, its words to their left.</summary>
    public static Node BuyButton(Action buy, string term, Label price)
    {
        var button = Kit.Button("Buy", Style.Primary, buy, text: term, width: 200);
        button.Add(new Node("Price") { new Widget(new Vector2(90, 34)), price }.At(new Vector2(1, 0.5f), new Vector2(-52, 2), new Vector2(0.5f)));
        button.Add(new Node("Coin") { new Widget(new Vector2(30)), new Sprite(Icons.Get(Icons.Coin)) }.At(new Vector2(1, 0.5f), new Vector2(-116, 2), new Vector2(0.5f)));
        button.Find("Text")!.Widget().Size = new Vector2(-110, -5);
        button.Find("Text")!.Widget().Offset = new Vector2(-54, 2.5f);
        return button;
    }

    /// <summary>The wear switch: a lilac track whose thumb sits left (not worn) or right (worn); a tap flips it.</summary>
    public static Node WearSwitch(Action flip, float off, string term)
    {
        var thumb = new Node("StatusSprite_Thumb") { new Widget(new Vector2(44)), new Sprite() };
        var slider = new Slider { Interactable = false, Value = off, Enabled = false };
        var toggle = new Button();
        toggle.Clicked += flip;
        return new Node("IfUse")
        {
            new Widget(new Vector2(200, Style.PillHeight)), slider, toggle,
            new Node("Track") { new Widget(new Vector2(92, 40)), new Sprite(Theme.Well), thumb }.At(0, 0.5f, 50, 0),
            Kit.Label(term, size: 24, name: "Text").At(0, 0.5f, 150, 0),
        };
    }

    /// <summary>
    /// A card 210 units high: the name on top between the arrows; below it the lock note over the buy button, or the wear switch,
    /// centred in what is left.
    /// </summary>
    public static Node Card(string cardName, float width, Label name, Vector2 nameSize, float nameTop, Node left, Node right, float arrowInset, float arrowTop, Node lockNote, Node buy, Node wear)
    {
        var card = Kit.Card(cardName, new Vector2(width, 210),
            left.At(0, 1, arrowInset, -arrowTop),
            new Node("Name") { new Widget(nameSize), name }.At(0.5f, 1, 0, -nameTop),
            right.At(1, 1, -arrowInset, -arrowTop),
            lockNote, buy, wear);
        card.AddComponent(new ItemCardRows(nameTop + nameSize.Y, 8, lockNote, buy, wear));
        return card;
    }

    /// <summary>The note that a piece opens at a later level, with its padlock.</summary>
    public static Node LockNote() => new("UnlockElement")
    {
        new Widget(new Vector2(250, 40)), new Sprite(Theme.Well),
        Kit.Icon("Padlock", Icons.Get(Padlock, 64), 28).At(0, 0.5f, 12, 0),
        // The words fill the pill after the padlock, centred there.
        new Node("Unlock_Label") { new Widget(new Vector2(200, 34)), new Label("") { FontSize = 19, Color = Theme.Plum } }.At(0, 0.5f, 44, 0),
    };
}

/// <summary>
/// Keeps an item card's shown rows (the lock note, the buy button, the wear switch) one under another below its name, centred in
/// the space left there, so that a hidden row leaves no hole and two shown rows never cover each other.
/// </summary>
internal sealed class ItemCardRows(float top, float gap, params Node[] rows) : Component
{
    protected override void Update()
    {
        float height = 0;
        int shown = 0;
        foreach (var row in rows)
        {
            if (!row.ActiveSelf) continue;
            height += row.Widget().Size.Y;
            shown++;
        }
        if (shown == 0) return;
        height += gap * (shown - 1);
        float y = top + (Node.Widget().Size.Y - top - height) / 2;
        foreach (var row in rows)
        {
            if (!row.ActiveSelf) continue;
            row.Widget().Place(new Vector2(0.5f, 1), new Vector2(0, -y));
            y += row.Widget().Size.Y + gap;
        }
    }
}
