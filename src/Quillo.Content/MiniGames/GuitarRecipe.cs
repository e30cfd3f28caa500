using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Guitar;

namespace Quillo.Content.MiniGames;

/// <summary>
/// "GameMusic", a landscape scene: a glowing rosewood neck runs from the player into a pastel concert stage, its five coloured
/// strings ending in round buttons; the girl cheers from the side of the stage. The score, combo, best and coins sit along the top
/// beside the exit; the play panel names the song and the keys, the count-in shows big in the middle.
/// </summary>
public static class GuitarRecipe
{
    public const string Name = MainMenu.SceneName;

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3, Landscape: true);

    private static IEnumerable<object?> Build(Scene scene)
    {
        var track = GuitarSong.Clip;
        _ = GuitarSounds.Warm();
        var camera = MiniGameKit.Camera(Color.Hex(0x3B2A5E), new Vector3(0, 3.6f, -2.6f), new Vector3(20, 0, 0), 54);
        camera.GetComponent<Camera>()!.Far = 120;
        camera.Add(new GameCamera());
        scene.Add(camera);
        scene.Add(new Node("Stage") { new MeshRenderer(GuitarArt.Frame, new Material { Shading = Shading.Toon }) });
        scene.Add(new Node("Backdrop") { new MeshRenderer(GuitarArt.Backdrop, new Material { Texture = GuitarArt.Stage }) }.Placed(new Vector3(0, -1, 27)));
        var girl = MiniGameKit.Girl(new Vector3(-4.9f, -0.25f, 7.5f), 200);
        girl.Transform.LocalScale = new Vector3(2.4f);
        scene.Add(girl);
        yield return null;

        var guitar = new Node("Guitar")
        {
            new ControlInput(),
            new TouchControl(),
            new KeyboardControl(),
            new Node("Guitar Neck") { new MeshRenderer(GuitarArt.Neck, new Material { Texture = GuitarArt.Board }) },
        };
        for (int i = 0; i < ControlInput.NumStrings; i++) guitar.Add(StringButton(i));
        scene.Add(guitar);
        yield return null;

        var chart = GuitarSong.Chart();
        var menu = new MainMenu();
        var player = new SongPlayer();
        var game = new GuitarGameplay
        {
            NotePrefab = new Template("Note", () => new Node("Note") { new MeshRenderer(GuitarArt.Gem, new Material { Shading = Shading.Toon }) }),
            TrailPrefab = new Template("Trail", () => new Node("Trail") { new MeshRenderer(GuitarArt.TrailStrip, new Material { Blend = Blend.Additive, DoubleSided = true, Order = 1 }) }.Turned(new Vector3(90, 0, 0))),
            Playlist = [chart],
            CountInClick = GuitarSounds.Sticks,
        };
        var score = MiniGameKit.Counter("Score", "guitar_score", null);
        var combo = MiniGameKit.Counter("Combo", "guitar_combo", null);
        var best = MiniGameKit.Counter("Best", "guitar_best", null);
        var coins = MiniGameKit.Counter("Coins", "guitar_coins", Icons.Get(Icons.Coin, 64));
        game.score_label = MiniGameKit.CounterValue(score);
        game.multiplier_label = MiniGameKit.CounterValue(combo);
        game.score_best_label = MiniGameKit.CounterValue(best);
        game.coin_label = MiniGameKit.CounterValue(coins);
        var words = new Node("Words") { new Widget(new Vector2(150, 120)), new Label("") { FontSize = 76, Color = Theme.Plum } };
        var countIn = new Node("CountIn") { new Widget(new Vector2(150)), new Sprite(Theme.Badge(150)) { Outset = new Vector4(Theme.CardShadow) }, words.At(0.5f, 0.5f, 0, 4) };
        countIn.Add(new BadgeWhileSaying { Words = words.GetComponent<Label>()! });
        game.guiTextObject = words;
        var buttons = guitar.GetComponentsInChildren<StringButton>(includeHidden: true).ToArray();
        var cheer = girl.GetComponent<GirlAnimationControl>()!;
        game.Struck += s =>
        {
            buttons[s].Sparks?.Burst(14);
            // She hops for every twenty-five in a row.
            if (game.Streak % 25 == 0) cheer.PLayWin();
        };

        var play = PlayPanel(menu.PlayStartGame);
        var exit = MiniGameKit.ExitPanel(menu.ButtonYes, menu.ButtonNo);
        var result = MiniGameKit.Result(menu.RestartGame, menu.EndLittleGame);
        menu.play_panel = play.Root;
        menu.isexit_panel = exit;
        menu.finished_panel = result.Root;
        menu.Finished += (points, top, paid) =>
        {
            MiniGameKit.ShowResult(result, "guitar_done", points, top, paid);
            if (game.NumNotesHit >= game.NumNotesMissed) cheer.PLayWin();
            else cheer.PlayMiss();
        };
        scene.Add(new Node("Game") { new AudioSource(), player, game, menu, new TrackWhenReady { Track = track, Song = chart, Play = play.Button, Words = play.Words } });

        scene.Add(Kit.Root("GuitarUI",
            score.At(new Vector2(0.5f, 1), new Vector2(-165, -48), new Vector2(0.5f)),
            combo.At(new Vector2(0.5f, 1), new Vector2(-55, -48), new Vector2(0.5f)),
            best.At(new Vector2(0.5f, 1), new Vector2(55, -48), new Vector2(0.5f)),
            coins.At(new Vector2(0.5f, 1), new Vector2(165, -48), new Vector2(0.5f)),
            countIn.At(new Vector2(0.5f, 0.62f)),
            play.Root,
            OverPanels(MiniGameKit.ExitButton(menu.ButtonIsExitGame).At(new Vector2(0, 1), new Vector2(42, -46), new Vector2(0.5f))),
            exit,
            result.Root));
    }

    /// <summary>One string's button: its socket, the paddle that rises when pressed, the glow of its light and its sparks.</summary>
    private static Node StringButton(int i)
    {
        var colour = GuitarArt.StringColors[i];
        var sparks = new ParticleEmitter
        {
            Emitting = false,
            Rate = 40,
            MaxParticles = 60,
            LifeMin = 0.25f,
            LifeMax = 0.55f,
            SpeedMin = 2.5f,
            SpeedMax = 5,
            Spread = 40,
            Gravity = new Vector3(0, -7, 0),
            SizeMin = 0.2f,
            SizeMax = 0.36f,
            EndSize = 0.2f,
            SpinSpeed = 300,
            StartColor = Color.White,
            EndColor = colour.WithAlpha(0),
            Texture = Icons.Get(GameTilesArt.Star, 64),
        };
        var light = new Node("Light") { new MeshRenderer(GuitarArt.Flat, new Material { Texture = GuitarArt.Glow, Blend = Blend.Additive, Order = 2 }) }.Placed(new Vector3(0, 0.08f, 0));
        light.Transform.LocalScale = new Vector3(1.5f, 1, 1.5f);
        light.SetActive(false);
        var button = new Node("StringButton" + (i + 1))
        {
            new StringButton { Color = colour, Key = GuitarArt.StringKeys[i] },
            // A generous lane around the button takes the click or touch: from behind it to a little way up the neck.
            new BoxCollider(new Vector3(0.98f, 1.2f, 3.6f)) { Center = new Vector3(0, 0.3f, 0.4f) },
            new Node("Socket") { new MeshRenderer(GuitarArt.Socket, new Material { Shading = Shading.Toon }) },
            new Node("Paddle") { new MeshRenderer(GuitarArt.Paddle, new Material { Shading = Shading.Toon, Outline = 0.015f }) }.Placed(new Vector3(0, ControlInput.PaddleUpY, 0)),
            light,
            new Node("KeyCode Label"),
            new Node("Sparks") { sparks }.Placed(new Vector3(0, 0.2f, 0)),
        };
        return button.Placed(new Vector3(i - 2, 0, GuitarArt.ButtonZ));
    }

    /// <summary>The song's card: its name, how to play, the five keys in their colours, and the play button.</summary>
    /// <summary>
    /// Raised to the panels' depth, after the play panel and before the exit question: the player can leave before the song has
    /// begun (or while it is still being made), and the question that opens covers the button.
    /// </summary>
    private static Node OverPanels(Node button)
    {
        button.Widget().Depth = 1000;
        return button;
    }

    private static (Node Root, Button Button, Label Words) PlayPanel(Action play)
    {
        var keys = new Node("Keys") { new Widget(new Vector2(330, 56)), new Engine.Ui.Grid { CellSize = new Vector2(52, 52), Spacing = new Vector2(10, 0), CentreRows = true } };
        for (int i = 0; i < GuitarArt.StringKeys.Length; i++)
        {
            var colour = GuitarArt.StringColors[i];
            keys.Add(new Node("Key" + (i + 1))
            {
                new Widget(new Vector2(52)),
                new Sprite(Theme.Pill(colour, colour.Darker(0.18f), 52, 0, 3)),
                new Node("Letter") { new Widget(new Vector2(48)), new Label(GuitarArt.StringKeys[i].ToString()) { FontSize = 26, Color = Color.White, Effect = TextEffect.Outline, EffectColor = colour.Darker(0.35f) } }.At(0.5f, 0.5f, 0, 1),
            });
        }
        var root = Kit.Panel("PlayPanel", "guitar_title",
            Kit.Icon("Picture", Icons.Get(HubArt.Games[7], 160), 72),
            Kit.Label("guitar_song", 18, color: Theme.PlumSoft, name: "Song", width: 330),
            Kit.Label("guitar_how", 17, name: "How", width: 340),
            keys,
            Kit.Button("Play", Style.Primary, play, text: "guitar_tuning", icon: Icons.Get(Icons.Play)));
        var button = root.Find("Card/Buttons/Play")!;
        return (root, button.GetComponent<Button>()!, button.GetComponentInChildren<Label>()!);
    }

    private static Node Placed(this Node node, Vector3 at)
    {
        node.Transform.LocalPosition = at;
        return node;
    }

    private static Node Turned(this Node node, Vector3 euler)
    {
        node.Transform.LocalEuler = euler;
        return node;
    }
}

/// <summary>The count-in's round badge: shown while its words are, and fading with them.</summary>
public sealed class BadgeWhileSaying : Component
{
    public required Label Words { get; init; }

    protected override void LateUpdate()
    {
        var widget = Node.Widget();
        widget.Alpha = Words.Text.Length > 0 ? Words.Color.A : 0;
    }
}

/// <summary>Gives the song its track once it is rendered, and lets the play button be pressed from then on.</summary>
public sealed class TrackWhenReady : Component
{
    public required Task<AudioClip> Track { get; init; }
    public required SongData Song { get; init; }
    public required Button Play { get; init; }
    public required Label Words { get; init; }

    protected override void Start()
    {
        Play.Interactable = false;
        Update();
    }

    protected override void Update()
    {
        if (!Track.IsCompleted) return;
        if (Track.IsCompletedSuccessfully) Song.BackgroundTrack = Track.Result;
        else Log.Error("The guitar song could not be rendered: " + Track.Exception?.GetBaseException().Message);
        Play.Interactable = true;
        Words.Text = Localization.Get("guitar_play");
        Enabled = false;
    }
}
