namespace Quillo.Game.MiniGames.Guitar;

/// <summary>
/// Fingers and the mouse on the strings: a touch that has stayed down since an earlier frame holds every string button its ray from
/// the main camera meets; a touch in its first frame holds nothing yet.
/// </summary>
public sealed class TouchControl : Component
{
    private readonly bool[] _held = new bool[ControlInput.NumStrings];
    private ControlInput? _strings;

    protected override void Start() => _strings = GetComponent<ControlInput>() ?? Node.FindComponent<ControlInput>();

    protected override void Update()
    {
        if (_strings is null) return;
        Array.Clear(_held);
        var touches = Input.Touches;
        if (touches.Count > 0 && Camera.Main is { } camera)
        {
            for (int t = 0; t < touches.Count; t++)
            {
                var touch = touches[t];
                if (touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary)) continue;
                var ray = camera.ScreenPointToRay(touch.Position);
                for (int i = 0; i < ControlInput.NumStrings; i++)
                {
                    if (_held[i] || _strings.GetStringButton(i)?.GetComponent<Collider>() is not { Enabled: true } collider) continue;
                    if (collider.Raycast(ray, Physics.DefaultDistance, out _)) _held[i] = true;
                }
            }
        }
        for (int i = 0; i < ControlInput.NumStrings; i++) _strings.Hold(StringHolder.Touch, i, _held[i]);
    }
}
