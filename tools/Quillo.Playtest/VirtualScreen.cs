using System.Diagnostics;

namespace Quillo.Playtest;

/// <summary>Starts a virtual X screen for this process when there is no display, and stops it at exit.</summary>
public static partial class VirtualScreen
{
    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Signal(int pid, int signal);

    private const int SIGTERM = 15;

    private static Process? s_server;

    public static void EnsureDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return;
        if (s_server is not null) return;
        for (int display = 90; display < 140; display++)
        {
            if (InUse(display)) continue;
            Process? server;
            try
            {
                server = Process.Start(new ProcessStartInfo("Xvfb", $":{display} -screen 0 1280x1024x24 -nolisten tcp")
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                    UseShellExecute = false,
                });
            }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new InvalidOperationException("There is no display, and no Xvfb to make one: install the xvfb package.");
            }
            if (server is null) continue;
            for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{display}") && !server.HasExited; i++) Thread.Sleep(20);
            if (server.HasExited) continue;
            s_server = server;
            // Native libraries read the C environment, which .NET's own copy does not reach.
            Environment.SetEnvironmentVariable("DISPLAY", $":{display}");
            _ = SetEnv("DISPLAY", $":{display}", 1);
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            return;
        }
        throw new InvalidOperationException("No virtual screen could be started.");
    }

    public static void Stop()
    {
        if (s_server is { HasExited: false } server)
        {
            // Asked to end, the server takes its lock file with it; killed, it would leave the lock and use up the display numbers.
            _ = Signal(server.Id, SIGTERM);
            if (!server.WaitForExit(2000)) server.Kill();
        }
        s_server = null;
    }

    // A display is taken while its lock names a live process; a lock left by a server that died is the server's own to clear.
    private static bool InUse(int display)
    {
        string lockFile = $"/tmp/.X{display}-lock";
        if (!File.Exists(lockFile)) return false;
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || Signal(pid, 0) == 0 || System.Runtime.InteropServices.Marshal.GetLastPInvokeError() != 3;
        }
        catch (IOException)
        {
            return true;
        }
    }
}
