using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.MiniGames.Breakout;
using Quillo.Game.MiniGames.Zigzag;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The zigzag runner in a spring meadow: a coral toy car drives a candy road of cream tiles that turns at peach corners, past lollipop
/// trees, pines, daisies and pebbles, picking up gems, coins and stars. A click turns it; the road is laid ahead and taken away
/// behind. The score, best and coins sit at the top beside the exit; the level-up words float over the car.
/// </summary>
public static class ZigzagRecipe
{
    public const string Name = "GameZigzag";

    /// <summary>World units a second at the first speed level: a corner tile takes the car about 0.7 s to cross.</summary>
    public const float CarSpeed = 2.8f;

    /// <summary>Road pieces laid in the scene behind the first corner, so that the run begins with a few seconds of straight.</summary>
    public const int StartStrip = 5;

    public static readonly string RoadLayer = "Road";

    private static readonly Color Backdrop = Color.Hex(0xCFF3DA);

    // Shared by every piece laid, so that the road and its verges add no new material as they grow.
    private static readonly Material Tiles = new() { Shading = Shading.Toon };
    private static readonly Material Outlined = new() { Shading = Shading.Toon, Outline = 0.01f };
    private static readonly Material CarPaint = new() { Shading = Shading.Toon, Outline = 0.012f };
    private static readonly Material Shadows = new() { Shading = Shading.Unlit, Blend = Blend.Alpha };

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    private static IEnumerable<object?> Build(Scene scene)
    {
        _ = ZigzagSounds.Warm();
        var song = ZigzagSong.Clip;
        int roadLayer = Layers.Index(RoadLayer);

        // The rig follows the car along the ground; the camera looks down the diagonal the road climbs, a little ahead of the car.
        var camera = MiniGameKit.Camera(Backdrop, new Vector3(-5.7f, 16.1f, -5.7f), new Vector3(58, 45, 0), 38);
        camera.GetComponent<Camera>()!.Far = 80;
        var rig = new Node("CameraRig") { camera };
        scene.Add(rig);
        var ground = new Node("Ground")
        {
            new MeshRenderer(ZigzagArt.Ground(90), new Material { Shading = Shading.Unlit, Texture = ZigzagArt.Meadow }),
        };
        ground.Transform.LocalPosition = new Vector3(0, -ZigzagArt.TileDepth, 0);
        scene.Add(ground);
        yield return null;

        var sparkle = Burst("Sparkle", Icons.Get(GameTilesArt.Star, 64), Color.White, Color.Hex(0xFFB3CC, 0), 14, 0.9f);
        var gem = PickUp("Gem", ZigzagArt.Gem, 100, ZigzagSounds.Gem, sparkle);
        var coin = PickUp("Coin", ZigzagArt.Coin, 100, ZigzagSounds.Coin, sparkle);
        var star = PickUp("Star", ZigzagArt.Star, 200, ZigzagSounds.Star, sparkle);
        var straight = Road("RoadStraight", ZigzagArt.Straight, roadLayer);
        var turn = Road("RoadTurn", ZigzagArt.Turn, roadLayer);
        Template[] details = [Tree(), Pine(), Tuft(), Rocks()];

        // The straight the run begins on, with the meadow's first trees beside it.
        // Laid under a root of this scene, which is still being built: a template placed on its own would go to the scene before.
        var strip = scene.Add(new Node("StartStrip"));
        Node? first = null;
        for (int i = 0; i < StartStrip; i++)
        {
            first = straight.Instantiate(strip.Transform);
            first.Transform.LocalPosition = new Vector3(0, 0, -2 * (StartStrip - 1 - i));
        }
        (Template Kind, Vector3 At)[] verge = [(details[0], new(-2.6f, 0, -6)), (details[2], new(-1.8f, 0, -3)), (details[1], new(3.2f, 0, -4.5f)), (details[3], new(2.2f, 0, -1)), (details[0], new(4.5f, 0, -7.5f)), (details[2], new(-3.5f, 0, -0.5f))];
        foreach (var (kind, at) in verge) kind.Instantiate(strip.Transform).Transform.LocalPosition = at with { Y = -ZigzagArt.TileDepth };

        var sounds = new AudioSource();
        var car = Car(Burst("Puff", ZigzagArt.Puff, Color.White, Color.Hex(0xF3E6FF, 0), 18, 1.1f));
        car.Transform.Position = new Vector3(0, 0, -2 * (StartStrip - 1) + 1);
        scene.Add(car);
        var words = new Node("Text") { new Widget(new Vector2(320, 64)), new Label("") { FontSize = 44, Color = Theme.Coins, Effect = TextEffect.Outline, EffectColor = Theme.Plum }, new ScreenPin { Above = 1.7f } };
        var message = new Node("LevelMessage") { new Node("Base") { new Canvas { SortOrder = 1 }, words } };
        scene.Add(message);
        var controller = new ZIRGameController
        {
            cameraObject = rig.Transform,
            playerObjects = [car.Transform],
            groundObject = ground.Transform,
            groundDetails = details,
            nextRoadSection = first!.Transform,
            roadStraight = straight,
            roadTurn = turn,
            itemDrops = [new ItemDrop(gem, 3), new ItemDrop(coin, 2), new ItemDrop(star, 1), new ItemDrop(null, 3)],
            levelUpMessages = [.. new[] { "zigzag_go", "zigzag_vroom", "zigzag_zoom", "zigzag_wow" }.Select(term => Localization.Get(term))],
            messageObject = message,
            soundLevelUp = ZigzagSounds.LevelUp,
            soundGameOver = ZigzagSounds.GameOver,
        };
        yield return null;

        var result = MiniGameKit.Result(controller.GameMainRestart, controller.BackTOSelectGameScene);
        AddContinue(result, controller.OpenContinueOffer);
        controller.gameresultCanvas = result.Root;
        var exitPanel = MiniGameKit.ExitPanel(controller.ButtonYes, controller.ButtonNo);
        controller.gameisexitCanvas = exitPanel;
        var offer = Kit.Panel("ContinueOffer", "zigzag_offer_title",
            Kit.Label("zigzag_offer_text", width: 330, name: "Text"),
            Kit.Button("Watch", Style.Primary, controller.ShowRewardedAd, text: "zigzag_watch", icon: Icons.Get(MemoryArt.Video)),
            Kit.Button("NoThanks", Style.Quiet, controller.VedioAdsClose, text: "zigzag_no_thanks")).Hidden();
        controller.adsCanvase = offer;
        controller.videoButton = offer.Find("Card/Buttons/Watch")?.GetComponent<Button>();

        var score = MiniGameKit.Counter("Score", "zigzag_score", null);
        var best = MiniGameKit.Counter("Best", "zigzag_best", null);
        var coins = MiniGameKit.Counter("Coins", "zigzag_coins", Icons.Get(Icons.Coin, 64));
        controller.label_score = MiniGameKit.CounterValue(score);
        controller.label_bestscore = MiniGameKit.CounterValue(best);
        controller.label_coin = MiniGameKit.CounterValue(coins);
        controller.youscore = result.Score;
        var hud = new Node("Hud")
        {
            new Widget(), score.At(new Vector2(0, 1), new Vector2(150, -50), new Vector2(0.5f)),
            best.At(new Vector2(0, 1), new Vector2(260, -50), new Vector2(0.5f)),
            coins.At(new Vector2(0, 1), new Vector2(370, -50), new Vector2(0.5f)),
        }.Stretched();
        controller.gameCanvas = hud;
        var tapArea = new Node("TapArea") { new Widget { CatchesInput = true }, new TapArea(controller.TurnPlayer) }.Stretched();
        controller.canvesgame = tapArea;
        var prompt = StartPrompt(controller.Unpause);
        controller.pauseCanvas = prompt;
        // The same words greet the run and cheer each new speed: they spring up over the car.
        controller.LevelUpShown += _ => words.GetComponent<ScreenPin>()!.Pop();
        controller.RunEnded += () => MiniGameKit.ShowResult(result, "zigzag_crashed", controller.score, controller.highScore, controller.coin);
        var game = new Node("GameController") { controller, sounds };
        game.Tag = "GameController";
        scene.Add(game);
        scene.Add(new Node("Music") { new AudioSource(), new PlayMusic { BackgroundMusic = song } });

        scene.Add(Kit.Root("ZigzagUI",
            tapArea,
            hud,
            prompt,
            MiniGameKit.ExitButton(controller.ButtonIsExitGame).At(new Vector2(0, 1), new Vector2(42, -46), new Vector2(0.5f)),
            result.Root,
            offer,
            exitPanel));
    }

