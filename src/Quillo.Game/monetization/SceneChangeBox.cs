using Quillo.Game.App;

namespace Quillo.Game.Monetization;

/// <summary>The sibling apps a room object may promote, each with its own store identifier in the settings.</summary>
public enum PromoTarget
{
    App0,
    App1,
    App2,
    App3,
    App4,
}

/// <summary>A room object whose tap opens the store page of one sibling app.</summary>
public sealed class SceneChangeBox : Component
{
    /// <summary>The settings that hold the five apps' store identifiers, by <see cref="PromoTarget"/>.</summary>
    public static readonly string[] PromoSettings = ["PromoApp0", "PromoApp1", "PromoApp2", "PromoApp3", "PromoApp4"];

    public PromoTarget _current_url { get; set; } = PromoTarget.App3;

    private TapRule _tap;

    public Vector3 _begin_point => _tap._begin_point;

    /// <summary>The identifier a value selects; a value outside the five selects that of the fourth.</summary>
    public static string PackageOf(PromoTarget target)
    {
        int index = (int)target is >= 0 and <= 4 ? (int)target : (int)PromoTarget.App3;
        return Platform.Setting(PromoSettings[index]);
    }

    protected override void Update()
    {
        if (_tap.Read() is not { } point || !TapRule.Hits(point, Node, "GUI2D", 50)) return;
        OpenGooglePlay();
    }

    private void OpenGooglePlay() => UIGameShow.OpenGooglePlay(PackageOf(_current_url));
}
