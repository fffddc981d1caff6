namespace Tumblekeep.Templates;

public static partial class Kit
{
    /// <summary>Children side by side, in a node that is just big enough for them.</summary>
    public static Node Row(float gap, params IEnumerable<Node> children) =>
        Group("Row", children).With(new StackLayout { Gap = gap, FitsContent = true });

    /// <summary>Children from top to bottom, in a node that is just big enough for them.</summary>
    public static Node Column(float gap, params IEnumerable<Node> children) =>
        Group("Column", children).With(new StackLayout { Gap = gap, FitsContent = true, IsVertical = true });

    public static Node Grid(int columns, float cellWidth, float cellHeight, float gap, params IEnumerable<Node> children) =>
        Group("Grid", children)
            .With(new GridLayout { Columns = columns, Cell = new Vector2(cellWidth, cellHeight), Gap = gap, FitsContent = true });

    /// <summary>A window onto a column or grid that scrolls by drag and wheel.</summary>
    public static Node Scroller(float width, float height, Node content) =>
        Group("Scroller", content.Pivoted(Anchor.Top).Pin(Anchor.Top)).Sized(width, height).Solid()
            .With(new Mask(), new ScrollList { Content = content });
}
