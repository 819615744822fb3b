using System.Runtime.InteropServices;

namespace Wimo.Playtest;

/// <summary>Where the resident memory of this process goes, in megabytes, as far as each kind can be told apart.</summary>
internal static class MemoryByKind
{
    private const double Megabyte = 1 << 20;
    private const double KilobytesPerMegabyte = 1024;

    /// <summary>The address space that the C library reserves for each heap of a pool other than the main one.</summary>
    private const ulong PoolHeap = 64 << 20;

    public static object Measure(World world, DesktopWindow window)
    {
        var gc = GC.GetGCMemoryInfo();
        var (code, compiled, heapResident) = Mapped();
        var heap = NativeHeap(heapResident);
        return new
        {
            rss_mb = Status("VmRSS"),
            peak_rss_mb = Status("VmHWM"),
            pictures_cpu_mb = Round(world.Renderer.RasterBytes),
            pictures_gl_mb = Round(window.TextureBytes),
            sounds_mb = Round(SoundLibrary.Shipped.SampleBytes),
            managed_heap_mb = Round(gc.HeapSizeBytes),
            managed_fragmented_mb = Round(gc.FragmentedBytes),
            managed_committed_mb = Round(gc.TotalCommittedBytes),
            native_in_use_mb = heap?.InUse,
            native_kept_mb = heap?.Kept,
            native_kept_resident_mb = heap?.KeptResident,
            mapped_code_mb = code,
            compiled_code_mb = compiled,
        };
    }

    private static double Round(long bytes) => Math.Round(bytes / Megabyte, 1);

    private static double Status(string field) =>
        Math.Round(
            File.ReadLines("/proc/self/status")
                .Where(line => line.StartsWith(field + ":", StringComparison.Ordinal))
                .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]))
                .First() / KilobytesPerMegabyte,
            1
        );

    /// <summary>
    /// File-backed mappings of programs and libraries, the code that the runtime compiled, and what is resident of
    /// the C library's own heaps: the main one, and those of its other pools, each 64 MB of address space of which the
    /// part in use is readable and the rest reserved.
    /// </summary>
    private static (double Code, double Compiled, long HeapResident) Mapped()
    {
        long code = 0,
            compiled = 0,
            heaps = 0,
            pending = 0;
        var kind = 0;
        ulong pendingEnd = 0;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                var path = fields.Length > 5 ? fields[5] : "";
                var range = fields[0].Split('-');
                var (start, end) = (Convert.ToUInt64(range[0], 16), Convert.ToUInt64(range[1], 16));
                // A pool's heap whose readable part ends where its reserved part starts, at the 64 MB boundary.
                if (pending > 0 && fields[1] == "---p" && path == "" && start == pendingEnd && end % PoolHeap == 0)
                    heaps += pending;
                pending = 0;
                kind =
                    path == "[heap]" ? 3
                    : path == "" && fields[1] == "rw-p" && start % PoolHeap == 0 && end - start <= PoolHeap ? 4
                    : path.Contains("doublemapper", StringComparison.Ordinal) || (path == "" && fields[1].Contains('x'))
                        ? 2
                    : path.StartsWith('/') && (fields[1].Contains('x') || IsLibrary(path)) ? 1
                    : 0;
                if (kind == 4 && end - start == PoolHeap)
                    kind = 3;
                pendingEnd = end;
            }
            else if (fields is ["Rss:", var kilobytes, ..] && kind != 0)
            {
                var bytes = long.Parse(kilobytes) * 1024;
                switch (kind)
                {
                    case 1:
                        code += bytes;
                        break;
                    case 2:
                        compiled += bytes;
                        break;
                    case 3:
                        heaps += bytes;
                        break;
                    default:
                        pending = bytes;
                        break;
                }
            }
        }
        return (Round(code), Round(compiled), heaps);
    }

    private static bool IsLibrary(string path) =>
        path.EndsWith(".dll", StringComparison.Ordinal) || path.Contains(".so", StringComparison.Ordinal);

    /// <summary>
    /// What malloc has handed out, and what it has been given back but keeps; null without glibc. Of what it keeps,
    /// the pages that a trim has handed back to the system still count as kept: resident is only what its heaps hold
    /// beyond what is in use in them (an estimate: pages handed out and never touched count against it).
    /// </summary>
    private static (double InUse, double Kept, double KeptResident)? NativeHeap(long heapResident)
    {
        try
        {
            var info = mallinfo2();
            return (
                Round((long)(info.uordblks + info.hblkhd)),
                Round((long)info.fordblks),
                Round(Math.Max(0, heapResident - (long)info.uordblks))
            );
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc.so.6")]
    private static extern MallInfo2 mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena;
        public nuint ordblks;
        public nuint smblks;
        public nuint hblks;
        public nuint hblkhd;
        public nuint usmblks;
        public nuint fsmblks;
        public nuint uordblks;
        public nuint fordblks;
        public nuint keepcost;
    }
}
