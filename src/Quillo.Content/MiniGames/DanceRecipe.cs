/*
 * Builds the scene of the dance mini-game as a tree of nodes and joins its controllers to one
 * another; it holds no playing state itself. Build makes the world first, then the controllers and
 * playing widgets, then the panels, and last hangs the widgets in one column under the UI root.
 * Each helper makes one part and returns its node together with the controller, and sometimes a
 * hand position, that Build still has to pass on. DanceControl is the hub: nearly every part is
 * given it when made, and it gets its references to them back by assignment. Order matters,
 * because a part can be passed on only once it exists.
 */
using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Dance;

namespace Quillo.Content.MiniGames;

/// <summary>
/// "GameDance", the dance stage: Lumiora on a round platform of glowing tiles under an arch of bulbs, the timing bar and the song at
/// the top, the arrows to press below her, the four arrow buttons and the big beat drum at the bottom, and the panels around a
/// dance: the start card, song and level, the countdown, the fail dialog and the results with their medal.
/// </summary>
public static class DanceRecipe
{
    /// <summary>
    /// The scene's name as the recipe registers it; code that opens the stage by name has to use
    /// the same string.
    /// </summary>
    public const string Name = "GameDance";

    /// <summary>UI units: an arrow slot of the display, and an arrow button.</summary>
    private const float Slot = 54, SlotGap = 6, ArrowButton = 78;

    private static readonly Color Backdrop = Color.Hex(0x2F2150);

