/*
 * Builds the breakout scene from code in three steps and supplies two small components that run in
 * it. Build is an iterator: it lays out the camera, floor, rails and girl, then the bricks, ball
 * and paddle, and lastly the screen panels, wiring them to a GameBreakManager that joins the scene
 * once it is filled in. The node helpers build their shapes and hand them to Keep, a static mesh
 * cache that outlives the scene, so a key must name whatever changes the shape or its colours. One
 * sparkle emitter is shared by the bricks and the paddle, so it has to exist before them. During
 * play, a block's Woggle event starts its BrickWobble and a burst of sparkles, and RoundEnded
 * opens the result panel.
 */
using Quillo.Content.Shapes;
using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Breakout;

namespace Quillo.Content.MiniGames;

/// <summary>
/// Breakout in a toy box: candy-coloured wooden blocks stacked in a heart on a pale wooden floor between candy-striped rails, a
/// rounded toy paddle at the near end, and the girl watching from behind the far rail. Coin blocks are gold; jelly blocks tumble off
/// the field when hit. The score, best and coins sit at the top beside the exit.
/// </summary>
public static class BreakoutRecipe
{
    public const string Name = "GameBreakout";

    /// <summary>The field in world units: the paddle slides along x at z 0, the far rail is at <see cref="FarZ"/>.</summary>
    public const float HalfWidth = 22, FarZ = 42, BottomZ = -5;

    /// <summary>
    /// The pitches leave a gap of 0.6 between neighbouring bricks both ways (4.8 - 4.2 and 2.6 -
    /// 2). The ball is 1.6 across, so it cannot slip between two bricks that touch sides of the
    /// same gap; keep that in mind when changing a size.
    /// </summary>
    private const float BrickWidth = 4.2f, BrickDepth = 2, BrickPitchX = 4.8f, BrickPitchZ = 2.6f, BallRadius = 0.8f;

    private static readonly Color Floor = Color.Hex(0xF7E3C6), Backdrop = Color.Hex(0xFBE4EE);

    // Rows from the far end: ' ' none, 'p' plain, 'j' jelly (falls), 'c' coin, and the treats a coin block drops: 's' grow, 't' slow, 'b' ball.
    private static readonly string[] Pattern =
    [
        " pp   pp ",
        "pjcpppcjp",
        "ppppspppp",
        "pjpbpjtjp",
        " ppjcjpp ",
        "  pjpjp  ",
        "   pcp   ",
        "    p    ",
    ];

    /// <summary>
    /// Picked by (row + col) modulo the length, which gives diagonal stripes: bricks next to each
    /// other in a row or column differ by one step and so never share a colour index.
    /// </summary>
    private static readonly Color[] Candy = [Color.Hex(0xFF8FB8), Color.Hex(0x8FD3FF), Color.Hex(0xB9A2FF), Color.Hex(0x9DE5B5), Color.Hex(0xFFB786)];

    /// <summary>
    /// Steps matches Build, whose two yields cut it into three stretches; adding or removing a
    /// yield means changing this number too.
    /// </summary>
    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    // Built on the first visit and kept, by what they show.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> s_meshes = new();

    // The first scene's mesh of each kind is kept; later visits draw it again rather than upload another.
    private static Mesh Keep(string key, MeshBuilder built) => s_meshes.GetOrAdd(key, _ => built.ToMesh());

