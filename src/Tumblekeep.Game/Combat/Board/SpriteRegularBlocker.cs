/*
 * Hands a blocker's hits and previews to a view that Init builds from the template. The visual
 * steps go through Show, which gives the view a step and the callback to run when it is done. With
 * no view, because Init failed or the blocker is destroyed, Show runs the callback at once so that
 * the caller can go on.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>A blocker that covers every direction and leaves its looks to a view.</summary>
public sealed class SpriteRegularBlocker : AbstractBlockerElement
{
    /// <summary>Carries an <see cref="IBlockerRenderer"/>.</summary>
    public Template? iBlockerRenderer;

    private IBlockerRenderer? blockerRenderer;

    public override void Init(BlockerPosition position)
    {
        // Two failures are told apart below: no template set, or an instance that yields no view.
        blockerRenderer = iBlockerRenderer?.Instantiate(Node).Get<IBlockerRenderer>();
        if (blockerRenderer != null) blockerRenderer.Init(hits, position);
        else if (iBlockerRenderer == null) Debug.LogError("iBlockerRenderer cannot be null");
        else Debug.LogError("iBlockerRenderer doesn't contain the interface IBlockerRenderer");
    }

    public override bool CoverFrom(LayoutCombatPosition enemyPosition) => true;

    public override void VisualHit(float amount, bool isCritical, bool isDead, Action? callback)
    {
        (isDead ? blockerDestroyedAudioClip : blockerHitAudioClip)?.Play(Node);
        if (!isDead)
        {
            Show((view, done) => view.VisualHit(hits, amount, isCritical, isDead: false, done), callback);
            return;
        }

        // LaunchBlockerDestroyed stands first in the combined delegate, so the destruction is
        // announced before the caller continues, even without a view.
        Show((view, done) => view.VisualDestroy(done), LaunchBlockerDestroyed + callback);
        // The view removes itself.
        blockerRenderer = null;
    }

    public override void SimulateHit(Action? doneCallback) => Show((view, done) => view.SimulateHit(done), doneCallback);

    public override void RemoveSimulationHit(Action? doneCallback) => Show((view, done) => view.RemoveSimulationHit(done), doneCallback);

    public override void OnEnter() => blockerRenderer?.OnEnter();

    public override void OnExit() => blockerRenderer?.OnExit();

    private void Show(Action<IBlockerRenderer, Action?> step, Action? callback)
    {
        if (blockerRenderer != null) step(blockerRenderer, callback);
        else callback?.Invoke();
    }
}
