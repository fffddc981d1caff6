namespace Tumblekeep.Game.Presentation;

/// <summary>Tells a die's renderer that a state of the die's graph has been entered.</summary>
public abstract class DieState : StateCallback
{
    private Action? callback;

    public SlotDiceRenderer? Owner { get; private set; }

    public void Init(SlotDiceRenderer owner, Action? callback) => (Owner, this.callback) = (owner, callback);

    public override void OnEnter(Animator animator) => callback?.Invoke();
}

public sealed class OnEntryState : DieState;

public sealed class OnNormalState : DieState;

public sealed class OnNonSelectedState : DieState;

public sealed class OnSelectedState : DieState;

public sealed class OnReadyToAttackState : DieState;

public sealed class OnUsedState : DieState;
