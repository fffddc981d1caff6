namespace Tumblekeep.Engine.Rendering;

/// <summary>
/// A cut-out character standing with the middle of its bottom edge on the node. Each part has a node at its joint,
/// named after the part, under a node named "figure"; clips move those.
/// </summary>
public sealed class Figure : Renderer
{
    private readonly List<(Node Joint, Sprite Sprite, Rect Area)> parts = [];
    private Vector2 size;

    public override Rect Area => new(-size.X / 2, 0, size.X, size.Y);

    /// <summary>Around the parts that show as it stands just now, not its whole picture, whose margins are empty.</summary>
    public override Bounds Bounds
    {
        get
        {
            var corners = Showing().SelectMany(part => Corners(part.Joint, part.Area)).ToArray();
            return corners.Length == 0 ? new Bounds(Node.Position, default) : Bounds.Around(corners);
        }
    }

    /// <summary>The box around the parts that show, on the screen of the camera.</summary>
    public Rect ScreenRect(Camera camera)
    {
        var boxes = Showing().Select(part => part.Area.Projected(part.Joint.LocalToWorld * camera.WorldToScreenMatrix)).ToArray();
        return boxes.Length == 0 ? default
            : Rect.Between(boxes.Select(box => box.Min).Aggregate(Vector2.Min), boxes.Select(box => box.Max).Aggregate(Vector2.Max));
    }

    private IEnumerable<(Node Joint, Sprite Sprite, Rect Area)> Showing() => parts.Where(part => TintOf(part.Joint).A > 0);

    private static Vector3[] Corners(Node joint, Rect area) =>
        [
            .. ((Vector2[])[area.Min, new(area.Max.X, area.Min.Y), area.Max, new(area.Min.X, area.Max.Y)])
                .Select(corner => joint.TransformPoint(new(corner, 0))),
        ];

    private Color TintOf(Node joint)
    {
        var tint = Color.White;
        for (var node = joint; node != Node; node = node.Parent!)
            tint *= node.Tint * node.Pose.Tint;
        return tint;
    }

    /// <summary>Builds a figure's node, with its joints, from a picture that was baked in parts.</summary>
    public static Node Build(string name, Sprite picture)
    {
        var root = new Node(name);
        var whole = root.AddChild(new Node("figure"));
        var figure = root.Add(new Figure { size = picture.Size });
        var cutOuts = picture.Info.Parts ?? throw new ArgumentException($"The picture '{picture}' has no parts.");
        var joints = cutOuts.ToDictionary(part => part.Id, part => whole.AddChild(new Node(part.Id)
        {
            AnchoredPosition = new Vector2(part.PivotX - picture.Size.X / 2, picture.Size.Y - part.PivotY),
        }));

        foreach (var part in cutOuts)
        {
            var sprite = Sprite.Named(part.Picture);
            var place = new Rect(new Vector2(part.X - part.PivotX, part.PivotY - part.Y - sprite.Size.Y), sprite.Size);
            figure.parts.Add((joints[part.Id], sprite, place));
            if (part.Follows != null) joints[part.Id].SetParent(joints[part.Follows]);
            if (part.Hidden) joints[part.Id].Alpha = 0;
        }
        return root;
    }

    public override void Draw(Painter painter)
    {
        foreach (var (joint, sprite, area) in parts)
        {
            painter.Use(joint);
            painter.Quad(sprite, area, Painter.Whole, TintOf(joint));
        }
    }
}
