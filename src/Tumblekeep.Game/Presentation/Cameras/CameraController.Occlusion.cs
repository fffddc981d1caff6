/*
 * Hides renderers that stand in front of the target and shows them again once they no longer do.
 * CheckOccluddedObjects sends five rays through the target's rectangle on screen and collects what
 * they cross. CalculateOccludedObjects must run after it, as it only applies the set last
 * collected.
 */
namespace Tumblekeep.Game.Presentation;

// An optional pass that hides whatever stands between the rig and its target.
public sealed partial class CameraController
{
    private HashSet<Renderer> occludedGO = [];
    private HashSet<Renderer> newOcluddedGO = [];

    public Rect GetRectInViewportFromBounds(Bounds bounds)
    {
        var seen = Bounds.Around([.. HelperClass.GetBoundVertexPositions(bounds).Select(camera.WorldToViewport)]);
        return Rect.Between(seen.Min.AsVector2(), seen.Max.AsVector2());
    }

    public void CheckOccluddedObjects()
    {
        var seen = GetRectInViewportFromBounds(targetBounds);
        Vector2[] samples = [seen.Min, seen.At(new(1, 0)), seen.Center, seen.At(new(0, 1)), seen.Max];
        var rays = samples.Select(point => Vector3.Normalize(camera.ViewportToWorld(new Vector3(point, Distance)) - Node.Position))
            .ToArray();
        newOcluddedGO =
        [
            .. World.Current.FindAll<Renderer>()
                .Where(solid => solid.CatchesPointer && !targetBounds.Contains(solid.Node.Position))
                .Where(solid => rays.Any(ray => Crosses(ray, solid.Bounds))),
        ];
    }

    public void CalculateOccludedObjects()
    {
        // The union also reaches renderers hidden last time but clear now, so that they are
        // enabled again.
        foreach (var renderer in occludedGO.Union(newOcluddedGO))
            renderer.Enabled = !newOcluddedGO.Contains(renderer);
        occludedGO = newOcluddedGO;
    }

    /// <summary>
    /// The ray is inside the box once the last axis is entered and until the first is left. Entries
    /// 2, 3, 5 and exits 6, 7, 8 give 5 &lt;= 6, a hit, unless Distance is below 5.
    /// </summary>
    private bool Crosses(Vector3 direction, Bounds box)
    {
        var (a, b) = ((box.Min - Node.Position) / direction, (box.Max - Node.Position) / direction);
        var (entries, exits) = (Vector3.Min(a, b), Vector3.Max(a, b));
        var entry = Math.Max(Math.Max(entries.X, entries.Y), Math.Max(entries.Z, 0));
        return entry <= Math.Min(Math.Min(exits.X, exits.Y), Math.Min(exits.Z, Distance));
    }
}
