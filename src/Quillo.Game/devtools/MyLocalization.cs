using Quillo.Engine.Ui;

namespace Quillo.Game.DevTools;

/// <summary>A label that shows its key's text in the current language, and a list of language names that follows the system's.</summary>
public sealed class MyLocalization : Component
{
    public string _MyKey = "";
    public Label? _Mylable;
    public string _MyLanguage = "";
    public PopupList? _MyPopList;

    /// <summary>The text of a key in the current language; a missing key is reported in the log and gives "".</summary>
    public string GetKeyValue(string key) => Localization.Get(key);

    public void ChangedLabelText()
    {
        Log.Info(GetKeyValue(_MyKey));
        string system = Platform.SystemLanguage;
        Log.Info(system);
        if (_MyPopList is { } list && list.Items.Contains(system)) list.Value = system;
        string text = GetKeyValue(_MyKey);
        if (_Mylable is not null) _Mylable.Text = string.IsNullOrEmpty(text) ? " " : text;
    }
}
