using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.DevTools;

namespace Quillo.Content;

/// <summary>
/// "Dev_Scene", for developers only and linked from no room: opened with <c>./run --scene Dev_Scene</c>. Three tabs under a home
/// button that leads back to the living room: the command console over the pet data with the on-screen log below it; the room
/// models with the resource test's panel of item slots; and five small parts (two toggles, a runner, translated words, a coin field
/// and an upgrade countdown). The console and the log outlive the scene, as developer overlays do.
/// </summary>
public static class DevSceneRecipe
{
    public const string Name = "Dev_Scene";

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    // Units from the top of the portrait UI.
    private const float BarHeight = 132, Side = 12;

    private static readonly Vector3 CameraEye = new(0, 3.7f, -7.7f);
    private static readonly Vector3 RoomsEuler = new(30, 0, 0);

    /// <summary>The layer of what the camera draws on every page.</summary>
    public const string EffectLayer = "UI";

    private static IEnumerable<object?> Build(Scene scene)
    {
        var camera = RoomKit.Camera(DevArt.Backdrop, CameraEye, RoomsEuler, 40);
        scene.Add(camera);
        scene.Add(Rooms());
        yield return null;

        // Its command line stays at the top while a long reply scrolls under it.
        var console = scene.Add(Frame("Console", BarHeight + 6, 360, new Test_DAL(), pinnedTop: 32));
        var log = scene.Add(Frame("OnScreenLog", BarHeight + 374, 338, new OnScreenLogger(), fontSize: 13, followEnd: true));
        var resources = scene.Add(Frame("ResourceTest", 478, 366, new Test_ResourceMgr(), fontSize: 14));
        yield return null;

        var toggles = scene.Add(Frame("GuiToggles", BarHeight + 6, 150, new GUITest { aTexture = Icons.Get(Icons.Heart, 64) }, right: 480 / 2 + 4));
        // Low on the countdown's card, two and a half units ahead of the camera; drawn on every page, since its layer is. Blended
        // rather than added, since added light barely shows on the pale backdrop.
        var effect = scene.Add(RoomKit.UpgradeEffect(new Vector3(0, 1.82f, -5.9f), new Vector3(0.9f, 0.15f, 0.05f)));
        foreach (var node in effect.SelfAndDescendants()) node.Layer = Layers.Index(EffectLayer);
        if (effect.GetComponent<ParticleEmitter>() is { } sparkles)
            (sparkles.Blend, sparkles.SizeMin, sparkles.SizeMax, sparkles.StartColor, sparkles.EndColor) = (Blend.Alpha, 0.05f, 0.1f, Color.White, Theme.Coins.WithAlpha(0));
        // The words last, so that their list of languages opens over the cards below them.
        var parts = scene.Add(Kit.Root("Parts", Runner(), Coins(), Upgrade(effect), Words()));
        var tabs = new[] { Tab("TabConsole", "dev_tab_console", 0), Tab("TabRooms", "dev_tab_rooms", 1), Tab("TabParts", "dev_tab_parts", 2) };
        var pages = new DevPages { Camera = camera.GetComponent<Camera>(), AlwaysDrawn = Layers.Mask(EffectLayer) };
        scene.Add(Kit.Root("DevBar", Bar(tabs, pages)));
        pages.Pages.Add(new DevPages.Page(tabs[0], () => [console, log, Test_DAL.GetSingleton()?.Node, OnScreenLogger.GetSingleton()?.Node], false));
        pages.Pages.Add(new DevPages.Page(tabs[1], () => [resources], true));
        pages.Pages.Add(new DevPages.Page(tabs[2], () => [toggles, parts], false));
        scene.Add(new Node("Pages") { pages });
    }

