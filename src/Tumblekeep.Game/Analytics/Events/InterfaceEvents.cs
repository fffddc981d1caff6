/*
 * Reports presses, first-time steps and switched settings, each through a manager event that
 * forwards values and a telemetry event that names them in the same order. The first-time steps
 * alone depend on state: the saved game lists those already reported, and a listed step goes no
 * further.
 */
namespace Tumblekeep.Game.Analytics;

/// <summary>A button or a landmark was pressed.</summary>
public sealed class UiInteractionEvent : AbstractManagerEvent
{
    public void SendEvent(string uiAction, string uiName, string uiType, string uiLocation) =>
        Forward(uiAction, uiName, uiType, uiLocation);
}

public sealed class UiInteractionTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "uiInteraction";

    /// <summary>
    /// The keys sent are spelled "UIAction" and so on, unlike the C# parameters, so renaming a
    /// parameter does not change what the service receives.
    /// </summary>
    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args) =>
        Add(gameEvent, args, "UIAction", "UIName", "UIType", "UILocation");
}

/// <summary>A step of the first-time experience was reached; each is reported once per saved game.</summary>
public sealed class FtueInteractionEvent : AbstractManagerEvent
{
    public void SendEvent(string ftueStep)
    {
        var reported = Savegame.Current.FtueSteps;
        if (reported.Contains(ftueStep)) return;
        reported.Add(ftueStep);
        // The step is saved before it is forwarded. If the game stops in between, the report is
        // lost, but it is not sent twice.
        SavedDataManager.SaveNow();
        Forward(ftueStep);
    }
}

public sealed class FtueInteractionTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "ftueInteraction";

    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args)
    {
        // args[0] is the step's name, the single value that FtueInteractionEvent forwards.
        Debugger.LogDebug($"[Telemetry Analytics] FTUE launched: {args[0]}", ColorName.Magenta, TextStyle.Bold);
        Add(gameEvent, args, "ftueStep");
    }
}

/// <summary>A setting was switched.</summary>
public sealed class OptionsEvent : AbstractManagerEvent
{
    public void SendEvent(string option, string action) => Forward(option, action);
}

public sealed class OptionsTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "options";

    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args) =>
        Add(gameEvent, args, "option", "action");
}
