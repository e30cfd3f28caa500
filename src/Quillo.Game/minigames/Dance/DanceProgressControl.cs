using System.Collections;

namespace Quillo.Game.MiniGames.Dance;

/// <summary>
/// The playing core: shows arrow sequences of one to seven arrows, matches the arrow presses in order, and judges the beat against
/// the timing bar's window. A beat with every arrow matched inside a scoring window is a hit and the next sequence follows at
/// once; a beat outside, a beat with arrows unmatched, or a counting bar cycle with no beat is a Miss, and the next comes later.
/// </summary>
public sealed class DanceProgressControl : Component
{
    public enum ArrowOrientation { UP, Down, Left, Right }

    /// <summary>Seconds to the next sequence: after a hit, a beat that misses, a cycle that times out, and at the start of a dance.</summary>
    public const float HitDelay = 0, BeatMissDelay = 1, TimeoutDelay = 2, FirstDelay = 2;

    /// <summary>No new sequence is shown once less than this many seconds of the song are left.</summary>
    public const float LastSeconds = 15;

    public TopProgress? _topprogress { get; set; }
    public DownProgress? _downprogress { get; set; }
    public DanceControl? _dancecontrol { get; set; }
    public DanceHowToPlay? _dancehowtoplay { get; set; }

    private readonly List<ArrowOrientation> _listarrow = [];
    private int _current_arrow_tag;
    private bool _allArrowMatch;
    private bool _arrowIsShow;
    private int _current_product_arrow;

    /// <summary>The sequence showing, left to right; empty between sequences.</summary>
    public IReadOnlyList<ArrowOrientation> Sequence => _listarrow;

    /// <summary>How many arrows of the sequence are matched.</summary>
    public int MatchedCount => _current_arrow_tag;

    public bool AllMatched => _allArrowMatch;

    /// <summary>The first sequence of a dance comes two seconds after it begins.</summary>
    public void BeginToDance() => StartRoutine(ProduceLater(FirstDelay));

    public void ClearAllData()
    {
        _current_product_arrow = 0;
        _current_arrow_tag = 0;
        _allArrowMatch = false;
        _arrowIsShow = false;
        _listarrow.Clear();
        _downprogress?.SetAllArrowCombinationHide();
    }

    public bool GetArrowIsShow() => _arrowIsShow;

    public void SetDanceCamera(bool on) => _dancecontrol?.SetCameraDanceState(on);

    /// <summary>One arrow press: the next arrow of the sequence lights up when it is the one pressed; anything else changes nothing.</summary>
    public void SetCurrentArrow(ArrowOrientation orientation)
    {
        if (_allArrowMatch || _current_arrow_tag >= _listarrow.Count || _listarrow[_current_arrow_tag] != orientation) return;
        _downprogress?.SetCurrentArrow(_current_arrow_tag);
        _current_arrow_tag++;
        if (_current_arrow_tag >= _listarrow.Count) _allArrowMatch = true;
    }

    /// <summary>One beat: judged by the bar's window when every arrow is matched, else a Miss. Between sequences it is ignored.</summary>
    public void Beat()
    {
        if (_listarrow.Count == 0) return;
        _topprogress?.SetProgressIsEffective(false);
        var window = _topprogress?.GetCurrentProgressState() ?? TopProgress.TopProgressState.Normal;
        if (_allArrowMatch && window == TopProgress.TopProgressState.Perfect) _dancecontrol?.SetPerfect();
        else if (_allArrowMatch && window == TopProgress.TopProgressState.Great) _dancecontrol?.SetGreate();
        else if (_allArrowMatch && window == TopProgress.TopProgressState.Good) _dancecontrol?.SetGood();
        else
        {
            Miss(BeatMissDelay);
            return;
        }
        ResetWithDelay(HitDelay);
    }

    /// <summary>A bar cycle passed with a sequence showing and no beat.</summary>
    public void ProgressTimeFlies() => Miss(TimeoutDelay);

    private void Miss(float delay)
    {
        _dancecontrol?.SetMiss();
        _dancecontrol?.SetCurrentAllMiss(1);
        ResetWithDelay(delay);
    }

    private void ResetWithDelay(float delay)
    {
        _current_arrow_tag = 0;
        _allArrowMatch = false;
        _arrowIsShow = false;
        _listarrow.Clear();
        _downprogress?.SetAllArrowCombinationHide();
        if (_dancecontrol is not { } control || control.GetMusicLength() - control.GetCurrentMusicTime() < LastSeconds) return;
        StartRoutine(ProduceLater(delay));
    }

    private IEnumerator ProduceLater(float delay)
    {
        // A delay of 0 still waits for the next frame.
        if (delay > 0) yield return Wait.Seconds(delay);
        else yield return null;
        Produce();
    }

    private void Produce()
    {
        _arrowIsShow = true;
        var difficulty = _dancecontrol?.GetCurrentDifficulty() ?? DanceControl.DanceDifficulty.Easy;
        int length = DanceRules.Arrows(_current_product_arrow, difficulty);
        bool tutorial = _dancehowtoplay?.GetIsShowHowToPlay() ?? false;
        _listarrow.Clear();
        for (int i = 0; i < length; i++) _listarrow.Add(tutorial ? ArrowOrientation.UP : (ArrowOrientation)Dice.Range(0, 4));
        _dancecontrol?.SetCurrentAllProduct(1);
        _current_product_arrow = DanceRules.Next(_current_product_arrow);
        _downprogress?.SetCurrentArrowCombination(_listarrow);
    }
}
