namespace Wayfarer.Testing;

/// <summary>Finds files of the checkout that the tests were built from.</summary>
public static class Repository
{
    private static readonly string Root = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    private static string FindRoot(DirectoryInfo folder) => File.Exists(Path.Combine(folder.FullName, "Wayfarer.slnx"))
        ? folder.FullName
        : FindRoot(folder.Parent ?? throw new InvalidOperationException("The tests must run inside the checkout."));
}
