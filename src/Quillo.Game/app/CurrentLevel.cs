using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>A label that shows her level, read when it starts.</summary>
public sealed class CurrentLevel : Component
{
    public int current_level { get; set; }

    protected override void Start()
    {
        current_level = GetCurrentLevel();
        if (GetComponent<Label>() is { } label) label.Text = current_level.ToString(CultureInfo.InvariantCulture);
    }

    public static int GetCurrentLevel() => DALPetExp.GetCurrentLevel();
}
