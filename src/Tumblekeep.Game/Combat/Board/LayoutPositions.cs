namespace Tumblekeep.Game.Combat;

/// <summary>A ring of positions: the one after the last is the first.</summary>
public sealed class LayoutPositions : Component
{
    private static readonly Vector2[] ShadowUvs = [new(0, 1), new(1, 1), new(0, 0), new(1, 0)];

    public LayoutCombatPosition[] layoutCombatPositions = [];

    /// <summary>Draw a link from each position to the next.</summary>
    public bool mustConnect;

    /// <summary>Lay a shadow on the floor between the positions, at depth <see cref="zDepth"/>.</summary>
    public bool haveMesh;

    public float zDepth;

    /// <summary>Turn the shadow half round, about the vertical.</summary>
    public bool rotate;

    private int Count => layoutCombatPositions.Length;

    public void Init(float minY, float maxY)
    {
        foreach (var position in layoutCombatPositions)
            position.Init(minY, maxY);
        for (var i = 0; mustConnect && Count > 1 && i < Count; i++)
            layoutCombatPositions[(i + Count - 1) % Count].Connect(layoutCombatPositions[i].Node);
    }

    public LayoutCombatPosition? At(int index) => layoutCombatPositions.ElementAtOrDefault(index);

    public int IndexOf(LayoutCombatPosition? position) => Array.IndexOf(layoutCombatPositions, position);

    /// <summary>
    /// The steps of a paid walk, negative for backward. It goes round the ring's end only when the way is over half the ring.
    /// </summary>
    public int StepsBetween(int from, int to)
    {
        var steps = to - from;
        return Math.Abs(steps) > (Count * 0.5f).Rounded() ? steps - Math.Sign(steps) * Count : steps;
    }

    public LayoutCombatPosition Walk(LayoutCombatPosition from, int steps, int direction, List<Node>? wayPoints)
    {
        var (reached, index) = (from, Math.Max(IndexOf(from), 0));
        for (var step = 0; step < steps; step++)
        {
            index = (index + direction + Count) % Count;
            reached = layoutCombatPositions[index];
            wayPoints?.Add(reached.Node);
        }
        return reached;
    }

    public void CreateMesh()
    {
        Vector3[] points = [.. layoutCombatPositions.Select(position => position.Node.Position)];
        var centroid = CalculateCentroid(points);
        var floor = Node.Create("Mesh");
        floor.Add(new MeshRenderer
        {
            Mesh = new Mesh(
                [.. points.Select(point => (point - centroid) with { Z = 0 })],
                [.. points.Select((_, index) => ShadowUvs.ElementAtOrDefault(index))],
                [.. Enumerable.Range(2, Count - 2).SelectMany(index => new[] { 0, index - 1, index })]),
            Color = CombatManager.Instance.BackgroundController.layoutShadow,
            SortingLayer = "Combat Elements",
        });
        floor.Position = centroid;
        if (rotate) floor.LocalEulerAngles = new Vector3(0, 180, 0);
        floor.SetParent(Node, keepWorld: true);
    }

    /// <summary>The centre of the polygon's area, by the shoelace formula.</summary>
    public Vector3 CalculateCentroid(Vector3[] points)
    {
        var (area, moment) = (0f, Vector3.Zero);
        foreach (var (index, point) in points.Index())
        {
            var next = points[(index + 1) % points.Length];
            var cross = point.X * next.Y - next.X * point.Y;
            area += cross;
            moment += (point + next) * cross;
        }
        return (moment / (3 * area)) with { Z = zDepth };
    }

    protected override void OnCreate()
    {
        if (haveMesh && Count >= 3) CreateMesh();
    }
}
