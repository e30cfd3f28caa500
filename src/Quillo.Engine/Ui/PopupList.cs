namespace Quillo.Engine.Ui;

/// <summary>
/// A choice of one text from a list: its button shows the value, and a tap opens the list below it, where a tap on an entry picks
/// it and closes the list. Only a pick raises <see cref="Picked"/>; setting <see cref="Value"/> in code does not.
/// </summary>
public sealed class PopupList : UiBehaviour
{
    private string _value = "";

    public List<string> Items { get; } = [];

    public string Value
    {
        get => _value;
        set
        {
            _value = value ?? "";
            if (ValueLabel is { } label) label.Text = _value;
        }
    }

    /// <summary>Shows the value.</summary>
    public Label? ValueLabel { get; set; }

    /// <summary>Shown while the list is open; its <see cref="Button"/> children are the entries, in the order of <see cref="Items"/>.</summary>
    public Node? List { get; set; }

    public event Action<string>? Picked;

    public bool IsOpen => List is { ActiveSelf: true };

    protected override void Start()
    {
        Value = _value;
        if (List is not { } list) return;
        list.SetActive(false);
        int index = 0;
        foreach (var child in list.Children)
        {
            if (child.Node.GetComponent<Button>() is not { } entry || index >= Items.Count) continue;
            string item = Items[index++];
            entry.Clicked += () => Pick(item);
        }
    }

    public void Toggle() => List?.SetActive(!IsOpen);

    public void Pick(string item)
    {
        List?.SetActive(false);
        Value = item;
        Picked?.Invoke(item);
    }
}
