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
            // The parser names where the mapping or the text around a tab began, which may be far above the tab.
            var tab = TabFrom(text, (int)exception.Start.Line);
            SyntaxFault = tab > 0 && (exception.Message.Contains("tab", StringComparison.Ordinal) || tab <= exception.End.Line)
                ? Tab(path, tab)
                : $"{path}:{exception.Start.Line}: {exception.Message}";
        }
        catch (InvalidOperationException exception)
        {
            // The parser throws this, without a position, for a bracket that is never closed, and for some tabs inside one.
            var open = parser.Unclosed;
            SyntaxFault = TabFrom(text, open is { } bracket ? (int)bracket.Line : 1) is > 0 and var tab ? Tab(path, tab)
                : open is { } unclosed ? $"{path}:{unclosed.Line}: this bracket is never closed"
                : $"{path}:1: not valid YAML ({exception.Message})";
        }

        if (SyntaxFault != null) LostNames = [.. TopLevelKey().Matches(text).Select(match => match.Groups[1].Value)];
    }

    public string Path { get; }

    private static string Tab(string path, int line) => $"{path}:{line}: a tab indents this line, and YAML indents with spaces only";

    /// <summary>The first line, from the one given on, whose indentation holds a tab, which the parser refuses; 0 if none does.</summary>
    private static int TabFrom(string text, int line)
    {
        var lines = text.Split('\n');
        for (var index = line - 1; index < lines.Length; index++)
            if (lines[index].TrimStart(' ').StartsWith('\t')) return index + 1;
        return 0;
    }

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
