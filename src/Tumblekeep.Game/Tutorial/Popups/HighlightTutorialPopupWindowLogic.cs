using static Tumblekeep.Game.Tutorial.HighLightUIActionTutorial;

namespace Tumblekeep.Game.Tutorial;

/// <summary>
/// The guided click. It shows an action's steps in turn, and closes after the last or when a step can no longer be taken.
/// </summary>
public sealed partial class HighlightTutorialPopupWindowLogic : TutorialPopupLogic<HighlightTutorialPopupWindowViewConfigurator>, ILateStep
{
    private Image backgroundImage = null!;
    private int stepIndex;

    /// <summary>The step that waits for the player; none from the input that ends it until the next is shown.</summary>
    public StepData? CurrentStep { get; private set; }

    public void NextStep(int index)
    {
        if (viewConfigurator.highLightSO.stepsData.ElementAtOrDefault(index) is not { } step)
        {
            Back();
            return;
        }

        CurrentStep = step;
        backgroundImage.CatchesPointer = viewConfigurator.continueHint.Active = step.noFiltering;
        ShowMasks(step);
        viewConfigurator.boxInfoTransform.Active = step.hasBoxInfo;
        viewConfigurator.boxInfoTransform.LocalPosition = step.boxInfoPosition;
        viewConfigurator.boxInfoText.Value = step.boxInfoText;
        InitSubActions(step);
        FtueStepActionTutorial.Report(step.ftueStep);
    }

    public void Back() => WindowManager.Instance.ClosePopup(WindowId.HighlightTutorialPopup, NavigationActionPriority.ExecuteImmediate);

    // Targets slide in with their screens, and some never keep still.
    public void LateStep()
    {
        if (CurrentStep is not { } step) return;
        FollowTargets(step);
        var windows = WindowManager.Instance;
        if (!windows.IsReady) return;
        if (!CanBeTaken(step)) Back();
        else if (windows.CurrentPopup?.WindowId == step.windowTarget) windows.BringToFront((PopupWindow)Window);
    }

    protected override void Open()
    {
        handAnimator = viewConfigurator.hand.Instantiate<Animator>(viewConfigurator.maskTransform);
        InitElements();
        AddFilter();
        NextStep(stepIndex = 0);
    }

    protected override void Close()
    {
        RemoveFilter();
        EndStep();
        viewConfigurator.bakgroundTransform.DestroyChildren();
        viewConfigurator.maskTransform.DestroyChildren();
        masks.Clear();
        maskTransforms = [];
    }

    private static void InitSubActions(StepData step)
    {
        foreach (var action in step.subActions)
        {
            if (action.IsDependant) action.DoAction(null);
            else Debugger.LogError("Sub Actions must be dependient from others", ColorName.Red, TextStyle.Bold);
        }
    }

    private static void FinishSubActions(StepData step)
    {
        foreach (var action in step.subActions.Where(action => action is { IsDependant: true, IsDone: false }))
            action.ForceFinish();
    }

    private void InitElements() =>
        backgroundImage = viewConfigurator.highLightSO.background.Instantiate<Image>(viewConfigurator.bakgroundTransform);

    private void EndStep()
    {
        if (CurrentStep is not { } step) return;
        CurrentStep = null;
        FinishSubActions(step);
    }

    // The input acts first, and the next step is shown after it.
    private IEnumerator WaitEndFrame()
    {
        EndStep();
        yield return Wait.EndOfFrame;
        NextStep(++stepIndex);
    }
}
