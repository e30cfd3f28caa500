using System.Collections;
using Quillo.Game.App;
using Quillo.Game.Data;

namespace Quillo.Game.MiniGames.Dance;

/// <summary>
/// The dance game's state machine and bookkeeping: the start panel, getting ready with its countdown, the dance itself, the win
/// pose and the results. It keeps the score, the runs of each judgement and the misses in a row, which after three pause the dance
/// behind the fail dialog. One per dance scene; the other dance components hold it.
/// </summary>
public sealed class DanceControl : Component
{
    public enum DanceState { DanceBegin, DanceReady, Dance, DanceEndReady, DanceEnd }

    public enum DanceDifficulty { Easy, Normal, Hard }

    public const int MAX_CONSECUTIVE_MISS = 3;

    /// <summary>Seconds from the start button to the countdown, and from the end of the song to the results.</summary>
    public const float ReadySeconds = 10, EndReadySeconds = 5;

    private DanceState _current_state = DanceState.DanceBegin;
    private DanceDifficulty _current_difficulty = DanceDifficulty.Easy;
    private int _current_muisc;
    private int _current_fraction;

    public DanceGirl? _dancegirl { get; set; }
    public DanceSoundManager? _dancesoundmanager { get; set; }
    public DanceCameraControl? _dancecameracontrol { get; set; }
    public DancePanelReadyToDance? _dancepanelready { get; set; }
    public DancePanelBeginToReady? _dancepanelbegin { get; set; }
    public DancePanelShowEffect? _dancepanelshoweffect { get; set; }
    public DanceFailDialog? _dancefaildialog { get; set; }
    public DanceButtonControl? _dancebuttoncontrol { get; set; }
    public DanceProgressControl? _danceprogresscontrol { get; set; }
    public DancePanelBegin? _panelbegin { get; set; }
    public DancePanelEnd? _panelend { get; set; }

    /// <summary>The stage's way out: the scene switcher's covered dance exit, back to where the dance was entered from.</summary>
    public SceneChangerBehaviourScript? ExitSwitcher { get; set; }

    /// <summary>Where the way out leads when the dance was opened with nothing behind it.</summary>
    public string FallbackRoom { get; set; } = LittleGameController.FallbackRoom;

    private bool _leaving;

    private int _consecutive_miss_count;
    private int _current_all_product, _current_all_miss;
    private int _current_combo, _max_combo, _current_miss, _max_miss, _current_good, _max_good;
    private int _current_great, _max_great, _current_perfect, _max_perfect;

    protected override void Awake()
    {
        // Sound switched off elsewhere pauses every voice; the dance is still heard.
        if (!DALPetInfo.UseSound) AudioListener.Pause = false;
    }

    protected override void Start() => SetCurrentState(_current_state);

