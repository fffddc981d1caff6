/*
 * Polls the player's creature every step and turns its planning state into one animator trigger
 * and one line of text. StateFor picks the state; Step fires the trigger only when that state
 * changes, and rewrites the text only when the count does.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>While the player decides, says how many spins are left and how the dice are handled.</summary>
public sealed class SpinHintUIController : Component, IStep
{
    public const string HIDDEN = "Hidden";
    public const string KEEP = "Keep";
    public const string SPIN = "Spin";
    public const string LAST = "Last";

    public Animator animator = null!;
    public Text spinsText = null!;

    private int shownSpins = -1;
    private string shownState = HIDDEN;

    public AbstractCombatCreature? Player { get; set; }

    public void Step()
    {
        var state = StateFor(Player);
        if (state != shownState) animator.SetTrigger(shownState = state);
        // The hidden test comes first because Player may be null there; in the other states
        // StateFor has already ruled null out.
        if (state == HIDDEN || shownSpins == Player!.RemainingSpin) return;

        shownSpins = Player.RemainingSpin;
        spinsText.Value = shownSpins switch { 0 => "Last spin!", 1 => "1 spin left", _ => $"{shownSpins} spins left" };
    }

    // The animator starts over whenever the window is shown again.
    protected override void OnEnable() => shownState = HIDDEN;

    /// <summary>
    /// The order decides: nothing shows before the first spin, and the last spin outranks the hint
    /// about keeping dice, even when none is selected.
    /// </summary>
    private static string StateFor(AbstractCombatCreature? player) =>
        !player.IsAlive() || player is not { IsPlanning: true, IsReady: false, combatAI.isAuto: false } ? HIDDEN
        : player.slotMachine.CurrentSpin == 0 ? HIDDEN
        : player.IsLastSpin ? LAST
        : player.IsThinking && !player.slotMachine.SlotDices.Exists(static die => die.isSelected) ? KEEP
        : SPIN;
}
