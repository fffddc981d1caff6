using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Tumblekeep.Engine.Content;

/// <summary>A parsed YAML file: a mapping of asset names to assets.</summary>
public sealed partial class DataFile
{
    public DataFile(string path, string text)
    {
        Path = path;
        var parser = new Opening(new Parser(new StringReader(text)));
        try
        {
            var stream = new YamlStream();
            stream.Load(parser);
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
            SyntaxFault = parser.Unclosed is { } open
                ? $"{path}:{open.Line}: this bracket is never closed"
                : $"{path}:1: not valid YAML ({exception.Message})";
        }

        if (SyntaxFault != null) LostNames = [.. TopLevelKey().Matches(text).Select(match => match.Groups[1].Value)];
    }

    public string Path { get; }

    internal YamlMappingNode Entries { get; } = [];
    internal string? SyntaxFault { get; }

    /// <summary>The names that a file which cannot be read seems to define, as far as its unindented keys tell.</summary>
    internal IReadOnlyList<string> LostNames { get; } = [];

    /// <summary>A parser that knows where the innermost bracket still open began.</summary>
    private sealed class Opening(IParser parser) : IParser
    {
        private readonly Stack<(bool Bracket, Mark Start)> open = [];

        public ParsingEvent? Current => parser.Current;

        public Mark? Unclosed =>
            open.Where(collection => collection.Bracket).Select(collection => (Mark?)collection.Start).FirstOrDefault();

        public bool MoveNext()
        {
            if (!parser.MoveNext()) return false;
            var bracket = Current is SequenceStart { Style: SequenceStyle.Flow } or MappingStart { Style: MappingStyle.Flow };
            if (Current is SequenceStart or MappingStart) open.Push((bracket, Current.Start));
            else if (Current is SequenceEnd or MappingEnd) open.Pop();
            return true;
        }
    }

    [GeneratedRegex(@"^([\w-]+)[ \t]*:", RegexOptions.Multiline)]
    private static partial Regex TopLevelKey();
}
