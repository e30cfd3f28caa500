using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// The message ticker of the room screens: it credits the coins the earner collected, and shows one queued line a second with a
/// font pulse, a burst and a coin sound. Anything may queue a line; the queue outlives scenes.
/// </summary>
public sealed class Messager : Component
{
    public const string EARN_TERM = "messager_earncoin_{0}";

    private static readonly Queue<string> MessageQueue = new();

    public float MinDelayTime { get; set; } = 1;

    public float ShowDuration { get; set; } = 3;

    /// <summary>In screen pixels; set from the screen's width when the ticker starts.</summary>
    public int MaxGUIFontSize { get; set; } = 34;

    public string CurrentMessage { get; private set; } = "";

    public Label? messageLbl { get; set; }

    /// <summary>Burst for fewer than four coins, and for four or more.</summary>
    public ParticleEmitter? one_effect { get; set; }

    public ParticleEmitter? overone_effect { get; set; }

    public AudioSource? coin_sound { get; set; }

    public float LastTime { get; private set; }

    private int coin_count;
    private float m_dt, m_dv, v;
    private readonly float r = 0.4f;

    public static int Queued => MessageQueue.Count;

    public static void PutMessage(string text) => MessageQueue.Enqueue(text);

    public void DisplayNextMessage()
    {
        if (!MessageQueue.TryDequeue(out var text)) return;
        CurrentMessage = text;
        if (messageLbl is not null) messageLbl.Text = text;
        StartEffect(coin_count);
    }

    public void StartEffect(int count)
    {
        m_dt = 0;
        if (messageLbl is not null)
        {
            messageLbl.Node.SetActive(true);
            messageLbl.FontSize = ToUnits(MaxGUIFontSize);
            messageLbl.Widget.Scale = Vector2.One;
        }
        var burst = count < 4 ? one_effect : overone_effect;
        burst?.Burst(count < 4 ? 6 : 14);
        coin_sound?.Play();
    }

    public void StopEffect() => messageLbl?.Node.SetActive(false);

    protected override void Start() => MaxGUIFontSize = Screen.Width / 10;

    protected override void Update()
    {
        if (Time.Now >= LastTime + MinDelayTime)
        {
            DisplayNextMessage();
            LastTime = Time.Now;
        }
        if (CoinsEarnerController.IsEarned())
        {
            int n = CoinsEarnerController.ExtractCoins();
            coin_count = n;
            PutMessage(EarnedText(n));
            DALPetExp.AddCoin(n);
        }
        if (m_dt >= ShowDuration)
        {
            StopEffect();
            return;
        }
        m_dt += Time.DeltaTime;
        m_dv = Math.Clamp(m_dt / ShowDuration, 0, 1);
        v = m_dv < r ? 2 * m_dv : 1 - (m_dv - r) / (1 - r);
        // The pulse scales the line rather than setting its font size, so that the text is laid out and drawn once, not every frame.
        if (messageLbl is not null) messageLbl.Widget.Scale = new Vector2(((int)(v * MaxGUIFontSize) + 1) / (float)Math.Max(1, MaxGUIFontSize));
    }

    // Without a translation the line still says what happened, in plain numbers.
    private static string EarnedText(int coins)
    {
        string format = Localization.Has(EARN_TERM) ? Localization.Get(EARN_TERM) : "+{0}";
        return string.Format(System.Globalization.CultureInfo.CurrentCulture, format, coins);
    }

    private static float ToUnits(int pixels) => pixels / Math.Max(0.01f, Screen.UiScale);
}
