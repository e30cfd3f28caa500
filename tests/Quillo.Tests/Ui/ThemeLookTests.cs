/*
 * Boots a scene of themed widgets, opens an exit prompt over it and checks the look by reading
 * pixels from the drawn frame, with no window. The widgets are built by a scene recipe during
 * boot, while the prompt is added to the running scene. Two pictures go to the temp folder for a
 * person to look at; the assertions use a separate render of the last frame. Strings, screen size
 * and recipe are process-wide state and are set before the boot.
 */
using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using static Quillo.Content.Ui.Kit;

namespace Quillo.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class ThemeLookTests
{
    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "quillo-ui");

    private static void Texts() => Localization.Add("en", new Dictionary<string, string>
    {
        ["exit_title"] = "Leave Lumiora's house?",
        ["exit_body"] = "She will miss you! Come back soon to play again.",
        ["Yes"] = "Yes",
        ["No"] = "Stay",
        ["settings_title"] = "Settings",
        ["music"] = "Music",
        ["loading"] = "Loading…",
        ["name_hint"] = "Her name",
        ["Play"] = "Play",
        ["Eat"] = "Eat",
        ["Wash"] = "Wash",
        ["row"] = "Strawberry cake",
    });

    /// <summary>
    /// At takes a share of the parent, then an offset: 0.5, 1, 0, -34 lies 34 below the middle of
    /// the top edge.
    /// </summary>
    private static Node Widgets() => Root("Ui",
        Card("Settings", new Vector2(420, 560),
            Label("settings_title", Theme.TitleSize).At(0.5f, 1, 0, -34),
            Label("music", align: TextAlign.Left).Sized(340, 30).At(0.5f, 1, 0, -84),
            Slider("Volume", 0.65f).At(0.5f, 1, 0, -124),
            ProgressBar("Hunger", 0.4f, Theme.Hunger).At(0.5f, 1, 0, -176),
            TextField("Name", "name_hint", width: 340).At(0.5f, 1, 0, -236),
            ScrollList("Treats", new Vector2(340, 230), 56,
                Enumerable.Range(1, 8).Select(i => Button($"Row{i}", Style.Quiet, text: "row")).ToArray()).At(0.5f, 1, 0, -400),
            Spinner().At(0.5f, 0, 0, 40)).At(0.5f, 0.5f, 0, 70),
        RoundButton("Play", null, text: "Play", style: Style.Round.WithAccent(Theme.Happiness)).At(0.5f, 0, -120, 70),
        RoundButton("Eat", null, text: "Eat", style: Style.Round.WithAccent(Theme.Hunger)).At(0.5f, 0, 0, 70),
        RoundButton("Wash", null, text: "Wash", style: Style.Round.WithAccent(Theme.Cleanliness)).At(0.5f, 0, 120, 70));

    private static Node Prompt() => Root("Prompt",
        Panel("ExitPrompt", title: "exit_title",
            Label("exit_body", width: 340),
            Button("Yes", Style.Primary),
            Button("No", Style.Quiet)));

    /// <summary>
    /// Both sizes have the same 9:16 shape, the second at twice the scale.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void A_themed_panel_draws_a_white_card_with_plum_words_over_a_dim(int width, int height)
    {
        Texts();
        Screen.Set(width, height, 160);
        Scenes.Register(new SceneRecipe("ThemeLook", s =>
        {
            s.Add(Widgets());
            return [];
        }));
        Runtime.Boot("ThemeLook");
        for (int i = 0; i < 30; i++) Runtime.Frame(1 / 60f);
        FrameRaster.Save(Path.Combine(Shots, $"widgets-{width}.png"));

        var prompt = Scenes.Current.Add(Prompt());
        // The draw list holds only the last frame, so the prompt appears in it once frames have
        // run.
        for (int i = 0; i < 40; i++) Runtime.Frame(1 / 60f);
        FrameRaster.Save(Path.Combine(Shots, $"panel-{width}.png"));

        using var frame = FrameRaster.Render(Runtime.DrawList, width, height);
        var card = prompt.Find("ExitPrompt/Card")!.GetComponent<Widget>()!.ScreenRect;
        var inside = FrameRaster.PixelAt(frame, new Vector2(card.X + card.Width * 0.08f, card.Center.Y));
        var dimmed = FrameRaster.PixelAt(frame, new Vector2(4, 4));
        // Bare background cannot pass either check: its red is 246/255, about 0.965, below 0.97
        // here and above 0.7 in the next.
        Assert.True(inside.R > 0.97f && inside.G > 0.97f && inside.B > 0.97f, $"card {inside}");
        Assert.True(dimmed.R < 0.7f, $"dim {dimmed}");
        var title = prompt.Find("ExitPrompt/Card/Title")!.GetComponent<Label>()!;
        // At one quad a glyph, the untranslated key "exit_title" gives only 10, while the real
        // title has 20 besides its spaces.
        Assert.True(title.Layout.Quads.Count > 10);
    }
}
