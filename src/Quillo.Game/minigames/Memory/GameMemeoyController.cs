using System.Collections;
using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Monetization;

namespace Quillo.Game.MiniGames.Memory;

/// <summary>
/// The pairs game: deals a deck of face-down cards onto the table, turns two at a time, keeps a found pair face up and turns a wrong
/// one back. Every pair tried costs a step of a budget of twice the pairs; a cleared deck scores, adds coins to the run and deals a
/// larger deck (every third deck a pair more, up to seven). When the steps run out the run is over and its coins are credited, each
/// coin once however many times the run ends; a rewarded video, when one is ready, continues it with a full budget.
/// </summary>
/// <remarks>
/// Cards live in the world: "DeckParent" holds the cards and their shadows, "Temp" the points they land on; the deck is laid out in
/// the back picture's pixels and scaled to the width of the scene's "Table". Times are seconds of game time.
/// </remarks>
public sealed class GameMemeoyController : Component
{
    public const string BEST_SCORE_KEY = "Memory_Score";
    public const string DECK_PARENT = "DeckParent";
    public const string DESTINATION_ROOT = "Temp";
    public const string CARD = "Card";
    public const string DESTINATION = "Destination";
    public const string CARD_SHADOW = "CardShadow";
    public const string CARD_FRONT = "CardFront";
    public const string CARD_BACK = "CardBack";
    public const string TABLE = "Table";

    /// <summary>The layer the cards are on; taps are cast against it alone.</summary>
    public const string CARD_LAYER = "MemoryCard";

    /// <summary>The motif is drawn this much larger than the card's back.</summary>
    public const float FRONT_SCALE = 1.15f;

    private readonly LittleGameExit _exit = new();
    private readonly RunCoins _coins = new();
    private readonly List<CardProperties> _cards = [];
    private readonly List<Node> _shadows = [];
    private readonly List<Node> _destinations = [];
    private AudioSource? _audio;
    private Routine? _dealing;
    private int _turning;
    private bool _judging;
    private bool _ended;

    /// <summary>Card backs; one is drawn per deck.</summary>
    public List<Texture> spriteCardsBack { get; set; } = [];

    /// <summary>Card motifs, at least seven and at most 255.</summary>
    public List<Texture> spriteCardsFront { get; set; } = [];

    public Texture? spriteCardShadow { get; set; }

    /// <summary>Turns a second: a card turns over in 1 / this.</summary>
    public float uncoverTime { get; set; } = 4;

    /// <summary>Flights a second: one card's flight onto the table lasts 1 / this.</summary>
    public float dealTime { get; set; } = 4;

    /// <summary>How long both cards of a wrong pair stay up.</summary>
    public float checkPairTime { get; set; } = 0.5f;

    /// <summary>The gap between cards, in layout units (the back picture's pixels).</summary>
    public int cardsPadding { get; set; } = 4;

    /// <summary>Pairs in the current deck, 2 to 7; a restart keeps the size reached.</summary>
    public int pairCount { get; set; } = 2;

    public bool shadow { get; set; } = true;

    /// <summary>The shadow's offset in layout units.</summary>
    public float shadowOffsetX { get; set; } = 4;

    public float shadowOffsetY { get; set; } = -4;

    /// <summary>The shadow's offset in world units, for this deck's scale.</summary>
    public float shadOffsetX { get; private set; }

    public float shadOffsetY { get; private set; }

    public int chosenCardsBack { get; private set; }

    /// <summary>This deck's motif pictures, one per pair.</summary>
    public List<int> chosenCardsFront { get; private set; } = [];

    /// <summary>The world point the cards fly from.</summary>
    public Vector3 dealingStartPosition { get; set; } = new(-12800, -12800, -8);

    /// <summary>Pairs tried on this deck.</summary>
    public int totalMoves { get; private set; }

    /// <summary>Cards turned up in the current turn: 0, 1 or 2.</summary>
    public int uncoveredCards { get; private set; }

    /// <summary>The cards of the current turn in the order turned.</summary>
    public CardProperties?[] selectedCards { get; private set; } = new CardProperties?[2];

    public int oldPairCount { get; set; }

    /// <summary>Input latch: a held finger acts every second frame.</summary>
    public bool isTouching { get; private set; }

    /// <summary>A card is turning or a pair is being judged; taps wait.</summary>
    public bool isUncovering { get; private set; }

