namespace Tumblekeep.Game.Presentation;

/// <summary>The picture of a blocker on one side of its position.</summary>
public readonly record struct SpritePosition(Sprite? sprite, BlockerPosition position, bool flipX = false, bool flipY = false);

/// <summary>The view of a barrier or an obstacle, with the number of hits it has left.</summary>
public sealed class SpriteRegularBlockerRenderer : Component, IBlockerRenderer, ILateStep
{
    private const float LingerSeconds = 0.25f;

    public SpriteRenderer spriteRenderer = null!;
    public Template? destroyParticle;
    public Text? textmesh;
    public Animator? animator;

    /// <summary>Changes colour while a creature stands on its position.</summary>
    public bool isActivable;

    public Color ActiveColor = Color.White;
    public Color InactiveColor = Color.White;
    public Gradient gradientHit = null!;
    public float timeHitting;
    public SpritePosition[] positions = [];
    public string destroyTrigger = "";

    /// <summary>How many of the Keeper's kept blows it is to take instead of the creature he aims at.</summary>
    private int blowsComing;

    public void Init(float currentHits, BlockerPosition position)
    {
        (spriteRenderer.Sprite, _, spriteRenderer.FlipX, spriteRenderer.FlipY) = Array.Find(positions, entry => entry.position == position);
        spriteRenderer.SortingOrder = BriskoCharacter.ModelOrder;
        textmesh?.SortingOrder = spriteRenderer.SortingOrder + 1;
        textmesh?.Value = $"{currentHits}";
        OnExit();
    }

    public void VisualHit(float currentHits, float amount, bool isCritical, bool isDead, Action? doneCallback)
    {
        textmesh?.Value = $"{currentHits}";
        Tween.Value(Node, 0, 1, timeHitting, progress => spriteRenderer.Color = gradientHit.Evaluate(progress))
            .Eased(Ease.Linear)
            .OnComplete(isDead ? () => VisualDestroy(doneCallback) : doneCallback);
    }

    public void VisualDestroy(Action? doneCallback)
    {
        animator?.SetTrigger(destroyTrigger);
        textmesh?.Value = "0";
        CombatRenderer.Instance.ShowEffect(destroyParticle, Node, () =>
        {
            doneCallback?.Invoke();

            // The view lingers for as long as a hit just before could still be flashing, or that hit would never report.
            Node.Destroy(Math.Max(timeHitting, LingerSeconds));
        });
    }

    public void SimulateHit(Action? doneCallback) => Paint(Color.Red, doneCallback);

    public void RemoveSimulationHit(Action? doneCallback) => Paint(Color.White, doneCallback);

    /// <summary>
    /// A kept blow that still comes here keeps it red when another is released, whose withdrawn preview paints it white. It counts
    /// them once the frame's keeping and releasing is over, since a preview is withdrawn and remade more often than a die is kept.
    /// </summary>
    public void LateStep()
    {
        var blows = BlowsComing();
        if (blows == blowsComing) return;
        blowsComing = blows;
        if (blows > 0) spriteRenderer.Color = Color.Red;
    }

    private int BlowsComing()
    {
        if (CombatManager.Instance.Player is not { IsPlanning: true } keeper || keeper.GetObstacle(simulated: true) is not { } obstacle
            || obstacle.Node != Node.Parent) return 0;
        return keeper.combatAI.resultGroups.Where(group => !group.group.affectOwner).SelectMany(group => group.Kept)
            .Count(kept => kept.result.target != keeper);
    }

    public void OnEnter()
    {
        if (isActivable) spriteRenderer.Color = ActiveColor;
    }

    public void OnExit()
    {
        if (isActivable) spriteRenderer.Color = InactiveColor;
    }

    private void Paint(Color color, Action? doneCallback)
    {
        spriteRenderer.Color = color;
        doneCallback?.Invoke();
    }
}
