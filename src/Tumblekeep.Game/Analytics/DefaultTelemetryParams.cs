/*
 * Supplies the values that TelemetryController.SendEvent appends to a game event after the event's
 * own parameters. The controller walks its defaultParams array in order and calls AddParam on each
 * entry, which writes straight into the event. The two versions are read once per run from
 * assembly metadata, while the platform and the player's figures are worked out anew for every
 * event.
 */
namespace Tumblekeep.Game.Analytics;

/// <summary>Parameters that follow an event's own, on every event.</summary>
public abstract class AbstractDefaultTelemetryParam : DataAsset
{
    public abstract void AddParam(GameEvent gameEvent);
}

public sealed class ClientVersionTelemetryParam : AbstractDefaultTelemetryParam
{
    public static readonly string Version = typeof(VEXManager).Assembly.GetName().Version!.ToString(3);

    public override void AddParam(GameEvent gameEvent) => gameEvent.AddParam("clientVersion", Version);
}

public sealed class SdkVersionTelemetryParam : AbstractDefaultTelemetryParam
{
    private static readonly string Version = typeof(World).Assembly.GetName().Version!.ToString(3);

    public override void AddParam(GameEvent gameEvent) => gameEvent.AddParam("sdkVersion", Version);
}

/// <summary>The service knows four platforms only, so whatever is not Android reports as iOS.</summary>
public sealed class PlatformTelemetryParam : AbstractDefaultTelemetryParam
{
    private const float LargestPhoneInches = 6.5f;

    public float dotsPerInch = 96;

    public override void AddParam(GameEvent gameEvent) => gameEvent.AddParam("platform", GetPlatform());

    /// <summary>
    /// The limit is inclusive. A 1080 by 1920 screen at 400 dots per inch measures 2.7 by 4.8
    /// inches, a diagonal of about 5.5, and so ends in "_MOBILE".
    /// </summary>
    public string GetPlatform() =>
        (OperatingSystem.IsAndroid() ? "ANDROID" : "IOS") + (DeviceDiagonalSizeInInches() <= LargestPhoneInches ? "_MOBILE" : "_TABLET");

    public float DeviceDiagonalSizeInInches() => new Vector2(Screen.Width / dotsPerInch, Screen.Height / dotsPerInch).Length();
}

/// <summary>The player's level and main balances.</summary>
public sealed class ZantorixTelemetryParams : AbstractDefaultTelemetryParam
{
    public override void AddParam(GameEvent gameEvent)
    {
        // Levels and balances are read at sending time, so whatever was spent before the event is
        // already missing from them.
        var (player, economy) = (VEXManager.Instance.userLevelManager, VEXManager.Instance.economyManager);
        gameEvent
            .AddParam("userLevel", player.UserLevel)
            .AddParam("userXP", player.TotalExperiencePoints)
            .AddParam("userScore", 0)
            .AddParam("resourceBalanceEnergy", economy.EconomyInventory.AmountOf(economy.energyType))
            .AddParam("resourceBalanceSC", economy.EconomyInventory.AmountOf(economy.softCoinType));
    }
}
