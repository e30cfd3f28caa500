using System.Globalization;

namespace Quillo.Game.App;

/// <summary>Puts a photo into the player's gallery under a "Screenshot-" title, with a toast that says whether it went in.</summary>
public static class ScreenshotGallery
{
    public const string FAILED_TERM = "gallery_failed";

    /// <summary>The title of a photo taken now: "hh" is the hour on a 12-hour clock, as the titles have always had it.</summary>
    public static string Title() => "Screenshot-" + Clock.Now.ToString("yy-MM-dd-hh-mm-ss", CultureInfo.InvariantCulture);

    /// <returns>Where it went, or null when it could not be saved.</returns>
    public static string? SaveImageToGalalry(Texture image)
    {
        string title = Title();
        string? path = Devices.Gallery.Save(image, title);
        // A picture that could not be written is not reported as saved.
        if (path is null)
        {
            Log.Warning($"The photo \"{title}\" could not go into the gallery.");
            Devices.Toast.Show(Localization.Get(FAILED_TERM));
            return null;
        }
        Log.Info($"The photo went into the gallery: {path}");
        Devices.Toast.Show(title + " saved to gallery");
        return path;
    }
}
