/*
 * Puts the creatures of a wave on the board. Both loaders look up a position in the current
 * layout, build the visual model there and hand it to the manager with the creature and its
 * settings, so the layout must be set first. Enemies load on every wave, the player only on the
 * first, since the same creature walks on to later boards.
 */
namespace Tumblekeep.Game.Combat;

public sealed partial class CombatInitEncounter
{
    private static void LoadEnemies(Encounter wave)
    {
        CombatTrace.Flow("Loading Enemies", CombatTrace.Green);
        var settings = Setting.Current;
        foreach (var (index, enemy) in wave.enemiesInLevel.Index())
        {
            var position = Manager.CurrentLayoutController.enemyPositions.At(enemy.initialPositionIndex);
            // The position is tested first, so no model is built without a place for it. An enemy
            // that fails is skipped and the rest still load.
            if (position == null || InstantiateCreature(enemy.creature, position, $"{enemy.creature.name} {index}") is not { } visual)
            {
                Debug.Log("Initialization of the enemy has a null value", Color.Red);
                continue;
            }

            Manager.AddEnemy(
                enemy.creature, visual, enemy.overridedSpin ?? settings.defaultSpin, enemy.overridedAI ?? settings.defaultAI,
                position, enemy.overridedAttribute ?? settings.defaultAttributeFormulas);
        }
    }

    private static void LoadPlayer(Encounter wave)
    {
        CombatTrace.Flow("Loading Player", CombatTrace.Green);
        var (settings, level, creature) = (Setting.Current, Manager.Level, CheckPlayercreature());
        var position = Manager.CurrentLayoutController.playerPositions.At(wave.initialPlayerPositionIndex);
        if (position == null || InstantiateCreature(creature, position, "PlayerCreature") is not { } visual)
        {
            Debug.Log("Initialization of the player has a null value", Color.Red);
            return;
        }

        Manager.AddPlayer(
            creature, visual, wave.overridedPlayerSpin ?? settings.defaultSpin, wave.overridedPlayerAI ?? settings.defaultPlayerAI,
            position, level.overridedPlayerAttribute ?? settings.defaultAttributeFormulas, level.initialEnergy);
    }

    /// <summary>The blackboard's stand-in serves one level only.</summary>
    private static AbstractCreature CheckPlayercreature()
    {
        var standIn = BlackBoard.Instance.overridedPlayerCreature;
        BlackBoard.Instance.overridedPlayerCreature = null;
        return standIn ?? Manager.Level.overridedPlayerCreature ?? Savegame.Current.PlayerCreature;
    }

    /// <summary>
    /// Null when the creature has no model or the model has no IVisualCreature; both callers treat
    /// either case as a failed load.
    /// </summary>
    private static IVisualCreature? InstantiateCreature(AbstractCreature creature, LayoutCombatPosition position, string name)
    {
        var model = creature.visualModel?.Instantiate(position.Node.Position, Quaternion.Identity, Manager.Node);
        model?.Name = name;
        return model?.Get<IVisualCreature>();
    }
}
