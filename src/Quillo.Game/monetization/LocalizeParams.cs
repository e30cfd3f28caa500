using Quillo.Engine.Ui;

namespace Quillo.Game.Monetization;

/// <summary>Fills the parameters of a term and shows the text on this node's label, again each time a parameter changes.</summary>
public sealed class LocalizeParams : Component
{
    private readonly Dictionary<string, object> _values = [];

    /// <summary>The term, with parameters written as "{Name}".</summary>
    public string Term { get; set; } = "";

    public void SetParameterValue(string name, object value)
    {
        _values[name] = value;
        Translate();
    }

    protected override void Awake() => Translate();

    private void Translate()
    {
        if (GetComponent<Label>() is not { } label) return;
        label.Text = Localization.Get(Term, [.. _values.Select(p => (p.Key, p.Value))]);
    }
}
