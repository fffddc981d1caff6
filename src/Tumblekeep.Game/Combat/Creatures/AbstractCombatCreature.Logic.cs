namespace Tumblekeep.Game.Combat;

// What the kept dice do to the numbers. The visual steps later read the hits and way-points recorded here.
public abstract partial class AbstractCombatCreature
{
    /// <summary>Each hit with the amount it was dealt for, which a blow turned to a new target carries instead of its own.</summary>
    private readonly Queue<(IHitable Victim, bool IsDead, float Amount, bool IsCritical)> elementHits = [];

    /// <summary>How many times each passive has acted since its look last showed, so that a look shows only what happened.</summary>
    private readonly Dictionary<object, int> passiveActsUnshown = [];
    private readonly List<Node> moveWayPoints = [];
    private readonly OrderedDictionary<int, float> empowermentValue = [];
    private int pendingVisualHits;
    private float empowermentDices;

    public virtual void LogicEmpowerment(CombatActionResult result)
    {
        empowermentValue[result.sender.Index] = result.value / (creature.Length - empowermentDices);
        empowermentDices++;
    }

    public virtual void LogicAttack(CombatActionResult result)
    {
        ApplyBonuses(result);
        passiveSkills.DoLogicPassives(PassiveSkillTrigger.Damage);
        if (result.target == this)
        {
            RecordHit(LogicHit(result), result);
        }
        else if ((GetObstacle(simulated: false) ?? result.target?.GetDefense()) is { } blocker)
        {
            result.worldTransform = blocker.Node;
            RecordHit(blocker.LogicHit(result), result);
        }
        else if (CheckTarget(result) is { target: { } victim } aimed)
        {
            var wasDead = victim.IsDead;
            RecordHit(victim.LogicHit(aimed), aimed);
            if (!wasDead && victim.IsDead) combatStats.IncreaseKillsAt(aimed.sender.Index);
        }
    }

    public virtual IHitable LogicHit(CombatActionResult result)
    {
        passiveSkills.DoLogicPassives(PassiveSkillTrigger.DamagePrevention);
        if (!IsDead) combatStats.ReduceCurrentHP(result.HitAmount);
        return this;
    }

    public virtual void LogicHeal(CombatActionResult result)
    {
        ApplyBonuses(result);
        passiveSkills.DoLogicPassives(PassiveSkillTrigger.LifeVariation);
        combatStats.IncreaseCurrentHP(result.Amount);
    }

    /// <summary>Notes that a passive has acted, which its look shows later (<see cref="TakePassiveActs"/>).</summary>
    public void NotePassiveAct(object passive) => passiveActsUnshown[passive] = passiveActsUnshown.GetValueOrDefault(passive) + 1;

    /// <summary>Takes up to <paramref name="most"/> of the passive's acts that its look has not shown yet, and tells how many.</summary>
    public int TakePassiveActs(object passive, int most)
    {
        var taken = Math.Min(passiveActsUnshown.GetValueOrDefault(passive), most);
        passiveActsUnshown[passive] = passiveActsUnshown.GetValueOrDefault(passive) - taken;
        return taken;
    }

    public virtual void LogicMeditate(CombatActionResult result)
    {
        ApplyBonuses(result);
        passiveSkills.DoLogicPassives(PassiveSkillTrigger.EnergyVariation);
        combatStats.IncreaseCurrentENR(result.Amount);
    }

    public virtual void LogicMove(CombatActionResult result) => Walk(Math.Max(result.value.Rounded(), 0));

    /// <summary>A walk paid for in energy, backward when negative. The previews of the kept dice start again from where it ends.</summary>
    public virtual void LogicMove(int amount)
    {
        RemoveAllSimulations();
        Walk(amount);
        ApplyAllSimulations();
    }

    /// <summary>The standing obstacle where the creature is or, when simulated, where its kept moves would take it.</summary>
    public AbstractBlockerElement? GetObstacle(bool simulated) =>
        Standing((simulated ? tempCombatPosition : layoutCombatPosition)?.obstacleBlocker);

    public AbstractBlockerElement? GetDefense() => Standing(layoutCombatPosition?.defenseBlocker);

    /// <summary>Adds the shares of this round's earlier empowerment dice, and notes on each of them what it gave.</summary>
    public void CheckEmpowerment(CombatActionResult result)
    {
        var multiplier = Setting.Current.GetEmpowermentMultiplier(result.combatAction!);
        foreach (var (giver, share) in empowermentValue)
        {
            result.empowerment[giver] = multiplier * share;
            if (combatAI.GetResultFromIndex(giver) is { } given) given.empowerment[result.sender.Index] = multiplier * share;
        }
    }

    /// <summary>An attack whose target has died goes to another as a fresh result, without its combo or empowerment.</summary>
    public CombatActionResult CheckTarget(CombatActionResult result)
    {
        if (result.target is { IsDead: false }) return result;
        result.target = FindNextTarget(overrideMain: false);
        if (result.target == null) return result;

        var fresh = UpdateNewTargetResult(result);
        combatAI.UpdateResult(result.combatAction, result.sender.Index, fresh);
        return fresh;
    }

    public CombatActionResult UpdateNewTargetResult(CombatActionResult result) =>
        ResultOf(result.combatAction!, result.sender.Index, result.target!);

    protected virtual void ApplyBonuses(CombatActionResult result) => CheckEmpowerment(result);

    private static AbstractBlockerElement? Standing(AbstractBlockerElement? blocker) => blocker is { Hits: > 0 } ? blocker : null;

    private void RecordHit(IHitable victim, CombatActionResult dealt)
    {
        elementHits.Enqueue((victim, victim.IsDead, dealt.HitAmount, dealt.isCritical));
        pendingVisualHits++;
    }

    private void Walk(int steps)
    {
        passiveSkills.DoLogicPassives(PassiveSkillTrigger.PositionVariation);
        if (steps > 0) LayoutCombatPosition = combatAI.layoutController.NextXPosition(layoutCombatPosition, steps, moveWayPoints);
        else if (steps < 0) LayoutCombatPosition = combatAI.layoutController.PreviousXPosition(layoutCombatPosition, -steps, moveWayPoints);
    }
}