    // A button under the result card's own row: continue the run after a video.
    private static void AddContinue(ResultPanel result, Action clicked)
    {
        var card = result.Root.Find("Card")!;
        var size = card.GetComponent<Widget>()!.Size;
        card.GetComponent<Widget>()!.Size = size + new Vector2(0, Style.PillHeight + 16);
        card.Add(Kit.Button("Continue", Style.Primary, clicked, text: "zigzag_continue", icon: Icons.Get(MemoryArt.Video), width: 250)
            .At(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(0.5f, 0)));
    }

    // The start prompt: the whole screen takes the click; a card in the lower half says what to do.
    private static Node StartPrompt(Action start)
    {
        var headline = new Node("Headline") { new Widget(new Vector2(330, 44)), new Label("") { FontSize = 32, Color = Theme.Plum }, new ZIRTextByPlatform() };
        var card = Kit.Card("PromptCard", new Vector2(380, 150),
            headline.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(0.5f, 1)),
            Kit.Label("zigzag_hint", 19, color: Theme.PlumSoft, name: "Hint", width: 330).At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(0.5f, 0)));
        return new Node("StartPrompt")
        {
            new Widget { CatchesInput = true }, new TapArea(start, onRelease: true), card.At(0.5f, 0.13f),
        }.Stretched();
    }

    private static Node Car(Template puff)
    {
        var mesh = ZigzagArt.Car;
        var body = new Node("Body") { new MeshRenderer(mesh, CarPaint) };
        var shadow = Shadow(1.5f);
        shadow.Transform.LocalScale = new Vector3(1.1f, 1, 1.6f);
        var crash = new Template("Crash", () =>
        {
            var wreck = new Node("Wreck") { new MeshRenderer(mesh, CarPaint), new Tumble { GroundY = -ZigzagArt.TileDepth } };
            var node = new Node("Crash") { wreck, new ZIRPlaySound { audioList = [ZigzagSounds.Crash] }, new BurstOnStart { Effect = puff } };
            node.Tag = "PLayerCrash";
            return node;
        });
        var car = new Node("Car")
        {
            shadow,
            body,
            new RigidBody { Radius = 0.4f, IsTrigger = true },
            new ZIRPlayer { speed = CarSpeed, turnSpeed = 14, soundTurn = [ZigzagSounds.Turn, ZigzagSounds.TurnHigh], deathEffect = crash },
            new ZIROffRoad { roadLayer = RoadLayer },
            new Bounce(),
        };
        car.Tag = "Player";
        return car;
    }

    private static Template Road(string name, Mesh mesh, int layer) => new(name, () =>
    {
        var node = new Node(name)
        {
            new Node("Tile") { new MeshRenderer(mesh, Tiles), new RiseIntoPlace() },
            new BoxCollider(new Vector3(ZigzagArt.Tile, ZigzagArt.TileDepth, ZigzagArt.Tile), new Vector3(0, -ZigzagArt.TileDepth / 2, 0)),
            new ZIRRemoveAfterDistance(),
        };
        node.Layer = layer;
        node.Tag = "Road";
        return node;
    }, reuse: true);

    private static Template PickUp(string name, Mesh mesh, int points, AudioClip sound, Template sparkle) => new(name, () => new Node(name)
    {
        Shadow(0.6f),
        new Node("Body") { new MeshRenderer(mesh, Outlined), new SpinAndBob() },
        new BoxCollider(new Vector3(0.8f, 1, 0.8f), new Vector3(0, 0.5f, 0)) { IsTrigger = true },
        new ZIRBlock { touchFunctions = [new TouchFunction(functionParameter: points)], soundHit = sound, deathEffect = sparkle },
        new ZIRRemoveAfterDistance(),
    }, reuse: true);

    private static Template Tree() => Scenery("Tree", ZigzagArt.Trunk, ZigzagArt.Crown, ZigzagArt.Blossoms, 1.3f);

    private static Template Pine() => Scenery("Pine", ZigzagArt.Pine, null, [], 1.1f);

    private static Template Tuft() => Scenery("Daisies", ZigzagArt.TuftLeaves, ZigzagArt.TuftPetals, ZigzagArt.Blossoms, 0);

    private static Template Rocks() => Scenery("Pebbles", ZigzagArt.Rocks, null, ZigzagArt.Pebbles, 0, tintRoot: true);

    // Scenery turns about y only and grows a little; a child mesh, when there is one, takes a colour of the list.
    private static Template Scenery(string name, Mesh root, Mesh? child, Color[] colours, float shadow, bool tintRoot = false) => new(name, () =>
    {
        var node = new Node(name) { new MeshRenderer(root, Outlined) };
        if (shadow > 0) node.Add(Shadow(shadow));
        if (child is not null) node.Add(new Node("Colour") { new MeshRenderer(child, Outlined) });
        if (tintRoot) node.GetComponent<MeshRenderer>()!.Tint = Dice.Pick(colours);
        node.Add(new ZIRRandomizeTransform
        {
            rotationRangeX = Vector2.Zero,
            rotationRangeY = new Vector2(0, 360),
            rotationRangeZ = Vector2.Zero,
            scaleRangeX = new Vector2(0.85f, 1.25f),
            colorList = child is null ? [] : colours,
        });
        node.Add(new ZIRRemoveAfterDistance());
        return node;
    }, reuse: true);

    // A soft shadow on the grass or the road, so wide across; drawn blended, after the solid things.
    private static Node Shadow(float across)
    {
        var node = new Node("Shadow") { new MeshRenderer(ZigzagArt.Shadow, Shadows) };
        node.Transform.LocalScale = new Vector3(across, 1, across);
        return node;
    }

    // A burst of particles that clears itself away.
    private static Template Burst(string name, Texture texture, Color start, Color end, int count, float life) => new(name, () =>
    {
        var emitter = new ParticleEmitter
        {
            Emitting = false,
            MaxParticles = count,
            LifeMin = life * 0.5f,
            LifeMax = life,
            SpeedMin = 1.5f,
            SpeedMax = 3.5f,
            Spread = 180,
            Gravity = new Vector3(0, -3, 0),
            SizeMin = 0.25f,
            SizeMax = 0.5f,
            EndSize = 0.3f,
            SpinSpeed = 200,
            StartColor = start,
            EndColor = end,
            Texture = texture,
        };
        return new Node(name) { emitter, new BurstOnStart { Count = count }, new ZIRRemoveAfterTime { removeAfter = life + 0.2f } };
    }, reuse: true);
}
