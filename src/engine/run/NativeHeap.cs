using System.Runtime.InteropServices;

namespace Wimo.Engine;

/// <summary>
/// The C library keeps the memory that native code frees, ready to hand out again; after a screen has gone most of it
/// waits in vain.
/// </summary>
public static class NativeHeap
{
    /// <summary>mallopt's setting for the most pools that threads may spread their allocations over.</summary>
    private const int MostPools = -8;

    private static int trimming;
    private static bool unsupported = !OperatingSystem.IsLinux();

    /// <summary>
    /// Has the threads share two pools. By default each thread that finds a pool busy gets one of its own, up to eight
    /// per core, and each pool keeps what was freed in it. The size from which blocks are mapped on their own is left to
    /// grow as it does: fixed at 256 KB, the screen-sized buffers of every frame were mapped and unmapped each time.
    /// </summary>
    public static void Settle()
    {
        if (unsupported)
            return;
        try
        {
            _ = mallopt(MostPools, 2);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            unsupported = true;
        }
    }

    /// <summary>Gives what is free back to the system, on another thread, where the C library can.</summary>
    internal static void GiveBack()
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

    [DllImport("libc.so.6")]
    private static extern int mallopt(int parameter, int value);
}
