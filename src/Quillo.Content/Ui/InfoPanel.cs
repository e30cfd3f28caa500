/*
 * Builds a room's sliding side panel: a dimmed background, a card with two tab buttons, and one
 * content node for each tab. Build creates a LevelUIManager and a GameInfor_UIController first,
 * binds the buttons to their methods, and fills their fields as the widgets come into being. The
 * manager gets what concerns the panel as a whole, such as the card, the background and the tabs,
 * while the other controller gets the name, level and boost labels and the name input. The manager
 * is returned with the root, because Hud.Build takes one to bind its info button. The icons are
 * SVG text, turned into textures where they are used.
 */
using Quillo.Content.Vector;
using Quillo.Engine.Ui;
using Quillo.Game.App;

namespace Quillo.Content.Ui;

/// <summary>
/// The panel that slides in from the left of a room: a tab about her (name, level, experience boost, rename, the about page) and a
/// settings tab with the music and sound switches.
/// </summary>
public static class InfoPanel
{
    /// <summary>
    /// The card's size and the tab buttons' size, in units. A tab's content is Width - 40 by Height
    /// - 150, so 400 by 450, and sits 10 above the card's bottom edge; that leaves 140 at the top
    /// for the name tag and the tab buttons.
    /// </summary>
    private const float Width = 440, Height = 600, Tab = 64;

    /// <summary>Where the panel's middle sits, units from the screen's left edge, when shown and when hidden.</summary>
    private static readonly Vector2 Shown = new(240, 0), Hidden = new(-250, 0);

    /// <summary>The card is placed by its middle.</summary>
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>
    /// Wraps shapes in a 100 by 100 view box, so the icons share one coordinate range whatever size
    /// they are rendered at.
    /// </summary>
    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    /// <summary>A girl's head with twin tails, for her tab and the HUD's button.</summary>
    public static readonly string GirlIcon = Svg("""<circle cx="18" cy="44" r="13" fill="#8A5A3C"/><circle cx="82" cy="44" r="13" fill="#8A5A3C"/><circle cx="50" cy="50" r="32" fill="#FFE2D2"/><path d="M18 46 C18 18 82 18 82 46 C70 34 58 32 50 40 C42 32 30 34 18 46 Z" fill="#A66B45"/><circle cx="39" cy="56" r="5" fill="#5A3D6B"/><circle cx="61" cy="56" r="5" fill="#5A3D6B"/><path d="M44 68 C47 72 53 72 56 68" stroke="#E0578C" stroke-width="4" stroke-linecap="round" fill="none"/><circle cx="30" cy="64" r="5" fill="#FFB7CF"/><circle cx="70" cy="64" r="5" fill="#FFB7CF"/><circle cx="24" cy="30" r="7" fill="#FF7AA8"/><circle cx="76" cy="30" r="7" fill="#FF7AA8"/>""");

    internal static readonly string Gear = Svg("""<path d="M50 10 L58 10 L60 22 L70 26 L80 19 L86 25 L79 35 L83 45 L95 47 L95 55 L83 57 L79 67 L86 77 L80 83 L70 76 L60 80 L58 92 L50 92 L42 92 L40 80 L30 76 L20 83 L14 77 L21 67 L17 57 L5 55 L5 47 L17 45 L21 35 L14 25 L20 19 L30 26 L40 22 L42 10 Z" fill="#B48CF5"/><circle cx="50" cy="51" r="15" fill="#FFFFFF"/>""");
    private static readonly string Note = Svg("""<path d="M38 74 L38 22 L80 12 L80 64" stroke="#FF7AA8" stroke-width="8" fill="none" stroke-linejoin="round"/><ellipse cx="28" cy="76" rx="14" ry="11" fill="#FF7AA8"/><ellipse cx="70" cy="66" rx="14" ry="11" fill="#FF7AA8"/>""");
    private static readonly string Speaker = Svg("""<path d="M14 38 L34 38 L56 18 L56 82 L34 62 L14 62 Z" fill="#5CC8F0"/><path d="M68 34 C76 42 76 58 68 66 M78 24 C92 38 92 62 78 76" stroke="#5CC8F0" stroke-width="7" stroke-linecap="round" fill="none"/>""");
    private static readonly string Globe = Svg("""<circle cx="50" cy="50" r="38" fill="#9CC8F5"/><path d="M22 40 C34 34 40 46 50 40 C58 34 56 24 64 18 C76 24 86 36 88 50 C78 52 72 62 64 60 C56 58 50 70 40 80 C28 74 18 62 14 50 C16 46 18 42 22 40 Z" fill="#9FE0B0"/>""");

