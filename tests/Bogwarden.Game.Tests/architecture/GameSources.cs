namespace Tadwick.Bogwarden.Tests;

/// <summary>The game project's source files, read from the repository the tests were built from.</summary>
public static class GameSources
{
    /// <summary>Each file's path inside the game project (with '/' between folders) and its text.</summary>
    public static IEnumerable<(string path, string source)> All()
    {
        string root = Path.Combine(RepositoryRoot(), "src", "Bogwarden.Game");
        foreach (string file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (path.StartsWith("bin/", StringComparison.Ordinal) || path.StartsWith("obj/", StringComparison.Ordinal)) continue;
            yield return (path, File.ReadAllText(file));
        }
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Bogwarden.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Bogwarden.slnx not found above " + AppContext.BaseDirectory);
    }
}
