/*
 * Connects the game's events to the analytics service. Init switches to the production ID and
 * starts the service, and SendEvent completes an event with the default parameters and records it.
 * The analyticsEnabled flag governs both steps.
 */
namespace Tumblekeep.Game.Analytics;

public enum AppEnvironment { PRODUCTION, DEVELOPMENT }

/// <summary>Adds the default parameters to each event and records it on the analytics service.</summary>
public sealed class TelemetryController : AbstractAnalyticController
{
    public string APP_ID_DEV = "";
    public string APP_ID_PROD = "";
    public string COLLECT_URL = "";
    public string ENGAGE_URL = "";
    public AbstractDefaultTelemetryParam[] defaultParams = [];
    public bool analyticsEnabled = true;

    private AppEnvironment environment = AppEnvironment.DEVELOPMENT;

    /// <summary>
    /// Worked out at each read: the development ID before Init, the production ID from then on.
    /// </summary>
    public string APP_ID => environment == AppEnvironment.DEVELOPMENT ? APP_ID_DEV : APP_ID_PROD;

    public override void Init(Action<bool>? callback, object[] args)
    {
        environment = AppEnvironment.PRODUCTION;
        if (analyticsEnabled)
        {
            var service = AnalyticsService.Current;
            service.DebugLogging = true;
            service.ClientVersion = ClientVersionTelemetryParam.Version;
            service.Start(APP_ID, COLLECT_URL, ENGAGE_URL);
        }
        // Called with false when analytics is off, so a waiting caller still gets an answer.
        callback?.Invoke(analyticsEnabled);
    }

    public override void SendEvent(object?[]? args)
    {
        // Null, an empty array or a first element that is no GameEvent ends the call silently;
        // further elements are ignored.
        if (args is not [GameEvent gameEvent, ..]) return;
        foreach (var param in defaultParams) param.AddParam(gameEvent);
        Debugger.LogDebug($"[Telemetry Analytics] Game event launched: {gameEvent.Name}", ColorName.Magenta, TextStyle.Bold);
        if (!analyticsEnabled) return;

        Debugger.LogDebug($"Telemetry to send event {gameEvent}");
        AnalyticsService.Current.Record(gameEvent);
    }
}
