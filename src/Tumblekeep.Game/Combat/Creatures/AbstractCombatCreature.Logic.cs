namespace Tumblekeep.Game.Combat;

// What the kept dice do to the numbers. The visual steps later read the hits and way-points recorded here.
public abstract partial class AbstractCombatCreature
{
    /// <summary>Each hit with what it took: a creature's life, or a blocker's blow, of the result it was dealt for.</summary>
    private readonly Queue<(IHitable Victim, bool IsDead, float Amount, bool IsCritical)> elementHits = [];

    /// <summary>The life each passive gave, kept by the passive until its look shows it, so that its number is no guess.</summary>
    private readonly Dictionary<object, Queue<float>> lifeGivenUnshown = [];
    private float lifeTakenByLastHit;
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
        lifeTakenByLastHit = IsDead ? 0 : combatStats.TakeLife(result.HitAmount);
        return this;
    }

    public virtual void LogicHeal(CombatActionResult result)
    {
        ApplyBonuses(result);
        passiveSkills.DoLogicPassives(PassiveSkillTrigger.LifeVariation);
        result.lifeGiven = combatStats.GiveLife(result.Amount);
    }

    /// <summary>Gives life by a passive whose look comes later, which then shows what this gave (<see cref="TakeLifeGivenBy"/>).</summary>
    public float GiveLifeFor(object rule, float amount)
    {
        var given = combatStats.GiveLife(amount);
        if (!lifeGivenUnshown.TryGetValue(rule, out var unshown)) lifeGivenUnshown[rule] = unshown = new();
        unshown.Enqueue(given);
        return given;
    }

    /// <summary>The oldest life that the passive gave and its look has not shown, or none if it gave nothing since.</summary>
    public float? TakeLifeGivenBy(object rule)
    {
        if (!lifeGivenUnshown.TryGetValue(rule, out var unshown) || !unshown.TryDequeue(out var given)) return null;
        if (unshown.Count == 0) lifeGivenUnshown.Remove(rule);
        return given;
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
        var amount = victim is AbstractCombatCreature creature ? creature.lifeTakenByLastHit : dealt.HitAmount;
        elementHits.Enqueue((victim, victim.IsDead, amount, dealt.isCritical));
        pendingVisualHits++;
    }

    private void Walk(int steps)
    {
        passiveSkills.DoLogicPassives(PassiveSkillTrigger.PositionVariation);
        if (steps > 0) LayoutCombatPosition = combatAI.layoutController.NextXPosition(layoutCombatPosition, steps, moveWayPoints);
        else if (steps < 0) LayoutCombatPosition = combatAI.layoutController.PreviousXPosition(layoutCombatPosition, -steps, moveWayPoints);
    }
}
