namespace Tumblekeep.Game.Presentation;

/// <summary>Slides in a portrait banner for each hero about to act. A show asked for during another waits its turn.</summary>
public sealed class MotivatorCharactersRenderer : Component
{
    public const string ENTRY_TRIGGER = "Entry";
    public const string EXIT_TRIGGER = "Exit";

    public Template? characterTemplate;
    public Animator animator = null!;
    public Node bannerParent = null!;

    /// <summary>The height of each banner when there is one, when there are two, and so on; the last serves for any more.</summary>
    public List<float> motivatorCharacterHeights = [];

    private readonly Queue<(Dice[] Heroes, Action? Completed)> shows = new();

    public void ShowDice(Dice dice, Action? isDoneCallback) => Show([dice], isDoneCallback);

    public void ShowCombatActionRenderGroup(CombatActionRendererGroup combatActionRendererGroup, Action? isDoneCallback) =>
        Show([.. combatActionRendererGroup.actions.Select(die => die.dice)], isDoneCallback);

    public void EntryAnimationCompleted()
    {
        var heroes = shows.Peek().Heroes;
        var height = motivatorCharacterHeights[Math.Min(heroes.Length, motivatorCharacterHeights.Count) - 1];
        var fromRight = Rng.Cosmetic.Value >= 0.5f;
        Steps.Together(heroes, (hero, slidIn) =>
        {
            characterTemplate!.Instantiate<MotivatorCharacterController>(bannerParent)
                .ShowCharacterMotivator(hero, fromRight, height, slidIn);
            fromRight = !fromRight;
        }, () => animator.SetTrigger(EXIT_TRIGGER));
    }

    public void ExitAnimationCompleted()
    {
        var completed = shows.Dequeue().Completed;
        bannerParent.DestroyChildren();
        if (shows.Count > 0) animator.SetTrigger(ENTRY_TRIGGER);
        completed?.Invoke();
    }

    private void Show(Dice[] heroes, Action? completed)
    {
        if (heroes.Length == 0 || characterTemplate == null || motivatorCharacterHeights.Count == 0)
        {
            completed?.Invoke();
            return;
        }

        shows.Enqueue((heroes, completed));
        if (shows.Count == 1) animator.SetTrigger(ENTRY_TRIGGER);
    }
}
