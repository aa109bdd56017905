namespace Grayburg.Tests;

/// <summary>The checkout the tests run from, for the tests that read the game's own files.</summary>
static class Repository
{
    public static string Root { get; } = Find();

    static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Grayburg.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("Grayburg.sln not found above the test output");
    }
}
