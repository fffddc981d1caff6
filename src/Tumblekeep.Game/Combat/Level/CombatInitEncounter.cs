/*
 * Entering the state moves the manager on to the next encounter and builds it in order of
 * dependency: background, layout, enemies, player. The background and the player are made on the
 * first wave and reused by later ones. A tween then brings the player to the starting position and
 * targets are chosen. The round begins at once or, while a load or a popup is in the way, after
 * OnLoadProcessCompleted.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>Builds a wave, walks the player onto its board and starts the first round once nothing covers the screen.</summary>
public sealed partial class CombatInitEncounter : StateCallback
{
    private const float FirstWalkSeconds = 0.5f;
    private const float NextWalkSeconds = 1;

    private static CombatManager Manager => CombatManager.Instance;
    private static LoadManager Loader => VEXManager.Instance.loadManager;

    public override void OnEnter(Animator animator)
    {
        // Must come first, because Encounter and EncounterNumber are read right after it.
        // CombatInitState has reset the count, so the first wave is number 0.
        Manager.NewEncounter();
        CombatTrace.Flow($"Init Encounter {Manager.EncounterNumber}", CombatTrace.Yellow);
        var (wave, isFirst) = (Manager.Encounter, Manager.EncounterNumber == 0);
        if (isFirst) LoadBackground(wave);
        LoadLayout(wave);
        LoadEnemies(wave);
        if (isFirst) LoadPlayer(wave);
        UpdateCommomEncounter(wave, isFirst);
    }

    public override void OnExit(Animator animator) => Manager.LauchNewEncounter();

    public override void OnDestroy()
    {
        // Loader is reached through VEXManager, so that instance must still exist. Removing a
        // handler that was not added does nothing.
        if (VEXManager.IsInstanceValid) Loader.OnLoadProcessCompleted -= LoadProcessCompleted;
    }

    private static void LoadBackground(Encounter wave)
    {
        CombatTrace.Flow("Loading Background", CombatTrace.Green);
        // The first wave must have a background; later waves may leave it null.
        var background = wave.background!.Instantiate(Manager.Node);
        background.Position = Manager.Node.Position;
        Manager.SetBackground(background.Require<BackgroundController>());
        CombatRenderer.Instance.SetBackground(background);
        Manager.BackgroundController.SetCombatAreaPosition(Manager.EncounterNumber);
    }

    private static void LoadLayout(Encounter wave)
    {
        CombatTrace.Flow("Loading Layout", CombatTrace.Green);
        var board = wave.Layout.Build();
        // Only the height comes from the background, which must therefore be set already.
        // Parenting afterwards keeps the world position.
        board.LocalPosition = board.LocalPosition with { Y = Manager.BackgroundController.GetEncounterPosition(Manager.EncounterNumber).Y };
        board.SetParent(Manager.Node, keepWorld: true);

        var layout = board.Require<LayoutController>();
        layout.movementCost = wave.movementCost;
        foreach (var elements in wave.playerPositions)
            if (layout.playerPositions.At(elements.index) is { } position)
                LoadPositionElements(position, elements);
        Manager.SetLayout(layout);
        layout.Init();
    }

    private static void LoadPositionElements(LayoutCombatPosition position, EcounterPosition elements)
    {
        // A barrier needs both a hit count above zero and a template; without a defenseTransform
        // it hangs on the position's own node. Obstacles follow the same rule.
        if (elements is { barrierHits: > 0, barrier: { } barrier })
            position.defenseBlocker = barrier.Instantiate<AbstractBlockerElement>(position.defenseTransform ?? position.Node);
        if (elements is { obstacleHits: > 0, obstacle: { } obstacle })
            position.obstacleBlocker = obstacle.Instantiate<AbstractBlockerElement>(position.obstacleTransform ?? position.Node);
        position.boardItem = elements.boardItem ?? position.boardItem;
    }

    private static void UpdateCommomEncounter(Encounter wave, bool isFirst)
    {
        // A level whose player could not be built goes on without one, and is lost in its first round.
        if (Manager.Player is not { } player)
        {
            CheckEveryThing();
            return;
        }

        // The player outlives its first board, so on each wave its AI and its position must be
        // pointed at the new layout. The wave's index has to exist in that layout.
        var layout = player.combatAI.layoutController = Manager.CurrentLayoutController;
        var position = player.LayoutCombatPosition = layout.playerPositions.layoutCombatPositions[wave.initialPlayerPositionIndex];
        if (!isFirst) Manager.BackgroundController.MoveCombatAreaPosition(Manager.EncounterNumber, NextWalkSeconds);
        player.iVisualCreature.go.TweenMove(position.Node.Position, isFirst ? FirstWalkSeconds : NextWalkSeconds).OnComplete(() =>
        {
            position.OnEnter();
            CheckEveryThing();
        });
    }

    private static void CheckEveryThing()
    {
        // Runs once both squads are filled, so that each creature has its opponents to choose
        // from.
        foreach (var creature in Manager.EnemySquad.members.Concat(Manager.PlayerSquad.members))
            creature.FindNextTarget(overrideMain: true);

        if (!Loader.IsSceneLoading && !Loader.HasLoadingOrVideoPopup)
        {
            Manager.ChangeStateToInitRound();
            return;
        }

        // Subscribed before CombatSceneReady, so that a completion raised during that call is not
        // missed.
        Loader.OnLoadProcessCompleted += LoadProcessCompleted;
        Loader.CombatSceneReady();
    }

    private static void LoadProcessCompleted()
    {
        // Serves once: left in place, the handler would start another round when a later load
        // completes.
        Loader.OnLoadProcessCompleted -= LoadProcessCompleted;
        Manager.ChangeStateToInitRound();
    }
}
