/*
 * Builds the templates for pick-ups and blockers. Each view component is created before its node
 * tree, because the Out calls write labels and sprites into its fields while the tree is built; it
 * is attached last. A blocker has two layers: Blocker holds the hits and sounds, and carries the
 * template that builds BlockerView.
 */
namespace Tumblekeep.Templates;

/// <summary>What lies on the stones: pick-ups, and blockers such as "ForestBarrier2", which takes two hits.</summary>
public static class BoardPieces
{
    /// <summary>
    /// Names both the trigger and the state in the graph; destroyTrigger has to match it for the
    /// crumbling to play.
    /// </summary>
    private const string Break = "Break";

    // Small enough to stand beside the Keeper and still within its stone.
    private const float RockScale = 0.48f;

    [Template]
    public static Node LifePickup() => Pickup("pickup-life", "fx-heal", Palette.Life);

    [Template]
    public static Node EnergyPickup() => Pickup("pickup-energy", "fx-energy", Palette.Energy);

    /// <summary>
    /// Gives six templates per region: "ForestBarrier1", "ForestObstacle1", "ForestBarrier2" and so
    /// on up to 3.
    /// </summary>
    [Template]
    public static IEnumerable<Template> Blockers() =>
        from region in Region.All
        from hits in Enumerable.Range(1, 3)
        from isBarrier in (bool[])[true, false]
        select new Template($"{region.Name}{(isBarrier ? "Barrier" : "Obstacle")}{hits}", () => Blocker(region, isBarrier, hits));

    /// <summary>
    /// The hit count stays on this node; the view is built without it, and its label starts empty.
    /// </summary>
    private static Node Blocker(Region region, bool isBarrier, int hits) => Group("Blocker").With(new SpriteRegularBlocker
    {
        hits = hits,
        iBlockerRenderer = new Template("Blocker view", () => BlockerView(region, isBarrier)),
        blockerHitAudioClip = Assets.Get<AbstractAudioClip>("BlockerHit"),
        blockerDestroyedAudioClip = Assets.Get<AbstractAudioClip>("BlockerBreak"),
    });

    private static Node Pickup(string picture, string mote, Color color)
    {
        var view = new ValuedBoardItemRenderer
        {
            collectParticle = new Template("Collect", () => Fx.Effect(0,
                Fx.Ring(color, 320).At(0, 70), Fx.Scatter(mote, 10, 620, 54).At(0, 70)).Sounding("Pickup")),
        };
        // The shadow stays outside "Bob", so it lies still while the icon and value move up and
        // down.
        return Group("Pickup",
            Picture("shadow", 110, 40),
            Group("Bob", Icon(picture, 104), Label("", 36).At(38, -26).Out(out view.textValue)).At(0, 56)
                .Animated(new Clip(1.8f, loops: true).MoveY("", Motion.Wave(8))))
            .With(new RenderGroup(), view).Sorted(Layers.Figures, BriskoCharacter.ModelOrder);
    }

    private static Node BlockerView(Region region, bool isBarrier)
    {
        var picture = Sprite.Named(isBarrier ? region.Barrier : region.Obstacle);
        // Keys run from 0 to 1 over the clip's 0.2: the height peaks at 1.1 after 0.3 of it, that
        // is 0.06, then drops to 0.2 while the width grows to 1.3. Fading begins at 0.4.
        var crumble = new Clip(0.2f).ScaleX("", (0, 1), (1, 1.3f)).ScaleY("", (0, 1), (0.3f, 1.1f), (1, 0.2f)).Fade("", (0.4f, 1), (1, 0));
        var view = new SpriteRegularBlockerRenderer
        {
            positions = [.. Enum.GetValues<BlockerPosition>().Select(side => new SpritePosition(picture, side))],
            gradientHit = new Gradient((0, Color.Hex(0xff5a4a)), (1, Color.White)),
            timeHitting = 0.25f,
            destroyTrigger = Break,
            destroyParticle = new Template("Rubble", () => Fx.Effect(0.2f,
                Fx.Smoke(Palette.Cream, 150, 6).At(0, 40), Fx.Debris("fx-shard", region.Rubble, 14).At(0, 50), Fx.Impact(240).At(0, 50))),
            animator = new Animator(new StateGraph("Stand").On(Break, "Stand").State(Break, crumble)),
        };
        // Shifts the hit badge towards the stone's middle: a barrier at Boards' -58 gets it at
        // -30, an obstacle on the right, at 42, gets it at 14.
        var inwards = isBarrier ? 1 : -1;
        return Group("Blocker view",
            WorldSprite(picture.Name).Pivoted(new Vector2(0.5f, 0.1f)).Scaled(isBarrier ? 0.56f : RockScale).Sorted(Layers.Figures)
                .Out(out view.spriteRenderer),
            Group("Hits", Icon(isBarrier ? "status-shield" : "badge", 60), Label("", 34).At(0, 2).Out(out view.textmesh))
                .At(inwards * 28, 92, -0.05f).With(new RenderGroup()).Sorted(Layers.Figures, BriskoCharacter.ModelOrder))
            .With(view.animator, view);
    }
}