    private static IEnumerable<object?> Build(Scene scene)
    {
        // Starts rendering the clips on a pool thread, and the task is not awaited. The clips are
        // Lazy, so a rail that reads Boing further down either finds it ready, waits for the
        // render under way, or renders it itself, but it is not rendered twice.
        _ = BreakoutSounds.Warm();
        // Asked for in the first step so that the song can render while the rest of the scene is
        // built; the task itself is handed to PlayMusic in the last step.
        var song = BreakoutSong.Clip;
        var camera = MiniGameKit.Camera(Backdrop, new Vector3(0, 114, -25), new Vector3(63, 0, 0), 40);
        // The floor boards run on to z 83, roughly 160 units from the camera at their far corners,
        // so the far plane must lie beyond that.
        camera.GetComponent<Camera>()!.Far = 300;
        scene.Add(camera);
        // Pale maple boards running up the field, each a shade apart.
        scene.Add(Boards());
        // The toy box's front board, painted with a lilac band, closes the field below the paddle.
        scene.Add(Solid("BoxFront", Paint.Of((p, _) => p.Y > 0.2f ? Color.Hex(0xC9B3F2) : Color.Hex(0xE9DDFB)), new Vector3(0, 0.2f, BottomZ - 5), new Vector3(2 * HalfWidth + 6, 3, 3), 0.8f, collide: false));
        // Rails are 2 thick and centred one unit outside the field, so their inner faces lie
        // exactly at x -22 and 22. Each is 51 long around z 19.5, from -6 to 45, which overlaps
        // the far rail and leaves no gap in the corners.
        foreach (float x in new[] { -HalfWidth - 1, HalfWidth + 1 }) scene.Add(Rail(x < 0 ? "LeftRail" : "RightRail", new Vector3(x, 0, (FarZ + BottomZ) / 2 + 1), new Vector3(2, 2, FarZ - BottomZ + 4)));
        scene.Add(Rail("FarRail", new Vector3(0, 0, FarZ + 1), new Vector3(2 * HalfWidth + 4, 2, 2)));
        // An unseen trigger, not a wall, spanning z -8 to -6: it begins where the side rails end
        // and is wider than the field, so a ball that gets past the paddle runs into it.
        scene.Add(new Node("Bottom") { new BoxCollider(new Vector3(2 * HalfWidth + 10, 4, 2)) { IsTrigger = true } }.Placed(new Vector3(0, 0, BottomZ - 2)));
        var girl = MiniGameKit.Girl(new Vector3(-13, 0, FarZ + 7), 180);
        girl.Transform.LocalScale = new Vector3(11);
        scene.Add(girl);
        yield return null;

        var sounds = new AudioSource();
        // The texts are looked up here once, in the language in force when the scene is built. The
        // labels and panels are filled in by the last step.
        var manager = new GameBreakManager
        {
            GameNotStartedText = Localization.Get("breakout_tap"),
            GameCompletedText = Localization.Get("breakout_won"),
            GameFailedText = Localization.Get("breakout_lost"),
            StartSound = BreakoutSounds.Start,
            FailedSound = BreakoutSounds.Fail,
        };
        var sparkles = Sparkles();
        scene.Add(sparkles.Node);
        // One template serves each extra-ball treat, and uses the same Ball method as the first
        // ball, so both have the same mesh, radius and behaviour.
        var ballTemplate = new Template("Ball", () => Ball(Vector3.Zero));
        for (int row = 0; row < Pattern.Length; row++)
            for (int col = 0; col < Pattern[row].Length; col++)
            {
                char kind = Pattern[row][col];
                if (kind == ' ') continue;
                // Column 4 is the middle of the nine, so x runs from -19.2 to 19.2, and with half
                // a brick added the outer edge is at 21.3, just inside the rails. Rows step
                // towards the paddle from z 37 to 18.8. The coin at row 1, column 2 lands at x
                // -9.6, z 34.4. A wider pattern needs a new centre column and more room.
                var at = new Vector3((col - 4) * BrickPitchX, 0, FarZ - 5 - row * BrickPitchZ);
                scene.Add(Brick(kind, at, (row + col) % Candy.Length, sparkles, ballTemplate));
            }
        // The paddle reaches z 0.8 and the ball's near side is at 1.4, so the ball starts just
        // clear of it.
        scene.Add(Ball(new Vector3(0, 0, 2.2f)));
        var paddle = Paddle(sparkles);
        scene.Add(paddle);
        yield return null;

        var result = MiniGameKit.Result(manager.Restart, manager.BackTOSelectGameScene);
        manager._objresult = result.Root;
        manager.win_you_score = result.Score;
        manager.win_best_score = result.Best;
        var exitPanel = MiniGameKit.ExitPanel(manager.ButtonYes, manager.ButtonNo);
        manager._objissure = exitPanel;
        var score = MiniGameKit.Counter("Score", "breakout_score", null);
        var best = MiniGameKit.Counter("Best", "breakout_best", null);
        var coins = MiniGameKit.Counter("Coins", "breakout_coins", Icons.Get(Icons.Coin, 64));
        manager.label_score = MiniGameKit.CounterValue(score);
        manager.label_best_score = MiniGameKit.CounterValue(best);
        manager.label_coin = MiniGameKit.CounterValue(coins);
        var feedback = new Node("Feedback") { new Widget(new Vector2(420, 40)), new Label("") { FontSize = 28, Color = Theme.Plum } };
        manager.FeedbackText = feedback.GetComponent<Label>();
        var card = Kit.Card("FeedbackCard", new Vector2(380, 54), feedback);
        // ShownWhileSaying sits on the parent and not on the card, because it has to go on
        // updating while the card is switched off in order to bring it back.
        var main = new Node("Main") { new Widget(new Vector2(480, 60)), card, new ShownWhileSaying { Card = card, Words = manager.FeedbackText! } }.At(0.5f, 0.28f);
        manager._objmain = main;
        var cheer = girl.GetComponent<GirlAnimationControl>()!;
        // Any state other than Completed counts as a loss here, for both the heading and the
        // girl's reaction.
        manager.RoundEnded += (state, points, top, paid) =>
        {
            MiniGameKit.ShowResult(result, state == GameState.Completed ? "breakout_cleared" : "mg_game_over", points, top, paid);
            if (state == GameState.Completed) cheer.PLayWin();
            else cheer.PlayMiss();
        };
        // The manager gets its node only now, after its labels, panels and RoundEnded handler are
        // set, so it does not enter the scene half wired. It shares the node with the AudioSource.
        scene.Add(new Node("Game") { manager, sounds });
        scene.Add(new Node("Music") { new AudioSource(), new PlayMusic { BackgroundMusic = song } });

        scene.Add(Kit.Root("BreakoutUI",
            MiniGameKit.ExitButton(manager.ButtonIsExitGame).At(new Vector2(0, 1), new Vector2(42, -46), new Vector2(0.5f)),
            score.At(new Vector2(0, 1), new Vector2(150, -50), new Vector2(0.5f)),
            best.At(new Vector2(0, 1), new Vector2(260, -50), new Vector2(0.5f)),
            coins.At(new Vector2(0, 1), new Vector2(370, -50), new Vector2(0.5f)),
            main,
            result.Root,
            exitPanel));
    }

