namespace Tumblekeep.Testing;

/// <summary>Levels made to order, for tests that need a certain party or certain waves.</summary>
public static class Skirmish
{
    private static readonly int[][] Formations = [[], [0], [3, 4], [0, 1, 2]];

    public static readonly string[] FullParty = ["Kessa", "Burdock", "Skerry", "Aurel", "Vesper"];

    /// <summary>A forest level fought by a lent party. Each wave is the names of its enemies, with blanks between.</summary>
    public static AbstractLevel Level(string[] heroes, int heroLevel, params string[] waves)
    {
        return new StandardLevel
        {
            name = nameof(Skirmish),
            overridedPlayerCreature = Lent(
                heroes.Select(hero => new DiceLevels { dice = Assets.Get<Dice>(hero), tier = 1, level = heroLevel })),
            encounter = Waves(waves),
        };
    }

    /// <summary>The Keeper leading these heroes instead of the player's own.</summary>
    public static PlayerCreature Lent(IEnumerable<DiceLevels> heroes)
    {
        var keeper = Assets.Get<PlayerCreature>("Keeper");
        return new PlayerCreature
        {
            name = "Lent party",
            visualModel = keeper.visualModel,
            elementCreature = keeper.elementCreature,
            party = [.. heroes],
        };
    }

    public static Encounter[] Waves(params string[] waves) => [.. waves.Select(wave => Wave(wave.Split(' ')))];

    private static Encounter Wave(string[] enemies) => new()
    {
        background = Template.Named("ForestBackground"),
        Layout = Template.Named("ForestBoard5"),
        movementCost = 10,
        enemiesInLevel =
        [
            .. enemies.Zip(Formations[enemies.Length], (name, place) =>
                new EnemyInLevel { creature = Assets.Get<NpcCreature>(name), initialPositionIndex = place }),
        ],
    };
}
