/*
 * Connects a renderer to its creature's visual steps and gives each step a default that subclasses
 * override. Init adds the hooks to the creature's wedges, which pass in an isDone that an override
 * must call when its effect is over, or the step is left waiting. The particle methods have no
 * callback and do nothing by default.
 */
namespace Tumblekeep.Game.Presentation;

// Where a renderer can add its own effects to the creature's visual steps. By default each hook lets the step go on at once.
public abstract partial class AbstractCombatCreatureRenderer
{
    /// <summary>
    /// An override must call this base method, or combatCreature stays unset and no hook is added.
    /// </summary>
    public virtual void Init(AbstractCombatCreature creature)
    {
        combatCreature = creature;
        // Death is handled when the wedge has finished rather than as a hook in it, so OnDie
        // cannot remove the renderer before the wedge's own steps are over.
        creature.visualDieWedge.OnInvokeWedgeFinished += OnDie;
        creature.visualAttackWedge.AddWedge(DoVisualAttack);
        creature.visualHealWedge.AddWedge(DoVisualHeal);
        creature.visualMeditateWedge.AddWedge(DoVisualMeditate);
        creature.visualBeforeCastingWedge.AddWedge(DoVisualBeforeCasting);
        creature.visualCastingWedge.AddWedge(DoVisualCasting);
        creature.visualEmpowermentkWedge.AddWedge(DoVisualEmpowerment);
    }

    public virtual void NewEncounterStarted() { }

    public virtual void DoVisualHeal(Action isDone, object?[] arguments) => isDone();

    public virtual void DoVisualMeditate(Action isDone, object?[] arguments) => isDone();

    public virtual void DoVisualBeforeCasting(Action isDone, object?[] arguments) => isDone();

    public virtual void DoVisualCasting(Action isDone, object?[] arguments) => isDone();

    public virtual void DoVisualHit(Action isDone, object?[] arguments) => isDone();

    public virtual void DoVisualAttack(Action isDone, object?[] arguments) => isDone();

    public virtual void DoVisualMove(Action? isDone) => isDone?.Invoke();

    public virtual void DoVisualDie(Action? isDone) => isDone?.Invoke();

    public virtual void DoVisualVictory(Action? isDone) => isDone?.Invoke();

    public virtual void DoVisualEmpowerment(Action isDone, object?[] arguments) => isDone();

    public virtual void SpawnAttackHitParticles(CombatActionResult? result) { }

    public virtual void SpawnHealHitParticles(CombatActionResult? result) { }

    public virtual void SpawnMeditateHitParticles(CombatActionResult? result) { }

    /// <summary>
    /// The null check covers a renderer disabled before Init has given it a creature.
    /// </summary>
    protected override void OnDisable() => combatCreature?.visualDieWedge.OnInvokeWedgeFinished -= OnDie;
}