    private static Node Placed(this Node node, Vector3 at)
    {
        node.Transform.LocalPosition = at;
        return node;
    }

    /// <summary>
    /// The mesh is cached under the name alone, so two solids of different size or paint need
    /// different names. The collider, when wanted, is the full box and ignores the rounded edges.
    /// </summary>
    private static Node Solid(string name, Paint paint, Vector3 at, Vector3 size, float round, bool collide = true)
    {
        var b = new MeshBuilder();
        b.RoundedBox(Vector3.Zero, size, round, paint);
        var node = new Node(name) { new MeshRenderer(Keep(name, b), new Material { Shading = Shading.Toon }) }.Placed(at);
        if (collide) node.Add(new BoxCollider(size));
        return node;
    }

    // Pale maple boards running up the field, each a shade apart, in one mesh.
    private static Node Boards()
    {
        var b = new MeshBuilder();
        const float plank = 4.6f;
        for (int i = -9; i <= 9; i++)
        {
            // The factor cycles through 0, 1/3 and 2/3 from board to board, so neighbours always
            // differ in shade.
            var shade = Color.Lerp(Floor, Color.Hex(0xEFCFA8), ((i + 9) * 7 % 3) / 3f);
            b.RoundedBox(new Vector3(i * plank, -1.2f, 18), new Vector3(plank - 0.15f, 1, 130), 0.2f, shade);
        }
        return new Node("FloorBoards") { new MeshRenderer(Keep("boards", b), new Material { Shading = Shading.Toon }) };
    }

    // A candy-cane rail: short white and pink pieces in turn along its length, under one collider.
    private static Node Rail(string name, Vector3 at, Vector3 size)
    {
        bool alongZ = size.Z > size.X;
        float length = alongZ ? size.Z : size.X;
        // Rounding up keeps a piece at 1.8 or shorter while the pieces fill the length exactly: a
        // side rail of 51 gets 29 pieces of about 1.76, the far rail of 48 gets 27 of about 1.78.
        // Both counts are odd, so each rail starts and ends in white.
        int pieces = (int)MathF.Ceiling(length / 1.8f);
        float piece = length / pieces;
        var b = new MeshBuilder();
        for (int i = 0; i < pieces; i++)
        {
            float along = -length / 2 + (i + 0.5f) * piece;
            var centre = alongZ ? new Vector3(0, 0, along) : new Vector3(along, 0, 0);
            var extent = alongZ ? new Vector3(size.X, size.Y, piece) : new Vector3(piece, size.Y, size.Z);
            b.RoundedBox(centre, extent, 0.45f, (i & 1) == 0 ? Color.Hex(0xFFFFFF) : Color.Hex(0xFF7AA8));
        }
        var node = new Node(name) { new MeshRenderer(Keep(name, b), new Material { Shading = Shading.Toon }), new BoxCollider(size) }.Placed(at);
        node.Add(new PlaySoundOnHit_Simple { Sound = BreakoutSounds.Boing });
        node.Add(new AudioSource());
        return node;
    }

