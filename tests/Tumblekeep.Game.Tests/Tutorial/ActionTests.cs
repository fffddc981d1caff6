/*
 * Checks tutorial actions one by one: when they finish, what they keep on screen and which dice
 * they force or block. Most tests hand YAML snippets to a running game as a lesson and follow it
 * with Until and FollowStep. The first test needs no game and runs a container over Probe
 * children, whose endings it controls itself. The last gives broken snippets to AssetLoader and
 * expects them to be refused at loading. Where Report is part of a lesson, the step "reported" in
 * the savegame shows that the lesson got that far.
 */
using static Tumblekeep.Game.Tests.Tutorial.Lessons;

namespace Tumblekeep.Game.Tests.Tutorial;

public sealed class ActionTests
{
    private const string Box = "!ShowBoxInfoActionTutorial { text: Boxed }";
    private const string Report = "!FtueStepActionTutorial { ftueStep: reported }";
    private const string FirstThink = "!BeforeThink {}";

    // An instant child, one that takes a while, and a dependent one, in every awkward order.
    [Theory]
    [InlineData("")]
    [InlineData("I")]
    [InlineData("D")]
    [InlineData("ID")]
    [InlineData("DI")]
    [InlineData("IDS")]
    [InlineData("SS")]
    [InlineData("DSID")]
    public void A_container_finishes_once_when_its_independent_children_have(string kinds)
    {
        var children = kinds.Select(kind => new Probe(kind)).ToArray();
        var container = new ParallelActionTutorial { actions = [.. children] };
        var calls = 0;

        container.DoAction(() => calls++);
        foreach (var slow in children.Where(child => child.Kind == 'S'))
        {
            // Checked before each slow child ends, so with "SS" the container must still be
            // waiting after the first of the two.
            Assert.Equal(0, calls);
            Assert.DoesNotContain(children, child => child is { IsDependant: true, IsDone: true });
            slow.ForceFinish();
        }

        Assert.Equal(1, calls);
        Assert.All(children, child => Assert.True(child.IsDone));
        // Ending or closing a container that is already done must not call back a second time.
        container.ForceFinish();
        container.ClosePopup();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Information_stays_up_for_as_long_as_the_dialogue_beside_it()
    {
        // The opening is expected at 200 by 100, so the second placement must win over both the
        // 4:3 one and the later 9:16 one, which gives no size.
        const string Spotlights = """
            !HighlightInfoActionTutorial { background: Dimness, maskInfoDatas: [{ mask: Spotlight, maskPositionsData: [
              { aspectRatio: [4, 3], maskSizeDelta: [1, 1] }, { aspectRatio: [9, 16], maskSizeDelta: [200, 100] },
              { aspectRatio: [9, 16] }] }] }
            """;
        // The middle dialogue has no texts, so it must be passed over without a step of its own:
        // the player sees just One, Two and Three.
        const string Talk = """
            !ShowDialogueActionTutorial { dialogues: [
              { creature: Tallow, texts: [One, Two] }, { creature: Tallow }, { creature: Tallow, align: right, texts: [Three] }] }
            """;
        // The report comes after the container and not inside it, so it stays out of the savegame
        // until the last sentence has been followed.
        using var game = Play.From(Saves.AfterFirstLevel).Teach("", $$"""
            !ParallelActionTutorial { actions: [{{Spotlights}}, {{Talk}}, {{Box}},
              !ShowImageBoxInfoActionTutorial { text: Pictured, icon: coin }] }, {{Report}}
            """);

        foreach (var sentence in (string[])["One", "Two", "Three"])
        {
            // Escape must not close the lesson: after it the sentence and both boxes still have to
            // be there.
            game.Until(() => game.IsTutoring).Escape().Idle(0.5f);
            Assert.Superset(new HashSet<string> { sentence, "Boxed", "Pictured" }, game.Texts().ToHashSet());
            Assert.Equal(new Vector2(200, 100), game.World.Find<ShadeOpening>()!.Node.Size);
            // Inactive models count too, so a change of speaker may not leave a hidden second one
            // behind.
            Assert.Single(game.World.FindAll<DialogueModel>(includeInactive: true));
            Assert.DoesNotContain("reported", Savegame.Current.FtueSteps);
            game.FollowStep();
        }

        game.Until(() => IsRecorded);
        Assert.Empty(Play.Windows.PopupStack);
        Assert.Contains("reported", Savegame.Current.FtueSteps);
    }

    // The box is told to close in the same call that asked for it to open.
    [Theory]
    [InlineData(Box)]
    [InlineData("!HighlightInfoActionTutorial { background: Dimness, maskInfoDatas: [{ mask: Spotlight, maskPositionsData: [{}] }] }")]
    public void A_popup_ended_before_it_could_show_still_finishes_its_container(string popup)
    {
        using var game = Play.From(Saves.AfterFirstLevel).Teach("", $"!ParallelActionTutorial {{ actions: [{popup}, {Report}] }}");
        // Two seconds are enough only if the container does not wait for its popup. The extra
        // second gives a popup that opens late the time to show itself and fail the checks below.
        game.Until(() => IsRecorded, seconds: 2).Idle(1);
        Assert.Empty(Play.Windows.PopupStack);
        Assert.DoesNotContain("Boxed", game.Texts());
    }

    [Fact]
    public void Forced_faces_hold_for_one_throw()
    {
        var faces = string.Join(", ", Enumerable.Range(0, 3).Select(die => $"{{ index: {die}, currentCombatAction: MeditateFace }}"));
        using var game = InFight("!BeforeSpin {}", $"!OverrideDiceSpinActionTutorial {{ overrideDices: [{faces}] }}");
        var allMeditate = () => Play.Tray.All(die => die.SlotDice.currentCombatAction is MeditateCombatAction);
        game.UntilDeciding();
        Assert.True(allMeditate());
        // The short idle lets the new throw begin; without it the wait could end at once on the
        // decision that was already open.
        game.Spin().Idle(0.2f).UntilDeciding();
        Assert.False(allMeditate());
    }

    [Theory]
    [InlineData("!BlockAllCombatInputActionTutorial {}", false)]
    [InlineData("!BlockAllCombatInputActionTutorial {}, !UnBlockAllCombatInputActionTutorial {}", true)]
    public void All_dice_can_be_blocked_and_freed(string actions, bool areFree)
    {
        using var game = InFight(FirstThink, actions).UntilDeciding();
        // Compares tapping and swiping together, so an action that blocks or frees only one of the
        // two fails.
        Assert.All(Play.Tray, die => Assert.Equal((areFree, areFree), (die.diceInput.ClickActive, die.diceInput.SwipeActive)));
    }

    [Fact]
    public void A_steps_sub_actions_last_as_long_as_the_step()
    {
        // The tray here has three dice, so index 9 names none of them: the block has to pass over
        // it and still disable die 1.
        const string Block =
            "!BlockCombatInputActionTutorial { dices: [{ index: 1, disableTap: true }, { index: 9, disableSwype: true }] }";
        using var game = InFight(FirstThink,
            Guided($"noFiltering: true, isWorld: true, subActions: [{Block}, {Box}]", "noFiltering: true"));

        game.Until(() => game.IsTutoring);
        Assert.Equal([true, false, true], Play.Tray.Select(die => die.diceInput.ClickActive));
        Assert.Contains("Boxed", game.Texts());

        // The second step has no sub-actions, so moving on to it must both free die 1 and take the
        // box away.
        game.FollowStep().Until(WindowId.HighlightTutorialPopup);
        Assert.True(Play.Tray[1].diceInput.ClickActive);
        Assert.DoesNotContain("Boxed", game.Texts());
    }

    [Fact]
    public void A_win_can_be_sent_straight_to_another_screen()
    {
        using var game = InFight(FirstThink, "!OverrideWinPopupActionTutorial { menuPopup: HeroList }");
        // The override is given at the first think and has to last through the whole fight until
        // the win.
        game.FightUntil(() => CombatManager.Instance.IsOver);
        game.Until(WindowId.HeroList);
    }

    [Theory]
    [InlineData($"A: !TutorialScript {{ actions: [{Box}] }}", "never ends by itself")]
    [InlineData("A: !MenuTutorials { tutorials: [{ triggers: [!BeforeWin {}] }] }", "the menu has none")]
    [InlineData("A: !MenuTutorials { tutorials: [{ actions: [!ParallelActionTutorial { actions: "
        + "[!BlockAllCombatInputActionTutorial {}] }] }] }", "the menu has none")]
    [InlineData("A: !ShowDialogueActionTutorial { dialogues: [{ texts: [Hello] }] }", "needs 'creature'")]
    [InlineData("A: !HighlightInfoActionTutorial { background: Dimness, maskInfoDatas: [{ mask: Spotlight }] }", "at least one placement")]
    [InlineData("A: !HighLightUIActionTutorial { background: Dimness, stepsData: [{}] }", "no input could pass it")]
    public void A_tutorial_that_would_hang_is_refused_with_file_and_line(string yaml, string reason)
    {
        using var world = new TestWorld();
        var refusal = Assert.Throws<ContentException>(() => AssetLoader.LoadMore(new DataFile("bad.yaml", $"# Bad\n{yaml}")));
        // One mistake must give one fault, with no follow-up faults from the same asset.
        var fault = Assert.Single(refusal.Faults);
        Assert.StartsWith("bad.yaml:2: ", fault);
        Assert.Contains(reason, fault);
    }

    private sealed class Probe(char kind) : AbstractActionTutorial
    {
        public char Kind => kind;

        public override bool IsDependant => kind == 'D';

        protected override void Begin()
        {
            if (kind == 'I') Finish();
        }
    }
}
