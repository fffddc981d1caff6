namespace Tumblekeep.Game.Presentation;

/// <summary>
/// Plays an enemy's clips "Idle_{id}" and "Atk_{id}", one attack after another. The attack clip calls
/// <see cref="AttackAnimation"/> at its blow and <see cref="EndAnimation"/> at its end.
/// </summary>
public sealed class PembryAnimationTrigger : Component, IStep
{
    private const float Blend = 0.1f;

    public Animator animator = null!;
    public Renderer modelRenderer = null!;

    private readonly Queue<(Action? Blow, Action? End)> waitingsForAttack = new();
    private string id = "";
    private Action? attackcallback, endAttackcallback;
    private AbstractAudioClip? attackAudioClip;
    private bool hasAttackEnded;

    public bool isIdle { get; private set; }

    public void Init(string clipId, float attackSpeed)
    {
        id = clipId;
        isIdle = true;

        // Enemies of one kind would otherwise breathe in step.
        animator.Play($"Idle_{id}", Rng.Cosmetic.Value);
        animator.SetStateSpeed($"Atk_{id}", attackSpeed);
    }

    public void StartIdle(Action? callback)
    {
        animator.CrossFade($"Idle_{id}", Blend);
        isIdle = true;
        callback?.Invoke();
    }

    public void SetAudioClips(AbstractAudioClip?[] audioClips) => attackAudioClip = audioClips[0];

    public void SetCallback(Action? callback) => attackcallback = callback;

    public void StartAttack(Action? blow, Action? end)
    {
        waitingsForAttack.Enqueue((blow, end));
        if (!IsRunning) ReportAll();
        else if (isIdle) StartNextAttack();
    }

    public void AttackAnimation() => Report(ref attackcallback);

    public void EndAnimation()
    {
        hasAttackEnded = true;
        Report(ref endAttackcallback);
    }

    /// <summary>What follows an attack is decided a frame after its end, so that the next one can skip the idle clip.</summary>
    public void Step()
    {
        if (!hasAttackEnded) return;
        hasAttackEnded = false;
        if (waitingsForAttack.Count > 0) StartNextAttack();
        else StartIdle(null);
    }

    /// <summary>The lower a figure stands, the further in front it is drawn.</summary>
    public void UpdateSortingOrder() => modelRenderer.SortingOrder = -(int)MathF.Round(Node.Position.Y * 100);

    // An enemy that has struck itself down is switched off, but the fight still waits for its attacks.
    protected override void OnDisable()
    {
        if (Node.IsAlive()) ReportAll();
    }

    private static void Report(ref Action? callback)
    {
        var report = callback;
        callback = null;
        report?.Invoke();
    }

    private void StartNextAttack()
    {
        (attackcallback, endAttackcallback) = waitingsForAttack.Dequeue();
        isIdle = false;
        attackAudioClip?.Play(Node);
        animator.CrossFade($"Atk_{id}", Blend);
    }

    private void ReportAll()
    {
        Report(ref attackcallback);
        Report(ref endAttackcallback);
        while (waitingsForAttack.TryDequeue(out var attack))
            (attack.Blow + attack.End)?.Invoke();
    }
}
