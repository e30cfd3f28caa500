using System.Globalization;
using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.Tiles;

/// <summary>
/// The sliding-tile game: a swipe or an arrow key slides the board, equal tiles merge for score and coins, and a new tile of 2 or 4
/// follows every move that changed the board. The round ends on a full board with no merge left; the best score is kept under
/// "hiscore". Coins are credited at the exit or by a restart, each coin once; the exit pays happiness for the play time.
/// </summary>
public sealed class Game : Component
{
    public const string BestKey = "hiscore";
    public const string TileTag = "Tile";

    private readonly LittleGameExit _exit = new();
    private readonly RunCoins _coins = new();
    private bool _overShown, _pressed;

    // The cells where the last move merged, whose new tiles swell once the board is rebuilt.
    private (int X, int Y)[] _merged = [];

    /// <summary>The board the rules play on; <see cref="grid"/> is its cells.</summary>
    public TileBoard Board { get; } = new();

    public int[,] grid => Board.grid;

    public int score { get; private set; }

    public int best { get; private set; }

    /// <summary>Coins earned in this round, credited or not.</summary>
    public int coin => _coins.Earned;

    public int lowestNewTileValue { get; set; } = 2;
    public int highestNewTileValue { get; set; } = 4;

    /// <summary>World x and y of the centre of cell (0, 0).</summary>
    public float horizontalSpacing { get; set; } = -1.9f;
    public float verticalSpacing { get; set; } = 2;

    /// <summary>World units; the pitch between cells is their sum.</summary>
    public float tileSize { get; set; } = 1;
    public float spacing { get; set; } = 0.3f;

    public GameStates gameState { get; private set; } = GameStates.loaded;

    public Movement movement { get; private set; }

    /// <summary>The last move changed the board.</summary>
    public bool success { get; private set; }

    /// <summary>Screen pixels of the press and the release, and the swipe between them, normalised.</summary>
    public Vector2 firstPressPos { get; private set; }
    public Vector2 secondPressPos { get; private set; }
    public Vector2 currentSwipe { get; private set; }

    /// <summary>The background cell and the tile; the tile carries <see cref="Tile"/> and <see cref="TileAnimator"/>.</summary>
    public Template? cell { get; set; }
    public Template? slider { get; set; }

    /// <summary>Where cells and tiles are placed; the scene's root when unset.</summary>
    public Transform? boardRoot { get; set; }

    public Label? _text_Score { get; set; }
    public Label? _text_coin { get; set; }
    public Label? _text_Best { get; set; }

    /// <summary>The game-over panel and its labels.</summary>
    public Node? Game_Over { get; set; }
    public Label? _text_over_score { get; set; }
    public Label? _text_over_coin { get; set; }
    public Label? _text_over_bestscore { get; set; }

    /// <summary>The exit confirmation.</summary>
    public Node? Game_IsExit { get; set; }

    /// <summary>A move that changed the board, and the largest tile its merges made (0 when none merged).</summary>
    public event Action<int>? Moved;

    /// <summary>A swipe or key that could move nothing.</summary>
    public event Action? Blocked;

    /// <summary>The round has ended and its panel shows.</summary>
    public event Action? RoundOver;

    /// <summary>The world point of a cell's centre at a depth.</summary>
    public Vector3 CellPosition(int x, int y, float depth) =>
        new(horizontalSpacing + (tileSize + spacing) * x, verticalSpacing - (tileSize + spacing) * y, depth);

