using System.Globalization;
using Quillo.Game.Data;

namespace Quillo.Game.DevTools;

/// <summary>
/// Lists the engine's newest log messages from the top left of its frame, and forwards every error, with its stack trace, to the
/// developers' log. Once created it outlives scene loads; a logger of a later scene removes itself, so each message is handled once.
/// </summary>
public sealed class OnScreenLogger : Component
{
    private static OnScreenLogger? s_singleton;

    /// <summary>Lines are collected and drawn only while it is on; errors are forwarded either way.</summary>
    public bool UseOnScreenLog = true;

    /// <summary>Errors forwarded to the developers' log.</summary>
    public int loggedCount;

    /// <summary>Lines added to the list.</summary>
    public int onScreenLogged;

    /// <summary>The most lines the list holds; not negative.</summary>
    public int ONSCREENSHOWMAX = 20;

    /// <summary>Game seconds, " : " and the message; oldest first.</summary>
    public List<string> m_onScreenLogs = [];

    /// <summary>The label colour it gives every immediate-mode panel: a dark green.</summary>
    public static readonly Color LABEL_COLOR = new(0, 0.5f, 0, 1);

    public static OnScreenLogger? GetSingleton() => s_singleton is { IsDestroyed: false } ? s_singleton : null;

    public static void StartLog()
    {
        if (GetSingleton() is { } logger) logger.UseOnScreenLog = true;
    }

    public static void StopLog()
    {
        if (GetSingleton() is { } logger) logger.UseOnScreenLog = false;
    }

    public static void ToggleLog()
    {
        if (GetSingleton() is { } logger) logger.UseOnScreenLog = !logger.UseOnScreenLog;
    }

    protected override void Awake()
    {
        if (GetSingleton() is not null)
        {
            Node.Destroy(this);
            return;
        }
        Node.KeepAcrossScenes();
        // Never removed: the logger lives as long as the app.
        Log.Message += OnMessage;
        s_singleton = this;
        Enabled = true;
    }

    // The thread that made it, which runs the frames; messages logged on any other wait for the next frame.
    private readonly int _frameThread = Environment.CurrentManagedThreadId;
    private readonly System.Collections.Concurrent.ConcurrentQueue<(LogLevel Level, string Text, string Stack)> _fromOtherThreads = new();

    private void OnMessage(LogLevel level, string text, string stack) => Receive(level, text, stack);

    /// <summary>A message of the engine's log: handled now on the frames' thread, at the next frame from any other.</summary>
    public void Receive(LogLevel level, string text, string stack)
    {
        if (Environment.CurrentManagedThreadId == _frameThread) HandleLog(text, stack, level);
        else _fromOtherThreads.Enqueue((level, text, stack));
    }

    /// <summary>Handles the messages that other threads logged since the last frame, in their order.</summary>
    public void HandleWaiting()
    {
        while (_fromOtherThreads.TryDequeue(out var message)) HandleLog(message.Text, message.Stack, message.Level);
    }

    protected override void Update() => HandleWaiting();

    public void HandleLog(string logString, string stackTrace, LogLevel type)
    {
        if (type == LogLevel.Error)
        {
            loggedCount++;
            ZorvConsole.Log(logString + "\n" + stackTrace);
        }
        if (!UseOnScreenLog) return;
        onScreenLogged++;
        m_onScreenLogs.Add(Time.Now.ToString("G7", CultureInfo.InvariantCulture) + " : " + logString);
        int max = Math.Max(0, ONSCREENSHOWMAX);
        if (m_onScreenLogs.Count > max) m_onScreenLogs.RemoveRange(0, m_onScreenLogs.Count - max);
    }

    protected override void OnGui()
    {
        if (!UseOnScreenLog || GetSingleton() != this) return;
        Gui.LabelColor = LABEL_COLOR;
        foreach (var line in m_onScreenLogs) Gui.LayoutLabel(line);
    }
}
