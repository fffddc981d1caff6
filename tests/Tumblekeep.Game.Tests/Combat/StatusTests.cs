/*
 * Checks how long statuses last, how they combine and what removes them. Most tests lay a status
 * straight on a creature with Add, giving its turns, and one lays it by a skill; the fight then
 * plays on, and the life left tells how often or how strongly the status worked. The test of locks
 * plays no round and asks the player's statuses directly. Plain dice hit for 10, as in the tuning
 * that Fight fixes.
 */
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests.Combat;

public class StatusTests
{
    /// <summary>
    /// Applications do not add up: 2 and 1 turns give two strikes, not three. Even an application
    /// of 0 turns strikes once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 2, 1 }, 2)]
    [InlineData(new[] { 1, 3 }, 3)]
    public void Damage_over_time_strikes_once_for_each_turn_of_its_longest_application(int[] applications, int strikes)
    {
        using var fight = Fight.Start(() => Level(Dice("Blank"), Wave(Dummy(200))));
        var poison = new DamagePerTurnStatusEffect { damage = 0.1f, isPercent = true };
        foreach (var turns in applications)
            poison.Add(fight.Enemies[0], turns, doVisual: true);

        // Each strike takes a tenth of the top life, 20, and not of what is left. Four rounds
        // outlast the longest case, so a strike too many would show.
        Assert.Equal([200 - 20 * strikes], fight.Round().Round().Round().Round().EnemyLife);
    }

    [Theory]
    [InlineData("Stun")]
    [InlineData("Bound")]
    [InlineData("Confused")]
    public void A_status_of_two_turns_keeps_an_enemy_off_the_player_for_this_round_and_the_next(string status)
    {
        using var fight = Fight.Start(() =>
        {
            var hex =
                new ActiveDirectStatusEffect { statusEffects = [new() { statusEffect = Asset<AbstractStatusEffect>(status), turns = 2 }] };
            return Level([Die("Blank", hex.Aimed("AimedEnemy", "CurseEffect"))], Wave(Enemy(Die("Attack"))));
        });

        // The round of the cast counts as the first of the two turns. The enemy's blow of 10 lands
        // only in the third round.
        Assert.Equal(100, fight.Cast(0).Round().Round().Life);
        Assert.Equal(90, fight.Round().Life);
    }

    [Fact]
    public void Attribute_statuses_compose_in_order_and_recompute_the_kept_dice()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack Blank"), Wave(Dummy())));
        SkillElementMultiplier[] doubledForDawn = [new() { element = Asset<Element>("Dawn"), multiplier = 2 }];
        // The die is kept before the statuses arrive, so its result must be worked out again.
        fight.Toggle(0);

        new IncreaseAttackStatusEffect { skillOperator = new SumOperator(), value = 10 }.Add(fight.Player, 1, doVisual: false);
        new IncreaseAttackStatusEffect { skillOperator = new MultiplierOperator(), value = 1.5f, elements = doubledForDawn }
            .Add(fight.Player, 2, doVisual: false);

        // In order of arrival (10 + 10) * 1.5 * 2 = 60, the last factor for the die's element; the
        // other way round it would be 40. The sum lasts one turn, so the next round deals 10 * 3 =
        // 30.
        Assert.Equal([1000 - 60], fight.Round().EnemyLife);
        Assert.Equal([1000 - 60 - 30], fight.Round().EnemyLife);
    }

    [Fact]
    public void Locks_are_counted_sub_effects_go_with_their_parent_and_cleansing_spares_the_other_sign()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack Blank"), Wave(Dummy())));
        // The same poison object serves as the snare's part and is also laid by itself for five
        // turns.
        var (player, statuses, poison) = (fight.Player, fight.Player.statusEffects, Poison(1));
        var snare = new CancelAttackCreatureStatusEffect { subStatusEffect = [poison] };
        snare.Add(player, 1, doVisual: true);
        poison.Add(player, 5, doVisual: true);
        new CancelAttackCreatureStatusEffect().Add(player, 1, doVisual: false);
        new CancelCastCreatureStatusEffect { isPositive = true }.Add(player, 1, doVisual: false);

        // Removing the snare takes the poison with it, despite its own five turns. The second
        // attack lock still holds, so no die can be kept.
        snare.Remove(player);
        Assert.Empty(statuses.GetTurnStatusEffect());
        Assert.Null(player.SelectCombatActionAt(0));

        // Lifts the remaining attack lock, which is negative, but not the cast lock, which was
        // marked positive.
        statuses.RemoveNegativeStatusEffect();
        Assert.NotNull(player.SelectCombatActionAt(0));
        Assert.False(statuses.CanCast);
    }

    [Fact]
    public void A_status_gained_while_a_turn_is_shown_does_not_change_the_hits_still_to_be_shown()
    {
        var frenzy =
            new StatusPassiveSkill { statusEffects = [new IncreaseAttackStatusEffect { skillOperator = new SumOperator(), value = 100 }] };
        using var fight = Fight.Start(() =>
            Level([Die("Attack", passive: frenzy.On(PassiveSkillTrigger.Damage)), Die("Attack"), Die("Attack")], Wave(Dummy())));

        fight.Round();

        // Three attacks make a combo of 1.5, so each deals 15 and together 45. The first hit
        // grants 100 attack, and a later hit that used it would take more than 100 alone.
        Assert.Equal((955, 955), (fight.EnemyLife.Single(), ((AbstractVisualCreature)fight.Enemies[0].iVisualCreature).currentHP));
    }
}
