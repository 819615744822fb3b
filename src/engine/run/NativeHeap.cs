using System.Runtime.InteropServices;

namespace Wimo.Engine;

/// <summary>
/// The C library keeps the memory that native code frees, ready to hand out again; after a screen has gone most of it
/// waits in vain.
/// </summary>
public static class NativeHeap
{
    // mallopt's settings: the most pools for threads to spread over, and the size from which a block is mapped alone.
    private const int MostPools = -8;
    private const int OwnMappingFrom = -3;

    private static int trimming;
    private static bool unsupported = !OperatingSystem.IsLinux();

    /// <summary>
    /// Has the threads share two pools, and maps each block of 256 KB or more on its own, so that it goes back to the
    /// system when freed. By default each thread that finds a pool busy gets one of its own, up to eight per core, and
    /// the size from which blocks are mapped grows to the largest one freed, up to 32 MB: the pictures and buffers that
    /// a screen frees then stay in the pools, scattered among what is still in use.
    /// </summary>
    public static void Settle()
    {
        if (unsupported)
            return;
        try
        {
            _ = mallopt(MostPools, 2);
            _ = mallopt(OwnMappingFrom, 256 << 10);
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
