using Quillo.Engine.Ui;

namespace Quillo.Game.Pet;

/// <summary>
/// The walking hint: shown over a point of the floor until the player's first walk order, and never again after that.
/// </summary>
public class PanelGuide : Component
{
    public const string PREF_KEY = "ShowGuideMove";

    /// <summary>The live hint.</summary>
    public static PanelGuide? instace { get; private set; }

    /// <summary>The hint widget.</summary>
    public Widget? _guide;

    /// <summary>The world point the hint points at.</summary>
    public Transform? _guidetransform;

    public Vector3 screenPos, screenPos2, _tmpPosition;

    private const float EdgeMargin = 12;

    protected override void Awake() => instace = this;

    protected override void OnDestroy()
    {
        if (instace == this) instace = null;
    }

    protected override void Start()
    {
        _guide?.Node.SetActive(Prefs.GetInt(PREF_KEY) == 0);
        Pin();
    }

    protected override void LateUpdate() => Pin();

    /// <summary>Dismisses the hint for good.</summary>
    public void HideGuideMove()
    {
        Prefs.SetInt(PREF_KEY, 1);
        _guide?.Node.SetActive(false);
    }

    // Keeps the hint over its point of the floor as the camera moves.
    private void Pin()
    {
        if (_guide is not { Node.ActiveInHierarchy: true } guide || _guidetransform is null || Camera.Main is not { } camera) return;
        screenPos = camera.WorldToScreenPoint(_guidetransform.Position);
        if (float.IsNaN(screenPos.X) || screenPos.Z <= 0) return;
        if (guide.ParentWidget is not { } parent) return;
        var local = parent.FromScreen(new Vector2(screenPos.X, screenPos.Y));
        screenPos2 = new Vector3(local, 0);
        _tmpPosition = new Vector3(local - parent.Rect.Min, 0.1f);
        // Kept whole on the screen, shadow and all, when its point nears an edge.
        var size = guide.Rect.Size + new Vector2(2 * EdgeMargin);
        var lowest = size * guide.Pivot;
        var highest = parent.Rect.Size - size * (Vector2.One - guide.Pivot);
        var at = Vector2.Clamp(new Vector2(_tmpPosition.X, _tmpPosition.Y), lowest, Vector2.Max(lowest, highest));
        guide.Place(Vector2.Zero, at, guide.Pivot);
    }
}