    /// <summary>
    /// Steps matches the three stretches of work that the two yields in Build mark off. Adding or
    /// removing a yield there means changing this count too.
    /// </summary>
    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    /// <summary>
    /// An iterator, so nothing here runs until the recipe is enumerated, and each `yield return
    /// null` hands control back between stretches of building. Local variables live across the
    /// yields, which lets the last stretch wire up parts made in the first.
    /// </summary>
    private static IEnumerable<object?> Build(Scene scene)
    {
        // Started before anything else so that the background work gets a head start. DanceArt's
        // pictures and meshes sit behind Lazy values: if the lines below ask for one that is still
        // being made, they wait for that one result instead of building a second.
        DanceSongs.Warm();
        _ = DanceSounds.Warm();
        _ = DanceArt.Warm();
        var camera = MiniGameKit.Camera(Backdrop, new Vector3(0, 1.75f, -5.3f), new Vector3(13, 0, 0), 40);
        camera.GetComponent<Camera>()!.Far = 60;
        scene.Add(camera);
        scene.Add(new Node("Stage") { new MeshRenderer(DanceArt.Stage, new Material { Shading = Shading.Unlit }) });
        // The glow is a mesh of its own because its colours are partly transparent: it needs alpha
        // blending, while the stage is drawn without it. Both are unlit, since the stage's light
        // is already baked into its vertex colours.
        scene.Add(new Node("StageGlow") { new MeshRenderer(DanceArt.Glow, new Material { Shading = Shading.Unlit, Blend = Blend.Alpha }) });
        // Her feet go at StageTop, the height of the platform, so raising the platform in DanceArt
        // raises her with it.
        var girl = MiniGameKit.Girl(new Vector3(0, DanceArt.StageTop, 0), 180);
        // The stage moves her by its own clips only.
        girl.GetComponent<GirlAnimationControl>()!.Enabled = false;
        // Both points are children of the girl, so their positions are offsets from her feet and
        // they go where she goes. The popups are given them as anchors.
        var popupPoint = Point("PopupPoint", new Vector3(0, 1.92f, 0));
        var comboPoint = Point("ComboPoint", new Vector3(-0.62f, 1.3f, 0));
        girl.Add(popupPoint);
        girl.Add(comboPoint);
        // Clips maps the names on the left to the names of her animation clips on the right, so a
        // clip can be swapped here without touching the left-hand names.
        var dancer = new DanceGirl
        {
            _dancegirl = girl.GetComponent<Animator>(),
            _top = girl,
            Clips = new Dictionary<string, string>
            {
                ["DanceBegin"] = "dance_idle",
                ["DanceReady"] = "dance_ready",
                ["Dance1"] = "dance_01",
                ["Win"] = "dance_win",
                ["DanceEndReady"] = "dance_end",
                ["Miss"] = "dance_miss",
            },
        };
        girl.Add(dancer);
        scene.Add(girl);
        // The point the roaming camera is aimed at: 0.6 above the floor, so 0.35 above the
        // platform's top at 0.25.
        var aim = Point("CameraTarget", new Vector3(0, 0.6f, 0));
        scene.Add(aim);
        var switcher = new CameraSwitcher { target = aim, interval = 2.4f, stability = 0.6f, rotationSpeed = 2.5f, minDistance = 0.5f, fovCurve = (new Vector2(4, 42), new Vector2(7, 36)) };
        // Places for the roaming camera, all on the negative z side, in front of the arch and
        // wall. They lie about 4.7 to 5.9 units from the aim point; the first, for example, is off
        // by (-3.2, 1.4, -4.8), which is 5.9 units.
        Vector3[] views = [new(-3.2f, 2.0f, -4.8f), new(3.4f, 1.5f, -4.6f), new(0, 3.0f, -5.4f), new(-1.8f, 1.0f, -4.3f), new(2.0f, 2.4f, -4.1f), new(0, 1.3f, -5.0f)];
        foreach (var (view, i) in views.Select((v, i) => (v, i)))
        {
            // The views become nodes because the switcher takes its points as nodes, in the order
            // of the array.
            var point = Point("View" + i, view);
            scene.Add(point);
            switcher.points.Add(point);
        }
        camera.Add(switcher);
        // Holds the camera node and the girl, with a ready position a little lower and nearer than
        // the opening one: height 1.35 against 1.75, and z -4.7 against -5.3.
        var cameraControl = new DanceCameraControl { _maincamera = camera, _dancegirl = girl, ReadyPosition = new Vector3(0, 1.35f, -4.7f), ReadyAngles = new Vector3(9, 0, 0) };
        yield return null;

        // Music and effects have separate sources, so that a short sound does not share the song's
        // source or its volume of 0.8.
        var music = new AudioSource { Volume = 0.8f };
        var effects = new AudioSource();
        // The sound manager and DanceControl refer to each other. The manager is made first
        // without its control, and the missing reference is filled in as soon as the control
        // exists.
        var sound = new DanceSoundManager { _musicsources = music, _soundsourece = effects, _BgMusic = DanceSongs.Clips, _begingready = DanceSounds.Ready, _endready = DanceSounds.End };
        var back = new SceneChangerBehaviourScript { _IsBack = true, _IsHotSpot = false };
        var control = new DanceControl { _dancegirl = dancer, _dancesoundmanager = sound, _dancecameracontrol = cameraControl, ExitSwitcher = back };
        sound._dancecontrol = control;
        scene.Add(new Node("Dance") { control, cameraControl, back });
        scene.Add(new Node("Music") { music, sound });
        scene.Add(new Node("Effects") { effects });

        // Created empty because the top bar, the buttons and the start panel each take it. Its
        // hand, hint and targets are filled in near the end, when the widgets it points at have
        // been built.
        var tutorial = new DanceHowToPlay();
        var top = TopBar(control, tutorial);
        var arrows = ArrowDisplay();
        // Needs both the timing bar and the arrow display, so it comes after them; the bar's
        // reference back to it is set on the next line. The buttons take it as well and so must be
        // built later.
        var progress = new DanceProgressControl { _topprogress = top.Bar, _downprogress = arrows.Display, _dancecontrol = control, _dancehowtoplay = tutorial };
        top.Bar._danceprogresscontrol = progress;
        var playing = new Node("Progress") { new Widget(), progress, top.Node, arrows.Node }.Stretched();
        control._danceprogresscontrol = progress;

        var buttons = Buttons(control, progress, tutorial);
        control._dancebuttoncontrol = buttons.Control;
        var popups = Popups(control, popupPoint, comboPoint);
        control._dancepanelshoweffect = popups.Effect;
        yield return null;

        // The settings panel comes before the start panel, because the start panel keeps a
        // reference to it for its settings button.
        var set = SettingsPanel(control);
        var begin = StartPanel(control, set.Panel, tutorial);
        control._panelbegin = begin.Panel;
        var countdown = Countdown(control);
        control._dancepanelready = countdown.Panel;
        var veil = Veil(control);
        control._dancepanelbegin = veil.Fade;
        var fail = FailDialog(control);
        control._dancefaildialog = fail.Dialog;
        var results = Results(control);
        control._panelend = results.Panel;

        // Anchored at the bottom left, the corner the three target positions are measured from.
        // The pivot (0.2, 0.9) is near the picture's top left, so most of the hand hangs to the
        // right of and below its target. Its Depth is the highest used here: 950, against 800 for
        // the exit button and 700 for the veil.
        tutorial._panshouzhi = Kit.Icon("Hand", Icons.Get(DanceArt.Hand, 128), 72).At(Vector2.Zero, Vector2.Zero, new Vector2(0.2f, 0.9f)).Depth(950);
        // What to do, on a little card above the hand, clear of the button it points at.
        var hint = new Node("HintText") { new Widget(new Vector2(236, 56)), new Label("") { FontSize = 17, Color = Theme.Plum, Wrap = true } };
        // The card is a child of the hand and moves with it. Its middle is 290 units above the
        // hand's top edge, and at 72 units high its foot is still 254 above that edge.
        tutorial._panshouzhi.Add(C(Kit.Card("Hint", new Vector2(256, 72), C(hint, 0.5f, 0.5f, 0, 0)), 0.5f, 1, 40, 290));
        tutorial.Hint = hint.GetComponent<Label>();
        // One term for each target, in the same order as the three positions set below: start,
        // arrow, beat. Keep the two lists in step.
        tutorial.HintTerms = ["dance_hint_start", "dance_hint_arrow", "dance_hint_beat"];
        tutorial._uparrow = buttons.Up.Node;
        tutorial._button_up = buttons.Up.Node;
        tutorial._throw = buttons.Beat.Node;
        // Where the hand points, in units from the bottom left: the start button, the up arrow, the beat drum.
        tutorial._positon1 = begin.StartAt;
        tutorial._positon2 = buttons.UpAt;
        tutorial._positon3 = buttons.BeatAt;
        scene.Add(new Node("HowToPlay") { tutorial });

        // FitColumn governs the column that all the widgets share. The hand positions count 240 as
        // its middle, so they rely on a column 480 units wide.
        scene.Add(Kit.Root("DanceUI", new Node("Column")
        {
            new Widget(), new FitColumn(),
            playing,
            buttons.Node,
            popups.Node,
            MiniGameKit.ExitButton(control.Leave).At(new Vector2(0, 1), new Vector2(42, -46), new Vector2(0.5f)).Depth(800),
            begin.Node,
            countdown.Node,
            veil.Node,
            set.Node,
            fail.Node,
            results.Node,
            tutorial._panshouzhi,
        }));
    }

