using System.Reflection;

namespace Tumblekeep.Templates;

/// <summary>What a host needs to start the game.</summary>
public static class TumblekeepContent
{
    public const string FirstScene = "InitScene";

    /// <exception cref="ContentException">A file cannot be read.</exception>
    public static GameContent Load(string sourceFolder, string bakedFolder) =>
        GameContent.Load(sourceFolder, bakedFolder, Assembly.Load("Tumblekeep.Game"), typeof(TumblekeepContent).Assembly);
}
