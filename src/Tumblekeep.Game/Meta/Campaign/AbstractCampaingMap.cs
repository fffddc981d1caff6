namespace Tumblekeep.Game.Meta;

/// <summary>A map of the campaign and its levels, in the order they are played.</summary>
public abstract partial class AbstractCampaingMap : DataAsset
{
    /// <summary>The name shown to the player.</summary>
    public string title = "";
    public AbstractLevelNode[] mapNodes = [];
    public Sprite? background;
}

public sealed class StandardCampaignMap : AbstractCampaingMap;
