using System.Globalization;
using Quillo.Engine.Ui;

namespace Quillo.Game.DevTools;

/// <summary>
/// A timed-upgrade countdown on game time: each press of its button starts or pauses it; each second shows the time left in hours,
/// minutes and seconds and fills the bar; at zero the effect plays and the countdown's parent is hidden.
/// </summary>
public sealed class TestUpgradeFur : Component
{
    public Label? L_TimeCountShow;
    public ProgressBar? P_TimeProgressBar;
    public ParticleEmitter? UpgradeEffect;
    private float StartTime;
    private float NowTime;
    public int CountTotal = 1800;
    private int Total;
    private bool start;

    public bool IsCounting => start;

    protected override void Start() => Total = CountTotal;

    public void StartCount()
    {
        StartTime = Time.Now;
        start = !start;
    }

    protected override void Update()
    {
        NowTime = Time.Now;
        if (NowTime - StartTime < 1 || !start || CountTotal < 0) return;
        StartTime = NowTime;
        Step();
    }

    /// <summary>"1小时5秒", "29分59秒": the hours and minutes only when there are any.</summary>
    public static string FormatLeft(int seconds)
    {
        var c = CultureInfo.InvariantCulture;
        string text = "";
        if (seconds >= 3600) text += (seconds / 3600).ToString(c) + "小时";
        if (seconds % 3600 >= 60) text += (seconds % 3600 / 60).ToString(c) + "分";
        return text + (seconds % 60).ToString(c) + "秒";
    }

    // Every emitter of the effect bursts at once, with the effect's sound where it has one.
    private void PlayEffect()
    {
        if (UpgradeEffect is null) return;
        foreach (var emitter in UpgradeEffect.Node.GetComponentsInChildren<ParticleEmitter>()) emitter.Burst(emitter.MaxParticles);
        UpgradeEffect.Node.GetComponent<AudioSource>()?.Play();
    }

    private void Step()
    {
        int n = --CountTotal;
        if (n > 0)
        {
            if (L_TimeCountShow is not null) L_TimeCountShow.Text = FormatLeft(n);
            float done = 1 - n / (float)Total;
            if (P_TimeProgressBar is not null) P_TimeProgressBar.Value = done;
            Log.Info(done.ToString("G7", CultureInfo.InvariantCulture));
        }
        else if (n == 0)
        {
            PlayEffect();
            Node.Parent?.SetActive(false);
        }
    }
}
