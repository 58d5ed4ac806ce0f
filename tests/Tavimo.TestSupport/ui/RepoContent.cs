namespace Tavimo.Tests.ui;

/// <summary>The repository's content folder, found by walking up from the test output to Tavimo.sln.</summary>
internal static class RepoContent
{
    public static string Root { get; } = Find();

    public static string File(string relative) => Path.Combine(Root, "content", relative);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (System.IO.File.Exists(Path.Combine(dir.FullName, "Tavimo.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("Tavimo.sln not found above " + AppContext.BaseDirectory);
    }
}
