using System.Text.RegularExpressions;

namespace StickArena.Game.Tests.Content;

/// <summary>
/// One word stays out of the code's names: no type, file, member, local or object name in src and tests is
/// built on it, and comments do not start it with a capital (it would read as a second meaning of it).
/// </summary>
public sealed class NamingTests
{
    // Spelled in two halves here so this file does not trip its own check.
    private static readonly string Word = "P" + "art";
    private static readonly string Other = "P" + "iece";

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "StickArena.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }

    private static IEnumerable<string> SourceFiles()
    {
        var root = RepositoryRoot();
        foreach (var folder in new[] { "src", "tests", "bench" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(root, file);
                if (relative.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                    || relative.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
                yield return file;
            }
        }
    }

    [Fact]
    public void No_name_in_the_code_is_built_on_the_reserved_word()
    {
        var name = new Regex($@"\b[A-Za-z_]*({Word}s?|{Other}s?)[A-Za-z_]*\b");
        var allowed = new Regex("Particle|partial|apart|Depart", RegexOptions.IgnoreCase);
        var found = new List<string>();
        foreach (var file in SourceFiles())
        {
            var fileName = Path.GetFileNameWithoutExtension(file);
            if (name.IsMatch(fileName) && !allowed.IsMatch(fileName)) found.Add(file);
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (var m in name.Matches(lines[i]).Cast<System.Text.RegularExpressions.Match>())
                {
                    if (!allowed.IsMatch(m.Value)) found.Add($"{Path.GetFileName(file)}:{i + 1}: {m.Value}");
                }
            }
        }
        Assert.Empty(found);
    }
}
