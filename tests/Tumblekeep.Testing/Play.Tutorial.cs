namespace Tumblekeep.Testing;

public sealed partial class Play
{
    private const int MostTutorialSteps = 200;

    /// <summary>The guided click, while it is open.</summary>
    public static HighlightTutorialPopupWindowLogic? Guide =>
        Windows.PopupStack.Select(popup => popup.WindowLogic).OfType<HighlightTutorialPopupWindowLogic>().FirstOrDefault();

    /// <summary>A dialogue or a guided click is at rest and waits for the player.</summary>
    public bool IsTutoring => Windows.IsReady && (Windows.IsOpen(WindowId.DialogueTutorialPopup) || Guide?.CurrentStep != null);

    /// <summary>Some tutorial has been triggered and has not ended yet.</summary>
    public bool IsInTutorial => World.FindAll<AbstractTutorial>().Any(tutorial =>
        tutorial.tutorialStateMachine is { StateName: AbstractTutorial.ACTION_STATE or AbstractTutorial.CALLBACK_STATE });

    /// <summary>Does the one thing that the screen asks for, where the hand points.</summary>
    public Play FollowStep()
    {
        if (Guide is not { CurrentStep: { noFiltering: false } step } guide) return Tap(Screen.Size / 2);
        var point = guide.Openings.First().Center;
        return step.isDrag ? Drag(point, point + new Vector2(0, 300)) : Hold(point, step.isLongpress ? 1.2f : 0);
    }

    /// <summary>Follows whatever tutorial is showing, and any that come straight after it. Does nothing when none is.</summary>
    public Play FollowTutorial()
    {
        for (var steps = 0; steps < MostTutorialSteps; steps++)
        {
            Until(() => IsTutoring || !IsInTutorial, what: "the tutorial to ask for something, or to end");
            if (!IsTutoring) return this;
            FollowStep();
        }

        throw Failure($"Followed {MostTutorialSteps} steps without reaching the tutorial's end.\n{Describe()}");
    }
}
