/*
 * Assembles the node that runs a fight: the CombatManager with its animator, two squads as child
 * nodes, and templates from which the player's and the enemies' creatures are built. GameScenes
 * builds it by the name given in the Template attribute, so the two must agree.
 */
namespace Tumblekeep.Templates;

/// <summary>The objects of a fight that have no looks: its manager, the squads and the creatures under the figures.</summary>
public static class CombatRoot
{
    [Template("CombatManager")]
    public static Node Manager()
    {
        var node = new Node("CombatManager");
        // The initializer finishes before Add receives the manager, so its animator and child
        // nodes are already in place. The animator starts disabled, which holds the level's graph
        // back until it is enabled.
        node.Add(new CombatManager
        {
            combatStateMachine = node.Add(new Animator(CombatGraphs.Level()) { Enabled = false }),
            playercombatCreature = new Template("PlayerCombatCreature", Creature<PlayerCombatCreature>),
            npcCombatCreature = new Template("NpcCombatCreature", Creature<NpcCombatCreature>),
            initialPlayerSquadPosition = node.AddChild(new Node("Player Entrance") { LocalPosition = new Vector3(0, -1000, 0) }),
            playerSquad = Squad(node, "Player Squad"),
            enemySquad = Squad(node, "Enemy Squad"),
            battleMissionType = Assets.Get<MissionType>("CombatMissions"),
            // Moving first lets the player step out from behind an obstacle; empowerment must precede what it feeds.
            combatActionsOrder = [Face("Move"), Face("Empower"), Face("Meditate"), Face("Heal"), Face("Attack"), Face("Pierce")],
            empowermentAction = Face("Empower"),
        });
        return node;
    }

    /// <summary>
    /// Turns a short name into an asset name: "Move" fetches "MoveFace".
    /// </summary>
    private static AbstractCombatAction Face(string name) => Assets.Get<AbstractCombatAction>($"{name}Face");

    private static CombatSquad Squad(Node parent, string name)
    {
        var node = parent.AddChild(new Node(name));
        return node.Add(new CombatSquad { animator = node.Add(new Animator(CombatGraphs.Squad())) });
    }

    /// <summary>
    /// Passed to Template as a function, so each creature built gets its own node, graph and
    /// components.
    /// </summary>
    private static Node Creature<T>() where T : AbstractCombatCreature, new()
    {
        var node = new Node(typeof(T).Name);
        node.Add(new T
        {
            animator = node.Add(new Animator(CombatGraphs.Creature())),
            slotMachine = node.Add<SlotMachine>(),
            statusEffects = node.Add<StatusEffectsController>(),
            passiveSkills = node.Add<PassiveSkillsController>(),
        });
        return node;
    }
}
