using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.MiniGames.Memory;

namespace Quillo.Content.MiniGames;

/// <summary>
/// "GameMemory", the pairs game, as a picnic in a spring meadow: the cards are dealt from above onto a gingham blanket, the girl
/// stands in the grass below it and cheers or winces at every pair, and the score, the best score, the run's coins and the steps
/// left sit on a card at the top beside the exit button.
/// </summary>
public static class GameMemoryRecipe
{
    public const string Name = "GameMemory";

    /// <summary>World units: the deck is laid out this wide, centred on the origin, which the camera looks at from below the middle.</summary>
    public const float TableWidth = 3.2f;

    private static readonly Vector3 Eye = new(0, -0.4f, -10);

    /// <summary>Where the cards fly from: above the top of the screen, a little to the right and nearer than the table.</summary>
    private static readonly Vector3 DealFrom = new(1.2f, 4.6f, -1);

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    private static IEnumerable<object?> Build(Scene scene)
    {
        var camera = scene.Add(MiniGameKit.Camera(Color.Hex(0xCFE9FB), Eye, Vector3.Zero, fieldOfView: 40));
        // The meadow fills the view edge to edge, so it is drawn without blending, which the software renderer pays for per pixel.
        var meadow = scene.Add(Picture("Meadow", MemoryArt.Meadow, new Vector3(0, Eye.Y, 6), 9.2f, order: -20));
        var meadowSprite = meadow.GetComponent<SpriteRenderer>()!;
        meadowSprite.Material = meadowSprite.Material with { Blend = Blend.Opaque };
        var view = camera.AddComponent(new MemoryView { Meadow = meadow, Distance = -Eye.Z });
        var table = new Node(GameMemeoyController.TABLE) { Picture("Blanket", MemoryArt.Blanket, Vector3.Zero, 3.62f / TableWidth, order: -10) };
        table.Transform.LocalScale = new Vector3(TableWidth, TableWidth, 1);
        scene.Add(table);
        yield return null;

        // She stands in the grass in front of the blanket, seen from the waist up.
        var girl = scene.Add(MiniGameKit.Girl(new Vector3(0, -2.72f, -5), 180));
        view.Girl = girl;
        var reactions = girl.GetComponent<Quillo.Game.MiniGames.GirlAnimationControl>()!;
        // A wrong pair makes her wince: she pulls back, screws up her eyes and shakes her head.
        reactions.MissClip = "f02_squint_00";
        yield return null;

        var game = new GameMemeoyController
        {
            spriteCardsBack = MemoryArt.CardBacks,
            spriteCardsFront = MemoryArt.Fronts,
            spriteCardShadow = MemoryArt.Shadow,
            dealingStartPosition = DealFrom,
            cardsPadding = 12,
            shadowOffsetX = 6,
            shadowOffsetY = -8,
            soundDealCard = MemorySounds.Deal,
            soundUncoverCard = MemorySounds.Flip,
            soundFoundPair = MemorySounds.Match,
            soundNoPair = MemorySounds.Miss,
            soundDeckCleared = MemorySounds.Cleared,
            soundButtonClick = UiSounds.Click,
            girl = reactions,
            pairSparkles = Sparkles(),
        };

        var score = Number("Score");
        var best = Number("Best");
        var coins = Number("Coins");
        var steps = Number("StepsLeft");
        var bar = Kit.ProgressBar("StepsBar", 1, Color.Hex(0x6CCBA6), width: 204, height: 22);
        var main = new Node("GameMain")
        {
            new Widget(),
            Kit.Card("Stats", new Vector2(384, 118),
                Place(Stat("ScoreStat", MemoryArt.ScoreStar, "memory_score", score), 66, 36),
                Place(Stat("BestStat", MemoryArt.Trophy, "memory_best", best), 190, 36),
                Place(Stat("CoinStat", Icons.Coin, "memory_coins", coins), 314, 36),
                Place(Kit.Icon("StepsIcon", Icons.Get(Icons.Footsteps), 30), 34, 86),
                Place(Caption("memory_steps", 15), 56, 86, pivotX: 0),
                Place(bar, 112, 86, pivotX: 0),
                Place(steps, 348, 86)).At(new Vector2(1, 1), new Vector2(-12, -16)),
        }.Stretched();
        game.label_socre = score.GetComponent<Label>();
        game.label_bestscore = best.GetComponent<Label>();
        game.label_coin = coins.GetComponent<Label>();
        game.label_step = steps.GetComponent<Label>();
        steps.GetComponent<Label>()!.Align = TextAlign.Center;
        game.slider_step = bar.GetComponent<ProgressBar>();

        var more = Kit.Panel("ContinuePanel", "memory_more_title",
            Kit.Label("memory_more_text", width: 330, name: "Text"),
            Kit.Button("Watch", Style.Primary, game.ShowRewardedAd, text: "memory_watch", icon: Icons.Get(MemoryArt.Video)),
            Kit.Button("NoThanks", Style.Quiet, game.CloseGameAds, text: "memory_no_thanks")).Hidden();
        var result = MiniGameKit.Result(game.RestartGame, game.BackTOSelectGameScene);
        var exit = MiniGameKit.ExitPanel(game.ButtonYes, game.ButtonNo);
        game.gamemain = main;
        game.gameads = more;
        game.gameover = result.Root;
        game.gameisexit = exit;
        // A run that used up its steps says so; one ended by leaving early is simply praised.
        game.resultShown = (points, top, earned) =>
            MiniGameKit.ShowResult(result, game.step > 0 ? "mg_result_title" : "memory_out_of_steps", points, top, earned);

        scene.Add(Kit.Root("MemoryUi",
            main,
            MiniGameKit.ExitButton(game.ButtonIsExitGame).At(new Vector2(0, 1), new Vector2(14, -20)),
            more,
            result.Root,
            exit));
        scene.Add(new Node("PairSparkles") { game.pairSparkles! });
        scene.Add(new Node("GameMemory") { new AudioSource(), game });
    }

