using Quillo.Content.Shapes;
using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Tiles;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The sliding tiles in a sweet shop: she stands behind the counter, cheering a big merge and wincing when the board locks; the
/// counter's board of sweets fills the lower screen, the score, the best and the coins sit above her, and the exit at the top left.
/// </summary>
public static class GameTilesRecipe
{
    public const string Name = "GameTiles";

    /// <summary>The board's world square: the cells' centres run from (-1.9, 2) by 1.3 a cell, and the tray reaches past them.</summary>
    public static readonly Vector2 BoardCentre = new(0.05f, 0.05f);
    public const float TraySide = 5.6f;

    /// <summary>Units of the screen's layout for the board's square, and below it.</summary>
    private const float BoardUnits = 452, BoardMargin = 16;

    private static readonly Vector2 WallSize = new(5.4f, 3.3f);

    private static readonly Color WallColour = Color.Hex(0xE4F6EE);

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    // Built on the first visit and kept.
    private static readonly Lazy<Texture> s_wall = new(() => GameTilesArt.Wall(WallSize.X, WallSize.Y));
    private static readonly Lazy<Texture> s_tray = new(() => GameTilesArt.Tray(TraySide));
    private static readonly Lazy<Mesh> s_floor = new(() =>
    {
        var b = new MeshBuilder();
        b.RoundedBox(new Vector3(0, -0.05f, -1.2f), new Vector3(12, 0.1f, 5), 0.02f, Color.Hex(0xF2C99C));
        return b.ToMesh();
    });

    private static IEnumerable<object?> Build(Scene scene)
    {
        GameTilesArt.Register();
        _ = GameTilesSounds.Warm();
        int boardLayer = Layers.Index("TilesBoard");

        // Her camera stands back at her chest's height and looks a little down, so that she shows from the waist up above the counter.
        var camera = MiniGameKit.Camera(WallColour, new Vector3(0, 0.9f, -3.7f), new Vector3(4.7f, 0, 0));
        camera.GetComponent<Camera>()!.CullingMask = Layers.All & ~(1 << boardLayer);
        scene.Add(camera);
        var wall = Sprite("Wall", s_wall.Value, new Vector3(0, 0.95f, 1.2f), WallSize.X);
        // The wall is solid paint: drawn opaque, it costs the renderer no blending over the whole screen.
        wall.GetComponent<SpriteRenderer>()!.Material = wall.GetComponent<SpriteRenderer>()!.Material with { Blend = Blend.Opaque };
        scene.Add(wall);
        scene.Add(new Node("Floor") { new MeshRenderer(s_floor.Value, new Material { Shading = Shading.Toon }) });
        var girl = MiniGameKit.Girl(new Vector3(0, 0, 0.15f), 180);
        scene.Add(girl);
        yield return null;

        // The board: its own orthographic camera draws it over her, framed to its place in the layout.
        var board = new Node("Board") { Layer = boardLayer };
        var tray = Sprite("Tray", s_tray.Value, new Vector3(BoardCentre, 0), TraySide);
        tray.Layer = boardLayer;
        tray.GetComponent<SpriteRenderer>()!.Material = tray.GetComponent<SpriteRenderer>()!.Material with { Order = 0 };
        board.Add(tray);
        scene.Add(board);
        var frame = new Node("BoardFrame") { new Widget(new Vector2(BoardUnits)) }.At(new Vector2(0.5f, 0), new Vector2(0, BoardMargin), new Vector2(0.5f, 0));
        scene.Add(new Node("BoardCamera") { Layer = boardLayer }.With(
            new Camera { Orthographic = true, Depth = 1, Background = new Color(0, 0, 0, 0), CullingMask = 1 << boardLayer, Near = 0.05f, Far = 50 },
            new BoardFraming { Frame = frame.Widget(), Centre = BoardCentre, Side = TraySide }));

        var sounds = new AudioSource();
        var game = new Quillo.Game.MiniGames.Tiles.Game
        {
            cell = new Template("Cell", () => Sprite("Cell", GameTilesArt.Cell, Vector3.Zero, 1, boardLayer, order: 1)),
            slider = new Template("Tile", () => TileNode(boardLayer)),
            boardRoot = board.Transform,
        };
        yield return null;

        var score = Counter("Score", "tiles_score", null);
        var best = Counter("Best", "tiles_best", null);
        var coins = Counter("Coins", "tiles_coins", Icons.Get(Icons.Coin, 64));
        game._text_Score = Value(score);
        game._text_Best = Value(best);
        game._text_coin = Value(coins);

        var result = MiniGameKit.Result(game.RestartGame, game.ExitGame);
        result.Title.Text = Localization.Get("mg_game_over");
        game.Game_Over = result.Root;
        game._text_over_score = result.Score;
        game._text_over_bestscore = result.Best;
        game._text_over_coin = result.Coins;
        var exitPanel = MiniGameKit.ExitPanel(game.ButtonYes, game.ButtonNo);
        game.Game_IsExit = exitPanel;
        var layout = new GameTilesLayout
        {
            MaxSide = BoardUnits,
            Margin = BoardMargin,
            Frame = frame.Widget(),
            GirlCamera = camera.GetComponent<Camera>(),
            GirlDistance = 0.15f - camera.Transform.LocalPosition.Z,
            Cards = [result.Root.Find("Card")!.Widget(), exitPanel.Find("Card")!.Widget()],
        };

        var cheer = girl.GetComponent<GirlAnimationControl>()!;
        var sparkles = Sparkles(boardLayer);
        board.Add(sparkles.Node);
        var coinCard = coins.Widget();
        int coinsShown = 0;
        game.Moved += largest =>
        {
            sounds.PlayOneShot(largest > 0 ? GameTilesSounds.Merge(largest) : GameTilesSounds.Slide, largest > 0 ? 0.8f : 0.55f);
            // A cheer when a merge makes the biggest sweet on the board, from the 32s up.
            if (largest >= 32 && largest >= game.grid.Cast<int>().Max()) cheer.PLayWin();
            // More coins than last shown, or the first of a round begun since.
            int before = coinsShown;
            coinsShown = game.coin;
            if (game.coin > before || (game.coin < before && game.coin > 0)) RewardCoins(game, largest, sparkles, coinCard, sounds);
        };
        game.Blocked += () => sounds.PlayOneShot(GameTilesSounds.Bump, 0.5f);
        game.RoundOver += () =>
        {
            sounds.PlayOneShot(GameTilesSounds.Over, 0.8f);
            cheer.PlayMiss();
        };
        scene.Add(new Node("Game") { game, sounds, layout });

        scene.Add(Kit.Root("TilesUI",
            frame,
            MiniGameKit.ExitButton(game.ButtonIsExitGame).At(new Vector2(0, 1), new Vector2(42, -46), new Vector2(0.5f)),
            Kit.RoundButton("Restart", Icons.Get(GameTilesArt.Restart), game.RestartGame, text: "tiles_restart", style: Style.Round.WithAccent(Theme.Beauty), size: 50)
                .At(new Vector2(0, 1), new Vector2(104, -46), new Vector2(0.5f)),
            score.At(new Vector2(0, 1), new Vector2(206, -50), new Vector2(0.5f)),
            best.At(new Vector2(0, 1), new Vector2(312, -50), new Vector2(0.5f)),
            coins.At(new Vector2(0, 1), new Vector2(418, -50), new Vector2(0.5f)),
            result.Root,
            exitPanel));
    }

