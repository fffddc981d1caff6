/*
 * Carries a summon through its animations and popups. StartSummonAnimation stores the type, which
 * decides the die used by the later steps, and triggers the shrine's entry; EndSummonAnimation
 * then brings in the die, whose EndEntryAnimation opens the new hero's popup. Closing that popup
 * calls StartExitAnimation, and EndExitAnimation brings the offers back.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>Plays a summon on the shrine's scenery. The clips call back here to move the windows on.</summary>
public sealed class SummonController : Component
{
    public Animator animator = null!;
    public CameraController cameraController = null!;
    public SummonDiceController summonDiceController = null!;
    public SummonDiceController summonSpecialDiceController = null!;

    private HomeMain.SummoningType mySummoningType;

    /// <summary>
    /// Null for any other type: the shrine's own animator still gets its triggers, but no die is
    /// configured or moved.
    /// </summary>
    private SummonDiceController? ShownDie => mySummoningType switch
    {
        HomeMain.SummoningType.Clan => summonDiceController,
        HomeMain.SummoningType.Special => summonSpecialDiceController,
        _ => null,
    };

    public void StartSummonAnimation(HomeMain.SummoningType type)
    {
        mySummoningType = type;
        summonDiceController.Node.Active = type == HomeMain.SummoningType.Clan;
        summonSpecialDiceController.Node.Active = type == HomeMain.SummoningType.Special;
        animator.SetTrigger("Entry");
        animator.SetFloat("SummonType", (int)type);
        // Needs a recorded summon, as the last summoned die is used without a null check. The
        // offers popup therefore summons before it starts the scene.
        ShownDie?.Configure3DDice(VEXManager.Instance.summonManager.LastSummonedDice!.dice);
    }

    public void EndSummonAnimation() => ShownDie?.StartEntryAnimation();

    public void StartExitAnimation()
    {
        ShownDie?.StartExitAnimation();
        animator.SetTrigger("Exit");
    }

    public void EndExitAnimation() => WindowManager.Instance.NavigateTo(WindowId.SummonInfoPopup);

    /// <summary>
    /// Does nothing if the camera has no CameraShake add-on.
    /// </summary>
    public void AddCameraTrauma(int trauma) => cameraController.GetAddons<CameraShake>()?.AddTrauma(trauma);

    // The player may leave in the middle of a summon.
    protected override void OnDisable() => summonDiceController.Node.Active = summonSpecialDiceController.Node.Active = false;
}

/// <summary>The new hero's die, as it bursts from the shrine.</summary>
public sealed class SummonDiceController : Component
{
    public Animator animator = null!;
    public Dice3DController dice3DController = null!;

    public void Configure3DDice(Dice dice) => dice3DController.Init(dice);

    public void StartEntryAnimation() => animator.SetTrigger("Entry");

    public void StartExitAnimation() => animator.SetTrigger("Exit");

    /// <summary>
    /// The popup waits for the end of the entry, so it does not cover the die while it is still
    /// arriving.
    /// </summary>
    public void EndEntryAnimation() => WindowManager.Instance.NavigateTo(WindowId.SummonNewDiceDetailPopup);

    public void EndExitAnimation() { }
}
