/*
 * Lays out two screens through iterator methods, each of which builds a node tree and hands its
 * labels and nodes to a controller component. The road builder places stops, stepping stones and
 * avatar by one position formula, StopAt, then yields once before the tree joins the scene. The
 * rewards builder does its work in a single step. Both draw the same lazily rendered sky and leave
 * through a SceneChangerBehaviourScript set to the living room. Nothing here reads the level she
 * has reached: the layout depends on the number of MRLevelExp entries alone.
 */
using Quillo.Content.Ui;
using Quillo.Content.Vector;
using Quillo.Engine.Ui;
using Quillo.Game;
using Quillo.Game.App;
using Quillo.Game.Data;

namespace Quillo.Content;

/// <summary>
/// The two level-up screens: the level road, where her avatar walks up a winding chain of level stops to the one she reached, and
/// the rewards card with the coins of that level and a share button. Both have a way home.
/// </summary>
public static class LevelUpRecipe
{
    public const string RoadName = "LevelUp_Scene";
    public const string RewardsName = "Scene_LevelUpRewards";

    /// <summary>
    /// Static initialisers run from top to bottom, so the texture fields below are still null at
    /// this point. That does no harm, because the builders are iterators whose bodies run only when
    /// enumerated.
    /// </summary>
    public static SceneRecipe Road { get; } = new(RoadName, BuildRoad);
    public static SceneRecipe Rewards { get; } = new(RewardsName, BuildRewards);

    /// <summary>Units between two stops up the road, and the road's sway either side of the middle.</summary>
    private const float Step = 130, Sway = 110, Stop = 84;

    /// <summary>Units from the top of the screen to the foot of the road's title card.</summary>
    private const float TitleBottom = 86 + 110 + 8;

