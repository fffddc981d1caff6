/*
 * Launches skill effects, flights and hit numbers in a running fight and checks that they report,
 * show the right amounts and clean up after themselves. Launch aims a skill at all three enemies
 * and counts its completion in a field that flights also use. The effects advance only as the
 * fight's game is stepped, so each test steps far enough for them to end before it checks.
 */
using Tumblekeep.Game.Tests.Combat;
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests;

public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// The enemies have far more life than the effects take, so all three remain as targets
    /// throughout a test.
    /// </summary>
    private readonly Fight fight = Fight.Start(() => Level(Dice("Attack"), Wave(Dummy(9000), Dummy(9000), Dummy(9000))));
    private int reports;

    private static VisualEffectsManager Effects => CombatRenderer.Instance.VisualEffectsManager;
    private static Camera Battlefield => CombatRenderer.Instance.CombatCamera;

    public void Dispose() => fight.Dispose();

    [Fact]
    public void Every_skill_effect_reports_once_on_three_targets_and_leaves_nothing_behind()
    {
        // Chosen by component rather than by name, so a newly added skill template is tested
        // without a change here.
        var skills = Repository.Content.Templates.All.Where(template => template.Prototype.Get<SkillEffectController>() != null);
        foreach (var template in skills)
        {
            // The counter is shared by all launches of a test, so it starts again for each
            // template.
            reports = 0;
            var skill = Launch(template.Instantiate<SkillEffectController>(), amount: 30);
            fight.Game.StepSeconds(2.5f);
            Assert.True(reports == 1 && !skill.IsAlive() && Effects.Node.Children.Count == 0, $"{template} reported {reports} times");
        }
    }

    /// <summary>
    /// Of 100, a finale of 0.5 keeps back 50 for the last hit, and the other two of three hits
    /// share the rest at 25 each. With one hit only the finale of 50 remains. Without a finale the
    /// amount is split evenly, 100 / 3 = 33.333, shown as 33. No hits show nothing, yet the effect
    /// must still report once.
    /// </summary>
    [Theory]
    [InlineData(4, 0, new[] { 25f, 25, 25, 25 }, "-25 -25 -25 -25")]
    [InlineData(3, 0.5f, new[] { 25f, 25, 50 }, "-25 -25 -50")]
    [InlineData(1, 0.5f, new[] { 50f }, "-50")]
    [InlineData(3, 0, new[] { 33.333f, 33.333f, 33.333f }, "-33 -33 -33")]
    [InlineData(0, 0, new float[0], "")]
    [InlineData(0, 0.5f, new float[0], "")]
    public void A_split_effect_shows_all_its_hits_even_when_they_outlast_its_particles(
        int times, float finale, float[] expected, string shown)
    {
        List<float> hits = [];
        // Records the exact amount of each hit on the third enemy, then calls done so that the hit
        // can go on.
        fight.Enemies[2].visualHitWedge.AddWedge((done, arguments) =>
        {
            hits.Add((float)arguments[0]!);
            done();
        });
        var node = Node.Create("Skill");
        var split = node.Add(new SplittedSkillEffect
        {
            times = times, hasFinalDamage = finale > 0, finalPercentAmount = finale, delayTimeForFinalDamage = 0.6f,
        });
        var (above, numbers, seen) = (fight.Enemies[2].iVisualCreature.overTheTopTransform, new List<string>(), new HashSet<Node>());
        Launch(node.Add(new SkillEffectController { skillEffects = [split] }), amount: 100);
        // Steps frame by frame because numbers vanish again within the three seconds. The set of
        // seen nodes makes each number count once, in the frame where it is first found.
        for (var left = 3f; left > 0; left -= fight.Game.FrameTime)
        {
            fight.Game.Step();
            numbers.AddRange(World.Current.FindAll<CounterEffectController>()
                .Where(number => number.From == above && seen.Add(number.Node)).Select(number => number.text.Value));
        }

        Assert.Equal(expected, hits.Select(hit => MathF.Round(hit, 3)));
        Assert.Equal(shown, string.Join(" ", numbers));
        Assert.Equal(1, reports);
    }

    [Fact]
    public void A_dice_blessing_outlives_its_skill_and_ends_after_its_rounds()
    {
        var skill = Template.Named("BlessedDiceEffect").Instantiate<SkillEffectController>();
        var blessing = skill.skillEffects.OfType<SlotMachineSkillEffect>().Single();
        Launch(skill, amount: 0);
        fight.Game.StepSeconds(3);
        // The blessing must be alive before each of its rounds and gone after the last, so ending
        // a round early or late fails.
        for (var round = 0; round < blessing.turns; round++)
        {
            Assert.True(blessing.IsAlive());
            fight.Round();
        }
        Assert.False(blessing.IsAlive());
    }

    [Fact]
    public void A_flight_crosses_from_one_camera_to_another_and_is_drawn_above_both_until_it_lands()
    {
        var above = Node.Create("Above").Add(new Camera { Depth = 8, OrthographicSize = 10 });
        var target = fight.Enemies[1].iVisualCreature.centerTransform;
        var depth = Effects.effectCamera.Depth;
        // The flight starts at the node of its own camera, which is why it is first seen at the
        // centre of the screen. That camera has depth 8, so the effect camera must rise to 9 to
        // draw above it.
        Effects.SpawnInCameraEffectParticle(Template.Named("AttackFlight-ember"), above.Node, above, target, Battlefield, () => reports++);
        var flight = Effects.Node.Children[^1];
        Assert.Equal((9, Screen.Size / 2), (Effects.effectCamera.Depth, Seen(flight, Effects.effectCamera)));

        fight.Game.StepUntil(() => reports > 0);
        Assert.Equal(depth, Effects.effectCamera.Depth);
        // The flight and its target belong to different cameras, so they can only be compared by
        // where they appear on the screen.
        Assert.True(Vector2.Distance(Seen(target, Battlefield), Seen(flight, Effects.effectCamera)) < 1);

        static Vector2 Seen(Node node, Camera camera) => camera.WorldToScreen(node.Position).AsVector2();
    }

    /// <summary>
    /// Amounts are rounded for display, and one that rounds to nothing is shown as 0 without a
    /// minus sign.
    /// </summary>
    [Theory]
    [InlineData(7.4f, "-7")]
    [InlineData(0.2f, "0")]
    public void A_hit_shows_a_whole_number_that_goes_away(float amount, string text)
    {
        fight.Enemies[0].iVisualCreature.Hit(amount, false, null);
        var number = World.Current.Find<CounterEffectController>()!;
        Assert.Equal(text, number.text.Value);
        fight.Game.StepUntil(() => !number.IsAlive(), seconds: 2);
    }

    private SkillEffectController Launch(SkillEffectController skill, float amount)
    {
        // The callback is counted per launch, not per target, so three enemies still make one
        // report.
        skill.Launch(fight.Player, [.. fight.Enemies], amount, Battlefield, () => reports++);
        return skill;
    }
}
