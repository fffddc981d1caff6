/*
 * Exercises attacks from the bare damage formula up to whole rounds with several enemies. Most
 * tests build a small level with the Make helpers, start it through Fight.Start, play rounds and
 * compare the life left over; a few call the attack methods directly to pin down callbacks and
 * waiting. The expected numbers rest on the helpers' defaults: a die brings 100 life and an Attack
 * face deals 10.
 */
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests.Combat;

public class AttackTests
{
    /// <summary>
    /// Feeds the formulas fixed stats and compares the value together with the strong, weak and
    /// critical flags, so a right number reached for the wrong reason still fails.
    /// </summary>
    [Fact]
    public void The_damage_formulas_give_their_worked_numbers()
    {
        using var fight = Fight.Start(() =>
        {
            var (armoured, slippery) = (Die("Blank"), Die("Blank"));
            (armoured.stats.def, slippery.stats.criticalAtkEvasion) = (50, 50);
            // Each enemy has its die twice, and the expected results fit summed stats: 100 defence
            // for the first, 100 critical evasion for the second.
            return Level(Dice("Attack"), Wave(Enemy(armoured, armoured), Enemy(slippery, slippery)));
        });
        var (soft, hard) = (new Element(), new Element());
        var element = new Element { strongOver = soft, multiplierOfStrength = 1.5f, weakOver = hard, multiplierOfWeakness = 0.5f };
        // With 100 defence the results fit a factor of 100 / (100 + 100), which halves the attack.
        var defended = new DefenseFactorAttackFormula { m = 100, n = 100, f = 1 };

        (float, bool Strong, bool Weak, bool Critical) Attack(
            AbstractCombatActionFormula formula, float atk, Element? against, float chance = 0, int enemy = 0)
        {
            var die = new CombatDiceStats { atk = atk, criticalAtkChance = chance };
            var result = formula.Calculate(element, fight.Player.combatStats, die, against, fight.Enemies[enemy].combatStats);
            return (result.value, result.wasStrongElement, result.wasWeakElement, result.isCritical);
        }

        // 50 is halved to 25.
        Assert.Equal((25, false, false, false), Attack(defended, 50, null));
        // 12.5 becomes 12 here and 13.5 becomes 14 below, so halves round to the even number.
        Assert.Equal((12, false, false, false), Attack(defended, 25, element));
        Assert.Equal((14, false, false, false), Attack(defended, 27, element));
        // 40 is halved to 20, then multiplied by 1.5 for the strong element.
        Assert.Equal((30, true, false, false), Attack(defended, 40, soft));
        // 40 halved and halved again for the weak element gives 10. The critical is flagged but
        // not yet multiplied in.
        Assert.Equal((10, false, true, true), Attack(defended, 40, hard, chance: 100));
        // An evasion of 100 cancels a critical chance of 100, and without defence the 40 stays
        // whole.
        Assert.Equal((40, false, false, false), Attack(defended, 40, null, chance: 100, enemy: 1));
        // The basic formula ignores the 100 defence and the critical chance, leaving 40 * 1.5.
        Assert.Equal((60, false, false, false), Attack(new BasicAttackFormula(), 40, soft, chance: 100));
    }

    [Fact]
    public void Only_a_hit_is_multiplied_by_a_critical()
    {
        var result = new CombatActionResult
        {
            value = 10, comboValue = 1.5f, empowerment = { [0] = 2, [1] = 3 }, isCritical = true, criticalMultiplier = 2,
        };

        // The combo multiplies the base value before empowerment is added: 10 * 1.5 + 2 + 3 = 20.
        // HitAmount then doubles that for the critical.
        Assert.Equal((20, 40), (result.Amount, result.HitAmount));
    }

    [Fact]
    public void An_attack_whose_target_has_died_goes_to_the_next_enemy_without_its_combo()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack Attack Attack"), Wave(Dummy(30), Dummy(100))));

        // Three of a kind raises each blow to 15, so two of them use up the first enemy's 30. The
        // third falls back to 10 on the next enemy, where 85 would mean that the combo had stayed.
        Assert.Equal([90], fight.Round().EnemyLife);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_target_takes_every_kept_blow_whether_or_not_the_player_is_still_deciding(bool deciding)
    {
        using var fight = Fight.Start(() => Level(Dice("Attack Attack Heal"), Wave(Dummy(100), Dummy(100))));
        fight.Toggle(0, 1, 2);
        // Set before the target changes, because the retargeting is what must not depend on it.
        fight.Player.IsPlanning = deciding;
        fight.Player.SetTarget(fight.Enemies[1]);

        var kept = fight.Player.combatAI.resultGroups.SelectMany(group => group.Kept).Select(kept => kept.result).ToList();
        Assert.Equal([fight.Enemies[1], fight.Enemies[1]], kept.Where(result => result.combatAction == Face("Attack")).Select(result => result.target));
        Assert.DoesNotContain(fight.Enemies[1], kept.Where(result => result.combatAction == Face("Heal")).Select(result => result.target));
    }

