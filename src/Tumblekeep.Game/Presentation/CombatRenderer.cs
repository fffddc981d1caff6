namespace Tumblekeep.Game.Presentation;

/// <summary>The root of the fight's presentation: it keeps a renderer for each creature, and is the rules' only way in.</summary>
public sealed class CombatRenderer : Singleton<CombatRenderer>
{
    public Template playerRendererTemplate = null!;
    public Template enemyRendererTemplate = null!;
    public CameraController combatCamera = null!;
    public VisualEffectsManager visualEffectsManager = null!;
    public MotivatorRenderer motivatorRenderer = null!;
    public CombatOverlayRenderer combatOverlayRenderer = null!;

    /// <summary>How long the Keeper is seen to cheer before the win is announced.</summary>
    public float victorySeconds;

    private readonly List<AbstractCombatCreatureRenderer> combatCreatureRenderers = [];
    private Node? combatArea;

    public Node? CurrentBackground { get; private set; }

    public PlayerCombatCreatureRenderer? PlayerCombatCreatureRenderer =>
        (PlayerCombatCreatureRenderer?)combatCreatureRenderers.Find(static renderer => renderer is PlayerCombatCreatureRenderer);

    public CameraController CameraController => combatCamera;
    public Camera CombatCamera => combatCamera.camera;
    public VisualEffectsManager VisualEffectsManager => visualEffectsManager;
    public MotivatorRenderer MotivatorRenderer => motivatorRenderer;
    public CombatOverlayRenderer CombatOverlayRenderer => combatOverlayRenderer;

    public void Init()
    {
        motivatorRenderer.Init();
        var combat = CombatManager.Instance;
        combat.OnPlayerCombatCreatureCreated += OnPlayerCombatCreatureCreated;
        combat.OnCombatCreatureCreated += OnCombatCreatureCreated;
        combat.OnInitEncounter += OnInitEncounter;
        combat.beforeWinWedge.AddWedge(ShowVictory);
    }

    /// <summary>Shows a creature's resolved turn, and calls back once when it has been shown.</summary>
    public void SetCombatActions(AbstractCombatCreature creature, List<CombatActionRendererGroup>? actions, Action? isDone)
    {
        if (combatCreatureRenderers.Find(renderer => renderer.CombatCreature == creature) is { } owner)
        {
            owner.RunCombatCreatureRenderFSM(actions, isDone);
            return;
        }

        // The creature also waits for each of its hits to land, so its results cannot simply be skipped.
        Debug.LogError("There is no combat creature renderer that maches the current combat action render group list.");
        Steps.InTurn(actions ?? [], ShowResults, isDone);

        static void ShowResults(CombatActionRendererGroup kind, Action next) =>
            Steps.InTurn(kind.actions, (die, shown) => kind.group.DoVisualAction(die.result, shown), next);
    }

    public void DestroyRenderer(AbstractCombatCreatureRenderer renderer)
    {
        if (combatCreatureRenderers.Remove(renderer)) renderer.Node.Destroy();
        else Debug.LogError("This combat creature renderer isn't in the list.");
    }

    /// <summary>Takes the rectangle of the head-up display in which the battle is to be framed.</summary>
    public void SetCombatCamera(Node area)
    {
        combatArea = area;
        InitCombatCamera();
    }

    public void SetBackground(Node background)
    {
        CurrentBackground = background;
        InitCombatCamera();
    }

    /// <summary>Shows a particle effect over a point of the battlefield.</summary>
    public void ShowEffect(Template? particle, Node place, Action? isDone = null) =>
        visualEffectsManager.SpawnInCameraEffectParticle(particle, place, CombatCamera, isDone);

    public void ShakeCamera(float trauma) => combatCamera.GetAddons<CameraShake>()?.AddTrauma(trauma);

    protected override void OnDisable()
    {
        if (!CombatManager.IsInstanceValid) return;
        var combat = CombatManager.Instance;
        combat.OnCombatCreatureCreated -= OnCombatCreatureCreated;
        combat.OnPlayerCombatCreatureCreated -= OnPlayerCombatCreatureCreated;
        combat.OnInitEncounter -= OnInitEncounter;
    }

    private void InitCombatCamera()
    {
        if (combatArea == null || CurrentBackground?.GetInChildren<CameraTarget>() is not { } target) return;
        combatCamera.SetRotationOffset(Vector3.Zero);
        combatCamera.SetTargetOffset(Vector3.Zero);

        // So narrow an angle flattens the view, and depth is left to decide only what is drawn in front.
        combatCamera.FOV = 1;
        combatCamera.Initialize(target.Node, combatArea, World.Current.Stage.CameraOf(combatArea)!);
    }

    private void OnPlayerCombatCreatureCreated(AbstractCombatCreature creature)
    {
        CombatManager.Instance.OnPlayerCombatCreatureCreated -= OnPlayerCombatCreatureCreated;
        AddNewCombatCreatureRenderer(creature, playerRendererTemplate);
    }

    private void OnCombatCreatureCreated(AbstractCombatCreature creature) => AddNewCombatCreatureRenderer(creature, enemyRendererTemplate);

    private void OnInitEncounter() => PlayerCombatCreatureRenderer?.NewEncounterStarted();

    private void ShowVictory(Action isDone, object?[] arguments) =>
        CombatManager.Instance.Player!.VisualVictory(() => Delay(victorySeconds, isDone));

    private void AddNewCombatCreatureRenderer(AbstractCombatCreature creature, Template template)
    {
        var renderer = template.Instantiate<AbstractCombatCreatureRenderer>(Node);
        renderer.Init(creature);
        combatCreatureRenderers.Add(renderer);
    }
}
