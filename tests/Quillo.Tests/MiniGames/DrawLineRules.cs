/*
 * Plays the line puzzle's board, win, countdown and exit in a booted scene, with frames stepped by
 * hand. Each public test passes the name of a private static method and its arguments, as strings,
 * to Story.Run. That method makes a FreshGame, sets any run state it needs, and calls Open to boot
 * the scene and hand back its board. Touches go to the board's RayCast or through the input queue,
 * and Play moves time on. The grid, its lines and the run's level, coins and cups are static, so
 * they must be set before Open builds from them.
 */
using System.Globalization;
using Quillo.Content;
using Quillo.Content.MiniGames;
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.DrawLine;
using Quillo.Tests.Data;
using Story = Quillo.Tests.Played.Played;

namespace Quillo.Tests.MiniGames;

/// <summary>
/// The line drawing's rules on the real board, a bed of three pairs laid for the test: each case presses, moves and lets go over
/// cells and says what every line holds after it. The run state is the class's, so each story runs in a load context of its own.
/// </summary>
[Collection(PetDataCollection.Name)]
public sealed class DrawLineRules
{
    // A: 0 to 4 along the top row, B: 10 to 14 along the middle, C: 20 to 22 at the bottom.
    private const string Fixture = "A...A/...../B...B/...../C.C..";

    /// <summary>
    /// The expected text gives lines A, B and C between bars: the cells in drawing order, a dash
    /// for an empty line, a star for a joined one. Moving back onto the line trims it, so 0,1,2
    /// then 1 leaves 0,1. A move to a cell that is not an edge neighbour is ignored, and letting go
    /// of an unfinished line erases it. Entering a joined line's cell empties that whole line; when
    /// that cell is its dot, B is emptied but A stops at 0,5.
    /// </summary>
    [Theory]
    [InlineData("press 0, move 1, move 2, move 1", "0,1|-|-")]
    [InlineData("press 0, move 2", "0|-|-")]
    [InlineData("press 0, move 6", "0|-|-")]
    [InlineData("press 0, move 1, move 2, move 3, move 4", "0,1,2,3,4*|-|-")]
    [InlineData("press 4, move 3, move 2", "4,3,2|-|-")]
    [InlineData("press 0, move 1, move 2, release", "-|-|-")]
    [InlineData("press 0, move 1, move 2, release, press 2", "-|-|-")]
    [InlineData("press 10, move 11, move 12, move 13, move 14, press 0, move 5, move 10", "0,5|-|-")]
    [InlineData("press 10, move 11, move 12, move 13, move 14, press 0, move 1, move 6, move 11", "0,1,6,11|-|-")]
    [InlineData("press 10, move 11, move 12, move 13, move 14, press 0, move 5, move 6, move 7, move 8, move 9, move 4", "0,5,6,7,8,9,4*|10,11,12,13,14*|-")]
    [InlineData("press 20, move 21, move 22, press 21", "-|-|-")]
    [InlineData("press 20, move 21, move 16, move 17, move 22, press 10", "-|10|20,21,16,17,22*")]
    [InlineData("fast 0-4", "0,1,2,3,4*|-|-")]
    [InlineData("fast 0-7", "0,1,6,7|-|-")]
    [InlineData("fast 20-24", "-|-|20,21,22*")]
    public void Lines_follow_edge_neighbours_trim_back_cut_others_and_join_at_the_partner(string steps, string lines) =>
        Story.Run(typeof(DrawLineRules), nameof(Draw), steps, lines);

