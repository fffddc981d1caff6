/*
 * Gives the renderer a flat rectangle and a solid box as immutable values. Rect keeps its lowest
 * corner and Bounds its centre, so both derive the other corners from the size at each access.
 * Between accepts corners in any order without a check, so a size can come out negative.
 */
namespace Tumblekeep.Engine.Maths;

/// <summary>A rectangle by its bottom left corner and its size.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;
    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The point at the given fractions of the width and height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    /// <summary>
    /// Rectangles that only share an edge intersect with zero width or height, so they don't
    /// overlap, though Contains accepts points on that edge.
    /// </summary>
    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Rectangles apart give a negative size: x 0 to 2 against 5 to 6 gives width 2 - 5 = -3, which
    /// IsEmpty catches.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public override string ToString() => $"{Min} to {Max}";

    /// <summary>The box around the four corners after a projection.</summary>
    internal Rect Projected(in Matrix4x4 toScreen)
    {
        // A rotation can make any corner outermost, so all four are projected.
        Vector2 a = Project(Min, toScreen), b = Project(new(Max.X, Min.Y), toScreen);
        Vector2 c = Project(Max, toScreen), d = Project(new(Min.X, Max.Y), toScreen);
        return Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static Vector2 Project(Vector2 point, in Matrix4x4 toScreen) => Camera.Project(new Vector3(point, 0), toScreen);
}

/// <summary>A box aligned with the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Min => Center - Size / 2;
    public Vector3 Max => Center + Size / 2;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>
    /// Throws on an empty collection, as Aggregate has no seed here; Figure.Bounds checks first.
    /// </summary>
    public static Bounds Around(IReadOnlyCollection<Vector3> points) =>
        Between(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));

    public Bounds Enclosing(Bounds other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Clamping changes only points outside, so the faces count as inside.
    /// </summary>
    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    public override string ToString() => $"{Min} to {Max}";
}
