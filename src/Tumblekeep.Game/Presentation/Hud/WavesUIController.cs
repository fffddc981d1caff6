namespace Tumblekeep.Game.Presentation;

/// <summary>The row of counters that shows how far through the level's waves the fight has come.</summary>
public sealed class WavesUIController : Component
{
    public Node waveContainer = null!;
    public Template waveCounterTemplate = null!;

    private readonly List<WaveUIController> waveUiControllers = [];

    public void Init()
    {
        waveContainer.DestroyChildren();
        waveUiControllers.Clear();
        CombatManager.Instance.beforeEncounterWedge.AddWedge(UpdateUI);
        foreach (var _ in BlackBoard.Instance.level?.encounter ?? [])
            CreateDisplayItem();
    }

    /// <param name="currentRound">The wave that has just been cleared; -1 before the first.</param>
    public void UpdateControllers(int currentRound)
    {
        foreach (var counter in waveUiControllers.Take(currentRound + 1))
            counter.SetAsCompleted();
        waveUiControllers.ElementAtOrDefault(currentRound + 1)?.SetAsActive();
    }

    private void CreateDisplayItem()
    {
        var counter = waveCounterTemplate.Instantiate<WaveUIController>(waveContainer);
        counter.Init();
        waveUiControllers.Add(counter);
    }

    private void UpdateUI(Action callback, object?[] arguments)
    {
        UpdateControllers(CombatManager.Instance.EncounterNumber);
        callback();
    }
}

/// <summary>One wave's counter: still to come, being fought, or cleared.</summary>
public sealed class WaveUIController : Component
{
    public const string DESACTIVE_TRIGGER = "Desactive";
    public const string ACTIVE_TRIGGER = "Active";
    public const string COMPLETE_TRIGGER = "Complete";

    public Animator animator = null!;

    public void Init() => SetAsDesactive();

    public void SetAsDesactive() => animator.SetTrigger(DESACTIVE_TRIGGER);

    public void SetAsActive() => animator.SetTrigger(ACTIVE_TRIGGER);

    public void SetAsCompleted() => animator.SetTrigger(COMPLETE_TRIGGER);
}
