/*
 * Drives the campaign map through taps and compares what it shows with the savegame, the campaign
 * settings and NodeRoom. Tests either use OnTheMap, which builds two maps of three levels behind
 * map 0 and sets the number of wins, or set up the campaign themselves before opening the map. Map
 * and LevelNode supply levels with fixed rewards and positions, so expected amounts and
 * coordinates can be worked out by hand. A node has both a state, which decides whether it opens,
 * and an animator state, which is how it looks; the tests check them separately.
 */
namespace Tumblekeep.Game.Tests.Journeys;

public sealed class CampaignMapJourneys
{
    /// <summary>
    /// Wins are counted on the two built maps. With 4, three fall on the first and one on the
    /// second, so the map opens on the second as Complete Active Locked, and the finished first map
    /// is expected to read Locked throughout. With 6 both maps read Complete, and the first one
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(0, "Active Locked Locked", "Locked Locked Locked")]
    [InlineData(2, "Complete Complete Active", "Locked Locked Locked")]
    [InlineData(4, "Locked Locked Locked", "Complete Active Locked")]
    [InlineData(6, "Complete Complete Complete", "Complete Complete Complete")]
    public void Nodes_open_as_the_campaign_goes_on_and_the_map_in_play_shows_first(int wins, string first, string second)
    {
        using var game = OnTheMap(wins);
        var startsOnSecond = wins == 4;
        Assert.Equal(startsOnSecond ? second : first, States(game));
        game.Tap(startsOnSecond ? "Previous Map" : "Next Map");
        Assert.Equal(startsOnSecond ? first : second, States(game));
        // At the end of the row the button in that direction is gone. Going back stops at the
        // first built map, although map 0 stands before it in campaingMaps.
        Assert.Null(Node.Find(startsOnSecond ? "Previous Map" : "Next Map"));
    }

    [Fact]
    public void A_closed_node_ignores_a_tap_and_an_open_one_shows_what_its_next_win_pays()
    {
        using var game = OnTheMap(wins: 1);
        var shown = game.Texts();
        // Half a second gives an unwanted window or message time to appear before the checks that
        // nothing changed.
        game.Tap("Node [1,2]").Idle(0.5f);
        Assert.Equal(WindowId.CampaignMap, game.Showing);
        Assert.Equal(shown, game.Texts());
        Assert.Empty(game.World.FindAll<CentralPopupMessageController>());

        // With one win, node 0 has been beaten and offers its repeat reward of 22, while node 1 is
        // still unbeaten and offers its first reward of 1111.
        foreach (var (node, reward) in new[] { ("Node [1,0]", 22), ("Node [1,1]", 1111) })
        {
            game.Tap(node).Until(WindowId.PrelevelPopup);
            var chip = Assert.Single(Play.Windows.CurrentPopup!.InstanceObject!.GetAllInChildren<ItemAmountUIController>());
            Assert.Equal(reward, chip.EconomyItemAmount.amount);
            game.Tap("Close");
        }
    }

    [Fact]
    public void A_closed_level_that_was_entered_before_looks_won_and_stays_closed()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        Setting.Current.campaingMaps = [Setting.Current.campaingMaps[0], Map(), Map()];
        Saves.AfterLevels(2);
        Savegame.Current.progression.EnterOnMapLevelAt(1, 1);
        // Node 2 is entered while node 1 is still unwon. That gives it a record without opening
        // it, so its animator reads Completed while its state stays Locked.
        Savegame.Current.progression.EnterOnMapLevelAt(1, 2);
        game.Tap("Campaign").Until(WindowId.CampaignMap).Idle(1);

        var nodes = game.World.FindAll<AbstractNode>();
        Assert.Equal("Completed Active Completed", string.Join(' ', nodes.Select(node => node.animator.StateName)));
        Assert.Equal(AbstractNode.NodeState.Locked, nodes[2].state);
    }

    [Fact]
    public void The_pre_level_popup_lists_the_next_wins_rewards_even_none_and_the_fight_that_the_story_loses_says_why_beside_them()
    {
        using var game = Play.From(() => Saves.AfterLevels(4));
        var level = Assets.Get<AbstractLevel>("Nightfall");
        // The first pass sees the level unbeaten and expects its first rewards, the second sees it
        // after one win. The briefing and the line about no rewards belong to the first pass only.
        foreach (var (wins, expected) in new[] { (0, level.rewards), (1, level.rewardsAfterFirstWin) })
        {
            game.Tap("Campaign").Until(WindowId.CampaignMap).Tap("Node [1,3]").Until(WindowId.PrelevelPopup);
            var list = game.World.Find<PrelevelPopupWindowViewConfigurator>()!.displayRewardsUiController;
            // The list must stay active even when it has no tiles, since the line about no rewards
            // is expected in that case.
            Assert.True(list.Node.IsActiveInWorld);
            var shown = list.Node.GetAllInChildren<ItemAmountUIController>().Select(tile => tile.EconomyItemAmount.item);
            Assert.Equal(expected.Select(reward => reward.item), shown);
            Assert.Equal(wins == 0, game.Texts().Contains(level.briefing));
            Assert.Equal(wins == 0, game.Texts().Contains("No rewards this time"));
            game.Tap("Close").Tap("Back").Until(WindowId.Home);
            // Records a win without a fight. The map was left for the village first, so the next
            // pass opens it with the new record.
            Savegame.Current.progression.EnterOnMapLevelAt(1, 3);
            Savegame.Current.progression.UpdateMapLevelAt(1, 3, 0, 0, LevelProgression.LevelStatType.Win);
        }
    }

    [Fact]
    public void The_map_is_built_afresh_and_plays_a_win_once()
    {
        using var game = OnTheMap(wins: 4);
        // Clearing this flag leaves the latest win still to be played. The first visit therefore
        // shows the Completing and Unlocking animations and the second only their settled states.
        BlackBoard.Instance.nodesUpdated = false;
        foreach (var looks in new[] { "Completing Unlocking Locked", "Completed Active Locked" })
        {
            game.Tap("Back").Tap("Campaign").Until(WindowId.CampaignMap);
            Assert.Equal(looks, string.Join(' ', game.World.FindAll<AbstractNode>().Select(node => node.animator.StateName)));
            // Two maps of three nodes make 6. Inactive nodes are counted too, so nodes left over
            // from the previous visit would raise the number.
            Assert.Equal(6, game.World.FindAll<AbstractNode>(includeInactive: true).Count);
        }

        // The map's name is drawn over its nodes.
        Assert.All(game.World.FindAll<CampaingMap>(includeInactive: true), map => Assert.Equal("Title", map.Node.Children[^1].Name));
    }

    [Fact]
    public void Past_the_boss_the_map_lays_a_clearing_under_each_node_and_a_trail_from_the_one_before()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        var map = Map();
        (map.mapNodes, map.clearing, map.trail) = ([.. map.mapNodes, LevelNode(3), LevelNode(4)], Sprite.Named("map-forest-clearing"),
            Sprite.Named("map-forest-trail"));
        Setting.Current.campaingMaps = [Setting.Current.campaingMaps[0], map];
        game.Tap("Campaign").Until(WindowId.CampaignMap);

        var ground = Assert.Single(game.World.FindAll<CampaingMap>()).ground.Children;
        var clearings = ground.Where(laid => laid.Name == "Clearing").Select(laid => laid.LocalPosition);
        Assert.Equal([map.mapNodes[3].position, map.mapNodes[4].position], clearings);
        var stones = ground.Where(laid => laid.Name == "Trail").Select(laid => laid.LocalPosition.Y).ToList();
        Assert.Contains(stones, y => y > map.mapNodes[2].position.Y && y < map.mapNodes[3].position.Y);
        Assert.Contains(stones, y => y > map.mapNodes[3].position.Y && y < map.mapNodes[4].position.Y);
        Assert.DoesNotContain(stones, y => y < map.mapNodes[2].position.Y);
    }

    [Fact]
    public void The_content_check_gives_a_node_the_room_that_the_map_draws_it_with()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        game.Tap("Campaign").Until(WindowId.CampaignMap).Idle(3);
        var page = Assert.Single(game.World.FindAll<CampaingMap>()).Node;
        var levels = Setting.Current.campaingMaps[1].mapNodes;
        foreach (var node in game.World.FindAll<AbstractNode>())
            Assert.Equal(NodeRoom.Node(levels[node.LevelIndex]), On(node.Node));

        // The marker over the next node to play and the badge of a reward, each caught low and high as it bobs.
        var open = game.World.FindAll<AbstractNode>().Single(node => node.state == AbstractNode.NodeState.Active);
        var marker = open.Node.GetAllInChildren<Image>().Single(image => image.Sprite?.Name == "marker-target").Node;
        var badged = game.World.FindAll<AbstractNode>().First(node => levels[node.LevelIndex].rewardToShowInMap != null);
        var badge = badged.Node.GetAllInChildren<ItemAmountUIController>().Single().Node;
        List<(Rect Marker, Rect Badge)> seen = [];
        // Samples 75 frames of a thirtieth of a second, 2.5 seconds in all, so that the union of
        // the rectangles covers the whole bobbing movement.
        for (var frame = 0; frame < 75; frame++, game.Idle(1 / 30f)) seen.Add((On(marker), On(badge)));
        // A sampled frame can miss the exact turning point of the movement, hence the tolerance,
        // whereas the still nodes and the title must match exactly.
        Assert.Equal(NodeRoom.Marker(levels[open.LevelIndex]), Swept(seen.Select(at => at.Marker)), new RectNear(1.5f));
        Assert.Equal(NodeRoom.Badge(levels[badged.LevelIndex])!.Value, Swept(seen.Select(at => at.Badge)), new RectNear(1.5f));
        Assert.Equal(NodeRoom.Title, On(page.Children.Single(child => child.Name == "Title")));

        static Rect Swept(IEnumerable<Rect> rects) => Rect.Between(
            new Vector2(rects.Min(rect => rect.Min.X), rects.Min(rect => rect.Min.Y)),
            new Vector2(rects.Max(rect => rect.Max.X), rects.Max(rect => rect.Max.Y)));

        Rect On(Node shown) => Rect.Between(Flat(shown, Vector2.Zero), Flat(shown, Vector2.One));
        // Converts a corner, given as a fraction of the node's size, into the map's own
        // coordinates. Rounding to two decimals removes float noise that would break the exact
        // comparisons.
        Vector2 Flat(Node shown, Vector2 corner)
        {
            var point = page.InverseTransformPoint(shown.WorldPoint(corner));
            return new(MathF.Round(point.X, 2), MathF.Round(point.Y, 2));
        }
    }

    private sealed class RectNear(float tolerance) : IEqualityComparer<Rect>
    {
        public bool Equals(Rect a, Rect b) =>
            Vector2.Distance(a.Min, b.Min) <= tolerance && Vector2.Distance(a.Max, b.Max) <= tolerance;

        /// <summary>
        /// Rectangles that count as equal must share a hash code, and nearness allows no finer one
        /// than a constant.
        /// </summary>
        public int GetHashCode(Rect rect) => 0;
    }

    /// <summary>
    /// Inactive nodes are left out of the search, so only the map on display is described.
    /// </summary>
    private static string States(Play game) => string.Join(' ', game.World.FindAll<AbstractNode>().Select(node => node.state));

    /// <summary>A campaign of two maps with three levels each.</summary>
    private static Play OnTheMap(int wins)
    {
        var game = Play.From(Saves.AfterFirstLevel);
        // Map 0 stays in place and its level takes the first win, which is why 1 + wins levels are
        // marked as won below.
        Setting.Current.campaingMaps = [Setting.Current.campaingMaps[0], Map(), Map()];
        Saves.AfterLevels(1 + wins);
        return game.Tap("Campaign").Until(WindowId.CampaignMap);
    }

    private static StandardCampaignMap Map() => new() { mapNodes = [.. Enumerable.Range(0, 3).Select(LevelNode)] };

    /// <summary>
    /// Nodes rise by 300 from y -500, so index 0, 1 and 2 stand at -500, -200 and 100. Index 2 is
    /// the boss.
    /// </summary>
    private static AbstractLevelNode LevelNode(int index)
    {
        var (level, coins) = (Skirmish.Level(["Kessa"], 1, "Grumpcap"), Assets.Get<EconomyItem>("Coins"));
        (level.rewards, level.rewardsAfterFirstWin) = ([new(coins, 1111)], [new(coins, 22)]);
        AbstractLevelNode node = index == 2 ? new BossLevelNode() : new StandardLevelNode();
        (node.level, node.position, node.rewardToShowInMap) = (level, new Vector3(0, 300 * index - 500, 0), coins);
        return node;
    }
}