    /// <summary>The deck is being dealt; taps wait.</summary>
    public bool isDealing { get; private set; }

    public AudioClip? soundDealCard { get; set; }
    public AudioClip? soundButtonClick { get; set; }
    public AudioClip? soundUncoverCard { get; set; }
    public AudioClip? soundFoundPair { get; set; }
    public AudioClip? soundNoPair { get; set; }

    /// <summary>The last pair of a deck found.</summary>
    public AudioClip? soundDeckCleared { get; set; }

    public Label? label_socre { get; set; }
    public Label? label_bestscore { get; set; }
    public Label? label_coin { get; set; }
    public ProgressBar? slider_step { get; set; }
    public Label? label_step { get; set; }

    /// <summary>The playing view, the result panel, the exit confirmation and the continue offer.</summary>
    public Node? gamemain { get; set; }
    public Node? gameover { get; set; }
    public Node? gameisexit { get; set; }
    public Node? gameads { get; set; }

    public Label? label_youscore { get; set; }
    public Label? label_youcoin { get; set; }
    public Label? label_youbestScore { get; set; }

    /// <summary>Dresses the result panel as it opens, with the score, the best score and the run's coins.</summary>
    public Action<int, int, int>? resultShown { get; set; }

    /// <summary>Thrown out over each card of a found pair, where it lies.</summary>
    public ParticleEmitter? pairSparkles { get; set; }

    /// <summary>The girl beside the board, who cheers at a found pair and winces at a wrong one.</summary>
    public GirlAnimationControl? girl { get; set; }

    /// <summary>Coins earned in this run, credited or not.</summary>
    public int coin { get; private set; }

    public int score { get; private set; }

    public int bestscore { get; private set; }

    /// <summary>Steps left, and the deck's budget.</summary>
    public int step { get; private set; }

    public int maxstep { get; private set; }

    /// <summary>Decks dealt since the pair count last grew.</summary>
    public int level_add { get; private set; }

    /// <summary>The run is over or paused behind the exit confirmation; taps wait.</summary>
    public bool is_gameover { get; private set; }

    /// <summary>The current deck's cards, in the order they were made (column by column).</summary>
    public IReadOnlyList<CardProperties> Cards => _cards;

    protected override void Start()
    {
        _audio = GetComponent<AudioSource>();
        InitData();
    }

    protected override void Update()
    {
        if (_exit.HasLeft) return;
        if (Input.GetKeyDown(Key.Escape)) ButtonIsExitGame();
        if (isDealing || is_gameover) return;
        bool press = Input.GetMouseButtonDown(0) || Input.TouchCount > 0;
        if (!press || isTouching || isUncovering || uncoveredCards > 1)
        {
            isTouching = false;
            return;
        }
        isTouching = true;
        if (Camera.Main is not { } camera) return;
        var pointer = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;
        if (!Physics.Raycast(camera.ScreenPointToRay(pointer), out var hit, camera.Far, Layers.Mask(CARD_LAYER))) return;
        if (hit.Node.GetComponent<CardProperties>() is not { selected: false, solved: false } card) return;
        UncoverCard(card);
        selectedCards[uncoveredCards] = card;
        card.selected = true;
        uncoveredCards++;
    }

    /// <summary>Begins a run: nothing scored or earned yet, the best score from the preferences, and a deck dealt.</summary>
    public void InitData()
    {
        _coins.Reset();
        coin = 0;
        score = 0;
        bestscore = Prefs.GetInt(BEST_SCORE_KEY, 0);
        step = maxstep = 0;
        is_gameover = false;
        _ended = false;
        gamemain?.SetActive(true);
        gameover?.SetActive(false);
        gameads?.SetActive(false);
        Write(label_socre, score);
        Write(label_bestscore, bestscore);
        Write(label_youbestScore, bestscore);
        Write(label_coin, coin);
        CreateDeck();
    }

    public void RestartGame() => InitData();

