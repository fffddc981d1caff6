/*
 * Drives the Keeper's and the enemies' figures directly and checks their callbacks, previews,
 * status icons and drawing layers. xUnit builds a new instance per test, so the fight and the
 * reports list start fresh for each one. Report makes callbacks that append a name to reports, and
 * stepping the game gives the animations time to call them. The asserts then compare the names
 * collected and the state the figure ended in.
 */
using Tumblekeep.Game.Tests.Combat;
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests;

public sealed class FigureTests : IDisposable
{
    /// <summary>
    /// Die 0 is the attack and dice 1 and 2 are the moves, which is what the indices passed to
    /// Toggle refer to.
    /// </summary>
    private readonly Fight fight = Fight.Start(() => Level(Dice("Attack Move Move"), Wave(Dummy(100), Dummy(100))));
    private readonly List<string> reports = [];

    private BriskoCharacter Keeper => (BriskoCharacter)fight.Player.iVisualCreature;
    private PembryCharacter Foe => (PembryCharacter)fight.Enemies[0].iVisualCreature;

    public void Dispose() => fight.Dispose();

    [Fact]
    public void A_figure_built_from_its_picture_alone_wears_none_of_the_faces_its_clips_put_on()
    {
        var keeper = Figure.Build("Keeper", Sprite.Named("keeper"));
        var grumpcap = Figure.Build("Grumpcap", Sprite.Named("enemy-grumpcap"));

        string[] faces = ["face-wince", "face-cheer", "face-calm", "face-out"];
        Assert.All(faces, face => Assert.Equal(0, keeper.Child(face)!.Alpha));
        Assert.Equal((1, 0), (grumpcap.Child("face")!.Alpha, grumpcap.Child("face-fierce")!.Alpha));
    }

    [Fact]
    public void Every_enemy_plays_queued_attacks_in_turn_and_goes_back_to_breathing()
    {
        // Creatures can share a model, so Distinct plays each model once.
        foreach (var model in Assets.All<NpcCreature>().Select(creature => creature.visualModel!).Distinct())
        {
            var enemy = model.Instantiate<PembryCharacter>();
            enemy.Init(10, 10, Asset<Element>("Dawn"), null, inMenu: false);
            // The list outlives the loop pass, so without this the second model would be compared
            // with the first one's names as well.
            reports.Clear();
            enemy.Attack(1, false, Report("blow 1"), Report("end 1"));
            // Asked for while the first attack is still to play; the expected order shows that it
            // waits for "end 1" before its own blow.
            enemy.Attack(1, false, Report("blow 2"), Report("end 2"));
            fight.Game.StepSeconds(2.5f);

            Assert.Equal(["blow 1", "end 1", "blow 2", "end 2"], reports);
            Assert.StartsWith("Idle_", enemy.animationTrigger.animator.StateName);
        }
    }

    [Fact]
    public void An_enemy_that_dies_in_the_middle_of_things_still_reports_each_of_them_once()
    {
        // Foe looks up the first enemy on each use, so a local keeps the test on the same figure
        // after it dies.
        var foe = Foe;
        foe.Attack(1, false, Report("blow 1"), Report("end 1"));
        foe.Attack(1, false, Report("blow 2"), Report("end 2"));
        foe.Die(Report("death"));
        // Stops a tenth of a second before the death is over, so the hit reaches a dying figure,
        // while the third attack below reaches one already switched off.
        fight.Game.StepSeconds(foe.timetoDie - 0.1f);
        foe.Hit(1, false, Report("hit"));
        fight.Game.StepUntil(() => !foe.Node.Active);
        foe.Attack(1, false, Report("blow 3"), Report("end 3"));
        fight.Game.StepSeconds(2);

        // Sorted because only the count matters here: a callback lost or called twice would change
        // the list of eight.
        Assert.Equal(["blow 1", "blow 2", "blow 3", "death", "end 1", "end 2", "end 3", "hit"], reports.Order());
    }

    [Fact]
    public void The_Keeper_reports_a_walk_that_a_hit_cuts_short_and_stays_down_once_fallen()
    {
        Keeper.StartMoving(Report("in"));
        Keeper.Hit(1, false, null);
        // The second call has no walk left to end, yet its callback must still come.
        Keeper.EndMoving(Report("out 1"));
        Keeper.EndMoving(Report("out 2"));
        fight.Game.StepSeconds(1);
        Keeper.Die(null);
        Keeper.StartMoving(Report("in, fallen"));
        Keeper.StartAttacking(Report("attack, fallen"));
        fight.Game.StepSeconds(2);

        Assert.Equal(["in", "out 1", "out 2", "in, fallen", "attack, fallen"], reports);
        Assert.Equal("Dead", Keeper.modelAnimator.StateName);
    }

