using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.Dance;

/// <summary>The arrow display: seven rows, the row at index i with i + 1 slots, of which the one fitting the sequence shows.</summary>
public sealed class DownProgress : Component
{
    public ArrowCombination[] _arrowcombination { get; set; } = [];

    private int _current_tag;

    /// <summary>Shows a sequence in the row of its length; an empty one, or one longer than the rows, shows nothing.</summary>
    public void SetCurrentArrowCombination(IReadOnlyList<DanceProgressControl.ArrowOrientation> list)
    {
        SetAllArrowCombinationHide();
        if (list.Count == 0) return;
        if (list.Count > _arrowcombination.Length)
        {
            Log.Warning($"A sequence of {list.Count} arrows has no row to show it in.");
            return;
        }
        _current_tag = list.Count - 1;
        _arrowcombination[_current_tag].Node.SetActive(true);
        _arrowcombination[_current_tag].SetArrowSprite(list);
    }

    /// <summary>The arrow at <paramref name="index"/> of the row showing takes its matched picture.</summary>
    public void SetCurrentArrow(int index)
    {
        if (_current_tag < _arrowcombination.Length) _arrowcombination[_current_tag].SetArrowhideSprite(index);
    }

    public void SetAllArrowCombinationHide()
    {
        foreach (var row in _arrowcombination) row.Node.SetActive(false);
    }
}

/// <summary>One row of arrow slots, left to right.</summary>
public sealed class ArrowCombination : Component
{
    public Arrow[] _arrowcombination { get; set; } = [];

    public void SetArrowSprite(IReadOnlyList<DanceProgressControl.ArrowOrientation> list)
    {
        for (int i = 0; i < _arrowcombination.Length && i < list.Count; i++) _arrowcombination[i].SetArrowSprite(list[i]);
    }

    public void SetArrowhideSprite(int index)
    {
        if (index >= 0 && index < _arrowcombination.Length) _arrowcombination[index].SetArrowHideSprite();
    }
}

/// <summary>One arrow slot: its picture by orientation, shown or matched, and a little hop when it is matched.</summary>
public sealed class Arrow : Component
{
    private static readonly string[] Shown = ["arrow_up", "arrow_down", "arrow_left", "arrow_right"];
    private static readonly string[] Matched = ["arrow_up_1", "arrow_down_1", "arrow_left_1", "arrow_right_1"];

    /// <summary>The pictures by sprite name, set in the scene.</summary>
    public IReadOnlyDictionary<string, Texture> Pictures { get; set; } = new Dictionary<string, Texture>();

    private Sprite? _sprite;
    private DanceProgressControl.ArrowOrientation _currentArrowOrientation;

    public DanceProgressControl.ArrowOrientation Orientation => _currentArrowOrientation;

    /// <summary>The sprite name it shows.</summary>
    public string SpriteName { get; private set; } = "";

    protected override void Awake() => _sprite = GetComponent<Sprite>();

    public void SetArrowSprite(DanceProgressControl.ArrowOrientation orientation)
    {
        _currentArrowOrientation = orientation;
        Show(Shown[(int)orientation]);
        if (GetComponent<Widget>() is { } widget) widget.Scale = Vector2.One;
    }

    public void SetArrowHideSprite()
    {
        Show(Matched[(int)_currentArrowOrientation]);
        if (GetComponent<Widget>() is not { } widget) return;
        widget.Scale = new Vector2(1.3f);
        widget.ScaleTo(1, 0.18f).SetEase(Ease.OutBack);
    }

    private void Show(string name)
    {
        SpriteName = name;
        _sprite ??= GetComponent<Sprite>();
        if (_sprite is not null && Pictures.TryGetValue(name, out var texture)) _sprite.Texture = texture;
    }
}
