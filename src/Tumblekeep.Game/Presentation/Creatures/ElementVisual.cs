namespace Tumblekeep.Game.Presentation;

/// <summary>How an element looks on creatures, cards and banners.</summary>
public sealed class ElementVisual : DataAsset
{
    public Sprite icon = null!;

    /// <summary>The Keeper wears no icon of this element.</summary>
    public bool disabledIcon;

    public Sprite boxTeamSelection = null!;
    public Sprite boxCharacterDetail = null!;
    public Sprite boxCard = null!;
    public Sprite backgroundCard = null!;
    public Sprite backgroundMotivator = null!;
}
