namespace Tumblekeep.Game.Presentation;

/// <summary>
/// A lasting sign that the caster's dice are under a spell. It reports at once and stays for some rounds, so it needs a node of its own.
/// </summary>
public sealed class SlotMachineSkillEffect : AbstractSkillEffect
{
    /// <summary>The round start at which the effect ends, counted from its launch.</summary>
    public int turns;

    private int turnsCounter;

    private static PlayerCombatCreatureRenderer? PlayerRenderer => CombatRenderer.Instance.PlayerCombatCreatureRenderer;

    public override void Launch(
        bool isAOE, AbstractCombatCreature caster, AbstractCombatCreature[] targets, float amount, Camera camera, Action callback)
    {
        // The controller removes itself soon after the report, with all that is below it.
        Node.SetParent(CentreOf(caster), keepWorld: false);
        particle?.Instantiate<ParticleEffectController>(Node).Configure(null);
        CombatManager.Instance.OnInitRound += OnInitRound;
        PlayerRenderer?.AddSlotMachineRendererEffect(Node);
        callback();
    }

    public void OnInitRound()
    {
        if (++turnsCounter < turns) return;
        CombatManager.Instance.OnInitRound -= OnInitRound;
        PlayerRenderer?.RemoveSlotMachineRendererEffect(Node);
        DestroyEffectController();
    }
}
