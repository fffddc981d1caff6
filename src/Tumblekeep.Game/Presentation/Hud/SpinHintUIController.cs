namespace Tumblekeep.Game.Presentation;

/// <summary>While the player decides, says how many spins are left and how the dice are handled.</summary>
public sealed class SpinHintUIController : Component, IStep
{
    public const string SHOWN = "Shown";
    public const string NOTHING_KEPT = "NothingKept";

    public Animator animator = null!;
    public Text spinsText = null!;

    private int shownSpins = -1;

    public AbstractCombatCreature? Player { get; set; }

    public void Step()
    {
        var isPlanning = Player.IsAlive() && Player is { IsPlanning: true, IsReady: false, combatAI.isAuto: false, slotMachine.CurrentSpin: > 0 };
        animator.SetBool(SHOWN, isPlanning);
        animator.SetBool(NOTHING_KEPT, isPlanning && Player!.IsThinking && !Player.slotMachine.SlotDices.Exists(static die => die.isSelected));
        if (!isPlanning || shownSpins == Player!.RemainingSpin) return;

        shownSpins = Player.RemainingSpin;
        spinsText.Value = shownSpins switch { 0 => "Last spin!", 1 => "1 spin left", _ => $"{shownSpins} spins left" };
    }
}
