using System.Globalization;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>The girl's room driver can be told to drop what she is doing, as she is when the player comes back.</summary>
public interface ICharacterAction
{
    void ResetCharaterAction();
}

/// <summary>
/// The wall-clock heart of the pet: every 15th frame it hands the real time since its anchor to the needs (at least 10 s at a time),
/// so that they fall while the game is closed too; it derives her current want, and schedules the reminders when the game goes to the
/// background.
/// </summary>
public sealed class StatusController : Component
{
    public enum EnumStatus { DEFAULT = 0, WANTEAT = 1, WANTSLEEP = 2, NOTHAPPY = 3 }

    /// <summary>The colour of a reminder's small icon.</summary>
    public static readonly Color NotificationColor = new(0, 0.6f, 1, 1);

    public static StatusController? s_singleton { get; private set; }

    /// <summary>The moment up to which real time has been applied to the needs.</summary>
    public DateTime s_now { get; private set; }

    public DALPetStatus? S_happy { get; set; }
    public DALPetStatus? S_hunger { get; set; }
    public DALPetStatus? S_sleep { get; set; }

    public EnumStatus _CurrentStatus { get; private set; } = EnumStatus.DEFAULT;

    public static StatusController? GetSingleton() => s_singleton;

    public void CalculateCurrentStatus()
    {
        if (!DALPetStatus.IsLoaded()) return;
        if (S_hunger?.IsAlertValue() == true) _CurrentStatus = EnumStatus.WANTEAT;
        else if (!DALPetInfo.s_m_isSleeping && S_sleep?.IsAlertValue() == true) _CurrentStatus = EnumStatus.WANTSLEEP;
        else if (S_happy?.IsAlertValue() == true) _CurrentStatus = EnumStatus.NOTHAPPY;
        else _CurrentStatus = EnumStatus.DEFAULT;
    }

    public void UpdateAndSaveAllStatus(bool immediate)
    {
        var now = Clock.Now;
        float elapsed = (float)(now - s_now).TotalSeconds;
        if (!immediate && elapsed < DALPetInfo.StatusCheckDurationSecond) return;
        s_now = now;
        DALPetStatus.UpdateStatusByMinutes(elapsed / 60, DALPetInfo.s_m_isSleeping, "S_sleep");
        CalculateCurrentStatus();
    }

