/*
 * Checks skills and passives by the exact life and energy they leave behind. Each test builds a
 * small level from the Make helpers, starts it through Fight.Start, and plays it with Cast, Round
 * or Toggle, which return once the game has settled. The expected numbers rest on the tuning that
 * Fight fixes and on the helpers' defaults: a plain die hits for 10, a dummy has 1000 life, and
 * the player starts with 50 energy. The last test needs no fight, as its content must already fail
 * to load.
 */
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests.Combat;

public class SkillTests
{
    [Fact]
    public void A_skill_is_cast_once_a_round_for_its_cost_and_never_while_silenced()
    {
        using var fight = Fight.Start(() =>
        {
            // Die 0 is worth 40, so its blast deals 1.5 * 40 = 60 to each enemy.
            var blast =
                new ActiveDirectDamageSkill { isPercent = true, attribute = CombatDiceStatsType.ATK, value = 1.5f }.Aimed("AllEnemies");
            blast.skillCost = 25;
            return Level([Die("Blank", blast, worth: 40), Die("Blank", blast)], Wave(Dummy(), Dummy()));
        });

        // The second cast in the same round changes nothing, yet it must call back, since Cast
        // waits for that.
        Assert.Equal([940, 940], fight.Cast(0).Cast(0).EnemyLife);
        Asset<AbstractStatusEffect>("Silence").Add(fight.Player, 1, doVisual: true);
        // Energy went from 50 to 25 with the first cast, and the silenced die takes none.
        Assert.Equal(25, fight.Cast(1).Energy);

        // The silence of one turn is over. Die 0 spends the last 25, so die 1 cannot pay, and 7
        // names no die at all; the enemies lose only another 60.
        Assert.Equal([880, 880], fight.Round().Cast(0).Cast(1).Cast(7).EnemyLife);
        Assert.Equal(0, fight.Energy);
    }

    [Theory]
    [InlineData("EmberStrikeEffect")]
    [InlineData("CinderArcEffect")]
    [InlineData("CurseEffect")]
    [InlineData("BlessedDiceEffect")]
    public void Those_a_skill_kills_fall_once_whatever_its_visual(string effect)
    {
        // The three lives lie below, at and above the blow of 50, so the middle one dies at
        // exactly zero and the last keeps 10.
        using var fight = Fight.Start(() => Level(
            [Die("Blank", new ActiveDirectDamageSkill { value = 50 }.Aimed("AllEnemies", effect))],
            Wave(Dummy(10), Dummy(50), Dummy(60))));
        var deaths = 0;
        // Counts finished passes of the death hooks, so a creature that fell twice would make
        // three.
        fight.Manager.EnemySquad.creatureDiesWedge.OnInvokeWedgeFinished += () => deaths++;

        // Idles on after the cast has called back, so that a late stroke of the visual could still
        // cause a second fall.
        fight.Cast(0).Game.Idle(3);

        Assert.Equal(2, deaths);
        Assert.Equal([10], fight.EnemyLife);
        // The fallen have left the list, so its first member is the survivor, and the player must
        // be aiming at it.
        Assert.Same(fight.Enemies[0], fight.Player.target);
    }

    [Fact]
    public void A_chain_casts_its_links_in_turn_by_chance_for_one_price()
    {
        using var fight = Fight.Start(() =>
        {
            // The links of 500 would show at once if they landed: the second has no chance to
            // launch, and the third finds no friend, as the caster does not count as its own.
            var chain = new ActiveConcatenatedSkill
            {
                skills =
                [
                    new() { skills = new ActiveDirectDrainSkill { value = 30, percentDrain = 0.25f }.Aimed("AimedEnemy") },
                    new() { skills = new ActiveDirectDamageSkill { value = 500 }.Aimed("AimedEnemy"), chanceToLaunch = 0 },
                    new() { skills = new ActiveDirectHealSkill { value = 500 }.Aimed("RandomFriend", "HealEffect") },
                    new() { skills = new ActiveDirectHealSkill { value = 5 }.Aimed("Caster", "HealEffect") },
                ],
            };
            return Level([Die("Blank", chain.Aimed("Caster"))], Wave(Dummy()));
        });
        // Makes room for the heals, which could not be seen at full life.
        fight.Player.combatStats.ReduceCurrentHP(50);

        fight.Cast(0);

        // The drain takes 30 and gives back 7.5, rounded to 8, and the last link heals 5. Four
        // links cost a single price of 10.
        Assert.Equal((970, 50 + 8 + 5, 40), (fight.EnemyLife.Single(), fight.Life, fight.Energy));
    }

