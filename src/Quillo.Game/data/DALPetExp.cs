/*
 * Keeps the player's money and progress in static fields and writes them all to one save file.
 * Methods load on first use, change the fields and then call Save. Experience feeds two separate
 * counters, one for the level and one for the grade; AddEXP fills both but raises neither, so
 * callers follow it with UpLevel or UpGrade. The public fields can be read without loading, so go
 * through the getters or call Load first. The level and grade tables supply the thresholds.
 */
using System.Globalization;

namespace Quillo.Game.Data;

/// <summary>Coins, diamonds, experience, level, grade and the experience accelerator; saved to "/pe" after every change.</summary>
public static class DALPetExp
{
    /// <summary>
    /// This object, its index and s_m_currentGradeId describe the same grade; SetGrade moves all
    /// three together.
    /// </summary>
    private static MRGrade? _s_m_currentGradeObj;
    private static int _s_m_currentGradeIndex;
    private static List<MRGrade> _s_m_GradeObjList = [];
    private static List<MRLevelExp> _s_m_LevelExpList = [];
    public static int s_m_coinCount;
    public static int s_m_coinCountTotal;
    public static int s_m_diamondCount;
    public static int s_m_diamondCountTotal;
    public static bool s_m_isDoubleCoin;
    public static float s_m_expOfLevel;
    public static float s_m_expOfGrade;
    public static int s_m_currentLevel;
    public static string s_m_currentGradeId = "";
    public static int s_m_expAccelerator;
    private static bool s_m_isloaded;

    public static string? FILE_PATH { get; private set; }

    public static void Load()
    {
        if (!s_m_isloaded) ReLoad();
    }

    public static void ReLoad()
    {
        // Must come before the Save below: Save calls Load, which would enter ReLoad again without
        // end if the flag were still false.
        s_m_isloaded = true;
        s_m_coinCount = s_m_coinCountTotal = s_m_diamondCount = s_m_diamondCountTotal = 0;
        s_m_isDoubleCoin = false;
        s_m_expOfLevel = s_m_expOfGrade = 0;
        s_m_currentLevel = 0;
        s_m_currentGradeId = "";
        s_m_expAccelerator = 0;
        FILE_PATH = PlatformHelper.DataFile("/pe");
        var saved = DBJsonStorage.LoadConfig(FILE_PATH);
        // With no saved state the zeroed values are written at once, before the grade is settled
        // below, so this first save holds an empty grade id.
        if (saved is null) Save();
        else
        {
            // A member that does not read ends the block: those read before it keep their saved
            // values, the rest stay at the zeros set above.
            try
            {
                s_m_coinCount = saved.GetInt("coinCount");
                s_m_coinCountTotal = saved.GetInt("coinCountTotal");
                s_m_diamondCount = saved.GetInt("diamondCount");
                s_m_diamondCountTotal = saved.GetInt("diamondCountTotal");
                s_m_isDoubleCoin = saved.GetBool("isDoubleCoin");
                s_m_expOfLevel = saved.GetFloat("expOfLevel");
                s_m_expOfGrade = saved.GetFloat("expOfGrade");
                s_m_currentLevel = saved.GetInt("currentLevel");
                s_m_currentGradeId = saved.GetString("currentGradeId");
                s_m_expAccelerator = saved.GetInt("expAccelerator");
            }
            catch (FormatException error)
            {
                ZorvConsole.Log(error);
                if (FILE_PATH is not null) DBJsonStorage.KeepDamaged(FILE_PATH, error.Message);
            }
        }

        _s_m_GradeObjList = MRGrade.GetList();
        int found = _s_m_GradeObjList.FindIndex(g => g.GradeId == s_m_currentGradeId);
        // An unknown grade id gives -1, which becomes 0, the first grade. The id is corrected to
        // match below, in memory only until the next Save. With an empty table the saved id is
        // left alone.
        _s_m_currentGradeIndex = Math.Max(0, found);
        _s_m_currentGradeObj = _s_m_GradeObjList.Count > 0 ? _s_m_GradeObjList[_s_m_currentGradeIndex] : null;
        if (_s_m_currentGradeObj is null) ZorvConsole.Log("The grade table is empty.");
        else if (found < 0) s_m_currentGradeId = _s_m_currentGradeObj.GradeId;

        _s_m_LevelExpList = MRLevelExp.GetList();
        if (_s_m_LevelExpList.Count == 0)
        {
            // A level table that did not read says nothing about the player's level: it is kept, and saved as it was.
            ZorvConsole.Log("level < 0");
        }
        else if (s_m_currentLevel >= _s_m_LevelExpList.Count) s_m_currentLevel = _s_m_LevelExpList.Count - 1;
        if (s_m_currentLevel < 0)
        {
            s_m_currentLevel = 0;
            ZorvConsole.Log("level < 0");
        }
    }

