namespace Tumblekeep.Engine.Ui;

internal interface ILayout
{
    void ArrangeTree();
}

/// <summary>Places its node's active children, every frame. It moves them and never resizes them.</summary>
public abstract class Layout : Component, ILayout
{
    public float Gap { get; set; }

    /// <summary>Room kept free on each side, across and up.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the children sit in the rectangle: (0, 1) is top left, (0.5, 0.5) the middle.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>Resizes the node to just hold its children.</summary>
    public bool FitsContent { get; set; }

    private protected List<Node> Items { get; } = [];

    /// <summary>Places the children now, for code that needs their positions before the frame's layout.</summary>
    public void Arrange()
    {
        Items.Clear();
        foreach (var child in Node.ChildList)
        {
            if (!child.Active || child.IsDestroyed) continue;
            child.Get<Layout>()?.Arrange();
            Items.Add(child);
        }

        var extent = Measure();
        if (FitsContent) Node.Size = extent + 2 * Padding;
        var spare = Node.Size - 2 * Padding - extent;
        Place(new Rect(-Node.Size / 2 + Padding + spare * Alignment, extent));
    }

    void ILayout.ArrangeTree()
    {
        if (Node.Parent?.Get<Layout>() is not { IsRunning: true }) Arrange();
    }

    private protected static Vector2 SizeOf(Node item) => item.Size * new Vector2(item.LocalScale.X, item.LocalScale.Y);

    /// <summary>Moves an item's bottom left corner to a point measured from the middle of the layout.</summary>
    private protected static void Move(Node item, Vector2 corner)
    {
        item.AnchorMin = item.AnchorMax = new Vector2(0.5f);
        item.AnchoredPosition = corner + SizeOf(item) * item.Pivot;
    }

    private protected abstract Vector2 Measure();

    private protected abstract void Place(Rect block);
}

/// <summary>A row, left to right, or a column, top to bottom.</summary>
public sealed class StackLayout : Layout
{
    public bool IsVertical { get; set; }

    private protected override Vector2 Measure()
    {
        Vector2 sum = new(Gap * Math.Max(Items.Count - 1, 0)), most = default;
        foreach (var item in Items)
            (sum, most) = (sum + SizeOf(item), Vector2.Max(most, SizeOf(item)));
        return IsVertical ? new Vector2(most.X, sum.Y) : new Vector2(sum.X, most.Y);
    }

    private protected override void Place(Rect block)
    {
        var used = 0f;
        foreach (var item in Items)
        {
            var size = SizeOf(item);
            var aligned = block.Min + (block.Size - size) * Alignment;
            Move(item, IsVertical ? aligned with { Y = block.Max.Y - used - size.Y } : aligned with { X = block.Min.X + used });
            used += (IsVertical ? size.Y : size.X) + Gap;
        }
    }
}

/// <summary>Rows of equal cells, filled left to right from the top, each child in the middle of its cell.</summary>
public sealed class GridLayout : Layout
{
    public int Columns { get; set; } = 1;
    public Vector2 Cell { get; set; }

    private protected override Vector2 Measure() =>
        Vector2.Max(new Vector2(Columns, (Items.Count + Columns - 1) / Columns) * (Cell + new Vector2(Gap)) - new Vector2(Gap), default);

    private protected override void Place(Rect block)
    {
        var firstMiddle = new Vector2(block.Min.X + Cell.X / 2, block.Max.Y - Cell.Y / 2);
        for (var i = 0; i < Items.Count; i++)
            Move(Items[i], firstMiddle + new Vector2(i % Columns, -(i / Columns)) * (Cell + new Vector2(Gap)) - SizeOf(Items[i]) / 2);
    }
}