    /// <summary>
    /// Returns the manager with the tree, so that a caller can open the panel from elsewhere; the
    /// HUD's info button calls its ButtonGirl.
    /// </summary>
    public static (Node Root, LevelUIManager Manager) Build()
    {
        // The slide's start and end are the card's two positions. The card is placed at the same
        // Hidden value below, so the two must change together.
        var manager = new LevelUIManager { _begin = Hidden, _end = Shown };
        var info = new GameInfor_UIController();

        // Covers the whole screen and catches input, so that taps beside the card do not reach the
        // room behind it.
        var shade = new Node("Background") { new Widget(), new Sprite(Painter.White) { Color = Color.Hex(0x3B2450, 0.4f), CatchesInput = true } }.Stretched();
        var shadeButton = new Button();
        // A tap on the dimmed area closes the panel through the same method as the cross.
        shadeButton.Clicked += manager.ButtonClose;
        shade.Add(shadeButton);

        // One pair of discs serves both tabs: the manager receives them as the on and off pictures
        // of her tab and again of the settings tab.
        var tabOn = Theme.Disc(Theme.Happiness, Tab);
        var tabOff = Theme.Disc(Theme.LavenderDeep, Tab);
        var girlTab = Kit.RoundButton("GirlTab", Icons.Get(GirlIcon), manager.ButtonGirl, "info_girl", size: Tab);
        var settingTab = Kit.RoundButton("SettingTab", SvgArt.Render(Gear, 96, 96), manager.ButtonSetting, "info_settings", size: Tab);
        (manager.GirlOn, manager.GirlOff, manager.SettingOn, manager.SettingOff) = (tabOn, tabOff, tabOn, tabOff);
        manager._button_girl = girlTab.GetComponent<Button>();
        manager._button_setting = settingTab.GetComponent<Button>();
        var close = Kit.RoundButton("InfoClose", SvgArt.Render(MoreGames.Cross, 64, 64), manager.ButtonClose, size: 48);
        // This field takes the button's node, unlike the two tab fields above, which take the
        // Button component.
        manager._button = close;

        // Her tab.
        var name = Value("PetName", "", 30, 380, wrap: true, height: 84);
        // Her name appears twice: in her own tab, and here in a tag that belongs to the card and
        // so does not depend on the chosen tab. The info controller gets both labels.
        var nameTag = Value("NameTag", "", 20, 300, wrap: false, height: 30);
        var level = Value("PetLevel", "0", 26, 80);
        var boost = Value("PetBoost", "0", 26, 80);
        // The boost is also shown as a small number in front of the percent wording, so the info
        // controller has two boost labels to fill.
        var boostNote = Value("BoostNote", "0", 17, 60);
        var field = Kit.TextField("NameInput", "info_name_placeholder", maxLength: 16, width: 250);
        var input = field.GetComponent<TextInput>()!;
        // The submitted text is ignored because the controller holds the input itself, as
        // I_NameInput. Submitting the field and pressing the rename button therefore run the same
        // SetName.
        input.Submitted += _ => info.SetName();
        (info.L_NameShow, info.L_NameShow1, info.L_Level, info.L_Acc1, info.L_Acc2, info.I_NameInput) =
            (Label(name), Label(nameTag), Label(level), Label(boost), Label(boostNote), input);
        // The info controller is a component of this node, not of the root, so it shares the
        // active state of her tab's content.
        var girl = new Node("GirlTabContent")
        {
            new Widget(new Vector2(Width - 40, Height - 150)),
            info,
            name.At(0.5f, 1, 0, -46),
            Row("LevelRow", Kit.Icon("Icon", Icons.Get(Icons.Sparkle), 34), "info_level", level).At(0.5f, 1, 0, -118),
            Row("BoostRow", Kit.Icon("Icon", Icons.Get(Icons.Heart), 34), "info_accelerator", boost).At(0.5f, 1, 0, -178),
            new Node("BoostLine") { new Widget(new Vector2(300, 26)), boostNote.At(0, 0.5f, 40, 0), Kit.Label("info_boost_percent", 17, TextAlign.Left, Theme.PlumSoft).At(new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(0, 0.5f)) }.At(0.5f, 1, 0, -214),
            field.At(0.5f, 1, -62, -276),
            Kit.Button("Rename", Style.Primary, info.SetName, text: "info_rename", width: 120).At(0.5f, 1, 128, -276),
            Kit.Button("About", Style.Quiet, info.OpenURL, text: "info_about", icon: SvgArt.Render(Globe, 64, 64), width: 200).At(0.5f, 1, 0, -356),
        };

        // The settings tab.
        var musicCaption = Kit.Button("Music", Style.Primary, manager.OpenOrCloseMusic, text: "Close", width: 150);
        var soundCaption = Kit.Button("Sound", Style.Primary, manager.OpenOrCloseSound, text: "Close", width: 150);
        // The captions are looked up so that the manager can change their words. Kit.Button puts
        // its words on a child named "Text", not on the button's own node, so the Label helper
        // below would not find them.
        manager._lablemusic = musicCaption.Find("Text")!.GetComponent<Label>();
        manager._labelSound = soundCaption.Find("Text")!.GetComponent<Label>();
        var setting = new Node("SettingTabContent")
        {
            new Widget(new Vector2(Width - 40, Height - 150)),
            Switch("MusicRow", SvgArt.Render(Note, 96, 96), "info_music", musicCaption).At(0.5f, 1, 0, -70),
            Switch("SoundRow", SvgArt.Render(Speaker, 96, 96), "info_sound", soundCaption).At(0.5f, 1, 0, -160),
        };
        // Both contents occupy the same place on the card, so just one should show at a time; the
        // manager holds both nodes to switch between them.
        manager._obj_girl = girl;
        manager._obj_setting = setting;

        var card = Kit.Card("InfoCard", new Vector2(Width, Height),
            nameTag.At(0.5f, 1, 0, -24),
            girlTab.At(0.5f, 1, -60, -84),
            settingTab.At(0.5f, 1, 60, -84),
            close.At(1, 1, -30, -30),
            girl.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(0.5f, 0)),
            setting.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(0.5f, 0)));
        // The card is 440 wide and placed by its middle, so at -250 its right edge is at -30,
        // fully off the screen. At the shown position of 240 it runs from 20 to 460.
        card.At(new Vector2(0, 0.5f), Hidden, Middle);
        // The manager takes the widgets of the card and the background, so both must be built
        // before this point.
        manager._obj_panel = card.Widget();
        manager._obj_background = shade.Widget();
        // The manager has a node of its own beside the background and the card, so hiding either
        // of those does not deactivate it.
        var root = Kit.Root("InfoPanel", new Node("Manager") { new Widget(), manager }, shade, card).Depth(50);
        // Over every room's own buttons and screens (the gift, the furniture screen, the food shop), under toasts and ads.
        root.GetComponent<UiRoot>()!.SortOrder = 20;
        return (root, manager);
    }

    /// <summary>
    /// Expects a node that carries a Label itself, as those from Value do; on any other the result
    /// would be null despite the non-null return type.
    /// </summary>
    private static Label Label(Node node) => node.GetComponent<Label>()!;

    /// <summary>Words that change: no term, plum, clipped to their box.</summary>
    private static Node Value(string name, string text, float size, float width, bool wrap = false, float height = 0) =>
        new Node(name) { new Widget(new Vector2(width, height > 0 ? height : size * 1.4f)), new Label(text) { FontSize = size, Color = Theme.Plum, Wrap = wrap } };

    /// <summary>
    /// Places the icon and the value itself, so callers pass both without a position and place just
    /// the finished row.
    /// </summary>
    private static Node Row(string name, Node icon, string term, Node value) => new Node(name)
    {
        new Widget(new Vector2(360, 50)),
        icon.At(0, 0.5f, 20, 0),
        Kit.Label(term, 22, TextAlign.Left).At(new Vector2(0, 0.5f), new Vector2(66, 0), new Vector2(0, 0.5f)),
        value.At(1, 0.5f, -40, 0),
    };

    /// <summary>
    /// Like Row, but it takes a texture and makes the icon node itself, and its right-hand piece is
    /// a button instead of a changing number.
    /// </summary>
    private static Node Switch(string name, Texture icon, string term, Node button) => new Node(name)
    {
        new Widget(new Vector2(360, 70)),
        Kit.Icon("Icon", icon, 44).At(0, 0.5f, 26, 0),
        Kit.Label(term, 24, TextAlign.Left).At(new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(0, 0.5f)),
        button.At(1, 0.5f, -10, 0),
    };
}
