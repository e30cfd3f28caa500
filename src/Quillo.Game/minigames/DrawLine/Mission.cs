using System.Globalization;
using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>
/// A group of levels on one grid size, on an object named "Mission-" and its number. It reads its number and its grid from the
/// object and the levels beside it when it wakes; the board reads the mission being played from <see cref="wantedMission"/>.
/// </summary>
public sealed class Mission : Component
{
    /// <summary>The mission being played.</summary>
    public static Mission? wantedMission;

    public int ID { get; set; } = -1;
    public bool isLocked { get; set; } = true;
    public Color missionColor { get; set; } = Color.White;
    public string missionTitle { get; set; } = "New Mission";
    public int rowsNumber { get; set; }
    public int colsNumber { get; set; }
    public LevelsManager? levelsManagerComponent { get; set; }

    protected override void Awake()
    {
        int dash = Name.IndexOf('-', StringComparison.Ordinal);
        if (dash >= 0 && int.TryParse(Name.AsSpan(dash + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) ID = id;
        else Log.Error("Invalid Mission Name");
        levelsManagerComponent = GetComponent<LevelsManager>();
        if (levelsManagerComponent is { } levels)
        {
            if (string.IsNullOrEmpty(missionTitle) || missionTitle == "New Mission")
                missionTitle = levels.numberOfRows.ToString(CultureInfo.InvariantCulture) + "x" + levels.numberOfCols.ToString(CultureInfo.InvariantCulture);
            Log.Info("Setting up Mission <b>" + missionTitle + "</b> of ID " + ID.ToString(CultureInfo.InvariantCulture));
            rowsNumber = levels.numberOfRows;
            colsNumber = levels.numberOfCols;
        }
        if (GetComponent<Sprite>() is { } graphic) graphic.Color = missionColor;
        if (Node.Find("Title")?.GetComponent<Label>() is { } title) title.Text = missionTitle;
    }
}
