namespace Tumblekeep.Game.Meta;

/// <summary>One fight of the campaign: its waves, its price and its rewards.</summary>
public abstract class AbstractLevel : DataAsset
{
    /// <summary>The name shown to the player.</summary>
    public string title = "";

    /// <summary>Fights in place of the player's own party.</summary>
    public AbstractCreature? overridedPlayerCreature;
    public AbstractAttributeFormula? overridedPlayerAttribute;
    public Template[] tutorials = [];
    public Encounter[] encounter = [];
    public ItemAmount[] requisites = [];
    public ItemAmount[] rewards = [];
    public ItemAmount[] rewardsAfterFirstWin = [];

    /// <summary>How many heroes must go; 0 asks for a full party.</summary>
    public int partySize;
    public float initialEnergy;
    public AbstractLevelFlowAction? afterLoadLevelFlowAction;

    /// <summary>Runs in place of the lose popup.</summary>
    public AbstractLevelFlowAction? afterLoseFlowAction;
    public bool blockQuitLevel;

    /// <summary>
    /// What the pre-level popup says under the rewards while a win would pay nothing, as in a fight the story loses.
    /// </summary>
    public string briefing = "";

    /// <param name="timesWin">The wins before the one being rewarded.</param>
    public ItemAmount[] GetRewards(int timesWin) => timesWin != 0 ? rewardsAfterFirstWin : rewards;

    protected override void Validate(Action<string> fault)
    {
        if (encounter.Length == 0) fault("needs at least one encounter");
        else if (encounter[0].background == null) fault("its first encounter needs a background");
        if (rewards.Length == 0 && briefing.Length == 0) fault("pays nothing for its first win, so it needs a briefing that says why");
    }
}

public sealed class StandardLevel : AbstractLevel;
