namespace Tumblekeep.Game.Core;

/// <summary>What the menu and game scenes hand to each other.</summary>
public sealed class BlackBoard : PersistentSingleton<BlackBoard>
{
    public bool cameFromGame;

    /// <summary>Cleared by a win, so that the campaign map plays the unlocking of the next node once.</summary>
    public bool nodesUpdated = true;

    /// <summary>The window that the menu scene opens when it starts.</summary>
    public WindowId menuWindowId = WindowId.Home;

    public AbstractLevel? level;

    /// <summary>Replaces the player's creature for the next level.</summary>
    public AbstractCreature? overridedPlayerCreature;

    public int mapIndex;
    public int levelIndex;
    public string missionID = "";

    public string MissionID => missionID;

    public string MissionName => $"Map {mapIndex}: {level?.name}";

    /// <summary>Meant for after the win has been counted.</summary>
    public ItemAmount[] RewardsOfLatestWin => level!.GetRewards(Savegame.Current.progression.TimesWon(mapIndex, levelIndex) - 1);

    public void GenerateMissionID() => missionID = Rng.Cosmetic.NewGuid().ToString();
}
