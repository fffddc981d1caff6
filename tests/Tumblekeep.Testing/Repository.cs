using System.Reflection;
using Tumblekeep.Templates;

namespace Tumblekeep.Testing;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    private static readonly Lazy<GameContent> Loaded =
        new(() => TumblekeepContent.Load(Path.Combine(Root, "content"), Path.Combine(Root, "artifacts", "baked")));

    public static string Root =>
        typeof(Repository).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "RepositoryRoot").Value!;

    /// <summary>The game's real content.</summary>
    public static GameContent Content => Loaded.Value;

    /// <summary>Where another project is built to, in the configuration that is running.</summary>
    public static string OutputOf(string project) =>
        Path.Combine(Root, "artifacts", "bin", project, new DirectoryInfo(AppContext.BaseDirectory).Name);
}