    /// <summary>Stars that burst from a sweet whose merge paid coins.</summary>
    private static ParticleEmitter Sparkles(int layer)
    {
        var stars = new ParticleEmitter
        {
            Emitting = false,
            MaxParticles = 40,
            LifeMin = 0.45f,
            LifeMax = 0.8f,
            SpeedMin = 1.2f,
            SpeedMax = 2.4f,
            Spread = 180,
            Area = new Vector3(0.5f, 0.5f, 0),
            Gravity = new Vector3(0, -2.5f, 0),
            SizeMin = 0.3f,
            SizeMax = 0.45f,
            EndSize = 0.15f,
            SpinSpeed = 220,
            StartColor = Color.White,
            EndColor = Color.Hex(0xFFB3CC, 0),
            Texture = Icons.Get(GameTilesArt.Star, 64),
        };
        _ = new Node("CoinSparkles") { Layer = layer }.With(stars);
        return stars;
    }

    // The sweet just made sparkles, the coin card swells and settles, and a coin chimes.
    private static void RewardCoins(Quillo.Game.MiniGames.Tiles.Game game, int made, ParticleEmitter sparkles, Widget coinCard, AudioSource sounds)
    {
        for (int y = 0; y < TileBoard.SIZE; y++)
            for (int x = 0; x < TileBoard.SIZE; x++)
                if (game.grid[x, y] == made)
                {
                    sparkles.Transform.LocalPosition = game.CellPosition(x, y, -0.4f);
                    sparkles.Burst(16);
                    y = TileBoard.SIZE;
                    break;
                }
        coinCard.Scale = new Vector2(1.15f);
        coinCard.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
        sounds.PlayOneShot(UiSounds.Coin, 0.45f);
    }

    /// <summary>A tile: the rules' node, turned half round by the board, with its picture turned back upright on a child.</summary>
    private static Node TileNode(int layer)
    {
        var face = Sprite("Face", GameTilesArt.TileMaterial(2).Texture!, Vector3.Zero, 1, layer, order: 2);
        face.Transform.LocalEuler = new Vector3(0, 0, 180);
        return new Node("Tile") { Layer = layer }.With(new Tile(), new TileAnimator(), face);
    }

    /// <summary>A picture in the world, <paramref name="width"/> units wide.</summary>
    private static Node Sprite(string name, Texture texture, Vector3 at, float width, int layer = 0, int order = 0)
    {
        var renderer = new SpriteRenderer(texture);
        if (order != 0) renderer.Material = renderer.Material with { Order = order };
        var node = new Node(name) { renderer };
        node.Layer = layer;
        node.Transform.LocalPosition = at;
        node.Transform.LocalScale = new Vector3(width * SpriteRenderer.PixelsPerUnit / texture.Width);
        return node;
    }

    private static Node Counter(string name, string caption, Texture? icon) => MiniGameKit.Counter(name, caption, icon);

    private static Label Value(Node counter) => MiniGameKit.CounterValue(counter);

    private static Node With(this Node node, params object[] parts)
    {
        foreach (var part in parts)
        {
            if (part is Component component) node.Add(component);
            else if (part is Node child) node.Add(child);
        }
        return node;
    }
}