    [Fact]
    public void A_preview_counts_each_sender_once_and_leaves_out_the_critical_bonus()
    {
        Foe.Hit(60, false, null);
        Foe.SimulateHeal("druid", new CombatActionResult { value = 10 }, null);
        Foe.SimulateHeal("druid", new CombatActionResult { value = 15 }, null);
        // 100 - 60 leaves 40, and the druid's second heal replaces the first: 40 + 15 = 55, not
        // 65.
        Assert.Equal(55, Foe.simulatedHP);

        var critical = new CombatActionResult { value = 10, comboValue = 1.5f, isCritical = true, criticalMultiplier = 2 };
        Foe.SimulateHit("archer", critical, null);
        Foe.RemoveSimulationHit("nobody", Report("removed"));
        // The preview takes 10 * 1.5 = 15 from 55 and gives 40; with the critical doubling it
        // would be 25. Removing an unknown sender changes nothing but still reports, and the real
        // life stays at 40 throughout.
        Assert.Equal((40, 40, "removed"), (Foe.currentHP, Foe.simulatedHP, reports.Single()));
    }

    [Fact]
    public void Kept_moves_are_drawn_from_the_Keeper_and_walked_to_the_last_stone()
    {
        var line = Keeper.Node.GetInChildren<LineRenderer>(includeInactive: true)!;
        fight.Toggle(1, 2);
        // Two moves from stone 0 give three points, the Keeper's own stone included.
        Assert.Equal(fight.Stones[..3].Select(stone => stone.Node.Position), line.Points);

        fight.Round();
        Assert.False(line.IsRunning);
        Assert.True(Vector3.Distance(fight.Stones[2].Node.Position, Keeper.Node.Position) < 0.01f);
    }

    /// <summary>
    /// The row has three places. With four statuses the last one waits behind the "…" mark; when
    /// Burn goes, Bound takes Burn's place and the others stay put. Removing Keen, which was never
    /// added, changes nothing.
    /// </summary>
    [Theory]
    [InlineData("Poison Burn Stun Bound", "", "Poison1 Burn2 Stun3 …")]
    [InlineData("Poison Burn Stun Bound", "Burn", "Poison1 Bound4 Stun3")]
    [InlineData("Poison Burn Stun Bound", "Bound", "Poison1 Burn2 Stun3")]
    [InlineData("Poison Burn Stun", "Poison Keen", "Burn2 Stun3")]
    public void Statuses_that_do_not_fit_wait_for_a_place_and_gaps_close(string added, string removed, string shown)
    {
        foreach (var (index, status) in Statuses(added).Index())
        {
            // Turns less two come to index + 1, so Poison gets 3 - 2 = 1 and Bound 6 - 2 = 4; each
            // number in the expected text thus identifies its status and proves the reduction was
            // drawn.
            Foe.AddStatus(status, index + 3, null);
            Foe.ReduceTurnsStatus(status, 2);
        }
        foreach (var status in Statuses(removed))
            Foe.RemoveStatus(status, null);

        var row = Foe.StatusRow;
        var places = row.statusIcons.Where(place => place.spriteRenderer.IsRunning)
            .Select(place => $"{place.name}{place.spriteNumbers.CurrentValue}");
        Assert.Equal(shown, string.Join(' ', places) + (row.maxStatusIcons.IsRunning ? " …" : ""));

        static IEnumerable<AbstractStatusEffect> Statuses(string names) =>
            names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Asset<AbstractStatusEffect>);
    }

    [Fact]
    public void A_hide_restores_the_Keeper_however_often_he_was_lifted_and_whatever_flashed_between()
    {
        var overlay = CombatRenderer.Instance.CombatOverlayRenderer;
        overlay.HighlightElements([Keeper], Report("shown"));
        // Lifted a second time while already on the overlay layer: a hide that went back to the
        // layer found at this call would leave him there.
        overlay.HighlightElements([Keeper], null);
        overlay.ShowPlayerHitOverlay();
        fight.Game.StepSeconds(1);
        Assert.Equal(overlay.overlayLayer, Keeper.modelMeshRenderer.SortingLayer);

        overlay.HideOverlay(Report("hidden"));
        fight.Game.StepSeconds(1);
        Assert.Equal(["shown", "hidden"], reports);
        Assert.Equal((BriskoCharacter.ModelLayer, Color.Clear), (Keeper.modelMeshRenderer.SortingLayer, overlay.overlay.Color));
    }

    private Action Report(string what) => () => reports.Add(what);
}
