using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game;
using Quillo.Game.App;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>
/// The training room: she stands in her guard before the sand bag; the kick and punch buttons make her strike it and it swings.
/// Two arrows on the right step her through a few fun moves, and the hallway button leads out.
/// </summary>
public static class SportRecipe
{
    public const string Name = "Sport_Scene";

    /// <summary>Where she stands and her turn: three-quarters toward the bag on her left of the screen.</summary>
    public static readonly Vector3 GirlPoint = new(-0.55f, 0, 0.35f);
    public const float GirlYaw = 128;

    /// <summary>How far in front of her the bag hangs.</summary>
    public const float BagReach = 0.64f;

    /// <summary>The moves the arrows step through.</summary>
    public static readonly string[] Moves = ["f02_wave_00", "f02_hop_00", "f02_highfive_00", "f02_wink_00", "f02_giggle_00"];

    private const string Sneaker = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
        <path d="M14 40 C14 30 22 26 30 28 L44 32 C50 44 66 50 82 56 C92 60 94 72 88 76 L18 76 C12 76 10 70 12 64 Z" fill="#6F7BE8"/>
        <path d="M10 72 L90 72 L90 82 C90 86 86 88 82 88 L16 88 C12 88 10 86 10 82 Z" fill="#FFFFFF"/>
        <path d="M40 42 L50 38 M46 50 L56 46 M52 58 L62 54" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>
        </svg>
        """;

    private static string Arrow(bool right) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
        <path d="{(right ? "M34 18 L68 50 L34 82" : "M66 18 L32 50 L66 82")}" stroke="#B48CF5" stroke-width="16" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
        </svg>
        """;

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 2);

    private static IEnumerable<object?> Build(Scene scene)
    {
        var baked = new Material { Shading = Shading.Unlit };
        scene.Add(RoomKit.Camera(Color.Hex(0xF3EEFF), new Vector3(-0.2f, 1.35f, -3.7f), new Vector3(6, 0, 0)));
        scene.Add(new Node("Gym") { new MeshRenderer(SportArt.Shell, baked) });

        var girl = Quillo.Content.Girl.Lumiora.Create("f02_guard_00");
        girl.Transform.LocalPosition = GirlPoint;
        girl.Transform.LocalEuler = new Vector3(0, GirlYaw, 0);
        girl.Add(new AudioSource());
        var clips = new ZorvAniController { _RandomAniAll = [.. Moves] };
        girl.Add(clips);
        var animator = girl.GetComponent<Animator>();
        // The clips are made at her own pace: the room plays them as made.
        var sport = new GirlSport
        {
            anim = animator,
            numSpeedAni = 1,
            idleChips = ["f02_guard_00"],
            kickChips = ["f02_kick_00"],
            punchChips = ["f02_punch_00"],
        };
        girl.Add(sport);
        scene.Add(girl);

        float yaw = GirlYaw * Maths.ToRadians;
        var forward = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        var bag = new Node("SandBag") { new MeshRenderer(SportArt.Bag, baked) };
        bag.Transform.LocalPosition = GirlPoint + forward * BagReach + new Vector3(0, SportArt.HookHeight, 0);
        bag.Add(new SandBag { _girl = animator, Axis = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY)) });
        scene.Add(bag);
        yield return null;

        scene.Add(new Node("SleepSceneModifier") { new FadeIn { Duration = 1.0f, AutoDestroy = false } });
        scene.Add(new Node("Ads") { new Quillo.Game.Monetization.AdsControl { is_Banner = true, bannerAnchor = Quillo.Game.Monetization.BannerAnchor.UpperCenter } });

        var kick = Kit.RoundButton("Kick", Icons.Get(Sneaker), sport.KickButtonClick, text: "sport_kick", style: Style.Round.WithAccent(Theme.Sleep), size: 96);
        var punch = Kit.RoundButton("Punch", Icons.Get(DoorSigns.Glove), sport.PunchButtonClick, text: "sport_punch", style: Style.Round.WithAccent(Theme.Happiness), size: 96);
        var exit = Kit.RoundButton("Exit", Icons.Get(Icons.Footsteps), sport.ExitButton, text: "sport_exit", size: 64);

        // The arrows: "Previous" shows first, "Next" slides up into the same column above it.
        var menu = new ChartMenuAni();
        var previous = Kit.RoundButton("Previous", Icons.Get(Arrow(false)), menu.ButtonLeft, size: 60).At(1, 0, -54, 300);
        var next = Kit.RoundButton("Next", Icons.Get(Arrow(true)), menu.BUttonRight, size: 60).At(1, 0, -54, 390);
        next.Add(new TweenPosition { from = new Vector3(-54, -200, 0), to = new Vector3(-54, 390, 0), duration = 0.45f });
        menu._hs_up3 = next;
        menu._hs_up5 = previous;
        var moves = Kit.Label("sport_moves", 19, name: "MovesTitle").At(1, 0, -54, 450);
        moves.GetComponent<Label>()!.Effect = TextEffect.Outline;

        scene.Add(Kit.CanvasRoot("SportUI",
            new Node("Menu") { menu },
            moves,
            previous,
            next,
            kick.At(0.5f, 0, -90, 120),
            punch.At(0.5f, 0, 90, 120),
            exit.At(0, 1, 56, -150)));
    }
}