    /// <summary>The top bar: home at the left, which puts the tools away and goes back to the living room, the title, and the tabs.</summary>
    private static Node Bar(Node[] tabs, DevPages pages)
    {
        // The backdrop's colour behind the bar, so that a tall piece of furniture passes under it.
        var bar = new Node("Bar") { new Widget(new Vector2(0, BarHeight)) { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0.5f, 1) }, new Sprite { Color = DevArt.Backdrop } };
        var home = new Quillo.Game.App.SceneChangerBehaviourScript { _IsHotSpot = false, _SceneName = LivingRoomRecipe.Name };
        var button = Kit.RoundButton("Home", Icons.Get(Icons.House), () =>
        {
            pages.HideAll();
            home.ClickMainSceneMethod();
        }, text: "hud_home", size: 60);
        button.Add(home);
        bar.Add(button.At(new Vector2(0, 1), new Vector2(50, -52), new Vector2(0.5f)));
        bar.Add(Kit.Label("dev_title", Theme.TitleSize, name: "Title").At(new Vector2(0, 1), new Vector2(110, -36), new Vector2(0, 0.5f)));
        foreach (var tab in tabs) bar.Add(tab);
        return bar;
    }

    private static Node Tab(string name, string term, int index) =>
        Kit.Button(name, Style.Quiet, text: term, width: 118).At(new Vector2(0, 1), new Vector2(110 + 59 + index * 124, -96), new Vector2(0.5f));

    /// <summary>A white card that a tool's immediate-mode panel takes for its screen, at a top and height in units, full width unless cut.</summary>
    private static Node Frame(string name, float top, float height, Component tool, float fontSize = 15, bool followEnd = false, float right = 0, float pinnedTop = 0)
    {
        var frame = new GuiFrame
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = new Vector2(1, 0),
            Margin = new Vector4(Side, top, Side + right, -(top + height)),
            Padding = 14,
            Background = Theme.Card,
            BackgroundOutset = Theme.CardShadow,
            FontSize = fontSize,
            FollowEnd = followEnd,
            PinnedTop = pinnedTop,
            TextColor = Color.White,
            ButtonColor = Theme.Beauty,
            BoxColor = Theme.LavenderDeep,
            FieldColor = Theme.Lavender,
            FieldTextColor = Theme.Plum,
            ThumbColor = Theme.PlumSoft,
            ButtonShape = Theme.Pill(Color.White, Color.Hex(0xDDD3E6), 36, 0, 3),
            FieldShape = Theme.Pill(Color.White, Color.White, 36, 0, 0),
        };
        return new Node(name) { frame, tool };
    }

    /// <summary>"/ScenesFbxHolder": one room model shown at a time, each a stage with its room's furniture slots.</summary>
    private static Node Rooms()
    {
        var holder = new Node(Test_ResourceMgr.HOLDER);
        holder.Add(Room("LivingRoom", ("T_sofa", new Vector3(-0.15f, 0, 0.9f), 180), ("T_tv", new Vector3(-1.05f, 0, -0.4f), 200), ("T_lamp", new Vector3(1.3f, 0, 0.8f), 180), ("T_carpet", new Vector3(0, 0, -0.2f), 0)));
        holder.Add(Room("DiningRoom", ("T_table", new Vector3(-0.3f, 0, 0.2f), 0), ("T_chair", new Vector3(-0.3f, 0, -0.6f), 0), ("T_fridge", new Vector3(1.0f, 0, 0.85f), 200)).Hidden());
        // The bedroom's pieces stand tall, the curtain hanging from a ceiling: a smaller model keeps them under the tabs.
        var bedroom = Room("BedRoom", ("T_bed", new Vector3(-0.45f, 0, 0.3f), 0), ("T_wardrobe", new Vector3(1.05f, 0, 0.85f), 200), ("T_curtain", new Vector3(-0.3f, 0, 1.5f), 0));
        bedroom.Transform.LocalScale = new Vector3(0.72f);
        holder.Add(bedroom.Hidden());
        return holder;
    }

    private static Node Room(string name, params (string Type, Vector3 At, float Yaw)[] slots)
    {
        var room = new Node(name) { new Node("Stage") { new MeshRenderer(DevArt.Stage, new Material { Shading = Shading.Unlit }) } };
        foreach (var (type, at, yaw) in slots)
        {
            var slot = RoomSlots.Slot(type, at);
            slot.Transform.LocalEuler = new Vector3(0, yaw, 0);
            room.Add(slot);
        }
        return room;
    }

    private static Node Heading(string term) => Kit.Label(term, 22, name: "Heading").At(new Vector2(0, 1), new Vector2(22, -14), new Vector2(0, 1));

    private static Node Card(string name, float top, float height, float left = Side, float width = 480 - 2 * Side, params Node[] children) =>
        Kit.Card(name, new Vector2(width, height), children).At(new Vector2(0, 1), new Vector2(left, -top), new Vector2(0, 1));

    /// <summary>The runner and the button tagged "Player" that sets her running and stops her.</summary>
    private static Node Runner()
    {
        const float width = 480 / 2 - Side - 4;
        var sprite = new Node(TestRun.SPRITE_NAME) { new Widget(new Vector2(100)), new Sprite(DevArt.Runner) { Uv = new Rect(0, 0, 1f / DevArt.RunnerFrames, 1) }, new SpriteFrames(DevArt.Runner, DevArt.RunnerFrames) };
        var player = new Node("RunButton")
        {
            new Widget(new Vector2(72)),
            new Sprite(Style.Round.Art, SpriteMode.Simple) { Outset = new Vector4(Theme.ButtonShadow) },
            new Node("Icon") { new Widget(new Vector2(38)), new Sprite(Icons.Get(Icons.Footsteps)) },
        };
        player.Tag = TestRun.PLAYER_TAG;
        player.Add(Kit.Label("dev_run", 18, name: "Text").At(new Vector2(0.5f, 0), new Vector2(0, -2), new Vector2(0.5f, 1)));
        return Card("RunnerCard", BarHeight + 6, 150, left: 480 / 2 + 4, width: width, children:
        [
            new Node("TestRun") { new Widget(), new TestRun() },
            sprite.Sized(120, 120).At(new Vector2(0, 0.5f), new Vector2(72, 0), new Vector2(0.5f)),
            player.At(new Vector2(1, 0.5f), new Vector2(-58, 10), new Vector2(0.5f)),
        ]);
    }

    /// <summary>The translated greeting, the list of languages and the button that asks for the words again.</summary>
    private static Node Words()
    {
        var label = new Label(Localization.Get(DevTexts.Greeting)) { FontSize = 24, Color = Theme.Plum, Wrap = true, Align = TextAlign.Left };
        var words = new Node("Greeting") { new Widget(new Vector2(420, 70)), label };
        var translator = new MyLocalization { _MyKey = DevTexts.Greeting, _Mylable = label, _MyLanguage = "" };
        var languages = Languages(translator);
        return Card("WordsCard", 300, 190, children:
        [
            Heading("dev_words"),
            new Node("Translator") { new Widget(), translator },
            words.At(new Vector2(0, 1), new Vector2(24, -46), new Vector2(0, 1)),
            Kit.Button("Translate", Style.Primary, translator.ChangedLabelText, text: "dev_translate", width: 170).At(new Vector2(1, 0), new Vector2(-22 - 85, 46), new Vector2(0.5f)),
            languages.At(new Vector2(0, 0), new Vector2(22 + 105, 46), new Vector2(0.5f)),
        ]);
    }

    /// <summary>A pill showing the language, which opens a list of the two below it; a pick turns the words to that language.</summary>
    private static Node Languages(MyLocalization translator)
    {
        var value = new Label("English") { FontSize = Theme.ButtonTextSize, Color = Theme.Plum };
        var list = new Node("Choices") { new Widget(new Vector2(210, 2 * Style.PillHeight + 10)) };
        list.Add(Kit.Button("English", Style.Quiet, text: "dev_english", width: 210).At(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(0.5f, 1)));
        list.Add(Kit.Button("Chinese", Style.Quiet, text: "dev_chinese", width: 210).At(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(0.5f, 0)));
        var popup = new PopupList { ValueLabel = value, List = list, Value = "English" };
        popup.Items.AddRange(["English", "Chinese"]);
        translator._MyPopList = popup;
        popup.Picked += item =>
        {
            Localization.Language = item == "Chinese" ? "zh" : Localization.Fallback;
            translator.ChangedLabelText();
        };
        var button = new Button(popup.Toggle);
        var node = new Node("Languages")
        {
            new Widget(new Vector2(210, Style.PillHeight)),
            new Sprite(Style.Quiet.Art) { Outset = new Vector4(Theme.ButtonShadow) },
            button,
            popup,
            new Node("Value") { new Widget(), value }.Stretched(),
            list.At(new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(0.5f, 1)).Depth(10),
        };
        return node;
    }

    /// <summary>The purse, the field for an amount and the button that credits it.</summary>
    private static Node Coins()
    {
        var money = new InputMoneyTest();
        var field = Kit.TextField("MoneyInput", "dev_coins_hint", maxLength: 11, submitted: _ => money.InputMoney(), width: 250);
        money.UIMoneyInput = field.GetComponent<TextInput>();
        var count = new Label("0") { FontSize = 24, Color = Theme.Plum, Align = TextAlign.Left };
        var purse = new Node("Purse")
        {
            new Widget(new Vector2(150, 48)),
            new Sprite(Theme.Pill(Color.White, Theme.LavenderDeep, 48, Theme.ButtonShadow, 3)) { Outset = new Vector4(Theme.ButtonShadow) },
            new Node("Coin") { new Widget(new Vector2(34)), new Sprite(Icons.Get(Icons.Coin)) }.At(0, 0.5f, 26, 1),
            new Node("Count") { new Widget(new Vector2(84, 40)), count, new CoinCount(count) }.At(0, 0.5f, 70, 1),
        };
        return Card("CoinsCard", 502, 140, children:
        [
            Heading("dev_coins"),
            new Node("InputMoney") { new Widget(), money },
            purse.At(new Vector2(1, 1), new Vector2(-22 - 75, -30), new Vector2(0.5f)),
            field.At(new Vector2(0, 0), new Vector2(22 + 125, 48), new Vector2(0.5f)),
            Kit.Button("Add", Style.Primary, money.InputMoney, text: "dev_add", width: 150).At(new Vector2(1, 0), new Vector2(-22 - 75, 48), new Vector2(0.5f)),
        ]);
    }

    /// <summary>The countdown under its card, which it hides when it ends, with the sparkles that play then.</summary>
    private static Node Upgrade(Node effect)
    {
        var upgrade = new TestUpgradeFur { CountTotal = 90 };
        var left = new Label(TestUpgradeFur.FormatLeft(upgrade.CountTotal)) { FontSize = 30, Color = Theme.Plum, Align = TextAlign.Left };
        var bar = Kit.ProgressBar("Progress", 0, Theme.Coins, width: 420, height: 24);
        upgrade.L_TimeCountShow = left;
        upgrade.P_TimeProgressBar = bar.GetComponent<ProgressBar>();
        upgrade.UpgradeEffect = effect.GetComponent<ParticleEmitter>();
        return Card("UpgradeCard", 654, 190, children:
        [
            Heading("dev_upgrade"),
            new Node("Countdown") { new Widget(), upgrade },
            new Node("TimeLeft") { new Widget(new Vector2(200, 48)), left }.At(new Vector2(0, 1), new Vector2(24, -62), new Vector2(0, 1)),
            bar.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(0.5f)),
            Kit.Button("StartPause", Style.Primary, upgrade.StartCount, text: "dev_start_pause", width: 200).At(new Vector2(1, 1), new Vector2(-22 - 100, -86), new Vector2(0.5f)),
        ]);
    }
}
