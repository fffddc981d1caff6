/*
 * Compares a camera's projection at two moments of a frame. Step stores the world-to-screen matrix
 * and logs the target's viewport position; LateStep logs the position again, says whether the
 * matrix is still the same, and writes the figures to an on-screen text. Both rely on the camera
 * and the text that OnStart sets up.
 */
namespace Tumblekeep.Game.Core;

/// <summary>Reports where the camera on its node sees a target, and whether the projection changes late in the frame.</summary>
public sealed class TestCameraConversion : DevelopmentAid, IStep, ILateStep
{
    public Node? target;
    public Vector2 offset;
    public bool setObliqueness;

    private Camera c = null!;
    private Text readout = null!;
    private Matrix4x4 projectionInFrame;

    public void Step()
    {
        if (target == null) return;
        projectionInFrame = c.WorldToScreenMatrix;
        Debug.LogError($"Viewport position: {c.WorldToViewport(target.Position):F3}");
    }

    public void LateStep()
    {
        // The text is hidden in just one case: no target and setObliqueness on. Without a target
        // it shows only the screen size and the matrix.
        readout.Enabled = target != null || !setObliqueness;
        readout.Value = $"Screen pixels: {Screen.Width}:{Screen.Height}\n{c.WorldToScreenMatrix}";
        if (target == null) return;

        var viewport = c.WorldToViewport(target.Position);
        Debug.LogError($"Late step viewport position: {viewport:F3}");
        Debug.LogError(projectionInFrame == c.WorldToScreenMatrix ? "Same" : "Different");
        readout.Value += $"\nTransform position: {target.Position:F3}\nViewport position: {viewport:F3}"
            + $"\nScreen position: {c.WorldToScreen(target.Position):F3}";
    }

    /// <summary>
    /// Acts on the main camera, which need not be the one on this node, and does nothing when there
    /// is none.
    /// </summary>
    public void SetObliqueness() => Camera.Main?.LensShift = offset;

    protected override void OnStart()
    {
        var area = Node.Create("Readout", Node.Create("Readout Canvas", Node).Add<Canvas>().Node);
        area.AnchorMin = area.AnchorMax = area.Pivot = Vector2.UnitY;
        (area.AnchoredPosition, area.Size) = (new Vector2(20, -20), new Vector2(500, 240));
        readout = area.Add(new Text { Font = Font.Named("body"), FontSize = 20, Wraps = true, Alignment = Vector2.UnitY });
        c = Node.Require<Camera>();
    }
}