    /// <summary>Builds the next deck, lays it out over the table and starts dealing it.</summary>
    public void CreateDeck()
    {
        // A deck replaced mid-flight or mid-turn leaves no routine behind that would move or judge its cards.
        StopAllRoutines();
        _dealing = null;
        _turning = 0;
        _judging = false;
        isUncovering = false;
        isTouching = false;

        (pairCount, level_add) = MemoryRules.NextDeck(pairCount, level_add);
        step = maxstep = MemoryRules.StepBudget(pairCount);
        WriteSteps();
        isDealing = true;

        // Hidden at once, so that nothing looking for cards finds the old deck before it is gone at the end of the frame.
        foreach (var old in Scene().Roots.Where(r => r.Name is DECK_PARENT or DESTINATION_ROOT).ToArray())
        {
            old.SetActive(false);
            Node.Destroy(old);
        }
        selectedCards = new CardProperties?[2];
        totalMoves = 0;
        uncoveredCards = 0;
        _cards.Clear();
        _shadows.Clear();
        _destinations.Clear();
        if (spriteCardsBack.Count == 0 || spriteCardsFront.Count < pairCount)
        {
            Log.Error($"The pairs game needs a card back and at least {pairCount} motifs; it has {spriteCardsBack.Count} and {spriteCardsFront.Count}.");
            isDealing = false;
            return;
        }

        chosenCardsBack = Dice.Range(0, spriteCardsBack.Count);
        var motifs = Enumerable.Range(0, spriteCardsFront.Count).ToList();
        motifs.Shuffle();
        chosenCardsFront = motifs.GetRange(0, pairCount);

        var deckParent = new Node(DECK_PARENT);
        var temp = new Node(DESTINATION_ROOT);
        var deck = MemoryRules.Deal(pairCount);
        int n = deck.Count;
        var (rows, columns) = MemoryRules.Grid(n);
        var back = spriteCardsBack[chosenCardsBack];
        float w = back.Width, h = back.Height;
        int layer = Layers.Index(CARD_LAYER);
        int next = 0;
        for (int i = 0; i < columns; i++)
        {
            for (int j = 0; j < rows && next < n; j++)
            {
                int k = deck[next++];
                var card = MakeCard(k, spriteCardsFront[chosenCardsFront[k]], back, w, h, layer);
                deckParent.Add(card.Node);
                _cards.Add(card);
                var destination = new Node(DESTINATION) { Tag = DESTINATION };
                destination.Transform.LocalPosition = new Vector3(i * (cardsPadding + w), j * (cardsPadding + h), 0);
                temp.Add(destination);
                _destinations.Add(destination);
                if (shadow)
                {
                    var shade = MakeShadow();
                    deckParent.Add(shade);
                    _shadows.Add(shade);
                }
            }
        }

        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var d in _destinations)
        {
            var p = d.Transform.LocalPosition;
            minX = Math.Min(minX, p.X - w);
            maxX = Math.Max(maxX, p.X + w + shadowOffsetX);
            minY = Math.Min(minY, p.Y - h);
            maxY = Math.Max(maxY, p.Y + h + shadowOffsetY);
        }
        var centre = MemoryRules.LineIntersectionPoint(new Vector2(minX, maxY), new Vector2(maxX, minY), new Vector2(minX, minY), new Vector2(maxX, maxY));
        float tableWidth = Node.FindByName(TABLE) is { } table ? table.Transform.LocalScale.X : 1;
        float s = tableWidth / (maxX + cardsPadding);
        temp.Transform.LocalPosition = new Vector3(-centre.X * s, -centre.Y * s, 0);
        shadOffsetX = shadowOffsetX * s;
        shadOffsetY = shadowOffsetY * s;
        deckParent.Transform.LocalScale = new Vector3(s);
        temp.Transform.LocalScale = new Vector3(s);
        Scene().Add(deckParent);
        Scene().Add(temp);
        foreach (var card in _cards) card.Transform.Position = dealingStartPosition;
        foreach (var shade in _shadows) shade.Transform.Position = dealingStartPosition;

