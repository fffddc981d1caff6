using System.Text;

namespace Tumblekeep.Engine.Services;

/// <summary>Says once per install where it came from: organic, unless the deployment names a JSON file of conversion data.</summary>
public sealed class AttributionService
{
    public const string ConversionFileSetting = "TUMBLEKEEP_CONVERSION_FILE";

    private const string AnsweredKey = "ATTRIBUTION_ANSWERED";
    private const string Organic = """{"af_status":"Organic"}""";

    public static AttributionService Current => World.Local<AttributionService>();

    public bool DebugLogging { get; set; }
    public bool Sandbox { get; set; }
    public string CustomerUserId { get; set; } = "";
    public string AppId { get; set; } = "";

    /// <summary>Whether the deployment gave a developer key. The key itself is a secret, and is not kept.</summary>
    public bool HasDeveloperKey { get; private set; }

    public void Init(string devKey)
    {
        HasDeveloperKey = devKey.Length > 0;
        if (!DebugLogging) return;
        PlatformLog.Write(LogLevel.Info,
            $"Install attribution for {AppId}{(Sandbox ? " (sandbox)" : "")} is a stand-in that contacts no one and sends nothing: "
            + $"the install counts as organic unless {ConversionFileSetting} names a file of conversion data.");
    }

    /// <summary>Calls "didReceiveConversionData" or "didReceiveConversionDataWithError" on the named node, a moment later.</summary>
    public void GetConversionData(string receiverName)
    {
        if (Preferences.GetInt(AnsweredKey) == 1 || Node.Find(receiverName) is not { } receiver) return;
        Tween.Delay(receiver, 0, () => Answer(receiver));
    }

    /// <summary>
    /// A conversion file that cannot be read is answered as a failed request is: nothing is kept, and the next run asks again.
    /// </summary>
    private static void Answer(Node receiver)
    {
        string data;
        var path = World.Current.Setting(ConversionFileSetting);
        try
        {
            data = path == null ? Organic : Read(path);
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            PlatformLog.Write(LogLevel.Warning,
                $"The conversion data in {path}, which {ConversionFileSetting} names, cannot be read, so the install is not attributed "
                + $"this run, and is asked about again at the next start. {exception.Message}");
            receiver.Send("didReceiveConversionDataWithError", exception.Message);
            return;
        }

        Preferences.SetInt(AnsweredKey, 1);
        Preferences.Save();
        receiver.Send("didReceiveConversionData", data);
    }

    /// <summary>The conversion data in the file, read as the game reads its own files.</summary>
    private static string Read(string path)
    {
        using var text = new StreamReader(new MemoryStream(SafeFile.Read(path)), Encoding.UTF8);
        return text.ReadToEnd();
    }
}
