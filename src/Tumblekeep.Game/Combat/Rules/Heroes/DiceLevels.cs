namespace Tumblekeep.Game.Combat;

/// <summary>An owned hero. In content it is a pattern for one, or an enemy's die, and has no file.</summary>
public sealed partial class DiceLevels : PersistentDataAsset
{
    /// <summary>The digits of the largest time in ticks; a key name may take up the rest of <see cref="MostIdLength"/>.</summary>
    public const int TicksDigits = 19;

    [Saved] public Dice dice = null!;
    [Saved] public int tier;
    [Saved] public int level;
    [Saved] public int currentRecipeIndex;
    [Saved] public Inventory equipedGear = new();
    [Saved] public CombatDiceStats itemStats = new();
    [Saved] public CombatDiceStats absorbedStats = new();

    public int MaxLevel => Setting.Current.GetTierSetting(tier).maxLevel;

    public ItemAmount LevelUpCost => Setting.Current.diceLevelUpCost.GetLevelUpCost(level, tier);

    /// <summary>The price of the next tier; null at the hero's last.</summary>
    public ItemAmount? TierUpCost => tier < dice.stats.maximumTier ? dice.tierUpCosts?.GetTierUpCost(tier + 1) : null;

    public bool CanLevelUp => level < MaxLevel && LevelUpCost.IsAffordable;

    public bool CanTierUp => TierUpCost is { IsAffordable: true };

    public override void SetData<T>(T data)
    {
        if (data is DiceLevels pattern) (dice, tier, level) = (pattern.dice, pattern.tier, pattern.level);
        else Debugger.LogError($"Can't cast {data?.GetType()} to type {GetType()} setting values of persistent scriptable object.");
        base.SetData(data);
    }

    /// <summary>The key name and the time in ticks, moved on a tick where another hero has that stamp.</summary>
    public override string GenerateID()
    {
        var last = World.Local<LastStamp>();
        last.Ticks = Math.Max(last.Ticks + 1, Time.UtcNow.Ticks);
        while (File.Exists(FilePath(Stamped()))) last.Ticks++;
        return Stamped();

        string Stamped() => $"{dice?.keyname} {last.Ticks}";
    }

    /// <summary>Whether the id is of the form that <see cref="GenerateID"/> gives: a key name, a blank and a time in ticks.</summary>
    public static bool IsOwnForm(string id) =>
        id.Length <= MostIdLength && id.LastIndexOf(' ') is > 0 and var blank && SafeFile.IsPlainName(id[..blank])
        && IsTicks(id.AsSpan(blank + 1));

    private static bool IsTicks(ReadOnlySpan<char> text) =>
        text.Length is > 0 and <= TicksDigits && !text.ContainsAnyExceptInRange('0', '9');

    /// <summary>Callers ask <see cref="CanLevelUp"/> first.</summary>
    public void LevelUp()
    {
        var cost = LevelUpCost;
        var received = ItemAmount.CreateFake($"{dice.keyname} Level Up", "Dice Level Up", AbstractItem.Family.Item, 1);
        AnalyticManager.Event<TransactionEvent>().SendPurchase("Buy Dice Level Up", cost, received);
        cost.Pay();
        level++;
        AnalyticManager.Event<DiceLevelUpEvent>().SendEvent(dice.keyname, level);
        SavedDataManager.SaveNow();
    }

    /// <summary>Callers ask <see cref="CanTierUp"/> first.</summary>
    public void TierUp()
    {
        TierUpCost!.Pay();
        tier++;
        SavedDataManager.SaveNow();
    }

    public bool IsInParty(AbstractCreature creature) => creature.party.Contains(this);

    public override string ToString() => id.Length > 0 ? id : base.ToString();

    protected override void Validate(Action<string> fault)
    {
        if (tier < 1 || level < 1) fault("needs a tier and a level of 1 or more");
    }

    private sealed class LastStamp
    {
        public long Ticks;
    }
}
