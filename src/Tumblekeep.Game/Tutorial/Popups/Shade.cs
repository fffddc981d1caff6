namespace Tumblekeep.Game.Tutorial;

/// <summary>Covers its node's rectangle with its colour, all but the <see cref="ShadeOpening"/>s that are showing.</summary>
public sealed class Shade : Renderer, IPointerClick
{
    private readonly List<Rect> pieces = [];

    public override void Draw(Painter painter)
    {
        pieces.Clear();
        pieces.Add(Node.Rect);
        foreach (var opening in ShadeOpening.Showing)
            CutOut(Rect.Between(Corner(opening.Node, Vector2.Zero), Corner(opening.Node, Vector2.One)));
        foreach (var piece in pieces)
            painter.Quad(null, piece, Painter.Whole, Color.White);
    }

    /// <summary>Shows the tap to the filters, for a step that any tap in the world ends.</summary>
    public void OnPointerClick(PointerEvent pointer) => InputEventManager.Instance.IsValid(pointer);

    private Vector2 Corner(Node other, Vector2 fraction)
    {
        var corner = Node.InverseTransformPoint(other.WorldPoint(fraction));
        return new Vector2(corner.X, corner.Y);
    }

    private void CutOut(Rect opening)
    {
        for (var index = pieces.Count - 1; index >= 0; index--)
        {
            var (piece, hole) = (pieces[index], pieces[index].Intersect(opening));
            if (hole.IsEmpty) continue;
            pieces.RemoveAt(index);
            Keep(piece.Min, new(piece.Max.X, hole.Min.Y));
            Keep(new(piece.Min.X, hole.Max.Y), piece.Max);
            Keep(new(piece.Min.X, hole.Min.Y), new(hole.Min.X, hole.Max.Y));
            Keep(new(hole.Max.X, hole.Min.Y), new(piece.Max.X, hole.Max.Y));
        }
    }

    private void Keep(Vector2 min, Vector2 max)
    {
        if (Rect.Between(min, max) is { IsEmpty: false } piece) pieces.Add(piece);
    }
}

/// <summary>Leaves its node's rectangle clear of every <see cref="Shade"/>.</summary>
public sealed class ShadeOpening : Component
{
    internal static List<ShadeOpening> Showing => World.Local<List<ShadeOpening>>();

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);
}
