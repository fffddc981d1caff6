using Xunit.Abstractions;

namespace Tumblekeep.Game.Tests;

/// <summary>
/// Every stone's price at every stone the Keeper stands on, on every board of the campaign with what lies on it: nothing covers
/// a price, and no price leaves the field.
/// </summary>
public sealed class PriceTagTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("Forest")]
    [InlineData("Ruins")]
    [InlineData("Keep")]
    public void Every_price_stays_readable_wherever_the_Keeper_stands(string region)
    {
        List<string> faults = [];
        foreach (var (level, wave) in Boards(region))
            faults.AddRange(Check(() => Assets.Get<AbstractLevel>(level).encounter[wave]));
        output.WriteLine(string.Join('\n', faults));
        Assert.Empty(faults);
    }

    /// <summary>Each board of the region with each set of blockers and pick-ups that lies on it in some wave, once.</summary>
    private static (string Level, int Wave)[] Boards(string region) => CampaignWaves.OfRegion(region, wave =>
        string.Join(' ', (wave.playerPositions ?? []).Select(piece => (piece.index,
            piece.barrierHits > 0, piece.obstacleHits > 0, piece.boardItem != null))));

    private static IEnumerable<string> Check(Func<Encounter> stored)
    {
        using var fight = CampaignWaves.OnBoard(stored, out var board);
        var keeper = (BriskoCharacter)fight.Player.iVisualCreature;
        var hud = World.Current.Find<GameWindowLogic>()!;
        var configurator = World.Current.Find<GameWindowViewConfigurator>()!;
        var view = configurator.battleArea.ScreenRect(hud.Camera);
        var camera = CombatRenderer.Instance.CombatCamera;
        var prices = fight.Stones.Select(stone => stone.Node.GetInChildren<SpriteLayoutCombatPositionRenderer>()!).ToArray();
        Dictionary<string, string> faults = [];
        void Fault(string what, string how) => faults.TryAdd(what, what + how);

        // What stands near the stones: a figure may pass behind a price, but no number may meet one, either way round.
        IEnumerable<(string What, Rect Box, Renderer Drawn, bool IsNumber)> Others()
        {
            yield return ("the Keeper", ((Figure)keeper.modelMeshRenderer).ScreenRect(camera), keeper.modelMeshRenderer, false);
            if (keeper.spriteElement.Node.IsActiveInWorld)
                yield return ("his element", Box(keeper.spriteElement, camera), keeper.spriteElement, false);
            foreach (var blocker in World.Current.FindAll<SpriteRegularBlockerRenderer>().Where(blocker => blocker.IsRunning))
            {
                var on = Nearest(blocker.Node);
                yield return ($"the blocker of stone {on}", Box(blocker.spriteRenderer, camera), blocker.spriteRenderer, false);
                var hits = blocker.textmesh!.Node.Parent!.GetInChildren<Image>()!;
                yield return ($"the hits of stone {on}", hits.Node.ScreenRect(camera), hits, true);
            }
            foreach (var pickup in World.Current.FindAll<ValuedBoardItemRenderer>().Where(pickup => pickup.IsRunning))
            {
                var icon = pickup.textValue.Node.Parent!.GetInChildren<Image>()!;
                yield return ($"the pick-up of stone {Nearest(pickup.Node)}", icon.Node.ScreenRect(camera), icon, true);
            }
            foreach (var hint in (string[])["Spins", "Spin gesture"])
            {
                var pill = configurator.Node.Child(hint)!;
                yield return ($"the hint {hint}", pill.ScreenRect(hud.Camera), pill.Require<Image>(), true);
            }
        }

        int Nearest(Node piece) => fight.Stones.Index()
            .MinBy(stone => Vector3.Distance(stone.Item.Node.Position, piece.Position)).Index;

        foreach (var (index, stone) in fight.Stones.Index())
        {
            keeper.Node.Position = stone.Node.Position;
            // Every price shows, his own stone's too, as it does when his walk has been decided and not yet shown.
            foreach (var price in prices)
                price.UpdateTextCost(5);
            for (var frame = 0; frame < 48; frame++)
            {
                fight.Game.Step();
                var tags = prices.Select((price, at) => (at, price.spriteCost!.Node.ScreenRect(camera))).ToArray();
                var others = Others().ToArray();
                foreach (var (at, tag) in tags)
                {
                    var where = $"{board} Keeper on stone {index}: the price of stone {at}";
                    var drawn = prices[at].spriteCost!;
                    if (view.Intersect(tag) != tag) Fault($"{where} leaves the field", $" at {Round(tag)}");
                    foreach (var (what, box, _, _) in others.Where(other =>
                                 other.Box.Overlaps(tag) && (other.IsNumber || DrawnOver(other.Drawn, drawn, camera))))
                        Fault($"{where} meets {what}", $" by {tag.Intersect(box).Size:F0}");
                    foreach (var (other, _) in tags.Where(other => other.at > at && other.Item2.Overlaps(tag)))
                        Fault($"{where} meets the price of stone {other}", "");
                }
            }
        }
        return faults.Values;
    }

    private static Rect Box(Renderer renderer, Camera camera)
    {
        var area = renderer.Area;
        var corners = ((Vector2[])[area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)])
            .Select(corner => camera.WorldToScreen(renderer.Node.TransformPoint(new(corner, 0))).AsVector2()).ToArray();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>Whether the first is drawn after the second, both seen by the camera: by layer, by order, and then the nearer.</summary>
    private static bool DrawnOver(Renderer first, Renderer second, Camera camera) => Key(first, camera).CompareTo(Key(second, camera)) > 0;

    // As the stage sorts: the topmost group above a renderer sorts it, else the renderer itself.
    private static (int Layer, int Order, float Nearness) Key(Renderer renderer, Camera camera)
    {
        Sortable sorter = renderer;
        for (var node = renderer.Node; node != null; node = node.Parent)
            if (node.Get<RenderGroup>() is { IsRunning: true } group) sorter = group;
        var nearness = -camera.WorldToScreen(sorter.Node.Position).Z;
        return (Array.IndexOf(camera.SortingLayers, sorter.SortingLayer), sorter.SortingOrder, nearness);
    }

    private static string Round(Rect box) => $"{box.Min:F0} to {box.Max:F0}";
}
