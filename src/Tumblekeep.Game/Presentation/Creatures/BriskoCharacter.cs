/*
 * Plays the Keeper's actions through animator triggers, sounds and particles, and draws the path
 * of a previewed move. Most actions go through Perform, which starts the animation and reports
 * back at once. StartMoving and EndMoving go through Await, which hands the callback to an
 * animator state, and Move reports when its tween completes. After death Perform and Await start
 * nothing more but still call back, so that whoever waits can go on.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>The Keeper, one figure that stands for the whole party. Only his walk makes the fight wait for him.</summary>
public sealed class BriskoCharacter : AbstractVisualCreature
{
    public const string ModelLayer = "Combat Elements";
    public const int ModelOrder = 10;

    public Animator modelAnimator = null!;
    public Renderer modelMeshRenderer = null!;

    /// <summary>Carries the <see cref="LineRenderer"/> that previews a move.</summary>
    public Template movePath = null!;

    public SpriteRenderer movePathIcon = null!;
    public Template? particleHit;
    public Template? moveTrailParticle;
    public AbstractAudioClip? moveStartSound, moveEndSound;

    private LineRenderer movePathInternal = null!;
    private (string Model, string Element)? layersBeforeHighlight;

    public override void Init(float maxHP, float maxENR, Element? element, Action? pointCallback, bool inMenu)
    {
        base.Init(maxHP, maxENR, element, pointCallback, inMenu);
        // The icon shows only for an element that has a visual with disabledIcon off; without an
        // element or a visual it is hidden.
        spriteElement.Node.Active = element?.visual is { disabledIcon: false };
        modelMeshRenderer.SortingLayer = ModelLayer;
        UpdateSortingOrder();
        // The line has to exist before ClearSimulations, which empties its points and hides it
        // together with the icon.
        movePathInternal = movePath.Instantiate<LineRenderer>(Node);
        ClearSimulations();
    }

    public override void StartAttacking(Action? doneCallback) => Perform("Attack", attackAudioClip, doneCallback);

    public override void StartHealing(Action? doneCallback) => Perform("Heal", healAudioClip, doneCallback);

    public override void StartMeditation(Action? doneCallback) => Perform("Meditate", meditateAudioClip, doneCallback);

    public override void Victory(Action? doneCallback) => Perform("Victory", victoryAudioClip, doneCallback);

    /// <summary>The dice deal the blows, so there is nothing to wait for.</summary>
    public override void Attack(float amount, bool isCritical, Action? visualHit, Action? doneCallback)
    {
        // The turn is reported as done before the hit is shown, so doneCallback must not rely on
        // visualHit having run.
        doneCallback?.Invoke();
        visualHit?.Invoke();
    }

    public override void StartMoving(Action? doneCallback) => Await<MoveInStateMachine>("Move in", doneCallback);

    public override void EndMoving(Action? doneCallback) => Await<MoveOutStateMachine>("Move out", doneCallback);

    public override void Move(List<Node> to, Action? doneCallback)
    {
        var trail = moveTrailParticle?.Instantiate<ParticleEffectController>(Node);
        trail?.ShowParticle(Node.Position, null);
        moveStartSound?.Play(Node);
        // The walk lasts moveTime for each way-point unless isAbsoluteTime is set: at 0.5 seconds,
        // three points take 1.5. The callback comes last, after the trail has been stopped and the
        // sorting order set.
        Walk(to).OnComplete(() =>
        {
            trail?.mainParticleSystem.Stop();
            trail?.StartDestructionSequence();
            moveEndSound?.Play(Node);
            UpdateSortingOrder();
            doneCallback?.Invoke();
        });
    }

    public override void Highlight()
    {
        // Only the first call saves the layers. A second one before Unhighlight would otherwise
        // save the overlay layer as the one to return to.
        layersBeforeHighlight ??= (modelMeshRenderer.SortingLayer, spriteElement.SortingLayer);
        modelMeshRenderer.SortingLayer = spriteElement.SortingLayer = CombatRenderer.Instance.CombatOverlayRenderer.overlayLayer;
    }

    public override void Unhighlight()
    {
        if (layersBeforeHighlight is { } layers) (modelMeshRenderer.SortingLayer, spriteElement.SortingLayer) = layers;
        layersBeforeHighlight = null;
    }

    public void UpdateSortingOrder() => modelMeshRenderer.SortingOrder = ModelOrder;

    protected override void VisualHit(float amount, bool isCritical, Action? callback)
    {
        CombatRenderer.Instance.ShowEffect(particleHit, Node);
        CombatRenderer.Instance.CombatOverlayRenderer.ShowPlayerHitOverlay();
        Perform("Hit", hitAudioClip, callback);
    }

    protected override void VisualDie(Action? callback)
    {
        // HasFallen is already set when Die calls this, so Perform would skip the trigger; it is
        // set directly instead.
        modelAnimator.SetTrigger("Dead");
        callback?.Invoke();
    }

    protected override void UpdateSimulationMove(Action? doneCallback)
    {
        movePathInternal.Points.Clear();
        movePathInternal.Node.Active = movePathIcon.Node.Active = SimulatedMove.Count > 0;
        if (SimulatedMove is [.., var last])
        {
            // The line starts at the figure's own position, so two way-points make three points
            // and the icon sits on the last. Positions are copied here, and a later move of a
            // way-point shows only after the next update.
            movePathInternal.Points.AddRange([Node.Position, .. SimulatedMove.Select(point => point.Position)]);
            movePathIcon.Node.Position = last.Position;
        }
        doneCallback?.Invoke();
    }

    protected override void ClearSimulations() => UpdateSimulationMove(null);

    private void Perform(string trigger, AbstractAudioClip? sound, Action? callback)
    {
        if (!HasFallen)
        {
            modelAnimator.SetTrigger(trigger);
            sound?.Play(Node);
        }
        callback?.Invoke();
    }

    private void Await<TState>(string trigger, Action? callback) where TState : AbstractMoveStateMachine
    {
        if (HasFallen)
        {
            callback?.Invoke();
            return;
        }

        // The callback is set before the trigger, so that the state already has it when the
        // animation starts. The animator must contain a TState behaviour, or this line throws.
        modelAnimator.GetCallback<TState>()!.SetCallback(callback);
        modelAnimator.SetTrigger(trigger);
    }
}
