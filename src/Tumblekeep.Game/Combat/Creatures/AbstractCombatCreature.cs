namespace Tumblekeep.Game.Combat;

/// <summary>
/// A fighter on the board. Its logic changes the numbers at once; its visual steps show them afterwards, through hook chains
/// that the presentation and the tutorial may hold.
/// </summary>
public abstract partial class AbstractCombatCreature : Component, ICombatAction, IHitable
{
    public Animator animator = null!;
    public SlotMachine slotMachine = null!;
    public StatusEffectsController statusEffects = null!;
    public PassiveSkillsController passiveSkills = null!;

    // Set by the combat manager before Init.
    public AbstractCreature creature = null!;
    public IVisualCreature iVisualCreature = null!;
    public AbstractCombatAI combatAI = null!;
    public CombatCreatureStats combatStats = null!;

    private LayoutCombatPosition layoutCombatPosition = null!;

    public string Name => Node.Name;

    /// <summary>The squad this creature belongs to, whichever side it believes it is on.</summary>
    public CombatSquad Squad { get; set; } = null!;

    /// <summary>Set when life reaches 0, and never cleared.</summary>
    public bool IsDead { get; set; }

    public LayoutCombatPosition LayoutCombatPosition
    {
        get => layoutCombatPosition;
        set
        {
            if (layoutCombatPosition.IsAlive()) layoutCombatPosition.OnExit();
            layoutCombatPosition = tempCombatPosition = value;
            combatAI.layoutController.UpdatePlayerCost(value);
        }
    }

    public virtual void Init()
    {
        FlowInit();
        statusEffects.Init(this, UpdateSimulations);
        passiveSkills.Init(this);
        foreach (var die in slotMachine.SlotDices)
            die.dice.PassiveSkills.FirstOrDefault()?.Add(this);
        passiveSkills.DoPassiveInitGameCombat(PassiveSkillTrigger.InitEncounter);
    }

    /// <summary>The status tick that opens a round.</summary>
    public void StartNewRound(Action? callback)
    {
        IsPlanning = false;
        statusEffects.CheckTurn(callback);
    }

    /// <summary>Forgets the last round, once every member of the squad has had its status tick.</summary>
    public void ResetCreature()
    {
        slotMachine.ResetSlotMachine();
        combatAI.ResetAI();
        iVisualCreature.ClearSimulations(null);
        FindNextTarget(overrideMain: true);
        elementHits.Clear();
        passiveActsUnshown.Clear();
        pendingVisualHits = 0;
        tempCombatPosition = layoutCombatPosition;
        skillsLaunched.Clear();
        empowermentValue.Clear();
        empowermentDices = 0;
        IsPlanning = true;
    }

    public void SetDead(object? sender) => IsDead = true;

    public Element GetElementAt(int index) => slotMachine.SlotDices[index].dice.element;

    public override string ToString()
    {
        var text = $"{creature} {layoutCombatPosition}";
        return $"{creature?.element?.Paint(text) ?? text} - ";
    }

    // Formats the creature only when the trace is on, since reading its element may draw a random number.
    private void Trace(string what)
    {
        if (Debug.Traces(CombatTrace.FlowSwitch)) Debug.Log($"{this} {what}", CombatTrace.Magenta);
    }
}

/// <summary>An enemy.</summary>
public sealed class NpcCombatCreature : AbstractCombatCreature;
