namespace Tumblekeep.Game.Combat;

/// <summary>A creature's Resolve state: applies the kept dice in the order of their actions, then hands them over to be shown.</summary>
public sealed class CombatCreatureResolve : StateCallback
{
    private AbstractCombatCreature combatCreature = null!;
    private Action callback = null!;
    private bool isAgrupated;
    private bool isResolved;

    /// <param name="mergesDice">The dice of one action act once, as a single result.</param>
    public void Init(AbstractCombatCreature creature, Action onShown, bool mergesDice) =>
        (combatCreature, callback, isAgrupated) = (creature, onShown, mergesDice);

    public override void OnEnter(Animator animator) => isResolved = false;

    public override void OnStep(Animator animator)
    {
        // A skill cast at the last moment plays out first.
        if (isResolved || combatCreature.IsBusy) return;
        isResolved = true;
        combatCreature.IsPlanning = false;
        if (combatCreature.IsDead || combatCreature.combatAI.EnemySquad.members.Count == 0) callback();
        else CombatRenderer.Instance.SetCombatActions(combatCreature, ApplyKeptDice() is { Count: > 0 } groups ? groups : null, callback);
    }

    private static void Merge(CombatActionResult current, CombatActionResult next)
    {
        current.isCritical |= next.isCritical;
        current.value += next.HitAmount;
    }

    private static List<CombatActionDiceResult> ApplyMerged(CombatActionResultGroup group)
    {
        if (group.Kept.ToList() is not [var first, .. var others]) return [];
        others.ForEach(next => Merge(first.result, next.result));
        group.group.DoAction(first.result);
        if (others is not [.., var last]) return [first];

        // The last die stands for the group on screen, so it must carry the amount that was applied.
        last.result = first.result.CopyFor(last.result.sender);
        return [last];
    }

    private List<CombatActionRendererGroup> ApplyKeptDice()
    {
        List<CombatActionRendererGroup> renderersGroup = [];
        // A confused creature that strikes itself down does nothing more.
        foreach (var group in combatCreature.combatAI.resultGroups.TakeWhile(_ => !combatCreature.IsDead))
            if ((isAgrupated ? ApplyMerged(group) : ApplyEach(group)) is { Count: > 0 } applied)
                renderersGroup.Add(new CombatActionRendererGroup(group.group, applied));
        return renderersGroup;
    }

    private List<CombatActionDiceResult> ApplyEach(CombatActionResultGroup group)
    {
        List<CombatActionDiceResult> applied = [];
        foreach (var kept in group.Kept.TakeWhile(_ => !combatCreature.IsDead))
        {
            group.group.DoAction(kept.result);
            applied.Add(kept);
        }
        return applied;
    }
}