    /// <summary>Gold and pink sparkles that burst from a card, over a card's area, and drift down as they fade.</summary>
    private static ParticleEmitter Sparkles() => new()
    {
        Emitting = false,
        MaxParticles = 48,
        LifeMin = 0.5f,
        LifeMax = 1.0f,
        SpeedMin = 0.5f,
        SpeedMax = 1.2f,
        Spread = 70,
        Area = new Vector3(0.5f, 0.6f, 0),
        Gravity = new Vector3(0, -1.2f, 0),
        SizeMin = 0.12f,
        SizeMax = 0.22f,
        EndSize = 0.3f,
        SpinSpeed = 200,
        // Drawn over, not added, so that they still show on the cream faces.
        StartColor = Color.Hex(0xFFC94D),
        EndColor = Color.Hex(0xFF7AA8, 0),
        Blend = Blend.Alpha,
        Texture = Icons.Get(MemoryArt.Twinkle, 64),
    };

    /// <summary>A picture standing in the world, a given number of units wide, drawn in a given order among the blended.</summary>
    private static Node Picture(string name, Texture texture, Vector3 at, float width, int order)
    {
        var sprite = new SpriteRenderer(texture);
        sprite.Material = sprite.Material with { Order = order };
        var node = new Node(name) { sprite };
        float scale = width / (texture.Width / SpriteRenderer.PixelsPerUnit);
        node.Transform.LocalPosition = at;
        node.Transform.LocalScale = new Vector3(scale, scale, 1);
        return node;
    }

    /// <summary>Places a node inside a card by its centre (or its left edge), in units from the card's left and top.</summary>
    private static Node Place(Node node, float x, float fromTop, float pivotX = 0.5f) =>
        node.At(new Vector2(0, 1), new Vector2(x, -fromTop), new Vector2(pivotX, 0.5f));

    private static Node Number(string name) =>
        new Node(name) { new Widget(new Vector2(64, 30)), new Label("0") { FontSize = 24, Color = Theme.Plum, Align = TextAlign.Left } };

    private static Node Caption(string term, float size)
    {
        var words = Kit.Label(term, size, TextAlign.Left, Theme.PlumSoft, name: "Caption");
        words.Widget().Size = new Vector2(72, 20);
        return words;
    }

    /// <summary>An icon with a small caption and its number beside it.</summary>
    private static Node Stat(string name, string icon, string caption, Node number)
    {
        var words = Caption(caption, 15);
        return new Node(name)
        {
            new Widget(new Vector2(112, 52)),
            Kit.Icon("Icon", Icons.Get(icon), 38).At(new Vector2(0, 0.5f), new Vector2(0, 0)),
            words.At(new Vector2(0, 0.5f), new Vector2(44, 11)),
            number.At(new Vector2(0, 0.5f), new Vector2(44, -10)),
        };
    }
}