    [Fact]
    public void Blows_shown_together_each_call_their_caller_back_once()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack Attack"), Wave(Dummy(100))));
        List<string> reports = [];
        fight.Toggle(0, 1);
        var blows = fight.Player.combatAI.resultGroups.SelectMany(group => group.Kept).Select(kept => kept.result).ToList();
        // An enemy's figure plays blows one after another, so the second begins before the first has ended.
        var foe = fight.Enemies[0];
        // The blows come from the player's dice, so they are turned on the player before the enemy
        // deals them.
        blows.ForEach(blow => blow.target = fight.Player);
        blows.ForEach(foe.LogicAttack);
        foe.VisualAttack(blows[0], () => reports.Add("first"));
        foe.VisualAttack(blows[1], () => reports.Add("second"));
        fight.Game.StepSeconds(6);

        // Comparing the whole list catches a callback that is missing, repeated or out of order.
        Assert.Equal(["first", "second"], reports);
    }

    [Fact]
    public void An_attack_at_nobody_leaves_no_hit_to_wait_for()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack"), Wave(Dummy())));
        // More than the dummy's 1000 life is not needed; this leaves no living enemy to aim at.
        fight.Enemies[0].combatStats.ReduceCurrentHP(1000);
        fight.Player.ClearTarget();

        fight.Player.LogicAttack(new CombatActionResult { combatAction = Face("Attack") });
        fight.Player.VisualFinished();

        // A hit counted for the missing target would keep the player waiting here.
        Assert.True(fight.Player.IsReady);
    }

    [Fact]
    public void Grouped_dice_land_as_one_blow_that_shows_its_whole_amount()
    {
        using var fight = Fight.Start(() =>
        {
            var brute = Enemy(Die("Attack"), Die("Heal"), Die("Attack", worth: 7));
            brute.haveActionsAgrupated = true;
            return Level(Dice("Meditate"), Wave(brute));
        });
        List<object?> shown = [];
        // The hook has to call done, or the fight would wait on it.
        fight.Player.visualHitWedge.AddWedge((done, arguments) =>
        {
            shown.AddRange(arguments);
            done();
        });

        // The two Attack dice join across the Heal between them: 10 + 7 = 17 from 100 life, shown
        // as a single figure.
        Assert.Equal(83, fight.Round().Life);
        Assert.Equal([17f], shown);
    }

    [Fact]
    public void A_death_in_the_status_tick_costs_no_other_enemy_its_tick_or_its_turn()
    {
        using var fight = Fight.Start(() =>
            Level(Dice("Meditate"), Wave(Enemy(Die("Attack", life: 5)), Enemy(Die("Attack")), Enemy(Die("Attack")))));
        foreach (var enemy in fight.Enemies)
            Poison(5).Add(enemy, 1, doVisual: true);

        Assert.Equal([95, 95], fight.Round().EnemyLife);
        // The first round cost 30, since the poisoned enemy struck before the tick killed it; in
        // the second the two survivors deal 20.
        Assert.Equal(100 - 30 - 20, fight.Round().Life);
    }

    [Fact]
    public void A_confused_enemy_that_strikes_itself_down_leaves_its_own_squad_and_the_next_still_acts()
    {
        using var fight = Fight.Start(() =>
            Level(Dice("Meditate"), Wave(Enemy(Die("Attack", life: 4), Die("Attack", life: 4)), Enemy(Die("Attack")))));
        Asset<AbstractStatusEffect>("Confused").Add(fight.Enemies[0], 2, doVisual: true);

        fight.Round();

        // The confused enemy's 8 life does not outlast its own blow of 10, so its second die is
        // not played and the player loses 10 to the other enemy alone.
        Assert.Equal([100], fight.EnemyLife);
        Assert.Equal([fight.Player], fight.Manager.PlayerSquad.members);
        Assert.Equal(90, fight.Life);
    }

    [Fact]
    public void An_enemy_without_life_is_passed_over_and_cannot_be_healed_back()
    {
        using var fight = Fight.Start(() =>
            Level(Dice("Meditate"), Wave(Enemy(Die("Attack")), Enemy(Die("Attack")), Enemy(Die("Attack")))));
        fight.Enemies[1].combatStats.ReduceCurrentHP(500);
        fight.Enemies[1].combatStats.IncreaseCurrentHP(50);

        // Two enemies strike for 20. A result of 70 would mean that healing revived the middle
        // one, 90 that its gap stopped the enemy behind it.
        Assert.Equal(80, fight.Round().Life);
    }
}
