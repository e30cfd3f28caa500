namespace Quillo.Desktop.Sdk;

/// <summary>
/// Installs the desktop's offline stand-ins for the ad network and the analytics service. The host calls <see cref="Install"/> once, after
/// the data folder and settings are set and before the first scene boots; and while <see cref="ScreenHold.IsHeld"/>, it calls
/// <see cref="ScreenHold.Frame"/> in place of <see cref="Runtime.Frame"/>, so that a full-screen ad gets the frames, input and picture.
/// The setting "Ads": "off" makes the ad network serve nothing.
/// </summary>
public static class DesktopSdks
{
    public static SampleAdNetwork? Ads { get; private set; }

    public static JsonLinesAnalytics? Analytics { get; private set; }

    public static void Install()
    {
        var pump = FramePump.Create();
        bool serving = !string.Equals(Platform.Setting("Ads", "on"), "off", StringComparison.OrdinalIgnoreCase);
        global::Quillo.Engine.Sdk.Ads = Ads = new SampleAdNetwork(pump, serving);
        global::Quillo.Engine.Sdk.Analytics = Analytics = new JsonLinesAnalytics(Platform.DataPath(JsonLinesAnalytics.FileName), pump);
    }
}