    public static bool Save()
    {
        // Loads first so that an early Save cannot overwrite the file with initial values. It also
        // means that fields set before the first load are replaced by it, so load before writing
        // to them.
        Load();
        return DBJsonStorage.SaveConfig(FILE_PATH, new SaveJson()
            .Add("coinCount", s_m_coinCount)
            .Add("coinCountTotal", s_m_coinCountTotal)
            .Add("diamondCount", s_m_diamondCount)
            .Add("diamondCountTotal", s_m_diamondCountTotal)
            .Add("isDoubleCoin", s_m_isDoubleCoin)
            .Add("expOfLevel", s_m_expOfLevel)
            .Add("expOfGrade", s_m_expOfGrade)
            .Add("currentLevel", s_m_currentLevel)
            .Add("currentGradeId", s_m_currentGradeId ?? "")
            .Add("expAccelerator", s_m_expAccelerator));
    }

    /// <summary>No check of sign: a negative amount lowers the coins and the lifetime total.</summary>
    public static int AddCoin(int dn)
    {
        // The amount is added as given; s_m_isDoubleCoin is not consulted here.
        Load();
        s_m_coinCount += dn;
        s_m_coinCountTotal += dn;
        Save();
        return dn;
    }

    /// <summary>0, and nothing taken, when the amount is not positive or the coins are short.</summary>
    public static int SubCoin(int dn)
    {
        Load();
        // The returned 0 is how a caller learns that the payment was refused. The lifetime total
        // is not lowered by spending.
        if (dn <= 0 || s_m_coinCount < dn) return 0;
        s_m_coinCount -= dn;
        Save();
        return dn;
    }

    public static int GetCoinCount() { Load(); return s_m_coinCount; }
    public static int GetTotalCoin() { Load(); return s_m_coinCountTotal; }

    /// <summary>The experience grows by the accelerator's percent on top.</summary>
    public static void AddEXP(float deltaExp)
    {
        Load();
        if (deltaExp <= 0) return;
        // Dividing by 100f keeps the fraction that integer division would drop: 10 points at an
        // accelerator of 25 add 12.5 to both counters.
        float gain = deltaExp * (1 + s_m_expAccelerator / 100f);
        s_m_expOfLevel += gain;
        s_m_expOfGrade += gain;
        Save();
    }

    public static int GetEXPForUplevel()
    {
        Load();
        // Levels are zero-based indexes into the table, and each row holds the experience needed
        // to leave that level. Without a row the answer is int.MaxValue, a threshold so high that
        // IsLevelUp stays false in practice.
        return s_m_currentLevel >= 0 && s_m_currentLevel < _s_m_LevelExpList.Count ? _s_m_LevelExpList[s_m_currentLevel].Exp : int.MaxValue;
    }

    /// <summary>
    /// Can be true on the last level too, since that row also has a threshold; UpLevel therefore
    /// asks HasNextLevel as well.
    /// </summary>
    public static bool IsLevelUp() => s_m_expOfLevel >= GetEXPForUplevel();
    public static bool HasNextLevel() { Load(); return s_m_currentLevel + 1 < _s_m_LevelExpList.Count; }
    public static float GetEXPofLevel() { Load(); return s_m_expOfLevel; }
    public static int GetCurrentLevel() { Load(); return s_m_currentLevel; }

    /// <summary>Raises one level at most, the surplus carried over; the event of the new level index, or null.</summary>
    public static DALEvent? UpLevel()
    {
        if (!IsLevelUp() || !HasNextLevel()) return null;
        // Read before the level moves, because the threshold belongs to the level being left. With
        // 250 points and a need of 100, level 0 becomes 1 with 150 left, and another call may
        // raise it again.
        int need = GetEXPForUplevel();
        s_m_currentLevel += 1;
        s_m_expOfLevel -= need;
        Save();
        // Null here only means that the new level has no event; the level has risen all the same.
        // The event's coins are not added.
        return DALEvent.E_UpLevel(s_m_currentLevel);
    }

    /// <summary>The sum wraps past 100 by taking 100 off once (95 + 10 gives 5); the change, or <paramref name="acceleratorDeltVal"/> when it nets to none.</summary>
    public static int AddExpAccelerator(int acceleratorDeltVal)
    {
        Load();
        if (acceleratorDeltVal < 1) return 0;
        int old = s_m_expAccelerator;
        int now = old + acceleratorDeltVal;
        // Exactly 100 is kept; only a larger sum wraps. From 95, adding 10 leaves 5 and returns
        // -90, so the result can be negative.
        if (now > 100) now -= 100;
        s_m_expAccelerator = now;
        // Reached when 100 is added to a value above 0: 30 becomes 130, then 30 again, and there
        // is nothing to save.
        if (now == old) return acceleratorDeltVal;
        Save();
        return now - old;
    }

    public static int GetEXPAccelerator() { Load(); return s_m_expAccelerator; }

