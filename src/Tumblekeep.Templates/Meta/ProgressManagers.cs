/*
 * Creates the managers for saving, economy, gear, levels, energy, summoning, missions and
 * analytics, and attaches them to one node under the application root. Each is also stored in a
 * field of the root as it is made. Starting values come from the NewGame asset, while analytics
 * reads its settings from the current world.
 */
namespace Tumblekeep.Templates;

/// <summary>The application root's managers of progress and analytics, set up from the content and the deployment's settings.</summary>
public static class ProgressManagers
{
    public static Node Of(VEXManager root)
    {
        var newGame = Assets.Get<NewGame>("NewGame");
        // One instance is given to both the economy and the level manager, so they mean the same
        // energy.
        var energy = Item("Energy");
        // Arguments are evaluated from left to right, so analytics is set up first, and the save
        // notices come after the savedDataManager that they take.
        return Group("Progress", Analytics(root)).With(
            root.savedDataManager = new() { playerCreature = newGame.playerCreature, firstTimePool = newGame.heroes },
            root.economyManager = new()
            {
                initialData = newGame.balances, softCoinType = Item("Coins"), hardCoinsType = Item("Gems"), energyType = energy,
            },
            root.gearManager = new() { initialData = newGame.gear },
            root.userLevelManager = new() { userExperienceEconomyItem = Item("Experience"), userEnergyEconomyItem = energy },
            root.energyRecoveryManager = new(),
            root.summonManager = new() { summonBehaviours = newGame.summons },
            root.missionManager = new() { missionsPack = newGame.missionPacks },
            SaveNoticeViews.For(root.savedDataManager));
    }

    [Template]
    private static Node EconomyBehaviour() => Group("EconomyBehaviour").With(new ToEconomyInventoryBehaviour());

    [Template]
    private static Node GearBehaviour() => Group("GearBehaviour").With(new ToGearInventoryBehaviour());

    private static Node Analytics(VEXManager root)
    {
        var world = World.Current;
        // The ?? fallbacks replace only a null setting. The default parameters are gathered from
        // the assets, so a new one is picked up with no change here.
        var telemetry = new TelemetryController
        {
            APP_ID_DEV = world.Setting("TUMBLEKEEP_APP_ID_DEV") ?? "tumblekeep-dev",
            APP_ID_PROD = world.Setting("TUMBLEKEEP_APP_ID") ?? "tumblekeep",
            COLLECT_URL = world.Setting("TUMBLEKEEP_COLLECT_URL") ?? "",
            ENGAGE_URL = world.Setting("TUMBLEKEEP_ENGAGE_URL") ?? "",
            defaultParams = [.. Assets.All<AbstractDefaultTelemetryParam>()],
        };
        var attribution = new AttributionTracker { devKey = world.Setting("TUMBLEKEEP_ATTRIBUTION_KEY") ?? "" };
        // Falls back on the tracker's own default id, so this has to follow its construction.
        attribution.applicationId = world.Setting("TUMBLEKEEP_ATTRIBUTION_APP_ID") ?? attribution.applicationId;
        // Telemetry is the one controller handed to the manager; attribution is only attached to
        // the node beside it.
        root.analyticManager = new() { analyticControllers = [telemetry], events = [.. Assets.All<AbstractManagerEvent>()] };
        return Group("Analytics").With(root.analyticManager, telemetry, attribution);
    }

    private static EconomyItem Item(string name) => Assets.Get<EconomyItem>(name);
}
