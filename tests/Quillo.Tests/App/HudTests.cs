/*
 * Checks the status dials' look and fill and the interface's height through static formulas, given
 * plain numbers. The bubble test instead boots a scene with a TipBombBoxScirpt and two panels,
 * then lets time pass through Play to follow when a bubble shows, fades and may show again.
 */
using Quillo.Game.App;

namespace Quillo.Tests.App;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class HudTests
{
    /// <summary>
    /// The value is a share from 0 to 1 but the limit is a percentage, so 0.30 against 30 is
    /// exactly on the limit and alerts.
    /// </summary>
    [Theory]
    [InlineData(0.30f, 30f, UIStatusController.AlertDepth)]
    [InlineData(0.3001f, 30f, UIStatusController.NormalDepth)]
    [InlineData(0.0f, 20f, UIStatusController.AlertDepth)]
    [InlineData(1.0f, 20f, UIStatusController.NormalDepth)]
    public void A_dial_at_or_below_its_alert_share_takes_the_alert_look(float value, float alertPercent, int depth) =>
        Assert.Equal(depth, UIStatusController.DepthFor(value, alertPercent));

    /// <summary>
    /// The track runs 0.02 ahead of the dial, except at 0.01, where it gets no lead.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.01f)]
    [InlineData(0.02f, 0.04f)]
    [InlineData(0.5f, 0.52f)]
    public void The_track_leads_the_dial_once_it_shows(float degree, float fill) =>
        Assert.Equal(fill, UIStatusController.BackgroundFill(degree), 5);

    /// <summary>
    /// Half the screen's height in units of a 480-wide layout is 480 × 1920 / 1080 / 2 = 426.667. A
    /// safe area 120 pixels shorter takes off 53.333; the offset is added and the banner
    /// subtracted, 426.667 + 10 - 50 = 386.667.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1920, 0f, 0f, 426.667f)]
    [InlineData(1080, 1920, 1800, 0f, 0f, 373.333f)]
    [InlineData(540, 960, 960, 10f, 50f, 386.667f)]
    public void The_ui_sits_inside_the_safe_area_and_clear_of_the_banner(int width, int height, int safe, float offsetY, float banner, float y) =>
        Assert.Equal(y, UIPosition.Height(width, height, safe, 480, offsetY, banner), 2);

    [Fact]
    public void A_bubble_shows_at_once_fades_after_five_seconds_and_may_show_again_ten_seconds_later()
    {
        var eat = new Node("Eat") { new Quillo.Engine.Ui.Widget(new Vector2(50)) };
        var clean = new Node("Clean") { new Quillo.Engine.Ui.Widget(new Vector2(50)) };
        var bubbles = new TipBombBoxScirpt { _panel_obj_eat = eat, _panel_obj_calen = clean };
        Scenes.Register(new SceneRecipe("BubbleRoom", s =>
        {
            s.Add(new Node("Ui") { new Quillo.Engine.Ui.Canvas(), new Node("Bubbles") { new Quillo.Engine.Ui.Widget(), bubbles, eat, clean } });
            return [];
        }));
        Runtime.Boot("BubbleRoom");
        // Both panels start hidden, so a later active state can only come from the bubbles
        // component.
        eat.SetActive(false);
        clean.SetActive(false);
        Runtime.Frame(1 / 60f);

        bubbles.PanelShowEat(false);
        Assert.True(eat.ActiveSelf);
        Assert.False(bubbles.is_show4);
        Play(3);
        // Asked again while disarmed: nothing changes; another need's bubble shows at once and hides this one.
        bubbles.PanelShowEat(false);
        bubbles.PanelShowClean(false);
        Assert.True(clean.ActiveSelf);
        Assert.False(eat.ActiveSelf);
        // This ends 8.8 s after the first showing: the second bubble, 5.8 s old, has faded, but
        // the first is not armed yet.
        Play(5.8f);
        Assert.False(clean.ActiveSelf);
        Assert.False(bubbles.is_show4);
        // Ten seconds after the first showing, every bubble is armed again.
        Play(1.4f);
        Assert.True(bubbles.is_show4 && bubbles.is_show1);
        bubbles.PanelShowEat(false);
        Assert.True(eat.ActiveSelf);
    }

    private static void Play(float seconds)
    {
        // The cast drops a part frame, so a wait may fall just short of the time asked; the checks
        // keep clear of the exact limits.
        for (int i = 0; i < (int)(seconds * 60); i++) Runtime.Frame(1 / 60f);
    }
}
