/*
 * Rolls a single three-dimensional die, set up with the faces of one hero, and checks how it comes
 * to rest. ShowCombatAction starts a roll towards an action and calls back when it is done, so the
 * tests step the world until that report and then inspect the face renderers.
 */
using Tumblekeep.Templates;

namespace Tumblekeep.Game.Tests;

public sealed class DieModelTests : IDisposable
{
    private readonly TestWorld game = new();
    /// <summary>
    /// Initializers run in the order of declaration, so the world has to stay above the die that is
    /// placed in it.
    /// </summary>
    private readonly Dice3DController die = DieModels.Cube(100).Place().Require<Dice3DController>();

    public DieModelTests() => die.Init(Assets.Get<Dice>("Kessa"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_roll_lands_with_the_action_on_top_and_turns_it_upright()
    {
        HashSet<SpriteRenderer> seen = [];
        var actions = Assets.Get<Dice>("Kessa").archetype.combatActions;
        foreach (var action in Enumerable.Repeat(actions, 5).SelectMany(faces => faces))
        {
            var hasSettled = false;
            die.ShowCombatAction(action, () => hasSettled = true);
            game.StepUntil(() => hasSettled);

            var top = die.spriteRenderers.MaxBy(face => face.Node.Position.Y)!;
            seen.Add(top);
            Assert.Same(action.visual.icon, top.Sprite);
            Assert.Equal(Vector3.Zero, die.Node.LocalPosition);
            // The upper edge of the picture must point along the Z axis, so lying on top is not
            // enough: the icon has to be turned upright too.
            Assert.Equal(1, top.Node.TransformDirection(Vector3.UnitY).Z, tolerance: 0.001);
            Assert.Equal(0, Vector3.Distance(top.Node.Position, die.CurrentParticleTransform.Position), tolerance: 0.01);
        }
        // The set holds each face once however often it lands, so 6 means that every side came up.
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void An_action_on_no_face_is_logged_and_still_reports_once()
    {
        var reports = 0;
        die.ShowCombatAction(Assets.Get<AbstractCombatAction>("HealFace"), () => reports++);
        Assert.Contains("Error finding index for combat action.", Assert.Single(game.TakeErrors()));

        // Time passes before the count is read, so that a late second report would be caught as
        // well as a missing one.
        game.StepSeconds(2);
        Assert.Equal(1, reports);
    }
}
