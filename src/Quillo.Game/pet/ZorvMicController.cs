/*
 * Turns the player's speech into a short recording and plays it back through an AudioSource, in a
 * cycle of listening, recording and playing. Update measures the sound level and moves the
 * positions and timers of the current state; the one state change it makes itself is to NONE, when
 * talk mode goes off. The room driver runs later in the frame, asks the IsFrom... tests and calls
 * the matching MStart... method, so it decides on fresh figures. One capture stays open from
 * listening into recording, which keeps sample positions comparable across that step.
 */
using System.Globalization;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// The talk-back machine: while talk mode is on it listens to the microphone, records once the level rises (keeping half a second
/// from before), and when the player falls quiet plays the recording back, higher, as her voice. The room driver moves it on.
/// </summary>
public sealed class ZorvMicController : Component, ITalkBack
{
    public enum StatusEnum { NONE = 0, LISTEN = 1, RECORD = 2, PLAY = 3 }

    private const int Window = 256;

    public float _AvgVol { get; private set; }
    /// <summary>
    /// The peak with a slow fall: it jumps up with the sound and sinks by 1 per second, so the
    /// mouth does not snap shut between syllables.
    /// </summary>
    public float _AvgVol_Dragged { get; private set; }
    /// <summary>
    /// Seconds of quiet still needed to end a recording; each frame louder than _RecEndThre refills
    /// it from _AvgVol_DurationStart.
    /// </summary>
    public float _AvgVol_Duration { get; set; } = 1;
    public float _AvgVol_DurationStart { get; set; } = 0.8f;
    public float _TalkValNormal { get; private set; }
    public float _TalkMinBound { get; set; }
    public float _TalkMaxBound { get; set; } = 0.1f;
    public float _RecEndThre { get; set; } = 0.02f;
    public float _RecStaThre { get; set; } = 0.05f;
    /// <summary>
    /// Converts seconds to sample counts here, but is not passed to the device; the clip is built
    /// with the capture's own SampleRate.
    /// </summary>
    public int _Mic_Rec_Freq { get; set; } = 10000;
    public int _Mic_Max_Rec_Sec { get; set; } = 15;
    public float _Had_Lis_Secs { get; private set; }
    /// <summary>
    /// Outlives the recording, because IsFromPlayToListen compares the playback time with it.
    /// </summary>
    public float _Had_Rec_Secs { get; private set; }
    public float _Had_Ply_Secs { get; private set; }
    public StatusEnum _Status { get; private set; } = StatusEnum.NONE;

    public bool IsNone => _Status == StatusEnum.NONE;

    /// <summary>The developer panel and log; off in the shipped rooms.</summary>
    public bool _dbgMode { get; set; } = true;

    /// <summary>Plays the recording back; its pitch and volume are the room's.</summary>
    public AudioSource? audioSource { get; set; }

    private readonly float[] m_dataForCalAvgVol = new float[Window];
    private float m_delay_listen;

    // Positions count samples since the capture began; the device keeps the last fifteen seconds of them.
    private long m_rec_start_pos, m_rec_end_pos;
    private string m_dbg_log_str = "";
    private IMicrophone? _capture;

    private static IMicrophone? Microphone => Devices.Microphone;

    /// <summary>Talk-back needs the record-audio permission: on the desktop, that there is a microphone to record with.</summary>
    public static bool HasPermission => Microphone is not null;

    private long Head => _capture?.Position ?? 0;

    private int Capacity => _Mic_Max_Rec_Sec * _Mic_Rec_Freq;

    /// <summary>
    /// The old capture is closed before a new one starts. If none can start, _capture stays null,
    /// Head reads 0 and the measured level stays 0.
    /// </summary>
    public void MStartListen(float delay)
    {
        m_delay_listen = delay;
        _Status = StatusEnum.LISTEN;
        _Had_Lis_Secs = 0;
        _AvgVol = 0;
        audioSource?.Stop();
        EndCapture();
        if (Microphone is { } mic && mic.Start()) _capture = mic;
        DebugLog("Mic Listen Started");
    }

    public void MStartRecord()
    {
        // Collapses the range so that the loudest peak of this recording becomes its top, and
        // playback opens the mouth relative to how loudly the player spoke.
        _TalkMaxBound = _TalkMinBound;
        _AvgVol_Duration = _AvgVol_DurationStart;
        _Had_Rec_Secs = 0;
        _Status = StatusEnum.RECORD;
        _AvgVol = 0;
        audioSource?.Stop();
        if (_capture is { IsRecording: true })
        {
            m_rec_end_pos = m_rec_start_pos;
            _Had_Rec_Secs = 0.5f;
            // Reaches back half a second, so the word that raised the level is not clipped: at
            // 10000 Hz a Head of 12000 gives 7000, and a Head of 3000 gives 0. _Had_Rec_Secs
            // starts at 0.5 to match.
            m_rec_start_pos = Math.Max(0, Head - _Mic_Rec_Freq / 2);
        }
        else
        {
            if (Microphone is { } mic && mic.Start()) _capture = mic;
            // A fresh capture has nothing from before to keep, so the span starts at 0 and
            // _Had_Rec_Secs stays 0.
            m_rec_start_pos = m_rec_end_pos = 0;
        }
        DebugLog("Mic Record Started");
    }

