/*
 * Drives the dice tray by touch, as a player would, and checks which gestures keep a die, spin,
 * open a hero or use a skill. Each test gets a fresh fight with three heroes, already waiting for
 * the player's decision. Gestures are followed by idle time or by UntilDeciding, because taps are
 * dropped during a cool-down and while dice roll.
 */
namespace Tumblekeep.Game.Tests;

public sealed class DiceGestureTests : IDisposable
{
    private readonly Play game = Play.InFight(() => Skirmish.Level(["Skerry", "Aurel", "Pim"], 1, "OldStump")).UntilDeciding();

    private static SlotDiceRenderer Die => Play.Tray[0];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The fight begins on spin 1, so 2 means that the drag spun the dice. A rise of 120 with 160
    /// to the right is still a tap, while a rise of 90 with 200 to the left spins, so height alone
    /// does not decide. A tap on the portrait neither keeps the die nor spins.
    /// </summary>
    [Theory]
    [InlineData("Die area", 0, 0, true, 1)]
    [InlineData("Die area", 0, 60, true, 1)]
    [InlineData("Die area", 160, 120, true, 1)]
    [InlineData("Die area", 0, 200, false, 2)]
    [InlineData("Die area", -200, 90, false, 2)]
    [InlineData("Portrait area", 0, 0, false, 1)]
    [InlineData("Portrait area", 0, 200, false, 2)]
    [InlineData("Skill area", 0, 200, false, 2)]
    public void A_drag_is_a_spin_when_it_goes_far_enough_up_and_otherwise_a_tap(string area, float x, float y, bool isKept, int spins)
    {
        var from = game.Reach(Die.Node.Child(area)!);
        game.Drag(from, from + new Vector2(x, y)).Idle(0.3f).UntilDeciding();

        Assert.Equal((isKept, spins), (Die.SlotDice.isSelected, Play.Fighter!.slotMachine.CurrentSpin));
    }

    [Fact]
    public void A_kept_die_sits_out_a_spin_from_the_empty_end_of_the_tray_and_can_be_let_go()
    {
        Assert.Contains("2 spins left", game.Texts());
        game.TapDie(0);
        var (face, rotation) = (Die.SlotDice.currentCombatAction, Die.DiceTransform.LocalRotation);

        // The pause is short enough to leave the other dice rolling, which the tap on die 1 below
        // relies on.
        game.Drag(new Vector2(40, 200), new Vector2(40, 500)).Idle(0.4f);
        Assert.Equal((face, rotation), (Die.SlotDice.currentCombatAction, Die.DiceTransform.LocalRotation));
        Assert.False(game.TapDie(1).IsDeciding || Play.Tray[1].SlotDice.isSelected, "A die in the air cannot be kept.");

        // The die is still kept after the spin, so this second tap lets it go.
        game.UntilDeciding().TapDie(0);
        Assert.Contains("1 spin left", game.Texts());
        Assert.Equal((false, "Normal"), (Die.SlotDice.isSelected, Die.animator.StateName));
    }

    [Fact]
    public void Taps_are_dropped_during_the_cool_down_after_a_long_press_and_on_a_locked_die()
    {
        var point = game.Reach(Die.diceInput.Node);
        // The second tap comes 0.05 seconds after the first. If it counted, it would let the die
        // go again.
        game.Tap(point).Idle(0.05f).Tap(point).Idle(0.3f);
        Assert.True(Die.SlotDice.isSelected);

        // Lifting the finger after a long press must not count as a tap either, so the die stays
        // kept.
        game.Hold(point, 1.1f).Idle(0.3f);
        Assert.True(Die.SlotDice.isSelected);

        // Only die 0 is really locked: the tray has three dice, and index 7 must be ignored
        // without an error. Die 0 therefore stays kept, die 1 can still be tapped, and die 2 is
        // untouched.
        CombatRenderer.Instance.PlayerCombatCreatureRenderer!.SetDicesClickActive(false, [0, 7]);
        game.TapDie(0).TapDie(1);
        Assert.Equal([true, true, false], Play.Tray.Select(die => die.SlotDice.isSelected));
    }

    [Fact]
    public void A_long_press_opens_the_hero_of_that_die_when_the_party_is_lent()
    {
        game.HoldCard(1).Until(WindowId.CharacterDetailGameplayPopup);

        var shown = (DiceLevels)Play.Windows.GetActiveWindow().WindowViewConfigurator!.Configuration!.parameters[0]!;
        Assert.Equal("Aurel", shown.dice.name);
    }

    [Fact]
    public void A_skill_is_offered_at_its_cost_and_once_a_round()
    {
        var (card, stats, cost) = (Die.cardRenderer, Play.Fighter!.combatStats, Die.SlotDice.dice.ActiveSkills[0].skillCost);
        // One short of the cost, the tap must neither offer the skill nor spend anything.
        stats.IncreaseCurrentENR(cost - 1);
        game.TapSkill(0).Idle(0.3f);
        Assert.Equal((false, cost - 1), (card.powerUpButton.Active, stats.CurrentENR));

        stats.IncreaseCurrentENR(1);
        game.Idle(0.3f);
        Assert.Equal("Idle", card.powerUpAnimator.StateName);
        game.TapSkill(0).UntilDeciding();
        Assert.Equal(0, stats.CurrentENR);

        // Energy is filled up again so that only the limit of one use a round can refuse the tap.
        // The unspent cost proves the refusal.
        stats.IncreaseCurrentENR(cost);
        game.Idle(0.3f).TapSkill(0).Idle(0.3f);
        Assert.Equal(("NonUsable", cost), (card.powerUpAnimator.StateName, stats.CurrentENR));

        game.FightUntil(() => CombatManager.Instance.RoundNumber == 1, () => game.Spin()).UntilDeciding();
        Assert.Equal("Idle", card.powerUpAnimator.StateName);
    }
}
