namespace Tumblekeep.Engine.Content;

/// <summary>
/// The word that the content's authors know a kind by, where it differs from its class's name: the loader's faults call an
/// <c>Encounter</c> "a wave".
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class CalledAttribute(string word) : Attribute
{
    public string Word => word;
}
