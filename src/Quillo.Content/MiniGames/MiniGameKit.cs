using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.MiniGames;
using Quillo.Game.Pet;

namespace Quillo.Content.MiniGames;

/// <summary>The labels of a game's result panel, which its controller fills at the end of a round.</summary>
public sealed record ResultPanel(Node Root, Label Title, Label Score, Label Best, Label Coins);

/// <summary>
/// What every mini-game scene is built from besides its own board: the exit button, the exit confirmation, the result panel, the
/// girl who cheers or winces beside the game, and a camera for her.
/// </summary>
public static class MiniGameKit
{
    /// <summary>The round exit button with a cross, for the top left of a game's screen.</summary>
    public static Node ExitButton(Action clicked) =>
        Kit.RoundButton("Exit", Icons.Get(Icons.Close), clicked, text: "mg_exit", style: Style.Round.WithAccent(Theme.Happiness), size: 56);

    /// <summary>"Leave the game?", hidden until the exit button or the back key asks; yes ends the round, no goes on.</summary>
    public static Node ExitPanel(Action yes, Action no) => Kit.Panel("ExitPanel", "mg_exit_title",
        Kit.Label("mg_exit_text", width: 330, name: "Text"),
        Kit.Button("Yes", Style.Primary, yes, text: "mg_exit_yes"),
        Kit.Button("No", Style.Quiet, no, text: "mg_exit_no")).Hidden();

    /// <summary>
    /// The end of a round: a title, the score, the best, and the coins paid ("No coins this time" when none were), with a button to
    /// play again and one back to the hub.
    /// </summary>
    public static ResultPanel Result(Action again, Action back)
    {
        // Filled at the end of a round; empty words until then, rather than a term to look up.
        var score = new Node("Score") { new Widget(new Vector2(330, 56)), new Label("") { FontSize = 44, Color = Theme.Plum } };
        var best = new Node("Best") { new Widget(new Vector2(330, 28)), new Label("") { FontSize = 20, Color = Theme.PlumSoft, Wrap = true } };
        var coins = new Node("Coins") { new Widget(new Vector2(330, 34)), new Label("") { FontSize = 24, Color = Theme.Plum, Wrap = true } };
        var root = Kit.Panel("ResultPanel", "mg_result_title", score, best, coins,
            Kit.Button("Again", Style.Primary, again, text: "mg_again"),
            Kit.Button("Back", Style.Quiet, back, text: "mg_back")).Hidden();
        var title = root.Find("Card/Title")!.GetComponent<Label>()!;
        return new ResultPanel(root, title, score.GetComponent<Label>()!, best.GetComponent<Label>()!, coins.GetComponent<Label>()!);
    }

    /// <summary>Fills a result panel and shows it.</summary>
    public static void ShowResult(ResultPanel panel, string titleTerm, int score, int best, int coinsPaid)
    {
        ArgumentNullException.ThrowIfNull(panel);
        panel.Title.Text = Localization.Get(titleTerm);
        panel.Score.Text = score.ToString(System.Globalization.CultureInfo.CurrentCulture);
        panel.Best.Text = Localization.Get("mg_best") + " " + best.ToString(System.Globalization.CultureInfo.CurrentCulture);
        panel.Coins.Text = coinsPaid > 0 ? "+" + coinsPaid.ToString(System.Globalization.CultureInfo.CurrentCulture) + " " + Localization.Get(coinsPaid == 1 ? "mg_coin" : "mg_coins") : Localization.Get("mg_no_coins");
        panel.Root.SetActive(true);
    }

    /// <summary>A small card with a caption over a number, and an optional icon beside the number, for a game's top bar.</summary>
    public static Node Counter(string name, string caption, Texture? icon)
    {
        var words = Kit.Label(caption, 16, color: Theme.PlumSoft, name: "Caption").At(0.5f, 1, 0, -7);
        var value = new Node("Value") { new Widget(new Vector2(icon is null ? 92 : 66, 34)), new Label("0") { FontSize = 26, Color = Theme.Plum } }
            .At(0.5f, 0, icon is null ? 0 : 13, 7);
        var card = Kit.Card(name, new Vector2(100, 70), words, value);
        if (icon is not null) card.Add(Kit.Icon("Icon", icon, 24).At(new Vector2(0, 0), new Vector2(20, 24), new Vector2(0.5f)));
        return card;
    }

    /// <summary>The number's label of a <see cref="Counter"/>.</summary>
    public static Label CounterValue(Node counter) => counter.Find("Value")!.GetComponent<Label>()!;

    /// <summary>
    /// The girl in her outfit, standing at a point and turned by a yaw, with <see cref="GirlAnimationControl"/> for her cheers and
    /// winces. Her room controller dresses her and then rests, so that only the game's triggers move her.
    /// </summary>
    public static Node Girl(Vector3 at, float yaw)
    {
        var girl = Quillo.Content.Girl.Lumiora.Create();
        girl.Transform.LocalPosition = at;
        girl.Transform.LocalEuler = new Vector3(0, yaw, 0);
        girl.Add(new AudioSource());
        girl.Add(new ZorvAniController());
        girl.Add(new GirlAnimationControl());
        girl.Add(new RestAfterDressing());
        return girl;
    }

    /// <summary>A camera that frames the girl: placed at an eye point, turned by Euler angles, over a plain background.</summary>
    public static Node Camera(Color background, Vector3 eye, Vector3 euler, float fieldOfView = 40) => RoomKit.Camera(background, eye, euler, fieldOfView);

    // Her room controller has dressed her at its start; from the next frame on it keeps still.
    private sealed class RestAfterDressing : Component
    {
        protected override void Update()
        {
            if (GetComponent<ZorvAniController>() is { Enabled: true } clips) clips.Enabled = false;
            Enabled = false;
        }
    }
}
