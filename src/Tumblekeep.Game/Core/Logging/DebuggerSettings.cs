namespace DebugTools;

/// <summary>Whether the leveled logger writes at all, and in which colours.</summary>
public sealed class DebuggerSettings : DataAsset
{
    public bool Enabled = true;

    /// <summary>Without this, only development builds log.</summary>
    public bool LogInMasterBuild;

    public Color VerboseColor = Color.White;
    public Color DebugColor = new(0, 1, 1);
    public Color InfoColor = new(0, 1, 0);
    public Color WarningColor = new(1, 235 / 255f, 4 / 255f);
    public Color ErrorColor = Color.Red;
    public Color ExceptionColor = Color.Red;
    public DebuggerProfile? Profile;
}

/// <summary>Which messages are logged, and what stands in front of them.</summary>
public sealed class DebuggerProfile : DataAsset
{
    public LogLevel LogLevel = LogLevel.Verbose;
    public bool OverrideNonColorizedLogWithLevelColor = true;
    public List<AbstractDebuggerPrefix> Prefixes = [];

    /// <summary>Full class names. When there are any, only these classes are heard.</summary>
    public List<string?> TypesAllowed = [];

    public List<string?> TypesExcluded = [];

    public bool TypesAllowedContains(Type type) => ContainsType(TypesAllowed, type);

    public bool TypesExcludedContains(Type type) => ContainsType(TypesExcluded, type);

    private static bool ContainsType(List<string?> list, Type type) => list.Contains(type.FullName);
}
