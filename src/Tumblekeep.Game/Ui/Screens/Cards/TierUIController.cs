namespace Tumblekeep.Game.Ui;

/// <summary>A star for each of a hero's tiers.</summary>
public sealed class TierUIController : Component
{
    public Template starTemplate = null!;
    public Template emptyStarTemplate = null!;
    public Node starContent = null!;

    /// <summary>Adds an empty star for each tier still to reach.</summary>
    public bool showMaxTier;

    public void UpdateUI(DiceLevels hero)
    {
        starContent.DestroyChildren();
        var stars = showMaxTier ? Math.Max(hero.tier, hero.dice.stats.maximumTier) : hero.tier;
        for (var star = 0; star < stars; star++)
            (star < hero.tier ? starTemplate : emptyStarTemplate).Instantiate(starContent);
    }
}
