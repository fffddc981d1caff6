namespace Tumblekeep.Game.Combat;

// The chains through which the presentation adds its effects to each visual step.
public abstract partial class AbstractCombatCreature
{
    /// <summary>Passes the result or, for a skill's heal, the amount.</summary>
    public readonly WedgeController visualHealWedge = new("Visual Heal");

    /// <summary>Passes the result or the amount.</summary>
    public readonly WedgeController visualMeditateWedge = new("Visual Meditate");

    public readonly WedgeController visualCastingWedge = new("Visual Casting");

    /// <summary>Passes the casting hero's <see cref="Dice"/>.</summary>
    public readonly WedgeController visualBeforeCastingWedge = new("Visual Before Casting");

    /// <summary>Passes the amount.</summary>
    public readonly WedgeController visualHitWedge = new("Visual Hit");

    /// <summary>Runs at the moment the blow lands, and passes the result.</summary>
    public readonly WedgeController visualAttackWedge = new("Visual Attack");

    /// <summary>Passes the result, or nothing for a walk paid in energy.</summary>
    public readonly WedgeController visualMoveWedge = new("Visual Move");

    /// <summary>Passes the result.</summary>
    public readonly WedgeController visualEmpowermentkWedge = new("Visual Empowerment");

    /// <summary>Runs before the figure falls, and passes the creature.</summary>
    public readonly WedgeController visualDieWedge = new("Visual Die");

    public readonly WedgeController visualVictoryWedge = new("Visual Victory");

    public void DoVisualHealWedge(Action? callback, params object?[] arguments) => visualHealWedge.InvokeWedges(callback, arguments);

    public void DoVisualMeditateWedge(Action? callback, params object?[] arguments) =>
        visualMeditateWedge.InvokeWedges(callback, arguments);

    public void DoVisualCastingWedge(Action? callback, params object?[] arguments) => visualCastingWedge.InvokeWedges(callback, arguments);

    public void DoVisualHitWedge(Action? callback, params object?[] arguments) => visualHitWedge.InvokeWedges(callback, arguments);

    public void DoVisualAttackWedge(Action? callback, params object?[] arguments) => visualAttackWedge.InvokeWedges(callback, arguments);

    public void DoVisualMoveWedge(Action? callback, params object?[] arguments) => visualMoveWedge.InvokeWedges(callback, arguments);

    public void DoVisualEmpowermentWedge(Action? callback, params object?[] arguments) =>
        visualEmpowermentkWedge.InvokeWedges(callback, arguments);

    public void DoVisualDieWedge(Action? callback, params object?[] arguments) => visualDieWedge.InvokeWedges(callback, arguments);

    public void DoVisualVictoryWedge(Action? callback) => visualVictoryWedge.InvokeWedges(callback);
}