    protected override void Start()
    {
        movement = Movement.none;
        Board.Clear();
        score = 0;
        _coins.Reset();
        best = Prefs.GetInt(BestKey);
        if (cell is not null)
            for (int y = 0; y < TileBoard.SIZE; y++)
                for (int x = 0; x < TileBoard.SIZE; x++)
                {
                    var copy = cell.Instantiate(boardRoot);
                    copy.Name = copy.Name + x.ToString(CultureInfo.InvariantCulture) + "_" + y.ToString(CultureInfo.InvariantCulture);
                    copy.Transform.LocalPosition = CellPosition(x, y, -0.1f);
                }
        gameState = GameStates.loaded;
        Refresh();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) ButtonIsExitGame();
        switch (gameState)
        {
            case GameStates.loaded:
                Board.Clear();
                DestroyTiles();
                AddNewTile();
                AddNewTile();
                gameState = GameStates.waitingForInput;
                break;
            case GameStates.waitingForInput:
                movement = ReadInput();
                if (movement != Movement.none) DoMove();
                break;
            case GameStates.checkAnimation:
                if (Tiles().All(t => t.GetComponent<TileAnimator>()?.isFinished() ?? true)) gameState = GameStates.check;
                break;
            case GameStates.check:
                Check();
                break;
            case GameStates.over:
                ShowOver();
                break;
        }
    }

    /// <summary>Credits the round's coins and starts a new round on the next frame.</summary>
    public void RestartGame()
    {
        if (_exit.HasLeft) return;
        _coins.PayOut();
        _coins.Reset();
        score = 0;
        Board.Clear();
        gameState = GameStates.loaded;
        _overShown = false;
        Refresh();
        Hide(Game_Over);
    }

    public void ExitGame() => ExitLittleGame();

    /// <summary>The exit button and the back key: straight out once the round is over, else the confirmation.</summary>
    public void ButtonIsExitGame()
    {
        if (IsShowing(Game_Over)) ExitLittleGame();
        else Game_IsExit?.SetActive(true);
    }

    /// <summary>Ends the round at once: its game-over panel follows.</summary>
    public void ButtonYes()
    {
        Hide(Game_IsExit);
        gameState = GameStates.over;
    }

    public void ButtonNo() => Hide(Game_IsExit);

    /// <summary>Keeps a beaten best score, pays happiness and the round's unpaid coins, and opens the hub; once a scene.</summary>
    public void ExitLittleGame() => _exit.Leave(() =>
    {
        KeepBest();
        AddHappyValue();
        _coins.PayOut();
    });

    public void AddHappyValue() => LittleGameExit.AddHappyValue();

    private void DoMove()
    {
        var result = Board.Move(movement);
        success = result.Success;
        if (result.Score > 0 || result.Coins > 0)
        {
            score += result.Score;
            _coins.Earn(result.Coins);
            Refresh();
        }
        foreach (var slide in result.Slides)
        {
            var tile = FindTile(slide.FromX, slide.FromY);
            if (tile?.GetComponent<TileAnimator>() is not { } animator) continue;
            animator.newPosition = CellPosition(slide.ToX, slide.ToY, -0.2f);
            animator.animatePositionChange();
        }
        _merged = result.Slides.Where(s => s.Merged).Select(s => (s.ToX, s.ToY)).ToArray();
        if (success) Moved?.Invoke(result.LargestMerge);
        else Blocked?.Invoke();
        gameState = GameStates.checkAnimation;
    }

    private void Check()
    {
        if (success)
        {
            DestroyTiles();
            for (int y = 0; y < TileBoard.SIZE; y++)
                for (int x = 0; x < TileBoard.SIZE; x++)
                    if (grid[x, y] != 0) PlaceTile(x, y, grid[x, y]);
            foreach (var (x, y) in _merged) FindTile(x, y)?.GetComponent<TileAnimator>()?.mergeAnimation();
            AddNewTile();
            success = false;
        }
        movement = Movement.none;
        if (Board.IsOver())
        {
            Log.Info("Game Over");
            gameState = GameStates.over;
        }
        else gameState = GameStates.waitingForInput;
    }

    private void ShowOver()
    {
        if (_overShown) return;
        _overShown = true;
        KeepBest();
        Refresh();
        Game_Over?.SetActive(true);
        RoundOver?.Invoke();
    }

    private void KeepBest()
    {
        if (score <= best) return;
        best = score;
        Prefs.SetInt(BestKey, score);
        Prefs.Save();
    }

    /// <summary>Keys first, then the first finger, then the left button: a later source wins.</summary>
    private Movement ReadInput()
    {
        var asked = Movement.none;
        if (Input.GetKeyUp(Key.Up)) asked = Movement.up;
        if (Input.GetKeyUp(Key.Down)) asked = Movement.down;
        if (Input.GetKeyUp(Key.Left)) asked = Movement.left;
        if (Input.GetKeyUp(Key.Right)) asked = Movement.right;
        // The first finger is also the left button here, so one pointer reading serves both.
        if (Input.GetMouseButtonDown(0))
        {
            // A press on a button or a panel is theirs, not a swipe of the board.
            _pressed = !(UiRoot.IsPointerOverUi || Canvas.IsPointerOverCanvas);
            firstPressPos = Input.MousePosition;
        }
        if (Input.GetMouseButtonUp(0) && _pressed)
        {
            _pressed = false;
            secondPressPos = Input.MousePosition;
            var d = secondPressPos - firstPressPos;
            currentSwipe = d.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
            if (SwipeJudge.Judge(firstPressPos, secondPressPos) is var swiped and not Movement.none) asked = swiped;
        }
        return asked;
    }

    private void AddNewTile()
    {
        if (Board.Filled >= TileBoard.SIZE * TileBoard.SIZE) return;
        // A roll in [0, 0.99], as the new tile's odds are set against.
        float roll = Dice.Value * 0.99f;
        if (Board.AddNewTile(roll, n => Dice.Range(0, n), lowestNewTileValue, highestNewTileValue) is not { } added) return;
        var tile = PlaceTile(added.X, added.Y, added.Value);
        tile.Transform.LocalScale = Vector3.Zero;
        tile.GetComponent<TileAnimator>()?.entryAnimation();
    }

    private Node PlaceTile(int x, int y, int value)
    {
        var position = CellPosition(x, y, -0.2f);
        var node = slider?.Instantiate(boardRoot) ?? new Node();
        if (slider is null) Scenes.Current.Add(node);
        node.Name = TileName(x, y);
        node.Tag = TileTag;
        node.Transform.LocalPosition = position;
        node.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        node.Transform.LocalScale = new Vector3(1, 1, 0.1f);
        var animator = node.GetComponent<TileAnimator>() ?? node.AddComponent(new TileAnimator());
        animator.oldPosition = position;
        animator.newPosition = position;
        (node.GetComponent<Tile>() ?? node.AddComponent(new Tile())).setValue(value);
        return node;
    }

    private static string TileName(int x, int y) => x.ToString(CultureInfo.InvariantCulture) + "_" + y.ToString(CultureInfo.InvariantCulture);

    private Node? FindTile(int x, int y)
    {
        string name = TileName(x, y);
        if (boardRoot is not null)
        {
            foreach (var child in boardRoot.Children)
                if (child.Node.Name == name && !child.Node.IsDestroyed && child.Node.Tag == TileTag) return child.Node;
            return null;
        }
        return Node.FindByName(name);
    }

    private static IEnumerable<Node> Tiles() => Node.FindAllWithTag(TileTag);

    private static void DestroyTiles()
    {
        foreach (var tile in Tiles().ToArray())
        {
            // Renamed at once, so that a tile made this frame for the same cell is the one found by name.
            tile.Name = "";
            tile.Tag = "";
            Node.Destroy(tile);
        }
    }

    private void Refresh()
    {
        string Number(int n) => n.ToString("n0", CultureInfo.CurrentCulture);
        int stored = Prefs.GetInt(BestKey);
        if (_text_Score is not null) _text_Score.Text = Number(score);
        if (_text_over_score is not null) _text_over_score.Text = Number(score);
        if (_text_coin is not null) _text_coin.Text = Number(coin);
        if (_text_over_coin is not null) _text_over_coin.Text = coin > 0 ? "+" + Number(coin) + " " + Localization.Get("mg_coins") : Localization.Get("mg_no_coins");
        if (_text_Best is not null) _text_Best.Text = Number(stored);
        if (_text_over_bestscore is not null) _text_over_bestscore.Text = Localization.Get("mg_best") + " " + Number(stored);
    }

    private static bool IsShowing(Node? panel) =>
        panel is { ActiveInHierarchy: true } && panel.GetComponent<Panel>() is not { IsClosing: true };

    private static void Hide(Node? panel)
    {
        if (panel is null || !panel.ActiveInHierarchy) return;
        if (panel.GetComponent<Panel>() is { } modal) modal.Close();
        else panel.SetActive(false);
    }
}
