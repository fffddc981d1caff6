namespace Tumblekeep.Game.Combat;

/// <summary>A development button that ends the level as a win.</summary>
public sealed class EditorForceWin : Component
{
    public const string Trigger = nameof(EditorForceWin);

    public void Click() => CombatManager.Instance.combatStateMachine.SetTrigger(Trigger);
}

/// <summary>A development button that ends the level as a loss.</summary>
public sealed class EditorForceLose : Component
{
    public const string Trigger = nameof(EditorForceLose);

    public void Click() => CombatManager.Instance.combatStateMachine.SetTrigger(Trigger);
}
