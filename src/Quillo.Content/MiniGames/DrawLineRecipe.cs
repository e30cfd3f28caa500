/*
 * Builds the draw-line scene in stages: Recipe holds Build, which adds the backdrop, the girl and
 * the sound sources, then a node for each mission, then the whole interface. One GameManager and
 * one UIEvents are created before the interface, so that labels, panels, grid nodes and button
 * handlers can be wired to them as they are made. Both enter the scene last, when the nodes they
 * were given are in place. The node methods near the end are handed over as templates for the
 * board's cells, lines, line pieces and dots.
 */
using System.Globalization;
using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.DrawLine;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The draw-line puzzle, a flower bed in a greenhouse: the level's buds on a checked bed under the level, cup and coin counts and the
/// countdown; the girl below it, who cheers a won bed and winces when the time runs out; the time-out, exit and result panels; and
/// the cover that shows a won bed before the next one.
/// </summary>
public static class DrawLineRecipe
{
    /// <summary>
    /// Taken from UIEvents, so the name the recipe is registered under and the one UIEvents holds
    /// cannot drift apart.
    /// </summary>
    public const string Name = UIEvents.SceneName;

    /// <summary>The side of the bed's square of cells, in UI units.</summary>
    public const float GridSide = 420;

    /// <summary>Units at the bottom of the screen that the cover leaves open.</summary>
    private const float CoverGap = 200;

    /// <summary>Each mission's colour, for the marker before a dot is pressed.</summary>
    private static readonly Color[] MissionColours = [Color.Hex(0x9FE3C0), Color.Hex(0x9FD8F5), Color.Hex(0xFFC9A0), Color.Hex(0xCDB8F7)];

    /// <summary>
    /// Steps equals the number of yields in Build, three; adding or removing a yield means changing
    /// both.
    /// </summary>
    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    /// <summary>
    /// An iterator: nothing in it runs until the caller enumerates it, and each yield hands control
    /// back between stages. Locals such as girl and manager live on across the yields, which is how
    /// a later stage can wire up what an earlier one made.
    /// </summary>
    private static IEnumerable<object?> Build(Scene scene)
    {
        // The girl's corner of the greenhouse, seen from the front; the bed's interface lies over its top.
        scene.Add(MiniGameKit.Camera(Color.Hex(0xFFF0F5), new Vector3(0, 2.5f, -5), new Vector3(0, 0, 0), fieldOfView: 40));
        var backdrop = new Node("Greenhouse") { new SpriteRenderer(DrawLineArt.Greenhouse) };
        // The same height as the camera, 2.5, and at depth 3, so that from the camera at -5 the
        // picture stands behind the girl at 0.
        backdrop.Transform.LocalPosition = new Vector3(0, 2.5f, 3);
        backdrop.Transform.LocalScale = new Vector3(0.7f);
        // Mirrored wings of the picture reach past a portrait window on either side.
        scene.Add(backdrop);
        var girl = MiniGameKit.Girl(new Vector3(0, 0, 0), 180);
        scene.Add(girl);
        // The first source sings the greenhouse's song; the second plays the board's sounds.
        scene.Add(new Node("AudioSources") { new AudioSource(), new DrawLineMusic(), new AudioSource { Volume = 0.8f } });
        yield return null;

        var missions = new Node("Missions");
        // The index also picks the mission's colour, so MissionColours needs at least as many
        // entries as there are missions; both have four now, and a fifth mission alone would throw
        // here. Node names count from 1: index 0 becomes "Mission-1".
        for (int m = 0; m < DrawLineLevels.Missions.Count; m++)
        {
            // One number serves for rows and columns because the boards are square. Pairs checks a
            // board against its own row count, not against this size, so the two have to agree in
            // the table. Levels parses the mission's boards at once, so a malformed one throws
            // while the scene is being built, not when its level is reached.
            int size = DrawLineLevels.Missions[m].Size;
            missions.Add(new Node("Mission-" + (m + 1).ToString(CultureInfo.InvariantCulture))
            {
                new LevelsManager { defaultSprite = DrawLineArt.Bud, numberOfRows = size, numberOfCols = size, levels = DrawLineLevels.Levels(m, DrawLineArt.Bud, DrawLineArt.Flower) },
                new Mission { missionColor = MissionColours[m] },
            });
        }
        scene.Add(missions);
        yield return null;

        // Has no node yet: the code below fills in the remaining fields as it makes the widgets.
        // The templates are given methods, not finished nodes, and color_cell gets its own copy of
        // the palette, so that writing to it cannot change the shared PairColours.
        var manager = new GameManager
        {
            gridCellPrefab = new Template("GridCell", Cell),
            gridLinePrefab = new Template("Line", LineNode),
            cellContentPrefab = new Template("Dot", DotNode),
            color_cell = [.. DrawLineArt.PairColours],
            obj_value = missions,
            waterBubbleSFX = DrawLineSounds.Step,
            connectedSFX = DrawLineSounds.Connect,
            levelCompleteSFX = DrawLineSounds.Win,
            timeOutSFX = DrawLineSounds.TimeOut,
            girlAnimation = girl.GetComponent<GirlAnimationControl>(),
        };
        // Needed this early because the buttons below take its methods as their handlers; its
        // panels and result filler are set further down.
        var events = new UIEvents { _manager = manager };

        // Makes an icon with a number beside it and hands the number's label back through the out
        // parameter, for the caller to wire up. The name goes to the number's node and, with
        // "Stat" added, to the whole. The icon takes the first 50 units and 4 stay free on the
        // right, so the default width of 118 leaves 64 for the number and a width of 100 leaves
        // 46.
        Node Stat(string name, string svg, out Label label, float width = 118)
        {
            var number = new Node(name) { new Widget(), new Label("0") { FontSize = 24, Align = TextAlign.Left, Color = Theme.Plum } };
            label = number.GetComponent<Label>()!;
            return new Node(name + "Stat")
            {
                new Widget(new Vector2(width, 50)),
                Kit.Icon("Icon", Icons.Get(svg, 72), 38).At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(0, 0.5f)),
                number.Sized(width - 54, 40).At(new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(0, 0.5f)),
            };
        }

