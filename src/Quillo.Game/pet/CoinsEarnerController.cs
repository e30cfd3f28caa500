using System.Text.Json;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// Caring for her pays: once a second it compares each need with its baseline, and every threshold a rise reaches in that need's
/// rule list adds coins, which the message ticker then credits. Scenes place it on an object that lives for the whole run.
/// </summary>
public sealed class CoinsEarnerController : Component
{
    public const string RULES_ASSET = "json/coinsEarner";

    public sealed record Rule(int ValueIncreased, int GivenCoins);

    private static bool s_m_inited;
    private static CoinsEarnerController? s_m_singleton;
    private static Rule[][] s_rules = [];
    private static bool s_m_isloaded;

    public float NextRefreshTime { get; set; }

    /// <summary>Each need's baseline, in the need table's order.</summary>
    public float[] LastStatusValues { get; set; } = [];

    public int CoinsEarned { get; private set; }

    /// <summary>The instance in use; when none is alive, the first one in the open scene, initialised.</summary>
    public static CoinsEarnerController? singleton
    {
        get
        {
            if (s_m_singleton is { IsDestroyed: false }) return s_m_singleton;
            s_m_singleton = Node.FindComponent<CoinsEarnerController>();
            s_m_singleton?.Init();
            return s_m_singleton;
        }
    }

    public static IReadOnlyList<Rule[]> Rules => s_rules;

    /// <summary>Takes the coins collected so far.</summary>
    public static int ExtractCoins()
    {
        if (singleton is not { } earner) return 0;
        int coins = earner.CoinsEarned;
        earner.CoinsEarned = 0;
        return coins;
    }

    public static bool IsEarned() => singleton is { CoinsEarned: > 0 };

    public static void LoadRules()
    {
        if (s_m_isloaded) return;
        s_m_isloaded = true;
        try
        {
            string text = Resources.LoadText(RULES_ASSET) ?? throw new FileNotFoundException($"No asset {RULES_ASSET}.");
            s_rules = JsonSerializer.Deserialize<Rule[][]>(text) ?? [];
        }
        catch (Exception error) when (error is JsonException or FileNotFoundException or NotSupportedException)
        {
            ZorvConsole.Log(error);
            Log.Error($"The coin rules could not be read: {error.Message}");
        }
    }

    public void Init()
    {
        if (singleton != this)
        {
            Node.Destroy(this);
            return;
        }
        if (s_m_inited) return;
        s_m_inited = true;
        LoadRules();
        var needs = DALPetStatus.AllList();
        if (LastStatusValues.Length != needs.Count) LastStatusValues = [.. needs.Select(n => n.GetValue())];
    }

    public void RefreshCoins()
    {
        var needs = DALPetStatus.AllList();
        // The baseline is as long as the need table; a table that grew since is measured from now on.
        if (LastStatusValues.Length < needs.Count) LastStatusValues = [.. LastStatusValues, .. needs.Skip(LastStatusValues.Length).Select(n => n.GetValue())];
        for (int i = 0; i < needs.Count; i++)
        {
            float value = needs[i].GetValue();
            float rise = value - LastStatusValues[i];
            if (rise <= 0)
            {
                LastStatusValues[i] = value;
                continue;
            }
            if (i >= s_rules.Length) continue;
            int coins = Pay(s_rules[i], rise);
            CoinsEarned += coins;
            // A rise that reached no threshold keeps its baseline, so small rises add up.
            if (ReachesAny(s_rules[i], rise)) LastStatusValues[i] = value;
        }
    }

    /// <summary>The coins a rise pays: every rule in order whose threshold it reaches, up to the first it does not.</summary>
    public static int Pay(IReadOnlyList<Rule> rules, float rise)
    {
        int coins = 0;
        foreach (var rule in rules)
        {
            if (rise < rule.ValueIncreased) break;
            coins += rule.GivenCoins;
        }
        return coins;
    }

    private static bool ReachesAny(IReadOnlyList<Rule> rules, float rise) => rules.Count > 0 && rise >= rules[0].ValueIncreased;

    protected override void Start() => Init();

    protected override void Update()
    {
        if (Time.Now < NextRefreshTime) return;
        NextRefreshTime = Time.Now + 1;
        RefreshCoins();
    }
}
