using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>
/// What every room of the home is built from besides its own furniture: the camera, the girl with her controllers, the talk-back,
/// the cover with its tips, and the HUD.
/// </summary>
public static class RoomKit
{
    private static readonly string[] Tips = ["tip_pat", "tip_feed", "tip_sleep", "tip_games", "tip_talk"];

    /// <summary>The main camera, at an eye point with its turn in degrees (a positive pitch looks down).</summary>
    public static Node Camera(Color background, Vector3 eye, Vector3 euler, float fieldOfView = 50)
    {
        var node = new Node("Main Camera") { new Camera { FieldOfView = fieldOfView, Background = background } };
        node.Tag = "MainCamera";
        node.Transform.LocalPosition = eye;
        node.Transform.LocalEuler = euler;
        return node;
    }

    /// <summary>
    /// The girl, standing at a point and turned by a yaw, with her clip controller and room driver. A walker, when given, rides on her
    /// with its agent and body, ahead of the room driver so that a tap is judged by the walker first.
    /// </summary>
    public static Node Girl(Vector3 at, float yaw, ZorvAniController? clips = null, GirlMove? walker = null)
    {
        var girl = Quillo.Content.Girl.Lumiora.Create();
        girl.Transform.LocalPosition = at;
        girl.Transform.LocalEuler = new Vector3(0, yaw, 0);
        girl.Add(new AudioSource());
        girl.Add(clips ?? new ZorvAniController());
        if (walker is not null)
        {
            girl.Add(new NavAgent { Speed = Quillo.Content.Girl.GirlClips.WalkSpeed, Acceleration = 3, StoppingDistance = 0.12f });
            girl.Add(new RigidBody());
            girl.Add(walker);
        }
        girl.Add(new ZorvIptController());
        return girl;
    }

    /// <summary>
    /// The player's words played back in her voice: higher, from its own source beside her (a change of outfit rebuilds her
    /// children). The developer panel stays off.
    /// </summary>
    public static Node TalkBack() => new("TalkBack") { new AudioSource { Pitch = 1.45f, Volume = 1 }, new ZorvMicController { _dbgMode = false } };

    /// <summary>
    /// The room's cover, which keeps itself for later fades and shows a tip, the HUD, and the canvas the tip is drawn on. Every room
    /// but the living room also has a home button that takes her back there.
    /// </summary>
    /// <param name="clothReaction">
    /// The room owes her reaction to a new outfit or head part from the wardrobe or the make-up room, and plays it as it opens; the
    /// two shops bring their own, and the garden, whose girl has no such clip, leaves it owed to the next room.
    /// </param>
    public static IEnumerable<Node> CoverAndHud(bool homeButton = true, bool clothReaction = true)
    {
        if (clothReaction) yield return new Node("ChangeClothEffect") { new ChangeClothEffect { SoundClipNames = ["voice/yay"] } };
        // Under the top bar, where no button row or shelf of any room draws over it.
        var tip = Kit.Label("tip_pat", size: 20, color: Color.White, name: "Tip", width: 380).At(0.5f, 1, 0, -150);
        var cover = new FadeIn { Duration = 1.2f, AutoDestroy = false, tipsLabel = tip.GetComponent<Label>(), tips = [.. Tips.Select(t => Localization.Get(t))] };
        // Her sleep shows here too: signs over the bed in the bedroom (the bedroom moves them), and where she would stand elsewhere.
        yield return new Node("SleepSceneModifier")
        {
            cover, new SleepSceneModifier(),
            SleepSigns.Emitter("ZZForSleepScene", new Vector3(0, 1.2f, 1)), SleepSigns.Emitter("ZZForOtherScene", new Vector3(0.2f, 1.5f, 0.6f)),
        };
        // The rooms carry a banner at the top; the HUD's top bar moves down under it.
        yield return new Node("Ads") { new Quillo.Game.Monetization.AdsControl { is_Banner = true, bannerAnchor = Quillo.Game.Monetization.BannerAnchor.UpperCenter } };
        var (info, panel) = InfoPanel.Build();
        yield return Hud.Build(panel);
        yield return info;
        // Top left, under the level badge.
        if (homeButton) yield return Kit.CanvasRoot("HomeCanvas", HomeButton().At(0, 1, 46, -220)).Depth(1);
        // The coin-for-video gift: its icon sits above the HUD's talk toggle once a video is ready.
        yield return GiftOffer.Build();
        yield return Kit.CanvasRoot("CoverCanvas", tip).Depth(100);
    }

    /// <summary>
    /// The furniture screen over a room's slot nodes, each category with its type's picture, in the slots' order; the scene's nodes
    /// of the covered names step aside while it is up. Its button sits openY above the middle of the left edge.
    /// </summary>
    public static void AddFurnitureScreen(Scene scene, IEnumerable<Node> slots, float openY, params string[] covered)
    {
        var hidden = scene.AllNodes().Where(n => covered.Contains(n.Name)).ToList();
        foreach (var node in FurnitureScreenKit.Build([.. slots
            .Select(n => n.GetComponent<ActivedItemPrefabLoader>()!)
            .Select(s => (s, FurnitureScreenKit.IconFor(s.GetItemTypeId())))], openY))
        {
            scene.Add(node);
            if (node.Find("FurnitureController")?.GetComponent<Game.App.UIController_ChangeFurnitureScene>() is { } ui) ui.Covered = hidden;
        }
    }

    /// <summary>
    /// The room's upgrade effect, "shengjitexiao": gold sparkles that rise round a point and a celesta chime, both still until the
    /// upgrade watcher plays them for a finished piece. A room that shows furniture adds one.
    /// </summary>
    public static Node UpgradeEffect(Vector3 at, Vector3 area)
    {
        var sparkles = new ParticleEmitter
        {
            Emitting = false,
            MaxParticles = 90,
            LifeMin = 0.9f,
            LifeMax = 1.8f,
            SpeedMin = 0.4f,
            SpeedMax = 1.0f,
            Spread = 35,
            Area = area,
            Gravity = new Vector3(0, 0.25f, 0),
            SizeMin = 0.06f,
            SizeMax = 0.14f,
            EndSize = 0.3f,
            SpinSpeed = 160,
            StartColor = Color.Hex(0xFFE17A),
            EndColor = Color.Hex(0xFF9CC2, 0),
            Blend = Blend.Additive,
            Texture = Icons.Get(Icons.Sparkle, 64),
        };
        var node = new Node(Quillo.Game.App.UpgradingMessage.EFFECT_NAME) { sparkles, new AudioSource { Clip = UiSounds.Sparkle, Volume = 0.8f } };
        node.Transform.LocalPosition = at;
        return node;
    }

    /// <summary>A round house button that covers the screen and goes back to the living room.</summary>
    public static Node HomeButton()
    {
        var home = new Quillo.Game.App.SceneChangerBehaviourScript { _IsHotSpot = false, _SceneName = LivingRoomRecipe.Name };
        var button = Kit.RoundButton("Home", Icons.Get(Icons.House), home.ClickMainSceneMethod, text: "hud_home", size: 60);
        button.Add(home);
        return button;
    }
}
