using System.Text.RegularExpressions;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests;

/// <summary>The engine keeps its libraries behind one folder each, and the game sits on top of the
/// engine, never under it: checked in the sources (the only place folders show) and in the built assemblies.</summary>
public class LayeringTests
{
    /// <summary>A library by its namespace and assembly, and the one folder whose files may name it.</summary>
    public static TheoryData<string, string, string> Libraries => new()
    {
        { "Raylib_cs", "Raylib-cs", "src/WheelieWorks.Platform/Backend/" },
        { "nkast.Aether", "Aether.Physics2D", "src/WheelieWorks.Platform/Physics/" },
    };

    static readonly Lazy<List<(string Path, string Code)>> Sources = new(() =>
        Directory.EnumerateFiles(Path.Combine(TestRepo.Root, "src"), "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(TestRepo.Root, f).Replace('\\', '/'))
            .Where(f => !f.Contains("/bin/") && !f.Contains("/obj/"))
            // comments may name anything
            .Select(f => (f, Regex.Replace(File.ReadAllText(Path.Combine(TestRepo.Root, f)), "//[^\n]*", "")))
            .ToList());

    static bool Names(string code, string ns) => Regex.IsMatch(code, $@"(?<![\w.]){Regex.Escape(ns)}\b");

    static IEnumerable<string> FilesNaming(string ns) => Sources.Value.Where(s => Names(s.Code, ns)).Select(s => s.Path);

    static IEnumerable<string> ReferencedNames(Type inAssembly) => inAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name!);

    [Theory]
    [MemberData(nameof(Libraries))]
    public void A_library_is_named_only_by_the_files_of_its_folder(string ns, string assembly, string home)
    {
        var named = FilesNaming(ns).ToList();
        // the scan must see the library where it belongs, or it proves nothing
        Assert.Contains(named, f => f.StartsWith(home, StringComparison.Ordinal));
        Assert.DoesNotContain(named, f => !f.StartsWith(home, StringComparison.Ordinal));
        // a project-wide using would hand the library to every folder unseen
        var projects = Directory.EnumerateFiles(Path.Combine(TestRepo.Root, "src"), "*.csproj", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(TestRepo.Root, "Directory.Build.*"));
        Assert.DoesNotContain(projects, p => Regex.IsMatch(File.ReadAllText(p), $@"<Using\s+Include=""{Regex.Escape(ns)}\b"));
        Assert.Contains(assembly, ReferencedNames(typeof(Engine)));
        Assert.DoesNotContain(assembly, ReferencedNames(typeof(App)));
    }

    [Fact]
    public void The_engine_knows_nothing_of_the_game()
    {
        Assert.DoesNotContain(FilesNaming("WheelieWorks.Game"), f => f.StartsWith("src/WheelieWorks.Platform/", StringComparison.Ordinal));
        Assert.Contains(typeof(Engine).Assembly.GetName().Name, ReferencedNames(typeof(App)));
        Assert.DoesNotContain(typeof(App).Assembly.GetName().Name, ReferencedNames(typeof(Engine)));
    }
}
