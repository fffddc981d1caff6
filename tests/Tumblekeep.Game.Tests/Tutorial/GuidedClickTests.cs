/*
 * Teaches the running game small guided-click lessons and checks which input a step lets through,
 * where its mask openings lie, and when it is skipped or runs a substitute click. Steps are YAML
 * fragments that Guided joins into one action; Teach starts the lesson in the current scene, while
 * InFight puts it into a level. The tests then act through Play and read the outcome from its
 * static members or from IsRecorded. AtHome waits for the highlight popup, so it suits lessons
 * that are expected to arm; those expected to be skipped start from the save directly.
 */
using static Tumblekeep.Game.Tests.Tutorial.Lessons;

namespace Tumblekeep.Game.Tests.Tutorial;

public sealed class GuidedClickTests
{
    private const string OnCampaign = "windowTarget: Home, maskDatas: [{ target: Campaign }]";
    private const string OnDie = "isWorld: true, maskDatas: [{ target: Die 0/Die area }]";

    [Fact]
    public void Only_the_button_in_the_mask_can_be_pressed()
    {
        // Two presses outside the mask and an Escape must all be swallowed, which leaves Home
        // current with the highlight popup still on top.
        using var game = AtHome(OnCampaign).Tap("Heroes").Tap("Campaign Gate").Escape().Idle(1);
        Assert.Equal((WindowId.Home, WindowId.HighlightTutorialPopup), (Play.Windows.CurrentWindow.WindowId, game.Showing));

        game.Tap("Campaign").Until(WindowId.CampaignMap);
        Assert.True(IsRecorded);
    }

    [Fact]
    public void Two_clicks_in_one_frame_take_one_step()
    {
        using var game = AtHome("noFiltering: true", "noFiltering: true, boxInfoText: second", "noFiltering: true");
        game.World.Input.Move(Screen.Size / 2);
        for (var clicks = 0; clicks < 5; clicks++)
        {
            // No frame passes between these five clicks, so if every one counted, all three steps
            // would be used up and the guide would not be standing on the second.
            game.World.Input.Press();
            game.World.Input.Release();
        }

        game.Step(3);
        Assert.Equal("second", Play.Guide!.CurrentStep!.boxInfoText);
    }

    [Fact]
    public void A_swipe_step_takes_nothing_but_a_swipe_upwards_from_its_mask()
    {
        using var game = InFight("!BeforeThink {}", Guided($"{OnDie}, isDrag: true")).Until(WindowId.HighlightTutorialPopup);
        var die = game.Reach(Play.Tray[0].diceInput.Node);
        // A tap, a long hold, a slanting drag and an upward drag of just 40 all have to fail here,
        // and the Auto button lies outside the mask.
        game.Tap(die).Hold(die, 1.2f).Drag(die, die + new Vector2(300, 100)).Drag(die, die + new Vector2(0, 40)).Spin(2).Tap("Auto");
        Assert.True(game.IsTutoring && !Play.Fighter!.combatAI.isAuto && !Play.Tray[0].SlotDice.isSelected);

        game.Spin().Until(() => Play.Fighter!.slotMachine.CurrentSpin == 2, seconds: 2);
    }

    [Fact]
    public void A_long_press_step_refuses_a_tap()
    {
        using var game = InFight("!BeforeThink {}",
            Guided("isWorld: true, isLongpress: true, maskDatas: [{ target: Die 0/Portrait area }]"));
        game.Until(WindowId.HighlightTutorialPopup).Tap(Play.Tray[0].portraitInput.Node);
        Assert.True(game.IsTutoring);
        game.HoldCard(0).Until(WindowId.CharacterDetailGameplayPopup);
    }