    /// <summary>
    /// A press or move hands RayCast one point, so cells skipped between two moves are not filled
    /// in: 0 then 2 stays at 0. Only "fast" goes through the input queue and the frame, where the
    /// cells between are walked: 0 to 7 gives 0,1,6,7, and 20 to 24 ends at the partner dot 22.
    /// </summary>
    private static void Draw(string steps, string lines)
    {
        using var game = new FreshGame();
        var board = Open(Fixture);
        foreach (var step in steps.Split(", "))
        {
            var words = step.Split(' ');
            switch (words[0])
            {
                case "press": board.RayCast(Centre(int.Parse(words[1], CultureInfo.InvariantCulture)), GameManager.ClickType.Began); break;
                case "move": board.RayCast(Centre(int.Parse(words[1], CultureInfo.InvariantCulture)), GameManager.ClickType.Moved); break;
                case "release": board.Release(board.currentLine); break;
                case "fast":
                    // The finger goes down on one cell and is over the other by the next frame.
                    var ends = words[1].Split('-').Select(w => int.Parse(w, CultureInfo.InvariantCulture)).ToArray();
                    Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, Centre(ends[0])));
                    // The press needs a frame of its own, so that the line has begun before the
                    // finger turns up elsewhere.
                    Play(frames: 1);
                    Input.Enqueue(new InputEvent(InputKind.FingerMove, 0, Centre(ends[1])));
                    Play(frames: 1);
                    break;
            }
        }
        string Shown(Line line) => line.path.Count == 0 ? "-" : string.Join(",", line.path) + (line.completedLine ? "*" : "");
        Assert.Equal(lines, string.Join("|", GameManager.gridLines!.Select(Shown)));

        // A cell off every line is free; one on a line belongs to it.
        var cells = GameManager.gridCells!;
        // ToDictionary throws on a repeated key, so this also fails when two lines hold the same
        // cell or one line holds it twice.
        var onLine = GameManager.gridLines!.SelectMany(l => l.path.Select(c => (Cell: c, l.index))).ToDictionary(p => p.Cell, p => p.index);
        foreach (var cell in cells)
        {
            if (onLine.TryGetValue(cell.index, out int line))
            {
                Assert.True(cell.currentlyUsed, $"Cell {cell.index} is on line {line} but not in use.");
                Assert.Equal(line, cell.gridLineIndex);
            }
            else
            {
                Assert.False(cell.currentlyUsed, $"Cell {cell.index} is off every line but in use.");
                // Only a cell without a dot has to fall back to -1 here.
                if (cell.isEmpty) Assert.Equal(-1, cell.gridLineIndex);
            }
            // The background lights up under every cell of a joined line, not just its dots, and
            // must go dark again once the line is cut. The dots change from bud to flower and back
            // with it.
            bool joined = onLine.TryGetValue(cell.index, out int l2) && GameManager.gridLines![l2].completedLine;
            Assert.Equal(joined, cell.Node.Find("background")!.ActiveSelf);
            if (!cell.isEmpty)
                Assert.Same(joined ? DrawLineArt.Flower : DrawLineArt.Bud, FindChildByTag.Find(cell.Node, "GridCellContent")!.GetComponent<Quillo.Engine.Ui.Sprite>()!.Art);
        }
    }

    /// <summary>
    /// The numbers are mission, level, coins and cups before, then next level, next mission, coins
    /// and cups after. Missions count from 0 and levels from 1. A win pays the mission's index plus
    /// one, so mission 1 takes 5 coins to 7. Level 12 leads to level 1 of the next mission, except
    /// in mission 3, which starts over at its own level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, 2, 0, 1, 1)]
    [InlineData(1, 12, 5, 3, 1, 2, 7, 4)]
    [InlineData(3, 12, 9, 8, 1, 3, 13, 9)]
    [InlineData(2, 4, 0, 2, 5, 2, 3, 3)]
    public void A_won_level_counts_a_cup_and_its_mission_s_coins_and_chooses_the_next(int mission, int level, int coins, int cups, int nextLevel, int nextMission, int coinsAfter, int cupsAfter) =>
        Story.Run(typeof(DrawLineRules), nameof(Win), [.. new[] { mission, level, coins, cups, nextLevel, nextMission, coinsAfter, cupsAfter }.Select(n => n.ToString(CultureInfo.InvariantCulture))]);

    /// <summary>
    /// Draws the solver's path for each pair. The win is handled inside the RayCast that joins the
    /// last pair, so the new totals are checked before another frame is played.
    /// </summary>
    private static void Win(string mission, string level, string coins, string cups, string nextLevel, string nextMission, string coinsAfter, string cupsAfter)
    {
        using var game = new FreshGame();
        GameDrawLineData.Reset();
        // These choose the bed, so they are set before the scene boots.
        GameDrawLineData.Current_Big_Level = Number(mission);
        GameDrawLineData.Wantlevel_id = Number(level);
        GameDrawLineData.Current_Coin = Number(coins);
        GameDrawLineData.Current_Cup = Number(cups);
        var board = Open(null);
        var (size, boards) = DrawLineLevels.Missions[Number(mission)];
        var pairs = DrawLineLevels.Pairs(boards[Number(level) - 1]);
        var paths = DrawLineSolver.Solve(size, pairs)!;
        for (int p = 0; p < paths.Count; p++)
        {
            board.RayCast(Centre(paths[p][0]), GameManager.ClickType.Began);
            // The press has already put the first cell on the line. Each later cell is an edge
            // neighbour of the one before, so no move is ignored.
            foreach (int cell in paths[p].Skip(1)) board.RayCast(Centre(cell), GameManager.ClickType.Moved);
            // Not won before the last pair is joined.
            Assert.Equal(p < paths.Count - 1, board.isRunning);
        }
        Assert.Equal(Number(nextLevel), GameDrawLineData.Wantlevel_id);
        Assert.Equal(Number(nextMission), GameDrawLineData.Current_Big_Level);
        Assert.Equal(Number(coinsAfter), GameDrawLineData.Current_Coin);
        Assert.Equal(Number(cupsAfter), GameDrawLineData.Current_Cup);
        // The cup count is also stored in the preferences at the moment of the win.
        Assert.Equal(Number(cupsAfter), Prefs.GetInt(GameManager.CupPref));

        // The cover shows the won bed, and then the scene is built again for the next level.
        Assert.True(BlackArea.Busy);
        Play(seconds: 2.5f);
        Assert.Equal(UIEvents.SceneName, Scenes.Current.Name);
        var next = Node.FindComponent<GameManager>()!;
        // A different GameManager shows that the scene was built anew. In the second case it must
        // hold level 1 of mission 2, a board of seven rows.
        Assert.NotSame(board, next);
        Assert.Equal("Level " + nextLevel, next.currentlevel!.Text);
        Assert.Equal(DrawLineLevels.Missions[Number(nextMission)].Size, GameManager.numberOfRows);
        Assert.Equal(DrawLineLevels.Pairs(DrawLineLevels.Missions[Number(nextMission)].Boards[Number(nextLevel) - 1]).Count, GameManager.gridLines!.Length);
        Assert.Equal(coinsAfter, next.coin!.Text);
    }

    /// <summary>
    /// The clock drops in whole seconds. The spare tenths in the waits keep the checks away from
    /// the moment of a tick.
    /// </summary>
    [Fact]
    public void The_countdown_halts_behind_the_exit_question_goes_on_after_no_and_opens_the_time_out_panel_whose_retry_builds_the_bed_once() =>
        Story.Run(typeof(DrawLineRules), nameof(Countdown));

    private static void Countdown()
    {
        using var game = new FreshGame();
        GameDrawLineData.Reset();
        var board = Open(null);
        var events = UIEvents.instance!;
        float left = board.current_time;
        Play(seconds: 3.1f);
        Assert.Equal(left - 3, board.current_time);
        events.ButtonIsExitGame();
        Assert.True(events._obj_isexit!.ActiveSelf);
        Play(seconds: 6);
        // Six seconds behind the question cost nothing, so the count stands where it was when the
        // question opened.
        Assert.Equal(left - 3, board.current_time);
        // Drawing goes on behind the question.
        board.RayCast(Centre(DrawLineLevels.Pairs(DrawLineLevels.Missions[0].Boards[0])[0].First), GameManager.ClickType.Began);
        Assert.True(board.clickMoving);
        // Letting go erases the unfinished line, so none is being drawn when the count resumes.
        board.Release(board.currentLine);
        events.ButtonNo();
        Assert.False(events._obj_isexit.ActiveSelf);
        Play(seconds: 5.1f);
        // The countdown has run for 3.1 and 5.1 seconds, which shows as 8 gone. The next 12.5
        // seconds carry it past the level's 20.
        Assert.Equal(left - 8, board.current_time);
        Assert.False(board.over_obj!.ActiveSelf);
        Play(seconds: 12.5f);
        Assert.True(board.over_obj.ActiveSelf, "The time-out panel did not open.");
        Assert.False(board.isRunning);
        Assert.Equal(0, board.current_time);
        Assert.Equal(0, board.progress!.Value);

        // Retry, tapped twice: the same bed once more, built once, with the whole countdown.
        int loads = 0;
        // The handler is added after the first load, so it counts only what the retry causes. Both
        // taps come before the next frame, and the second must not start another load.
        Scenes.Loaded += _ => loads++;
        events.LoadGameScene();
        events.LoadGameScene();
        Play(seconds: 1);
        Assert.Equal(1, loads);
        Assert.False(Scenes.IsLoading);
        var again = Node.FindComponent<GameManager>()!;
        Assert.NotSame(board, again);
        Assert.Equal(again.time_count, again.current_time);
        Assert.False(again.over_obj!.ActiveSelf);
    }

    /// <summary>
    /// Answering yes only shows the result and leaves the balance alone. The three exit calls after
    /// it come with no frame between them, yet the balance grows by 6 once and the run's coins drop
    /// to 0, so a repeated tap finds nothing more to pay.
    /// </summary>
    [Fact]
    public void Yes_shows_the_result_and_the_exit_from_it_pays_the_run_s_coins_once() =>
        Story.Run(typeof(DrawLineRules), nameof(Leave));

    private static void Leave()
    {
        using var game = new FreshGame();
        GameDrawLineData.Reset();
        GameDrawLineData.Current_Coin = 6;
        Open(null);
        var events = UIEvents.instance!;
        int coins = DALPetExp.GetCoinCount();
        events.ButtonIsExitGame();
        events.ButtonYes();
        Assert.False(events._obj_isexit!.ActiveSelf);
        Assert.True(events._obj_result!.ActiveSelf);
        Assert.Equal(coins, DALPetExp.GetCoinCount());
        events.ButtonIsExitGame();
        events.ButtonIsExitGame();
        events.BackTOSelectGameScene();
        Assert.True(events.HasLeft);
        Assert.Equal(coins + 6, DALPetExp.GetCoinCount());
        Assert.Equal(0, GameDrawLineData.Current_Coin);
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    // The puzzle scene, on a bed of its own when one is given, once its cover has faded.
    private static GameManager Open(string? fixture)
    {
        Runtime.FailFast = true;
        GameContent.Install();
        Runtime.Boot(UIEvents.SceneName);
        Play(frames: 2);
        var board = Node.FindComponent<GameManager>()!;
        if (fixture is not null)
        {
            var levels = Mission.wantedMission!.levelsManagerComponent!.levels;
            // The fixture takes the place of the wanted level in the mission's own list, at its
            // number minus one, and CreateNewLevel then lays the board again from that list.
            levels[GameDrawLineData.Wantlevel_id - 1] = new Level
            {
                dotsPairs = [.. DrawLineLevels.Pairs(fixture).Select(p => new DotsPair { sprite = DrawLineArt.Bud, connectSprite = DrawLineArt.Flower, firstDot = new Dot { index = p.First }, secondDot = new Dot { index = p.Second } })],
            };
            board.CreateNewLevel();
        }
        Play(seconds: 0.6f);
        // The frames played while the cover fades may already have run the countdown, so both
        // fields are put back and each story starts from the full time.
        board.current_time = board.time_count;
        board.time_add = 0;
        return board;
    }

    /// <summary>
    /// Looks the cell up in the static grid at each call, so after a rebuild it gives the new
    /// board's cell. The point is in screen coordinates, as both RayCast and the finger events take
    /// it.
    /// </summary>
    private static Vector2 Centre(int cell) => GameManager.gridCells![cell].Node.GetComponent<Quillo.Engine.Ui.Widget>()!.ScreenRect.Center;

    /// <summary>
    /// Plays the larger of the two amounts at a fixed sixtieth of a second per frame, so 2.5
    /// seconds is 150 frames however fast the machine runs.
    /// </summary>
    private static void Play(int frames = 0, float seconds = 0)
    {
        int count = Math.Max(frames, (int)MathF.Round(seconds * 60));
        for (int i = 0; i < count; i++) Runtime.Frame(1 / 60f);
    }
}
