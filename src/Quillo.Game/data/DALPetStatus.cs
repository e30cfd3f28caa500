/*
 * Holds the pet's needs in memory, one object per row of MRStatus, and keeps their current values
 * in a save file. The first call of Load builds the list and the id dictionary over the same
 * objects, sets the default values and then lays the saved ones over them. The two batch updates,
 * by elapsed minutes and by an effect map, change several needs and write the file once at the end
 * if anything moved. A rise goes through AddValue, which also grants experience; a fall goes
 * through Lower and grants none.
 */
using System.Globalization;
using System.Text;

namespace Quillo.Game.Data;

/// <summary>One need of the pet, and, class-level, all five by id; the values are saved to "/ps".</summary>
public sealed class DALPetStatus
{
    public string StatusID = "s_";
    public string? StatusNameSID;
    public string? StatusAboutSID;
    public float MinValue;
    public float MaxValue = 100;
    public float AlertValue = 20;
    public float ExpEffectRatio = 1;
    public float DecreaseRatio = 1;
    public float IncreaseRatio = 1;
    public List<string> StatusIDEffectList = [];
    /// <summary>
    /// The raw current value: a number read from the save file lands here unclamped, which is why
    /// GetValue clamps on reading.
    /// </summary>
    public float m_value;

    private static bool s_m_isloaded;
    private static readonly List<DALPetStatus> s_m_all_list = [];
    private static readonly Dictionary<string, DALPetStatus> s_m_all_dict = new(StringComparer.Ordinal);

    /// <summary>
    /// Set by ReLoad; null when there is no data folder, in which case saving returns false and the
    /// values live in memory only.
    /// </summary>
    public static string? FILE_PATH { get; private set; }

    public static void Load()
    {
        if (!s_m_isloaded) ReLoad();
    }

    public static bool IsLoaded() => s_m_isloaded;

    /// <summary>
    /// Replaces every status object, so a reference taken before the call no longer belongs to the
    /// list and its changes are not saved.
    /// </summary>
    public static void ReLoad()
    {
        // Set before the work below, because SaveValues calls Load; with the flag still false that
        // call would start ReLoad again without end.
        s_m_isloaded = true;
        s_m_all_list.Clear();
        s_m_all_dict.Clear();
        FILE_PATH = PlatformHelper.DataFile("/ps");
        foreach (var row in MRStatus.GetList())
        {
            var status = new DALPetStatus
            {
                StatusID = row.StatusID,
                StatusNameSID = row.StatusNameSID,
                StatusAboutSID = row.StatusAboutSID,
                MinValue = row.MinValue,
                MaxValue = row.MaxValue,
                AlertValue = row.AlertValue,
                ExpEffectRatio = row.ExpEffectRatio,
                DecreaseRatio = row.DecreaseRatio,
                IncreaseRatio = row.IncreaseRatio,
                StatusIDEffectList = row.StatusIDEffectList,
                m_value = row.DefaultValue,
            };
            s_m_all_list.Add(status);
            // If an id occurs twice, the list keeps both objects while lookups find the later one.
            s_m_all_dict[status.StatusID] = status;
        }
        var saved = DBJsonStorage.LoadConfig(FILE_PATH);
        // Null covers both a missing file and one that did not read, which LoadConfig has already
        // copied aside; the defaults are then written out.
        if (saved is null)
        {
            SaveValues();
            return;
        }
        try
        {
            foreach (var (id, value) in saved.Members())
            {
                // The number is checked before the id is looked up, so a bad value under an
                // unknown id also ends the loop. Values applied earlier stay, and the needs after
                // it keep their defaults.
                float number = SaveReader.AsFloat(id, value);
                if (s_m_all_dict.TryGetValue(id, out var status)) status.m_value = number;
            }
        }
        catch (FormatException error)
        {
            ZorvConsole.Log(error);
            // The copy is made now because the next SaveValues overwrites the file with the partly
            // restored values.
            if (FILE_PATH is not null) DBJsonStorage.KeepDamaged(FILE_PATH, error.Message);
        }
    }

    public static List<DALPetStatus> AllList()
    {
        Load();
        // Hands out the live list, not a copy; adding or removing entries would put it out of step
        // with the dictionary.
        return s_m_all_list;
    }

    public static DALPetStatus? GetObjById(string id)
    {
        Load();
        return s_m_all_dict.GetValueOrDefault(id);
    }

    public static DALPetStatus? GetStatusObj_Happy() => GetObjById("S_happy");
    public static DALPetStatus? GetStatusObj_Hunger() => GetObjById("S_hunger");
    public static DALPetStatus? GetStatusObj_Clean() => GetObjById("S_clean");
    public static DALPetStatus? GetStatusObj_Beauty() => GetObjById("S_beauty");
    public static DALPetStatus? GetStatusObj_Sleep() => GetObjById("S_sleep");

