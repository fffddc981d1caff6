/*
 * Plays blows, poison, skills and heals in small fights, then compares the floating numbers with
 * the life kept by the rules, the figures and the bars. The nested Numbers class collects the
 * texts: it must be created before the change under test and must look at every frame, since
 * numbers fade. Until and For do that looking while they step the game, and On then gives the
 * texts for one creature.
 */
using Tumblekeep.Game.Tests.Combat;
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests;

/// <summary>
/// The floating numbers say the amount that a rule dealt or gave, whole, even where the life left or missing was less; the figures
/// and the bars show the life after it, never below none nor above the top.
/// </summary>
public sealed class NumberTests
{
    [Theory]
    [InlineData("hit", 12f, "-12", 68f)]
    [InlineData("hit", 7.4f, "-7", 72.6f)]
    [InlineData("hit", 500f, "-500", 0f)]
    [InlineData("heal", 50f, null, 100f)]
    public void A_figure_at_80_of_100_shows_the_amount_whole_and_keeps_its_life_within_its_top(
        string change, float amount, string? number, float life)
    {
        using var fight = Fight.Start(() => Level(Dice("Blank"), Wave(Dummy(100))));
        var figure = (AbstractVisualCreature)fight.Enemies[0].iVisualCreature;
        // Brings the life from 100 to 80. It comes before Numbers is created, so any number from
        // this hit counts as already seen.
        figure.Hit(20, false, null);
        var (numbers, shake) = (new Numbers(fight), CombatRenderer.Instance.CameraController.GetAddons<CameraShake>()!);
        // Clears the shake left by the preparing hit, so that only the tested blow is measured.
        shake.trauma = 0;

        if (change == "hit") figure.Hit(amount, false, null);
        else figure.Heal(amount, null);
        // Read before any frame is stepped, so that the passing of time has no part in the value.
        var trauma = shake.trauma;
        numbers.For(seconds: 1);

        Assert.Equal(number == null ? [] : [number], numbers.On(fight.Enemies[0]));
        Assert.Equal(life, figure.currentHP, 3);
        // The bar shows whole life, so 72.6 reads 73 although the figure keeps the fraction.
        Assert.Equal(MathF.Round(life), ((PembryCharacter)figure).Bar!.Number!.CurrentValue);
        // The shake takes the blow over the top life, and holds it to 1.
        if (change == "hit") Assert.Equal(Math.Min(amount / 100, 1), trauma, 3);
    }

    [Theory]
    [InlineData(33, 12)]
    [InlineData(10, 1)]
    public void A_blow_past_the_life_left_shows_all_it_dealt_and_leaves_the_bar_at_none(float blow, float life)
    {
        // The second foe keeps a living enemy in the wave once the first has fallen.
        using var fight = Fight.Start(() => Level([Die("Attack", worth: blow)], Wave(Dummy(life), Dummy())));
        var (numbers, felled) = (new Numbers(fight), fight.Enemies[0]);

        fight.Toggle(0).Game.StepUntil(() => numbers.Look().On(felled).Count > 0, seconds: 20);
        // Watches a second longer, so that an extra number for the same blow would also be caught
        // by the exact list below.
        numbers.For(seconds: 1);

        Assert.Equal([$"-{blow}"], numbers.On(felled));
        Assert.Equal(0, ((PembryCharacter)felled.iVisualCreature).Bar!.Number!.CurrentValue);
    }

    [Fact]
    public void A_poison_shows_its_whole_dose_on_a_foe_with_less_life_left()
    {
        using var fight = Fight.Start(() => Level(Dice("Blank"), Wave(Dummy(30), Dummy())));
        var (numbers, poisoned) = (new Numbers(fight), fight.Enemies[0]);
        // Added straight to the foe; the dose of 50 is then dealt as the round runs, and the
        // number must read -50 rather than the 30 life that was left.
        Poison(50).Add(poisoned, 2, doVisual: true);

        fight.Toggle(0);
        numbers.Until(() => numbers.On(poisoned).Count > 0);

        Assert.Equal(["-50"], numbers.On(poisoned));
        Assert.True(poisoned.IsDead);
    }

