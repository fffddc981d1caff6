namespace Tumblekeep.Game.Meta;

/// <summary>Gives energy back a batch at a time: while the game runs, and at start-up for the time it was closed.</summary>
public sealed class EnergyRecoveryManager : Component
{
    private EconomyItem energyItem = null!;
    private int energyToRecoverPerInterval;
    private int energyRecoverIntervalMinutes;
    private int maxEnergyToRecover;

    /// <summary>Raised every second with the time left until the next batch.</summary>
    public event Action<TimeSpan>? OntTimeToRecoverEnergyUpdated;

    public TimeSpan TimeToRecoverEnergy { get; set; }

    public void Init()
    {
        var settings = Setting.Current;
        energyItem = settings.energyItem;
        energyToRecoverPerInterval = settings.energyToRecoverPerInterval;
        energyRecoverIntervalMinutes = settings.energyRecoverIntervalMinutes;
        maxEnergyToRecover = settings.maxEnergyToRecover;
        CalculateEnergyToAddFromLastTimePlayed();
        StartRoutine(AddEnergyByTime());
    }

    public void AddEnergy(int energyToAdd)
    {
        energyItem.Add(new ItemAmount(energyItem, energyToAdd), maxEnergyToRecover);
        SavedDataManager.SaveNow();
    }

    private void CalculateEnergyToAddFromLastTimePlayed()
    {
        // A clock that was set back earns nothing, and takes nothing away.
        var minutes = Math.Max((Time.UtcNow - Savegame.Current.LastTimeSavedDateTime).TotalMinutes, 0);
        var intervals = Math.Round(minutes / energyRecoverIntervalMinutes);
        var remainder = Math.Round(minutes % energyRecoverIntervalMinutes);
        AddEnergy(int.CreateSaturating(intervals * energyToRecoverPerInterval));
        TimeToRecoverEnergy = TimeSpan.FromMinutes(energyRecoverIntervalMinutes - remainder);
    }

    private IEnumerator AddEnergyByTime()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            TimeToRecoverEnergy -= TimeSpan.FromSeconds(1);
            OntTimeToRecoverEnergyUpdated?.Invoke(TimeToRecoverEnergy);
            if (TimeToRecoverEnergy > TimeSpan.Zero) continue;

            TimeToRecoverEnergy = TimeSpan.FromMinutes(energyRecoverIntervalMinutes);
            AddEnergy(energyToRecoverPerInterval);
        }
    }
}
