namespace Tumblekeep.Game.Meta;

/// <summary>A kind of summon. The item of its cost identifies it.</summary>
public abstract class AbstractSummonBehaviour : DataAsset
{
    public ItemAmount summonCost = null!;

    public abstract void Init();

    /// <summary>The pattern of the next hero; the player gets a copy.</summary>
    public abstract DiceLevels SelectDiceToSummon();
}

/// <summary>Gives out a fixed run of heroes first, and draws from a pool ever after.</summary>
public abstract class SequentialSummonBehaviour : AbstractSummonBehaviour
{
    public List<DiceLevels> sequentialSummon = [];
    public List<DiceLevels> randomSummonPool = [];

    /// <summary>How many of the fixed run the saved game has had.</summary>
    protected abstract int Given { get; set; }

    public override void Init() { }

    public override DiceLevels SelectDiceToSummon()
    {
        var isFixed = Given < sequentialSummon.Count;
        Debugger.LogInfo(isFixed ? "Summoning new dice from sequential index" : "Summoning new dice from random pool");
        var pattern = isFixed ? sequentialSummon[Given++] : randomSummonPool[Rng.Rules.Range(0, randomSummonPool.Count)];
        Debugger.LogInfo($"New dice summoned {pattern.dice.keyname}");
        return pattern;
    }

    protected override void Validate(Action<string> fault)
    {
        if (randomSummonPool.Count == 0) fault("needs a randomSummonPool");
    }
}

public sealed class SummonBehaviourLevel1 : SequentialSummonBehaviour
{
    protected override int Given
    {
        get => Savegame.Current.SummonLevel1SequentialIndex;
        set => Savegame.Current.SummonLevel1SequentialIndex = value;
    }
}

public sealed class SummonBehaviourLevel2 : SequentialSummonBehaviour
{
    protected override int Given
    {
        get => Savegame.Current.SummonLevel2SequentialIndex;
        set => Savegame.Current.SummonLevel2SequentialIndex = value;
    }
}
