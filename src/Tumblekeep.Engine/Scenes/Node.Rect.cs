namespace Tumblekeep.Engine.Scenes;

// Every node has a rectangle, of no size until it is given one. Anchors and pivot are fractions, (0, 0) being bottom left.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 size;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>The size beyond what the anchors span; with the anchors together, simply the size.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get
        {
            if (isStale) Recompute();
            return size;
        }
        set => SizeDelta = value - AnchoredSpan;
    }

    /// <summary><see cref="LocalPosition"/> without its depth.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => new(-Size * Pivot, Size);

    private Vector2 AnchoredSpan => Parent == null ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => Parent == null ? Vector2.Zero : Parent.Rect.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>Makes the rectangle cover its parent's, less the margins.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = -new Vector2(left + right, top + bottom);
        AnchoredPosition = new Vector2(left, bottom) + SizeDelta * Pivot;
    }

    /// <summary>The world position of a point of the rectangle given in fractions: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector3 WorldPoint(Vector2 fraction) => TransformPoint(new Vector3(Rect.At(fraction), 0));

    /// <summary>The box on the screen around the rectangle, as the camera sees it.</summary>
    public Rect ScreenRect(Camera camera) => Rect.Projected(LocalToWorld * camera.WorldToScreenMatrix);
}
