/*
 * Writes the remaining recovery time into a text whenever the recovery manager raises its event,
 * which is followed from OnEnable to OnDisable.
 */
using System.Globalization;

namespace Tumblekeep.Game.Ui;

/// <summary>The time until the next energy comes back.</summary>
public sealed class EnergyCountdownUIController : Component
{
    public Text text = null!;

    /// <summary>Takes whole minutes and seconds.</summary>
    public string timeSpanFormat = "{0}:{1:00}";

    /// <summary>Hidden while there is no energy to wait for.</summary>
    public Node? whileRecovering;

    private static EnergyRecoveryManager Recovery => VEXManager.Instance.energyRecoveryManager;

    public void UpdateCountdown(TimeSpan remainingTime)
    {
        // Total minutes are cut to a whole number and run on past an hour, so 1 h 15 min 5 s reads
        // 75:05 in the default format.
        text.Value = string.Format(CultureInfo.InvariantCulture, timeSpanFormat, (int)remainingTime.TotalMinutes, remainingTime.Seconds);
        var item = Setting.Current.energyItem;
        whileRecovering?.Active = item.GetItemAmount(item) is { } energy && energy.amount < energy.MaxValue;
    }

    protected override void OnEnable()
    {
        Recovery.OntTimeToRecoverEnergyUpdated += UpdateCountdown;
        UpdateCountdown(Recovery.TimeToRecoverEnergy);
    }

    protected override void OnDisable()
    {
        // Recovery goes through VEXManager.Instance, so it is read here only while that instance
        // is valid.
        if (VEXManager.IsInstanceValid) Recovery.OntTimeToRecoverEnergyUpdated -= UpdateCountdown;
    }
}
