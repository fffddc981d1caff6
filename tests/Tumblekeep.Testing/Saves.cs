namespace Tumblekeep.Testing;

/// <summary>Progress to start a journey from, made through the game's own managers.</summary>
public static class Saves
{
    /// <summary>The first-time level is won and no tutorial is left to interrupt; nothing else has happened.</summary>
    public static void AfterFirstLevel() => AfterLevels(1);

    /// <summary>As <see cref="AfterFirstLevel"/>, with plenty of everything, every piece of gear and one of each hero.</summary>
    public static void Wealthy()
    {
        foreach (var item in (string[])["Coins", "Gems", "Emberglass", "CommonScroll", "RareScroll"])
            new ItemAmount(Assets.Get<EconomyItem>(item), 1_234_567).Grant();
        foreach (var piece in Assets.All<GearItem>())
            new ItemAmount(piece, 5).Grant();

        var patterns = VEXManager.Instance.summonManager.summonBehaviours.OfType<SequentialSummonBehaviour>()
            .SelectMany(kind => kind.randomSummonPool);
        foreach (var pattern in patterns.Where(pattern => Savegame.Current.PoolDices.All(owned => owned.dice != pattern.dice)))
            AddHero(pattern);
        AfterFirstLevel();
    }

    /// <summary>The first so many levels of the campaign, counting the first-time level, are won without their rewards.</summary>
    public static void AfterLevels(int count)
    {
        var saved = Savegame.Current;
        var levels = Setting.Current.campaingMaps
            .SelectMany((map, mapIndex) => map.mapNodes.Select((_, nodeIndex) => (mapIndex, nodeIndex)));
        foreach (var (map, node) in levels.Take(count))
        {
            saved.progression.EnterOnMapAt(map);
            saved.progression.EnterOnMapLevelAt(map, node);
            saved.progression.UpdateMapLevelAt(map, node, 0, 0, LevelProgression.LevelStatType.Win);
        }

        foreach (var tutorial in Assets.All<TutorialScript>())
            saved.tutorials.AddTutorial(tutorial.name);
        SavedDataManager.SaveNow();
    }

    public static void AddHero(DiceLevels pattern)
    {
        var hero = new DiceLevels();
        hero.SetData(pattern);
        Savegame.Current.AddDiceToPool(hero);
    }
}