    public void MStartPlay()
    {
        _AvgVol = 0;
        _Had_Ply_Secs = 0;
        _Status = StatusEnum.PLAY;
        if (audioSource is not null)
        {
            audioSource.Stop();
            audioSource.Loop = false;
            audioSource.Mute = false;
        }
        // The state is already PLAY here; the driver sees the missing microphone in that state and
        // calls MStartNone, which closes the capture.
        if (!HasPermission) return;
        if (_capture is { } capture)
        {
            // Stopped first, then read, so this relies on the device still holding its samples
            // after Stop.
            capture.Stop();
            // The span never laps the buffer: a recording ends before it fills.
            long start = Math.Max(m_rec_start_pos, m_rec_end_pos - Capacity);
            int length = (int)Math.Max(0, m_rec_end_pos - start);
            var samples = new float[length];
            int read = capture.Read(start, samples);
            if (audioSource is not null && read > 0)
            {
                audioSource.Clip = AudioClip.FromSamples("talk-back", samples.AsSpan(0, read), 1, capture.SampleRate);
                audioSource.Play();
            }
            _capture = null;
        }
        DebugLog("Mic Play Started");
    }

    public void MStartNone()
    {
        _Status = StatusEnum.NONE;
        _AvgVol = 0;
        audioSource?.Stop();
        EndCapture();
        // Drops the recording, so nothing of the last talk can be replayed.
        if (audioSource is not null) audioSource.Clip = null;
        DebugLog("Mic None");
    }

    public void MStop()
    {
        if (_Status != StatusEnum.NONE) MStartNone();
    }

    /// <summary>
    /// Despite the name, the result is the largest absolute sample of the last 256, not an average:
    /// from the microphone while listening or recording, from the speaker output while playing.
    /// </summary>
    public float CalAvgVol()
    {
        if (_Status == StatusEnum.NONE)
        {
            _AvgVol = _AvgVol_Dragged = 0;
            return 0;
        }
        int count = Window;
        if (_Status is StatusEnum.LISTEN or StatusEnum.RECORD)
        {
            long from = Head - Window;
            if (from < 0) count = (int)Head;
            Array.Clear(m_dataForCalAvgVol);
            if (_capture is not null) _capture.Read(Math.Max(from, 0), m_dataForCalAvgVol);
        }
        else
        {
            Array.Clear(m_dataForCalAvgVol);
            audioSource?.GetOutputData(m_dataForCalAvgVol);
        }
        float peak = 0;
        // Right after a capture starts, fewer than 101 samples count as silence: a Head of 100
        // gives 0, a Head of 180 is searched over 180 samples.
        if (count >= 101)
            for (int i = 0; i < count; i++) peak = Math.Max(peak, MathF.Abs(m_dataForCalAvgVol[i]));
        _AvgVol_Dragged = _AvgVol_Dragged > peak ? Math.Max(0, _AvgVol_Dragged - Time.DeltaTime) : peak;
        _AvgVol = peak;
        return peak;
    }

    public bool IsFromListenToRecord(bool busy) => _Status == StatusEnum.LISTEN && !busy && _AvgVol >= _RecStaThre;

    /// <summary>
    /// Ends on enough quiet or near the length limit: with 15 seconds allowed, at 14.4, which
    /// leaves a margin before the buffer would lap.
    /// </summary>
    public bool IsFromRecordToPlay() => _Status == StatusEnum.RECORD && (_AvgVol_Duration <= 0 || _Had_Rec_Secs + 0.6f >= _Mic_Max_Rec_Sec);

    /// <summary>
    /// Finishes slightly before the recorded length: with the 0.8 second quiet time, a 3 second
    /// recording counts as played at about 2.73.
    /// </summary>
    public bool IsFromPlayToListen() => _Status == StatusEnum.PLAY && _Had_Ply_Secs >= _Had_Rec_Secs - _AvgVol_DurationStart / 3;

    protected override void Awake() => audioSource ??= GetComponent<AudioSource>() ?? Node.AddComponent(new AudioSource { Pitch = 1.45f });

