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

    /// <summary>Shown over the next pack for a while after the chest is opened: all that it held, and what the player now has.</summary>
    public Node? paidLook;

    public DisplayEconomyItemAmountsUIController? paidRewards;
    public DisplayEconomyItemAmountsUIController? paidBalances;
    public float paidSeconds = 3.5f;

    /// <summary>How long the balances take to count up to what the chest has made of them.</summary>
    public float countSeconds = 0.8f;

    private MissionPack? missionPack;

    public void Init(MissionPack missionPack)
    {
        this.missionPack?.OnStatusCheck -= UpdateUI;
        this.missionPack = missionPack;
        missionPack.OnStatusCheck += UpdateUI;
        title.Value = missionPack.title;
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
        stateAnimator?.SetFloat("State", (int)missionPack.Status);
    }

    public void ClaimMissionPackReward()
    {
        // The button outlives the claim by a frame, and a second press may land in it.
        if (missionPack!.Status != AbstractMission.MissionStatus.NonClaimed) return;
        clickClaimSound?.Play(Node.Parent!);
        var (rewards, before) = (missionPack.rewards, missionPack.rewards.Select(Balance).ToArray());
        missionPack.Claim();
        UpdateUI();
        ShowPaid(rewards, before);
    }

    private void ShowPaid(List<ItemAmount> rewards, int[] before)
    {
        if (paidLook == null || paidRewards == null || paidBalances == null || rewards.Count == 0) return;
        paidRewards.Init(rewards);
        paidBalances.Init(rewards.Select((reward, index) => new ItemAmount(reward.item, before[index])));
        paidLook.Active = true;
        foreach (var (index, widget) in paidBalances.economyItemAmountUiControllers.Index())
        {
            var (from, to) = (before[index], Balance(rewards[index]));
            Tween.Value(widget.Node, from, to, countSeconds, value => widget.UpdateCounter(from, (int)MathF.Round(value))).Unscaled();
        }
        Tween.Delay(paidLook, paidSeconds, () => paidLook.Active = false).Unscaled();
    }

    private static int Balance(ItemAmount reward) => reward.item.GetItemAmount(reward.item)?.amount ?? 0;

    protected override void OnDisable() => missionPack?.OnStatusCheck -= UpdateUI;
}
