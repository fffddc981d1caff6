/*
 * Launches a die's active skill during planning and tracks the cast until both its effect and its
 * animation are over. SelectActiveSkill runs the before-launch hooks, then PayAndCast marks the
 * die as used, takes the energy and starts both halves. Each half lowers its own flag and calls
 * CheckCastFinish; the later one ends the cast and runs the after-launch hooks with the caller's
 * callback.
 */
namespace Tumblekeep.Game.Combat;

public abstract partial class AbstractCombatCreature
{
    public readonly WedgeController beforeSkillLaunchWedge = new("Before SkillLaunch");
    public readonly WedgeController afterSkillLaunchWedge = new("After SkillLaunch");

    /// <summary>
    /// Dice indexes, emptied by ResetCreature, which frees the skills for the next round.
    /// </summary>
    private readonly List<int> skillsLaunched = [];
    private int diceIndexCasting = -1;
    private bool isCasting;
    private bool isAnimatingCasting;

    /// <summary>Raised with whether the cast has ended, and the index of the casting die.</summary>
    public event Action<bool, int>? OnCastingStateChanged;

    public bool IsEndedCasting
    {
        get;
        // Raises the event on each assignment, even of the same value, so diceIndexCasting must be
        // set first.
        set
        {
            field = value;
            OnCastingStateChanged?.Invoke(value, diceIndexCasting);
        }
    } = true;

    /// <summary>
    /// IsEndedCasting is still true while the before-launch hooks run, so their chain is tested
    /// too; otherwise a second skill could start before the first is paid.
    /// </summary>
    private bool IsCastUnderWay => !IsEndedCasting || beforeSkillLaunchWedge.isInvoking;

    public bool WasSkillLaunched(int index) => skillsLaunched.Contains(index);

    /// <summary>Whether the die's skill would launch now: once per die and round, for its cost, one cast at a time.</summary>
    public bool CanLaunchSkill(int diceIndex) =>
        IsPlanning && !IsDead && !IsCastUnderWay && statusEffects.CanCast && !WasSkillLaunched(diceIndex)
        && creature.GetDice(diceIndex)?.ActiveSkills is [var skill, ..] && combatStats.HasEnoughEnergy(skill.skillCost);

    /// <summary>Casts the die's first active skill. Calls back in any case: at once when nothing launches.</summary>
    public void SelectActiveSkill(int diceIndex, int skillIndex, Action? callback)
    {
        if (diceIndex < 0 || diceIndex >= creature.Length)
        {
            Debug.Log("El dado especificado no está en la party", Color.Red);
        }
        else if (skillIndex >= creature.GetDice(diceIndex)!.ActiveSkills.Length)
        {
            Debug.Log("La habilidad especificada no está en el dado", Color.Red);
        }
        else if (CanLaunchSkill(diceIndex))
        {
            beforeSkillLaunchWedge.InvokeWedges(() => PayAndCast(diceIndex, callback));
            return;
        }
        callback?.Invoke();
    }

    public void CheckCastFinish(Action? callback)
    {
        if (isCasting || isAnimatingCasting) return;
        IsEndedCasting = true;
        afterSkillLaunchWedge.InvokeWedges(callback);
    }

    /// <summary>
    /// Both flags go up before either half starts: if the animation ends at once, isCasting still
    /// holds CheckCastFinish back until Launch calls back.
    /// </summary>
    private void PayAndCast(int diceIndex, Action? callback)
    {
        var dice = creature.GetDice(diceIndex)!;
        var skill = dice.ActiveSkills[0];
        (diceIndexCasting, isCasting, isAnimatingCasting) = (diceIndex, true, true);
        skillsLaunched.Add(diceIndex);
        IsEndedCasting = false;
        combatStats.ReduceCurrentENR(skill.skillCost);
        visualBeforeCastingWedge.InvokeWedges(() =>
        {
            VisualCasting(skill, () =>
            {
                isAnimatingCasting = false;
                CheckCastFinish(callback);
            });
            Debug.Log("Skill activated");
            skill.Launch(this, combatStats.GetStatAt(diceIndex), () =>
            {
                isCasting = false;
                UpdateSimulations();
                // The skill may have felled the target, so the aim moves on before the cast can
                // end.
                FindNextTarget(overrideMain: true);
                CheckCastFinish(callback);
            });
        }, dice);
    }
}
