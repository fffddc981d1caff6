using System.Text.Json;

namespace Tumblekeep.Game.Analytics;

/// <summary>Ties install attribution to the analytics user, and records where the install came from.</summary>
public sealed partial class AttributionTracker : Component
{
    /// <summary>A secret of the deployment: never log it.</summary>
    public string devKey = "";
    public string applicationId = "com.tumblekeep.game-Android";

    // The attribution service calls these by name.
    public void didReceiveConversionData(string conversionData)
    {
        if (ReadTexts(conversionData) is { } texts) AnalyticsService.Current.Record(new InstallAttributionEvent(texts));
    }

    public void didReceiveConversionDataWithError(string error) { }
    public void didFinishValidateReceipt(string validateResult) { }
    public void didFinishValidateReceiptWithError(string error) { }
    public void onAppOpenAttribution(string validateResult) { }
    public void onAppOpenAttributionFailure(string error) { }
    public void onInAppBillingSuccess() { }
    public void onInAppBillingFailure(string error) { }

    protected override void OnCreate() => AnalyticsService.Current.OnNewSession += Telemetry_Instance_OnNewSession;

    private void Telemetry_Instance_OnNewSession()
    {
        AnalyticsService.Current.OnNewSession -= Telemetry_Instance_OnNewSession;
        Initialize();
    }

    private void Initialize()
    {
        var attribution = AttributionService.Current;
        attribution.DebugLogging = true;
        attribution.Sandbox = true;
        attribution.CustomerUserId = AnalyticsService.Current.UserId;
        attribution.AppId = applicationId;
        attribution.Init(devKey);
        attribution.GetConversionData(Node.Name);
    }

    /// <summary>The members of a JSON object, each as text; null for anything else.</summary>
    private static Dictionary<string, string>? ReadTexts(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json)
                ?.ToDictionary(pair => pair.Key, pair => pair.Value.ToString());
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