    /// <summary>
    /// A bare node that only marks a place. The position is local, so it means world units under
    /// the scene root but an offset when the node is added to the girl.
    /// </summary>
    private static Node Point(string name, Vector3 at)
    {
        var node = new Node(name);
        node.Transform.LocalPosition = at;
        return node;
    }

    /// <summary>
    /// For nodes built here with a Label on them; on any other node the result would be null in
    /// spite of the return type.
    /// </summary>
    private static Label LabelOf(Node node) => node.GetComponent<Label>()!;

    // Places a node by its middle: anchored to a point of its parent, moved by an offset in units.
    private static Node C(Node node, float anchorX, float anchorY, float x, float y) => node.At(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(0.5f));

    /// <summary>
    /// Makes a one-line label in a box 1.5 times as high as its font size, so size 24 gives a box
    /// 36 high. The text is passed as it should read: callers that have a localization term look it
    /// up first. An empty text marks a label that a controller fills in later.
    /// </summary>
    private static Node Words(string name, string text, float size, Color colour, float width, TextAlign align = TextAlign.Center, bool outline = false)
    {
        var label = new Label(text) { FontSize = size, Color = colour, Align = align };
        if (outline)
        {
            label.Effect = TextEffect.Outline;
            label.EffectColor = Color.White;
        }
        return new Node(name) { new Widget(new Vector2(width, size * 1.5f)), label };
    }

    // ---- Playing ----

    private static (Node Node, TopProgress Bar) TopBar(DanceControl control, DanceHowToPlay tutorial)
    {
        var song = Words("SongName", "", 19, Theme.Plum, 190, TextAlign.Left);
        var time = Words("TimeLeft", "", 20, Theme.Plum, 70, TextAlign.Right);
        var score = Words("Score", "0", 24, Theme.Plum, 80, TextAlign.Right);
        // The zones are one fixed picture spread over the bar, not worked out from any timing
        // rule. At 290 units wide, the Perfect band from 70 to 80 percent covers units 203 to 232.
        // If the timing windows change, this picture has to be changed with them.
        var zones = new Node("Zones") { new Widget(new Vector2(290, 28)), new Sprite(Icons.Get(DanceArt.TimingZones, 512)) { Mode = SpriteMode.Simple } };
        var fill = new Node("Fill") { new Widget(), new Sprite(Theme.Pill(Color.Hex(0x5A3D6B, 0.35f), Color.Hex(0x5A3D6B, 0.35f), 30, 0, 0)) };
        var bar = new ProgressBar { Fill = fill.Widget(), MinFillSize = 0 };
        // The fill is added after the zones and is only 35 percent opaque, so the coloured windows
        // show through it as it grows.
        var timing = new Node("TimingBar") { new Widget(new Vector2(290, 28)), bar, zones, fill };
        var songBar = Kit.ProgressBar("SongProgress", 0, Theme.Beauty, 290, 10);
        var topProgress = new TopProgress
        {
            _slider = bar,
            _dancecontrol = control,
            _dancehowtoplay = tutorial,
            _musicpro = songBar.GetComponent<ProgressBar>(),
            _musicname = LabelOf(song),
            _muisctime = LabelOf(time),
            _fraction = LabelOf(score),
        };
        var card = Kit.Card("TopBar", new Vector2(372, 120),
            C(Kit.Icon("Note", Icons.Get(DanceArt.Note, 64), 26), 0, 1, 26, -26),
            song.At(new Vector2(0, 1), new Vector2(44, -26), new Vector2(0, 0.5f)),
            time.At(new Vector2(1, 1), new Vector2(-100, -26), new Vector2(1, 0.5f)),
            score.At(new Vector2(1, 1), new Vector2(-16, -26), new Vector2(1, 0.5f)),
            C(timing, 0.5f, 1, -22, -64),
            C(Kit.Icon("Drum", Icons.Get(DanceArt.Drum, 64), 34), 1, 1, -30, -64),
            C(songBar, 0.5f, 0, -22, 20));
        card.Add(topProgress);
        // The card is shifted 46 right of the middle to leave the top left corner to the exit
        // button. In a column 480 wide it covers 100 to 472, while the button's middle is at 42.
        return (C(card, 0.5f, 1, 46, -74), topProgress);
    }


