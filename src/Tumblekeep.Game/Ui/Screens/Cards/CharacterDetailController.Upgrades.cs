/*
 * Sells level-ups and tier-ups for the hero on display. LevelUp and TierUp either explain a
 * refusal or apply the upgrade, refresh the stats and finish in Celebrate, which plays the
 * effects, saves and raises OnUpgraded. The refusal messages rely on the prices that ShowCosts
 * last cached.
 */
namespace Tumblekeep.Game.Ui;

public sealed partial class CharacterDetailController
{
    public const string LevelUpState = "Character_LevelUp";

    public Animator animator = null!;
    public Node? levelUpButtonGroup, tierUpButtonGroup;
    public ItemAmountUIController? levelUpItemaAmountUIController, tierUpItemaAmountUIController;

    /// <summary>Stand in for a price when there is nothing more to buy.</summary>
    public Node? levelCapMark, tierCapMark;

    /// <summary>Its own message is the one for a level that cannot be paid for.</summary>
    public CentralPopupMessageSender centralPopupMessageSender = null!;
    public string cantTierUpMessage = "", levelCapMessage = "", fullyGrownMessage = "", tierCapMessage = "";
    public MissionEvent? levelUpMissionEvent;
    public AbstractAudioClip? levelUpAudio, tierUpAudio;
    public float disabledUpgradeButtonAlpha = 0.5f;

    /// <summary>
    /// Null means that there is nothing more to buy, which is how a cap is told from a price that
    /// cannot be met.
    /// </summary>
    private ItemAmount? levelUpCost, tierUpUpCost;

    /// <summary>Raised after a level-up or a tier-up, for whatever else shows the hero's numbers.</summary>
    public event Action? OnUpgraded;

    public void LevelUp()
    {
        if (!diceLevels.CanLevelUp)
        {
            // A price means the level cannot be paid for. With no price, a remaining tier-up means
            // the level cap, and no tier-up either means the hero is fully grown.
            if (levelUpCost != null) centralPopupMessageSender.ShowMessage();
            else centralPopupMessageSender.ShowMessage(tierUpUpCost != null ? levelCapMessage : fullyGrownMessage);
            return;
        }

        diceLevels.LevelUp();
        UpdateStats(diceLevels);
        if (levelUpMissionEvent != null) VEXManager.Instance.missionManager.NewMissionEvent(levelUpMissionEvent, diceLevels);
        Celebrate(levelUpAudio);
    }

    public void TierUp()
    {
        if (!diceLevels.CanTierUp)
        {
            centralPopupMessageSender.ShowMessage(
                tierUpUpCost != null ? string.Format(cantTierUpMessage, tierUpUpCost.item.title) : tierCapMessage);
            return;
        }

        // Kept from before the upgrade, so that ShowGainsOver has the old stats to compare with.
        var before = combatDiceStats;
        diceLevels.TierUp();
        UpdateStats(diceLevels);
        ShowGainsOver(before);
        Celebrate(tierUpAudio);
    }

    private void ShowCosts()
    {
        // At MaxLevel the price is left null, which brings up the cap mark instead.
        levelUpCost = diceLevels.level < diceLevels.MaxLevel ? diceLevels.LevelUpCost : null;
        tierUpUpCost = diceLevels.TierUpCost;
        ShowCost(levelUpItemaAmountUIController, levelCapMark, levelUpCost);
        ShowCost(tierUpItemaAmountUIController, tierCapMark, tierUpUpCost);
        // Only the alpha changes here, so a dimmed button can still be pressed and LevelUp
        // explains the refusal.
        levelUpButtonGroup?.Alpha = diceLevels.CanLevelUp ? 1 : disabledUpgradeButtonAlpha;
        tierUpButtonGroup?.Alpha = diceLevels.CanTierUp ? 1 : disabledUpgradeButtonAlpha;

        static void ShowCost(ItemAmountUIController? widget, Node? capMark, ItemAmount? cost)
        {
            widget?.Node.Active = cost != null;
            capMark?.Active = cost == null;
            if (cost != null) widget?.Init(cost);
        }
    }

    private void Celebrate(AbstractAudioClip? sound)
    {
        sound?.Play(Node);
        // When the level-up state is already playing, as after quick repeated purchases, it is
        // played directly instead of through the trigger.
        if (animator.StateName == LevelUpState) animator.Play(LevelUpState);
        else animator.SetTrigger("Entry");
        // The save is requested before listeners hear of the upgrade.
        SavedDataManager.SaveNow();
        OnUpgraded?.Invoke();
    }
}
