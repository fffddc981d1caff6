namespace Tumblekeep.Game.Combat;

/// <summary>Runs one level: owns its state graph, both squads, the board, and the wave and round counters.</summary>
public sealed partial class CombatManager : Singleton<CombatManager>
{
    /// <summary>Disabled until <see cref="Init"/>.</summary>
    public Animator combatStateMachine = null!;

    public Template playercombatCreature = null!;
    public Template npcCombatCreature = null!;

    /// <summary>The height from which the player walks onto the first board.</summary>
    public Node initialPlayerSquadPosition = null!;

    public CombatSquad playerSquad = null!;
    public CombatSquad enemySquad = null!;
    public MissionType battleMissionType = null!;
    public bool isAutoCombat;

    /// <summary>The order in which kept dice resolve. Empowerment only reaches the actions after it.</summary>
    public AbstractCombatAction[] combatActionsOrder = [];

    public AbstractCombatAction empowermentAction = null!;

    // Set as the level starts.
    public CombatWinState combatWinState = null!;
    public bool isPlayingTutorial;
    public string missionID = "";
    public string missionName = "";

    public event Action? OnClearPreviousEncounter;

    public CombatSquad PlayerSquad => playerSquad;
    public CombatSquad EnemySquad => enemySquad;
    public AbstractLevel Level { get; private set; } = null!;
    public LayoutController CurrentLayoutController { get; private set; } = null!;
    public BackgroundController BackgroundController { get; private set; } = null!;

    /// <summary>The current wave from 0; -1 before the first.</summary>
    public int EncounterNumber { get; private set; } = -1;

    /// <summary>The round within the wave from 0; -1 before its first.</summary>
    public int RoundNumber { get; private set; } = -1;

    /// <summary>The level has been won, lost or abandoned.</summary>
    public bool IsOver { get; set; }

    /// <summary>Every creature plays by its strategy, the player's too.</summary>
    public bool IsAutoCombat
    {
        get => isAutoCombat;
        set => isAutoCombat = value;
    }

    public bool HasMoreEncounters => EncounterNumber < Level.encounter.Length - 1;
    public Encounter Encounter => Level.encounter[EncounterNumber];

    public void Init()
    {
        WindowManager.Instance.NavigateTo(WindowId.Game);
        CombatRenderer.Instance.Init();
        combatStateMachine.GetCallback<CombatPlayerSpinTurnState>()!.Init(playerSquad);
        combatStateMachine.GetCallback<CombatPlayerResolution>()!.Init(playerSquad);
        combatStateMachine.GetCallback<CombatEnemySpinTurnState>()!.Init(enemySquad);
        combatStateMachine.GetCallback<CombatEnemyResolutionState>()!.Init(enemySquad);
        combatWinState = combatStateMachine.GetCallback<CombatWinState>()!;

        var board = BlackBoard.Instance;
        if (board.level == null) throw new ArgumentNullException(nameof(board.level), "There is not level to play");
        if (string.IsNullOrEmpty(board.MissionID)) board.GenerateMissionID();
        (missionID, missionName) = (board.MissionID, board.MissionName);

        // The attempt counts as abandoned until it is won or lost, so quitting has nothing to write.
        Setting.Current.GetMapLevelIndex(board.level, out var map, out var node);
        Savegame.Current.progression.EnterOnMapLevelAt(map, node);
        SavedDataManager.SaveNow();
        StartRoutine(StartOnceOnScreen());
    }

    /// <summary>Clears the last wave's enemies and board. All that is the player's carries over.</summary>
    public void NewEncounter()
    {
        EncounterNumber++;
        RoundNumber = -1;
        enemySquad.NewEncounter();
        CurrentLayoutController?.Node.Destroy();
        OnClearPreviousEncounter?.Invoke();
    }

    /// <summary>Records the blackboard's level as won. The caller saves.</summary>
    public static void RecordWin()
    {
        Setting.Current.GetMapLevelIndex(BlackBoard.Instance.level, out var map, out var node);
        Savegame.Current.progression.UpdateMapLevelAt(map, node, stars: 0, score: 0, LevelProgression.LevelStatType.Win);
    }

    /// <summary>Tells analytics that the player left, unless the fight has not begun or is already over.</summary>
    public void ReportAbandon(string reason)
    {
        if (IsOver || Player == null) return;
        IsOver = true;
        AnalyticManager.Event<MissionAbandonedEvent>()
            .SendEvent(missionID, missionName, isPlayingTutorial, EncounterNumber + 1, Player.combatStats.CurrentHP.Rounded(), reason);
    }

    public void SetLevel(AbstractLevel level) => Level = level;

    public void SetLayout(LayoutController layout) => CurrentLayoutController = layout;

    public void SetBackground(BackgroundController background) => BackgroundController = background;

    public void ResetEncounters() => EncounterNumber = -1;

    // Not on creation: the rest of the scene, the combat renderer above all, must exist first.
    protected override void OnStart()
    {
        if (VEXManager.IsInstanceValid && VEXManager.isReady)
        {
            Init();
            return;
        }

        VEXManager.Instance.Init();
        WindowManager.Instance.Init(WindowId.Game);
        VEXManager.Instance.OnVEXManagerReady += OnRootReady;
    }

    protected override void OnQuit()
    {
        base.OnQuit();
        if (VEXManager.IsInstanceValid) ReportAbandon("App killed");
    }

    protected override void OnDestroy()
    {
        if (VEXManager.IsInstanceValid) VEXManager.Instance.OnVEXManagerReady -= OnRootReady;
        base.OnDestroy();
    }

    // Behind a cutscene the combat screen has to queue, and the first wave needs its tray for the dice.
    private IEnumerator StartOnceOnScreen()
    {
        while (!WindowManager.Instance.IsOpen(WindowId.Game)) yield return null;
        combatStateMachine.Enabled = true;
    }

    private void OnRootReady()
    {
        VEXManager.Instance.OnVEXManagerReady -= OnRootReady;
        Init();
    }
}
