using System.Collections;
using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Monetization;

namespace Quillo.Game.MiniGames.Zigzag;

/// <summary>
/// The zigzag runner: it lays the road ahead of the car, keeps the score, coins and speed levels, follows the car with the camera and
/// the ground, and runs the start prompt, the crash, the continue by video, the restart and the shared exit. Coins are credited at
/// the restart and at the exit, each coin once.
/// </summary>
public sealed class ZIRGameController : Component
{
    private readonly LittleGameExit _exit = new();
    private readonly RunCoins _coins = new();
    private readonly List<RoadItem> _laid = [];
    private ZigzagRoad _road = new();
    private ZigzagScore _run = new();

    public Transform? cameraObject { get; set; }
    public IReadOnlyList<Transform> playerObjects { get; set; } = [];
    public int currentPlayer { get; set; }
    public Transform? groundObject { get; set; }
    public IReadOnlyList<Template> groundDetails { get; set; } = [];
    public float detailsOffset { get; set; } = 4;

    /// <summary>The last road piece built; the scene sets the first.</summary>
    public Transform? nextRoadSection { get; set; }

    public float turnDirection { get; set; }
    public IReadOnlyList<float> turnDirections { get; set; } = [0, 90];
    public int turnDirectionIndex { get; set; }
    public int defaultRoadSize { get; set; } = 2;
    public Template? roadStraight { get; set; }
    public Template? roadTurn { get; set; }
    public Vector2 roadSectionLength { get; set; } = new(0, 5);
    public int precreateRoads { get; set; } = 20;
    public IReadOnlyList<ItemDrop> itemDrops { get; set; } = [];
    public List<Template?> itemDropList { get; } = [];
    public float itemDropOffset { get; set; } = 0.5f;
    public int levelUpEveryScore { get; set; } = 500;
    public float levelUpSpeedIncrease { get; set; } = 0.1f;
    public IReadOnlyList<string> levelUpMessages { get; set; } = [];

    /// <summary>Follows the car; its child "Base/Text" shows the level-up words.</summary>
    public Node? messageObject { get; set; }

    /// <summary>The play panels, the start prompt, the result panel, the exit confirmation and the continue offer.</summary>
    public Node? gameCanvas { get; set; }
    public Node? canvesgame { get; set; }
    public Node? pauseCanvas { get; set; }
    public Node? gameresultCanvas { get; set; }
    public Node? gameisexitCanvas { get; set; }
    public Node? adsCanvase { get; set; }

    public AudioClip? soundLevelUp { get; set; }
    public AudioClip? soundGameOver { get; set; }
    public string soundSourceTag { get; set; } = "GameController";

    public Label? label_score { get; set; }
    public Label? label_bestscore { get; set; }
    public Label? label_coin { get; set; }
    public Label? youscore { get; set; }
    public Label? youcoin { get; set; }
    public Label? youbestcoin { get; set; }

    /// <summary>The continue offer's video button: it can be pressed only while a video is ready.</summary>
    public Button? videoButton { get; set; }

    public bool isGameOver { get; private set; }
    public bool isPaused { get; private set; }
    public bool gameStart { get; private set; }

    public int score => _run.score;
    public int highScore => _run.highScore;
    public int coin => _run.coin;
    public int increaseCount => _run.increaseCount;
    public float gameSpeed => _run.gameSpeed;
    public float roadDirection => _road.roadDirection;
    public bool previousWasATurn => _road.previousWasATurn;

    /// <summary>The scene's controller, recorded when it is created.</summary>
    public static ZIRGameController? instance { get; private set; }

    /// <summary>Preference key of the best score: each scene keeps its own.</summary>
    public string HighScoreKey => (Node.Scene?.Name ?? Scenes.Current.Name) + "_HighScore";

    /// <summary>The car in play, also while it is put away after a crash.</summary>
    public Transform? Car => currentPlayer >= 0 && currentPlayer < playerObjects.Count && !playerObjects[currentPlayer].Node.IsDestroyed ? playerObjects[currentPlayer] : null;

    /// <summary>The level-up words were changed: the scene pops them.</summary>
    public event Action<string>? LevelUpShown;

    protected override void Awake() => instance = this;