    /// <summary>The reminder for the want, or the need that will want attention first, and one per running upgrade.</summary>
    public void CaluateAndScheduleNotification()
    {
        Log.Info("SendNotifier");
        CalculateCurrentStatus();
        var (term, delay) = Reminder();
        string title = DALPetInfo.PetName;
        string? text = Localization.Has(term) ? Localization.Get(term) : null;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "notify {0} after {1} seconds, [{2}]", "<" + term + ">" + text, delay, title));
        if (text is null) return;
        Devices.Notifications.Schedule(new LocalNotification(title, text, NotificationColor), TimeSpan.FromSeconds(delay));
        if (ItemUpgradeController.UpgradingCount == 0) return;
        string upgraded = Localization.Has("Upgraded") ? Localization.Get("Upgraded") : "";
        foreach (var kv in ItemUpgradeController.CalALlUpdateingData().ToList())
        {
            if (DALPetItem.GetObjById(kv.itemId) is not { } item) continue;
            // The player reads the item's translated name here, not the data layer's stand-in text for it.
            string name = Localization.Has(item.ItemNameSID) ? Localization.Get(item.ItemNameSID) : item.ItemId;
            Devices.Notifications.Schedule(new LocalNotification(title, name + " " + upgraded, NotificationColor), TimeSpan.FromSeconds(kv.seconds));
        }
    }

    public void ClearNotification()
    {
        Log.Info("ClearNotifier");
        Devices.Notifications.CancelAll();
    }

    /// <summary>
    /// The term and delay of the reminder. With a want, that want's term after 600 s; otherwise the need that reaches its alert
    /// first (the lower slot wins a tie), never sooner than 600 s.
    /// </summary>
    public (string Term, int Seconds) Reminder()
    {
        switch (_CurrentStatus)
        {
            case EnumStatus.WANTEAT: return ("Wanteat", 600);
            case EnumStatus.WANTSLEEP: return ("Wantsleep", 600);
            case EnumStatus.NOTHAPPY: return ("Nothappy", 600);
        }
        float[] minutes =
        [
            S_hunger?.CalMinutesToAlertValue() ?? float.NaN,
            DALPetInfo.s_m_isSleeping ? 100_000_000 : S_sleep?.CalMinutesToAlertValue() ?? float.NaN,
            S_happy?.CalMinutesToAlertValue() ?? float.NaN,
        ];
        Log.Info(string.Format(CultureInfo.InvariantCulture, "minutes2wanteat:{0} minutes2wantsleep:{1} minutes2nothappy:{2}", minutes[0], minutes[1], minutes[2]));
        int slot = ChooseSlot(minutes);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "min is {0} v:{1}", slot, minutes[slot]));
        return (slot switch { 0 => "Wanteat", 1 => "Wantsleep", _ => "Nothappy" }, DelaySeconds(minutes[slot]));
    }

    /// <summary>The slot with the smallest value; a later one only when strictly smaller, and never a non-number.</summary>
    public static int ChooseSlot(IReadOnlyList<float> minutes)
    {
        int chosen = 0;
        for (int i = 1; i < minutes.Count; i++)
            if (minutes[i] < minutes[chosen]) chosen = i;
        return chosen;
    }

    /// <summary>ceiling(minutes × 60 + 1) in single precision, at least 600 s; infinity and non-numbers give 600 s.</summary>
    public static int DelaySeconds(float minutes)
    {
        float d = MathF.Ceiling(minutes * 60 + 1);
        if (float.IsPositiveInfinity(d)) return 600;
        int whole = float.IsNaN(d) ? 0 : d >= int.MaxValue ? int.MaxValue : d <= int.MinValue ? int.MinValue : (int)d;
        return whole <= 600 ? 600 : whole;
    }

    protected override void Awake()
    {
        if (s_singleton is { IsDestroyed: false } && s_singleton != this)
        {
            Node.Destroy(this);
            return;
        }
        if (Node.Parent is null) Node.KeepAcrossScenes();
        s_singleton = this;
        Enabled = true;
        DALPetInfo.Load();
        var now = Clock.Now;
        if (DALPetInfo.IsFirstTimePlay())
        {
            s_now = now;
            Log.Info("StatusController: IsFirstTimePlay, s_now is now " + now);
        }
        else if (DALPetInfo.LastGameQuitTime > now)
        {
            s_now = now;
            Log.Info("StatusController: LastGameQuitTime > now, s_now is now " + now);
        }
        else
        {
            s_now = DALPetInfo.LastGameQuitTime;
            Log.Info("StatusController: s_now is LastGameQuitTime " + s_now);
        }
        S_sleep ??= DALPetStatus.GetStatusObj_Sleep();
        S_hunger ??= DALPetStatus.GetStatusObj_Hunger();
        S_happy ??= DALPetStatus.GetStatusObj_Happy();
    }

    protected override void Update()
    {
        if (s_singleton != this || Time.FrameCount % 15 != 0) return;
        CalculateCurrentStatus();
        UpdateAndSaveAllStatus(false);
    }

    protected override void OnPause(bool paused)
    {
        if (s_singleton != this) return;
        UpdateAndSaveAllStatus(true);
        if (ZorvConsole.Enabled) Log.Info(Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " OnApplicationPause " + (paused ? "True" : "False"));
        if (paused)
        {
            DALPetInfo.GameInactive();
            CaluateAndScheduleNotification();
        }
        else
        {
            DALPetInfo.GameActive();
            ClearNotification();
            Node.FindComponent<ICharacterAction>()?.ResetCharaterAction();
        }
    }

    protected override void OnQuit()
    {
        if (s_singleton == this) UpdateAndSaveAllStatus(true);
    }
}