    /// <summary>
    /// The width and height set the drawing's own coordinates, not its pixels; the size given to
    /// SvgArt.Render decides those. Bodies drawn on a 100 by 100 grid can leave both out.
    /// </summary>
    private static string Svg(string body, int w = 100, int h = 100) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}">{body}</svg>""";

    /// <summary>
    /// Drawn on 270 by 480 and rendered at 540 by 960, exactly twice as large, so the shape keeps
    /// its proportions. Change both pairs together.
    /// </summary>
    private static readonly Lazy<Texture> s_sky = new(() => SvgArt.Render(Svg("""<defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#CFE9FF"/><stop offset="0.6" stop-color="#FFE3EC"/><stop offset="1" stop-color="#FFF3D6"/></linearGradient></defs><rect width="270" height="480" fill="url(#g)"/><ellipse cx="60" cy="90" rx="46" ry="16" fill="#FFFFFF" opacity="0.85"/><ellipse cx="200" cy="160" rx="40" ry="14" fill="#FFFFFF" opacity="0.8"/><ellipse cx="90" cy="300" rx="50" ry="16" fill="#FFFFFF" opacity="0.7"/><path d="M0 430 C60 400 120 410 170 430 C210 415 240 410 270 420 L270 480 L0 480 Z" fill="#BFE8C8"/>""", 270, 480), 540, 960));
    private static readonly Lazy<Texture> s_gift = new(() => SvgArt.Render(Svg("""<rect x="14" y="40" width="72" height="50" rx="8" fill="#FF9AA8"/><rect x="8" y="28" width="84" height="18" rx="6" fill="#FF7AA8"/><rect x="44" y="28" width="12" height="62" fill="#FFD166"/><path d="M50 28 C40 8 22 14 30 26 Z M50 28 C60 8 78 14 70 26 Z" fill="#FFD166"/>"""), 64, 64));
    /// <summary>
    /// One small texture serves all the stepping stones, of which there are three for each gap
    /// between stops.
    /// </summary>
    private static readonly Lazy<Texture> s_dot = new(() => SvgArt.Render(Svg("""<circle cx="50" cy="50" r="40" fill="#FFFFFF" opacity="0.9"/>"""), 24, 24));
    private static readonly Lazy<Texture> s_share = new(() => SvgArt.Render(Svg("""<path d="M72 24 L26 50 L72 76" stroke="#B48CF5" stroke-width="8" fill="none"/><circle cx="72" cy="24" r="14" fill="#B48CF5"/><circle cx="72" cy="76" r="14" fill="#FF7AA8"/><circle cx="26" cy="50" r="14" fill="#5CC8F0"/>"""), 64, 64));
    private static readonly Lazy<Texture> s_home = new(() => SvgArt.Render(Svg("""<path d="M14 50 L50 16 L86 50" stroke="#5A3D6B" stroke-width="9" stroke-linecap="round" stroke-linejoin="round" fill="none"/><path d="M24 46 L24 86 L76 86 L76 46" fill="#FFB7CF"/><rect x="42" y="60" width="16" height="26" rx="4" fill="#5A3D6B"/>"""), 64, 64));

    private static IEnumerable<object?> BuildRoad(Scene scene)
    {
        scene.Add(RoomKit.Camera(Color.Hex(0xFFE3EC), Vector3.Zero, Vector3.Zero));
        // An empty or one-entry list still gives two stops, so the road has at least one stretch
        // of path and a first stop for the avatar.
        int levels = Math.Max(2, MRLevelExp.GetList().Count);
        // One step for each gap, plus 260 units below the first stop's point and 260 above the
        // last one's. Two levels give 130 + 520 = 650. The 260 must match the one in StopAt.
        float height = Step * (levels - 1) + 2 * 260;
        // The width of 480 goes with the 240 in StopAt, which is its middle; changing one alone
        // would push the road off centre.
        var content = new Node("Content") { new Widget(new Vector2(480, height)) };
        var reached = new Label { Color = Theme.Happiness.Darker(0.25f), Effect = TextEffect.Outline, EffectColor = Color.White };
        // The controller is made first because the loop and the nodes below fill the tree it
        // belongs to; its remaining references are set as those nodes come into being. Its reached
        // disc has the same size as a stop's own disc.
        var road = new LevelUp_UIController
        {
            ReachedArt = Theme.Disc(Theme.Happiness, Stop),
            min_label = reached,
        };
        content.Add(road);
        for (int n = 1; n <= levels; n++)
        {
            // The first stop is at (240, 260). The second adds 110 × sin(1.1), about 98, to x and
            // 130 to y, giving roughly (338, 390).
            var at = StopAt(n);
            // The last stop has no successor, so no stones may lead on from it.
            if (n < levels)
            {
                // Three stepping stones to the next stop.
                for (int k = 1; k <= 3; k++)
                    content.Add(new Node($"Path {n}.{k}") { new Widget(new Vector2(14)), new Sprite(s_dot.Value) }.At(Vector2.Zero, Vector2.Lerp(at, StopAt(n + 1), k / 4f)));
            }
            var number = new Label(n.ToString(System.Globalization.CultureInfo.InvariantCulture)) { FontSize = 30, Color = Theme.Plum };
            // The name is the controller's own prefix constant followed by the level number
            // counted from 1, so the naming is defined in one place.
            var stop = new Node(LevelUp_UIController.NODE_PREFIX + n.ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                new Widget(new Vector2(Stop)),
                new Sprite(Theme.Disc(Theme.LavenderDeep, Stop), SpriteMode.Simple) { Outset = new Vector4(Theme.ButtonShadow) },
                new Button(),
                new Node("Label") { new Widget(new Vector2(Stop - 10, 44)), number },
                new Node("gift - Sprite") { new Widget(new Vector2(34)), new Sprite(s_gift.Value) }.At(1, 1, 2, 4),
            };
            content.Add(stop.At(Vector2.Zero, at));
        }
        var avatar = new Node("Avatar")
        {
            new Widget(new Vector2(76)),
            new Sprite(Theme.Disc(Theme.Beauty, 76), SpriteMode.Simple) { Outset = new Vector4(Theme.ButtonShadow) },
            new Node("Face") { new Widget(new Vector2(62)), new Sprite(Icons.Get(InfoPanel.GirlIcon, 128)) },
        }.At(Vector2.Zero, StopAt(1));
        // The avatar starts at the very position of stop 1, so it needs a greater depth to be
        // drawn over the stops.
        avatar.Widget().Depth = 5;
        content.Add(avatar);
        road.PersonMove = avatar.Widget();
        var fanfare = new Node("Fanfare") { new AudioSource { Clip = UiSounds.Levelup, PlayOnAwake = true, Volume = 0.8f } };
        // Switched off before it joins the scene, so that PlayOnAwake does not sound it as the
        // screen opens. The controller keeps the node.
        fanfare.SetActive(false);
        road._upgrade_spund = fanfare;
        var view = new ScrollView { Vertical = true, Horizontal = false };
        road.Centre = view;
        var roadView = new Node("Road") { new Widget { ClipsChildren = true }, view, content }.Stretched();
        // The road runs under the title card, not behind it, so that no stop is hidden there.
        roadView.Widget().Size = new Vector2(0, -TitleBottom);
        // A stretched widget's size is added to its parent's, so the negative height shortens the
        // view and the half offset moves it down to keep its foot at the bottom. In a parent 960
        // high it is 756 high and begins 204 below the top.
        roadView.Widget().Offset = new Vector2(0, -TitleBottom / 2);
        // Ends the first step. The road's nodes are built and wired by now but belong to no scene
        // until the second step adds them under the root.
        yield return null;

        var sky = s_sky.Value;
        var title = Kit.Card("TitleCard", new Vector2(380, 110),
            Kit.Label("levelup_title", Theme.TitleSize, name: "Title").At(0.5f, 1, 0, -16),
            Kit.Label("levelup_hint", 17, color: Theme.PlumSoft, name: "Hint").At(0.5f, 0, 0, 16));
        scene.Add(Kit.Root("LevelRoad",
            new Node("Backdrop") { new Widget(new Vector2(sky.Width, sky.Height)), new Sprite(sky), new BackgroundScaler { showDebugLog = false } },
            roadView,
            title.At(0.5f, 1, 0, -86),
            Home().At(0, 0, 60, 70)));
        scene.Add(fanfare);
    }

    // Level 1 at the bottom; the road sways from side to side on its way up.
    private static Vector2 StopAt(int level) =>
        new(240 + Sway * MathF.Sin((level - 1) * 1.1f), 260 + Step * (level - 1));

    private static IEnumerable<object?> BuildRewards(Scene scene)
    {
        scene.Add(RoomKit.Camera(Color.Hex(0xFFE3EC), Vector3.Zero, Vector3.Zero));
        // The zero and the blank below are only starting texts; both labels go to the controller,
        // which holds them to fill in.
        var level = new Label("0") { FontSize = 54, Color = Theme.Plum };
        var coins = new Label("") { FontSize = 34, Color = Theme.Plum, Align = TextAlign.Left };
        var rewards = new LevelUpRewards_UIController { L_Level = level, L_GiveCoins = coins };
        var badge = new Node("LevelBadge")
        {
            new Widget(new Vector2(120)),
            new Sprite(Theme.Disc(Theme.Happiness, 120), SpriteMode.Simple) { Outset = new Vector4(Theme.ButtonShadow) },
            new Node("Level") { new Widget(new Vector2(100, 70)), level },
        };
        var reward = new Node("Reward")
        {
            new Widget(new Vector2(240, 60)),
            new Sprite(Theme.Pill(Color.White, Theme.Coins, 60, Theme.ButtonShadow, 3)) { Outset = new Vector4(Theme.ButtonShadow) },
            new Node("Coin") { new Widget(new Vector2(44)), new Sprite(Icons.Get(Icons.Coin)) }.At(0, 0.5f, 40, 1),
            new Node("Coins") { new Widget(new Vector2(150, 46)), coins }.At(0, 0.5f, 150, 1),
        };
        var sparkle = new Node("Sparkle") { new Widget(new Vector2(70)), new Sprite(Icons.Get(Icons.Sparkle)), new Spin { Speed = 40 } };
        // The two buttons are 150 wide with their middles 168 apart, which leaves a gap of 18. A
        // wider button needs larger offsets than 84.
        var card = Kit.Card("RewardsCard", new Vector2(400, 500),
            Kit.Label("levelup_rewards_title", 36, name: "Title").At(0.5f, 1, 0, -50),
            Kit.Label("levelup_reached", Theme.BodySize, color: Theme.PlumSoft, name: "Reached").At(0.5f, 1, 0, -100),
            badge.At(0.5f, 1, 0, -180),
            sparkle.At(0.5f, 1, 88, -132),
            reward.At(0.5f, 1, 0, -316),
            Kit.Button("Share", Style.Quiet, rewards.ButtonShare, text: "levelup_share", icon: s_share.Value, width: 150).At(0.5f, 0, -84, 40),
            HomeButton(150).At(0.5f, 0, 84, 40));
        var sky = s_sky.Value;
        // The controller gets a node of its own under the root. It must be this same instance,
        // since the share button is bound to its method.
        scene.Add(Kit.Root("Rewards",
            new Node("Backdrop") { new Widget(new Vector2(sky.Width, sky.Height)), new Sprite(sky), new BackgroundScaler { showDebugLog = false } },
            new Node("Controller") { new Widget(), rewards },
            card.At(0.5f, 0.52f)));
        // The method needs a yield to be an iterator at all; this one ends it without adding
        // another step.
        yield break;
    }

    /// <summary>A round button home to the living room, through the scene switcher.</summary>
    private static Node Home()
    {
        var switcher = new SceneChangerBehaviourScript { _IsHotSpot = false, _SceneName = LivingRoomRecipe.Name };
        var node = Kit.RoundButton("Home", s_home.Value, switcher.ClickMainSceneMethod, text: "levelup_home", size: 64);
        // The click is bound to this switcher, so the component is attached to the button's node
        // and enters the scene along with it.
        node.Add(switcher);
        return node;
    }

    /// <summary>
    /// The wide, labelled counterpart of Home for the rewards card, with a switcher of its own; the
    /// caller passes the share button's width so that the pair match.
    /// </summary>
    private static Node HomeButton(float width)
    {
        var switcher = new SceneChangerBehaviourScript { _IsHotSpot = false, _SceneName = LivingRoomRecipe.Name };
        var node = Kit.Button("Home", Style.Primary, switcher.ClickMainSceneMethod, text: "levelup_home", icon: s_home.Value, width: width);
        node.Add(switcher);
        return node;
    }
}
