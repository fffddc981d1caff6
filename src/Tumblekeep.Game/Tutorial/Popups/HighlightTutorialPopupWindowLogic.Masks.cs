/*
 * Turns a step's target paths into masks on the screen and keeps them there. ShowMasks runs once
 * for a step: it picks the mask copies, forgets the old targets and sets up the hand.
 * FollowTargets then runs from there and again on every LateStep, because targets move, appear and
 * vanish. The resulting rectangles are also what CheckCamera tests input against, so moving or
 * hiding a mask changes where the player may tap.
 */
using static Tumblekeep.Game.Tutorial.HighLightUIActionTutorial;

namespace Tumblekeep.Game.Tutorial;

// Keeps the masks and the hand on their targets.
public sealed partial class HighlightTutorialPopupWindowLogic
{
    /// <summary>
    /// Both a trigger and a state of the hand's graph: the trigger is sent only when the state's
    /// name shows the other gesture.
    /// </summary>
    public const string TAP = "Tap";
    public const string SWIPE = "Swipe";

    /// <summary>
    /// Side of a mask, in screen units, for a sprite scale of 1, and of a mask that has no target
    /// to measure.
    /// </summary>
    private const float SpriteUnit = 100;
    private const float HandLift = 1.5f;
    private const float HandLength = 220;

    private readonly Dictionary<string, List<Node>> masks = [];
    /// <summary>
    /// One of the lists in masks. It can be longer than targets; the copies beyond that length stay
    /// inactive.
    /// </summary>
    private List<Node> maskTransforms = [];
    private Node?[] targets = [];
    private Animator handAnimator = null!;

    /// <summary>Where the step's masks are on the screen.</summary>
    public IEnumerable<Rect> Openings => maskTransforms.Where(mask => mask.Active).Select(mask => mask.ScreenRect(Window.Canvas!.Camera!));

    public bool CheckCamera(Vector2 screenPosition) => Openings.Any(opening => opening.Contains(screenPosition));

    private static Node? FindTarget(StepData step, string path)
    {
        // Only the first slash splits: "A/B/C" looks for "A", in the step's window first and then
        // everywhere, and asks it for "B/C". If "A" is in the window but lacks that child, the
        // result is null and no wider search follows.
        var names = path.Split('/', 2);
        var found = WindowManager.Instance.IsOpen(step.windowTarget)
            ? WindowManager.Instance.GetActiveWindow(step.windowTarget)!.InstanceObject?.Tree().Find(node => node.Name == names[0])
            : null;
        found ??= Node.Find(names[0]);
        return names.Length == 1 ? found : found?.Child(names[1]);
    }

    private void ShowMasks(StepData step)
    {
        maskTransforms.ForEach(mask => mask.Active = false);
        // Empty entries make DrawMask look up each target afresh.
        targets = new Node?[step.maskDatas.Count];
        if (step is { mask: { } template, maskDatas.Count: > 0 })
        {
            if (!masks.TryGetValue(template.Name, out var copies)) masks[template.Name] = copies = [];
            while (copies.Count < step.maskDatas.Count) copies.Add(template.Instantiate(viewConfigurator.maskTransform));
            maskTransforms = copies;
        }

        var hand = handAnimator.Node;
        hand.Active = step is { maskDatas.Count: 1, disableHand: false };
        hand.SiblingIndex = int.MaxValue;
        if (hand.Active && step.isDrag != (handAnimator.StateName == SWIPE)) handAnimator.SetTrigger(step.isDrag ? SWIPE : TAP);
        FollowTargets(step);
    }

    private void FollowTargets(StepData step)
    {
        for (var index = 0; index < targets.Length; index++)
            DrawMask(step, index);
        if (!handAnimator.Node.Active) return;
        // Hidden by alpha, since Active records that the step wants a hand; switching that off
        // would make the check above return on every later call.
        handAnimator.Node.Alpha = maskTransforms[0].Active ? 1 : 0;

        // The hand hangs below and to the right of its fingertip, so near those edges it comes from the other side.
        var tip = maskTransforms[0].AnchoredPosition;
        // Positions count from the middle, so on a 1080 by 1920 screen the hand flips sideways
        // beyond x = 320 and upside down below y = -740. A swipe is never turned upside down.
        var (isFarRight, isLow) = (tip.X > Screen.Width / 2f - HandLength, tip.Y < HandLength - Screen.Height / 2f && !step.isDrag);
        handAnimator.Node.LocalPosition = new Vector3(tip, maskTransforms[0].LocalPosition.Z - HandLift);
        handAnimator.Node.LocalScale = new Vector3(isFarRight ? -1 : 1, isLow ? -1 : 1, 1);
    }

    private void DrawMask(StepData step, int index)
    {
        var (data, mask) = (step.maskDatas[index], maskTransforms[index]);
        // A target is kept while it is active; one that was hidden, destroyed or not yet found is
        // searched for again on each call.
        if (targets[index] is not { IsActiveInWorld: true }) targets[index] = FindTarget(step, data.target);

        // While windows are moving, a missing target may be on its way.
        mask.Active = targets[index] != null || WindowManager.Instance.IsReady;
        if (targets[index] is not { } target || CameraFor(data, target) is not { } camera)
        {
            (mask.LocalPosition, mask.SizeDelta) = (Vector3.Zero, new Vector2(SpriteUnit));
            return;
        }

        // The mask's holder spans the screen, so its units are the screen's, measured from the middle.
        var area = data.isSprite ? AroundPoint(data, target, camera) : target.ScreenRect(camera);
        // On a 1080 by 1920 screen, a target centred at (540, 480) puts the mask at (0, -480)
        // before the offset.
        mask.LocalPosition = new Vector3(area.Center - Screen.Size / 2, data.isSprite ? -1 : 0) + data.positionOffset;
        mask.SizeDelta = area.Size + data.sizeDeltaOffset;
    }

    private static Camera? CameraFor(MaskData data, Node target) =>
        data.cameraTarget.Length == 0 ? World.Current.Stage.CameraOf(target) : Node.Find(data.cameraTarget)?.Get<Camera>();

    private static Rect AroundPoint(MaskData data, Node target, Camera camera)
    {
        // The sprite offset is added in the world, before projection, unlike the position offset,
        // which is added on the screen. A scale of (2, 1) gives a rectangle of 200 by 100 around
        // the projected point.
        var centre = camera.WorldToScreen(target.Position + data.spriteOffset);
        var size = new Vector2(data.spriteScale.X, data.spriteScale.Y) * SpriteUnit;
        return new Rect(new Vector2(centre.X, centre.Y) - size / 2, size);
    }
}
