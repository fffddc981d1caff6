using static Tumblekeep.Game.Tutorial.HighLightUIActionTutorial;

namespace Tumblekeep.Game.Tutorial;

// Lets through only the input that the step asks for.
public sealed partial class HighlightTutorialPopupWindowLogic
{
    // More than a die asks of a swipe, since it would take a shorter drag for a tap.
    private const float ShortestSwipe = 72;

    private PointerEvent? acceptedPress;

    public bool InputFilter(GUIInput input, bool isLongPress)
    {
        if (CurrentStep is not { isWorld: false } step || isLongPress != step.isLongpress) return false;
        if (step.noFiltering) return Advance(passes: false);
        if (WindowManager.Instance.GetActiveWindow(step.windowTarget) is not { } window) return false;
        var point = window.Canvas!.Camera!.WorldToScreen(input.Node.Position);
        return CheckCamera(new Vector2(point.X, point.Y)) && Accept(step);
    }

    public bool InputEventFilter(PointerEvent input, bool isLongPress)
    {
        // One swipe asks twice, as a click and as the end of a drag.
        if (CurrentStep == null) return input == acceptedPress;
        if (CurrentStep is not { isWorld: true } step || isLongPress != step.isLongpress) return false;

        // A landmark opens nothing while windows are moving, and the step would be spent in vain.
        if (!WindowManager.Instance.IsReady) return false;
        if (step.noFiltering) return Advance(passes: false);
        if (step.isDrag ? !IsSwipe(input) : input.IsDragging) return false;
        if (input.PressedNode == null || !CheckCamera(input.PressPosition) || !Accept(step)) return false;
        acceptedPress = input;
        return true;
    }

    private static bool IsSwipe(PointerEvent input)
    {
        var travel = input.Position - input.PressPosition;
        return input.IsDragging && travel.Y > Math.Max(Math.Abs(travel.X), ShortestSwipe);
    }

    /// <summary>
    /// False when the filters would leave the player nothing to do: the target is gone, out of sight or cannot be paid for.
    /// </summary>
    private bool CanBeTaken(StepData step)
    {
        if (step.noFiltering) return true;
        if (!step.isWorld && !WindowManager.Instance.IsOpen(step.windowTarget)) return false;
        foreach (var popup in WindowManager.Instance.PopupStack)
        {
            if (popup.WindowId == step.windowTarget) break;
            if (popup.WindowViewConfigurator is not TutorialPopupViewConfigurator) return false;
        }

        for (var index = 0; index < targets.Length; index++)
            if (targets[index] is { IsActiveInWorld: true } target && target.Get<Button>() is not { IsUsable: false }
                && Screen.Rect.Contains(maskTransforms[index].AnchoredPosition + Screen.Size / 2))
                return true;
        return false;
    }

    private bool Accept(StepData step)
    {
        step.fakeClick?.DoFake();
        return Advance(passes: step.fakeClick == null);
    }

    private bool Advance(bool passes)
    {
        acceptedPress = null;
        StartRoutine(WaitEndFrame());
        return passes;
    }

    private void AddFilter()
    {
        InputManager.Instance.AddInputFilter(InputFilter);
        InputEventManager.Instance.AddInputFilter(InputEventFilter);
    }

    private void RemoveFilter()
    {
        InputManager.Instance.RemoveInputFilter(InputFilter);
        InputEventManager.Instance.RemoveInputFilter(InputEventFilter);
    }
}
