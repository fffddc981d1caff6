/*
 * Plays short fights in a test world and compares what the battlefield shows with what the combat
 * did: figures, barriers, links between stones, faces and closing poses. Each test hands
 * Fight.Start a factory for its level, drives the fight by whole rounds or by a chosen action
 * followed by frame steps, and then reads renderers and animators. Renderers are looked up through
 * World.Current, so a fight has to be started before any lookup. No state is shared between tests,
 * as each one starts and disposes its own fight.
 */
using Tumblekeep.Game.Tests.Combat;
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests;

public sealed class BattlefieldTests
{
    [Theory]
    [InlineData(false, "There is no abstract combat action defined")]
    [InlineData(true, "There is no combat creature renderer")]
    public void A_turn_without_a_flow_or_a_renderer_is_logged_and_still_lands_its_blows(bool lacksRenderer, string error)
    {
        using var fight = Fight.Start(() => Level(Dice("Blank"), Wave(Enemy(Dice("Attack Attack")))));
        (fight.Game.ExpectsErrors, Debug.enableDebug) = (true, true);
        var renderer = World.Current.Find<EnemyCombatCreatureRenderer>()!;
        // The two cases break the enemy's display differently: one leaves the creature with no
        // renderer at all, the other keeps the renderer but gives it settings in which no flow has
        // been filled in.
        if (lacksRenderer) CombatRenderer.Instance.DestroyRenderer(renderer);
        else renderer.rendererFlowSettings = new CombatCreatureRendererFlowSettings();
        fight.Round();

        // Single also demands that the round logs exactly one error, so an error repeated for each
        // of the two attacks would fail here.
        Assert.Contains(error, fight.Game.TakeErrors().Single());
        // The life in the rules and the life on the figure are compared separately, because a
        // skipped animation could leave the figure behind at its old value.
        Assert.Equal((1, 80, 80), (fight.Manager.RoundNumber, fight.Life, ((BriskoCharacter)fight.Player.iVisualCreature).currentHP));
    }

    [Fact]
    public void A_figure_given_a_life_below_zero_takes_blows_and_previews_without_throwing()
    {
        using var fight = Fight.Start(() => Level(Dice("Blank"), Wave(Enemy(Dice("Attack Attack")))));
        var figure = (AbstractVisualCreature)fight.Player.iVisualCreature;
        figure.Init(-1000, -5, null, null, inMenu: false);
        figure.Hit(10, isCritical: false, null);
        figure.Heal(10, null);
        figure.Meditate(10, null);
        fight.Game.StepSeconds(2);
        // After a gain of 10 each, a mere floor at 0 would leave 10 in life and energy. Four zeros
        // show that a negative maximum also counts as 0.
        Assert.Equal((0, 0, 0, 0), (figure.currentHP, figure.currentENR, figure.simulatedHP, figure.simulatedENR));
    }

    [Fact]
    public void A_barrier_counts_down_its_hits_and_is_cleared_away()
    {
        // The enemy has a single attack die, so each round takes one hit from the barrier: 2, then
        // 1, then gone.
        using var fight = Fight.Start(() => Level(Dice("Blank"), Wave(Enemy(Die("Attack"))).With(Barrier(0, hits: 2))));
        var view = World.Current.Find<SpriteRegularBlockerRenderer>()!;
        Assert.Equal("2", view.textmesh!.Value);
        fight.Round();
        Assert.Equal("1", view.textmesh.Value);
        fight.Round();
        Assert.False(view.IsAlive());
    }

