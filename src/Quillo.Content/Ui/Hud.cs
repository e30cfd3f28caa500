/*
 * Assembles the room's heads-up display as one tree of nodes and passes the parts that change to
 * the components that drive them. Build makes a UIStatusController first, because the talk and
 * photo buttons are bound to its methods, then fills its fields from the private builders, which
 * return their inner sprites and labels along with the node. The dials' order in the Needs table
 * decides which controller field a dial ends up in. The coin ticker, the coin count and the need
 * bubbles carry their own components, so the controller is not given them.
 */
using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Content.Ui;

/// <summary>
/// The room HUD: the level badge with its experience ring, the coins, the five need dials that lead to their rooms, the talk
/// toggle, the coin ticker and the need bubbles over her head.
/// </summary>
public static class Hud
{
    /// <summary>
    /// The size of a need's button and the ring width for its track and dial, in units. The level
    /// badge does not follow these; it has its own 76 and 8.
    /// </summary>
    private const float Dial = 78, Ring = 7;

    /// <summary>
    /// One row of the dial table. Name becomes the node's name, Term is the localisation term for
    /// the words under the button, and Scene goes to the scene changer that a click runs.
    /// </summary>
    private sealed record NeedButton(string Name, string Term, string Icon, Color Color, string Scene);

    /// <summary>
    /// The order is fixed by Build, which assigns the controller's fields by index: 0 is
    /// entertainment, 1 eating, 2 shower, 3 beauty and 4 sleep. Moving a row without moving its
    /// assignment would make a dial show another need's value.
    /// </summary>
    private static readonly NeedButton[] Needs =
    [
        new("Play", "hud_play", Icons.Heart, Theme.Happiness, "LittleGameSelector"),
        new("Eat", "hud_eat", Icons.Apple, Theme.Hunger, "DiningRoom_Scene"),
        new("Wash", "hud_wash", Icons.Drop, Theme.Cleanliness, "CleanRoom_Scene"),
        new("Dress", "hud_dress", Icons.Sparkle, Theme.Beauty, "CloakRoom_Scene"),
        new("Sleep", "hud_sleep", Icons.Moon, Theme.Sleep, "BedRoom_Scene"),
    ];

