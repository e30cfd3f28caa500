using System.Diagnostics;
using System.Text;

namespace Quillo.Desktop.Services;

/// <summary>Pictures go to a "Quillo" folder in the player's pictures folder as PNGs, each under a new name.</summary>
public sealed class DesktopGallery(string picturesFolder, Action<string> warn) : IGallery
{
    public const string SubFolder = "Quillo";

    // Longest name before the number and ".png", in characters, well inside the 255 bytes a Linux file name may hold.
    private const int MaxNameLength = 80;

    public string Folder { get; } = Path.Combine(picturesFolder, SubFolder);

    public string? Save(Texture picture, string title)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            byte[] png = picture.EncodePng();
            string name = SafeName(title);
            for (int n = 1; n < 10_000; n++)
            {
                string path = Path.Combine(Folder, n == 1 ? $"{name}.png" : $"{name} ({n}).png");
                if (File.Exists(path)) continue;
                try
                {
                    // CreateNew fails rather than replace a file that appeared since the check.
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                    file.Write(png);
                    return path;
                }
                catch (IOException) when (File.Exists(path))
                {
                }
            }
            warn($"No free name for \"{name}\" in {Folder}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"The picture could not be saved in {Folder}: {e.Message}");
        }
        return null;
    }

    /// <summary>A file name from a title: no folder separators, control or reserved characters, leading dots or "..".</summary>
    public static string SafeName(string? title)
    {
        var name = new StringBuilder();
        foreach (char c in (title ?? "").Normalize(NormalizationForm.FormC))
        {
            bool bad = char.IsControl(c) || c is '/' or '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|';
            name.Append(bad ? '-' : char.IsWhiteSpace(c) ? ' ' : c);
        }
        string result = name.ToString().Trim().TrimStart('.', '-', ' ').TrimEnd('.', ' ');
        while (result.Contains("  ", StringComparison.Ordinal)) result = result.Replace("  ", " ", StringComparison.Ordinal);
        if (result.Length > MaxNameLength)
        {
            int cut = MaxNameLength;
            if (char.IsHighSurrogate(result[cut - 1])) cut--;
            result = result[..cut].TrimEnd('.', ' ');
        }
        return result.Length == 0 ? "Picture" : result;
    }

    /// <summary>The desktop's pictures folder, else ~/Pictures.</summary>
    public static string PicturesFolder()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string fallback = Path.Combine(home, "Pictures");
        try
        {
            var start = new ProcessStartInfo("xdg-user-dir") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("PICTURES");
            using var process = Process.Start(start);
            if (process is null) return fallback;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return fallback;
            }
            string answer = output.GetAwaiter().GetResult().Trim();
            // It answers with the home folder itself when no pictures folder is set.
            return process.ExitCode == 0 && Path.IsPathFullyQualified(answer) && Path.GetFullPath(answer).TrimEnd('/') != home.TrimEnd('/')
                ? answer
                : fallback;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return fallback;
        }
    }
}
