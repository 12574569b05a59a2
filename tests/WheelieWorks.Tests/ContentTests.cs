/*
 * Compares the bundles in StreamingAssets with the plan BundlePacker makes from the current
 * documents: first the bundle names, then the entries of each archive, then the text of each
 * entry.
 */
using System.IO.Compression;
using WheelieWorks.Content.Bundles;

namespace WheelieWorks.Tests;

public class ContentTests
{
    [Fact]
    public void Committed_bundles_match_the_documents_they_are_packed_from()
    {
        var assets = TestRepo.Assets;
        var plan = BundlePacker.Plan(assets);
        // Both sides are compared in sequence, so the names are put in ordinal order; a bundle
        // file that the plan does not know fails as well as a missing one.
        var packed = Directory.GetFiles(Path.Combine(assets, "StreamingAssets"), "*" + BundlePacker.Extension)
            .Select(f => Path.GetFileName(f)[..^BundlePacker.Extension.Length]).Order(StringComparer.Ordinal);
        Assert.Equal(plan.Keys, packed);
        foreach (var (bundle, entries) in plan)
        {
            using var zip = ZipFile.OpenRead(Path.Combine(assets, "StreamingAssets", bundle + BundlePacker.Extension));
            Assert.Equal(entries.Keys, zip.Entries.Select(e => e.FullName).Order(StringComparer.Ordinal));
            foreach (var (entry, source) in entries)
            {
                using var reader = new StreamReader(zip.GetEntry(entry)!.Open());
                Assert.True(reader.ReadToEnd() == File.ReadAllText(source), $"{bundle}{BundlePacker.Extension} is stale: run dotnet run --project tools/Content");
            }
        }
    }
}
