using System.Runtime.CompilerServices;

namespace Tumblekeep.Testing;

public sealed partial class Play
{
    private const float LongestWaitForATurn = 60;
    private const int MostDecisions = 2000;

    /// <summary>The player's side of the fight, alive or dead; none outside a fight.</summary>
    public static AbstractCombatCreature? Fighter => CombatManager.IsInstanceValid ? CombatManager.Instance.Player : null;

    public static IReadOnlyList<SlotDiceRenderer> Tray => CombatRenderer.Instance.PlayerCombatCreatureRenderer?.SlotDiceRenderers ?? [];

    /// <summary>The dice lie still, nothing covers them, and the fight waits for the player.</summary>
    public bool IsDeciding =>
        Fighter is { IsThinking: true, IsBusy: false, IsLastSpin: false, combatAI.isAuto: false } fighter
        && fighter.slotMachine is { AreAllDiceReady: true, AreAllSelected: false } && !fighter.beforeThinkWedge.isInvoking
        && fighter.combatAI.EnemySquad.IsAnyoneAlive && Showing == WindowId.Game && Windows.IsReady;

    /// <summary>Starts a first run straight in a fight. The level stands in for the campaign's first, so its outcome is recorded.</summary>
    public static Play InFight(Func<AbstractLevel> level, ulong seed = 1)
    {
        var game = new Play(seed, isDevelopment: false);
        BlackBoard.Instance.level = Assets.All<Setting>().Single().campaingMaps[0].mapNodes[0].level = level();
        game.World.Scenes.Load("GameScene");
        return game.Until(() => Fighter != null, what: "the fight to begin");
    }

    public Play UntilDeciding() => Until(() => IsDeciding, LongestWaitForATurn, "the player's turn");

    /// <summary>Keeps a die, or lets a kept one go, and waits out the tap's cool-down.</summary>
    public Play TapDie(int index) => Tap(Tray[index].diceInput.Node).Idle(Tray[index].diceInput.clickCoolDown);

    public Play TapSkill(int index) => Tap(Tray[index].powerUpInput.Node);

    public Play HoldCard(int index) => Hold(Reach(Tray[index].portraitInput.Node), Tray[index].portraitInput.longPressTime + 0.1f);

    /// <summary>Drags upwards from a die.</summary>
    public Play Spin(int index = 0)
    {
        var from = Reach(Tray[index].diceInput.Node);
        return Drag(from, from + new Vector2(0, 300));
    }

    /// <summary>Casts a skill if one is ready; else keeps the swords, and hearts when hurt, and spins the rest.</summary>
    public Play Decide()
    {
        var fighter = Fighter!;
        if (Tray.FirstOrDefault(die => fighter.CanLaunchSkill(die.SlotDiceIndex)) is { } charged) return TapSkill(charged.SlotDiceIndex);

        var isHurt = fighter.combatStats.CurrentHP < fighter.combatStats.TotalHP / 2;
        foreach (var (index, die) in fighter.slotMachine.SlotDices.Index())
            if (IsDeciding && !die.isSelected && (die.currentCombatAction, isHurt) is (AttackCombatAction, _) or (HealCombatAction, true))
                TapDie(index);
        return IsDeciding ? Spin() : this;
    }

    /// <summary>Plays on, by <see cref="Decide"/> unless told otherwise, until that window is on top and at rest.</summary>
    public Play FightUntil(WindowId window, Action? decide = null) =>
        FightUntil(() => Showing == window && Windows.IsReady, decide, window.ToString());

    public Play FightUntil(Func<bool> goal, Action? decide = null, [CallerArgumentExpression(nameof(goal))] string what = "")
    {
        for (var decisions = 0; decisions < MostDecisions; decisions++)
        {
            Until(() => goal() || IsDeciding, LongestWaitForATurn, $"{what} or the player's turn");
            if (goal()) return this;
            if (decide == null) Decide();
            else decide();
        }
        throw Stuck($"Made {MostDecisions} decisions without reaching {what}.");
    }
}