    /// <summary>
    /// Builds a separate row for each combination length from 1 to 7 instead of rearranging one
    /// row. All the rows are centred on the same spot and start hidden, so only one should be shown
    /// at a time.
    /// </summary>
    private static (Node Node, DownProgress Display) ArrowDisplay()
    {
        var display = new DownProgress();
        var rows = new ArrowCombination[7];
        // The frame is as wide as the longest row plus 24 units of margin: 7 × 54 + 6 × 6 + 24 =
        // 438.
        var node = new Node("Arrows") { new Widget(new Vector2(7 * Slot + 6 * SlotGap + 24, Slot + 24)), new Sprite(Theme.Card) { Outset = new Vector4(Theme.CardShadow) }, display };
        for (int n = 1; n <= 7; n++)
        {
            var row = new ArrowCombination();
            var slots = new Arrow[n];
            // There is one gap fewer than there are slots. A row of three is 3 × 54 + 2 × 6 = 174
            // wide, with its arrows centred at 27, 87 and 147 from its left edge.
            float width = n * Slot + (n - 1) * SlotGap;
            var rowNode = C(new Node("Row" + n) { new Widget(new Vector2(width, Slot)), row }, 0.5f, 0.5f, 0, 0).Hidden();
            for (int i = 0; i < n; i++)
            {
                slots[i] = new Arrow { Pictures = DanceArt.ArrowPictures };
                rowNode.Add(new Node("Arrow" + i) { new Widget(new Vector2(Slot)), new Sprite(DanceArt.ArrowPictures["arrow_up"]), slots[i] }.At(new Vector2(0, 0.5f), new Vector2(Slot / 2 + i * (Slot + SlotGap), 0), new Vector2(0.5f)));
            }
            row._arrowcombination = slots;
            // The row with n arrows is stored at index n - 1, so a combination of length 4 is
            // found at index 3.
            rows[n - 1] = row;
            node.Add(rowNode);
        }
        display._arrowcombination = rows;
        return (C(node, 0.5f, 0, 0, 290), display);
    }

    private sealed record ButtonSet(Node Node, DanceButtonControl Control, Button Up, Button Beat, Vector2 UpAt, Vector2 BeatAt);

