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

    /// <summary>Bytes from which a block is worth pages of its own.</summary>
    private const nuint MappedOnItsOwn = 64 << 10;
    private const int ReadWrite = 0x1 | 0x2;
    private const int PrivateAnonymous = 0x02 | 0x20;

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

    /// <summary>
    /// Zeroed memory of its own for a large block that lives a moment: the C library would keep such a block once it
    /// was freed, and raise the size from which it maps blocks on their own, so that every one after it was kept too.
    /// </summary>
    /// <param name="mapped">Whether the block has pages of its own, for <see cref="Free"/>.</param>
    internal static unsafe void* Zeroed(nuint bytes, out bool mapped)
    {
        mapped = false;
        if (bytes >= MappedOnItsOwn && !unsupported)
        {
            try
            {
                var block = mmap(0, bytes, ReadWrite, PrivateAnonymous, -1, 0);
                if (block != -1)
                {
                    mapped = true;
                    return (void*)block;
                }
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                unsupported = true;
            }
        }
        return NativeMemory.AllocZeroed(Math.Max(bytes, 1));
    }

    /// <summary>Frees what <see cref="Zeroed"/> gave, of the same size.</summary>
    internal static unsafe void Free(void* block, nuint bytes, bool mapped)
    {
        if (mapped)
            _ = munmap((nint)block, bytes);
        else
            NativeMemory.Free(block);
    }

    /// <summary>
    /// Gives back the pages of a block from <see cref="Zeroed"/> that lie wholly past its first
    /// <paramref name="kept"/> bytes, where it has pages of its own; returns the size to free it with.
    /// </summary>
    internal static unsafe nuint Shorten(void* block, nuint bytes, nuint kept, bool mapped)
    {
        var page = (nuint)Environment.SystemPageSize;
        var whole = (kept + page - 1) / page * page;
        if (!mapped || whole >= bytes)
            return bytes;
        _ = munmap((nint)block + (nint)whole, bytes - whole);
        return whole;
    }

    [DllImport("libc.so.6")]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc.so.6")]
    private static extern nint mmap(nint address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc.so.6")]
    private static extern int munmap(nint address, nuint length);

    [DllImport("libc.so.6")]
    private static extern int mallopt(int parameter, int value);
}
