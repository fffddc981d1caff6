/*
 * Plays generated levels with random input and gathers what goes wrong in each, so that one bad
 * level does not hide the others. The test runs PlayLevel once for each seed, four at a time, and
 * the results meet in concurrent collections and an interlocked count. Within a level the outer
 * loop gives each state a deadline, and the inner one makes a single act and then checks the
 * bounds and the floating numbers. A hook at the start of each round settles the last round's
 * numbers before sudden death may lay its poison.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Tumblekeep.Game.Tests.Combat;

/// <summary>
/// A player who taps and swipes anything at any moment, through generated levels in the real scene.
/// TUMBLEKEEP_SEEDS, such as "57-57" or "1-5000", replays one failure or widens the search.
/// </summary>
public partial class RandomPlayerTests(ITestOutputHelper output)
{
    // Generated sides can out-heal or stun each other for ever, which is a poor level and not a hang.
    private const int RoundsBeforeSuddenDeath = 8;

    /// <summary>
    /// Counted on the game's calendar and started afresh whenever the state changes, so a long
    /// level passes while a stuck state fails.
    /// </summary>
    private static readonly TimeSpan LongestState = TimeSpan.FromMinutes(5);
    /// <summary>
    /// One is picked for a whole level. A tenth of a second stands twice, so an even pick gives it
    /// to two levels in five.
    /// </summary>
    private static readonly float[] FrameTimes = [1 / 60f, 1 / 20f, 1 / 10f, 1 / 10f, 1 / 4f];

    [Fact]
    public void Every_generated_level_ends_in_a_win_or_a_loss()
    {
        var seeds = Environment.GetEnvironmentVariable("TUMBLEKEEP_SEEDS");
        // Both ends count: "57-57" gives 57 and 57, and the loop's exclusive upper end of 58 plays
        // that one level. The dash is needed, as both parts are read.
        var range = Array.ConvertAll((seeds ?? "1-300").Split('-'), int.Parse);
        ConcurrentBag<string> outcomes = [], failures = [];
        ConcurrentDictionary<string, bool> used = [];
        var numbers = 0;
        Parallel.For(range[0], range[1] + 1, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
        {
            // An exception that left the loop's body would keep further levels from starting, so
            // it is caught and kept as text with its seed.
            try
            {
                var (outcome, counted) = PlayLevel((ulong)seed, used);
                outcomes.Add(outcome);
                Interlocked.Add(ref numbers, counted);
            }
            catch (Exception failure)
            {
                failures.Add($"Level {seed}: {(failure is GameFailure ? failure.Message : failure)}");
            }
        });

        output.WriteLine(string.Join(", ", outcomes.CountBy(outcome => outcome)));
        // The count is of all failures, but the text holds at most ten, one for each cause.
        Assert.True(failures.IsEmpty, $"{failures.Count} levels failed.\n{string.Join("\n\n", failures.DistinctBy(Cause).Take(10))}");
        // One replayed level cannot be expected to use everything.
        if (seeds == null) Assert.Empty(EveryKind().Except(used.Keys));
        // The number checks would also pass if no number had ever been met, so at least one is
        // demanded.
        Assert.True(numbers > 0, "No floating number was seen.");
    }

    /// <summary>Every kind of skill, passive and status the rules know, and both blockers and pick-ups.</summary>
    private static IEnumerable<string> EveryKind() => typeof(AbstractSkill).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && (type.IsSubclassOf(typeof(AbstractSkill)) || type.IsSubclassOf(typeof(AbstractStatusEffect))))
        .Select(type => type.Name)
        .Concat(["barrier", "obstacle", .. Enum.GetNames<RestoreBoardItem.TypeOfAttribute>().Select(kind => $"{kind} pick-up")]);

    /// <returns>How the level ended, and how many floating numbers were held up against the amounts they show.</returns>
    private static (string Outcome, int Numbers) PlayLevel(ulong seed, ConcurrentDictionary<string, bool> used)
    {
        // One stream draws the level, the frame time and the acts in turn. A draw added anywhere
        // shifts those after it, and the seed then plays a different level.
        var random = new RandomStream(seed, stream: 7);
        using var fight = new Fight(() => new LevelGenerator(random).Next(), seed);
        var (game, manager) = (fight.Game, fight.Manager);
        game.FrameTime = random.Pick(FrameTimes);
        // Seeds ending in 0 are given a draw list, and those ending in 7 play on auto.
        if (seed % 10 == 0) game.Picture = new DrawList();
        // The designer's switch by which every side, the player's too, plays by its strategy.
        manager.IsAutoCombat = seed % 10 == 7;
        var rounds = 0;
        var numbers = new NumberWatch(fight);
        fight.Player.visualBeforeCastingWedge.AddWedge((done, arguments) =>
        {
            // Notes the type of the die's own skill, so a chain counts as a chain and not as its
            // links. The hook must call done, or its pass stays unfinished.
            used[((Dice)arguments[0]!).ActiveSkills[0].GetType().Name] = true;
            done();
        });
        manager.OnInitRound += () =>
        {
            // Comes first, because it compares the figures with the rules' life and empties the
            // amounts before this round adds its own.
            numbers.NewRound();
            NoteWhatIsUsed(fight, used);
            Assert.DoesNotContain(fight.Enemies.Concat(manager.PlayerSquad.members), creature => creature.IsDead);
            // Seven rounds return here. From the eighth on the poison is laid anew each round, so
            // enemies of a later wave get it too; even seeds doom the enemies and odd ones the
            // player's side.
            if (++rounds < RoundsBeforeSuddenDeath) return;
            foreach (var creature in seed % 2 == 0 ? fight.Enemies : manager.PlayerSquad.members)
                Make.Poison(9999).Add(creature, 1, doVisual: true);
        };

        while (!manager.IsOver)
        {
            var (state, deadline) = (fight.State, game.Calendar.Now + LongestState);
            while (fight.State == state && !manager.IsOver)
            {
                // A condition that cannot hold, with no seconds to wait, makes the wait fail at
                // once and report the stuck state with its description.
                if (game.Calendar.Now > deadline) game.StepUntil(() => false, seconds: 0, $"the level to leave {state}. {Describe(fight)}");
                // Comes before the act, so that a new enemy's life changes are listened to before
                // the act can cause one. Creatures already watched are skipped.
                numbers.Watch(fight.Enemies.Append(fight.Player));
                Act(fight, random);
                CheckBounds(fight);
                numbers.Check();
            }
        }

        // Read before the tap, which leaves the level for the map.
        var outcome = fight.State;
        NoteWhatIsUsed(fight, used);
        Assert.Equal(outcome == CombatManager.LOSE, fight.Player.IsDead);
        game.Tap(outcome == CombatManager.WIN ? "Collect" : "Continue").Until(WindowId.CampaignMap);
        // The player may have paused at any moment, so a time scale left changed would show here.
        Assert.Equal(1, Time.Scale);
        Assert.Matches(SensibleOrder(), string.Join(' ', fight.Events.Select(sent => sent.Name).Where(name => OfTheFight().IsMatch(name))));
        return (rounds > RoundsBeforeSuddenDeath ? $"{outcome} after sudden death" : outcome, numbers.Checked);
    }

    /// <summary>
    /// Makes one random act. A case whose guard fails passes its number on to the later cases: 17
    /// with no enemies left becomes a drag if the die can be pointed at, and otherwise two plain
    /// steps. Pause and holding a card are drawn a second time, which leaves each about one act in
    /// 160.
    /// </summary>
    private static void Act(Fight fight, RandomStream random)
    {
        var (game, index) = (fight.Game, random.Range(0, fight.Player.creature.Length));
        var die = CombatRenderer.Instance.PlayerCombatCreatureRenderer?.GetSlotDiceRenderer(index);
        switch (random.Range(0, 40))
        {
            case < 10: Tap(die?.diceInput.Node); break;
            case < 14: Tap(die?.powerUpInput.Node); break;
            case < 16: Tap(random.Pick(fight.Stones).Node); break;
            case < 18 when fight.Enemies.Count > 0: Tap(random.Pick(fight.Enemies).Node); break;
            case < 21 when die != null && game.PointOn(die.diceInput.Node) is { } from:
                game.Drag(from, from + new Vector2(0, 400), frames: 1);
                break;
            case 21: Tap(Node.Find("Auto")); break;
            // The cards refuse a cast outside the player's choice; the rules must be safe without them.
            case 22: fight.Player.SelectActiveSkill(index, 0, null); break;
            case 23 when random.Range(0, 4) == 0: Tap(Node.Find("Pause")); break;
            case 24 when random.Range(0, 4) == 0 && die != null && game.PointOn(die.portraitInput.Node) is { } card:
                game.Hold(card, 1.3f);
                break;
            case 25 or 26 when game.Showing != WindowId.Game: game.Escape(); break;
            default: game.Step(2); break;
        }

        // A node that is missing or has no point to touch costs a plain step instead, so time
        // still moves on.
        void Tap(Node? node)
        {
            if (node != null && game.PointOn(node) is { } point) game.Tap(point);
            else game.Step();
        }
    }

    private static void CheckBounds(Fight fight)
    {
        foreach (var creature in fight.Enemies.Append(fight.Player))
        {
            // The top is the plain sum of the dice's life because Fight sets the life modifier to
            // 1. The 100 for energy is the maximum set there too.
            Assert.InRange(creature.combatStats.CurrentHP, 0, creature.slotMachine.SlotDices.Sum(die => die.dice.stats.hp));
            Assert.InRange(creature.combatStats.CurrentENR, 0, 100);
            Assert.Equal(creature.IsDead, creature.combatStats.CurrentHP == 0);
        }
    }

    /// <summary>The statuses that creatures carry, the passives that have reported, and the broken blockers and taken pick-ups.</summary>
    private static void NoteWhatIsUsed(Fight fight, ConcurrentDictionary<string, bool> used)
    {
        // Sees only what is carried at the moment of the call, which is why it runs at each
        // round's start and once more at the end.
        var statuses = fight.Enemies.Concat(fight.Manager.PlayerSquad.members).Select(creature => creature.statusEffects).SelectMany(
            effects => effects.GetRegularStatusEffects().Concat(effects.GetTurnStatusEffect()).Concat(effects.GetAttributeStatusEffects()));
        // The spelling "Pasive" is the one in the event's values. The prefix is cut off below, so
        // that the rest can match a type name from EveryKind.
        var passives = fight.Sent("action").Select(values => (string)values[2]!).Where(action => action.StartsWith("Pasive"));
        var blockers = fight.Stones.SelectMany(stone => new[] { ("barrier", stone.defenseBlocker), ("obstacle", stone.obstacleBlocker) })
            .Where(blocker => blocker.Item2 is { IsDead: true });
        // A pick-up counts as taken when the encounter laid one at the position but its stone no
        // longer holds any.
        var pickups = fight.Manager.Encounter.playerPositions
            .Where(laid => laid.boardItem is RestoreBoardItem && fight.Stones[laid.index].boardItem == null)
            .Select(laid => $"{((RestoreBoardItem)laid.boardItem!).typeOfAttribute} pick-up");
        foreach (var kind in statuses.Select(status => status.GetType().Name).Concat(passives.Select(action => action["Pasive".Length..]))
                     .Concat(blockers.Select(blocker => blocker.Item1)).Concat(pickups))
            used[kind] = true;
    }

    /// <summary>
    /// Only letters count, so two failures that differ in seed or amounts alone share a cause, and
    /// the report shows one of them.
    /// </summary>
    private static string Cause(string failure) => string.Concat(failure.Where(char.IsLetter).Take(200));

    private static string Describe(Fight fight) => string.Concat(fight.Enemies.Prepend(fight.Player).Select(creature =>
        $"\n  {creature.Name}: life {creature.combatStats.CurrentHP}, ready {creature.IsReady}, thinking {creature.IsThinking}, "
        + $"walking {creature.isMoving}, casting {!creature.IsEndedCasting}, dice ready {creature.slotMachine.AreAllDiceReady}"))
        + $"\n  Chains not yet through: {string.Join(", ", UnfinishedChains(fight).DefaultIfEmpty("none"))}";

    /// <summary>The hook chains of the fight whose passes have a hook still to call back.</summary>
    private static IEnumerable<string> UnfinishedChains(Fight fight)
    {
        var (manager, creatures) = (fight.Manager, fight.Enemies.Prepend(fight.Player).Distinct().ToList());
        IEnumerable<(string Name, object Holder)> holders =
        [
            ("level", manager), ("win", manager.combatWinState), ("player squad", manager.PlayerSquad), ("enemy squad", manager.EnemySquad),
            .. creatures.Select(creature => (creature.Name, (object)creature)),
            .. creatures.SelectMany(creature =>
                creature.slotMachine.SlotDices.Select((die, index) => ($"{creature.Name} die {index}", (object)die))),
        ];
        // GetFields gives public fields only, so a chain held in a private field would not be
        // listed. Fields that are null drop out in OfType.
        return holders.SelectMany(holder => holder.Holder.GetType().GetFields()
            .Select(field => field.GetValue(holder.Holder)).OfType<WedgeController>()
            .Where(chain => chain.isInvoking).Select(chain => $"{holder.Name} \"{chain}\""));
    }

    [GeneratedRegex("^(mission|startTurn|reRoll|endTurn|waveUp)")]
    private static partial Regex OfTheFight();

    /// <summary>
    /// A turn has at most two rerolls, in keeping with the three spins that Fight sets. A win must
    /// follow a finished turn, while a loss may also cut one short: "missionStarted startTurn
    /// reRoll missionFailed" matches, but "missionStarted startTurn missionCompleted" does not.
    /// </summary>
    [GeneratedRegex("^missionStarted( startTurn( reRoll){0,2} endTurn( waveUp)?)*"
        + "( missionCompleted|( startTurn( reRoll){0,2})? missionFailed)$")]
    private static partial Regex SensibleOrder();
}
