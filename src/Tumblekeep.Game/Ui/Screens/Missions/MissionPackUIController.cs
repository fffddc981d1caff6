/*
 * Binds the widget to one mission pack. Init subscribes UpdateUI to the pack's status checks and
 * draws it once, and a claim goes through the pack and then redraws. Init has to run before
 * UpdateUI or a claim, since both use the pack without a null check.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>How far the pack has got, and its prize.</summary>
public sealed class MissionPackUIController : Component
{
    public Text title = null!;
    public ItemAmountUIController missionPackReward = null!;
    public ItemAmountUIController completeMissionPackReward = null!;
    public Image progressBar = null!;
    public Text completedPercentageText = null!;
    public Animator? stateAnimator;
    public AbstractAudioClip? clickClaimSound;

    private MissionPack? missionPack;

    public void Init(MissionPack missionPack)
    {
        // Dropping the old subscription first lets Init run again, even with the same pack,
        // without UpdateUI being attached twice.
        this.missionPack?.OnStatusCheck -= UpdateUI;
        this.missionPack = missionPack;
        missionPack.OnStatusCheck += UpdateUI;
        title.Value = missionPack.title;
        // Just the first reward is shown; with none, both widgets keep what they had.
        if (missionPack.rewards is [var prize, ..])
        {
            missionPackReward.Init(prize);
            completeMissionPackReward.Init(prize);
        }
        UpdateUI();
    }

    public void UpdateUI()
    {
        progressBar.Fill = missionPack!.CompletedPercentage;
        completedPercentageText.Value = $"{missionPack.CompletedMissions}/{missionPack.missions.Count}";
        // The status goes to the animator as its number, so renumbering the enum would change the
        // state it picks.
        stateAnimator?.SetFloat("State", (int)missionPack.Status);
    }

    public void ClaimMissionPackReward()
    {
        // The button outlives the claim by a frame, and a second press may land in it.
        if (missionPack!.Status != AbstractMission.MissionStatus.NonClaimed) return;
        clickClaimSound?.Play(Node.Parent!);
        missionPack.Claim();
        UpdateUI();
    }

    protected override void OnDisable() => missionPack?.OnStatusCheck -= UpdateUI;
}
