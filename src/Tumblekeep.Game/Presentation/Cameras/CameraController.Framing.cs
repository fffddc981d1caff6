/*
 * Frames the camera's targets anew in each late step. LateStep first drops dead targets and stops
 * if none remain, then joins their bounds, clamps the settings, fits the distance and places the
 * camera, before the addons run. The order matters: the fit uses the fresh bounds and the lens
 * settings, and the placement uses the fitted distance.
 */
namespace Tumblekeep.Game.Presentation;

public sealed partial class CameraController
{
    private static readonly Curve Approach = Ease.OutQuad;

    private Bounds targetBounds;

    public void LateStep()
    {
        if (!initialized || !CalculateCameraTargetMode()) return;
        CalculateTargetBounds();
        ClampValues();
        camera.FieldOfView = fov.value;
        SetObliqueness();
        CalculateCameraDistanceWorldDistance();
        UpdatePosition();
        foreach (var addon in addons)
            addon.UpdateCamera(this);
    }

    private bool CalculateCameraTargetMode()
    {
        targetList.RemoveAll(static target => !target.IsAlive());
        TargetMode = targetList.Count > 1 ? CameraTargetMode.Multi : CameraTargetMode.Single;
        // Losing the last target switches framing off, and LateStep then returns before it gets
        // here again until initialized is set elsewhere. The later steps rely on this when they
        // read targetList[0].
        initialized = targetList.Count > 0;
        if (!initialized) Debug.Log("DEACTIVATED");
        return initialized;
    }

    private void CalculateTargetBounds()
    {
        // Starts from a real target, since growing an empty box would also take in the origin.
        targetBounds = targetList[0].CorrectedMeshBounds;
        for (var i = 1; i < targetList.Count; i++)
            targetBounds = targetBounds.Enclosing(targetList[i].CorrectedMeshBounds);
    }

    private void ClampValues()
    {
        targetPositionOffset.ClampValue();
        targetRotationOffset.ClampValuePolar();
        distance.ClampValue();
        fov.ClampValue();
    }

    // Shifts the projection so that the look-at point is seen in the middle of the screen area.
    private void SetObliqueness()
    {
        if (ScreenArea.Center == Vector2.Zero) return;
        // Maps the 0 to 1 screen range to -1 to 1: a centre of 0.5 gives no shift, 0.75 gives 0.5.
        camera.LensShift = 2 * Vector2.Clamp(ScreenArea.Center, Vector2.Zero, Vector2.One) - Vector2.One;
    }

    private void CalculateCameraDistanceWorldDistance()
    {
        CalculateFostrumSize();
        // Compares the size needed with the part of the view the screen area covers. A target 9 by
        // 2 in a 12 by 10 view, with an area of 0.5 by 1, gives 9 / 6 = 1.5 and 2 / 10 = 0.2. The
        // larger share wins so both axes fit, and the distance grows by half.
        var share = NeededSize() / (Vector2.Abs(ScreenArea.Size) * fostrumSize);
        var factor = Math.Max(share.X, share.Y);

        // An area or a target of no size fits at no distance, and the rig would never recover from trying.
        if (float.IsFinite(factor) && factor != 0) Distance *= factor;
    }

    private Vector2 NeededSize()
    {
        var size = targetBounds.Size;
        return TargetMode == CameraTargetMode.Multi
            ? new Vector2(2 * RadiusOfTargets())
            : new Vector2(Math.Abs(size.X), secondaryAxis == SecondaryAxis.Y ? size.Y : size.Z);
    }

    private float RadiusOfTargets() => targetList
        .SelectMany(target => HelperClass.GetBoundVertexPositions(target.RendererBounds))
        .Max(corner => Vector3.Distance(corner, targetBounds.Center));

    private void UpdatePosition()
    {
        var reference = targetList[0].MainTarget;
        var centre = TargetMode == CameraTargetMode.Single ? reference.Position : targetBounds.Center;
        var lookAt = centre + reference.TransformDirection(targetPositionOffset.value);
        var orbit = (relative ? reference.Rotation : Quaternion.Identity) * Rotations.FromEuler(targetRotationOffset.value);
        var position = lookAt + Vector3.Transform(new Vector3(0, 0, -distance.value), orbit);
        if (limitMinY && position.Y <= minY)
        {
            // Raises the look-at point by as much as the camera, which keeps the viewing angle.
            // With minY at 1 and the camera at -2, both rise by 3.
            lookAt.Y += minY - position.Y;
            position.Y = minY;
        }

        // Covers a share of the remaining way in each step; an ease time of zero jumps straight
        // there and avoids the division.
        if (positionEaseTime > 0) position = Vector3.Lerp(Node.Position, position, Approach.Evaluate(Time.Delta / positionEaseTime));
        Node.Position = position;
        Node.LookAt(lookAt);
    }
}
