using System.Runtime.InteropServices;

namespace Quillo.Desktop;

/// <summary>
/// Hands the native memory that the renderer and the picture painter have freed back to the system, a second after each scene
/// comes in. Building a scene and compiling its drawing programs free tens of megabytes that the C allocator would otherwise keep
/// for itself. It runs on a pool thread, so that no frame waits for it; where the C library lacks the call, it stops asking.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>About a second: the new scene's first frames, which compile its drawing programs, are done by then.</summary>
    private const int SettleFrames = 60;

    private static int s_framesToTrim = -1;
    private static int s_trimming;
    private static bool s_unavailable = !OperatingSystem.IsLinux();
    private static bool s_installed;

    public static void Install()
    {
        if (s_installed) return;
        s_installed = true;
        Scenes.Loaded += _ => s_framesToTrim = SettleFrames;
    }

    /// <summary>Called once a frame.</summary>
    public static void Frame()
    {
        if (s_framesToTrim < 0 || --s_framesToTrim > 0) return;
        s_framesToTrim = -1;
        if (s_unavailable || Interlocked.Exchange(ref s_trimming, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ => Trim(), null);
    }

    private static void Trim()
    {
        try
        {
            MallocTrim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            s_unavailable = true;
            Log.Info($"The C library cannot hand freed memory back ({error.Message}); it stays with the process.");
        }
        finally
        {
            Volatile.Write(ref s_trimming, 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