    /// <summary>The HUD; with <paramref name="info"/>, a button that slides in the info and settings panel.</summary>
    public static Node Build(LevelUIManager? info = null)
    {
        // TalkIcon must be set before the talk button is built, because its sprite starts from
        // that texture.
        var status = new UIStatusController
        {
            TalkIcon = Icons.Get(Icons.Microphone),
            MoveIcon = Icons.Get(Icons.Footsteps),
        };
        // Five dials are anchored across this row at 0.1 + 0.2 * i, which gives 0.1, 0.3, 0.5, 0.7
        // and 0.9 of its width. A sixth would land at 1.1, outside the row, so the step has to
        // change with the table.
        var row = new Node("DownButtons") { new Widget(new Vector2(470, 120)) }.At(0.5f, 0, 0, 78);
        // Collects the bars in table order, so that the assignments after the loop can pick them
        // by index.
        var dials = new List<(ProgressBar Bar, Sprite Back)>();
        for (int i = 0; i < Needs.Length; i++)
        {
            var need = Needs[i];
            var (node, bar, back, label, button) = DialButton(need);
            row.Add(node.At(0.1f + 0.2f * i, 0.5f));
            dials.Add((bar, back));
            // Both lists are filled in table order too, so index 0 is Play and index 4 is Sleep.
            status.S_Labels.Add(label);
            status.S_Buttons.Add(button);
        }
        (status.P_EntertainmentDegree, status.P_EntertainmentDegreeBg) = dials[0];
        (status.P_EatingDegree, status.P_EatingDegreeBg) = dials[1];
        (status.P_ShowerDegree, status.P_ShowerDegreeBg) = dials[2];
        (status.p_BeaytyDegree, status.p_BeaytyDegreeBg) = dials[3];
        (status.P_SleepDegree, status.P_SleepDegreeBg) = dials[4];
        status.downButtons = row;

        var (badge, ring, level) = LevelBadge();
        status.S_ExperienceDegree = ring;
        status.L_Level = level;

        var talkIcon = new Sprite(status.TalkIcon);
        // The icon argument is null, so RoundButton adds none of its own. The one added on the
        // next line is then the only icon, and its Sprite can be handed to the controller.
        var talk = Kit.RoundButton("Talk", null, status.AudioControlButtonClick, style: Style.Round, size: 60);
        talk.Add(new Node("Icon") { new Widget(new Vector2(32)), talkIcon });
        status.S_AudioControlSprite = talkIcon;

        var ticker = Ticker();
        var bubbles = Bubbles();

        var photo = Kit.RoundButton("Photo", Icons.Get(Icons.Camera), status.ShareScreenShot, size: 60);
        var picture = new Sprite();
        // Kit.Panel stacks the picture under the title and sets the three buttons in a row. Each
        // gets (400 - 56 - 2 * 18) / 3, about 102 units, whatever width it was made with.
        var panel = Kit.Panel("ScreenShotPanel", "hud_photo_title",
            new Node("Picture") { new Widget(new Vector2(240, 427)), picture },
            Kit.Button("Share", Style.Primary, status.ShareButtonClick, text: "hud_photo_share"),
            Kit.Button("Save", Style.Quiet, status.Save, text: "hud_photo_save"),
            Kit.Button("Delete", Style.Quiet, status.Deleat, text: "hud_photo_delete"));
        // The panel is in the tree from the start but inactive; the controller receives the node
        // itself and its picture sprite.
        panel.SetActive(false);
        status.ShareScreenShotPanelObj = panel;
        status.screenShotTexture = picture;

        // The level and the coins ride in a bar that keeps clear of the banner at the top of the screen.
        var topBar = new Node("TopBar") { new Widget(new Vector2(480, 130)) { Pivot = new Vector2(0.5f, 1) }, badge.At(0, 1, 18, -22), Coins().At(1, 1, -18, -28) };
        // Added after the bar is made, because it takes the bar's own Widget, which the bar's
        // initialiser could not refer to.
        topBar.Add(new UIPosition { CurrentUIType = UIPosition.UIType.Canvas, bannerAdapt = true, ContainerCanvas = topBar.GetComponent<Widget>() });
        // Without a manager there is nothing to open, so an empty node takes the button's place
        // and the tree below keeps its shape.
        var infoButton = info is null ? new Node("NoInfo") : Kit.RoundButton("Info", Icons.Get(InfoPanel.GirlIcon), info.ButtonGirl, style: Style.Round.WithAccent(Theme.Beauty), size: 60);
        return Kit.CanvasRoot("HUD",
            infoButton.At(0, 0.5f, 18 + 30, 40),
            new Node("Status") { status, new UplevelController(), new SaveGameInfor() },
            topBar,
            talk.At(1, 0.5f, -18, 40),
            photo.At(1, 0.5f, -18, -50),
            ticker,
            bubbles,
            row,
            panel);
    }

    /// <summary>Nodes a room needs besides the HUD's widgets: the coin ticker's burst lives in the world, before the camera.</summary>
    private static Node Ticker()
    {
        var label = new Label("") { Color = Color.White, Effect = TextEffect.Outline, EffectColor = Theme.Coins.Darker(0.55f) };
        var line = new Node("Line") { new Widget(new Vector2(440, 90)), label };
        // Only the child with the label starts inactive. The Messager sits on the parent, which
        // stays active.
        line.SetActive(false);
        return new Node("Messager") { new Widget(new Vector2(440, 90)), new Messager { messageLbl = label, coin_sound = new AudioSource { Clip = UiSounds.Coin, Volume = 0.7f } }, line }
            .At(0.5f, 1, 0, -150);
    }

    /// <summary>
    /// Builds one need's dial and returns, besides the node, the four parts that Build registers
    /// with the controller.
    /// </summary>
    private static (Node, ProgressBar, Sprite, Label, Button) DialButton(NeedButton need)
    {
        // The pale track starts as a full circle, while the dial over it is given no amount here
        // and is filled through the ProgressBar.
        var back = new Sprite(Theme.Ring(need.Color.Lighter(0.62f), Dial, Ring), SpriteMode.Filled) { Fill = FillMethod.Radial360, FillAmount = 1 };
        var front = new Sprite(Theme.Ring(need.Color, Dial, Ring), SpriteMode.Filled) { Fill = FillMethod.Radial360 };
        var bar = new ProgressBar { FillSprite = front };
        var switcher = new SceneChangerBehaviourScript { _IsHotSpot = false, _SceneName = need.Scene };
        // A plain white disc: the need's own track and dial make its ring.
        var node = Kit.RoundButton(need.Name, Icons.Get(need.Icon), switcher.ClickMainSceneMethod, text: need.Term, style: Style.Round.WithAccent(Color.White), size: Dial);
        // The click handler was bound to this same instance above; adding it makes it a component
        // of the button's node.
        node.Add(switcher);
        node.Add(new Node("Track") { new Widget(new Vector2(Dial - 4)), back });
        node.Add(new Node("Dial") { new Widget(new Vector2(Dial - 4)), front, bar });
        // RoundButton adds the "Text" child only when it is given words, so this lookup relies on
        // the term being passed above.
        var label = node.Find("Text")!.GetComponent<Label>()!;
        return (node, bar, back, label, node.GetComponent<Button>()!);
    }

