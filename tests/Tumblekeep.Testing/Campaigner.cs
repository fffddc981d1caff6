namespace Tumblekeep.Testing;

/// <summary>
/// A scripted player who starts a new game and plays the campaign to its end as a person would, through the pointer: follows
/// the lessons, fights as <see cref="Tactician"/> (or leaves the fights to autoplay), spends what it earns between levels, and
/// waits for energy when it must.
/// </summary>
public sealed partial class Campaigner(Play game)
{
    private const int MostActions = 3_000_000;

    // Nothing moves on the map while the player waits but the energy's countdown, which ticks each second of game time.
    private const float WaitingFrameTime = 0.25f;
    private const float LongestWait = 24 * 60 * 60;

    private readonly Tactician tactician = new(game);
    private readonly Dictionary<(int Map, int Node), LevelRecord> records = [];
    private (int Map, int Node)? playing;
    private int rounds;
    private bool hasVisited = true;
    private bool regroups;

    // Play time is counted from one settled fight to the next, less the waits for energy in between.
    private DateTimeOffset? since;
    private TimeSpan waitedSince;

    /// <summary>A level lost this many times in a row ends the campaign.</summary>
    public int MostPlaysOfALevel { get; init; } = 12;

    /// <summary>Presses Auto in every fight and lets the game play it: a weaker player, who still spends as this one does.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Told of each level as it is settled, and of each wait.</summary>
    public Action<string>? Narrate { get; init; }

    /// <summary>How often it did each kind of thing, in fights and in the village.</summary>
    public Dictionary<string, int> Tally => tactician.Tally;

    public IEnumerable<LevelRecord> Records => records.Values.OrderBy(record => (record.Map, record.Node));
    public bool GaveUp { get; private set; }
    public bool Finished => Progress.IsCampaignComplete && Missions.MissionsCompleted;

    private static Progression Progress => Savegame.Current.progression;
    private static MissionManager Missions => VEXManager.Instance.missionManager;

    /// <summary>Plays until every level is won and every mission pack claimed, or until a level has beaten it too often.</summary>
    public Campaigner PlayCampaign()
    {
        for (var actions = 0;
             !(VEXManager.isReady && Finished && Play.Windows.IsReady && game.Showing == WindowId.Home) && !GaveUp;
             actions++)
        {
            if (actions > MostActions) throw game.Stuck($"Took {MostActions} actions without finishing the campaign.");
            Act();
        }
        return this;
    }

    private void Act()
    {
        if (playing == null && Play.Fighter != null && BlackBoard.Instance.mapIndex > 0) Begin();
        if (game.IsTutoring)
        {
            // A lesson on the map may lead straight on to the next level, past what is noted on coming back.
            if (Play.Fighter == null) Settle();
            game.FollowStep();
        }
        else if (game.Showing == WindowId.Game || game.IsInTutorial || !Play.Windows.IsReady)
        {
            if (!game.IsDeciding || game.IsInTutorial) game.Step();
            else if (Autoplay) game.Tap("Auto");
            else tactician.Decide();
        }
        else
        {
            Navigate();
        }
    }

    private void Navigate()
    {
        switch (game.Showing)
        {
            case WindowId.Home when VEXManager.isReady && !hasVisited:
                Settle();
                hasVisited = Visit();
                break;
            case WindowId.Home when Finished:
                game.Step();
                break;
            case WindowId.Home:
                Settle();
                TapIfThere(Progress.IsCampaignComplete ? "Missions" : "Campaign");
                break;
            case WindowId.CampaignMap:
                Settle();
                if (hasVisited) ChooseLevel();
                else game.Escape();
                break;
            case WindowId.TeamSelection:
                PickTeam();
                break;
            case WindowId.MissionPopup:
                ClaimMissions();
                TapIfThere("Close");
                break;
            default:
                TapIfThere(game.Showing switch
                {
                    WindowId.VideoPlayerPopup => "Skip",
                    WindowId.WinPopup => "Collect",
                    WindowId.LosePopup or WindowId.PlayerLevelUpPopup or WindowId.SummonNewDiceDetailPopup => "Continue",
                    WindowId.PrelevelPopup => "Battle",
                    WindowId.PausePopup => "Resume",
                    WindowId.ConfirmationPopup => "No",
                    WindowId.HeroList or WindowId.SummonInfoPopup => "Back",
                    WindowId.Splash or WindowId.LoadingPopup or WindowId.Summon => "",
                    _ => "Close",
                });
                break;
        }
    }