    /// <summary>
    /// The controller is made first, because each button needs one of its methods as its press
    /// action. The finished Button components are then handed back to it.
    /// </summary>
    private static ButtonSet Buttons(DanceControl control, DanceProgressControl progress, DanceHowToPlay tutorial)
    {
        // The arrow sounds are numbered up, down, left, right, the order DanceArt uses for its
        // arrows, and not the left-to-right order of the buttons on screen.
        var buttons = new DanceButtonControl
        {
            _danceprogresscontrol = progress,
            _dancehowtoplay = tutorial,
            _dancecontrol = control,
            _clipup = DanceSounds.Arrow(0),
            _clipdown = DanceSounds.Arrow(1),
            _clipleft = DanceSounds.Arrow(2),
            _clipright = DanceSounds.Arrow(3),
            _beat = DanceSounds.Beat,
            CameraPictures = DanceArt.CameraPictures,
        };
        var pictures = DanceArt.ArrowPictures;
        Node Arrow(string name, string picture, Action pressed) => Kit.RoundButton(name, pictures[picture], pressed, style: Style.Round.WithAccent(Theme.Beauty), size: ArrowButton);
        // Left to right as on a keyboard: left, down, up, right.
        var left = Arrow("ButtonLeft", "arrow_left", buttons.ButtonLeft);
        var down = Arrow("ButtonDown", "arrow_down", buttons.ButtonDown);
        var up = Arrow("ButtonUp", "arrow_up", buttons.ButtonUp);
        var right = Arrow("ButtonRight", "arrow_right", buttons.ButtonRight);
        var beat = Kit.RoundButton("ButtonBeat", Icons.Get(DanceArt.Drum, 160), buttons.ButtonBeat, style: Style.Round.WithAccent(Theme.Happiness), size: 112);
        var cameraButton = Kit.RoundButton("ButtonCamera", DanceArt.CameraPictures["Camera_1"], buttons.ButtonCamera, text: "dance_camera", style: Style.Round.WithAccent(Theme.Sleep), size: 56);
        buttons.UpButton = up.GetComponent<Button>();
        buttons.DownButton = down.GetComponent<Button>();
        buttons.LeftButton = left.GetComponent<Button>();
        buttons.RightButton = right.GetComponent<Button>();
        buttons.BeatButton = beat.GetComponent<Button>();
        buttons._buttoncamera = cameraButton.GetComponent<Button>();
        // Relies on the round button having a child named "Icon" that carries the sprite; the
        // controller needs that sprite to swap the two camera pictures.
        buttons.CameraSprite = cameraButton.Find("Icon")!.GetComponent<Sprite>();
        const float rowY = 190, beatY = 78, pitch = 100;
        var node = new Node("Buttons") { new Widget(), buttons }.Stretched();
        // Gives -150, -50, 50 and 150 from the middle. The order must match the row array below,
        // and the hand's position reads index 2 as the up arrow, which puts the fingertip at (240
        // + 50 + 8, 180) = (298, 180).
        float[] xs = [-1.5f * pitch, -0.5f * pitch, 0.5f * pitch, 1.5f * pitch];
        Node[] row = [left, down, up, right];
        for (int i = 0; i < 4; i++) node.Add(C(row[i], 0.5f, 0, xs[i], rowY));
        node.Add(C(beat, 0.5f, 0, 0, beatY));
        node.Add(C(cameraButton, 1, 0, -44, beatY + 6));
        // The hand's fingertip rests on the up arrow and on the beat drum, a little right of and below their middles.
        return new ButtonSet(node, buttons, buttons.UpButton!, buttons.BeatButton!, new Vector2(240 + xs[2] + 8, rowY - 10), new Vector2(250, beatY - 12));
    }

    private sealed record PopupSet(Node Node, DancePanelShowEffect Effect);

    /// <summary>
    /// Builds one hidden popup for each of the four judgements and one for the combo, all under a
    /// single stretched node that carries the controller.
    /// </summary>
    private static PopupSet Popups(DanceControl control, Node head, Node comboHead)
    {
        // TopClear is just past the foot of the top bar, which lies 74 + 60 = 134 units below the
        // top edge.
        var show = new DancePanelShowEffect { _dancecontrol = control, _head_position = head, _head_combo_position = comboHead, _clipmiss = DanceSounds.Miss, TopClear = 140 };
        DanceFontEffect Effect(string name, string term, Color colour, out Node node)
        {
            // The word is looked up once, while building, and stays as it is; only the count label
            // is handed to the effect to be changed.
            var word = Words("Word", Localization.Get(term), 34, colour, 240, outline: true);
            var count = Words("Count", "", 26, Theme.Plum, 120, outline: true);
            var effect = new DanceFontEffect { _label = LabelOf(count) };
            // Anchored at the bottom left with a central pivot, so the popup's position is simply
            // where its middle goes, measured from that corner.
            node = new Node(name) { new Widget(new Vector2(240, 90)), effect, C(word, 0.5f, 1, 0, -30), C(count, 0.5f, 0, 0, 20) }.At(Vector2.Zero, Vector2.Zero, new Vector2(0.5f)).Hidden();
            return effect;
        }
        var node = new Node("ShowEffect") { new Widget(), show }.Stretched();
        // The colours for Perfect, Great, Good, Miss and Combo are repeated in the results table.
        // Change both, or a judgement will have one colour in play and another in the score.
        show._effect_perfect = Effect("Perfect", "dance_perfect", Color.Hex(0xF2A90C), out var perfect);
        show._effect_great = Effect("Great", "dance_great", Color.Hex(0x3BAFE0), out var great);
        show._effect_good = Effect("Good", "dance_good", Color.Hex(0x4CBF74), out var good);
        show._effect_miss = Effect("Miss", "dance_miss", Color.Hex(0x8C7BA8), out var miss);
        show._effect_combo = Effect("Combo", "dance_combo", Theme.Happiness, out var combo);
        node.Add(perfect);
        node.Add(great);
        node.Add(good);
        node.Add(miss);
        node.Add(combo);
        return new PopupSet(node, show);
    }

