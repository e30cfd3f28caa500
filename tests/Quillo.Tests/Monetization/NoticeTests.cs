/*
 * Plays the welcome notice in a scene of its own and checks its card before, during and after the
 * fade, moving time on through the ad world.
 */
using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.Monetization;

namespace Quillo.Tests.Monetization;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class NoticeTests
{
    [Fact]
    public void The_notice_shows_at_the_start_stays_5_s_then_fades_from_full_and_hides()
    {
        using var world = new AdWorld();
        Scenes.Register(new SceneRecipe("NoticeRoom", s =>
        {
            var root = WelcomeNotice.Build();
            // Whatever alpha the scene left, the fade starts from its own start.
            root.Find("WelcomeCard")!.GetComponent<Widget>()!.Alpha = 0.3f;
            s.Add(root);
            return [];
        }));
        Scenes.Load("NoticeRoom");
        world.Step(2);
        var card = Node.FindByName("WelcomeCard")!;
        var fade = card.GetComponent<WidgetTween>()!;
        Assert.True(card.ActiveSelf);

        // The two waits bracket the end of the showing time: 0.2 s before it the fade must still
        // be off, 0.05 s past it running.
        world.Wait(PanelClean.SHOW_SECONDS - 0.2f);
        Assert.True(card.ActiveSelf);
        Assert.False(fade.Enabled);
        world.Wait(0.25f);
        Assert.True(fade.Enabled);
        // The floor of 0.5 lies above the 0.3 set in the scene, so a fade that began from the
        // leftover alpha would fail here.
        Assert.InRange(card.GetComponent<Widget>()!.Alpha, 0.5f, 1);
        world.Wait(fade.Duration);
        Assert.False(card.ActiveSelf);
    }
}
