/*
 * Plays fights through the Play harness and compares what the player sees and hears with the state
 * of the fight: bars, dice counters, the dimmed field, hero banners and sound cues. Each test
 * opens a fight on a level from Skirmish.Level, may fix the faces of the coming throw with Force,
 * and then lets the game run until a condition holds. The fight is reached through statics such as
 * CombatManager.Instance and Play.Tray, so a test reads them only once InFight has set the fight
 * up. Several tests gather values while the game runs, because what they look for is gone again by
 * the time the wait ends.
 */
namespace Tumblekeep.Game.Tests;

public class TrayTests
{
    /// <summary>
    /// Looked up in the current world at each read and not kept, so a test cannot be left holding
    /// the window of an earlier world.
    /// </summary>
    private static GameWindowLogic Display => World.Current.Find<GameWindowLogic>()!;

    [Theory]
    [InlineData(1, "Vesper Mothwyn Skerry")]
    [InlineData(2, "Vesper Maren Wren Skerry Burdock")]
    [InlineData(3, "Mothwyn Pim Inkwell Maren")]
    public void Whenever_the_player_decides_the_bars_and_dice_show_the_truth(ulong seed, string party)
    {
        using var game = Play.InFight(() =>
        {
            var level = Skirmish.Level(party.Split(' '), 3, "Grumpcap Thornback Stingle", "OldStump", "Thornback Dewdrop");
            level.initialEnergy = 70;
            // Each wave gets an array and positions of its own, so no two waves share a pick-up
            // object.
            foreach (var wave in level.encounter)
                wave.playerPositions = [PickUp(1, "LifeBerry"), PickUp(2, "EnergySpark"), PickUp(4, "LifeBerry")];
            return level;
        }, seed);
        // Seeded with the case's own number, so that a failing case makes the same choices when it
        // is run again.
        var whim = new RandomStream(seed);

        // The second callback first checks the screen and then makes one move, so the checks see
        // the state in which the player has to choose.
        game.FightUntil(() => CombatManager.Instance.IsOver, () =>
        {
            var stats = Play.Fighter!.combatStats;
            // The bar does not show 0 here: a life that rounds to 0 out of 40 is expected as
            // "1/40", while 12 out of 40 stays "12/40".
            var life = $"{Math.Max(stats.CurrentHP.Rounded(), 1)}/{stats.TotalHP.Rounded()}";
            Assert.Equal(life, Display.liveBarUiController.barCounterText.Value);
            Assert.Equal(stats.CurrentENR, Display.energyBarUiController.CurrentValue);
            // Compares references: the face drawn on the 3D die must be the very action object
            // held by its slot, not just an equal one.
            Assert.All(Play.Tray, die => Assert.Same(die.SlotDice.currentCombatAction, die.GetDice3DController.ShownAction));

            var stone = whim.Pick(CombatManager.Instance.CurrentLayoutController.playerPositions.layoutCombatPositions);
            // A stone without a point to tap falls through to the other branches, so a move is
            // still made on this turn.
            if (whim.Value < 0.25f && game.PointOn(stone.Node) is { } point) game.Tap(point);
            else if (whim.Value < 0.4f) game.TapDie(whim.Range(0, Play.Tray.Count));
            else game.Decide();
        });

        static EcounterPosition PickUp(int index, string item) => new() { index = index, boardItem = Assets.Get<AbstractBoardItem>(item) };
    }

    [Fact]
    public void A_combo_is_named_and_its_dice_count_up_to_what_they_deal()
    {
        using var game = Play.InFight(() => Skirmish.Level(["Kessa", "Burdock", "Skerry"], 1, "OldStump"));
        // Comes before the wait for a decision, so that the throw the player decides on already
        // has the three equal faces that the combo needs.
        Force("AttackFace", "AttackFace", "AttackFace");
        var enemy = CombatManager.Instance.EnemySquad.members[0].combatStats;
        game.UntilDeciding().TapDie(0).TapDie(1).TapDie(2).Until(() => game.Texts().Contains("Three of a Kind!"));

        Assert.All(Play.Tray, die =>
        {
            var result = die.GetCombatActionResult()!;
            Assert.True(result.comboValue > 1);
            // The counter ends on the product, as a whole number: a value of 4 with a combo of 1.5
            // is shown as "+6".
            Assert.Equal($"+{result.value * result.comboValue:F0}", die.infoText.textUI.Value);
        });
        Assert.True(enemy.CurrentHP < enemy.TotalHP);
    }

