using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>
/// The room HUD: the five need dials with their alert look, the experience ring and the level number, the need bubble of the most
/// urgent need, and the talk/move toggle.
/// </summary>
public sealed partial class UIStatusController : Component
{
    public const string FIRST_LOAD_PREF = "FirstLoadGame";

    /// <summary>The need names, faded in and out together when a need button is pressed.</summary>
    public List<Label> S_Labels { get; set; } = [];

    public List<Button> S_Buttons { get; set; } = [];

    public ProgressBar? P_EntertainmentDegree { get; set; }
    public Sprite? P_EntertainmentDegreeBg { get; set; }
    public ProgressBar? P_EatingDegree { get; set; }
    public Sprite? P_EatingDegreeBg { get; set; }
    public ProgressBar? P_ShowerDegree { get; set; }
    public Sprite? P_ShowerDegreeBg { get; set; }
    public ProgressBar? P_SleepDegree { get; set; }
    public Sprite? P_SleepDegreeBg { get; set; }
    public ProgressBar? p_BeaytyDegree { get; set; }
    public Sprite? p_BeaytyDegreeBg { get; set; }

    public float HappyDegree { get; private set; }
    public float EatingDegree { get; private set; }
    public float ShowerDegree { get; private set; }
    public float SleepDegree { get; private set; }
    public float BeautyDegree { get; private set; }

    public Sprite? S_ExperienceDegree { get; set; }
    public float ExperienceDegree { get; private set; }
    public Label? L_Level { get; set; }
    public int NowLevel { get; private set; } = -1;

    /// <summary>The talk/move toggle's icon; its two pictures are scene data.</summary>
    public Sprite? S_AudioControlSprite { get; set; }
    public Texture? TalkIcon { get; set; }
    public Texture? MoveIcon { get; set; }

    /// <summary>Percent of a need's maximum at which its dial takes the alert look.</summary>
    public float AlertRate { get; private set; } = 20;

    public string StatusHappyID { get; set; } = "S_happy";
    public string StatusHungerID { get; set; } = "S_hunger";
    public string StatusCleanID { get; set; } = "S_clean";
    public string StatusSleepID { get; set; } = "S_sleep";
    public string StatusBeautyID { get; set; } = "S_beauty";

    /// <summary>The lower button row, hidden while she sleeps in the living room.</summary>
    public Node? downButtons { get; set; }

    /// <summary>Reference date of the first-launch record, month/day/year on a 12-hour clock.</summary>
    public string today { get; set; } = "5/14/2019 2:00:00 PM";

    /// <summary>The room's own music, silenced while talk mode is on.</summary>
    public AudioSource? _music { get; set; }

    /// <summary>Drawing depth of a dial in its alert look, and otherwise.</summary>
    public const int AlertDepth = 3, NormalDepth = 5;

    private DALPetStatus? m_h, m_e, m_c, m_s, m_b;
    private bool _labelsShown = true;
    private float _musicVolume = 1;

    /// <summary>The alert look's depth for a dial value, given the need's alert value as a percentage.</summary>
    public static int DepthFor(float value, float alertPercent) => value <= alertPercent / 100 ? AlertDepth : NormalDepth;

    /// <summary>The background ring leads the dial by a little, so that the dial always shows a rim.</summary>
    public static float BackgroundFill(float degree) => degree >= 0.02f ? degree + 0.02f : degree;

    public void AudioControlButtonClick()
    {
        if (Commondata.IsMouseOverCanvasUI) return;
        DALPetInfo.CanListen = !DALPetInfo.CanListen;
        ShowTalkIcon();
        if (_music is null) return;
        // The song comes back at the volume the music player chooses for the room; a song it starts meanwhile stays silent.
        if (DALPetInfo.CanListen)
        {
            _musicVolume = _music.Volume;
            _music.Volume = 0;
        }
        else if (BackgroundMusicManager.Instance is { IsDestroyed: false } player) player.ApplyMusicSwitch();
        else if (DALPetInfo.UseSound) _music.Volume = _musicVolume;
    }

    public void SetEnableOrDisable(Node target)
    {
        if (Commondata.IsMouseOverCanvasUI) return;
        target.SetActive(!target.ActiveSelf);
    }

    /// <summary>Bound to a button that has nothing to open.</summary>
    public void ShowMoreAppPanel() { }