    [Fact]
    public void The_last_enemy_killed_by_a_skill_fades_out_before_the_next_wave()
    {
        using var fight = Fight.Start(() =>
            Level([Die("Attack", new ActiveDirectDamageSkill { value = 500 }.Aimed("AllEnemies"))], Wave(Dummy(life: 10)), Wave(Dummy())));
        // The figure is taken before the kill, because the list of enemies may belong to the next
        // wave by the time the fade is checked.
        var figure = fight.Enemies[0].iVisualCreature.go;
        fight.Player.SelectActiveSkill(0, 0, null);
        // Encounters count from 0, so 1 is the second wave. The alpha must already be 0 at that
        // moment, which means that the wave waits for the whole fade.
        fight.Game.StepUntil(() => fight.Manager.EncounterNumber == 1);
        Assert.Equal(0, figure.Alpha);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void On_a_later_wave_every_stone_and_enemy_can_be_tapped_and_each_link_reaches_the_next_stone(int stones)
    {
        // The only enemy of the first wave has 1 life, so one round clears it and the checks below
        // run on the second wave's board.
        using var fight = Fight.Start(() =>
        {
            var second = Wave(Dummy(), Dummy(), Dummy());
            second.Layout = Template.Named($"ForestBoard{stones}");
            return Level(Dice("Attack"), Wave(Dummy(life: 1)), second);
        }).Round();

        // Pairs each stone with the one after it and the last with the first. Four stones give
        // 0-1, 1-2, 2-3 and 3-0, so the links must close a ring.
        foreach (var (stone, next) in fight.Stones.Zip([.. fight.Stones[1..], fight.Stones[0]]))
        {
            var link = stone.Node.GetInChildren<SpriteLayoutCombatPositionRenderer>()!.barLine!;
            // The point (1, 0.5) is the middle of the bar's far end, which must come within one
            // unit of the next stone's centre.
            Assert.True(Vector3.Distance(next.Node.Position, link.WorldPoint(new Vector2(1, 0.5f))) < 1);
            Assert.NotNull(fight.Game.PointOn(stone.Node));
        }
        foreach (var enemy in fight.Enemies)
        {
            fight.Game.Tap(enemy.iVisualCreature.go);
            Assert.Same(enemy, fight.Player.target);
        }
    }

    // The grumpcap's face is a part of its own, which the fierce one replaces; the thornback's is drawn on its head and covered.
    [Theory]
    [InlineData("Grumpcap", "grumpcap")]
    [InlineData("Thornback", "thornback")]
    public void An_enemy_bares_its_teeth_from_the_wind_up_of_its_attack_until_it_recovers(string model, string id)
    {
        using var fight = Fight.Start(() =>
        {
            var enemy = Enemy(Die("Attack"));
            enemy.visualModel = Template.Named(model);
            return Level(Dice("Blank"), Wave(enemy));
        });
        var animator = ((PembryCharacter)fight.Enemies[0].iVisualCreature).animationTrigger.animator;
        // Tells which face is shown and throws on a blend, so a half-finished change cannot pass
        // for either. A model without a separate "face" part gets 1 - fierce in its place: 0 and 1
        // still give clear answers, while 0.5 gives (0.5, 0.5) and throws.
        bool Fierce()
        {
            var fierce = animator.Node.Child("face-fierce")!.Tint.A;
            return (animator.Node.Child("face")?.Tint.A ?? 1 - fierce, fierce) switch
            {
                (1, 0) => false,
                (0, 1) => true,
                var both => throw new InvalidOperationException($"Both faces are partly shown: {both}"),
            };
        }

        Assert.False(Fierce());
        fight.Player.SelectCombatActionAt(0);
        // Waits for the moment of the blow within the attack, by which time the change of face
        // must be complete.
        fight.Game.StepUntil(() => animator.StateName == $"Atk_{id}" && animator.NormalizedTime >= Tumblekeep.Templates.Motion.Blow);
        Assert.True(Fierce());
        fight.Game.StepUntil(() => animator.StateName == $"Idle_{id}");
        Assert.False(Fierce());
    }

    [Theory]
    [InlineData("Attack", 1, "Victory", "face-cheer")]
    [InlineData("Blank", 100, "Dead", "face-out")]
    public void The_Keeper_is_seen_to_cheer_or_fall_before_the_level_ends(string face, float enemyLife, string pose, string look)
    {
        // With "Attack" the Keeper kills an enemy of 1 life and wins. With "Blank" the enemy
        // survives to strike for 500, and the Keeper falls.
        using var fight = Fight.Start(() => Level(Dice(face), Wave(Enemy(Die("Attack", life: enemyLife, worth: 500)))));
        var animator = ((BriskoCharacter)fight.Player.iVisualCreature).modelAnimator;
        fight.Player.SelectCombatActionAt(0);
        fight.Game.StepUntil(() => animator.StateName == pose && animator.NormalizedTime >= 0.9f);
        // At nine tenths of the pose the level must still be running, or the player would not see
        // the pose out.
        Assert.False(fight.Manager.IsOver);
        // Filters the four looks down to those with any alpha, so a second face left faintly
        // visible fails as well.
        Assert.Equal([look], ((string[])["face-wince", "face-cheer", "face-calm", "face-out"]).Where(part => animator.Node.Child(part)!.Tint.A > 0));
    }
}