    /// <summary>A skill of 50 on foes of 30, 30 and 100 life: every stroke has its number, those after a foe's life is gone too.</summary>
    [Theory]
    [InlineData("CinderArcEffect", new[] { "-17", "-17", "-17" }, 3)]
    [InlineData("BroadsideEffect", new[] { "-12", "-12", "-25" }, 3)]
    [InlineData("EmberStrikeEffect", new[] { "-50" }, 3)]
    [InlineData("NightFangEffect", new[] { "-50" }, 1)]
    public void A_skill_shows_each_stroke_of_its_amount_on_each_target_it_strikes(string look, string[] strokes, int struck)
    {
        using var fight = Fight.Start(() => Level(
            [Die("Blank", new ActiveDirectDamageSkill { value = 50 }.Aimed("AllEnemies", look))],
            Wave(Dummy(30), Dummy(30), Dummy(100))));
        // Copied before the cast, so that the indices still mean the first line-up after foes have
        // died.
        var (numbers, foes) = (new Numbers(fight), fight.Enemies.ToArray());
        var cast = false;
        fight.Player.SelectActiveSkill(0, 0, () => cast = true);
        numbers.Until(() => cast);
        // Strokes may land after the cast has reported its end, so the watch goes on.
        numbers.For(seconds: 2);

        var expected = foes.Select((_, index) => string.Join(" ", index < struck ? strokes : []));
        Assert.Equal(expected, foes.Select(foe => string.Join(" ", numbers.On(foe))));
    }

