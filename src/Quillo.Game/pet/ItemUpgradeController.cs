/*
 * Counts upgrade timers down by wall-clock differences and stores them with the moment of the last
 * count, so time spent closed is charged on the first check after loading. The static methods work
 * through the singleton getter, which finds the component and runs Init, which loads the file.
 * Update then moves each timer that runs out from the dictionary to the finished list, where it
 * stays until ExtractUpgradedItemIdList takes it.
 */
using System.Globalization;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// Furniture upgrades that take real time: the countdowns run against the wall clock, so they go on while the game is closed, and
/// are kept in the file "/iuc". One upgrade runs at a time; finished ones wait for the upgrade watcher.
/// </summary>
public sealed class ItemUpgradeController : Component
{
    public const int MAX_CONCURRENT_UPGRADING_COUNT = 1;
    public const string TIME_FORMAT = "yyyy-MM-dd HH:mm:ss";

    /// <summary>One running upgrade: the item and its whole seconds left.</summary>
    public sealed class KV(string itemId, int seconds)
    {
        public string itemId { get; } = itemId;
        public int seconds { get; set; } = seconds;
    }

    private static bool s_m_inited;
    private static ItemUpgradeController? s_m_singleton;

    /// <summary>
    /// The moment up to which the timers have been charged; it is saved with them, and the next
    /// charge is measured from it.
    /// </summary>
    private DateTime _lastTime;
    private readonly Dictionary<string, KV> m_dict_upgradeTime = [];
    private List<string> _upgradedItemList = [];

    public static ItemUpgradeController? singleton
    {
        get
        {
            // A missing or destroyed instance fails this test, so the scene is searched again.
            if (s_m_singleton is { IsDestroyed: false }) return s_m_singleton;
            s_m_singleton = Node.FindComponent<ItemUpgradeController>();
            // The field must be set before this call: Init reads singleton again, and would
            // otherwise search and recurse without end.
            s_m_singleton?.Init();
            return s_m_singleton;
        }
    }

    public string? FILE_PATH => PlatformHelper.DataFile("/iuc");

    public static int UpgradingCount => singleton?.m_dict_upgradeTime.Count ?? 0;

    public static int UpgradedCount => singleton?._upgradedItemList.Count ?? 0;

    public static bool AddUpgradingItem(string itemId, int seconds)
    {
        // The instance is tested first because UpgradingSoltIsFull counts 0, so reports room, when
        // there is no controller.
        if (singleton is not { } self || UpgradingSoltIsFull()) return false;
        self.m_dict_upgradeTime[itemId] = new KV(itemId, seconds);
        return true;
    }

    public static bool UpgradingSoltIsFull() => UpgradingCount >= MAX_CONCURRENT_UPGRADING_COUNT;

    public static bool IsUpgrading(string itemId) => singleton?.m_dict_upgradeTime.ContainsKey(itemId) ?? false;

    /// <summary>
    /// Returns 0 when the item is not running or no controller exists.
    /// </summary>
    public static int GetSecondsToCompelete(string itemId) =>
        singleton?.m_dict_upgradeTime.TryGetValue(itemId, out var kv) == true ? kv.seconds : 0;

    public static bool IsAnyItemUpgradeComplete() => UpgradedCount > 0;

    /// <summary>The finished ids, handed over: the caller owns the list.</summary>
    public static List<string> ExtractUpgradedItemIdList()
    {
        if (singleton is not { } self) return [];
        var done = self._upgradedItemList;
        // A new list takes its place, so ids finishing later don't appear in the one the caller
        // holds.
        self._upgradedItemList = [];
        // The handed-over ids leave the file too, now that the watcher has them.
        if (done.Count > 0) self.SaveData();
        return done;
    }

    /// <summary>
    /// A live view of the timers, not a copy: adding an upgrade while walking it breaks the
    /// enumeration.
    /// </summary>
    public static IEnumerable<KV> CalALlUpdateingData() => singleton?.m_dict_upgradeTime.Values ?? Enumerable.Empty<KV>();

    public void Init()
    {
        if (singleton != this)
        {
            Node.Destroy(this);
            return;
        }
        if (s_m_inited) return;
        s_m_inited = true;
        if (Node.Parent is null) Node.KeepAcrossScenes();
        // Stands as the starting moment unless LoadData reads a saved one.
        _lastTime = Clock.Now;
        LoadData();
    }

    public void LoadData()
    {
        var saved = DBJsonStorage.LoadConfig(FILE_PATH);
        // Must come before the loop below, since AddUpgradingItem refuses entries while the slot
        // is taken.
        m_dict_upgradeTime.Clear();
        try
        {
            // Thrown to reach the catch below, which writes a first file.
            if (saved is null) throw new FileNotFoundException("No upgrade timers saved yet.");
            _lastTime = DateTime.ParseExact(saved.GetString("lastTime"), TIME_FORMAT, CultureInfo.InvariantCulture);
            foreach (var (itemId, value) in saved.GetObject("upgradeTime").Members())
            {
                if (!SaveReader.IsInteger(value) || !value.TryGetInt32(out int seconds)) throw new FormatException($"The upgrade of {itemId} has no whole seconds.");
                AddUpgradingItem(itemId, seconds);
            }
            // Finished upgrades that the watcher had not taken when the game closed.
            _upgradedItemList = saved.GetStrings("upgraded");
        }
        catch (Exception error) when (error is FormatException or FileNotFoundException or InvalidOperationException)
        {
            ZorvConsole.Log(error);
            SaveData();
        }
    }

    public void SaveData()
    {
        var running = new SaveJson();
        foreach (var kv in m_dict_upgradeTime.Values) running.Add(kv.itemId, kv.seconds);
        var file = new SaveJson()
            .Add("lastTime", _lastTime.ToString(TIME_FORMAT, CultureInfo.InvariantCulture))
            .Add("upgradeTime", running);
        if (_upgradedItemList.Count > 0) file.Add("upgraded", _upgradedItemList);
        DBJsonStorage.SaveConfig(FILE_PATH, file);
    }

    protected override void Start() => Init();

    protected override void Update()
    {
        if (Time.FrameCount % 15 != 0 || singleton != this) return;
        var now = Clock.Now;
        int elapsed = (int)(now - _lastTime).TotalSeconds;
        // The clock was set back: counting restarts from the new time and no timer changes.
        if (elapsed < 0)
        {
            _lastTime = now;
            return;
        }
        if (elapsed == 0) return;
        _lastTime = now;
        bool anyRunning = m_dict_upgradeTime.Count > 0;
        foreach (var kv in m_dict_upgradeTime.Values)
        {
            // With 10 seconds left, 4 elapsed leave 6, while 10 or more finish the item.
            if (kv.seconds - elapsed > 0) kv.seconds -= elapsed;
            else _upgradedItemList.Add(kv.itemId);
        }
        foreach (var id in _upgradedItemList) m_dict_upgradeTime.Remove(id);
        // Uses the state from before the removals, so the check that finishes the last upgrade is
        // saved too.
        if (anyRunning) SaveData();
    }
}
