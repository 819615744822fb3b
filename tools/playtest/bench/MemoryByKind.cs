using System.Runtime.InteropServices;

namespace Wimo.Playtest;

/// <summary>Where the resident memory of this process goes, in megabytes, as far as each kind can be told apart.</summary>
internal static class MemoryByKind
{
    private const double Megabyte = 1 << 20;
    private const double KilobytesPerMegabyte = 1024;

    public static object Measure(World world, DesktopWindow window)
    {
        var gc = GC.GetGCMemoryInfo();
        var heap = NativeHeap();
        var (code, compiled) = Mapped();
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

    /// <summary>File-backed mappings of programs and libraries, and the code that the runtime compiled.</summary>
    private static (double Code, double Compiled) Mapped()
    {
        long code = 0,
            compiled = 0;
        var kind = 0;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                var path = fields.Length > 5 ? fields[5] : "";
                kind =
                    path.Contains("doublemapper", StringComparison.Ordinal) || (path == "" && fields[1].Contains('x'))
                        ? 2
                    : path.StartsWith('/') && (fields[1].Contains('x') || IsLibrary(path)) ? 1
                    : 0;
            }
            else if (fields is ["Rss:", var kilobytes, ..] && kind != 0)
            {
                if (kind == 1)
                    code += long.Parse(kilobytes);
                else
                    compiled += long.Parse(kilobytes);
            }
        }
        return (Math.Round(code / KilobytesPerMegabyte, 1), Math.Round(compiled / KilobytesPerMegabyte, 1));
    }

    private static bool IsLibrary(string path) =>
        path.EndsWith(".dll", StringComparison.Ordinal) || path.Contains(".so", StringComparison.Ordinal);

    /// <summary>What malloc has handed out, and what it has been given back but keeps; null without glibc.</summary>
    private static (double InUse, double Kept)? NativeHeap()
    {
        try
        {
            var info = mallinfo2();
            return (Round((long)(info.uordblks + info.hblkhd)), Round((long)info.fordblks));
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
