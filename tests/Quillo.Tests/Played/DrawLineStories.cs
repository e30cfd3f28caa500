using Quillo.Content.MiniGames;
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.DrawLine;
using Quillo.Tests.MiniGames;

namespace Quillo.Tests.Played;

/// <summary>
/// The draw-line puzzle played by mouse from a fresh run: the first bed joined with quick drags along the solver's lines, the next
/// bed loaded, and out through the exit button and its question to the hub, paid the run's coin and the happiness of its time once.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class DrawLineStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void She_joins_the_first_bed_sees_the_second_and_leaves_paid_once()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(DrawLineStories), nameof(Plays), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static void Plays(string shots)
    {
        using var player = Player.Start();
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);

        // Her happiness holds still but for what the game pays.
        var happy = DALPetStatus.GetStatusObj_Happy()!;
        happy.DecreaseRatio = 0;
        happy.SubValue(40);
        float happyBefore = happy.GetValue();
        int coinsBefore = DALPetExp.GetCoinCount();
        // From the corner's tile, which begins a new run; the corner stamps the reward period as it opens.
        GameDrawLineData.Current_Cup = 3;
        float start = Routes.FromHub(player, UIEvents.SceneName);
        Assert.Equal(0, GameDrawLineData.Current_Cup);
        Shot("drawline-1-start");
        var first = Node.FindComponent<GameManager>()!;
        Assert.Equal("Level 1", first.currentlevel!.Text);

        var (size, boards) = DrawLineLevels.Missions[0];
        var pairs = DrawLineLevels.Pairs(boards[0]);
        var paths = DrawLineSolver.Solve(size, pairs)!;
        for (int p = 0; p < paths.Count; p++)
        {
            DragAlong(player, paths[p]);
            if (p < paths.Count - 1)
            {
                Assert.True(GameManager.gridLines![p].completedLine, $"Pair {p + 1} was not joined by its drag.");
                if (p == 0) Shot("drawline-2-half");
            }
        }
        Assert.Equal(2, GameDrawLineData.Wantlevel_id);
        Assert.Equal(1, GameDrawLineData.Current_Coin);
        player.Wait(seconds: 0.6f);
        Shot("drawline-3-won");

        player.WaitUntil(() => Node.FindComponent<GameManager>() is { } next && next != first, timeoutSeconds: 5, what: "the second bed");
        player.Wait(seconds: 0.8f);
        var second = Node.FindComponent<GameManager>()!;
        Assert.Equal("Level 2", second.currentlevel!.Text);
        Assert.Equal("1", second.coin!.Text);
        Assert.Equal("1", second.cup1!.Text);
        Assert.Equal(DrawLineLevels.Pairs(boards[1]).Count, GameManager.gridLines!.Length);
        Shot("drawline-4-second");
        player.Wait(seconds: 4);

        // Out: the exit button asks, yes shows the run's result, and its way back leaves for the hub.
        player.Tap("Exit");
        Assert.True(player.Find("ExitPanel").ActiveSelf);
        player.Tap("Yes");
        Assert.True(player.Find("ResultPanel").ActiveSelf);
        Shot("drawline-5-result");
        Assert.Equal(coinsBefore, DALPetExp.GetCoinCount());
        float before = Time.Now;
        player.Tap("Back");
        float after = Time.Now;
        Routes.Arrive(player, "LittleGameSelector");

        Assert.Equal(coinsBefore + 1, DALPetExp.GetCoinCount());
        // One point per 5 s from the stamp to the exit, which came within the frames of that last tap.
        Assert.InRange(happy.GetValue(), happyBefore + (before - start) / 5 - 1e-3f, happyBefore + (after - start) / 5 + 1e-3f);
        Assert.True(happy.GetValue() > happyBefore + 1, "The game's time paid no happiness.");
    }

    // Presses the first cell of a path and slides to each corner of it in one move, so that each move crosses several cells in one
    // frame, then lets go.
    private static void DragAlong(Player player, IReadOnlyList<int> path)
    {
        Vector2 At(int cell) => GameManager.gridCells![cell].Node.GetComponent<Quillo.Engine.Ui.Widget>()!.ScreenRect.Center;
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, At(path[0])));
        player.Wait(frames: 1);
        for (int i = 1; i < path.Count; i++)
        {
            bool corner = i == path.Count - 1 || (path[i + 1] - path[i]) != (path[i] - path[i - 1]);
            if (!corner) continue;
            Input.Enqueue(new InputEvent(InputKind.FingerMove, 0, At(path[i])));
            player.Wait(frames: 2);
        }
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, At(path[^1])));
        player.Wait(frames: 2);
    }
}