    [Fact]
    public void Masks_lie_on_their_targets_and_several_get_no_hand()
    {
        using var game = AtHome("""
            windowTarget: Home, maskDatas: [{ target: Heroes, positionOffset: [10, 0, 0], sizeDeltaOffset: [20, 0] },
              { target: Campaign Gate, cameraTarget: Camera, isSprite: true, spriteScale: [2, 3, 1], spriteOffset: [0, 130, 0] },
              { target: Nowhere }]
            """);
        var button = Node.Find("Heroes")!.ScreenRect(Camera.Main!);
        var gate = Node.Find("Campaign Gate")!.Position;
        // The wider button keeps its left edge because the shift of 10 cancels the 10 gained on
        // that side. Scale 2 by 3 makes the gate 200 by 300, so X starts at 540 - 100 = 440 and Y
        // at 960 + 130 - 150 = 940 from its position. The missing target falls back to a square of
        // 100 around (540, 960).
        Rect[] expected =
            [new(button.Min, button.Size + new Vector2(20, 0)), new(gate.X + 440, gate.Y + 940, 200, 300), new(490, 910, 100, 100)];

        Assert.Equal(expected, Play.Guide!.Openings, (a, b) => Vector2.Distance(a.Min, b.Min) + Vector2.Distance(a.Max, b.Max) < 0.1f);
        Assert.Null(Node.Find("Hand"));
    }

    [Theory]
    [InlineData("windowTarget: CampaignMap, maskDatas: [{ target: Campaign }]", null)]
    [InlineData("windowTarget: Home, maskDatas: [{ target: Nowhere }]", null)]
    [InlineData("isWorld: true, maskDatas: [{ target: Notice Board }]", null)]
    [InlineData(OnCampaign, "Settings")]
    [InlineData("windowTarget: SummonInfoPopup, maskDatas: [{ target: Summon RareScroll }]", "Summoning Shrine")]
    public void A_step_whose_target_is_missing_covered_or_unaffordable_lets_the_player_go(string step, string? firstTap)
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        // The tap comes before the lesson, so that a step on Campaign, for example, finds Settings
        // already lying over its target.
        if (firstTap != null) game.Tap(firstTap).Idle(2);
        game.Teach("", Guided(step)).Until(() => IsRecorded, seconds: 1);
        Assert.Null(Play.Guide);
    }

    [Theory]
    [InlineData("!NoneFakeClick {}", WindowId.HeroList)]
    [InlineData("!ForceBackFakeClick {}", WindowId.CampaignMap)]
    [InlineData("!NodeFakeClick { levelToOverride: ThornyHollow, windowIdToOverride: PrelevelPopup }", WindowId.PrelevelPopup)]
    public void A_fake_click_runs_in_place_of_the_real_one(string fake, WindowId window)
    {
        // Reaching the hero list by way of the map keeps the three outcomes apart: staying, going
        // back to the map, or opening the level popup.
        using var game = Play.From(Saves.AfterFirstLevel).Tap("Campaign").Tap("Heroes").Until(WindowId.HeroList);
        game.Teach("", Guided($"windowTarget: HeroList, maskDatas: [{{ target: kessa - HeroCard }}], fakeClick: {fake}"))
            .FollowTutorial().Idle(1);
        Assert.Equal(window, game.Showing);
    }

    [Fact]
    public void A_faked_start_pays_for_the_level_and_copes_with_an_empty_seat()
    {
        using var game = AtHome($"{OnCampaign}, fakeClick: !GameFakeClick {{ levelToOverride: ToadstoolTrail }}");
        var (party, energy) = (Savegame.Current.PlayerCreature, Meta.ProgressWorld.Balance("Energy"));
        var before = energy.amount;
        // Emptying the middle seat leaves a gap between two heroes, and the tray has to skip it
        // without losing the one behind.
        party.RemoveFromParty(party.party[1]!, setAsNull: true);

        game.FollowTutorial().UntilDeciding();

        Assert.Equal(["kessa", "skerry"], Play.Tray.Select(die => die.SlotDice.dice.keyname));
        Assert.Equal(before - CombatManager.Instance.Level.requisites[0].amount, energy.amount);
    }

    private static Play AtHome(params string[] steps) =>
        Play.From(Saves.AfterFirstLevel).Teach("", Guided(steps)).Until(WindowId.HighlightTutorialPopup);
}