    /// <summary>Writes "/ps"; with no needs at all (their table did not read) the file keeps the player's values instead.</summary>
    public static bool SaveValues()
    {
        Load();
        if (s_m_all_list.Count == 0) return false;
        var json = new SaveJson();
        foreach (var status in s_m_all_list) json.Add(status.StatusID, status.m_value);
        return DBJsonStorage.SaveConfig(FILE_PATH, json);
    }

    /// <summary>The time step: every need falls by its rate, except sleep, which rises while she sleeps.</summary>
    public static void UpdateStatusByMinutes(float minutes, bool isSleeping, string S_sleep)
    {
        Load();
        bool changed = false;
        foreach (var status in s_m_all_list)
        {
            // The sleeping need is matched by the id the caller passes in, and skips the fall
            // below.
            if (isSleeping && status.StatusID == S_sleep)
            {
                if (status.AddValue(status.IncreaseRatio * minutes) != 0) changed = true;
                continue;
            }
            float fall = status.DecreaseRatio * minutes;
            // A need already at its minimum, or with no rate of fall, does not count as a change,
            // so an idle step writes no file.
            if (fall <= 0 || status.m_value <= status.MinValue) continue;
            status.Lower(fall);
            changed = true;
        }
        if (changed) SaveValues();
    }

    /// <summary>Raises (with experience) and lowers the needs named in the map, in its order; unknown ids are skipped.</summary>
    public static void UpdateStatusByEffectDict(IReadOnlyDictionary<string, double>? status_effect_dict)
    {
        Load();
        if (status_effect_dict is null) return;
        bool changed = false;
        foreach (var (id, change) in status_effect_dict)
        {
            if (!s_m_all_dict.TryGetValue(id, out var status)) continue;
            float delta = (float)change;
            // A change of zero or NaN matches neither branch and leaves the need alone.
            if (delta > 0)
            {
                if (status.AddValue(delta) != 0) changed = true;
            }
            else if (delta < 0 && status.m_value > status.MinValue)
            {
                status.Lower(-delta);
                changed = true;
            }
        }
        if (changed) SaveValues();
    }

    public static string GetString()
    {
        var text = new StringBuilder();
        foreach (var status in AllList()) text.Append(status.ToString()).Append('\n');
        return text.ToString();
    }

    public float GetValue() => Math.Clamp(m_value, MinValue, MaxValue);

    /// <summary>
    /// Measured from zero, not from MinValue: 50 of a maximum of 200 gives 0.25. The test for zero
    /// avoids a division by it.
    /// </summary>
    public float GetNormalizedValue() => MaxValue == 0 ? 0 : Math.Clamp(m_value / MaxValue, 0, 1);

    public float GetMaxValue() => MaxValue;

    /// <summary>The rise, clamped to the maximum, earns its experience at once; 0 when there is nothing to raise.</summary>
    public float AddValue(float deltaVal)
    {
        // Written as a negation so that NaN is refused along with zero and negative amounts.
        if (!(deltaVal > 0) || m_value >= MaxValue) return 0;
        float old = m_value;
        m_value = Math.Clamp(m_value + deltaVal, MinValue, MaxValue);
        if (m_value != old)
        {
            // Experience counts the rise that took place, not the one asked for: 98 plus 5 with a
            // maximum of 100 rises by 2, and 2 times ExpEffectRatio is granted.
            float rise = m_value - old;
            DALPetExp.AddEXP(rise * ExpEffectRatio);
            return rise;
        }
        return deltaVal;
    }

    /// <summary>
    /// Like AddValue it changes memory only; a caller that wants the value kept must call
    /// SaveValues.
    /// </summary>
    public float SubValue(float deltaVal)
    {
        if (!(deltaVal > 0) || m_value <= MinValue) return 0;
        return Lower(deltaVal);
    }

    private float Lower(float deltaVal)
    {
        float old = m_value;
        m_value = Math.Clamp(m_value - deltaVal, MinValue, MaxValue);
        // The change carries its sign: lowering 15 by 20 with a minimum of 0 returns -15.
        return m_value != old ? m_value - old : deltaVal;
    }

    /// <summary>
    /// Strict, so a value exactly at AlertValue raises no alert yet.
    /// </summary>
    public bool IsAlertValue() => m_value < AlertValue;

    /// <summary>
    /// The tolerance absorbs float rounding: with a maximum of 100, 99.96 is full and 99.9 is not.
    /// </summary>
    public bool IsFullValue() => Math.Abs(m_value - MaxValue) < 0.05f;

    public bool IsAlmostFull() => Math.Abs(m_value - MaxValue) < 0.8f;

    /// <summary>
    /// At 50, with an alert at 20 and a fall of 0.5 a minute, this gives 60; below the alert level
    /// the result is negative.
    /// </summary>
    public float CalMinutesToAlertValue() => (m_value - AlertValue) / DecreaseRatio;

    public string GetStatusName() => DAL.Localization.Get(StatusNameSID ?? "");

    public string GetStatusAbout() => DAL.Localization.Get(StatusAboutSID ?? "");

    public override string ToString() => "DAL.DALPetStatus " + StatusID + " " + StatusNameSID + " " + m_value.ToString("G7", CultureInfo.InvariantCulture);
}
