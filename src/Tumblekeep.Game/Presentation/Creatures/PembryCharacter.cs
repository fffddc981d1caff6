/*
 * Turns the events of a fight into what is seen and heard of one enemy. Init comes first: it sets
 * up the animation trigger and, outside a menu, creates the marker and the bar that the other
 * methods drive. Attacks go to the trigger, which queues them and calls back at the blow and at
 * the end of the clip, while hits and deaths run as tweens over the model. The callers' callbacks
 * are reported at once by some methods, and by others when a clip, walk or tween is over.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>An enemy's figure, with its life bar and target marker.</summary>
public sealed class PembryCharacter : AbstractVisualCreature
{
    public Template? selection;
    public Node selectionTransform = null!;

    /// <summary>Carries a <see cref="BarLife"/>.</summary>
    public Template? barLife;

    public Node barLifeTransform = null!;

    /// <summary>What a hit shakes and tints; the bar above it keeps still.</summary>
    public Node model = null!;

    public Template? particleAttack;
    public AbstractAudioClip? particleAttackAudioClip;

    /// <summary>Seconds from the blow of the attack clip until it lands.</summary>
    public float hitDelay;

    public Template? hitCounter;
    public Template? healParticles;
    public float timetoDie;
    public Template? dieParticles;
    /// <summary>
    /// Completes the trigger's clip names, so "Idle_" and "Atk_" followed by this must exist in the
    /// animator.
    /// </summary>
    public string animationID = "";
    public PembryAnimationTrigger animationTrigger = null!;

    /// <summary>
    /// Null in a menu or without a template, hence the guarded calls; the same holds for Bar.
    /// </summary>
    private Node? marker;

    public BarLife? Bar { get; private set; }

    private static Setting Settings => Setting.Current;

    public override void Init(float maxHP, float maxENR, Element? element, Action? pointCallback, bool inMenu)
    {
        base.Init(maxHP, maxENR, element, pointCallback, inMenu);
        Trace("was initialized", before: "visual ");
        animationTrigger.Init(animationID, Settings.pembryBaseAttackSpeed);
        animationTrigger.SetAudioClips([attackAudioClip]);
        // Only a starting order: the steps of a walk replace it with one worked out from the
        // figure's position.
        animationTrigger.modelRenderer.SortingOrder = BriskoCharacter.ModelOrder;
        spriteElement.Node.Active = !inMenu;
        if (inMenu) return;

        marker = selection?.Instantiate(selectionTransform);
        marker?.Active = false;
        Bar = barLife?.Instantiate<BarLife>(barLifeTransform);
        Bar?.Init(maxHP);
    }

    /// <summary>
    /// The hit and the end are timed apart: visualHit follows the blow by hitDelay, doneCallback
    /// comes with the clip's end. With a blow at 0.4 s, an end at 0.6 s and a hitDelay of 0.5, the
    /// end is reported at 0.6 and the hit at 0.9, so a caller cannot count on the hit coming first.
    /// </summary>
    public override void Attack(float amount, bool isCritical, Action? visualHit, Action? doneCallback)
    {
        Trace("make a visual Attacking");
        animationTrigger.StartAttack(() =>
        {
            SpawnAttackParticles();
            Delay(hitDelay, () => visualHit?.Invoke());
        }, doneCallback);
    }

    public override void Victory(Action? doneCallback)
    {
        Trace("victory Animation");
        victoryAudioClip?.Play(Node);
        doneCallback?.Invoke();
    }

    public override void Move(List<Node> to, Action? doneCallback)
    {
        Trace("make a visual moving");
        moveAudioClip?.Play(Node);
        Walk(to).OnStep(animationTrigger.UpdateSortingOrder).OnComplete(doneCallback);
    }

    public override void Select(Action? doneCallback)
    {
        marker?.Active = true;
        doneCallback?.Invoke();
    }

    public override void Unselect(Action? doneCallback)
    {
        marker?.Active = false;
        doneCallback?.Invoke();
    }

    /// <summary>
    /// The bar runs to currentHP, which must already hold the healed value. The callback does not
    /// wait for the bar.
    /// </summary>
    protected override void Heal(Action? callback)
    {
        Bar?.AnimateValue(currentHP, Settings.timeHealing, null);
        healAudioClip?.Play(Node);
        CombatRenderer.Instance.ShowEffect(healParticles, center);
        callback?.Invoke();
    }

    protected override void Meditate(Action? callback)
    {
        Trace("make a visual Meditating");
        meditateAudioClip?.Play(Node);
        callback?.Invoke();
    }

    protected override void VisualHit(float amount, bool isCritical, Action? callback)
    {
        var (stage, window) = (CombatRenderer.Instance, WindowManager.Instance.CurrentWindow);
        // The counter is given a signed change: a hit of 12 is passed as -12.
        if (hitCounter != null)
            stage.VisualEffectsManager.SpawnCounterEffect(hitCounter, overTheTop, stage.CombatCamera, window.Canvas!.Camera!, -amount);
        Trace("make a visual hit");
        Bar?.AnimateValue(currentHP, Settings.timeHitting, RestorePreview);
        hitAudioClip?.Play(Node);
        Animate(Settings.timeHitting, Flinch, callback);
    }

    protected override void VisualDie(Action? callback)
    {
        Trace("make a visual Dead");
        Bar?.SetValue(0);
        CombatRenderer.Instance.ShowEffect(dieParticles, Node);
        // The caller is told first, and only then is the figure switched off, which makes the
        // trigger report attacks still queued. With a null callback the sum is just the switching
        // off.
        Animate(timetoDie, Fade, callback + (() => Node.Active = false));
    }

    protected override void UpdateSimulatedHP(Action? doneCallback)
    {
        // An unchanged value counts as down: with 20 HP, a preview of 26 goes up, one of 20 or 14
        // goes down.
        if (simulatedHP > currentHP) Bar?.SimulateUp(simulatedHP);
        else Bar?.SimulateDown(simulatedHP);
        doneCallback?.Invoke();
    }

    protected override void ClearSimulations() => Bar?.SetValue(currentHP);

    // A tween, unlike a routine, still reports when a death switches the figure off halfway through.
    private void Animate(float seconds, Action<float> show, Action? callback) =>
        Tween.Value(Node, 0, 1, seconds, show).Eased(Ease.Linear).OnComplete(callback);

    // A skill can strike while kept dice are still previewed, and the bar's animation wipes their preview.
    private void RestorePreview()
    {
        if (CombatManager.Instance.Player is { IsPlanning: true }) UpdateSimulatedHP(null);
    }

    private void Flinch(float progress)
    {
        // The last step sets exactly 0 whatever the curve ends on, so the model has to rest at x =
        // 0.
        model.LocalPosition = model.LocalPosition with { X = progress < 1 ? Settings.hitMovementCurve.Evaluate(progress) : 0 };
        // A flinch can still be running when the death fade starts; from then on the tint is left
        // to Fade.
        if (!HasFallen) model.Tint = Settings.hitGradientColor.Evaluate(progress);
    }

    private void Fade(float progress)
    {
        model.Tint = Settings.deadGradientColor.Evaluate(progress);
        Node.Alpha = model.Alpha;
    }

    private void SpawnAttackParticles()
    {
        // The trigger also reports blows when it is disabled, and by then the stage may be gone.
        if (!CombatRenderer.IsInstanceValid) return;
        particleAttackAudioClip?.Play(Node);
        CombatRenderer.Instance.ShowEffect(particleAttack, Node);
    }

    private void Trace(string what, string before = "")
    {
        if (Debug.Traces("CombatVisual")) Debug.Log($"{before}{Node} {what}", new Color(0, 1, 0));
    }
}
