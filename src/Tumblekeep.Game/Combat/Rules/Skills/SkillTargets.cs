/*
 * Turns the caster's view of the fight into the array of creatures that AbstractActiveSkill.Cast
 * works on. An empty array is a valid answer: the cast then ends at once, with no sound, effect or
 * visual. The random pickers draw from Rng.Rules.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>Picks who a skill acts on. Friends and enemies are as the caster sees them, so confusion swaps them.</summary>
public abstract class AbstractSkillTarget : DataAsset
{
    public abstract AbstractCombatCreature[] GetTargets(AbstractCombatCreature you);
}

public sealed class OwnCasterTarget : AbstractSkillTarget
{
    public override AbstractCombatCreature[] GetTargets(AbstractCombatCreature you) => [you];
}

public sealed class CurrentTarget : AbstractSkillTarget
{
    public override AbstractCombatCreature[] GetTargets(AbstractCombatCreature you) => you.target.IsAlive() ? [you.target] : [];
}

public sealed class RandomEnemyTarget : AbstractSkillTarget
{
    /// <summary>
    /// The count is tested first, so Pick is not asked to choose from an empty squad.
    /// </summary>
    public override AbstractCombatCreature[] GetTargets(AbstractCombatCreature you) =>
        you.combatAI.EnemySquad.members is { Count: > 0 } enemies ? [Rng.Rules.Pick(enemies)] : [];
}

public sealed class RandomFriendTarget : AbstractSkillTarget
{
    /// <summary>
    /// Bounds the redraws in GetTargets, which would not end for a caster alone in its squad.
    /// </summary>
    private const int MaxFailures = 100;

    public override AbstractCombatCreature[] GetTargets(AbstractCombatCreature you)
    {
        var squad = you.combatAI.yourSquad.members;
        // Draws from the whole squad and draws again when the caster comes up. A lone caster uses
        // up all the tries and gets no target.
        for (var failures = 0; squad.Count > 0 && failures < MaxFailures; failures++)
            if (Rng.Rules.Pick(squad) is var member && member != you)
                return [member];
        return [];
    }
}

public sealed class AllEnemiesTarget : AbstractSkillTarget
{
    /// <summary>
    /// The spread copies the members into a new array, so a squad that changes while the skill is
    /// applied does not disturb the loop over the targets.
    /// </summary>
    public override AbstractCombatCreature[] GetTargets(AbstractCombatCreature you) => [.. you.combatAI.EnemySquad.members];
}

public sealed class AllFriendsTarget : AbstractSkillTarget
{
    /// <summary>
    /// Leaves out the caster, unlike AllYourSquadTarget, so a lone caster gets an empty array.
    /// </summary>
    public override AbstractCombatCreature[] GetTargets(AbstractCombatCreature you) =>
        [.. you.combatAI.yourSquad.members.Where(member => member != you)];
}

public sealed class AllYourSquadTarget : AbstractSkillTarget
{
    public override AbstractCombatCreature[] GetTargets(AbstractCombatCreature you) => [.. you.combatAI.yourSquad.members];
}
