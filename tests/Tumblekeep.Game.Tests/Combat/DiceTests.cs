/*
 * Follows a turn's dice from the spin to their effect: keeping and releasing, combos, empowerment,
 * overridden results, previews and autoplay. Fight.Toggle keeps or releases dice by index, and
 * keeping the whole set lets the turn resolve. Tests on planning read the AI or slot machine
 * midway, the others compare the enemy's life and the player's energy, which start at 1000 and 50
 * with the default dummy.
 */
using static Tumblekeep.Game.Combat.ComboBonus;
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests.Combat;

public class DiceTests
{
    /// <summary>
    /// An Attack or Meditate is worth 10. A pair adds nothing, three of a kind multiplies by 1.5
    /// and four by 2; with three Attacks and two Meditates the Attacks are multiplied by 3 (90) and
    /// the Meditates by 2.5 (50).
    /// </summary>
    [Theory]
    [InlineData("Attack Attack Meditate Meditate Heal", 20, 20)]
    [InlineData("Attack Attack Attack Meditate Heal", 45, 10)]
    [InlineData("Attack Attack Attack Attack Meditate", 80, 10)]
    [InlineData("Meditate Attack Attack Attack Meditate", 90, 50)]
    [InlineData("Attack Attack Attack Attack Attack", 0, 0)] // Five of a kind is missing from these tests' settings.
    public void Combos_multiply_the_dice_that_make_them(string faces, float damage, float energy)
    {
        using var fight = Fight.Start(() => Level(Dice(faces), Wave(Dummy())));

        fight.Round();

        Assert.Equal((1000 - damage, 50 + energy), (fight.EnemyLife.Single(), fight.Energy));
        // The combos must be gone once the round is over, or they would carry into the next throw.
        Assert.Empty(((PlayerCombatAI)fight.Player.combatAI).comboBonus);
    }

    [Fact]
    public void Releasing_dice_takes_their_combo_apart()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack Attack Attack Attack Heal"), Wave(Dummy())));
        var combos = ((PlayerCombatAI)fight.Player.combatAI).comboBonus;

        // Four of a kind loses a die and has to become three of a kind, with the old combo
        // replaced and not left beside it.
        fight.Toggle(0, 1, 2, 3).Toggle(1);
        Assert.Equal(ComboType.ThreeOfAKind, combos.Single().comboType);
        fight.Toggle(0);
        Assert.Empty(combos);
    }

    [Fact]
    public void Empowerment_dice_share_their_value_with_the_dice_after_them()
    {
        using var fight = Fight.Start(() =>
            Level([Die("Empower"), Die("Empower", worth: 8), Die("Meditate"), Die("Attack"), Die("Blank")], Wave(Dummy())));
        fight.Toggle(0, 1, 2, 3, 4).Game.StepUntil(() => !fight.Player.IsPlanning);

        // A receiver's entries are keyed by the giving die: the Attack gets 2 from die 0 and 2
        // from die 1.
        Assert.Equal([new(0, 2), new(1, 2)], fight.Player.GetResultAt(3)!.empowerment.ToArray());
        // A giver's entries are keyed by the receiving die. Meditate gets 0, and neither the
        // second Empower nor the blank is listed.
        Assert.Equal([new(2, 0), new(3, 2)], fight.Player.GetResultAt(0)!.empowerment.ToArray());
        // The Attack deals 10 + 2 + 2 = 14, while Meditate keeps its plain 10.
        Assert.Equal((986, 60), (fight.EnemyLife.Single(), fight.Energy));
    }

    [Fact]
    public void A_throw_of_nothing_but_empowerment_changes_a_die_before_it_rolls()
    {
        using var fight = Fight.Start(() => Level(Dice("Empower Attack Empower"), Wave(Dummy())));
        var machine = fight.Player.slotMachine;
        AbstractCombatAction? rolledTo = null;
        // The face is read as soon as the spin ends, so a change made after that moment would be
        // caught.
        machine.SlotDices[1].afterSpinWedge.AddWedge((done, _) =>
        {
            rolledTo = machine.SlotDices[1].currentCombatAction;
            done();
        }, priority: 0);
        // With die 0 kept, this result would make the throw nothing but Empower. The expected
        // Attack shows that the Heal asked for next does not come up either.
        machine.OverrideResultSpinAt(1, Face("Empower"));
        machine.OverrideResultSpinAt(1, Face("Heal"));

        fight.Toggle(0).Spin();

        Assert.Equal(Face("Attack"), rolledTo);
        Assert.Equal([Face("Empower"), Face("Attack"), Face("Empower")], machine.Results.Select(die => die.currentCombatAction));
    }

    [Fact]
    public void A_kept_die_holds_its_face_a_rolling_one_refuses_and_the_last_spin_keeps_them_all()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack Meditate"), Wave(Dummy())));
        fight.Player.slotMachine.OverrideResultSpinAt(0, Face("Heal"));

        fight.Toggle(0).Player.SpinAndDecide();
        // A second spin while the first is rolling must cost nothing, which the remaining count of
        // 1 below confirms.
        fight.Player.SpinAndDecide();
        fight.Game.StepUntil(() => !fight.Player.slotMachine.SlotDices[1].isReady);
        Assert.Null(fight.Player.SelectCombatActionAt(1));
        Assert.Equal(1, fight.UntilChoice().Player.RemainingSpin);

        fight.Spin().Player.slotMachine.RemoveOverrideResultSpin();
        fight.UntilChoice();
        // The damage of 10 proves that die 0 kept its Attack despite the Heal override, and the
        // turn resolved without anybody keeping the second die.
        Assert.Equal((1, 990, 60), (fight.Manager.RoundNumber, fight.EnemyLife.Single(), fight.Energy));
    }

    [Fact]
    public void Previews_follow_the_target_and_the_kept_move_and_leave_nothing_behind()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack Move Heal"), Wave(Dummy(100), Dummy(100)).With(Obstacle(1, 1))));
        var keeper = (AbstractVisualCreature)fight.Player.iVisualCreature;
        // Reads the simulated life afresh at each call, so one helper serves before and after a
        // change.
        IEnumerable<float> Previewed() => fight.Enemies.Select(enemy => ((AbstractVisualCreature)enemy.iVisualCreature).simulatedHP);

        fight.Toggle(0);
        Assert.Equal([90, 100], Previewed());
        fight.Game.Tap(fight.Enemies[1].Node);
        Assert.Equal([100, 90], Previewed());

        fight.Toggle(1);
        // The kept Move would lead to stone 1, whose obstacle takes the attack, so neither enemy
        // is shown losing life.
        Assert.Equal([100, 100], Previewed());
        Assert.Equal([fight.Stones[1].Node], keeper.SimulatedMove);

        fight.Toggle(1);
        Assert.Equal([100, 90], Previewed());
        Assert.Empty(keeper.SimulatedMove);
        fight.Toggle(0);
        Assert.Equal([100, 100], Previewed());
    }

    [Fact]
    public void Switching_autoplay_off_while_its_dice_settle_does_not_strand_the_turn()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack Heal"), Wave(Dummy())));
        fight.Player.combatAI.isAuto = true;
        fight.Game.StepUntil(() => fight.Player.slotMachine.AreAllSelected);

        fight.Player.combatAI.isAuto = false;

        // Reaching the next round is the whole check; a stranded turn would not get there.
        fight.Game.StepUntil(() => fight.Manager.RoundNumber == 1);
    }
}