    // The pause and the speed levels belong to this scene: whatever opens next runs at full speed.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        Time.TimeScale = 1;
    }

    protected override void Start()
    {
        _run = new ZigzagScore { levelUpEveryScore = levelUpEveryScore, levelUpSpeedIncrease = levelUpSpeedIncrease };
        _coins.Reset();
        ChangeScore(0);
        gameresultCanvas?.SetActive(false);
        gameisexitCanvas?.SetActive(false);
        _run.highScore = Prefs.GetInt(HighScoreKey, 0);
        Refresh();
        itemDropList.Clear();
        foreach (var drop in itemDrops)
            for (int i = 0; i < drop.dropChance; i++) itemDropList.Add(drop.droppedObject);
        for (int i = 0; i < playerObjects.Count; i++) playerObjects[i].Node.SetActive(i == currentPlayer);
        cameraObject ??= Node.FindWithTag("MainCamera")?.Transform;
        _road = new ZigzagRoad
        {
            defaultRoadSize = defaultRoadSize,
            roadSectionLength = roadSectionLength,
            itemDropOffset = itemDropOffset,
            detailsOffset = detailsOffset,
            groundHeight = groundObject?.Position.Y ?? 0,
            dropCount = itemDropList.Count,
            detailCount = groundDetails.Count,
            hasTurn = roadTurn is not null,
            hasStraight = roadStraight is not null,
            nextRoadSection = nextRoadSection?.Position ?? Vector3.Zero,
        };
        createSection(precreateRoads);
        Pause();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) ButtonIsExitGame();
        if (groundObject is not null && cameraObject is not null)
        {
            var at = cameraObject.Position;
            groundObject.Position = new Vector3(at.X, groundObject.Position.Y, at.Z);
            if (groundObject.Node.GetComponent<MeshRenderer>() is { } ground) ground.Material.TextureOffset = new Vector2(at.X * -0.4f, at.Z * -0.4f);
        }
        if (videoButton is not null && adsCanvase is { ActiveSelf: true })
            videoButton.Interactable = MobileAdsManager.Instance is { IsDestroyed: false, IsRewardedAdReady: true };
    }

    protected override void LateUpdate()
    {
        if (Car is not { } car) return;
        if (nextRoadSection is not null && Vector3.Distance(car.Position, nextRoadSection.Position) < 10) createSection(1);
        if (cameraObject is not null) cameraObject.Position = new Vector3(car.Position.X, cameraObject.Position.Y, car.Position.Z);
        if (messageObject is not null) messageObject.Transform.Position = car.Position;
    }

    /// <summary>Lays <paramref name="sectionCount"/> road items ahead: straight runs with their pick-ups and scenery, and turns.</summary>
    public void createSection(int sectionCount)
    {
        for (int n = 0; n < sectionCount; n++)
        {
            _laid.Clear();
            _road.CreateSection(_laid);
            foreach (var item in _laid) Place(item);
        }
    }

    private void Place(RoadItem item)
    {
        var template = item.IsTurn ? roadTurn : roadStraight;
        if (template is null) return;
        var piece = template.Instantiate(item.Position, Maths.Euler(0, item.Yaw, 0));
        nextRoadSection = piece.Transform;
        if (item.Drop >= 0 && itemDropList[item.Drop] is { } drop) drop.Instantiate(item.DropPosition, Quaternion.Identity);
        if (item.Detail >= 0)
        {
            var detail = groundDetails[item.Detail].Instantiate();
            detail.Transform.Position = item.DetailPosition;
        }
    }

    /// <summary>The play area's tap: the car turns to the next heading.</summary>
    public void TurnPlayer()
    {
        if (!gameStart || isPaused || Car is not { } car || !car.Node.ActiveSelf) return;
        StepHeading();
        car.Node.Send("SetTurn", turnDirection);
    }

    private void StepHeading()
    {
        if (turnDirections.Count == 0)
        {
            turnDirection = turnDirection == 0 ? 90 : 0;
            return;
        }
        turnDirectionIndex = (turnDirectionIndex + 1) % turnDirections.Count;
        turnDirection = turnDirections[turnDirectionIndex];
    }

    /// <summary>Points and a coin; a new best is stored at once; every <see cref="levelUpEveryScore"/> points the game runs faster.</summary>
    public void ChangeScore(int changeValue)
    {
        var (best, up) = _run.Change(changeValue);
        _coins.Earn(1);
        if (best) Prefs.SetInt(HighScoreKey, _run.highScore);
        Refresh();
        if (!up) return;
        if (!isPaused) Time.TimeScale = _run.gameSpeed;
        LevelUpEffect();
    }

    public void LevelUpEffect()
    {
        if (messageObject is not null)
        {
            string words = levelUpMessages.Count > 0 ? Dice.Pick(levelUpMessages) : "";
            if (levelUpMessages.Count > 0 && messageObject.Find("Base/Text")?.GetComponent<Label>() is { } text) text.Text = words;
            LevelUpShown?.Invoke(words);
        }
        if (soundSourceTag.Length > 0 && soundLevelUp is not null) Sounds()?.PlayOneShot(soundLevelUp);
    }

    public void Pause()
    {
        isPaused = true;
        Time.TimeScale = 0;
        pauseCanvas?.SetActive(true);
        gameCanvas?.SetActive(false);
        canvesgame?.SetActive(false);
        adsCanvase?.SetActive(false);
    }

    /// <summary>The start prompt's tap: play goes on at the run's speed; the first time, the run begins with a greeting.</summary>
    public void Unpause()
    {
        if (_exit.HasLeft || isGameOver) return;
        isPaused = false;
        Time.TimeScale = _run.gameSpeed;
        pauseCanvas?.SetActive(false);
        gameCanvas?.SetActive(true);
        canvesgame?.SetActive(true);
        if (gameStart) return;
        gameStart = true;
        LevelUpEffect();
    }

    /// <summary>Sent by the car as it crashes: the result panel after <paramref name="delay"/> seconds of game time.</summary>
    public void GameOver(float delay)
    {
        if (_ending) return;
        _ending = true;
        StartRoutine(GameOverAfter(delay));
    }

    private IEnumerator GameOverAfter(float delay)
    {
        if (MobileAdsManager.Instance is { IsDestroyed: false, IsInterstitialReady: true } ads) ads.ShowInterstitial(null);
        if (delay > 0) yield return Wait.Seconds(delay);
        isGameOver = true;
        canvesgame?.SetActive(false);
        gameresultCanvas?.SetActive(true);
        gameCanvas?.SetActive(false);
        if (LittleGameData.Game_Car_Ads_Num < 2) LittleGameData.Game_Car_Ads_Num++;
        if (youscore is not null) youscore.Text = Number(_run.score);
        if (youcoin is not null) youcoin.Text = Number(_run.coin);
        if (soundGameOver is not null) Sounds()?.PlayOneShot(soundGameOver);
        RunEnded?.Invoke();
    }

    /// <summary>The result panel has just been filled and shown.</summary>
    public event Action? RunEnded;

    /// <summary>The continue offer's video button: a video when one is ready, else nothing.</summary>
    public void ShowRewardedAd()
    {
        if (MobileAdsManager.Instance is { IsDestroyed: false, IsRewardedAdReady: true } ads) ads.ShowRewardedAd(RewardResumeGame, null);
    }

    /// <summary>The continue offer's close button: back to the result panel.</summary>
    public void VedioAdsClose()
    {
        adsCanvase?.SetActive(false);
        gameresultCanvas?.SetActive(true);
    }

    /// <summary>The result panel's continue: it steps aside for the offer.</summary>
    public void OpenContinueOffer()
    {
        if (!isGameOver || _exit.HasLeft) return;
        gameresultCanvas?.SetActive(false);
        adsCanvase?.SetActive(true);
    }

    /// <summary>The video was watched to its end: the car is back on the road, turned the other way, and waits for a tap.</summary>
    public void RewardResumeGame()
    {
        if (!isGameOver || Car is not { } car || _exit.HasLeft) return;
        var before = car.Position;
        StepHeading();
        car.Node.SetActive(true);
        car.Node.Send("SetRestartposition", turnDirection);
        // One unit back along the way it went is on the road after a missed turn; a car that slid off a side is put back on the
        // piece it last stood on, facing the way that piece leads.
        if (!OnRoad(car.Position) && LastPieceUnder(before) is { } piece) PutBack(car, piece);
        foreach (var wreck in Node.FindAllWithTag("PLayerCrash").ToList()) Node.Destroy(wreck);
        isGameOver = false;
        _ending = false;
        gameresultCanvas?.SetActive(false);
        Pause();
    }

    // The pieces of road are on the layer "Road": a look down from above a point tells whether it is on one.
    private static bool OnRoad(Vector3 point) =>
        Physics.Raycast(new Ray(point + new Vector3(0, 1, 0), -Vector3.UnitY), out _, 4, Layers.Mask("Road"));

    private static Transform? LastPieceUnder(Vector3 crashedAt)
    {
        Transform? best = null;
        float nearest = float.MaxValue;
        foreach (var node in Node.FindAllWithTag("Road"))
        {
            float d = Vector3.DistanceSquared(node.Transform.Position with { Y = 0 }, crashedAt with { Y = 0 });
            if (d < nearest) (best, nearest) = (node.Transform, d);
        }
        return best;
    }

    private void PutBack(Transform car, Transform piece)
    {
        // A straight piece leads on along its own heading; a turn laid at yaw 0 leads off along +x, one at 180 along +z.
        bool turnedZero = MathF.Abs(Maths.DeltaAngle(piece.Euler.Y, 0)) < 1;
        bool alongX = piece.Node.Name == "RoadTurn" ? turnedZero : MathF.Abs(Maths.DeltaAngle(piece.Euler.Y, 90)) < 1;
        turnDirection = alongX ? 90 : 0;
        for (int i = 0; i < turnDirections.Count; i++)
            if (turnDirections[i] == turnDirection) turnDirectionIndex = i;
        car.Node.Send("SetRestartposition", turnDirection);
        var at = piece.Position;
        car.Position = new Vector3(at.X, car.Position.Y, at.Z);
    }

    /// <summary>The result panel's restart: this scene again from the start, and the run's coins credited.</summary>
    public void GameMainRestart()
    {
        if (_exit.HasLeft) return;
        Restart();
        EarnCoin();
    }

    private bool _restarting;

    // A game-over is on its way or done: the crash's and the exit's yes make one between them.
    private bool _ending;

    public void Restart()
    {
        if (_restarting || _exit.HasLeft) return;
        _restarting = true;
        Scenes.LoadAsync(Node.Scene?.Name ?? Scenes.Current.Name);
    }

    /// <summary>Credits the coins of the run not credited yet.</summary>
    public void EarnCoin() => _coins.PayOut();

    public void ButtonIsExitGame()
    {
        if (_exit.HasLeft) return;
        // The continue offer stands in for the result panel: the run is over there too.
        if (gameresultCanvas is { ActiveSelf: true } || adsCanvase is { ActiveSelf: true }) ExitLittleGame();
        else
        {
            gameisexitCanvas?.SetActive(true);
            Pause();
        }
    }

    /// <summary>The run ends at once; the start prompt goes too, so that no tap behind the result panel sets the car off again.</summary>
    public void ButtonYes()
    {
        gameisexitCanvas?.SetActive(false);
        pauseCanvas?.SetActive(false);
        GameOver(0);
    }

    public void ButtonNo()
    {
        Unpause();
        gameisexitCanvas?.SetActive(false);
    }

    public void BackTOSelectGameScene() => ExitLittleGame();

    /// <summary>Coins first, then happiness, then the hub; a second press pays nothing.</summary>
    public void ExitLittleGame() => _exit.Leave(() =>
    {
        EarnCoin();
        AddHappyValue();
    });

    public void AddHappyValue() => LittleGameExit.AddHappyValue();

    private AudioSource? Sounds() => Node.FindWithTag(soundSourceTag)?.GetComponent<AudioSource>();

    private void Refresh()
    {
        if (label_score is not null) label_score.Text = Number(_run.score);
        string best = Number(_run.highScore);
        if (label_bestscore is not null) label_bestscore.Text = best;
        if (youbestcoin is not null) youbestcoin.Text = best;
        if (label_coin is not null) label_coin.Text = Number(_run.coin);
    }

    private static string Number(int value) => value.ToString(CultureInfo.CurrentCulture);
}
