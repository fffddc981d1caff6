using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Tumblekeep.Engine.Content;

/// <summary>A parsed YAML file: a mapping of asset names to assets.</summary>
public sealed partial class DataFile
{
    public DataFile(string path, string text)
    {
        Path = path;
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            if (stream.Documents is [{ RootNode: YamlMappingNode mapping }]) Entries = mapping;
            else if (stream.Documents.Count > 0) SyntaxFault = $"{path}:1: expected one mapping of names to assets";
        }
        catch (YamlException exception)
        {
            SyntaxFault = $"{path}:{exception.Start.Line}: {exception.Message}";
        }
        catch (InvalidOperationException exception)
        {
            // The parser throws this, without a position, for a bracket that is never closed.
            SyntaxFault = $"{path}:1: not valid YAML ({exception.Message})";
        }

        if (SyntaxFault != null) LostNames = [.. TopLevelKey().Matches(text).Select(match => match.Groups[1].Value)];
    }

    public string Path { get; }

    internal YamlMappingNode Entries { get; } = [];
    internal string? SyntaxFault { get; }

    /// <summary>The names that a file which cannot be read seems to define, as far as its unindented keys tell.</summary>
    internal IReadOnlyList<string> LostNames { get; } = [];

    [GeneratedRegex(@"^([\w-]+)[ \t]*:", RegexOptions.Multiline)]
    private static partial Regex TopLevelKey();
}