    [Fact]
    public void Result_passives_apply_in_die_order_and_then_the_targets()
    {
        static ResultPassiveSkill Passive(
            AbstractSkillOperator how, float value, PassiveSkillTrigger trigger = PassiveSkillTrigger.Damage) =>
            new ResultPassiveSkill { skillOperator = how, value = value }.On(trigger);

        using var fight = Fight.Start(() => Level(
            [Die("Attack", passive: Passive(new SumOperator(), 5)), Die("Blank", passive: Passive(new MultiplierOperator(), 2))],
            Wave(Enemy(Die("Blank", passive: Passive(new DivisionOperator(), 4, PassiveSkillTrigger.DamagePrevention))))));

        // The blow of 10 becomes (10 + 5) * 2 = 30, and the target's division by 4 leaves 7.5.
        // Doubling before adding would give 6.25.
        Assert.Equal([100 - 7.5f], fight.Round().EnemyLife);
    }

    [Fact]
    public void A_hit_that_a_passive_takes_below_zero_does_not_refill_the_bar()
    {
        var hide = new ResultPassiveSkill { skillOperator = new MinusOperator(), value = 20 }.On(PassiveSkillTrigger.DamagePrevention);
        using var fight = Fight.Start(() => Level([Die("Attack", worth: 50), Die("Attack")], Wave(Enemy(Die("Blank", passive: hide)))));

        // The first hit deals 50 - 20 = 30. The second comes to 10 - 20 = -10 and must count as
        // nothing, for the rules and for the figure, where a heal would show 80.
        Assert.Equal((70, 70), (fight.Round().EnemyLife.Single(), ((AbstractVisualCreature)fight.Enemies[0].iVisualCreature).currentHP));
    }

    /// <summary>
    /// The player has 100 life, so 49 is below the half and 50 is exactly on it. At the half
    /// LessThan fails and MoreThan holds, so equality belongs to MoreThan.
    /// </summary>
    [Theory]
    [InlineData(BasedOnAtributePassiveActivation.TypeOf.LessThan, 49, 12)]
    [InlineData(BasedOnAtributePassiveActivation.TypeOf.LessThan, 50, 10)]
    [InlineData(BasedOnAtributePassiveActivation.TypeOf.MoreThan, 50, 12)]
    public void A_passive_applies_only_while_its_check_holds(BasedOnAtributePassiveActivation.TypeOf comparison, float life, float damage)
    {
        // With isPercent the sum adds a fifth of the blow itself: 10 becomes 12.
        var fifthMore = new ResultPassiveSkill { skillOperator = new SumOperator(), isPercent = true, value = 0.2f }
            .On(PassiveSkillTrigger.Damage, new BasedOnAtributePassiveActivation { type = comparison, value = 0.5f });
        using var fight = Fight.Start(() => Level([Die("Attack", passive: fifthMore)], Wave(Dummy())));
        fight.Player.combatStats.ReduceCurrentHP(100 - life);

        Assert.Equal([1000 - damage], fight.Round().EnemyLife);
    }

    [Fact]
    public void An_enemys_heal_passive_heals_it_and_never_touches_the_players_bar()
    {
        var leech =
            new HealOnActionBasedPassiveSkill { isPercent = true, attribute = CombatDiceStatsType.HP, value = 0.1f }
                .On(PassiveSkillTrigger.Damage);
        using var fight = Fight.Start(() =>
            Level([Die("Attack", worth: 50)], Wave(Enemy(Die("Attack", passive: leech, life: 300))).With(Barrier(0, 1))));
        var bar = fight.Game.World.Find<GameWindowLogic>()!.liveBarUiController;
        fight.Player.combatStats.ReduceCurrentHP(60);

        // Keeping the only die ends the choice. The wait stops at the end of the resolution,
        // before a new round begins.
        fight.Toggle(0).Game.StepUntil(() => fight.State == CombatManager.END_RESOLUTION);

        // The enemy falls from 300 to 250 and heals a tenth of its top life, 30. The player's bar
        // stays at the 40 left by the reduction.
        Assert.Equal((280, 40), (fight.EnemyLife.Single(), bar.CurrentValue));
    }

    /// <summary>
    /// The first three rows would loop for ever: a heal that sets itself off by changing life, a
    /// chain that is its own link, and a status that is its own part. The last two leave out a
    /// field, which the message must name.
    /// </summary>
    [Theory]
    [InlineData("Echo: !HealOnActionBasedPassiveSkill { activationChecker: Always, trigger: LifeVariation }", "without end")]
    [InlineData("Echo: !ActiveConcatenatedSkill { skills: [{ skills: Echo }] }", "chained to itself")]
    [InlineData("Echo: !CancelCastCreatureStatusEffect { subStatusEffect: [Poison, Echo] }", "its own sub-effect")]
    [InlineData("Echo: !ActiveDirectDamageSkill { skillTarget: Caster }", "skillEffect")]
    [InlineData("Echo: !StandardLevel { encounter: [{ Layout: ForestBoard4 }] }", "background")]
    public void Content_that_would_break_a_fight_is_refused_when_loaded(string yaml, string fault)
    {
        using var game = new TestWorld();

        Assert.Contains(fault, Assert.Throws<ContentException>(() => AssetLoader.LoadMore(new DataFile("bad.yaml", yaml))).Message);
    }
}
