namespace Tumblekeep.Engine.Content;

/// <summary>
/// A field whose key every file must write, even when it holds nothing (<c>[]</c> for a list, <c>null</c> for one asset): left
/// out, it is more likely forgotten than meant, and the loader refuses it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StatedAttribute : Attribute;
