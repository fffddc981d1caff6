namespace Tumblekeep.Game.Combat;

/// <summary>One side of a fight. Its members plan all at once and resolve one after another, in the order they joined.</summary>
public sealed class CombatSquad : Component
{
    public const string WAIT = "Wait";
    public const string PLANIFICATION = "Planification";
    public const string RESOLUTION = "Resolution";

    /// <summary>Runs when a member's death begins to show, and passes that member.</summary>
    public readonly WedgeController creatureDiesWedge = new("Combat Squad Creature Dies");

    public Animator animator = null!;

    /// <summary>Raised when the squad has finished planning or resolving.</summary>
    public event Action? OnSquadReady;

    /// <summary>A member leaves when its death shows, which may be in the middle of any step: walk a copy.</summary>
    public List<AbstractCombatCreature> members { get; set; } = [];

    public bool IsReady => members.TrueForAll(static member => member.IsReady);
    public bool IsAnyoneAlive => members.Exists(static member => !member.IsDead);

    public void AddMember(AbstractCombatCreature member)
    {
        member.Squad = this;
        member.visualDieWedge.AddWedge(BeforeMemberDieWedge);
        members.Add(member);
    }

    public void RemoveMember(AbstractCombatCreature member)
    {
        member.visualDieWedge.RemoveWedge(BeforeMemberDieWedge);
        members.Remove(member);
    }

    /// <summary>Every member's status tick, one after another, and then every survivor's reset.</summary>
    public void NewRound(Action? callback) => Steps.InTurn(members.ToArray(), (member, next) => member.StartNewRound(next), () =>
    {
        members.ForEach(member => member.ResetCreature());
        callback?.Invoke();
    });

    public void Planificate() => Begin(PLANIFICATION);

    public void Resolve() => Begin(RESOLUTION);

    /// <summary>Clears the wave away, the fallen included.</summary>
    public void NewEncounter()
    {
        Node.DestroyChildren();
        members.Clear();
    }

    public void ClearSimulations(Action? callback)
    {
        members.ForEach(member => member.iVisualCreature.ClearSimulations(null));
        callback?.Invoke();
    }

    public void SetMemberReady(int index) => members[index].IsReadyToSolve();

    public void CheckReady()
    {
        if (!IsReady) return;
        animator.SetTrigger(WAIT);
        OnSquadReady?.Invoke();
    }

    public override string ToString() => Node.Name;

    protected override void OnCreate()
    {
        animator ??= Node.Require<Animator>();
        animator.GetCallback<CombatSquadPlanification>()!.Init(this, CheckReady);
        animator.GetCallback<CombatSquadResolution>()!.Init(this, CheckReady);
    }

    private void BeforeMemberDieWedge(Action callback, object?[] arguments) => creatureDiesWedge.InvokeWedges(callback, arguments);

    private void Begin(string trigger)
    {
        members.ForEach(member => member.Prepare());
        animator.SetTrigger(trigger);
    }
}
