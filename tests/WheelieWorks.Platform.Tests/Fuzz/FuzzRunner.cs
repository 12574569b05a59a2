using System.Text;

namespace WheelieWorks.Platform.Tests.Fuzz;

/// <summary>Runs a target on its real files and then on seeded mutations of them, each input on its own
/// thread with a time limit. Input i of a run is seed <c>first + i</c>, so a failure is repeated by its seed.</summary>
public static class FuzzRunner
{
    public static FuzzFigures Run(FuzzTarget target, int first, int count, TimeSpan limit)
    {
        var others = target.Corpus.Select(c => c.Bytes).ToList();
        var failures = new List<string>();
        int rejected = 0;
        var slowest = TimeSpan.Zero;
        // The real files must be taken: a harness that refuses them would only scratch the surface.
        foreach (var (name, bytes) in target.Corpus)
            if (Once(target, name, bytes, limit) is not (true, null) and var (_, error))
                failures.Add($"{target.Name}: the committed file {name} is not taken: {error ?? "refused"}");
        int tried = 0, hung = 0;
        for (int seed = first; seed < first + count; seed++, tried++)
        {
            var (name, bytes) = target.Corpus[new Random(seed).Next(target.Corpus.Count)];
            var mutator = new Mutator(seed);
            var input = target.Binary ? mutator.MutateZip(bytes, others) : mutator.Mutate(bytes, others);
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            var (taken, fault) = Once(target, name, input, limit);
            var took = System.Diagnostics.Stopwatch.GetElapsedTime(start);
            if (took > slowest) slowest = took;
            if (fault is null)
            {
                if (!taken) rejected++;
                continue;
            }
            failures.Add($"{target.Name} seed {seed} (WW_FUZZ_SEED={seed}), from {name}: {fault}\ninput: {Show(input, target.Binary)}");
            if (fault.StartsWith("hung", StringComparison.Ordinal))
            {
                tried++;
                hung++;
                break; // the engine is still busy with it
            }
        }
        return new FuzzFigures(target.Name, tried, rejected, failures.Count - hung, hung, slowest, failures);
    }

    /// <summary>Whether the input was taken, and the fault when it escaped or hung.</summary>
    static (bool Taken, string? Fault) Once(FuzzTarget target, string name, byte[] input, TimeSpan limit)
    {
        bool taken = false;
        Exception? escaped = null;
        var thread = new Thread(() =>
        {
            try
            {
                taken = target.Run(name, input);
            }
            catch (Exception e)
            {
                escaped = e;
            }
        }, 16 << 20) { IsBackground = true };
        thread.Start();
        if (!thread.Join(limit)) return (false, $"hung: no answer in {limit.TotalSeconds} s");
        return escaped is null ? (taken, null) : (false, escaped is FuzzFault ? escaped.Message : escaped.ToString());
    }

    static string Show(byte[] input, bool binary)
    {
        var text = binary ? Convert.ToBase64String(input) : Encoding.UTF8.GetString(input);
        return text.Length <= 20_000 ? text : text[..20_000] + $"... ({text.Length} characters)";
    }
}
