namespace Tumblekeep.Game.Presentation;

/// <summary>
/// A creature's figure on the battlefield. It mirrors the life and energy shown so far; what is seen and heard is up to its kinds.
/// </summary>
public abstract partial class AbstractVisualCreature : Component, IVisualCreature, IPointerClick
{
    private const float deathCameraShakeTrauma = 0.6f;

    public bool haveHitSimulation;
    public Sprite? imagePortrait;
    public Node visualEffectTransform = null!;
    public Node center = null!;
    public Node overTheTop = null!;

    /// <summary>Carries a <see cref="VisualStatusEffectController"/>.</summary>
    public Template visualStatusEffects = null!;

    public AbstractAudioClip? attackAudioClip, healAudioClip, meditateAudioClip, moveAudioClip;
    public AbstractAudioClip? hitAudioClip, dieAudioClip, victoryAudioClip;
    public SpriteRenderer spriteElement = null!;

    /// <summary>Seconds for each way-point of a move or, with <see cref="isAbsoluteTime"/>, for all of it.</summary>
    public float moveTime = 0.5f;

    public bool isAbsoluteTime;
    public Ease moveEase;

    protected float maxHP, maxENR;

    private Action? pointCallback;

    public float currentHP { get; private set; }
    public float currentENR { get; private set; }
    public VisualStatusEffectController StatusRow { get; private set; } = null!;
    public Sprite? portrait => imagePortrait;
    public Node go => Node;
    public Node overTheTopTransform => overTheTop;
    public Node centerTransform => center;

    protected bool HasFallen { get; private set; }

    /// <summary>
    /// Between none and the most, where a most below none, which a fight never gives, counts as none rather than throwing.
    /// </summary>
    protected static float UpTo(float value, float most) => Math.Clamp(value, 0, Math.Max(most, 0));

    public virtual void Init(float maxHP, float maxENR, Element? element, Action? pointCallback, bool inMenu)
    {
        (this.maxHP, this.maxENR, this.pointCallback) = (maxHP, maxENR, pointCallback);
        (currentHP, currentENR) = (maxHP, maxENR);
        spriteElement.Sprite = element?.visual?.icon;
        StatusRow = visualStatusEffects.Instantiate<VisualStatusEffectController>(visualEffectTransform);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (InputEventManager.Instance.IsValid(pointer, false)) pointCallback?.Invoke();
    }

    /// <remarks>A heal below none, which a stat brought under none may make, takes no life, as the rules' heal takes none.</remarks>
    public void Heal(float amount, Action? doneCallback)
    {
        currentHP = UpTo(currentHP + Math.Max(amount, 0), maxHP);
        Heal(doneCallback);
    }

    public void Meditate(float amount, Action? doneCallback)
    {
        currentENR = UpTo(currentENR + amount, maxENR);
        Meditate(doneCallback);
    }

    /// <param name="amount">The damage as dealt, shown whole though the life left was less; below none it takes none.</param>
    public void Hit(float amount, bool isCritical, Action? doneCallback)
    {
        currentHP = UpTo(currentHP - Math.Max(amount, 0), maxHP);
        CombatRenderer.Instance.ShakeCamera(maxHP > 0 ? amount / maxHP : 0);
        VisualHit(amount, isCritical, doneCallback);
    }

    public void Die(Action? doneCallback)
    {
        (currentHP, HasFallen) = (0, true);
        CombatRenderer.Instance.ShakeCamera(deathCameraShakeTrauma);
        dieAudioClip?.Play(Node);
        VisualDie(doneCallback);
    }

    public void AddStatus(AbstractStatusEffect status, int turns, Action? doneCallback) => StatusRow.AddStatus(status, turns, doneCallback);

    public void ReduceTurnsStatus(AbstractStatusEffect status, int turns) => StatusRow.ReduceStatus(status, turns);

    public void RemoveStatus(AbstractStatusEffect status, Action? doneCallback) => StatusRow.RemoveStatus(status, doneCallback);

    public abstract void Attack(float amount, bool isCritical, Action? visualHit, Action? doneCallback);

    public abstract void Move(List<Node> to, Action? doneCallback);

    public abstract void Victory(Action? doneCallback);

    // A kind with nothing to show for one of these reports at once.
    public virtual void StartAttacking(Action? doneCallback) => doneCallback?.Invoke();

    public virtual void StartHealing(Action? doneCallback) => doneCallback?.Invoke();

    public virtual void StartMeditation(Action? doneCallback) => doneCallback?.Invoke();

    public virtual void StartMoving(Action? doneCallback) => doneCallback?.Invoke();

    public virtual void EndMoving(Action? doneCallback) => doneCallback?.Invoke();

    public virtual void Select(Action? doneCallback) => doneCallback?.Invoke();

    public virtual void Unselect(Action? doneCallback) => doneCallback?.Invoke();

    public virtual void Highlight() { }

    public virtual void Unhighlight() { }

    protected virtual void Heal(Action? callback) => callback?.Invoke();

    protected virtual void Meditate(Action? callback) => callback?.Invoke();

    protected abstract void VisualHit(float amount, bool isCritical, Action? callback);

    protected abstract void VisualDie(Action? callback);

    protected Tween Walk(List<Node> wayPoints) =>
        Node.TweenPath([.. wayPoints.Select(point => point.Position)], isAbsoluteTime ? moveTime : moveTime * wayPoints.Count)
            .Eased(moveEase);
}
