namespace Quillo.Game.MiniGames.Breakout;

/// <summary>
/// Slow motion: the time scale eases from 1 down to <see cref="WantedTimeScale"/>, holds, and eases back, counted in real seconds.
/// One runs at a time. It waits while something else holds the game still (a time scale of 0), and ends with its scene, giving
/// the time scale back.
/// </summary>
public sealed class ChangeSpeed : PowerUpBase
{
    public static bool IsEffectAlreadyInProgress { get; private set; }

    public float WantedTimeScale { get; set; } = 0.5f;
    public float EffectLength { get; set; } = 2;
    public Func<float, float> BeginCurve { get; set; } = t => 1 - Maths.SmoothStep(0, 1, t);
    public float BeginLength { get; set; } = 0.8f;
    public Func<float, float> EndCurve { get; set; } = t => Maths.SmoothStep(0, 1, t);
    public float EndLength { get; set; } = 0.4f;

    public float deltaTime { get; private set; }
    public float previousTime { get; private set; }

    private bool _running;

    public override void OnPickup()
    {
        if (IsEffectAlreadyInProgress) return;
        IsEffectAlreadyInProgress = true;
        _running = true;
        previousTime = Time.UnscaledNow;
        Scenes.Current.Add(new Node("SlowMotion") { new Runner(this) });
    }

    /// <summary>The time scale <paramref name="seconds"/> real seconds into the effect.</summary>
    public float ScaleAt(float seconds)
    {
        float w = WantedTimeScale;
        if (seconds < BeginLength) return w + (1 - w) * Math.Clamp(BeginCurve(seconds / BeginLength), 0, 1);
        seconds -= BeginLength;
        if (seconds < EffectLength) return w;
        seconds -= EffectLength;
        if (seconds < EndLength) return w + (1 - w) * Math.Clamp(EndCurve(seconds / EndLength), 0, 1);
        return 1;
    }

    public float TotalLength => BeginLength + EffectLength + EndLength;

    // At the effect's natural end a pause that holds the game (0) is left alone; when its scene ends, full speed comes back.
    private void Finish(bool sceneEnds)
    {
        if (!_running) return;
        _running = false;
        IsEffectAlreadyInProgress = false;
        if (sceneEnds || Time.TimeScale > 0) Time.TimeScale = 1;
    }

    // The routine lives on a node of its own, since the pick-up hides as it is caught.
    private sealed class Runner(ChangeSpeed effect) : Component
    {
        private float _elapsed;

        protected override void Update()
        {
            float now = Time.UnscaledNow;
            effect.deltaTime = now - effect.previousTime;
            effect.previousTime = now;
            // A time scale of 0 is the exit confirmation's pause: the effect waits for it, and does not undo it.
            if (Time.TimeScale == 0) return;
            _elapsed += effect.deltaTime;
            if (_elapsed >= effect.TotalLength)
            {
                effect.Finish(sceneEnds: false);
                Node.Destroy(Node);
                return;
            }
            Time.TimeScale = effect.ScaleAt(_elapsed);
        }

        // Left with its scene (the exit, a restart): the flag is cleared and the next scene starts at full speed.
        protected override void OnDestroy() => effect.Finish(sceneEnds: true);
    }
}
