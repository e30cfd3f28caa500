namespace Quillo.Game.DevTools;

/// <summary>
/// A developer's text console over the pet data, drawn over the whole of its frame: a command line, a "run" button and the reply to
/// the last command. A line is a command word, a blank and an operand; the word picks a handler from a fixed table, and the operand is
/// only ever data to that handler, so no line reaches a shell, a file path or a script. Once started it outlives scene loads, and a
/// console of a later scene removes itself.
/// </summary>
public sealed class Test_DAL : Component
{
    /// <summary>A command's handler: the command word and the operand in, the reply out.</summary>
    public delegate string DelgateCMD(string cmd, string operand);

    private static Test_DAL? s_singleton;

    private OrderedDictionary<string, DelgateCMD>? m_scDict;
    public string m_lastLog = "";
    public string m_lastCmd = "M";

    /// <summary>The longest command line, in characters: room for a map of all five needs.</summary>
    public const int MAX_LINE = 200;

    /// <summary>Pixels.</summary>
    public const float RUN_BUTTON_WIDTH = 100;

    public static Test_DAL? GetSingleton() => s_singleton is { IsDestroyed: false } ? s_singleton : null;

    protected override void Start()
    {
        if (GetSingleton() is not null)
        {
            Node.Destroy(this);
            return;
        }
        Node.KeepAcrossScenes();
        s_singleton = this;
        Node.Name = "_Singleton_" + nameof(Test_DAL) + "_Inited";
        InitDict();
    }

    public void InitDict()
    {
        if (GetSingleton() is null) s_singleton = this;
        if (m_scDict is null) m_scDict = [];
        else m_scDict.Clear();
        m_scDict.Add("", T_help);
        m_scDict.Add("list", T_help);
        m_scDict.Add("?", T_help);
        m_scDict.Add("help", T_help);
        m_scDict.Add("M", DelegateCMDProcessor.M);
        m_scDict.Add("ex", DelegateCMDProcessor.ex);
        m_scDict.Add("Pet", DelegateCMDProcessor.Pet);
        m_scDict.Add("ListItem", DelegateCMDProcessor.ListItem);
        m_scDict.Add("BuyItem", DelegateCMDProcessor.BuyItem);
        m_scDict.Add("EatItem", DelegateCMDProcessor.EatItem);
        m_scDict.Add("ActiveItem", DelegateCMDProcessor.ActiveItem);
        m_scDict.Add("DASM", DelegateCMDProcessor.DASM);
        m_scDict.Add("USED", DelegateCMDProcessor.USED);
        m_scDict.Add("LoadLevel", DelegateCMDProcessor.LoadLevel);
    }

    /// <summary>Runs one command line and returns its reply; a handler's error is not caught here.</summary>
    public string processCmd(string allCmd)
    {
        allCmd ??= "";
        int blank = allCmd.IndexOf(' ', StringComparison.Ordinal);
        string cmd = blank < 0 ? allCmd : allCmd[..blank];
        string operand = blank < 0 ? "" : allCmd[(blank + 1)..];
        if (m_scDict is null) InitDict();
        return m_scDict!.TryGetValue(cmd, out var handler) ? handler(cmd, operand) : "!not found cmd '" + cmd + "'";
    }

    public string T_help(string cmd, string operand)
    {
        var reply = new System.Text.StringBuilder(DelegateCMDProcessor.Header(cmd, operand));
        if (m_scDict is not null)
            foreach (var word in m_scDict.Keys) reply.Append(word).Append(' ');
        return reply.ToString();
    }

    protected override void OnGui()
    {
        if (GetSingleton() != this) return;
        Gui.BeginArea(new Rect(0, 0, Gui.Width, Gui.Height));
        Gui.BeginHorizontal();
        m_lastCmd = Gui.LayoutTextField(m_lastCmd, Gui.LayoutRemaining - RUN_BUTTON_WIDTH - Gui.Spacing, MAX_LINE);
        // The reply changes only when a handler returns one: an error leaves the last reply on screen.
        if (Gui.LayoutButton("run", RUN_BUTTON_WIDTH)) m_lastLog = processCmd(m_lastCmd);
        Gui.EndHorizontal();
        Gui.LayoutLabel(m_lastLog);
        Gui.EndArea();
    }
}
