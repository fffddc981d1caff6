/*
 * Shows the mission handed to Init and passes the player's presses on to it. UpdateUI reads
 * everything afresh from the mission, but nothing here subscribes to changes: it runs after Init,
 * after a claim, and when other code calls it.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>One mission: its goal, its progress, its reward, and the button that fits its status.</summary>
public sealed class MissionUIController : Component
{
    public Text title = null!;
    public Text description = null!;
    public Text progression = null!;
    public Image progressionBar = null!;
    public ItemAmountUIController rewardEconomyItemAmountUiController = null!;
    public Animator? stateAnimator;
    public AbstractAudioClip? clickClaimSound;

    private AbstractMission mission = null!;

    public void Init(AbstractMission mission)
    {
        this.mission = mission;
        UpdateUI();
    }

    public void UpdateUI()
    {
        title.Value = mission.title;
        description.Value = mission.description;
        // Clamped for display, so 12 of 10 reads 10/10 and a negative amount reads as 0.
        progression.Value = $"{Math.Clamp(mission.CurrentAmount, 0, mission.amount)}/{mission.amount}";
        progressionBar.Fill = mission.GetCompletedPercentage();
        if (mission.rewards is [var reward, ..]) rewardEconomyItemAmountUiController.Init(reward);
        stateAnimator?.SetFloat("State", (int)mission.Status);
    }

    public void Go() => mission.GoAction();

    public void Claim()
    {
        // The sound depends on the mission accepting the claim, while the redraw below happens
        // either way.
        if (mission.Claim()) clickClaimSound?.Play(Node);
        UpdateUI();
    }

    public void OnAnimationComplete(float param) { }
}