        _dealing = StartRoutine(dealCards());
    }

    /// <summary>Deals the current deck again from the start point.</summary>
    public void DealCards()
    {
        _dealing?.Stop();
        isDealing = true;
        _dealing = StartRoutine(dealCards());
    }

    public void UncoverCard(CardProperties card) => StartRoutine(uncoverCard(card, true));

    /// <summary>True when every card of the deck is found (also when there is none).</summary>
    public bool IsSolved() => _cards.All(c => c.solved);

    /// <summary>The run ends: the continue offer when a video is ready, else the result panel; the unpaid coins are credited.</summary>
    public void GameOver()
    {
        is_gameover = true;
        _ended = true;
        gamemain?.SetActive(false);
        if (MobileAdsManager.Instance is { IsDestroyed: false, IsRewardedAdReady: true }) gameads?.SetActive(true);
        else ShowResult();
        EarnCoin();
    }

    /// <summary>Credits the run's coins not credited yet, so a second game over in the same run pays only what came since.</summary>
    public void EarnCoin() => _coins.PayOut();

    public void AddHappyValue() => LittleGameExit.AddHappyValue();

    /// <summary>Leaves for the hub with the happiness of the reward period, once; the coins were credited at the game over.</summary>
    public void ExitLittleGame() => _exit.Leave(AddHappyValue);

    public void BackTOSelectGameScene() => ExitLittleGame();

    /// <summary>The exit button and the back key: with the result panel up, leave; else ask first, with taps paused.</summary>
    public void ButtonIsExitGame()
    {
        if (gameover is { ActiveSelf: true })
        {
            ExitLittleGame();
            return;
        }
        gameisexit?.SetActive(true);
        is_gameover = true;
    }

    public void ButtonYes()
    {
        gameisexit?.SetActive(false);
        GameOver();
    }

    /// <summary>Back to where the question found the game: playing, or still over behind its offer.</summary>
    public void ButtonNo()
    {
        gameisexit?.SetActive(false);
        is_gameover = _ended;
    }

    public void ShowRewardedAd()
    {
        if (MobileAdsManager.Instance is { IsDestroyed: false, IsRewardedAdReady: true } ads) ads.ShowRewardedAd(RewardAdCall, null);
    }

    public void RewardAdCall() => RewardContinueGame();

    /// <summary>Goes on with the same deck, score and coins, and a full step budget.</summary>
    public void RewardContinueGame()
    {
        is_gameover = false;
        _ended = false;
        step = maxstep;
        WriteSteps();
        gamemain?.SetActive(true);
        gameover?.SetActive(false);
        gameads?.SetActive(false);
    }

    public void CloseGameAds()
    {
        gamemain?.SetActive(false);
        gameads?.SetActive(false);
        ShowResult();
    }

    public static Vector2 LineIntersectionPoint(Vector2 ps1, Vector2 pe1, Vector2 ps2, Vector2 pe2) => MemoryRules.LineIntersectionPoint(ps1, pe1, ps2, pe2);

    private IEnumerator dealCards()
    {
        for (int i = 0; i < _cards.Count; i++)
        {
            var card = _cards[i].Transform;
            var destination = _destinations[i].Transform.Position;
            var shade = i < _shadows.Count ? _shadows[i].Transform : null;
            float t = 0;
            Play(soundDealCard);
            while (true)
            {
                t += Time.DeltaTime * dealTime;
                float k = Math.Clamp(t, 0, 1);
                card.Position = Vector3.Lerp(dealingStartPosition, destination, k);
                if (shade is not null) shade.Position = Vector3.Lerp(dealingStartPosition, destination + new Vector3(shadOffsetX, shadOffsetY, 0), k);
                if (t >= 1) break;
                yield return null;
            }
            yield return null;
        }
        isDealing = false;
        _dealing = null;
    }

    private IEnumerator uncoverCard(CardProperties card, bool uncover)
    {
        _turning++;
        isUncovering = true;
        float from = uncover ? 0 : 180, to = uncover ? 180 : 0;
        float sweep = Maths.Repeat(to - from, 360);
        if (sweep > 180) sweep -= 360;
        Play(soundUncoverCard);
        var shade = ShadowOf(card);
        float t = 0;
        bool swapped = false;
        while (true)
        {
            t += Time.DeltaTime * uncoverTime;
            float angle = from + sweep * Math.Clamp(t, 0, 1);
            card.Transform.LocalEuler = new Vector3(0, angle, 0);
            if (shade is not null) shade.Transform.LocalEuler = new Vector3(0, angle, 0);
            if (!swapped && (angle is >= 90 and < 180 || angle is >= 270 and < 360))
            {
                swapped = true;
                foreach (var child in card.Node.Children.ToArray())
                {
                    SwapOrder(child.Node);
                    yield return null;
                }
            }
            if (t >= 1) break;
            yield return null;
        }
        // A frame long enough to jump past the edge-on moment still turns the card over.
        if (!swapped) foreach (var child in card.Node.Children) SwapOrder(child.Node);
        _turning--;
        isUncovering = _turning > 0 || _judging;
        if (uncoveredCards < 2 || _judging) yield break;
        yield return EndOfTurn();
    }

    private IEnumerator EndOfTurn()
    {
        _judging = true;
        isUncovering = true;
        var first = selectedCards[0]!;
        var second = selectedCards[1]!;
        if (first.pair == second.pair)
        {
            Play(soundFoundPair);
            girl?.PLayWin();
            Sparkle(first);
            Sparkle(second);
            first.solved = true;
            second.solved = true;
        }
        else
        {
            Play(soundNoPair);
            girl?.PlayMiss();
            yield return Wait.Seconds(checkPairTime);
            StartRoutine(uncoverCard(first, false));
            StartRoutine(uncoverCard(second, false));
        }
        first.selected = false;
        second.selected = false;
        totalMoves++;
        uncoveredCards = 0;
        step--;
        WriteSteps();
        yield return Wait.Seconds(0.1f);
        // A run already ended behind the exit confirmation neither scores nor ends again.
        if (!_ended)
        {
            if (IsSolved())
            {
                _coins.Earn(MemoryRules.DeckCoins(pairCount));
                coin = _coins.Earned;
                score += MemoryRules.DeckScore(pairCount, maxstep, step);
                if (score > bestscore)
                {
                    bestscore = score;
                    Prefs.SetInt(BEST_SCORE_KEY, bestscore);
                    Prefs.Save();
                }
                Write(label_coin, coin);
                Write(label_socre, score);
                Write(label_bestscore, bestscore);
                Write(label_youbestScore, bestscore);
                Play(soundDeckCleared);
                CreateDeck();
            }
            else if (step <= 0)
            {
                GameOver();
            }
        }
        _judging = false;
        isUncovering = _turning > 0;
    }

    private void Sparkle(CardProperties card)
    {
        if (pairSparkles is not { IsDestroyed: false } sparkles) return;
        sparkles.Transform.Position = card.Transform.Position;
        sparkles.Burst(12);
    }

    private void ShowResult()
    {
        Write(label_youscore, score);
        Write(label_youcoin, coin);
        Write(label_youbestScore, bestscore);
        gameover?.SetActive(true);
        resultShown?.Invoke(score, bestscore, coin);
    }

    private CardProperties MakeCard(int k, Texture front, Texture back, float w, float h, int layer)
    {
        var properties = new CardProperties { pair = k };
        var frontSprite = new SpriteRenderer(front);
        frontSprite.Material = frontSprite.Material with { Order = -1 };
        var backSprite = new SpriteRenderer(back);
        backSprite.Material = backSprite.Material with { Order = 1 };
        // The motif faces the other way, so that it reads the right way round once the card has turned.
        var frontNode = new Node(CARD_FRONT) { frontSprite };
        frontNode.Transform.LocalScale = new Vector3(SpriteRenderer.PixelsPerUnit * FRONT_SCALE, SpriteRenderer.PixelsPerUnit * FRONT_SCALE, 1);
        frontNode.Transform.LocalEuler = new Vector3(0, 180, 0);
        var backNode = new Node(CARD_BACK) { backSprite };
        backNode.Transform.LocalScale = new Vector3(SpriteRenderer.PixelsPerUnit, SpriteRenderer.PixelsPerUnit, 1);
        var card = new Node(CARD) { Tag = CARD, Layer = layer };
        card.Add(new BoxCollider(new Vector3(w, h, 1)));
        card.Add(properties);
        card.Add(frontNode);
        card.Add(backNode);
        return properties;
    }

    private Node MakeShadow()
    {
        var node = new Node(CARD_SHADOW) { Tag = CARD_SHADOW };
        if (spriteCardShadow is { } picture)
        {
            var sprite = new SpriteRenderer(picture);
            sprite.Material = sprite.Material with { Order = -2 };
            node.Add(sprite);
        }
        node.Transform.LocalScale = new Vector3(SpriteRenderer.PixelsPerUnit);
        return node;
    }

    private Node? ShadowOf(CardProperties card)
    {
        int index = _cards.IndexOf(card);
        return index >= 0 && index < _shadows.Count ? _shadows[index] : null;
    }

    private static void SwapOrder(Node child)
    {
        if (child.GetComponent<SpriteRenderer>() is { } sprite) sprite.Material = sprite.Material with { Order = -sprite.Material.Order };
    }

    private void WriteSteps()
    {
        Write(label_step, step);
        if (slider_step is not null) slider_step.Value = maxstep > 0 ? step / (float)maxstep : 0;
    }

    private static void Write(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null) _audio?.PlayOneShot(clip);
    }

    private Scene Scene() => Node.Scene ?? Scenes.Current;
}
