/*
 * Spawns a fighter where its figure stands and makes it ready to fight. AddPlayer and AddEnemy
 * share one order: Build enrols the creature with blank stats, the stats are initialised, Dress
 * reads their totals for the figure, and AddCombatIA attaches the AI. Init, the board position and
 * the event come last. CurrentLayoutController must be set beforehand, because the AI takes it
 * over here.
 */
namespace Tumblekeep.Game.Combat;

// Turns a creature asset and its figure into a fighter.
public sealed partial class CombatManager
{
    /// <summary>
    /// AddEnemy raises this one; AddPlayer raises only the event below.
    /// </summary>
    public event Action<AbstractCombatCreature>? OnCombatCreatureCreated;
    public event Action<AbstractCombatCreature>? OnPlayerCombatCreatureCreated;

    /// <summary>The player's creature from the moment it is built, alive or not.</summary>
    public PlayerCombatCreature? Player { get; private set; }

    /// <summary>The player's creature while it is in its squad. Asking at any other time is logged as an error.</summary>
    public PlayerCombatCreature? PlayerCombatCreature
    {
        get
        {
            // Matches only when the first member is the player, so a missing or empty squad, or
            // another creature in front, gives null.
            if (playerSquad?.members is [PlayerCombatCreature player, ..]) return player;
            Debugger.LogError("Player combat creature is null.");
            return null;
        }
    }

    public void AddPlayer(
        AbstractCreature creature, IVisualCreature iVisualCreature, AbstractSpin spin, AbstractAI AI,
        LayoutCombatPosition layoutCombatPosition, AbstractAttributeFormula attributeFormula, float initialEnergy)
    {
        // Player is set before the stats and AI are ready, so code reached from the steps below
        // can already find it half built.
        var player = Player = (PlayerCombatCreature)Build(playercombatCreature, playerSquad, creature, iVisualCreature, spin);
        player.combatStats.Init(player, attributeFormula, initialEnergy);
        Dress(player, onTap: null);
        AddCombatIA(player, playerSquad, enemySquad, AI, CurrentLayoutController, isAuto: false, isPlayer: true);
        player.Init();
        player.LayoutCombatPosition = layoutCombatPosition;
        player.Node.Position = player.Node.Position with { Y = initialPlayerSquadPosition.Position.Y };
        OnPlayerCombatCreatureCreated?.Invoke(player);
    }

    public void AddEnemy(
        AbstractCreature creature, IVisualCreature iVisualCreature, AbstractSpin spin, AbstractAI AI,
        LayoutCombatPosition layoutCombatPosition, AbstractAttributeFormula attributeFormula)
    {
        var enemy = Build(npcCombatCreature, enemySquad, creature, iVisualCreature, spin);
        enemy.combatStats.Init(enemy, attributeFormula, initialEnergy: 0);
        Dress(enemy, enemy.CombatCreatureSelected);
        AddCombatIA(enemy, enemySquad, playerSquad, AI, CurrentLayoutController, isAuto: true, isPlayer: false);
        enemy.Init();
        enemy.LayoutCombatPosition = layoutCombatPosition;
        OnCombatCreatureCreated?.Invoke(enemy);
    }

    /// <summary>
    /// The squads are seen from the creature's side: for an enemy, the enemySquad parameter, which
    /// hides the field of that name, holds the player's squad.
    /// </summary>
    public void AddCombatIA(
        AbstractCombatCreature gc, CombatSquad yourSquad, CombatSquad enemySquad, AbstractAI AI, LayoutController layoutController,
        bool isAuto, bool isPlayer)
    {
        AbstractCombatAI record = isPlayer ? new PlayerCombatAI() : new NpcCombatAI();
        record.owner = gc;
        record.yourSquad = yourSquad;
        record.EnemySquad = enemySquad;
        record.slotMachine = gc.slotMachine;
        record.layoutController = layoutController;
        record.AI = record.InitialAI = AI;
        record.isAuto = record.fullyAutomated = isAuto;
        record.OrderActions(combatActionsOrder);
        // Assigned last, so the creature receives its AI with the fields and action order already
        // filled in.
        gc.combatAI = record;
    }

    private static AbstractCombatCreature Build(
        Template template, CombatSquad squad, AbstractCreature asset, IVisualCreature visual, AbstractSpin spin)
    {
        var built = template.Instantiate(visual.go.Position, Quaternion.Identity, squad.Node).Require<AbstractCombatCreature>();
        squad.AddMember(built);
        built.Node.Name = visual.go.Name;
        built.creature = asset;
        built.iVisualCreature = visual;
        built.combatStats = new CombatCreatureStats();
        built.slotMachine.Init(built, spin);
        return built;
    }

    private static void Dress(AbstractCombatCreature built, Action? onTap)
    {
        built.iVisualCreature.Init(
            built.combatStats.GetTotalHP(), built.combatStats.GetTotalENR(), built.creature.element, onTap, inMenu: false);
        // The creature was instantiated at the figure's position, and keepWorld leaves the figure
        // in place as it becomes a child.
        built.iVisualCreature.go.SetParent(built.Node, keepWorld: true);
    }
}
