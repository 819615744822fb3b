using System.Runtime.InteropServices;

namespace Wimo.Engine;

/// <summary>
/// The C library keeps the memory that native code frees, ready to hand out again; after a screen has gone most of it
/// waits in vain.
/// </summary>
internal static class NativeHeap
{
    private static int trimming;
    private static bool unsupported = !OperatingSystem.IsLinux();

    /// <summary>Gives what is free back to the system, on another thread, where the C library can.</summary>
    public static void GiveBack()
    {
        if (unsupported || Interlocked.Exchange(ref trimming, 1) == 1)
            return;
        Task.Run(() =>
        {
            try
            {
                _ = malloc_trim(0);
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                unsupported = true;
            }
            finally
            {
                Volatile.Write(ref trimming, 0);
            }
        });
    }

    [DllImport("libc.so.6")]
    private static extern int malloc_trim(nuint pad);
}