    /// <summary>
    /// Three equal faces bring one hero for each die; a pair beside another face brings none,
    /// though the dimming is expected in both cases.
    /// </summary>
    [Theory]
    [InlineData("AttackFace AttackFace AttackFace", 3)]
    [InlineData("AttackFace AttackFace HealFace", 0)]
    public void While_the_Keepers_dice_act_the_field_is_dimmed_around_him_and_a_combo_in_a_party_of_three_brings_its_heroes(string faces, int heroes)
    {
        using var game = Play.InFight(() => Skirmish.Level(["Kessa", "Burdock", "Skerry"], 1, "OldStump"));
        var (overlay, keeper) = (CombatRenderer.Instance.CombatOverlayRenderer, (BriskoCharacter)Play.Fighter!.iVisualCreature);
        Force(faces.Split(' '));
        game.UntilDeciding().TapDie(0).TapDie(1).TapDie(2);

        // Both are gathered over the whole wait, since the dimming and the banners have gone when
        // it ends.
        var (dimmedAroundKeeper, mostHeroes) = (false, 0);
        game.Until(() =>
        {
            // Counts as dimmed only within 0.01 of the full highlight alpha, so a fade that has
            // just begun does not pass. The next line also wants the Keeper on the overlay's layer
            // at that same moment.
            var dimmed = overlay.overlay.Color.A > overlay.highlightColor.A - 0.01f;
            dimmedAroundKeeper |= dimmed && keeper.modelMeshRenderer.SortingLayer == overlay.overlayLayer;
            mostHeroes = Math.Max(mostHeroes, World.Current.FindAll<MotivatorCharacterController>().Count());
            return CombatManager.Instance.RoundNumber == 1 && game.IsDeciding;
        });

        Assert.Equal((true, heroes), (dimmedAroundKeeper, mostHeroes));
        // Once the next decision comes, the field must be clear and the Keeper back on his own
        // layer, or the highlight would leak into the next round.
        Assert.Equal((Color.Clear, BriskoCharacter.ModelLayer), (overlay.overlay.Color, keeper.modelMeshRenderer.SortingLayer));
    }

    [Fact]
    public void Energy_brought_after_a_walk_is_counted_once()
    {
        using var game = Play.InFight(() => Skirmish.Level(["Kessa", "Burdock"], 1, "OldStump"));
        Force("MoveFace", "MeditateFace");
        var (bar, highest) = (Display.energyBarUiController, 0f);
        game.UntilDeciding().TapDie(0).TapDie(1).Until(() =>
        {
            // Keeps the peak and not the last value: a bar that counted the energy twice and then
            // dropped back to the right number would still be caught by the comparison below.
            highest = Math.Max(highest, bar.CurrentValue);
            return CombatManager.Instance.RoundNumber == 1;
        });

        Assert.True(highest > 0);
        Assert.Equal(Play.Fighter!.combatStats.CurrentENR, highest);
    }

    [Fact]
    public void A_fight_runs_to_its_end_without_any_particle_or_banner()
    {
        using var game = Play.InFight(() =>
        {
            // Finds the templates by field type through reflection, so a Template field added
            // later to one of these visuals is emptied too. The cast to object lets the two kinds
            // of visual share one sequence, and GetType then reads the real type of each.
            foreach (var asset in Assets.All<Dice>().Select(hero => (object)hero.visual).Concat(Assets.All<CombatActionVisual>()))
                foreach (var field in asset.GetType().GetFields().Where(field => field.FieldType == typeof(Template)))
                    field.SetValue(asset, null);
            var level = Skirmish.Level(Skirmish.FullParty, 3, "Thornback Stingle", "ElderThornback");
            level.initialEnergy = 60;
            return level;
        });
        // These templates hang on the renderers of the running fight, so they can be emptied only
        // after InFight has returned.
        var banners = CombatRenderer.Instance.MotivatorRenderer;
        var messages = banners.motivatorMessageRenderer;
        messages.playerTurnTemplate = messages.enemyTurnTemplate = messages.diceMessageTemplate = null;
        banners.motivatorCharactersRenderer.characterTemplate = null;

        // The first round acts with empowering, healing and meditating, the next with attacks, so
        // both the supporting and the attacking faces run without their effects.
        Force("EmpowerFace", "HealFace", "HealFace", "HealFace", "MeditateFace");
        game.FightUntil(() => CombatManager.Instance.RoundNumber == 1);
        Force("AttackFace", "AttackFace", "AttackFace", "AttackFace", "AttackFace");
        game.FightUntil(WindowId.WinPopup);
    }

    [Fact]
    public void Hero_banners_asked_for_together_each_report_once_in_turn()
    {
        using var game = Play.InFight(() => Skirmish.Level(["Kessa"], 1, "Grumpcap")).UntilDeciding();
        List<string> reports = [];
        // Both banners are asked for before any time passes, so the second request meets the first
        // still pending. The order of the reports shows that they take turns.
        foreach (var hero in (string[])["Kessa", "Skerry"])
            CombatRenderer.Instance.MotivatorRenderer.ShowDice(Assets.Get<Dice>(hero), () => reports.Add(hero));
        game.Idle(4);

        Assert.Equal(["Kessa", "Skerry"], reports);
        Assert.Empty(World.Current.FindAll<MotivatorCharacterController>());
    }