    private static Node Ball(Vector3 at)
    {
        var b = new MeshBuilder();
        b.Ellipsoid(Vector3.Zero, new Vector3(BallRadius), Paint.Of((p, _) => p.Y > 0.35f * BallRadius ? Color.Hex(0xFFFFFF) : Color.Hex(0xFF5C8A)), 18, 12);
        return new Node("Ball")
        {
            new MeshRenderer(Keep("ball", b), new Material { Shading = Shading.Toon }),
            new RigidBody { Radius = BallRadius },
            new Quillo.Game.MiniGames.Breakout.Ball(),
        }.Placed(at);
    }

    private static Node Paddle(ParticleEmitter sparkles)
    {
        var b = new MeshBuilder();
        b.RoundedBox(Vector3.Zero, new Vector3(1, 1.6f, 1), 0.35f, Paint.Along(Color.Hex(0x6FC3F0), Color.Hex(0xB8E6FF)));
        var node = new Node("Paddle")
        {
            new MeshRenderer(Keep("paddle", b), new Material { Shading = Shading.Toon }),
            new BoxCollider(new Vector3(1, 1.6f, 1)),
            new Quillo.Game.MiniGames.Breakout.Paddle(),
            new EmitParticlesOnHit { Particles = sparkles, NumberOfParticles = 12 },
            new PlaySoundOnHit_Simple { Sound = BreakoutSounds.Boing },
            new AudioSource(),
        };
        // Mesh and collider are one unit wide and the scale makes the paddle 7 wide and 1.6 deep,
        // so its width can change without building another mesh.
        node.Transform.LocalScale = new Vector3(7, 1, 1.6f);
        return node;
    }

    private static Node Brick(char kind, Vector3 at, int colour, ParticleEmitter sparkles, Template ballTemplate)
    {
        // Coins and the three treat kinds share the gold paint, so a player cannot tell from the
        // block what it will drop. Only plain blocks use the colour index.
        var paint = kind switch
        {
            'j' => Paint.Along(Color.Hex(0x7EE0C0), Color.Hex(0xD2FFF0)),
            'p' => Paint.Along(Candy[colour], Color.Lerp(Candy[colour], Color.White, 0.45f)),
            _ => Paint.Along(Color.Hex(0xF5B731), Color.Hex(0xFFE58A)),
        };
        var b = new MeshBuilder();
        b.RoundedBox(Vector3.Zero, new Vector3(BrickWidth, 1.6f, BrickDepth), kind == 'j' ? 0.7f : 0.3f, paint);
        // The brick's top is at 0.8 and this flat spot reaches 0.97, so it stands out above the
        // surface instead of being buried in it.
        if (kind is 'c' or 's' or 't' or 'b') b.Ellipsoid(new Vector3(0, 0.85f, 0), new Vector3(0.55f, 0.12f, 0.55f), Color.Hex(0xFFF4C2), 12, 6);
        var block = new Block { FallDown = kind == 'j' };
        var node = new Node("Brick")
        {
            new MeshRenderer(Keep("brick" + kind + colour, b), new Material { Shading = Shading.Toon }),
            new BoxCollider(new Vector3(BrickWidth, 1.6f, BrickDepth)),
            block,
            new PlaySoundOnHit_Pitch { Sound = BreakoutSounds.Knock },
            new AudioSource(),
            new BrickWobble(),
        }.Placed(at);
        block.Woggle += () =>
        {
            node.GetComponent<BrickWobble>()!.Play();
            // The emitter is shared, so it must be moved to this brick before the burst, or the
            // stars would appear at the last place it was used.
            sparkles.Transform.Position = node.Transform.Position + new Vector3(0, 1, 0);
            sparkles.Burst(10);
        };
        // A coin block gets the component with no effect object, while 's', 't' and 'b' each get a
        // template for their sweet. Plain and jelly blocks get no component.
        if (kind != 'p' && kind != 'j') node.Add(new DropPowerUpOnHit { effect_obj = kind == 'c' ? null : Treat(kind, ballTemplate) });
        return node;
    }

