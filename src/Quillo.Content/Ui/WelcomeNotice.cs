using Quillo.Engine.Ui;
using Quillo.Game.Monetization;

namespace Quillo.Content.Ui;

/// <summary>
/// The card that greets the player in the living room the first time: how to pat, walk and find the gift. It shows as the room
/// opens, high on the screen between the coins and her head, and fades out 5 s later.
/// </summary>
public static class WelcomeNotice
{
    /// <summary>Set once the card has been shown; it never shows again.</summary>
    public const string PREF_KEY = "HasSeenWelcomeNotice";

    /// <summary>The card's root on the first visit, none after.</summary>
    public static Node? BuildOnFirstVisit()
    {
        if (Prefs.GetInt(PREF_KEY) != 0) return null;
        Prefs.SetInt(PREF_KEY, 1);
        return Build();
    }

    public static Node Build()
    {
        var notice = new PanelClean();
        var fade = new WidgetTween { Property = TweenedProperty.Alpha, From = 1, To = 0, Duration = 0.8f, Ease = Ease.InQuad, Enabled = false };
        fade.Finished += notice.AlpheEnd;
        var card = Kit.Card("WelcomeCard", new Vector2(400, 150),
            Picture(Icons.Heart, 40).At(0, 1, 22, -18),
            Kit.Label("notice_welcome_title", Theme.TitleSize - 4, TextAlign.Left, name: "Title").At(0, 1, 72, -20),
            Kit.Label("notice_welcome_text", 18, TextAlign.Left, Theme.PlumSoft, name: "Text", width: 356).At(0, 1, 22, -66));
        card.Add(fade);
        card.Hidden();
        notice.panel_clean = card;
        return Kit.CanvasRoot("NoticeCanvas", new Node("Notice") { notice }, card.At(new Vector2(0.5f, 1), new Vector2(0, -142), new Vector2(0.5f, 1))).Depth(4);
    }

    private static Node Picture(string svg, float size) => Kit.Icon("Icon", Icons.Get(svg), size);
}
