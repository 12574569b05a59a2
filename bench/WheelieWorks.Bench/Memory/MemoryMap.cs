using System.Globalization;

namespace WheelieWorks.Bench.Memory;

/// <summary>A process's resident memory split by what holds it, read from Linux's /proc/PID/smaps.</summary>
sealed record MemoryMap(long ManagedKb, long NativeHeapKb, long OtherAnonymousKb, long JitCodeKb, long GlLibraryKb, long OtherLibrariesKb, long AssembliesKb)
{
    public long TotalKb => ManagedKb + NativeHeapKb + OtherAnonymousKb + JitCodeKb + GlLibraryKb + OtherLibrariesKb + AssembliesKb;

    /// <summary>glibc gives each thread arena a range of this size, aligned to it.</summary>
    const long ArenaBytes = 64L << 20;

    /// <summary>The GC reserves its whole address range at start; nothing else reserves this much.</summary>
    const long GcReservationBytes = 4L << 30;

    /// <summary>The GC's smallest region: every region starts on a multiple of it.</summary>
    const ulong RegionBytes = 4UL << 20;

    readonly record struct Mapping(ulong Start, ulong End, string Permissions, string Name, long RssKb)
    {
        public bool Anonymous => Name.Length == 0;
        public long Bytes => (long)(End - Start);
    }

    public static MemoryMap Read(int pid) => Parse(File.ReadLines($"/proc/{pid}/smaps"));

    public static MemoryMap Parse(IEnumerable<string> smaps)
    {
        var mappings = Mappings(smaps);
        var gc = GcRange(mappings);
        long managed = 0, heap = 0, anonymous = 0, jit = 0, gl = 0, libraries = 0, assemblies = 0;
        for (int i = 0; i < mappings.Count; i++)
        {
            var m = mappings[i];
            if (m.Anonymous)
            {
                if (i >= gc.Start && i < gc.End) managed += m.RssKb;
                else if (InArena(mappings, i)) heap += m.RssKb;
                else anonymous += m.RssKb;
            }
            else if (m.Name == "[heap]") heap += m.RssKb;
            else if (m.Name.StartsWith('[')) anonymous += m.RssKb; // stack, vdso
            else if (m.Name.Contains("doublemapper", StringComparison.Ordinal)) jit += m.RssKb;
            else if (IsGlLibrary(m.Name)) gl += m.RssKb;
            else if (m.Name.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)) assemblies += m.RssKb;
            else libraries += m.RssKb;
        }
        return new MemoryMap(managed, heap, anonymous, jit, gl, libraries, assemblies);
    }

    /// <summary>Mesa's software rasteriser and the LLVM it compiles shaders with, or any other GL driver.</summary>
    static bool IsGlLibrary(string path)
    {
        string file = Path.GetFileName(path);
        return file.StartsWith("libLLVM", StringComparison.Ordinal) || file.Contains("_dri.so", StringComparison.Ordinal)
            || file.StartsWith("libgallium", StringComparison.Ordinal) || file.StartsWith("libGL", StringComparison.Ordinal)
            || file.StartsWith("libglapi", StringComparison.Ordinal) || file.StartsWith("libEGL", StringComparison.Ordinal)
            || file.StartsWith("libnvidia", StringComparison.Ordinal);
    }

    /// <summary>The mappings, as indices, of the GC's regions: the reservation and the regions committed
    /// out of it on either side, each starting on a region boundary.</summary>
    static (int Start, int End) GcRange(List<Mapping> mappings)
    {
        int biggest = -1;
        for (int i = 0; i < mappings.Count; i++)
            if (mappings[i] is { Anonymous: true, Permissions: "---p" } m && m.Bytes >= GcReservationBytes
                && (biggest < 0 || m.Bytes > mappings[biggest].Bytes))
                biggest = i;
        if (biggest < 0) return (0, 0);
        int start = biggest, end = biggest + 1;
        while (start > 0 && InRegions(mappings[start - 1]) && mappings[start - 1].End == mappings[start].Start) start--;
        while (end < mappings.Count && InRegions(mappings[end]) && mappings[end - 1].End == mappings[end].Start) end++;
        return (start, end);
    }

    /// <summary>A committed region (its start on a region boundary) or a decommitted stretch.</summary>
    static bool InRegions(Mapping m) => m.Anonymous && (m.Permissions == "---p" || (m.Permissions == "rw-p" && m.Start % RegionBytes == 0));

    /// <summary>A thread arena: a readable piece at an arena-aligned address, its unused rest reserved.</summary>
    static bool InArena(List<Mapping> mappings, int i)
    {
        ulong arena = mappings[i].Start & ~(ulong)(ArenaBytes - 1);
        for (int j = i; j >= 0 && mappings[j].Anonymous && mappings[j].Start >= arena; j--)
            if (mappings[j].Start == arena) return mappings[j].Permissions == "rw-p" && mappings[i].End <= arena + (ulong)ArenaBytes;
        return false;
    }

    static List<Mapping> Mappings(IEnumerable<string> smaps)
    {
        var list = new List<Mapping>();
        foreach (var line in smaps)
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal) && list.Count > 0)
            {
                long kb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                list[^1] = list[^1] with { RssKb = kb };
                continue;
            }
            int dash = line.IndexOf('-');
            int space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash || !ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
                continue;
            // address perms offset device inode [name]
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            list.Add(new Mapping(start, end, fields[1], fields.Length > 5 ? fields[5].Trim() : "", 0));
        }
        return list;
    }
}
