using System.Globalization;
using Tumblekeep.Game.Tests.Combat;
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests;

/// <summary>The floating numbers, which must say what the rules did.</summary>
public sealed class NumberTests
{
    [Theory]
    [InlineData("CinderArcEffect")]
    [InlineData("BroadsideEffect")]
    [InlineData("EmberStrikeEffect")]
    public void A_skills_numbers_on_each_target_add_up_to_the_life_it_took_there(string look)
    {
        using var fight = Fight.Start(() => Level(
            [Die("Blank", new ActiveDirectDamageSkill { value = 50 }.Aimed("AllEnemies", look))],
            Wave(Dummy(30), Dummy(30), Dummy(100))));
        var (numbers, wasps) = (new Numbers(fight), fight.Enemies.ToArray());
        var cast = false;
        fight.Player.SelectActiveSkill(0, 0, () => cast = true);
        numbers.Until(() => cast);
        numbers.For(seconds: 2);

        Assert.Equal([-30, -30, -50], wasps.Select(wasp => numbers.On(wasp).Sum()));
        Assert.All(wasps, wasp => Assert.DoesNotContain(numbers.On(wasp), number => number >= 0));
    }

    [Fact]
    public void A_die_promises_the_hit_that_its_number_then_shows_when_the_hit_ends_in_a_half()
    {
        // A tenth more on 15 is 16.5.
        using var fight = Fight.Start(() =>
            Level([Die("Attack", passive: Asset<AbstractPassiveSkill>("KindledBlade"), worth: 15)], Wave(Dummy())));
        var (numbers, die, promise) = (new Numbers(fight), World.Current.FindAll<SlotDiceRenderer>().Single(), "");
        fight.Player.SelectCombatActionAt(0);
        // What the die counts up to as it acts, until its hit lands.
        numbers.Until(() =>
        {
            if (die.infoText.textUI.Value is { Length: > 0 } counted) promise = counted;
            return numbers.On(fight.Enemies[0]).Count > 0;
        });

        Assert.Equal(983.5f, fight.EnemyLife.Single());
        Assert.Equal("16", promise.TrimStart('+', '-'));
        Assert.Equal([-16], numbers.On(fight.Enemies[0]));
    }

    /// <summary>Every floating number seen while the game steps, by the creature whose figure it springs from.</summary>
    private sealed class Numbers(Fight fight)
    {
        private readonly HashSet<CounterEffectController> seen = [];
        private readonly List<(AbstractVisualCreature? Figure, int Value)> shown = [];

        public List<int> On(AbstractCombatCreature creature) =>
            [.. shown.Where(number => number.Figure == creature.iVisualCreature).Select(number => number.Value)];

        public void Until(Func<bool> done) => fight.Game.StepUntil(() =>
        {
            Look();
            return done();
        }, seconds: 20);

        public void For(float seconds)
        {
            for (var left = seconds; left > 0; left -= fight.Game.FrameTime)
            {
                fight.Game.Step();
                Look();
            }
        }

        private void Look()
        {
            foreach (var number in World.Current.FindAll<CounterEffectController>().Where(seen.Add))
                shown.Add((number.From?.GetInParent<AbstractVisualCreature>(), int.Parse(number.text.Value, CultureInfo.InvariantCulture)));
        }
    }
}