    public static int GetEXPForUpgrade() { Load(); return _s_m_currentGradeObj?.Exp ?? int.MaxValue; }
    public static bool IsGradeUp() => s_m_expOfGrade >= GetEXPForUpgrade();
    public static bool HasNextGrade() { Load(); return _s_m_currentGradeIndex + 1 < _s_m_GradeObjList.Count; }
    public static bool HasPrevGrade() { Load(); return _s_m_currentGradeIndex - 1 >= 0; }

    public static DALEvent? UpGrade()
    {
        if (!IsGradeUp() || !HasNextGrade()) return null;
        // HasNextGrade has shown that the list is not empty, so the current grade is set. Its
        // threshold is taken off before SetGrade replaces it.
        s_m_expOfGrade -= _s_m_currentGradeObj!.Exp;
        SetGrade(_s_m_currentGradeIndex + 1);
        Save();
        return DALEvent.E_UpGrade(s_m_currentGradeId);
    }

    public static bool DownGrade()
    {
        if (!HasPrevGrade()) return false;
        var previous = _s_m_GradeObjList[_s_m_currentGradeIndex - 1];
        // Keeps the same share of progress in the lower grade: 50 of 200 becomes 25 when the
        // previous grade needs 100. Both grade objects are needed, so this runs before SetGrade.
        s_m_expOfGrade = s_m_expOfGrade * previous.Exp / _s_m_currentGradeObj!.Exp;
        SetGrade(_s_m_currentGradeIndex - 1);
        Save();
        return true;
    }

    /// <summary>
    /// Does not check the index or save; callers first ask HasNextGrade or HasPrevGrade and call
    /// Save afterwards.
    /// </summary>
    private static void SetGrade(int index)
    {
        _s_m_currentGradeIndex = index;
        _s_m_currentGradeObj = _s_m_GradeObjList[index];
        s_m_currentGradeId = _s_m_currentGradeObj.GradeId;
    }

    public static string GetCurrentGradeID() { Load(); return s_m_currentGradeId; }
    public static string GetCurrentGradeName() { Load(); return DAL.Localization.Get(_s_m_currentGradeObj?.GradeNameSID ?? ""); }
    public static string GetCurrentGradeAbout() { Load(); return DAL.Localization.Get(_s_m_currentGradeObj?.GradeAboutSID ?? ""); }
    public static string GetPetResourceId() { Load(); return _s_m_currentGradeObj?.ResourceId ?? ""; }
    public static Template? GetPetResource() => ResourceMgr.GetResourceById(GetPetResourceId());
    public static float GetEXPofGrade() { Load(); return s_m_expOfGrade; }

    public static int AddDiamond(int dn)
    {
        Load();
        // Unlike AddCoin, this refuses zero and negative amounts, so diamonds go down only through
        // SubDiamond.
        if (dn <= 0) return 0;
        s_m_diamondCount += dn;
        s_m_diamondCountTotal += dn;
        Save();
        return dn;
    }

    public static int SubDiamond(int dn)
    {
        Load();
        if (dn <= 0 || s_m_diamondCount < dn) return 0;
        s_m_diamondCount -= dn;
        Save();
        return dn;
    }

    public static int GetDiamondCount() { Load(); return s_m_diamondCount; }
    public static int GetTotalDiamond() { Load(); return s_m_diamondCountTotal; }
    public static bool IsDoubleCoin() { Load(); return s_m_isDoubleCoin; }

    public static void SetDoubleCoinOn()
    {
        Load();
        // Saves only on the first switch; the class has no method to turn it off again.
        if (s_m_isDoubleCoin) return;
        s_m_isDoubleCoin = true;
        Save();
    }

    /// <summary>
    /// One text for logs or a debug view: "/" separates experience from its threshold, "|" the
    /// current amount from the lifetime total.
    /// </summary>
    public static string GetString()
    {
        Load();
        var c = CultureInfo.InvariantCulture;
        return "l:" + s_m_currentLevel.ToString(c) + " " + s_m_expOfLevel.ToString("G7", c) + "/" + GetEXPForUplevel().ToString(c)
            + " isLevelUp:" + IsLevelUp() + " hasNextLevel:" + HasNextLevel() + " ExpAcc:" + s_m_expAccelerator.ToString(c)
            + "\n g:" + s_m_currentGradeId + " " + s_m_expOfGrade.ToString("G7", c) + "/" + GetEXPForUpgrade().ToString(c)
            + " isGradeUp:" + IsGradeUp() + " HasNextGrade:" + HasNextGrade() + " HasPrevGrade:" + HasPrevGrade()
            + "\n coin:" + s_m_coinCount.ToString(c) + "|" + s_m_coinCountTotal.ToString(c)
            + " diamond:" + s_m_diamondCount.ToString(c) + "|" + s_m_diamondCountTotal.ToString(c) + " rid:" + GetPetResourceId();
    }
}
