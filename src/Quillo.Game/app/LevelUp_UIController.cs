using System.Collections;
using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>
/// The level road: a scrollable chain of level nodes, the reached ones marked, and her avatar walking from the level she left to the
/// one she reached. Two seconds after the walk, or at once on a tap on a node, the rewards open.
/// </summary>
public sealed class LevelUp_UIController : Component
{
    public const string NODE_PREFIX = "LevelupunlockItems - ";

    /// <summary>Her avatar on the road, a child of the same content as the nodes.</summary>
    public Widget? PersonMove { get; set; }

    public int CurrentLevel { get; set; }

    public bool is_load { get; set; } = true;

    public string LevelUpSceneName { get; set; } = "Scene_LevelUpRewards";

    /// <summary>Its colour and outline colour mark the labels of reached nodes.</summary>
    public Label? min_label { get; set; }

    /// <summary>Shown when she walks, for the fanfare and the sparkle.</summary>
    public Node? _upgrade_spund { get; set; }

    /// <summary>The look of a reached node.</summary>
    public SpriteArt? ReachedArt { get; set; }

    /// <summary>The road's scroll view, which centres a node.</summary>
    public ScrollView? Centre { get; set; }

    /// <summary>How firmly the view springs to a node: 1000 snaps, 8 eases.</summary>
    public float SpringStrength { get; set; } = 8;

    /// <summary>Units above a node's centre at which the avatar stands.</summary>
    public float Lift { get; set; } = 70;

    /// <summary>Seconds of her walk from one node to the next.</summary>
    public float WalkSeconds { get; set; } = 1.4f;

    private Routine? _toRewards;

    protected override void Start()
    {
        DALPetExp.Load();
        CurrentLevel = DALPetExp.s_m_currentLevel;
        StartRoutine(CenterCurrentLevel());
        // The scene gives the nodes no handler of their own, so this one is the only one.
        foreach (var child in Node.Children)
        {
            var node = child.Node;
            if (node.GetComponent<Button>() is { } button) button.Clicked += () => ClickButton(node);
        }
    }

    protected override void Update()
    {
        if (!is_load) return;
        is_load = false;
        LevelUpAni();
    }

    /// <summary>The node of a level, or null past the end of the road.</summary>
    public Node? LevelNode(int level) => Node.Find(NODE_PREFIX + level.ToString(CultureInfo.InvariantCulture));

    public IEnumerator CenterCurrentLevel()
    {
        yield return Wait.Seconds(0.2f);
        int level = CurrentLevel;
        Log.Info("level road: " + level + " " + (Centre is null ? "no centring" : "centring"));
        var target = LevelNode(Math.Max(level, 1));
        var previous = LevelNode(Math.Max(level - 1, 1));
        if (Centre is not null && target is not null)
        {
            SpringStrength = 1000;
            var on = UplevelController.NewLevelUp ? previous ?? target : target;
            Centre.CentreOn(on.GetComponent<Widget>()!, SpringSeconds);
        }
        for (int n = 1; n <= level; n++)
        {
            if (LevelNode(n) is not { } node) continue;
            node.Find("gift - Sprite")?.SetActive(false);
            if (ReachedArt is not null && node.GetComponent<Sprite>() is { } sprite) sprite.Art = ReachedArt;
            if (min_label is not null && node.Find("Label")?.GetComponent<Label>() is { } label)
            {
                label.EffectColor = min_label.EffectColor;
                label.Color = min_label.Color;
            }
        }
        yield return Wait.Seconds(1);
        SpringStrength = 8;
    }

    /// <summary>Seconds a centring takes at the current spring strength.</summary>
    private float SpringSeconds => SpringStrength >= 1000 ? 0.01f : 3f / SpringStrength;

    public void LevelUpAni()
    {
        int level = CurrentLevel;
        var target = LevelNode(Math.Max(level, 1))?.GetComponent<Widget>();
        var previous = LevelNode(Math.Max(level - 1, 1))?.GetComponent<Widget>();
        if (level == 1 && previous is not null) previous.Offset -= new Vector2(0, Lift * 0.3f);
        Log.Info("level road from " + (previous?.Node.Name ?? "none"));
        if (PersonMove is null || target is null) return;
        var lift = new Vector2(0, Lift);
        if (UplevelController.NewLevelUp && previous is not null)
        {
            var from = previous.Offset + lift;
            var to = target.Offset + lift;
            PersonMove.Offset = from;
            this.TweenValue(0, 1, WalkSeconds, t => PersonMove.Offset = Vector2.Lerp(from, to, t)).SetEase(Ease.InOutQuad).OnComplete(TweenMoveEnd);
            _upgrade_spund?.SetActive(true);
        }
        else PersonMove.Offset = target.Offset + lift;
    }

    public void TweenMoveEnd() => _toRewards ??= StartRoutine(WaitToLevelUpReward());

    public void ClickButton(object sender) => Scenes.Load(LevelUpSceneName);

    public IEnumerator WaitToLevelUpReward()
    {
        yield return Wait.Seconds(2);
        Scenes.Load(LevelUpSceneName);
    }
}
