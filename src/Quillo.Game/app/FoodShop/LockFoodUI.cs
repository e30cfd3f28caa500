using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>
/// One page of the food shop, named by its category's item type id: its cards, and an overlay over them while her level is below the
/// category's. The page is as wide as the scroll view and stands at its index times that width.
/// </summary>
public sealed class LockFoodUI : Component
{
    public const string LOCK_LABEL_PATH = "Card/Label";

    public Node? LockedUI { get; set; }

    public int index { get; set; }

    public ScrollView? ScrollPanel { get; set; }

    public static readonly List<LockFoodUI> LockFoodUIs = [];

    private float _fittedWidth = -1;

    protected override void Awake() => LockFoodUIs.Add(this);

    protected override void OnDestroy() => LockFoodUIs.Remove(this);

    protected override void Start()
    {
        LockedUI ??= Node.Find("Locked");
        ScrollPanel ??= Node.FindByName("Scroll View")?.GetComponent<ScrollView>();
        int unlock = DALItemType.GetObjById(Node.Name)?.UnlockLevel ?? 0;
        LockedUI?.SetActive(IsLocked(DALPetExp.GetCurrentLevel(), unlock));
        if (LockedUI?.Find(LOCK_LABEL_PATH)?.GetComponent<Label>() is { } label)
            label.Text = Localization.Get("UnlockLevel{0}").Replace("{0}", unlock.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        ZorvConsole.Log(Node.Name + " unlock level" + unlock.ToString(CultureInfo.InvariantCulture));
        SetPixelPerfect();
    }

    /// <summary>Locked while the level is strictly below the category's.</summary>
    public static bool IsLocked(int level, int unlockLevel) => level < unlockLevel;

    protected override void Update()
    {
        if (ScrollPanel is null || MathF.Truncate(ScrollPanel.Widget.Size.X) == _fittedWidth) return;
        ScrollPanel.Position = Vector2.Zero;
        foreach (var page in LockFoodUIs) page.SetPixelPerfect();
    }

    public void SetPixelPerfect()
    {
        if (ScrollPanel is null || GetComponent<Widget>() is not { } page) return;
        float w = MathF.Truncate(ScrollPanel.Widget.Size.X), h = MathF.Truncate(ScrollPanel.Widget.Size.Y);
        _fittedWidth = w;
        page.Size = new Vector2(w, h);
        page.Offset = new Vector2(index * w, 0);
    }
}
