/*
 * Base for what stands between attacker and target on the board. LogicHit changes the count at
 * once, while subclasses supply the placement, cover and visuals, so the rules need not wait for
 * an animation.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>A barrier or an obstacle. It absorbs a number of whole attacks, however strong they are.</summary>
public abstract class AbstractBlockerElement : Component, IHitable
{
    public int hits;
    public AbstractAudioClip? blockerHitAudioClip;
    public AbstractAudioClip? blockerDestroyedAudioClip;

    /// <summary>Raised when the destruction has been shown.</summary>
    public event Action? onBlockerDestroyed;

    public int Hits => hits;
    /// <summary>
    /// Zero or less counts as dead, because LogicHit can take the count below zero.
    /// </summary>
    public bool IsDead => hits <= 0;
    public bool IsActive { get; private set; }

    /// <summary>
    /// The strength in the result is not read: with hits at 2, two calls of any force make IsDead
    /// true.
    /// </summary>
    public virtual IHitable LogicHit(CombatActionResult result)
    {
        hits--;
        return this;
    }

    public abstract void Init(BlockerPosition position);

    public abstract bool CoverFrom(LayoutCombatPosition enemyPosition);

    public abstract void VisualHit(float amount, bool isCritical, bool isDead, Action? callback);

    public abstract void SimulateHit(Action? doneCallback);

    public abstract void RemoveSimulationHit(Action? doneCallback);

    public abstract void OnEnter();

    public abstract void OnExit();

    public void Activate() => IsActive = true;

    public void Desactivate() => IsActive = false;

    /// <summary>
    /// C# lets only the declaring class raise an event, so other classes announce the destruction
    /// through this method.
    /// </summary>
    public void LaunchBlockerDestroyed() => onBlockerDestroyed?.Invoke();
}
