namespace Tumblekeep.Engine.Content;

/// <summary>Something a designer tunes. Its public fields are filled from YAML, and other data refers to it by name.</summary>
public abstract class DataAsset
{
    /// <summary>The asset's key in its file. One written inline is named after where it stands.</summary>
    public string name = "";

    public override string ToString() => name.Length > 0 ? name : GetType().Name;

    /// <summary>Reports what is wrong with this asset, once all content is loaded; the loader adds the file and line.</summary>
    protected virtual void Validate(Action<string> fault) { }

    internal void Check(Action<string> fault) => Validate(fault);
}