    /// <summary>The next level to win; after a loss, the level before it once, for what a win there pays again.</summary>
    private void ChooseLevel()
    {
        if (Progress.IsCampaignComplete)
        {
            game.Escape();
            return;
        }

        var (map, node) = (Progress.GetCurrentMap(), Progress.GetCurrentLevel());
        var record = RecordOf(map, node);
        if (record.Plays >= MostPlaysOfALevel)
        {
            GaveUp = true;
            return;
        }

        if (regroups && node > 0) record = RecordOf(map, --node);
        regroups = false;

        var level = LevelRecord.LevelAt(map, node);
        if (!level.requisites.All(requisite => requisite.IsAffordable))
        {
            record.Waits.Add(WaitForEnergy(level));
            return;
        }

        game.Tap($"Node [{map},{node}]");
    }

    private LevelRecord RecordOf(int map, int node) => records.TryGetValue((map, node), out var known)
        ? known
        : records[(map, node)] = new LevelRecord(map, node);

    /// <summary>A campaign fight has begun, whoever chose it: the campaigner or a lesson.</summary>
    private void Begin()
    {
        var board = BlackBoard.Instance;
        playing = (board.mapIndex, board.levelIndex);
        rounds = 0;
        since ??= game.Calendar.Now;
        CombatManager.Instance.OnInitRound += () => rounds++;
        var record = RecordOf(board.mapIndex, board.levelIndex);
        if (record.Party is []) record.Party = [.. Savegame.Current.PlayerCreature.party.OfType<DiceLevels>().Select(Hero.Of)];
    }

    /// <summary>Leaves the game open on the map until the energy for the level has come back, and says how long that took.</summary>
    private TimeSpan WaitForEnergy(AbstractLevel level)
    {
        var from = game.Calendar.Now;
        var frameTime = game.FrameTime;
        game.FrameTime = WaitingFrameTime;
        try
        {
            game.Until(() => level.requisites.All(requisite => requisite.IsAffordable), LongestWait, $"the energy for {level.name}");
        }
        finally
        {
            game.FrameTime = frameTime;
        }
        var waited = game.Calendar.Now - from;
        waitedSince += waited;
        Narrate?.Invoke($"Waits {waited.TotalMinutes:F1} minutes for energy before {level.name}");
        return waited;
    }

    /// <summary>Back in the menus after a fight: notes how it went, once.</summary>
    private void Settle()
    {
        if (playing is not { } place || Play.Fighter != null) return;
        playing = null;
        hasVisited = false;
        var record = records[place];
        record.Plays++;
        var now = game.Calendar.Now;
        record.Played += now - (since ?? now) - waitedSince;
        (since, waitedSince) = (now, TimeSpan.Zero);
        var won = Progress.TimesWon(place.Map, place.Node) > record.WinningRounds.Count;
        Narrate?.Invoke($"{record.Name}: {(won ? "won" : "lost")} in {rounds} rounds, play {record.Plays}");
        regroups = !won && (place.Map, place.Node) == (Progress.GetCurrentMap(), Progress.GetCurrentLevel());
        if (!won) return;
        record.WinningRounds.Add(rounds);
        if (record.PlaysToWin == 0)
            (record.PlaysToWin, record.PlayerLevel) = (record.Plays, VEXManager.Instance.userLevelManager.UserLevel);
    }

    private bool TapIfThere(string name)
    {
        if (name == "" || Find(name) is not { } point)
        {
            game.Step();
            return false;
        }
        game.Tap(point);
        return true;
    }

    /// <summary>Where a node of that name can be pressed just now, without waiting.</summary>
    private Vector2? Find(string name) =>
        game.World.Roots.SelectMany(root => root.Tree()).Where(node => node.Name == name)
            .Select(game.PointOn).FirstOrDefault(point => point != null);
}
