namespace Tumblekeep.Game.Core;

/// <summary>All global tuning.</summary>
public sealed class Setting : DataAsset
{
    public int framesPerSecond;
    public int loadingMintTimeToShowFromSplash;
    public int loadingMintTimeToShowFromMenu;
    public int loadingMintTimeToShowFromGame;

    public Template? defaultPlayerModel;
    public AbstractAI defaultPlayerAI = null!;
    public int maxPlayerENR;

    public float baseHPModifier;
    public float baseAttackModifier;
    public float baseDefenseModifier;
    public float baseEnergyModifier;
    public float baseHealModifier;
    public float baseEmpowermentModifier;

    public int minPartySize;
    public int maxPartySize;
    public TierSetting[] tierSettings = [];

    public AbstractElementCreature? defaultElement;
    public AbstractAI defaultAI = null!;
    public int defaultMaximumSpinCounts;
    public AbstractSpin defaultSpin = null!;
    public AbstractAttributeFormula defaultAttributeFormulas = null!;
    public bool hasCreatureMaxENR;
    public int maxCreatureENR;

    public float timeHitting;
    public Curve hitMovementCurve = null!;
    public Gradient hitGradientColor = null!;
    public Gradient deadGradientColor = null!;
    public float pembryBaseAttackSpeed;
    public float timeHealing;

    public AbstractCombatAction noneCombatAction = null!;
    public ComboSetting[] comboSettings = [];
    public EmpowermentSetting[] empowermentSettings = [];

    /// <summary>Map 0 is the first-time map, which the campaign screen never shows.</summary>
    public List<AbstractCampaingMap> campaingMaps = [];
    public List<int> experiencePerLevel = [];
    public List<int> maxUserEnergy = [];
    public EconomyItem energyItem = null!;
    public int energyToRecoverPerInterval;
    public int energyRecoverIntervalMinutes;
    public int maxEnergyToRecover;
    public AbstractLevelUpCost diceLevelUpCost = null!;

    /// <summary>The settings of the application root.</summary>
    public static Setting Current => VEXManager.Instance.settingsManager.Get;

    /// <summary>All zeros for a tier that the table lacks.</summary>
    public TierSetting GetTierSetting(int tier)
    {
        // A plain loop: stats are recomputed on every read, and must not allocate.
        TierSetting? found = null;
        foreach (var entry in tierSettings)
            if (entry.tier == tier)
                found = found == null ? entry : throw new InvalidOperationException($"Tier {tier} is set twice.");
        return found ?? default;
    }

    public float GetEmpowermentMultiplier(AbstractCombatAction combatAction) =>
        Array.Find(empowermentSettings, entry => entry.combatAction == combatAction).multiplier;

    /// <summary>Where a level first stands in the campaign; -1 and -1 if it is on no map.</summary>
    public void GetMapLevelIndex(AbstractLevel? level, out int mapIndex, out int levelIndex)
    {
        mapIndex = campaingMaps.FindIndex(map => map.mapNodes.Any(node => node.level == level));
        levelIndex = mapIndex < 0 ? -1 : Array.FindIndex(campaingMaps[mapIndex].mapNodes, node => node.level == level);
    }

    protected override void Validate(Action<string> fault)
    {
        if (experiencePerLevel.Count == 0 || maxUserEnergy.Count == 0) fault("needs experiencePerLevel and maxUserEnergy");
        if (energyRecoverIntervalMinutes < 1) fault("needs an energyRecoverIntervalMinutes of 1 or more");

        // A level that names no party size takes this one, and a party needs room for one hero at least.
        if (maxPartySize < 1) fault("needs a maxPartySize of 1 or more");
    }
}
