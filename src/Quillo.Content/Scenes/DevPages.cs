using Quillo.Content.Ui;
using Quillo.Engine.Ui;

namespace Quillo.Content;

/// <summary>
/// The developer scene's tabs: each shows its page's nodes and hides the others', and the selected tab turns pink with white words.
/// The console's page finds its tools where they are kept, since they outlive the scene that made them. The camera draws the room
/// models only on their page and nothing but its backdrop elsewhere, so that they stay shown (and their slots loaded) throughout.
/// </summary>
public sealed class DevPages : Component
{
    /// <param name="Nodes">Asked at each change, since a kept tool may be another scene's.</param>
    public sealed record Page(Node Tab, Func<IEnumerable<Node?>> Nodes, bool ShowsRooms);

    public List<Page> Pages { get; } = [];

    public Camera? Camera { get; set; }

    /// <summary>The layers the camera draws on the other pages.</summary>
    public int AlwaysDrawn { get; set; }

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

    /// <summary>
    /// Puts every page away, the kept tools too, before the player goes back to the game: they live on hidden (the log still
    /// forwards errors) and come back when this scene opens again.
    /// </summary>
    public void HideAll()
    {
        foreach (var page in Pages)
            foreach (var node in page.Nodes()) node?.SetActive(false);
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
        if (Camera is not null) Camera.CullingMask = Pages[index].ShowsRooms ? Layers.All : AlwaysDrawn;
    }
}