    // The back key leaves, as the exit button does.
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Leave();
    }

    /// <summary>
    /// Leaves the stage, once: the dance in progress is dropped and nothing is paid. With no scene behind it, the stage still leads
    /// home rather than leaving the player stuck.
    /// </summary>
    public void Leave()
    {
        if (_leaving) return;
        _leaving = true;
        if (ExitSwitcher is { IsDestroyed: false } exit && !SceneChangerBehaviourScript.IsSceneHistroyEmpty()) exit.DanceBackMethod();
        else SceneChangerBehaviourScript.GotoSceneWithoutHistory(FallbackRoom, true);
    }

    public DanceState GetCurrentState() => _current_state;

    public void SetCurrentState(DanceState state)
    {
        _current_state = state;
        switch (state)
        {
            case DanceState.DanceBegin:
                HidePlayViews();
                if (_panelbegin is { } begin && !begin.Node.ActiveSelf) begin.Node.SetActive(true);
                break;
            case DanceState.DanceReady:
                HidePlayViews();
                ClearCounters();
                _dancepanelbegin?.StartToReady();
                _danceprogresscontrol?.ClearAllData();
                StartRoutine(CountDownLater());
                break;
            case DanceState.Dance:
                HidePlayViews();
                if (_dancebuttoncontrol is { } buttons && !buttons.Node.ActiveSelf) buttons.Node.SetActive(true);
                if (_danceprogresscontrol is { } progress)
                {
                    if (!progress.Node.ActiveSelf) progress.Node.SetActive(true);
                    progress.BeginToDance();
                }
                if (_dancepanelshoweffect is { } effects && !effects.Node.ActiveSelf) effects.Node.SetActive(true);
                break;
            case DanceState.DanceEndReady:
                HidePlayViews();
                StartRoutine(EndLater());
                break;
            case DanceState.DanceEnd:
                HidePlayViews();
                if (_panelend is { } end && !end.Node.ActiveSelf) end.Show();
                break;
        }
        _dancegirl?.SetGirlDanceAnimation(state);
        _dancesoundmanager?.SetGirlDanceMusic(state);
        _dancecameracontrol?.SetGirlDanceCamera(state);
    }

    public DanceDifficulty GetCurrentDifficulty() => _current_difficulty;

    public void SetCurrentDifficulty(DanceDifficulty difficulty) => _current_difficulty = difficulty;

    public int GetCurrentMusicTag() => _current_muisc;

    public void SetCurrentMusicTag(int tag) => _current_muisc = tag;

    /// <summary>The chosen song's name in the song table, or "" for an index outside it.</summary>
    public string GetCurrentMusicName() =>
        _current_muisc >= 0 && _current_muisc < Commondata.music_list.GetLength(0) ? Commondata.music_list[_current_muisc, 0] : "";

    public int GetCurrentFraction() => _current_fraction;

    public void SetCurrentFraction(int add) => _current_fraction += add;

    public void SetCurrentAllProduct(int add) => _current_all_product += add;

    public int GetCurrentAllProduct() => _current_all_product;

    public void SetCurrentAllMiss(int add) => _current_all_miss += add;

    public int GetCurrentAllMiss() => _current_all_miss;

    public void SetGood()
    {
        _current_fraction += 5;
        _current_good++;
        _current_great = _current_perfect = _current_miss = 0;
        Hit();
        _dancepanelshoweffect?.ShowGood(_current_good);
        _dancepanelshoweffect?.ShowCombo(_current_combo);
    }

    public void SetGreate()
    {
        _current_fraction += 10;
        _current_great++;
        _current_good = _current_perfect = _current_miss = 0;
        Hit();
        _dancepanelshoweffect?.ShowGreat(_current_great);
        _dancepanelshoweffect?.ShowCombo(_current_combo);
    }

    public void SetPerfect()
    {
        _current_fraction += 20;
        _current_perfect++;
        _current_good = _current_great = _current_miss = 0;
        Hit();
        _dancepanelshoweffect?.ShowPerfect(_current_perfect);
        _dancepanelshoweffect?.ShowCombo(_current_combo);
    }

    public void SetMiss()
    {
        _current_miss++;
        _current_good = _current_great = _current_perfect = 0;
        _current_combo = 0;
        _consecutive_miss_count++;
        Longest();
        _dancegirl?.PlayMiss();
        _dancepanelshoweffect?.ShowMiss(_current_miss);
        if (_consecutive_miss_count >= MAX_CONSECUTIVE_MISS) ShowConsecutiveFailDialog();
    }

    public int GetMaxCombo() => _max_combo;

    public int GetMaxMiss() => _max_miss;

    public int GetMaxGood() => _max_good;

    public int GetMaxGreat() => _max_great;

    public int GetMaxPerfect() => _max_perfect;

    public int GetConsecutiveMissCount() => _consecutive_miss_count;

    public void ResetConsecutiveMissCount() => _consecutive_miss_count = 0;

    public float GetCurrentMusicTime() => _dancesoundmanager?.GetCurrentMusicTime() ?? 0;

    public float GetMusicLength() => _dancesoundmanager?.GetMusicLength() ?? 0;

    /// <summary>Holds the song and the four playing components; a delay already running still brings its sequence.</summary>
    public void PauseDance()
    {
        _dancesoundmanager?.PauseMusic();
        SetPlayingEnabled(false);
    }

    public void ResumeDance()
    {
        _dancesoundmanager?.ResumeMusic();
        SetPlayingEnabled(true);
    }

    public void SetCameraDanceState(bool on) => _dancecameracontrol?.SetCameraSwitchEnabled(on);

    public void PlaySound(AudioClip? clip) => _dancesoundmanager?.PlaySound(clip);

    public void SetDancePanelSetHide() => _panelbegin?.ChangeBeginValue();

    private void Hit()
    {
        _current_combo++;
        _consecutive_miss_count = 0;
        Longest();
    }

    private void Longest()
    {
        _max_combo = Math.Max(_max_combo, _current_combo);
        _max_miss = Math.Max(_max_miss, _current_miss);
        _max_good = Math.Max(_max_good, _current_good);
        _max_great = Math.Max(_max_great, _current_great);
        _max_perfect = Math.Max(_max_perfect, _current_perfect);
    }

    private void ClearCounters()
    {
        _current_fraction = 0;
        _consecutive_miss_count = 0;
        _current_all_product = _current_all_miss = 0;
        _current_combo = _max_combo = _current_miss = _max_miss = _current_good = _max_good = 0;
        _current_great = _max_great = _current_perfect = _max_perfect = 0;
    }

    private void ShowConsecutiveFailDialog()
    {
        Log.Info("[DanceControl] ShowConsecutiveFailDialog");
        PauseDance();
        if (_dancefaildialog is null) return;
        Log.Info("[DanceControl] 111111111111");
        _dancefaildialog.Show();
    }

    private void HidePlayViews()
    {
        _dancebuttoncontrol?.Node.SetActive(false);
        _dancepanelshoweffect?.Node.SetActive(false);
        _danceprogresscontrol?.Node.SetActive(false);
        _panelbegin?.Node.SetActive(false);
        _panelend?.Hide();
    }

    private void SetPlayingEnabled(bool on)
    {
        if (_dancebuttoncontrol is { } buttons) buttons.Enabled = on;
        if (_danceprogresscontrol is { } progress)
        {
            progress.Enabled = on;
            if (progress._topprogress is { } bar) bar.Enabled = on;
            if (progress._downprogress is { } arrows) arrows.Enabled = on;
        }
    }

    private IEnumerator CountDownLater()
    {
        yield return Wait.Seconds(ReadySeconds);
        _dancepanelready?.StartReadyCountDown();
    }

    private IEnumerator EndLater()
    {
        yield return Wait.Seconds(EndReadySeconds);
        SetCurrentState(DanceState.DanceEnd);
    }
}
