namespace Tumblekeep.Game.Meta;

/// <summary>Derives the player's level from experience. The level sets the energy maximum, and a new level refills it.</summary>
public sealed class UserLevelManager : Component
{
    public EconomyItem userExperienceEconomyItem = null!;
    public EconomyItem userEnergyEconomyItem = null!;

    private int _userLevel = 1;
    private ItemAmount userExperienceEconomyItemAmount = new();
    private ItemAmount userEnergyEconomyItemAmount = new();

    /// <summary>Old level, new level.</summary>
    public event Action<int, int>? OnUserLevelChanged;

    /// <summary>Old experience, new experience, old level, new level; raised while <see cref="UserLevel"/> is still the old one.</summary>
    public event Action<int, int, int, int>? OnUserExperienceChanged;

    public int UserLevel => _userLevel;
    public int TotalExperiencePoints => userExperienceEconomyItemAmount.amount;
    public int CurrentLevelExperience => GetLevelExperience(TotalExperiencePoints, UserLevel);
    public int CurrentLevelMaxExperience => GetLevelMaxExperience(UserLevel);
    public EconomyItem UserExperienceEconomyItem => userExperienceEconomyItem;

    private static List<int> Thresholds => Setting.Current.experiencePerLevel;

    public void Init()
    {
        userExperienceEconomyItemAmount = userExperienceEconomyItem.GetItemAmount(userExperienceEconomyItem)!;
        userEnergyEconomyItemAmount = userEnergyEconomyItem.GetItemAmount(userEnergyEconomyItem)!;
        _userLevel = CalculateUserLevel(TotalExperiencePoints);
        userExperienceEconomyItemAmount.OnUpdatedAmount += UserExperienceUpdated;
        SetMaxEnergyValue();
    }

    public int CalculateUserLevel(int experience) => 1 + Math.Max(Thresholds.FindLastIndex(threshold => experience >= threshold), 0);

    /// <summary>How much of the experience was gained within the level.</summary>
    public int GetLevelExperience(int experience, int level) => level == 0 ? experience : experience - Thresholds[level - 1];

    /// <summary>How much experience the level spans; the last level repeats the span before it.</summary>
    public int GetLevelMaxExperience(int level)
    {
        var next = Math.Clamp(level, 0, Thresholds.Count - 1);
        return next == 0 ? Thresholds[0] : Thresholds[next] - Thresholds[next - 1];
    }

    public void SetMaxEnergyValue()
    {
        var maxima = Setting.Current.maxUserEnergy;
        userEnergyEconomyItemAmount.MaxValue = maxima[Math.Clamp(UserLevel - 1, 0, maxima.Count - 1)];
    }

    private void UserExperienceUpdated(int oldExperience, int experience)
    {
        var (oldLevel, newLevel) = (UserLevel, CalculateUserLevel(experience));
        OnUserExperienceChanged?.Invoke(oldExperience, experience, oldLevel, newLevel);
        if (newLevel == oldLevel) return;

        _userLevel = newLevel;
        SendAnalyticsLevelUpdated();
        SetMaxEnergyValue();
        userEnergyEconomyItemAmount.SetToMax();
        OnUserLevelChanged?.Invoke(oldLevel, newLevel);
    }

    private void SendAnalyticsLevelUpdated() =>
        AnalyticManager.Event<LevelUpEvent>()
            .SendEvent($"Player {UserLevel}", BlackBoard.Instance.MissionID, BlackBoard.Instance.MissionName);
}