        // Sizes the card from the stat it wraps, 12 wider and 6 higher: a stat of 118 by 50 gets a
        // card of 130 by 56. The stat must therefore have its final size before it comes here.
        Node Pill(Node stat) => new Node(stat.Name + "Pill")
        {
            new Widget(stat.Widget().Size + new Vector2(12, 6)),
            new Sprite(Theme.Card) { Outset = new Vector4(Theme.CardShadow) },
            stat.At(new Vector2(0.5f), Vector2.Zero),
        };

        // The top: the way out, the level, the coins; below them the cups, the time left and the best.
        var level = new Node("CurrentLevel") { new Widget(), new Label("Level 1") { FontSize = 28, Color = Theme.Plum } };
        manager.currentlevel = level.GetComponent<Label>();
        var levelCard = new Node("LevelCard")
        {
            new Widget(new Vector2(170, 58)),
            new Sprite(Theme.Card) { Outset = new Vector4(Theme.CardShadow) },
            level.Sized(160, 44).At(new Vector2(0.5f), Vector2.Zero),
        };
        var coins = Pill(Stat("Coin", Icons.Coin, out var coinLabel));
        var cups = Pill(Stat("Cup", DrawLineArt.CupSvg, out var cupLabel, 96));
        var best = Pill(Stat("Best", DrawLineArt.CrownSvg, out var bestLabel, 96));
        manager.coin = coinLabel;
        manager.cup1 = cupLabel;
        manager.cup2_best = bestLabel;

        var bar = Kit.ProgressBar("Countdown", 1, Theme.Cleanliness, width: 170, height: 22);
        manager.progress = bar.GetComponent<ProgressBar>();
        var elapsed = new Node("Time") { new Widget(), new Label { FontSize = 16, Color = Theme.PlumSoft } };
        var timer = new Timer2 { uiText = elapsed.GetComponent<Label>() };
        // Added in a second step because the timer needs the label of the very node it sits on,
        // which exists only once that node is built.
        elapsed.Add(timer);
        manager.timer = timer;
        // The bar and the time text both start at 42 and are 170 wide, so they line up one above
        // the other and end at 212, 4 units short of the card's 216.
        var countdown = new Node("TimeLeft")
        {
            new Widget(new Vector2(216, 56)),
            Kit.Icon("Clock", Icons.Get(DrawLineArt.ClockSvg, 72), 36).At(new Vector2(0, 0.5f), new Vector2(18, 6)),
            bar.At(new Vector2(0, 0.5f), new Vector2(42, 8), new Vector2(0, 0.5f)),
            elapsed.Sized(170, 20).At(new Vector2(0, 0.5f), new Vector2(42, -16), new Vector2(0, 0.5f)),
        };

