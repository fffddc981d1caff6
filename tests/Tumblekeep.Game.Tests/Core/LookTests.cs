/*
 * Holds Look to its two steps. Look.Arrange runs inside the delegate given to Play.From, and
 * Look.Open then leads the running game to the window that shows the named asset: the campaign map
 * for a level, the detail popup for a hero. A name that fits neither, or a first-time level, makes
 * Arrange throw an ArgumentException.
 */
namespace Tumblekeep.Game.Tests.Core;

public sealed class LookTests
{
    [Fact]
    public void A_level_opens_on_its_map_as_the_next_to_play()
    {
        using var game = Play.From(() => Look.Arrange("DewdropDell"));
        Look.Open("DewdropDell");
        game.Until(WindowId.CampaignMap);
        var nodes = game.World.FindAll<AbstractNode>();
        // The level's own node is the third, so the two before it must count as complete and the
        // one after it must stay locked.
        Assert.Equal("Complete Complete Active Locked", string.Join(' ', nodes.Take(4).Select(node => node.state)));
        Assert.Equal("Node [1,2]", nodes[2].Node.Name);
        Assert.True(Assets.Get<AbstractLevel>("DewdropDell").requisites.All(requisite => requisite.IsAffordable));
    }

    [Fact]
    public void A_hero_opens_on_its_sheet_even_before_any_summon_gives_it()
    {
        using var game = Play.From(() =>
        {
            // Left out of every pool, Holm stands for a hero just written.
            foreach (var kind in VEXManager.Instance.summonManager.summonBehaviours.OfType<SequentialSummonBehaviour>())
                kind.randomSummonPool.RemoveAll(pattern => pattern.dice.name == "Holm");
            Look.Arrange("Holm");
        });
        Look.Open("Holm");
        game.Until(WindowId.CharacterDetailPopup);
        var holm = Assets.Get<Dice>("Holm");
        Assert.Contains(holm.GetDisplayName(), game.Texts());
        Assert.Equal(holm.stats.startingTierAt, Savegame.Current.PoolDices.Single(owned => owned.dice == holm).tier);
    }

    [Theory]
    [InlineData("Nobody", "no level or hero")]
    [InlineData("LanternRoad", "first-time level")]
    public void A_name_that_cannot_be_looked_at_is_refused(string name, string reason)
    {
        using var world = new TestWorld();
        // No Play starts the game here, so the manager is initialised by hand and stepped until
        // ready before Arrange is called.
        VEXManager.Instance.Init();
        world.StepUntil(() => VEXManager.isReady);
        Assert.Contains(reason, Assert.Throws<ArgumentException>(() => Look.Arrange(name)).Message);
    }
}
