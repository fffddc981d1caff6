/*
 * Plays the tutorial from a first start and checks that its steps come in order, can be read, keep
 * their promises and survive stray input or a restart. Full journeys are played by a Newcomer,
 * whose Meddle hook lets a test check or disturb the game on the way; the shorter ones go to a
 * named step with FollowTo. Both rely on the step names in the savegame, of which the last is
 * taken as the step now showing. AssertLegible and AssertLit measure the drawn screen, with the
 * Lit table saying which things a step's spotlight has to show.
 */
namespace Tumblekeep.Game.Tests.Tutorial;

public sealed class FirstRunJourneys
{
    /// <summary>
    /// Empty until the managers are ready, as after a start or restart there may be no savegame to
    /// ask yet. Code that takes the last entry first makes sure that a lesson is showing.
    /// </summary>
    private static List<string> Reported => VEXManager.isReady ? Savegame.Current.FtueSteps : [];

    [Fact]
    public void A_newcomer_meets_every_step_in_order_can_read_it_and_gets_what_it_promises()
    {
        using var game = Start();
        new Newcomer(game) { Meddle = () => AssertLegible(game) }.PlayEveryLesson();

        // The first report belongs to no step of a script, so it is skipped. The rest must match
        // without sorting, which also checks the order in which the steps were met.
        Assert.Equal(EveryStep(), Reported.Skip(1));
        Assert.All(Assets.All<TutorialScript>(),
            script => Assert.True(Savegame.Current.tutorials.WasTutorialShowed(script.name), script.name));
        var kessa = Savegame.Current.PoolDices[0];
        Assert.Equal(2, kessa.level);
        Assert.True(kessa.GetAddedItemStats().atk > 0);
        Assert.Equal(AbstractMission.MissionStatus.Completed, Assets.Get<MissionPack>("FirstSteps").missions[0].Status);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_first_fight_goes_as_Tallow_says(ulong seed)
    {
        using var game = Start(seed).Tap("Skip");
        // A function and not a number, so that each use counts the enemies alive at that moment.
        var enemies = () => CombatManager.Instance.EnemySquad.members.Count(enemy => !enemy.IsDead);

        FollowTo(game, "006_three_of_a_kind");
        Assert.All(Play.Tray, die => Assert.IsType<AttackCombatAction>(die.SlotDice.currentCombatAction));
        // The first two dice are already kept when this step shows, and only the third is left to
        // complete the three.
        Assert.Equal([true, true, false], Play.Fighter!.slotMachine.SelectedResults);

        FollowTo(game, "007_life");
        var stats = Play.Fighter.combatStats;
        // Kept for the second wave, by which time the healing that was taught must have raised his
        // life above it.
        var wounded = stats.CurrentHP;
        Assert.True(wounded < stats.TotalHP);

        FollowTo(game, "011_second_wave");
        Assert.True(stats.CurrentHP > wounded);

        FollowTo(game, "016_skill");
        Assert.Equal(2, enemies());
        Assert.DoesNotContain(Play.Tray, die => die.SlotDice.currentCombatAction is MoveCombatAction);
        // The skill must fell both enemies by itself: no die is tapped between the step and the
        // end of the wait.
        game.FollowStep().Until(() => enemies() == 0, seconds: 5);

        // The first arrows are kept with a sword, to lend it their strength; the first boot is dealt where it is explained.
        FollowTo(game, "018b_boot");
        Assert.IsType<EmpowermentCombatAction>(Play.Tray[0].SlotDice.currentCombatAction);
        Assert.Equal([true, true, false], Play.Fighter.slotMachine.SelectedResults);
        Assert.IsType<MoveCombatAction>(Play.Tray[2].SlotDice.currentCombatAction);
    }

    [Fact]
    public void The_second_round_shows_each_blow_as_its_die_promised_though_the_toadstool_has_less_life_left()
    {
        using var game = Start().Tap("Skip");
        FollowTo(game, "010_second_sword");
        var toadstool = CombatManager.Instance.EnemySquad.members.Single();
        var lifeLeft = toadstool.combatStats.CurrentHP;
        // promised has one place per die and keeps its last text that was not empty; seen
        // remembers the damage numbers already looked at.
        var (promised, shown, seen) = (new string[3], new List<string>(), new HashSet<CounterEffectController>());

        game.FollowStep().Until(() =>
        {
            foreach (var die in Play.Tray.Where(die => die.infoText.textUI.Value is { Length: > 0 }))
                promised[die.SlotDiceIndex] = die.infoText.textUI.Value;
            // The wait looks at the same numbers again and again, and seen.Add lets each through
            // only the first time. Numbers that do not rise from the toadstool are then left out.
            shown.AddRange(World.Current.FindAll<CounterEffectController>().Where(seen.Add)
                .Where(number => number.From?.GetInParent<AbstractVisualCreature>() == toadstool.iVisualCreature)
                .Select(number => number.text.Value));
            return shown.Count == 2;
        }, what: "both swords to land");

        // The red sword leaves less than the blue one deals, and the blue one still shows all it dealt.
        Assert.Equal([$"-{promised[0]![1..]}", $"-{promised[2]![1..]}"], shown);
        // Makes sure that the case is the one meant: with 9 life left and blows of 6 and 5, only 3
        // remain for the second, yet it must show "-5".
        Assert.True(lifeLeft - int.Parse(promised[0]![1..]) < int.Parse(promised[2]![1..]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Stray_clicks_drags_Escape_pauses_and_autoplay_never_trap_a_newcomer(ulong seed)
    {
        using var game = Start(seed);
        var dice = new RandomStream(seed, stream: 9);
        // Fidgets on about one call in 3 during a lesson and one in 25 outside. Fidget runs only
        // when the draw is 0, and its answer tells whether it did anything.
        new Newcomer(game) { Meddle = () => dice.Range(0, game.IsInTutorial ? 3 : 25) == 0 && Fidget(game, dice) }.PlayEveryLesson();

        Assert.Contains(Savegame.Current.PlayerCreature.party, hero => hero!.dice.keyname == "aurel");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_game_at_each_step_loses_no_lesson_that_is_needed_to_go_on(bool afterTakingIt)
    {
        using var game = Start();
        HashSet<string> closedAt = [];
        new Newcomer(game) { Meddle = CloseAtNewStep }.PlayEveryLesson();

        // Closing the game in the middle of the summon leaves the new hero owned, but ungreeted.
        Assert.Equal(afterTakingIt ? ["047_summon_done"] : [], EveryStep().Except(closedAt));

        bool CloseAtNewStep()
        {
            // Add returns false for a step that has had its restart, so each step closes the game
            // once. Without this, a step that shows again after the restart would close it
            // forever.
            if (!game.IsTutoring || !closedAt.Add(Reported[^1])) return false;
            // Following the step first puts the restart just after it was taken, where the other
            // case restarts while it is still open.
            if (afterTakingIt) game.FollowStep();

            // Long enough to win back the energy that an abandoned level cost.
            game.Restart(() => game.Calendar.Now += TimeSpan.FromHours(1));
            return true;
        }
    }

    private static Play Start(ulong seed = 1)
    {
        var game = Play.FirstRun(seed);
        // Each frame is 0.05 seconds long, so one second of play takes 20 frames.
        game.FrameTime = 1 / 20f;
        return game;
    }

    /// <summary>
    /// Follows lessons until the named step is showing and leaves it unfollowed, so that the caller
    /// can look at it. The step must still lie ahead: one already passed is not met again, and the
    /// loop goes on until a wait fails.
    /// </summary>
    private static void FollowTo(Play game, string step)
    {
        // Until gives back the game, so the comparison with null only lets the wait stand inside
        // the condition, before the last report is read.
        while (game.Until(() => game.IsTutoring, what: step) != null && Reported[^1] != step)
            game.FollowStep();
    }

    /// <summary>
    /// Sorted by name, which is the order of play because the names begin with padded numbers:
    /// "016_skill" comes before "018b_boot".
    /// </summary>
    private static List<string> EveryStep() =>
        [.. Assets.All<TutorialScript>().SelectMany(script => script.actions).SelectMany(StepsOf).Order()];

    /// <summary>
    /// Goes into containers at any depth. Actions of other kinds give no steps, so a step reported
    /// by a kind not named here would be missing from the expected list.
    /// </summary>
    private static IEnumerable<string> StepsOf(AbstractActionTutorial action) => action switch
    {
        ParallelActionTutorial container => container.actions.SelectMany(StepsOf),
        ShowDialogueActionTutorial talk => talk.dialogues.Select(dialogue => dialogue.ftueStep),
        HighLightUIActionTutorial guide => guide.stepsData.Select(step => step.ftueStep),
        _ => [],
    };

    /// <summary>
    /// Does one random thing a player might do by accident, and returns false if it left the game
    /// alone.
    /// </summary>
    private static bool Fidget(Play game, RandomStream dice)
    {
        var point = new Vector2(dice.Range(0f, Screen.Width), dice.Range(0f, Screen.Height));
        var isFighting = game.Showing == WindowId.Game;

        // Between lessons a stray click may spend or quit, which is the player's right, so only the fight is fidgeted with there.
        if (!isFighting && !game.IsInTutorial) return false;
        // The draw is from 0 to 6, so 5 and 6 both reach the default and a plain tap is twice as
        // likely as each other choice.
        switch (dice.Range(0, 7))
        {
            case 0: game.Escape(); break;
            case 1: game.Drag(point, point + new Vector2(dice.Range(-400f, 400f), dice.Range(-400f, 400f)), frames: 2); break;
            case 2: game.Drag(point with { Y = 300 }, point with { Y = 700 }, frames: 2); break;
            case 3: game.Tap(new Vector2(dice.Range(0, 2) == 0 ? 78 : Screen.Width - 112, Screen.Height - 76)); break;
            case 4: game.Hold(point, seconds: 1.1f); break;
            default: game.Tap(point); break;
        }

        return true;
    }

    /// <summary>
    /// Returns false on each path, even after its checks, because it makes no move in the
    /// newcomer's place. A failed check throws instead.
    /// </summary>
    private static bool AssertLegible(Play game)
    {
        if (!game.IsTutoring) return false;
        game.Step();
        var step = Reported[^1];
        foreach (var text in Play.Windows.CurrentPopup!.InstanceObject!.GetAllInChildren<Text>())
            Assert.True(text.FittedSize == text.FontSize, $"{step}: '{text.Value}' had to shrink");
        // Steps without a guide have no spotlight or hand to measure, so only the size of their
        // text is checked.
        if (Play.Guide is not { } guide) return false;

        var camera = guide.Window.Canvas!.Camera!;
        var box = guide.viewConfigurator.boxInfoTransform.ScreenRect(camera);
        var gloves = guide.Node.Tree().Where(node => node.Name == "hand").Select(glove => glove.ScreenRect(camera));
        // The overlap with the screen equals the box only if no part of the box lies outside.
        Assert.True(Screen.Rect.Intersect(box) == box, $"{step}: the text leaves the screen");
        Assert.False(guide.Openings.Concat(gloves).Any(box.Overlaps), $"{step}: the text lies under the hand or on its target");
        AssertLit(step, guide);
        return false;
    }

    /// <summary>What a step lights must show whole, with room around it; and what its text names must show past the hand.</summary>
    private static readonly Dictionary<string, (string[] Whole, string[] Uncut, string[] Named)> Lit = new()
    {
        ["027_choose_target"] = (["Stingle 1/Model", "Stingle 1/Gauges"], [], []),
        ["029_open_missions"] = (["Missions"], [], []),
        ["032_open_heroes"] = (["Heroes"], [], []),
        ["040_open_heroes_for_gear"] = (["Heroes"], [], []),
        ["033_open_kessa"] = (["kessa - HeroCard"], [], []),
        ["041_open_kessa_for_gear"] = (["kessa - HeroCard"], [], []),
        ["037_move_to_barrier"] = (["Stone 1/Barrier", "Stone 1/Price"], [], ["Stone 1/Price"]),
        ["038_obstacle"] = (["Keeper", "Keeper/Element", "Stone 0/Obstacle"], ["Stone 1/Price", "Stone 2/Price", "Stone 3/Price"], []),
    };

    /// <summary>
    /// The least distance between a part that must show whole and the edge of the opening around
    /// it. Parts that merely must not be cut need only 0.
    /// </summary>
    private const float Margin = 10;

    private static void AssertLit(string step, HighlightTutorialPopupWindowLogic guide)
    {
        var camera = guide.Window.Canvas!.Camera!;
        var parts = guide.Node.Tree().Where(node => node.IsActiveInWorld).ToArray();
        var gloves = parts.Where(node => node.Name == "hand").Select(glove => glove.ScreenRect(camera)).ToArray();
        // Stands before the lookup in Lit, since this step has no row there and the method would
        // return first.
        if (step == "019_spins_left")
        {
            // The spotlight's glow, too, keeps off the stones.
            var glow = Drawn.Box(parts.First(node => node.Name == "spotlight-frame").Require<Image>(), camera);
            foreach (var stone in World.Current.FindAll<SpriteLayoutCombatPositionRenderer>().Where(stone => stone.spriteRenderer != null))
            {
                var drawn = Drawn.Box(stone.spriteRenderer!, CombatRenderer.Instance.CombatCamera);
                Assert.True(Drawn.Apart(glow, drawn) >= BoardPieceTests.Gap, $"{step}: the glow meets {stone.Node.Parent!.Name}");
            }
        }

        if (!Lit.TryGetValue(step, out var lit)) return;
        var openings = guide.Openings.ToArray();
        // A single opening has to hold the whole box: one that lies 12 inside an opening passes,
        // one that lies 6 inside fails, even if a second opening covers the rest.
        foreach (var box in lit.Whole.Select(path => (Path: path, Drawn: Drawn.Whole(Seek(path)))))
            Assert.True(openings.Any(opening => Drawn.Within(box.Drawn, opening) >= Margin),
                $"{step}: {box.Path}, drawn at {Drawn.Round(box.Drawn)}, is not held whole by "
                + string.Join(", ", openings.Select(Drawn.Round)));
        foreach (var path in lit.Uncut)
        {
            var box = Drawn.Whole(Seek(path));
            // A part may lie wholly outside an opening or wholly inside it, and only one crossed
            // by the edge fails.
            Assert.True(openings.All(opening => !opening.Overlaps(box) || Drawn.Within(box, opening) >= 0),
                $"{step}: the spotlight cuts {path}");
        }

        foreach (var path in lit.Named)
            Assert.False(gloves.Any(Drawn.Whole(Seek(path)).Overlaps), $"{step}: the hand covers {path}");

        static Node Seek(string path)
        {
            // His element stands at his feet, on his stone's rim: it is drawn with him, so the spotlight holds it too.
            if (path == "Keeper") return World.Current.Find<BriskoCharacter>()!.modelMeshRenderer.Node;
            if (path == "Keeper/Element") return World.Current.Find<BriskoCharacter>()!.spriteElement.Node;
            // Splits at the first slash only: "Stingle 1/Model" looks for the node "Stingle 1" and
            // then its child "Model". A path that leads nowhere throws with its name, so a renamed
            // node cannot slip through unchecked.
            var names = path.Split('/', 2);
            var found = Node.Find(names[0]);
            return (names.Length == 1 ? found : found?.Child(names[1])) ?? throw new InvalidOperationException($"There is no {path}.");
        }
    }
}
