/*
 * Runs a creature's passives when a trigger occurs, each entry point taking the classes that it
 * can handle. Result passives fold a value, on-action passives run once for the rules and again
 * for the visual, and status passives run in DoPassiveInitGameCombat or in the visual pass. Init
 * must come before Add, because the activation check needs the owner.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>One creature's passive skills, run by trigger in the order they were registered.</summary>
public sealed class PassiveSkillsController : Component
{
    private readonly List<PassiveSkillData> pasiveSkillsData = [];
    private AbstractCombatCreature owner = null!;

    public void Init(AbstractCombatCreature creature) => owner = creature;

    /// <summary>
    /// The answer stored here is that of the moment of registration; GetFilterList asks again at
    /// each trigger.
    /// </summary>
    public void Add(AbstractPassiveSkill passiveSkill) => pasiveSkillsData.Add(new(passiveSkill, passiveSkill.CheckActiveSkill(owner)));

    /// <summary>A snapshot, so that a passive which changes life does not change which others run with it.</summary>
    public List<PassiveSkillData> GetFilterList(PassiveSkillTrigger trigger) =>
        pasiveSkillsData.FindAll(data => data.passiveSkill.Trigger == trigger && data.passiveSkill.CheckActiveSkill(owner));

    /// <summary>
    /// Each passive receives the result of the one before, so registration order counts: 10 with a
    /// sum of 5 and then a multiplier of 2 gives 30, but 25 the other way round. When none applies,
    /// the value comes back unchanged.
    /// </summary>
    public float DoResultPassives(PassiveSkillTrigger trigger, float value) =>
        Applying<ResultPassiveSkill>(trigger).Aggregate(value, (result, passive) => DoPassiveResultAction(passive, result));

    public void DoLogicPassives(PassiveSkillTrigger trigger)
    {
        foreach (var passive in Applying<AbstractOnActionBasedPassiveSkill>(trigger))
            DoPassiveOnLogicActionBased(passive);
    }

    /// <summary>
    /// Status passives act in this pass and not in DoLogicPassives, so their statuses arrive when
    /// the trigger is shown.
    /// </summary>
    public void DoVisualPassives(PassiveSkillTrigger trigger)
    {
        foreach (var passive in Applying<AbstractPassiveSkill>(trigger))
        {
            if (passive is AbstractOnActionBasedPassiveSkill onAction) DoPassiveOnVisualActionBased(onAction);
            else if (passive is StatusPassiveSkill status) DoPassiveAddStatusAction(status);
        }
    }

    public void DoPassiveInitGameCombat(PassiveSkillTrigger trigger)
    {
        foreach (var passive in Applying<StatusPassiveSkill>(trigger))
            DoPassiveAddStatusAction(passive);
    }

    public float DoPassiveResultAction(ResultPassiveSkill passiveSkill, float value) => passiveSkill.UpdateResult(owner, value);

    public void DoPassiveOnLogicActionBased(AbstractOnActionBasedPassiveSkill passiveSkill) => passiveSkill.DoLogicAction(owner);

    public void DoPassiveOnVisualActionBased(AbstractOnActionBasedPassiveSkill passiveSkill) => passiveSkill.DoVisualAction(owner);

    public void DoPassiveAddStatusAction(StatusPassiveSkill passiveSkill) => passiveSkill.AddStatus(owner);

    /// <summary>
    /// OfType silently drops the other classes, so a passive whose trigger reaches only entry
    /// points for another class does nothing.
    /// </summary>
    private IEnumerable<T> Applying<T>(PassiveSkillTrigger trigger) => GetFilterList(trigger).Select(data => data.passiveSkill).OfType<T>();

    /// <summary>A registered passive, and whether it applied when it was registered.</summary>
    public sealed record PassiveSkillData(AbstractPassiveSkill passiveSkill, bool isActive);
}
