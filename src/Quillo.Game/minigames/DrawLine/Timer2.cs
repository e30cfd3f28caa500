/*
 * Counts seconds in a routine begun on Start and writes each count to a label; the count and
 * running flag are static, and Stop leaves the count standing until StartTimer zeroes it.
 */
using System.Collections;
using System.Globalization;
using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>The seconds a level has been played, counted up on the object "Time".</summary>
public sealed class Timer2 : Component
{
    public static int timeInSeconds;
    public static bool isRunning;

    public Label? uiText { get; set; }

    private Routine? _routine;

    protected override void Start()
    {
        uiText ??= GetComponent<Label>();
        StartTimer();
    }

    public void StartTimer()
    {
        // The static flag can still be true from another instance, so this component's own routine
        // must also be unfinished to refuse a restart.
        if (isRunning && _routine is { IsDone: false }) return;
        isRunning = true;
        timeInSeconds = 0;
        _routine = StartRoutine(Wait());
    }

    public void Stop()
    {
        if (!isRunning) return;
        isRunning = false;
        StopRoutine(_routine);
        _routine = null;
    }

    public void ApplyTime()
    {
        if (uiText is not null) uiText.Text = "Time : " + timeInSeconds.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator Wait()
    {
        while (isRunning)
        {
            // Counting comes before the wait, so the first text is "Time : 1", not 0.
            timeInSeconds += 1;
            ApplyTime();
            yield return Quillo.Engine.Wait.Seconds(1);
        }
    }
}
