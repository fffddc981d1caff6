/*
 * Tracks a creature's statuses in three lists: regular, per-turn and attribute. An effect's Add
 * calls in here, where a new entry is stored and activated; its Remove calls in to deactivate and
 * drop the entry. CheckTurn drives the round: turn effects act in a chain of callbacks, then the
 * turns are counted down and spent effects leave through their own Remove. Init must come first,
 * since the owner is handed to the effects.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>The statuses on one creature, with the turns each has left. Effects come and go through their own Add and Remove.</summary>
public sealed partial class StatusEffectsController : Component
{
    private readonly List<StatusEffectData> regularStatusEffects = [];
    private readonly List<StatusEffectData> turnStatusEffects = [];
    private readonly List<StatusEffectData> attributeStatusEffects = [];
    private AbstractCombatCreature owner = null!;
    private Action? attributesUpdatedCallback;

    public void Init(AbstractCombatCreature creature, Action? onAttributesUpdated) =>
        (owner, attributesUpdatedCallback) = (creature, onAttributesUpdated);

    /// <summary>The start of a round: turn effects act one after another, then every status loses a turn.</summary>
    public void CheckTurn(Action? callback) => LaunchTurnEffects(0, () =>
    {
        // Counting down after the turn effects have acted means that an effect with 1 turn left
        // still acts once before it goes.
        CheckList(regularStatusEffects);
        // Runs after the countdown, so just the regular statuses that survive it are reported.
        foreach (var entry in regularStatusEffects)
            owner.SendAnalyticsSkill(AnalyticSkillType.Status, owner, entry.statusEffect.name, owner, 0);
        CheckList(turnStatusEffects);
        CheckList(attributeStatusEffects);
        callback?.Invoke();
    });

    public void AddRegularStatusEffect(AbstractStatusEffect effect, int turns, bool doVisual) =>
        Add(regularStatusEffects, effect, turns, doVisual);

    public void AddTurnStatusEffect(AbstractTurnStatusEffect effect, int turns, bool doVisual) =>
        Add(turnStatusEffects, effect, turns, doVisual);

    public void AddAttributeStatusEffect(AbstractAttributeStatusEffect effect, int turns, bool doVisual)
    {
        // A topped-up effect is not activated again, so the callback is raised only for a new one,
        // after its Activate.
        if (Add(attributeStatusEffects, effect, turns, doVisual)) AttributesChanged();
    }

    public void RemoveRegularStatusEffect(AbstractStatusEffect effect) => Remove(regularStatusEffects, effect);

    public void RemoveTurnStatusEffect(AbstractStatusEffect effect) => Remove(turnStatusEffects, effect);

    public void RemoveAttributeStatusEffect(AbstractStatusEffect effect)
    {
        Remove(attributeStatusEffects, effect);
        // Comes after the entry has left the list, so a callback that reads the attribute statuses
        // no longer finds it.
        AttributesChanged();
    }

    public void AddVisualRegularStatusEffect(AbstractStatusEffect effect, Action? callback) => Show(regularStatusEffects, effect, callback);

    public void AddVisualTurnsStatusEffect(AbstractStatusEffect effect, Action? callback) => Show(turnStatusEffects, effect, callback);

    public void AddVisualAttributeStatusEffect(AbstractStatusEffect effect, Action? callback) =>
        Show(attributeStatusEffects, effect, callback);

    public AbstractStatusEffect[] GetRegularStatusEffects() => EffectsOf(regularStatusEffects);

    public AbstractStatusEffect[] GetTurnStatusEffect() => EffectsOf(turnStatusEffects);

    public AbstractStatusEffect[] GetAttributeStatusEffects() => EffectsOf(attributeStatusEffects);

    public void RemovePositiveStatusEffect() => RemoveBySign(positives: true);

    public void RemoveNegativeStatusEffect() => RemoveBySign(positives: false);

    public void AttributesChanged() => attributesUpdatedCallback?.Invoke();

    /// <summary>
    /// Builds a new array, so a caller can remove effects while looping over the result.
    /// </summary>
    private static AbstractStatusEffect[] EffectsOf(List<StatusEffectData> list) => [.. list.Select(entry => entry.statusEffect)];

    private static StatusEffectData? Find(List<StatusEffectData> list, AbstractStatusEffect effect) =>
        list.Find(entry => entry.statusEffect == effect);

    /// <summary>Returns whether the effect is new. One that is already there is topped up, never shortened.</summary>
    private bool Add(List<StatusEffectData> list, AbstractStatusEffect effect, int turns, bool doVisual)
    {
        if (Find(list, effect) is not { } entry)
        {
            // Listed before Activate, so that a DoVisual during activation finds the entry and its
            // turns through Show.
            list.Add(new StatusEffectData(effect) { isVisual = doVisual, turns = turns });
            effect.Activate(owner, doVisual);
            return true;
        }

        // With 3 turns left, adding 2 keeps 3 and adding 5 gives 5.
        entry.turns = Math.Max(entry.turns, turns);
        // An effect first added silently is shown the first time it is added with visuals, and not
        // again after that.
        if (doVisual && !entry.isVisual)
        {
            entry.isVisual = true;
            effect.DoVisual(owner);
        }
        return false;
    }

    private void Remove(List<StatusEffectData> list, AbstractStatusEffect effect)
    {
        if (Find(list, effect) is not { } entry) return;
        // Runs while the entry is still listed, and passes on whether the effect was ever shown.
        effect.Desactivate(owner, entry.isVisual);
        list.Remove(entry);
    }

    private void Show(List<StatusEffectData> list, AbstractStatusEffect effect, Action? callback)
    {
        // An effect that is not listed has nothing to show, but the callback still runs so that a
        // waiting caller can go on.
        if (Find(list, effect) is { } entry) owner.iVisualCreature.AddStatus(effect, entry.turns, callback);
        else callback?.Invoke();
    }

    private void LaunchTurnEffects(int index, Action callback)
    {
        // The count is read again at each step, so an effect appended while the chain runs also
        // acts. With an empty list the callback runs at once.
        if (index >= turnStatusEffects.Count) callback();
        else
            ((AbstractTurnStatusEffect)turnStatusEffects[index].statusEffect).DoAction(owner, () => LaunchTurnEffects(index + 1, callback));
    }

    private void CheckList(List<StatusEffectData> list)
    {
        // An entry going from 3 to 2 has its display reduced by one; one going from 1 to 0 is left
        // for RemoveEffects, because removing it here would break the loop.
        foreach (var entry in list)
            if (--entry.turns > 0)
                owner.iVisualCreature.ReduceTurnsStatus(entry.statusEffect, 1);
        RemoveEffects(list, entry => entry.turns <= 0);
    }

    private void RemoveBySign(bool positives)
    {
        foreach (var list in new[] { regularStatusEffects, turnStatusEffects, attributeStatusEffects })
            RemoveEffects(list, entry => entry.statusEffect.IsPositive == positives);
        AttributesChanged();
    }

    private void RemoveEffects(List<StatusEffectData> list, Predicate<StatusEffectData> mustGo)
    {
        // FindAll returns a separate list, which is needed because each effect's Remove leads back
        // to this controller and takes the entry out of the list.
        foreach (var entry in list.FindAll(mustGo))
            entry.statusEffect.Remove(owner);
    }

    private sealed class StatusEffectData(AbstractStatusEffect effect)
    {
        public readonly AbstractStatusEffect statusEffect = effect;
        /// <summary>
        /// Whether the effect has been added with visuals; Desactivate receives it.
        /// </summary>
        public bool isVisual;
        public int turns;
    }
}