    // A wrapped sweet that drifts to the paddle: pink grows it, blue slows time, white adds a ball.
    private static Template Treat(char kind, Template ballTemplate) => new("Treat", () =>
    {
        var colour = kind switch { 's' => Color.Hex(0xFF7AA8), 't' => Color.Hex(0x6F9BFF), _ => Color.Hex(0xFFFFFF) };
        var b = new MeshBuilder();
        b.Ellipsoid(Vector3.Zero, new Vector3(1.1f, 0.8f, 0.8f), colour, 14, 8);
        foreach (float side in new[] { -1f, 1f }) b.Ellipsoid(new Vector3(side * 1.45f, 0, 0), new Vector3(0.45f, 0.5f, 0.6f), Color.Lerp(colour, Color.Hex(0xFFD166), 0.5f), 8, 6);
        // Brick calls this for 's', 't' and 'b' only, so the default arm here and in the colour
        // switch stands for 'b'. A new treat letter needs its own arm in both, and in the brick's
        // spot test.
        PowerUpBase treat = kind switch
        {
            's' => new ChangeSize { SizeIncrease = new Vector3(2.5f, 0, 0) },
            't' => new ChangeSpeed(),
            _ => new ExtraBall { BallPrefab = ballTemplate },
        };
        treat.DropSpeed = 9;
        treat.Sound = BreakoutSounds.Treat;
        return new Node("Treat")
        {
            new MeshRenderer(Keep("treat" + kind, b), new Material { Shading = Shading.Toon }),
            new RigidBody { Radius = 1, IsTrigger = true },
            new AudioSource(),
            treat,
        };
    });

    private static ParticleEmitter Sparkles()
    {
        // Emitting is off, so stars come only from bursts. The limit of 90 leaves room for nine
        // brick bursts of 10 alive together, and each star lives 0.8 seconds at most.
        var stars = new ParticleEmitter
        {
            Emitting = false,
            MaxParticles = 90,
            LifeMin = 0.4f,
            LifeMax = 0.8f,
            SpeedMin = 6,
            SpeedMax = 12,
            Spread = 180,
            Gravity = new Vector3(0, -12, 0),
            SizeMin = 1.1f,
            SizeMax = 1.8f,
            EndSize = 0.2f,
            SpinSpeed = 240,
            StartColor = Color.White,
            EndColor = Color.Hex(0xFFB3CC, 0),
            Texture = Icons.Get(GameTilesArt.Star, 64),
        };
        // The node is not returned because callers reach it through the emitter's Node, as Build
        // does to add it to the scene.
        _ = new Node("Sparkles") { stars };
        return stars;
    }
}

/// <summary>The "Woggle" of a hit block: a quick squash and sway that dies away.</summary>
public sealed class BrickWobble : Component
{
    /// <summary>
    /// Seconds since the wobble began; a negative value means idle, and Update then leaves the
    /// transform alone.
    /// </summary>
    private float _age = -1;
    private Vector3 _scale = Vector3.One;

    public void Play()
    {
        _age = 0;
        // The scale at this moment is the one the wobble swings around and ends on.
        _scale = Transform.LocalScale;
    }

    protected override void Update()
    {
        if (_age < 0) return;
        _age += Time.DeltaTime;
        // Fades in a straight line from 1 to 0 over WoggleLength; halfway through, k is 0.5 and
        // the widest stretch along x is 9 percent instead of 18.
        float k = Math.Max(0, 1 - _age / Block.WoggleLength);
        float wave = MathF.Sin(_age * 38) * k;
        // Height shrinks while width and depth grow, and the other way round, about six times a
        // second. On the last frame the wave is 0, so the starting scale returns exactly; the
        // rotation ends at zero, which suits bricks because they are placed unturned.
        Transform.LocalScale = _scale * new Vector3(1 + 0.18f * wave, 1 - 0.15f * wave, 1 + 0.1f * wave);
        Transform.LocalEuler = new Vector3(0, 9 * wave, 0);
        // Comparing with exactly 0 works because Math.Max clamps k, and this runs after the
        // resting pose has been written.
        if (k == 0) _age = -1;
    }
}

/// <summary>Shows the message card only while it has something to say.</summary>
public sealed class ShownWhileSaying : Component
{
    public required Node Card { get; init; }
    public required Label Words { get; init; }

    /// <summary>
    /// Checked in LateUpdate so that words set during the same frame's Update show or hide the card
    /// at once. The label lies inside the card but is read through its reference, so its text can
    /// be seen while the card is hidden.
    /// </summary>
    protected override void LateUpdate()
    {
        bool saying = Words.Text.Length > 0;
        if (Card.ActiveSelf != saying) Card.SetActive(saying);
    }
}
