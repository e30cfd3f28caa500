using Quillo.Content.Ui;
using Quillo.Engine.Ui;

namespace Quillo.Content;

/// <summary>
/// The developer scene's tabs: each shows its page's nodes and hides the others', and the selected tab turns pink with white words.
/// The console's page finds its tools where they are kept, since they outlive the scene that made them. The camera looks at the room
/// models only on their page, and away from them elsewhere, so that they stay shown (and their slots loaded) throughout.
/// </summary>
public sealed class DevPages : Component
{
    /// <param name="Nodes">Asked at each change, since a kept tool may be another scene's.</param>
    public sealed record Page(Node Tab, Func<IEnumerable<Node?>> Nodes, bool ShowsRooms);

    public List<Page> Pages { get; } = [];

    public Node? Camera { get; set; }

    public Vector3 RoomsEuler { get; set; }

    public Vector3 AwayEuler { get; set; }

    public int Selected { get; private set; } = -1;

    protected override void Start()
    {
        for (int i = 0; i < Pages.Count; i++)
        {
            int index = i;
            Pages[i].Tab.GetComponent<Button>()!.Clicked += () => Select(index);
        }
        Select(0);
    }

    public void Select(int index)
    {
        Selected = index;
        for (int i = 0; i < Pages.Count; i++)
        {
            bool on = i == index;
            foreach (var node in Pages[i].Nodes()) node?.SetActive(on);
            var style = on ? Style.Primary : Style.Quiet;
            Pages[i].Tab.GetComponent<Sprite>()!.Art = style.Art;
            if (Pages[i].Tab.Find("Text")?.GetComponent<Label>() is { } words) words.Color = style.Text;
        }
        if (Camera is not null) Camera.Transform.LocalEuler = Pages[index].ShowsRooms ? RoomsEuler : AwayEuler;
    }
}
