namespace Tumblekeep.Game.Core;

/// <summary>
/// A development build's way of looking at one level or one hero at once: on a data folder of its own, it makes the progress that
/// the look needs, then opens the level's map with that level next, or the hero's sheet, as soon as the menus are up.
/// </summary>
public sealed class Look : Component, IStep
{
    private string named = "";

    private const int LongestStartUp = 3600;

    /// <summary>
    /// Starts the game without a window on a new data folder, and leaves there what the look needs: every level before the one named
    /// won, every lesson done, and one of each hero.
    /// </summary>
    /// <exception cref="ArgumentException">There is no level or hero of that name.</exception>
    public static void Prepare(WorldOptions options, string name)
    {
        using var world = new World(options);
        VEXManager.Instance.Init();
        for (var frame = 0; !VEXManager.isReady; frame++)
        {
            if (frame == LongestStartUp) throw new InvalidOperationException("The game did not finish starting up.");
            world.Step(1 / 60f, null);
        }

        Arrange(name);
    }

    /// <summary>The progress of <see cref="Prepare"/>, made in a world that has started up.</summary>
    public static void Arrange(string name)
    {
        var (level, hero) = Find(name);
        var saved = Savegame.Current;
        var summons = VEXManager.Instance.summonManager.summonBehaviours.OfType<SequentialSummonBehaviour>();
        var heroes = summons.SelectMany(kind => kind.randomSummonPool).DistinctBy(pattern => pattern.dice).ToList();
        if (hero != null && heroes.All(pattern => pattern.dice != hero))
            heroes.Add(new DiceLevels { dice = hero, tier = hero.stats.startingTierAt, level = 1 });
        foreach (var pattern in heroes.Where(pattern => saved.PoolDices.All(owned => owned.dice != pattern.dice)))
        {
            var owned = new DiceLevels();
            owned.SetData(pattern);
            saved.AddDiceToPool(owned);
        }

        var place = level == null ? (Map: 1, Node: 0) : PlaceOf(level);
        foreach (var (map, node) in Nodes().TakeWhile(node => node != place))
        {
            saved.progression.EnterOnMapAt(map);
            saved.progression.EnterOnMapLevelAt(map, node);
            saved.progression.UpdateMapLevelAt(map, node, 0, 0, LevelProgression.LevelStatType.Win);
        }

        foreach (var requisite in level?.requisites ?? []) new ItemAmount(requisite.item, requisite.amount).Grant();
        foreach (var tutorial in Assets.All<TutorialScript>()) saved.tutorials.AddTutorial(tutorial.name);
        SavedDataManager.SaveNow();
    }

    /// <summary>Opens what is named once the home screen is up.</summary>
    public static void Open(string name) => Node.Create(nameof(Look)).Add<Look>().named = name;

    protected override void OnCreate() => Node.KeepAcrossScenes();

    public void Step()
    {
        var windows = WindowManager.Instance;
        if (!windows.IsOpen(WindowId.Home) || !windows.IsReady || windows.IsOpen(WindowId.LoadingPopup)) return;
        var (_, hero) = Find(named);
        if (hero == null) windows.NavigateTo(WindowId.CampaignMap);
        else windows.NavigateTo(WindowId.CharacterDetailPopup,
                new WindowViewConfiguration(Savegame.Current.PoolDices.First(owned => owned.dice == hero)));
        Node.Destroy();
    }

    private static (AbstractLevel? Level, Dice? Hero) Find(string name)
    {
        var level = Assets.Find<AbstractLevel>(name);
        var hero = Assets.Find<Dice>(name);
        if (level == null && hero == null) throw new ArgumentException($"There is no level or hero called '{name}'.");
        if (level != null && PlaceOf(level).Map == 0)
            throw new ArgumentException($"'{name}' is the first-time level, which a new game plays.");
        return (level, hero);
    }

    private static (int Map, int Node) PlaceOf(AbstractLevel level) =>
        Nodes().Where(node => Setting.Current.campaingMaps[node.Map].mapNodes[node.Node].level == level).ToList() is [var place, ..]
            ? place
            : throw new ArgumentException($"The level '{level.name}' is on no map.");

    private static IEnumerable<(int Map, int Node)> Nodes() =>
        Setting.Current.campaingMaps.SelectMany((map, index) => map.mapNodes.Select((_, node) => (Map: index, Node: node)));
}