    // ---- Panels ----

    private sealed record StartSet(Node Node, DancePanelBegin Panel, Vector2 StartAt);

    private static StartSet StartPanel(DanceControl control, DancePanelSet set, DanceHowToPlay tutorial)
    {
        var panel = new DancePanelBegin { _dancecontrol = control, _dancepanelset = set, _dancehowtoplay = tutorial, StarPictures = DanceArt.StarPictures };
        var songName = Words("MusicName", "", 22, Theme.Plum, 250, TextAlign.Left);
        var level = Words("Difficulty", "", 22, Theme.Plum, 110, TextAlign.Left);
        // Stars begin with the pale picture, "star_2"; the panel gets the three sprites and both
        // pictures so that it can fill them in for the level.
        Node Star(string name) => Kit.Icon(name, DanceArt.StarPictures["star_2"], 30);
        var s1 = Star("Star1");
        var s2 = Star("Star2");
        var s3 = Star("Star3");
        panel._music_name = LabelOf(songName);
        panel._difficult = LabelOf(level);
        panel._star1 = s1.GetComponent<Sprite>();
        panel._star2 = s2.GetComponent<Sprite>();
        panel._star3 = s3.GetComponent<Sprite>();
        var start = Kit.Button("Start", Style.Primary, panel.PanelBegin, text: "dance_start", icon: Icons.Get(Icons.Play), width: 170);
        var choose = Kit.Button("Settings", Style.Quiet, panel.PanelSet, text: "dance_settings", icon: Icons.Get(InfoPanel.Gear), width: 170);
        var card = Kit.Card("BeginCard", new Vector2(420, 250),
            C(Kit.Label("dance_title", Theme.TitleSize, name: "Title"), 0.5f, 1, 0, -42),
            C(Kit.Icon("Note", Icons.Get(DanceArt.Note, 64), 30), 0, 1, 50, -92),
            songName.At(new Vector2(0, 1), new Vector2(76, -92), new Vector2(0, 0.5f)),
            Kit.Label("dance_level", 18, color: Theme.PlumSoft, name: "LevelCaption").At(new Vector2(0, 1), new Vector2(36, -138), new Vector2(0, 0.5f)),
            level.At(new Vector2(0, 1), new Vector2(100, -138), new Vector2(0, 0.5f)),
            C(s1, 1, 1, -128, -138), C(s2, 1, 1, -92, -138), C(s3, 1, 1, -56, -138),
            C(start, 0.5f, 0, -95, 52), C(choose, 0.5f, 0, 95, 52));
        // The card's middle is 165 above the foot of the screen and the card is 250 high, so its
        // foot is at 165 - 125 = 40. The hand position below repeats these numbers and comes to
        // (155, 82); moving or resizing the card or its start button means changing it too.
        var node = new Node("PanelBegin") { new Widget(), panel, C(card, 0.5f, 0, 0, 165) }.Stretched();
        // The fingertip on the start button, whose middle is 95 units left of the card's and 52 above its foot.
        return new StartSet(node, panel, new Vector2(240 - 95 + 10, 165 - 125 + 52 - 10));
    }

    private sealed record SetSet(Node Node, DancePanelSet Panel);

