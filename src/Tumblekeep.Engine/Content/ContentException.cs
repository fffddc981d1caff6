namespace Tumblekeep.Engine.Content;

/// <summary>Everything that is wrong with the content, one "file:line: what" to a fault.</summary>
public sealed class ContentException(IReadOnlyList<string> faults)
    : Exception("The game's content has faults:\n" + string.Join('\n', faults))
{
    public IReadOnlyList<string> Faults => faults;
}