    protected override void Update()
    {
        // Talk mode switched off ends the talk-back at once: the microphone closes and nothing plays on into old samples.
        if (!DALPetInfo.CanListen && _Status != StatusEnum.NONE)
        {
            MStartNone();
            return;
        }
        // During the delay nothing is measured, so _AvgVol keeps the 0 set by MStartListen and
        // cannot reach a start threshold above 0.
        if (_Status == StatusEnum.LISTEN && m_delay_listen > 0)
        {
            m_delay_listen -= Time.DeltaTime;
            return;
        }
        CalAvgVol();
        switch (_Status)
        {
            case StatusEnum.PLAY:
                _Had_Ply_Secs = audioSource?.Time ?? 0;
                float span = _TalkMaxBound - _TalkMinBound;
                // Places the held level between the bounds: with bounds 0 and 0.4, a level of 0.1
                // gives 0.25. An empty range gives 0 instead of dividing by zero.
                _TalkValNormal = span > 0 ? Math.Clamp((_AvgVol_Dragged - _TalkMinBound) / span, 0, 1) : 0;
                break;
            case StatusEnum.RECORD:
                m_rec_end_pos = Head;
                _Had_Rec_Secs += Time.DeltaTime;
                if (_AvgVol > _TalkMaxBound) _TalkMaxBound = _AvgVol;
                // The end threshold lies below the start one by default (0.02 against 0.05), so
                // softer speech keeps a running recording alive though it could not begin one.
                if (_AvgVol > _RecEndThre) _AvgVol_Duration = _AvgVol_DurationStart;
                else _AvgVol_Duration -= Time.DeltaTime;
                break;
            case StatusEnum.LISTEN:
                _Had_Lis_Secs += Time.DeltaTime;
                // Follows the live end of the capture, giving MStartRecord its point of departure.
                m_rec_start_pos = Head;
                break;
        }
    }

    // Leaving the room ends the talk-back with it.
    protected override void OnDestroy() => EndCapture();

    protected override void OnGui()
    {
        if (!_dbgMode) return;
        // Lays the panel out in units of 1/400 of the screen width. Each row advances y inside its
        // own Rect, so the order of these calls is the order on screen.
        float k = Screen.Width / 400f;
        float x = 10 * k, y = 10 * k, w = 380 * k, line = 24 * k;
        Gui.Box(new Rect(x - 4, y - 4, w + 8, 523 * k));
        Gui.Label(new Rect(x, y, w, line), string.Format(CultureInfo.InvariantCulture, "{0} Hz, {1} s, {2}", _Mic_Rec_Freq, _Mic_Max_Rec_Sec, _Status));
        Gui.Label(new Rect(x, y += line, w, line), string.Format(CultureInfo.InvariantCulture, "span {0}..{1}  lis {2:F1} rec {3:F1} ply {4:F1}", m_rec_start_pos, m_rec_end_pos, _Had_Lis_Secs, _Had_Rec_Secs, _Had_Ply_Secs));
        Gui.Label(new Rect(x, y += line, w, line), string.Format(CultureInfo.InvariantCulture, "memory {0} KiB managed, {1} KiB in all", GC.GetTotalMemory(false) / 1024, Environment.WorkingSet / 1024));
        _RecStaThre = Gui.HorizontalSlider(new Rect(x, y += line, w, line), _RecStaThre, 0, 1);
        _RecEndThre = Gui.HorizontalSlider(new Rect(x, y += line, w, line), _RecEndThre, 0, 1);
        _TalkMinBound = Gui.HorizontalSlider(new Rect(x, y += line, w, line), _TalkMinBound, 0, 1);
        _TalkMaxBound = Gui.HorizontalSlider(new Rect(x, y += line, w, line), _TalkMaxBound, 0, 1);
        Gui.Label(new Rect(x, y += line, w, line), string.Format(CultureInfo.InvariantCulture, "level {0:F3} hold {1:F3} quiet {2:F2} mouth {3:F2}", _AvgVol, _AvgVol_Dragged, _AvgVol_Duration, _TalkValNormal));
        if (audioSource is not null) audioSource.Pitch = Gui.HorizontalSlider(new Rect(x, y += line, w, line), audioSource.Pitch, 0.2f, 3);
        float bw = w / 5 - 4;
        y += line + 4;
        if (Gui.Button(new Rect(x, y, bw, line), "StartListen")) { DebugLog("StartListen"); MStartListen(0.3f); }
        if (Gui.Button(new Rect(x + (bw + 4), y, bw, line), "StartRecord")) { DebugLog("StartRecord"); MStartRecord(); }
        if (Gui.Button(new Rect(x + 2 * (bw + 4), y, bw, line), "StartPlay")) { DebugLog("StartPlay"); MStartPlay(); }
        if (Gui.Button(new Rect(x + 3 * (bw + 4), y, bw, line), "MicDevInfo")) DebugLog("MicDevInfo\n" + (Microphone is { } mic ? $"dev0:default, \tfreq[ {mic.SampleRate} ~ {mic.SampleRate} ] " : "") + "\n----------");
        if (Gui.Button(new Rect(x + 4 * (bw + 4), y, bw, line), "Close")) _dbgMode = false;
        Gui.Label(new Rect(x, y + line + 4, w, 523 * k - (y + line)), m_dbg_log_str);
    }

    private void EndCapture()
    {
        if (_capture is { IsRecording: true } capture) capture.Stop();
        _capture = null;
    }

    private void DebugLog(string text)
    {
        if (!_dbgMode) return;
        // Newest first, so the cut below drops the oldest text.
        m_dbg_log_str = Time.Now.ToString("F2", CultureInfo.InvariantCulture) + ":" + text + "\n" + m_dbg_log_str;
        if (m_dbg_log_str.Length > 4000) m_dbg_log_str = m_dbg_log_str[..1000];
    }
}
