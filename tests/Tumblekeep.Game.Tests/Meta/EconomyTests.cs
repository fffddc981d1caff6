/*
 * Checks the rules for amounts, player levels, energy over time and summoning, on the game's
 * managers without tapping through windows. Each test gets its own ProgressWorld, which supplies
 * the save, a calendar that can be set and frames that are stepped by hand. Give and Balance
 * change and read the saved inventories, and Events returns what was logged under a name. Tests
 * that depend on settings replace them first, so the expected numbers do not hang on the shipped
 * values.
 */
using static Tumblekeep.Game.Tests.Meta.ProgressWorld;

namespace Tumblekeep.Game.Tests.Meta;

public sealed class EconomyTests : IDisposable
{
    private readonly ProgressWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The maximum is a cap from zero upwards, so 28 + 5 stops at 30 and a maximum of 0 leaves
    /// nothing. A negative maximum means no cap, but the sum then stops at int.MaxValue instead of
    /// wrapping to a negative number.
    /// </summary>
    [Theory]
    [InlineData(10, -1, -15, 0)]
    [InlineData(28, 30, 5, 30)]
    [InlineData(5, 0, 5, 0)]
    [InlineData(int.MaxValue - 1, -5, 100, int.MaxValue)]
    public void An_amount_stays_between_nothing_and_its_maximum(int start, int maximum, int added, int expected)
    {
        var entry = new ItemAmount(Assets.Get<EconomyItem>("Coins"), start, maximum);
        (int, int) raised = default;
        entry.OnUpdatedAmount += (from, to) => raised = (from, to);
        entry.AddAmount(added);
        // The event carries the amount after limiting, not the raw sum: 10 - 15 is announced as 10
        // to 0.
        Assert.Equal((start, expected), raised);
    }

    [Fact]
    public void Gear_that_runs_out_leaves_its_inventory_but_a_currency_stays()
    {
        Give("Helm", 1);
        new ItemAmount(Assets.Get<GearItem>("Helm"), 1).Pay();
        // The price is far above the balance, so paying stops at zero. The coin entry must survive
        // that, while the helm's entry is removed.
        new ItemAmount(Assets.Get<EconomyItem>("Coins"), int.MaxValue).Pay();
        Assert.Empty(game.Saved.gearInventory.itemsAmounts);
        Assert.Equal(0, Balance("Coins").amount);
    }

    [Fact]
    public void A_gain_of_several_levels_is_one_change_that_refills_energy()
    {
        // The thresholds are running totals. At 99 the player is at level 1 with 99 of 100. Adding
        // 201 makes 300, which passes both 100 and 250: level 3, with 300 - 250 = 50 gained. The
        // last level has no next threshold, so its size is that of the step before, 250 - 100 =
        // 150.
        Setting.Current.experiencePerLevel = [0, 100, 250];
        Setting.Current.maxUserEnergy = [20, 25, 30];
        var player = game.Root.userLevelManager;
        List<(int, int)> changes = [];
        player.OnUserLevelChanged += (from, to) => changes.Add((from, to));

        Give("Experience", 99);
        Assert.Equal((1, 99, 100), (player.UserLevel, player.CurrentLevelExperience, player.CurrentLevelMaxExperience));
        Give("Experience", 201);

        Assert.Equal([(1, 3)], changes);
        Assert.Equal((50, 150), (player.CurrentLevelExperience, player.CurrentLevelMaxExperience));
        Assert.Equal((30, 30), (Balance("Energy").amount, Balance("Energy").MaxValue));
        Assert.Equal("Player 3", (string)Assert.Single(game.Events("levelUp"))["levelUpName"]!);
    }

    /// <summary>
    /// With 5-minute intervals worth 3 energy, 7.5 minutes are 1.5 intervals and 12.5 are 2.5; both
    /// round to two, the even neighbour, so 4 + 6 = 10. The countdown takes off whole minutes only:
    /// 7.5 is 2 full minutes into an interval, leaving 3. A clock set back earns nothing and starts
    /// a full interval, and a very long absence stops at the maximum of 20.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 3)]
    [InlineData(7.5, 10, 3)]
    [InlineData(9, 10, 1)]
    [InlineData(12.5, 10, 3)]
    [InlineData(-3, 4, 5)]
    [InlineData(5_000_000, 20, 5)]
    public void Time_away_earns_energy_to_the_nearest_interval(double minutesAway, int energy, int minutesLeft)
    {
        game.Calendar.Now = new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero);
        Balance("Energy").SetAmount(4);
        game.Root.savedDataManager.Save();
        // The calendar moves on only after the save, so the gap between the two is the time away.
        game.Reopen(() => game.Calendar.Now += TimeSpan.FromMinutes(minutesAway));
        var settings = Assets.All<Setting>().Single();
        (settings.energyRecoverIntervalMinutes, settings.energyToRecoverPerInterval, settings.maxUserEnergy) = (5, 3, [20]);
        // Frames of zero length let the game start up without using any of the countdown checked
        // below.
        game.FrameTime = 0;
        game.Root.Init();
        game.Step(10);

        Assert.Equal((energy, TimeSpan.FromMinutes(minutesLeft)),
            (Balance("Energy").amount, game.Root.energyRecoveryManager.TimeToRecoverEnergy));
    }

    [Fact]
    public void The_countdown_gives_a_batch_and_starts_again()
    {
        Balance("Energy").SetAmount(0);
        game.Root.energyRecoveryManager.TimeToRecoverEnergy = TimeSpan.FromSeconds(2);
        // Just past the two-second countdown, so one batch is due and a second is not.
        game.StepSeconds(2.2f);

        Assert.Equal(Setting.Current.energyToRecoverPerInterval, Balance("Energy").amount);
        Assert.Equal(Setting.Current.energyRecoverIntervalMinutes, game.Root.energyRecoveryManager.TimeToRecoverEnergy.TotalMinutes);
    }

    [Fact]
    public void Each_summon_gives_its_fixed_run_across_restarts_and_then_draws_from_its_pool()
    {
        // One scroll more than the fixed run is given, so that the last common summon has to draw
        // from the pool.
        var fixedRun = Common().sequentialSummon.ConvertAll(pattern => pattern.dice.name);
        Give("CommonScroll", fixedRun.Count + 1);
        Give("RareScroll", 1);
        // A rare summon first shows that each summon keeps its own place: the common run must
        // still begin at its first hero.
        Summon("RareScroll");

        foreach (var expected in fixedRun)
        {
            Assert.Equal(expected, Summon("CommonScroll").name);
            // Restarting after each summon means the place in the run has to come from the save.
            game.Restart();
        }

        Assert.Contains(Summon("CommonScroll"), Common().randomSummonPool.Select(pattern => pattern.dice));
        // Three starting heroes, the fixed run, one random draw and one rare summon; the last two
        // are the + 2, and each summon logs one transaction.
        Assert.Equal((0, 3 + fixedRun.Count + 2), (Balance("CommonScroll").amount, game.Saved.PoolDices.Count));
        Assert.Equal(fixedRun.Count + 2, game.Events("transaction").Count);

        static SummonBehaviourLevel1 Common() => Assets.Get<SummonBehaviourLevel1>("CommonSummon");

        Dice Summon(string scroll)
        {
            game.Root.summonManager.SummonNewDice(Assets.Get<EconomyItem>(scroll));
            return game.Root.summonManager.LastSummonedDice!.dice;
        }
    }
}
