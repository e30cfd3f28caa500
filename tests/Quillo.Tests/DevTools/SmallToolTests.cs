/*
 * Feeds messages to an on-screen logger and checks which lines stay in its list and which are
 * passed on to the game's debug log, then checks the wording of a countdown given in seconds. The
 * logger test is one long sequence on a single logger, so its counters and list carry over from
 * block to block and reordering the blocks changes the expected numbers. FreshGame supplies the
 * debug log that the forwarded errors are read from.
 */
using Quillo.Game.Data;
using Quillo.Game.DevTools;
using Quillo.Tests.Data;

namespace Quillo.Tests.DevTools;

/// <summary>The on-screen log's list and forwarding, and the upgrade countdown's words.</summary>
[Collection(PetDataCollection.Name)]
public sealed class SmallToolTests
{
    [Fact]
    public void The_log_keeps_the_newest_lines_and_forwards_errors_with_their_stack_even_when_off()
    {
        using var game = new FreshGame();
        var logger = new OnScreenLogger();
        // Twenty-one messages are one more than the twenty kept, so message 1 falls out and
        // message 2 becomes the oldest, at index 0.
        for (int i = 1; i <= 21; i++) logger.HandleLog("message " + i, "", LogLevel.Info);
        Assert.Equal(20, logger.m_onScreenLogs.Count);
        Assert.EndsWith(" : message 2", logger.m_onScreenLogs[0], StringComparison.Ordinal);
        Assert.EndsWith(" : message 21", logger.m_onScreenLogs[^1], StringComparison.Ordinal);

        logger.HandleLog("careful", "", LogLevel.Warning);
        Assert.Equal(0, logger.loggedCount);
        Assert.DoesNotContain("careful", game.DebugLog, StringComparison.Ordinal);

        logger.UseOnScreenLog = false;
        logger.HandleLog("broken", "at Somewhere()", LogLevel.Error);
        Assert.Equal(1, logger.loggedCount);
        // The count is the 21 numbered messages plus "careful". The error is forwarded but not
        // added here, because the on-screen log is off.
        Assert.Equal(22, logger.onScreenLogged);
        Assert.Contains(" : broken\nat Somewhere()\n*************\n", game.DebugLog, StringComparison.Ordinal);
        Assert.EndsWith(" : careful", logger.m_onScreenLogs[^1], StringComparison.Ordinal);

        // A message logged on another thread (a song that failed to render) waits for the frames' thread.
        var worker = new Thread(() => logger.Receive(LogLevel.Error, "from a worker", "at Render()"));
        worker.Start();
        worker.Join();
        // Receive has only queued the worker's error, so the count stays at 1 until HandleWaiting
        // runs on this thread.
        Assert.Equal(1, logger.loggedCount);
        logger.HandleWaiting();
        Assert.Equal(2, logger.loggedCount);
        Assert.Contains(" : from a worker\nat Render()", game.DebugLog, StringComparison.Ordinal);

        logger.UseOnScreenLog = true;
        logger.ONSCREENSHOWMAX = 0;
        logger.HandleLog("gone", "", LogLevel.Info);
        Assert.Empty(logger.m_onScreenLogs);
    }

    [Theory]
    [InlineData(1799, "29分59秒")]
    [InlineData(3605, "1小时5秒")]
    [InlineData(3600, "1小时0秒")]
    [InlineData(3661, "1小时1分1秒")]
    [InlineData(59, "59秒")]
    public void The_countdown_shows_hours_and_minutes_only_when_there_are_any(int seconds, string shown) =>
        Assert.Equal(shown, TestUpgradeFur.FormatLeft(seconds));
}