    /// <summary>
    /// Builds the star buttons and song rows in loops. Their handlers pass the clicked node itself
    /// to the controller, and the node's name holds its number.
    /// </summary>
    private static SetSet SettingsPanel(DanceControl control)
    {
        var set = new DancePanelSet { _dancecontrol = control, StarPictures = DanceArt.StarPictures };
        var level = Words("Difficulty", "", 24, Theme.Plum, 130);
        set._difficulty = LabelOf(level);
        var stars = new Node("Stars") { new Widget(new Vector2(330, 64)) };
        var starSprites = new Sprite[3];
        for (int k = 1; k <= 3; k++)
        {
            // Named "1" to "3", counting from one, while the sprite array counts from zero.
            var button = new Node(k.ToString(System.Globalization.CultureInfo.InvariantCulture)) { new Widget(new Vector2(56)), new Sprite(DanceArt.StarPictures["star_2"]), new Button() };
            // A local of this pass of the loop, so each handler keeps its own star and not the
            // last one made.
            var picked = button;
            button.GetComponent<Button>()!.Clicked += () => set.SetDifficulty(picked);
            starSprites[k - 1] = button.GetComponent<Sprite>()!;
            stars.Add(C(button, 0, 0.5f, 34 + (k - 1) * 62, 0));
        }
        stars.Add(C(level, 1, 0.5f, -66, 0));
        set._star1 = starSprites[0];
        set._star2 = starSprites[1];
        set._star3 = starSprites[2];
        // One row for each entry in the first dimension of the song table, so a new song gets its
        // row, and the list its extra height, without a change here.
        var rows = new DanceMusic[Commondata.music_list.GetLength(0)];
        // Rows are 54 high with gaps of 8, a step of 62, and there is no gap after the last. Three
        // songs need 3 × 62 - 8 = 178 units, and the third row's middle is 27 + 2 × 62 = 151 below
        // the top.
        var list = new Node("Songs") { new Widget(new Vector2(330, rows.Length * 62 - 8)) };
        for (int i = 0; i < rows.Length; i++)
        {
            var name = Words("Name", "", 16, Color.White, 192, TextAlign.Left);
            var bpm = Words("Bpm", "", 16, Color.White, 40, TextAlign.Right);
            var length = Words("Time", "", 16, Color.White, 44, TextAlign.Right);
            var music = new DanceMusic { _label_name = LabelOf(name), _label_bpm = LabelOf(bpm), _label_time = LabelOf(length) };
            // Row names count from one as well: the song at index 0 is the node named "1".
            var row = new Node((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                new Widget(new Vector2(330, 54)), new Sprite(Theme.Pill(Color.Hex(0x6C4F96), Color.Hex(0x4B3766), 54, 0, 3)), new Button(), music,
                C(Kit.Icon("Note", Icons.Get(DanceArt.Note, 64), 24), 0, 0.5f, 24, 0),
                name.At(new Vector2(0, 0.5f), new Vector2(42, 0), new Vector2(0, 0.5f)),
                bpm.At(new Vector2(1, 0.5f), new Vector2(-58, 0), new Vector2(1, 0.5f)),
                length.At(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(1, 0.5f)),
            };
            var picked = row;
            row.GetComponent<Button>()!.Clicked += () => set.SetMusic(picked);
            rows[i] = music;
            list.Add(C(row, 0.5f, 1, 0, -27 - i * 62));
        }
        set._dancemuisc_list = rows;
        var panel = Kit.Panel("PanelSet", "dance_set_title", stars, list,
            Kit.Button("Sure", Style.Primary, set.Sure, text: "dance_sure"),
            Kit.Button("Close", Style.Quiet, set.Close, text: "dance_close")).Hidden();
        panel.Add(set);
        return new SetSet(panel, set);
    }

    private sealed record CountdownSet(Node Node, DancePanelReadyToDance Panel);

    /// <summary>
    /// The countdown's controller sits on the same node that starts hidden, with the label's "3"
    /// already in place for when it is first shown.
    /// </summary>
    private static CountdownSet Countdown(DanceControl control)
    {
        var words = Words("Count", "3", 120, Theme.Happiness, 300, outline: true);
        var ready = new DancePanelReadyToDance { _label = LabelOf(words), _dancecontrol = control };
        var node = new Node("PanelReady") { new Widget(), ready, C(words, 0.5f, 0.5f, 0, 40) }.Stretched().Hidden();
        return new CountdownSet(node, ready);
    }

    private sealed record VeilSet(Node Node, DancePanelBeginToReady Fade);

    /// <summary>
    /// A full-screen cover with its words on top. Its Depth of 700 stays below the exit button's
    /// 800, so the way out is not covered with the rest.
    /// </summary>
    private static VeilSet Veil(DanceControl control)
    {
        var bg = new Node("Bg") { new Widget(), new Sprite(Painter.White) { Color = Color.Hex(0xF6E9F2) } }.Stretched();
        bg.Add(C(Kit.Label("dance_ready", 44, name: "Words"), 0.5f, 0.5f, 0, 40));
        var fade = new DancePanelBeginToReady { _dancecontrol = control, _panel_bg = bg };
        var node = new Node("PanelBeginToReady") { new Widget(), fade, bg }.Stretched().Depth(700).Hidden();
        return new VeilSet(node, fade);
    }

    private sealed record FailSet(Node Node, DanceFailDialog Dialog);

    /// <summary>
    /// Here the controller sits on a holder node that is not hidden, and only the panel inside it
    /// is. The dialog can thus be live while nothing shows, and it is given the panel as the part
    /// to show.
    /// </summary>
    private static FailSet FailDialog(DanceControl control)
    {
        var title = Words("FailTitle", "", Theme.TitleSize, Theme.Plum, 340);
        var message = new Node("FailMessage") { new Widget(new Vector2(340, 90)), new Label("") { FontSize = 20, Color = Theme.Plum, Wrap = true } };
        // Both buttons are made without an action. Their Button components go to the dialog, which
        // is where their presses have to be handled.
        var go = Kit.Button("Continue", Style.Primary, null, text: "dance_continue", icon: Icons.Get(MemoryArt.Video));
        var stop = Kit.Button("Stop", Style.Quiet, null, text: "dance_stop");
        // The panel gets no fixed title; the title is an ordinary label in its content, so the
        // dialog can set the words each time.
        var panel = Kit.Panel("FailDialog", null, title, message, go, stop).Hidden();
        var dialog = new DanceFailDialog
        {
            dialogRoot = panel,
            titleLabel = LabelOf(title),
            messageLabel = message.GetComponent<Label>(),
            continueButton = go.GetComponent<Button>(),
            closeButton = stop.GetComponent<Button>(),
            danceControl = control,
        };
        var node = new Node("FailDialogHolder") { new Widget(), dialog, new AudioSource { Clip = UiSounds.Click }, panel }.Stretched();
        return new FailSet(node, dialog);
    }

    private sealed record ResultSet(Node Node, DancePanelEnd Panel);

    private static ResultSet Results(DanceControl control)
    {
        var end = new DancePanelEnd { _dancecontrol = control, RatingPictures = DanceArt.RatingPictures };
        // The medal needs some picture to start with, so it takes "C" until the panel sets the
        // rating. The key must exist in RatingPictures, or the lookup throws while the scene is
        // being built.
        var medal = new Node("Rating") { new Widget(new Vector2(96)), new Sprite(DanceArt.RatingPictures["C"]) };
        end._reting = medal.GetComponent<Sprite>();
        var who = Words("UserName", "", 20, Theme.PlumSoft, 160, TextAlign.Left);
        var song = Words("MusicName", "", 20, Theme.PlumSoft, 160, TextAlign.Left);
        end._user_name = LabelOf(who);
        end._musicname = LabelOf(song);
        var score = Words("Fraction", "", 40, Theme.Plum, 160, TextAlign.Left);
        end._fraction = LabelOf(score);
        var header = new Node("Header") { new Widget(new Vector2(340, 104)), C(medal, 0, 0.5f, 52, 0), who.At(new Vector2(0, 1), new Vector2(112, -16), new Vector2(0, 0.5f)), score.At(new Vector2(0, 0.5f), new Vector2(112, 0), new Vector2(0, 0.5f)), song.At(new Vector2(0, 0), new Vector2(112, 16), new Vector2(0, 0.5f)) };
        var stats = new Node("Stats") { new Widget(new Vector2(340, 100)) };
        (string Term, Color Colour)[] kinds = [("dance_perfect", Color.Hex(0xF2A90C)), ("dance_great", Color.Hex(0x3BAFE0)), ("dance_good", Color.Hex(0x4CBF74)), ("dance_miss", Color.Hex(0x8C7BA8)), ("dance_combo", Theme.Happiness)];
        var values = new Label[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            // Five columns of 68 fill the table's 340 units exactly, with middles at 34, 102, 170,
            // 238 and 306. A sixth kind would need narrower columns or a wider table.
            float x = 34 + i * 68;
            var value = Words("Value" + i, "0", 26, Theme.Plum, 66);
            values[i] = LabelOf(value);
            stats.Add(C(Words("Kind" + i, Localization.Get(kinds[i].Term), 15, kinds[i].Colour, 68), 0, 1, x, -18));
            stats.Add(C(value, 0, 1, x, -56));
        }
        // The values are matched to their fields by position, so these five lines must follow the
        // order of the kinds array.
        end._perfect = values[0];
        end._great = values[1];
        end._good = values[2];
        end._miss = values[3];
        end._combo = values[4];
        var coins = Words("Coins", "", 28, Theme.Plum, 150, TextAlign.Left);
        end._coin = LabelOf(coins);
        var pay = new Node("Pay") { new Widget(new Vector2(340, 44)), C(Kit.Icon("Coin", Icons.Get(Icons.Coin, 64), 36), 0.5f, 0.5f, -60, 0), coins.At(new Vector2(0.5f, 0.5f), new Vector2(-32, 0), new Vector2(0, 0.5f)) };
        // Again goes through the result panel's own method, while Home calls the same Leave as the
        // exit button.
        var panel = Kit.Panel("PanelEnd", "dance_result_title", header, stats, pay,
            Kit.Button("Again", Style.Primary, end.PanelBack, text: "dance_result_back"),
            Kit.Button("Home", Style.Quiet, control.Leave, text: "dance_back")).Hidden();
        panel.Add(end);
        return new ResultSet(panel, end);
    }
}