        // The bed: squares, then lines, then the cells with their dots, and the marker over all.
        var marker = new Node("DraggingElement")
        {
            new Widget(new Vector2(60)),
            new Sprite(DrawLineArt.Glow, SpriteMode.Simple),
            new Node("ColorsEffect") { new SparkleTrail() },
        }.Hidden();
        // Other code relies on this shape. SparkleTrail climbs from its node to the marker and on
        // to this grid, where it adds its sparkles, so the marker must stay a direct child.
        // BloomBurst places its sparkles by the offsets of the cells, so "Blooms" has to cover the
        // same area as "Contents".
        var gridNode = new Node("Grid")
        {
            new Widget(new Vector2(GridSide)),
            new Node("Squares") { new Widget(), new BoardSquares() }.Stretched(),
            new Node("GridTopPivot") { new Widget(Vector2.Zero) }.At(new Vector2(0, 1)),
            new Node("GridBottomPivot") { new Widget(Vector2.Zero) }.At(new Vector2(1, 0)),
            new Node("GridLines") { new Widget() }.Stretched(),
            new Node("Contents") { new Widget() }.Stretched(),
            new Node("Blooms") { new Widget(), new BloomBurst() }.Stretched(),
            marker,
        };
        // The outset matches the empty margin around the card in the Bed art, 14 at the sides, 12
        // above and 16 below of 120, so the card's face fills the widget's 460 units and only the
        // shadow falls outside. The grid's 420 leaves 20 on each side: 6 of leafy border and 14 of
        // white. FitBoard divides by this 460, so a screen 712 units tall gives (712 - 174 - 170)
        // / 460 = 0.8.
        var board = new Node("Board")
        {
            new Widget(new Vector2(GridSide + 40)),
            new Sprite(DrawLineArt.Bed) { Outset = new Vector4(14, 16, 14, 12) },
            new FitBoard(),
            gridNode.At(new Vector2(0.5f), Vector2.Zero),
        };
        manager.grid = gridNode;
        // Looked up by name, so these strings must match the node names given above; the compiler
        // will not notice a rename.
        manager.gridContentsTransform = gridNode.Find("Contents");
        manager.gridTopPivotTransform = gridNode.Find("GridTopPivot");
        manager.gridBottomPivotTransform = gridNode.Find("GridBottomPivot");
        manager.gridLinesTransfrom = gridNode.Find("GridLines");
        manager.draggingElement = marker;
        manager.draggingElementSpriteRenderer = marker.GetComponent<Sprite>();

        // The time-out panel: the run so far, and a fresh try at the same bed or the way out.
        var overStats = new Node("Stats")
        {
            new Widget(new Vector2(340, 54)),
            Stat("CupOver", DrawLineArt.CupSvg, out var cupOver, 100).At(new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(0.5f)),
            Stat("BestOver", DrawLineArt.CrownSvg, out var bestOver, 100).At(new Vector2(0.5f), new Vector2(10, 0), new Vector2(0.5f)),
            Stat("CoinOver", Icons.Coin, out var coinOver, 100).At(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(0.5f)),
        };
        manager.cup1_over = cupOver;
        manager.cup2_over = bestOver;
        manager.coin_over = coinOver;
        var over = Kit.Panel("TimeOutPanel", "dl_timeout_title",
            Kit.Icon("Clock", Icons.Get(DrawLineArt.ClockSvg, 160), 84),
            Kit.Label("dl_timeout_text", width: 330, name: "Text"),
            overStats,
            Kit.Button("Retry", Style.Primary, events.LoadGameScene, text: "dl_retry", icon: Icons.Get(DrawLineArt.CanSvg, 72)),
            Kit.Button("Leave", Style.Quiet, events.BackTOSelectGameScene, text: "dl_leave")).Hidden();
        manager.over_obj = over;

        var exitPanel = MiniGameKit.ExitPanel(events.ButtonYes, events.ButtonNo);
        var result = MiniGameKit.Result(events.LoadGameScene, events.BackTOSelectGameScene);
        events._obj_isexit = exitPanel;
        events._obj_result = result.Root;
        // Runs when the filler is called, not now, so it reads the run's cups and coins as they
        // stand then. With no cups the title is "mg_game_over"; with one or more it is
        // "mg_result_title".
        events.resultFiller = () => MiniGameKit.ShowResult(result, GameDrawLineData.Current_Cup > 0 ? "mg_result_title" : "mg_game_over", GameDrawLineData.Current_Cup, Prefs.GetInt(GameManager.CupPref), GameDrawLineData.Current_Coin);

