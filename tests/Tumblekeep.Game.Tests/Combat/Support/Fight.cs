/*
 * Runs one level in the real scene and gives tests short moves that can be chained. The
 * constructor fixes the tuning and attaches the recorders before the level is made, then waits for
 * the player's creature. After that each move acts on the rules directly and steps the game until
 * the effect has settled, and the properties read the manager's current state on every call.
 * Dispose ends the game that the fight started.
 */
using static Tumblekeep.Game.Combat.ComboBonus;

namespace Tumblekeep.Game.Tests.Combat;

/// <summary>A level running in the real game scene, with fixed tuning and a record of its analytics events.</summary>
internal sealed class Fight : IDisposable
{
    /// <summary>Returns when the player's creature has been built.</summary>
    public Fight(Func<AbstractLevel> level, ulong seed = 1)
    {
        Game = Play.InLevel(() =>
        {
            FixTuning(Assets.Get<Setting>("Setting"));
            // Adds a recorder behind the controllers a sender already has, under the name of its
            // first one. Senders whose first controller is not a telemetry event are left alone.
            foreach (var sender in Assets.All<AbstractManagerEvent>())
                if (sender.controllersEvent is [AbstractTelemetryEvent twin, ..])
                    sender.controllersEvent = [.. sender.controllersEvent, new Recorder(twin.EventName, Events)];
            return level();
        }, seed);
        Game.FrameTime = 1 / 20f;
        Manager = CombatManager.Instance;
        // Player is declared as never null, which holds only once this wait is over.
        Game.StepUntil(() => Manager.Player != null);
    }

    public Play Game { get; }
    public CombatManager Manager { get; }
    /// <summary>
    /// Filled by the recorders in the order of sending. The initializer runs before the
    /// constructor's body, so the list exists when they are made.
    /// </summary>
    public List<(string Name, object?[] Values)> Events { get; } = [];

    public PlayerCombatCreature Player => Manager.Player!;
    public List<AbstractCombatCreature> Enemies => Manager.EnemySquad.members;
    public LayoutCombatPosition[] Stones => Manager.CurrentLayoutController.playerPositions.layoutCombatPositions;
    public float Life => Player.combatStats.CurrentHP;
    public float Energy => Player.combatStats.CurrentENR;
    public string State => Manager.combatStateMachine.StateName;
    public IEnumerable<float> EnemyLife => Enemies.Select(enemy => enemy.combatStats.CurrentHP);

    /// <summary>
    /// On auto this never becomes true, so UntilChoice then waits for the level's end.
    /// </summary>
    private bool MayChoose =>
        Player is { IsThinking: true, IsLastSpin: false, IsBusy: false, combatAI.isAuto: false, slotMachine.AreAllDiceReady: true };

    /// <summary>Starts a level and waits for the player's first choice.</summary>
    public static Fight Start(Func<AbstractLevel> level) => new Fight(level).UntilChoice();

    /// <summary>Waits until the player may choose, or the level is over.</summary>
    public Fight UntilChoice()
    {
        // One step lets the last act take hold before the first look at the state.
        Game.Step();
        Game.StepUntil(() => Manager.IsOver || MayChoose, seconds: 120);
        return this;
    }

    /// <summary>Keeps or releases dice, and waits for them to settle.</summary>
    public Fight Toggle(params int[] dice)
    {
        foreach (var die in dice)
        {
            if (Player.IsSelectedCombatActionAt(die)) Player.UnselectCombatActionAt(die);
            else Player.SelectCombatActionAt(die);
        }
        Game.StepUntil(() => Player.slotMachine.AreAllDiceReady);
        return this;
    }

    public Fight Spin()
    {
        Player.SpinAndDecide();
        // Waits for the spin to begin before waiting for its end, as the second wait alone could
        // pass before the dice had moved.
        Game.StepUntil(() => Player.IsSpinnng);
        Game.StepUntil(() => !Player.IsSpinnng);
        return this;
    }

    /// <summary>Keeps every die and plays on to the next choice.</summary>
    public Fight Round()
    {
        for (var die = 0; die < Player.creature.Length; die++)
            Player.SelectCombatActionAt(die);
        // The state must first leave the spin turn, or UntilChoice could take the old choice for
        // the next one.
        Game.StepUntil(() => State != CombatManager.PLAYER_SPIN_TURN);
        return UntilChoice();
    }

    /// <summary>Returns when the cast has called back.</summary>
    public Fight Cast(int die)
    {
        var calls = 0;
        Player.SelectActiveSkill(die, 0, () => calls++);
        // A refused cast must call back too, or this wait would fail; the tests of silence and
        // cost rely on it.
        Game.StepUntil(() => calls > 0);
        Assert.Equal(1, calls);
        return this;
    }

    public IEnumerable<object?[]> Sent(string name) => Events.Where(sent => sent.Name == name).Select(sent => sent.Values);

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Sets the modifiers to 1, so that a die's worth reaches the fight unscaled and the tests can
    /// state exact numbers. Combos still count: three attacks of 10 deal 15 each.
    /// </summary>
    private static void FixTuning(Setting settings)
    {
        (settings.maxPlayerENR, settings.defaultMaximumSpinCounts) = (100, 3);
        settings.baseHPModifier = settings.baseAttackModifier = settings.baseDefenseModifier = 1;
        settings.baseEnergyModifier = settings.baseHealModifier = settings.baseEmpowermentModifier = 1;
        settings.comboSettings =
        [
            new() { combo = ComboType.ThreeOfAKind, percent = 1.5f, displayName = "Three" },
            new() { combo = ComboType.FourOfAKind, percent = 2, displayName = "Four" },
            new() { combo = ComboType.FullHouse, percent = 3, displayName = "House" },
        ];
        settings.empowermentSettings = [new() { combatAction = Make.Face("Attack"), multiplier = 1 }];
        Make.Face("Attack").combatActionFormula = new DefenseFactorAttackFormula { m = 100, n = 100, f = 1 };
    }

    private sealed class Recorder(string eventName, List<(string, object?[])> events) : AbstractControllerEvent
    {
        public override void SendEvent(object?[] args) => events.Add((eventName, args));
    }
}
