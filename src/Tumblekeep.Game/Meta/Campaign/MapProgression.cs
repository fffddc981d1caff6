namespace Tumblekeep.Game.Meta;

/// <summary>The record of one map: an entry for each level entered, in node order.</summary>
public sealed class MapProgression
{
    private const string OutOfOrder = "You must create the previous levels before than this";

    [Saved] public int index;
    [Saved] public List<LevelProgression> levels = [];

    public bool IsCompleted => LastLevelOpened >= NodeCount;

    public bool IsFullyOpened => levels.Count >= NodeCount;

    /// <summary>The number of levels won, which is also the position of the next to play.</summary>
    public int LastLevelOpened => levels.Count(level => level.timesWin > 0);

    private int NodeCount => Setting.Current.campaingMaps.ElementAtOrDefault(index)?.mapNodes.Length ?? 0;

    /// <summary>Counts the attempt as abandoned until a win or a loss says otherwise.</summary>
    public void EnterOnLevelAt(int index)
    {
        if (index == levels.Count) levels.Add(new LevelProgression());
        if (levels.ElementAtOrDefault(index) is { } level) level.timesAbandoned++;
        else Debug.LogError(OutOfOrder);
    }

    public void UpdateLevelAt(int index, int stars, int score, LevelProgression.LevelStatType type)
    {
        if (levels.ElementAtOrDefault(index) is not { } level)
        {
            Debug.LogError(OutOfOrder);
            return;
        }

        (level.stars, level.score) = (stars, score);
        level.timesAbandoned--;
        if (type == LevelProgression.LevelStatType.Win) level.timesWin++;
        else level.timesLost++;
    }

    public Dictionary<string, object>? GetLevelInfoAt(int index) => levels.ElementAtOrDefault(index)?.GetInfo();
}

/// <summary>How the player has fared on one level.</summary>
public sealed class LevelProgression
{
    public enum LevelStatType { Lose, Win }

    public const string STARS_INT = "stars";
    public const string SCORE_INT = "score";
    public const string TIMES_LOST_INT = "timeLost";
    public const string TIMES_WIN_INT = "timesWin";
    public const string TIMES_ABANDONED_INT = "timesAbandoned";

    [Saved] public int stars;
    [Saved] public int score;
    [Saved] public int timesLost;
    [Saved] public int timesWin;
    [Saved] public int timesAbandoned;

    public Dictionary<string, object> GetInfo() => new()
    {
        [STARS_INT] = stars,
        [SCORE_INT] = score,
        [TIMES_LOST_INT] = timesLost,
        [TIMES_WIN_INT] = timesWin,
        [TIMES_ABANDONED_INT] = timesAbandoned,
    };
}