        // The cover: a wash of mint over everything, with the news of a won bed while it runs.
        var winStats = new Node("Stats")
        {
            new Widget(new Vector2(260, 54)),
            Stat("CupWin", DrawLineArt.CupSvg, out var cupWin, 100).At(new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(0.5f)),
            Stat("CoinWin", Icons.Coin, out var coinWin, 100).At(new Vector2(1, 0.5f), new Vector2(-50, 0), new Vector2(0.5f)),
            new RunTally { Cups = cupWin, Coins = coinWin },
        };
        var winCard = Kit.Card("WinCard", new Vector2(360, 330),
            Kit.Icon("Cup", Icons.Get(DrawLineArt.CupSvg, 200), 110).At(new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(0.5f)),
            Kit.Icon("SparkleLeft", DrawLineArt.SparkleTexture, 34).At(new Vector2(0.5f, 1), new Vector2(-84, -60), new Vector2(0.5f)),
            Kit.Icon("SparkleRight", DrawLineArt.SparkleTexture, 24).At(new Vector2(0.5f, 1), new Vector2(80, -104), new Vector2(0.5f)),
            Kit.Label("dl_win", Theme.TitleSize, name: "Title").At(new Vector2(0.5f, 1), new Vector2(0, -162), new Vector2(0.5f)),
            Kit.Label("dl_win_text", width: 300, name: "Text").At(new Vector2(0.5f, 1), new Vector2(0, -214), new Vector2(0.5f)),
            winStats.At(new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(0.5f))).Hidden();
        // The win card is both a child of the cover and its RunningContent, and starts hidden, so
        // the cover that is up when the scene opens is plain.
        var cover = new Node("BlackArea")
        {
            new Widget(),
            new Sprite { Color = Color.Hex(0xEAF8F0, 0.97f) },
            new BlackArea { RunningContent = winCard },
            winCard.At(new Vector2(0.5f), new Vector2(0, 30)),
        };
        // Down to the bed's lower edge, so that the girl below can be seen cheering.
        cover.Widget().SetAnchors(Vector2.Zero, Vector2.One);
        // With anchors stretched over the whole parent, the size is a difference from the
        // parent's: 200 less in height. Moving the centre up by half of that keeps the top edge in
        // place, so on a canvas 960 units high the cover runs from 200 to 960.
        cover.Widget().Size = new Vector2(0, -CoverGap);
        cover.Widget().Offset = new Vector2(0, CoverGap / 2);
        cover.Widget().Alpha = 1;

        // The board hangs by its top edge at -174, the same figure as FitBoard's default Top; move
        // one and the other must follow. Hanging from the top also means that a shrunken board
        // frees its room below, for the girl. The cover comes last, so as to lie over the panels.
        scene.Add(Kit.CanvasRoot("GameScene",
            MiniGameKit.ExitButton(events.ButtonIsExitGame).At(new Vector2(0, 1), new Vector2(42, -44), new Vector2(0.5f)),
            levelCard.At(new Vector2(0.5f, 1), new Vector2(0, -46), new Vector2(0.5f)),
            coins.At(new Vector2(1, 1), new Vector2(-76, -46), new Vector2(0.5f)),
            cups.At(new Vector2(0, 1), new Vector2(70, -140), new Vector2(0.5f)),
            countdown.At(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(0.5f)),
            best.At(new Vector2(1, 1), new Vector2(-70, -140), new Vector2(0.5f)),
            board.At(new Vector2(0.5f, 1), new Vector2(0, -174), new Vector2(0.5f, 1)),
            over,
            exitPanel,
            result.Root,
            cover));
        yield return null;

        scene.Add(new Node("UIEvents") { events });
        scene.Add(new Node("GameManager") { manager });
    }

    private static Node Cell()
    {
        // Hidden at first, since BoardSquares already paints the checked bed; it shows only if
        // something reveals it.
        var background = new Node("background") { new Widget(), new Sprite(DrawLineArt.Square) }.Stretched(3).Hidden();
        var node = new Node("GridCell") { new Widget(), new GridCell(), background };
        node.Tag = "GridCell";
        return node;
    }

    private static Node LineNode()
    {
        var node = new Node("Line") { new Widget(), new Line { linePiecePrefab = new Template("LinePiece", PieceNode) } }.Stretched();
        // The tag differs from the node's name, "Line", so a search by one will not match the
        // other.
        node.Tag = "GridLine";
        return node;
    }

    private static Node PieceNode() => new("LinePiece") { new Widget(), new Sprite(DrawLineArt.Ribbon), new LinePiece() };

    private static Node DotNode()
    {
        // DotNumberFit finds this node by the name "Number" and resets the font size to half the
        // dot's height, but at least 12: a dot 40 high gets 20, one 20 high gets 12. The 24 here
        // is only a starting value.
        var number = new Node("Number") { new Widget(), new Label { FontSize = 24, Effect = TextEffect.Outline, EffectColor = Color.White.WithAlpha(0.85f) } }.Stretched();
        number.Widget().Offset = new Vector2(0, 1);
        var node = new Node("Dot") { new Widget(), new Sprite(DrawLineArt.Bud, SpriteMode.Simple), new DotNumberFit(), number };
        node.Tag = "GridCellContent";
        return node;
    }

    // The run's cups and coins on the cover, as they stand once the bed is won.
    private sealed class RunTally : Component
    {
        public Label? Cups { get; init; }
        public Label? Coins { get; init; }

        protected override void Update()
        {
            // Written again each frame, so the card needs no signal when the totals change. The
            // current culture is used because players read this, unlike the mission node names.
            if (Cups is not null) Cups.Text = GameDrawLineData.Current_Cup.ToString(CultureInfo.CurrentCulture);
            if (Coins is not null) Coins.Text = GameDrawLineData.Current_Coin.ToString(CultureInfo.CurrentCulture);
        }
    }
}