    /// <summary>
    /// At 0 the second count starts before a single step of the first; at 0.1 and 0.3 seconds time
    /// has passed in between.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    public void A_count_started_again_before_it_ended_reports_each_caller_once(float counted)
    {
        using var game = Play.InFight(() => Skirmish.Level(["Kessa"], 1, "Grumpcap")).UntilDeciding();
        var number = Play.Tray[0].infoText;
        List<string> reports = [];
        number.UpdateCounter("+", 5, () => reports.Add("first"));
        game.StepSeconds(counted);
        // Replaces a count whose caller has not necessarily heard back: "first" must still be
        // reported, once and before "second", and the text must end on the newer number.
        number.UpdateCounter("+", 9, () => reports.Add("second"));
        game.StepSeconds(2);

        Assert.Equal(["first", "second"], reports);
        Assert.Equal("+9", number.textUI.Value);
    }

    [Fact]
    public void The_casting_banner_refuses_anything_but_a_hero_and_still_lets_the_cast_go_on()
    {
        using var game = Play.InFight(() => Skirmish.Level(["Kessa"], 1, "Grumpcap")).UntilDeciding();
        var renderer = CombatRenderer.Instance.PlayerCombatCreatureRenderer!;
        List<string> reports = [];
        game.ExpectsErrors = true;
        // A string stands where a hero's Dice belongs. The callback must run within the call
        // itself, as the reports are compared before any time passes; the empty list below is held
        // to the same.
        renderer.DoVisualBeforeCasting(() => reports.Add("refused"), ["Kessa"]);
        renderer.DoVisualBeforeCasting(() => reports.Add("nothing"), []);
        Assert.Equal(["refused", "nothing"], reports);
        Assert.All(game.TakeErrors(), error => Assert.Contains("Invalid cast", error));

        renderer.DoVisualBeforeCasting(() => reports.Add("Kessa"), [Assets.Get<Dice>("Kessa")]);
        // Still two reports right after the call: for a real hero the callback waits for the
        // banner, and comes during the idle time below.
        Assert.Equal(2, reports.Count);
        game.Idle(4);
        Assert.Equal(["refused", "nothing", "Kessa"], reports);
    }

    [Fact]
    public void Every_kind_of_thing_in_a_fight_is_heard()
    {
        using var game = Play.InFight(() =>
        {
            var level = Skirmish.Level(Skirmish.FullParty, 3, "Thornback", "ElderThornback");
            level.initialEnergy = 100;
            return level;
        });
        SortedSet<string> heard = [];
        game.World.Audio.EffectStarted += cue => heard.Add(cue.Name);
        Force("AttackFace", "AttackFace", "HealFace", "MeditateFace", "EmpowerFace");
        // Die 4 is tapped twice to pick it and put it back, which gives both the select and the
        // unselect cue before the skill is used.
        game.UntilDeciding().TapDie(4).TapDie(4).TapSkill(0).UntilDeciding();
        foreach (var die in Enumerable.Range(0, Play.Tray.Count)) game.TapDie(die);
        game.FightUntil(() => CombatManager.Instance.RoundNumber == 1);
        // Forces die 0 alone, since Force first clears the five faces set above; the other dice
        // fall as they may.
        Force("MoveFace");
        game.FightUntil(WindowId.WinPopup);

        string[] expected =
        [
            "DiceRoll", "DiceSelect", "DiceUnselect", "BannerPlayerTurn", "BannerEnemyTurn", "BannerMessage", "BannerSkill", "SkillEmber",
            "CardRise", "FlightAttack", "FlightHeal", "FlightMeditate", "FlightEmpower", "KeeperAttack", "Heal", "Meditate", "Hop", "Land",
            "EnemyStrike", "KeeperHit", "EnemyHit", "EnemyDie", "KeeperVictory",
        ];
        // Only missing cues fail the test; cues beyond the list are allowed.
        Assert.Empty(expected.Except(heard));
    }

    /// <summary>
    /// Fixes the coming faces by die index, the first name for die 0. Needs a running fight, as it
    /// goes through Play.Fighter.
    /// </summary>
    private static void Force(params string[] faces)
    {
        // Clears earlier faces first, or a shorter list would leave old ones behind: after five
        // faces, a call with one would still force dice 1 to 4.
        Play.Fighter!.slotMachine.RemoveOverrideResultSpin();
        foreach (var (die, face) in faces.Index())
            Play.Fighter.slotMachine.OverrideResultSpinAt(die, Assets.Get<AbstractCombatAction>(face));
    }
}