    /// <summary>
    /// Three foes side by side, struck, and struck again once the numbers have faded: no two of the strokes' numbers, on one foe or
    /// on neighbours, ever cover one another.
    /// </summary>
    [Fact]
    public void The_strokes_of_a_split_skill_stay_apart()
    {
        using var fight = Fight.Start(() => Level(
            [Die("Blank", new ActiveDirectDamageSkill { value = 50 }.Aimed("AllEnemies", "CinderArcEffect"))],
            Wave(Dummy(), Dummy(), Dummy())));
        var faults = new List<string>();
        for (var cast = 0; cast < 2; cast++)
        {
            var done = false;
            fight.Player.SelectActiveSkill(0, 0, () => done = true);
            // Runs until the cast is done and for at least 150 frames, which covers the rise and
            // fading of the numbers before the second cast.
            for (var frame = 0; !done || frame < 150; frame++)
            {
                fight.Game.Step();
                var boxes = World.Current.FindAll<CounterEffectController>()
                    .Where(counter => counter.text.Node.Tint.A * counter.text.Node.Pose.Tint.A > 0.1f)
                    .Select(counter => PlacementTests.NumberBox(counter.text)).ToArray();
                faults.AddRange(
                    from one in boxes.Index()
                    from other in boxes.Skip(one.Index + 1)
                    where one.Item.Overlaps(other)
                    select $"cast {cast}, frame {frame}: {one.Item} covers {other}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("pick-up of 30 missing 10", "30")]
    [InlineData("heal skill of 20 at full life", "20")]
    [InlineData("drain of 30 at a quarter, at full life", "8")]
    [InlineData("heal passive of 5 at full life", "5")]
    [InlineData("heal die of 30 missing 10", null)]
    public void A_heal_near_the_top_shows_its_whole_amount_and_fills_the_bar_to_the_top(string heal, string? number)
    {
        using var fight = Fight.Start(() =>
        {
            // The first word picks the skill. The passive and die cases also begin with "heal", so
            // the guard lets only the skill case through.
            AbstractActiveSkill? skill = heal.Split(' ')[0] switch
            {
                "heal" when heal.Contains("skill") => new ActiveDirectHealSkill { value = 20 }.Aimed("Caster", "HealEffect"),
                "drain" => new ActiveDirectDrainSkill { value = 30, percentDrain = 0.25f }.Aimed("AimedEnemy"),
                _ => null,
            };
            // Triggered by damage, so this case plays an attack die to set it off.
            var passive = heal.Contains("passive") ? new HealOnActionBasedPassiveSkill { value = 5 }.On(PassiveSkillTrigger.Damage) : null;
            var pickup = new EcounterPosition { index = 1, boardItem = Pickup(RestoreBoardItem.TypeOfAttribute.HP, 30) };
            return Level([Die(heal.Contains("die") ? "Heal" : "Attack", skill, passive, worth: 30)], Wave(Dummy()).With(pickup));
        });
        var (numbers, keeper, bar) = (new Numbers(fight), fight.Player, fight.Game.World.Find<GameWindowLogic>()!.liveBarUiController);
        if (heal.Contains("missing"))
        {
            // The rules and the figure each keep their own life, so both are lowered; otherwise
            // the heal would start from two different values.
            keeper.combatStats.ReduceCurrentHP(10);
            keeper.iVisualCreature.Hit(10, false, null);
        }

        // Skills are cast, the pick-up is collected by tapping its stone, and the die and passive
        // cases play the die until the round reaches its end resolution.
        if (heal.Contains("skill") || heal.StartsWith("drain")) fight.Cast(0);
        else if (heal.StartsWith("pick-up")) fight.Game.Tap(fight.Stones[1].Node);
        else
        {
            fight.Toggle(0);
            numbers.Until(() => fight.State == CombatManager.END_RESOLUTION);
        }
        numbers.For(seconds: 4);

        Assert.Equal(number == null ? [] : [number], numbers.On(keeper));
        // The rules, the bar and, below, the figure must all agree on full life, whatever amount
        // the number showed.
        Assert.Equal((keeper.combatStats.TotalHP, keeper.combatStats.TotalHP), (keeper.combatStats.CurrentHP, bar.CurrentValue));
        Assert.Equal(keeper.combatStats.TotalHP, ((AbstractVisualCreature)keeper.iVisualCreature).currentHP);
    }

    [Fact]
    public void A_die_promises_the_hit_that_its_number_then_shows_when_the_hit_ends_in_a_half()
    {
        // A tenth more on 15 is 16.5.
        using var fight = Fight.Start(() =>
            Level([Die("Attack", passive: Asset<AbstractPassiveSkill>("KindledBlade"), worth: 15)], Wave(Dummy())));
        var (numbers, die, promise) = (new Numbers(fight), World.Current.FindAll<SlotDiceRenderer>().Single(), "");
        fight.Player.SelectCombatActionAt(0);
        // What the die counts up to as it acts, until its hit lands.
        numbers.Until(() =>
        {
            // Overwritten on each frame that has text, so what remains is the last count before
            // the hit's number appeared, even if the die clears its text.
            if (die.infoText.textUI.Value is { Length: > 0 } counted) promise = counted;
            return numbers.On(fight.Enemies[0]).Count > 0;
        });

        // The life loses the unrounded 16.5; only the two texts are rounded, and both must go to
        // the even 16.
        Assert.Equal(983.5f, fight.EnemyLife.Single());
        Assert.Equal("16", promise.TrimStart('+', '-'));
        Assert.Equal(["-16"], numbers.On(fight.Enemies[0]));
    }

    /// <summary>Every floating number seen while the game steps, by the creature whose figure it springs from.</summary>
    private sealed class Numbers
    {
        private readonly Fight fight;
        /// <summary>
        /// Holds the counters themselves, not their texts, so two equal numbers from two strokes
        /// are both recorded.
        /// </summary>
        private readonly HashSet<CounterEffectController> seen;
        private readonly List<(AbstractVisualCreature? Figure, string Text)> shown = [];

        /// <summary>Numbers already flying are not counted.</summary>
        public Numbers(Fight fight) => (this.fight, seen) = (fight, [.. World.Current.FindAll<CounterEffectController>()]);

        public List<string> On(AbstractCombatCreature creature) =>
            [.. shown.Where(number => number.Figure == creature.iVisualCreature).Select(number => number.Text)];

        /// <summary>
        /// Looks before asking, so the condition already knows the numbers of the current frame.
        /// The stepping is limited to 20 seconds.
        /// </summary>
        public void Until(Func<bool> done) => fight.Game.StepUntil(() =>
        {
            Look();
            return done();
        }, seconds: 20);

        public void For(float seconds)
        {
            // Catches what is there before the first step; the loop then looks after each frame.
            Look();
            for (var left = seconds; left > 0; left -= fight.Game.FrameTime)
            {
                fight.Game.Step();
                Look();
            }
        }

        public Numbers Look()
        {
            // Add returns true only for a counter not met before, so the filter also marks it as
            // seen. The text is read once, at that first sight, and later changes to it are not
            // followed.
            foreach (var number in World.Current.FindAll<CounterEffectController>().Where(seen.Add))
                shown.Add((number.From?.GetInParent<AbstractVisualCreature>(), number.text.Value));
            return this;
        }
    }
}