    /// <summary>
    /// Returns the experience ring and the level label with the badge, so that Build can give them
    /// to the controller.
    /// </summary>
    private static (Node, Sprite, Label) LevelBadge()
    {
        var ring = new Sprite(Theme.Ring(Theme.Beauty, 76, 8), SpriteMode.Filled) { Fill = FillMethod.Radial360 };
        var level = new Label("0") { FontSize = 32, Color = Theme.Plum };
        var node = new Node("LevelBadge")
        {
            new Widget(new Vector2(80)),
            new Sprite(Theme.Badge(80), SpriteMode.Simple) { Outset = new Vector4(Theme.ButtonShadow) },
            new Node("Track") { new Widget(new Vector2(76)), new Sprite(Theme.Ring(Theme.Beauty.Lighter(0.65f), 76, 8), SpriteMode.Simple) },
            new Node("Experience") { new Widget(new Vector2(76)), ring },
            new Node("Level") { new Widget(new Vector2(70, 44)), level },
        };
        return (node, ring, level);
    }

    /// <summary>
    /// Nothing but the node is returned, since CoinCount holds the label and keeps it up to date by
    /// itself.
    /// </summary>
    private static Node Coins()
    {
        // The count starts just right of the coin, so that a longer one grows into the pill and never over the coin.
        var label = new Label("0") { FontSize = 24, Color = Theme.Plum, Align = TextAlign.Left };
        return new Node("Coins")
        {
            new Widget(new Vector2(160, 52)),
            new Sprite(Theme.Pill(Color.White, Theme.LavenderDeep, 52, Theme.ButtonShadow, 3)) { Outset = new Vector4(Theme.ButtonShadow) },
            new Node("Coin") { new Widget(new Vector2(38)), new Sprite(Icons.Get(Icons.Coin)) }.At(0, 0.5f, 28, 1),
            new Node("Count") { new Widget(new Vector2(84, 40)), label, new CoinCount(label) }.At(0, 0.5f, 72, 1),
        };
    }

    /// <summary>
    /// Four of the five needs have a bubble; play has none. The component that holds them sits on
    /// the parent, which stays active while the bubbles are hidden.
    /// </summary>
    private static Node Bubbles()
    {
        Node Bubble(string name, string icon, Color ring)
        {
            var node = new Node(name)
            {
                new Widget(new Vector2(76)),
                new Sprite(Theme.Disc(ring, 76), SpriteMode.Simple) { Outset = new Vector4(Theme.ButtonShadow) },
                new Node("Icon") { new Widget(new Vector2(42)), new Sprite(Icons.Get(icon)) },
            };
            node.SetActive(false);
            return node;
        }
        var clean = Bubble("CleanBubble", Icons.Drop, Theme.Cleanliness);
        var beauty = Bubble("BeautyBubble", Icons.Sparkle, Theme.Beauty);
        var sleep = Bubble("SleepBubble", Icons.Moon, Theme.Sleep);
        var eat = Bubble("EatBubble", Icons.Apple, Theme.Hunger);
        return new Node("Bubbles")
        {
            new Widget(),
            new TipBombBoxScirpt { _panel_obj_calen = clean, _panel_obj_beau = beauty, _panel_obj_sleep = sleep, _panel_obj_eat = eat },
            clean, beauty, sleep, eat,
        }.Stretched();
    }
}

/// <summary>Shows her coins, with thousands separators, rebuilding the text only when the count changes.</summary>
public sealed class CoinCount(Label label) : Component
{
    /// <summary>
    /// Starts at -1 so that the first Update writes the label even when the count is 0.
    /// </summary>
    private int _shown = -1;

    protected override void Update()
    {
        int coins = DALPetExp.GetCoinCount();
        if (coins == _shown) return;
        _shown = coins;
        // The separator follows the player's culture: 12500 reads "12,500" in US English and
        // "12.500" in German.
        label.Text = coins.ToString("n0", CultureInfo.CurrentCulture);
    }
}