    protected override void Start()
    {
        RecordFirstLaunch();
        foreach (var button in S_Buttons)
        {
            button.Pressed -= ToggleLabels;
            button.Pressed += ToggleLabels;
        }
        DALPetInfo.CanListen = false;
        // The room's music is the run-long player's: talk mode silences it, so the microphone hears the player, not the song.
        _music ??= BackgroundMusicManager.Instance?.Source;
        ShowTalkIcon();
        AudioListener.Pause = !DALPetInfo.UseSound;
        m_h = DALPetStatus.GetObjById(StatusHappyID);
        m_e = DALPetStatus.GetObjById(StatusHungerID);
        m_c = DALPetStatus.GetObjById(StatusCleanID);
        m_s = DALPetStatus.GetObjById(StatusSleepID);
        m_b = DALPetStatus.GetObjById(StatusBeautyID);
        if (DALPetInfo.s_m_isSleeping && Scenes.Current.Name == "LivingRoom_Scene") downButtons?.SetActive(false);
    }

    // Leaving the room with talk mode on gives the song back: the next room may play the same one, which the music player leaves as it is.
    protected override void OnDestroy()
    {
        if (DALPetInfo.CanListen && _music is not null) _music.Volume = _musicVolume;
    }

    protected override void Update()
    {
        HappyDegree = Degree(m_h);
        EatingDegree = Degree(m_e);
        ShowerDegree = Degree(m_c);
        SleepDegree = Degree(m_s);
        BeautyDegree = Degree(m_b);

        if (!DALPetInfo.s_m_isSleeping && TipBombBoxScirpt.instace is { IsDestroyed: false } bubbles)
        {
            if (m_e?.IsAlertValue() == true) bubbles.PanelShowEat(false);
            else if (m_s?.IsAlertValue() == true) bubbles.PanelShowSleep(false);
            else if (m_c?.IsAlertValue() == true) bubbles.PanelShowClean(false);
            else if (m_b?.IsAlertValue() == true) bubbles.PanelShowBeau(false);
        }

        Show(P_EntertainmentDegree, P_EntertainmentDegreeBg, HappyDegree, StatusHappyID);
        Show(P_EatingDegree, P_EatingDegreeBg, EatingDegree, StatusHungerID);
        Show(P_ShowerDegree, P_ShowerDegreeBg, ShowerDegree, StatusCleanID);
        Show(P_SleepDegree, P_SleepDegreeBg, SleepDegree, StatusSleepID);
        Show(p_BeaytyDegree, p_BeaytyDegreeBg, BeautyDegree, StatusBeautyID);

        int needed = DALPetExp.GetEXPForUplevel();
        ExperienceDegree = needed > 0 ? Math.Clamp(DALPetExp.s_m_expOfLevel / needed, 0, 1) : 0;
        if (S_ExperienceDegree is not null) S_ExperienceDegree.FillAmount = ExperienceDegree;
        // The number changes rarely; the text is rebuilt only then.
        if (L_Level is not null && NowLevel != DALPetExp.s_m_currentLevel)
        {
            NowLevel = DALPetExp.s_m_currentLevel;
            L_Level.Text = NowLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Show(ProgressBar? bar, Sprite? background, float degree, string statusId)
    {
        if (bar is not null) bar.Value = degree;
        if (background is not null) background.FillAmount = BackgroundFill(degree);
        if (statusId.Length > 0 && DALPetStatus.GetObjById(statusId) is { } need && need.MaxValue > 0) AlertRate = need.AlertValue / need.MaxValue * 100;
        if (bar is not null) bar.Widget.Depth = DepthFor(bar.Value, AlertRate);
    }

    private static float Degree(DALPetStatus? need) => need is null || need.GetMaxValue() <= 0 ? 0 : need.GetValue() / need.GetMaxValue();

    private void ShowTalkIcon()
    {
        if (S_AudioControlSprite is null) return;
        S_AudioControlSprite.Texture = DALPetInfo.CanListen ? MoveIcon : TalkIcon;
    }

    private void ToggleLabels()
    {
        _labelsShown = !_labelsShown;
        foreach (var label in S_Labels) label.Widget.FadeTo(_labelsShown ? 1 : 0, 0.25f);
    }

    private void RecordFirstLaunch()
    {
        if (Prefs.GetInt(FIRST_LOAD_PREF) == 0)
        {
            Prefs.SetInt(FIRST_LOAD_PREF, 1);
            Commondata.isFirstLoadGame = false;
        }
        else if (Commondata.isFirstLoadGame
            && DateTime.TryParse(today, CultureInfo.InvariantCulture, DateTimeStyles.None, out var reference)
            && Clock.Now > reference.AddDays(1))
        {
            Commondata.isFirstLoadGame = false;
        }
    }
}
