namespace Tumblekeep.Engine.Rendering;

/// <summary>Looks along its node's z axis and draws over the whole screen. Cameras of greater depth draw later.</summary>
public sealed class Camera : Component
{
    /// <summary>The first running camera that is marked as the main one.</summary>
    public static Camera? Main => World.Current.Stage.Cameras.Find(static camera => camera.IsMain);

    public static float Aspect => (float)Screen.Width / Screen.Height;

    public bool IsMain { get; set; }

    /// <summary>Draws the nodes that no camera has claimed through <see cref="Node.SeenBy"/>. One camera at a time should.</summary>
    public bool SeesWorld { get; set; }

    public float Depth { get; set; }
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height seen. At the default, one world unit is one screen unit.</summary>
    public float OrthographicSize { get; set; } = Screen.Height / 2f;

    /// <summary>The vertical angle of a perspective camera, in degrees.</summary>
    public float FieldOfView { get; set; } = 25;

    /// <summary>Makes the projection off-centre: where the line of sight meets the screen, from -1 to 1 on both axes.</summary>
    public Vector2 LensShift { get; set; }

    /// <summary>Names of sorting layers, back to front. A layer that is not listed is drawn behind them all.</summary>
    public string[] SortingLayers { get; set; } = [];

    /// <summary>To screen units, after division by w; z is the distance in front of the camera.</summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var projection = Matrix4x4.CreateScale(Zoom, Zoom, 1);
            if (Orthographic) (projection.M41, projection.M42) = (Centre.X, Centre.Y);
            else (projection.M31, projection.M32, projection.M34, projection.M44) = (Centre.X, Centre.Y, 1, 0);
            return Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation))
                * projection;
        }
    }

    private Vector2 Centre => Screen.Size * (Vector2.One + LensShift) / 2;

    private float Zoom => Screen.Height / 2f / (Orthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    /// <summary>The screen point of a world point, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 world) => new(Project(world, WorldToScreenMatrix), DistanceTo(world));

    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var offset = (new Vector2(screen.X, screen.Y) - Centre) / Zoom * (Orthographic ? 1 : screen.Z);
        return Node.Position + Node.TransformDirection(new Vector3(offset, screen.Z));
    }

    /// <summary>Like <see cref="WorldToScreen"/>, in fractions of the screen.</summary>
    public Vector3 WorldToViewport(Vector3 world) => ScreenToViewport(WorldToScreen(world));

    public Vector3 ViewportToWorld(Vector3 viewport) => ScreenToWorld(viewport * new Vector3(Screen.Size, 1));

    public static Vector3 ScreenToViewport(Vector3 screen) => screen / new Vector3(Screen.Size, 1);

    /// <summary>How many screen units one world unit covers at a point.</summary>
    public float ScaleAt(Vector3 world) => Orthographic ? Zoom : Zoom / DistanceTo(world);

    /// <summary>Takes a picture of what this camera, and every camera of no greater depth, shows now. Release it after use.</summary>
    public Sprite RenderToTexture(int width, int height)
    {
        var picture = new DrawList();
        World.Current.Stage.Draw(picture, upToDepth: Depth);
        return new Sprite($"{Node.Name} capture", new PictureInfo("", null, width, height, Opaque: true)) { Capture = picture };
    }

    internal static Vector2 Project(Vector3 point, in Matrix4x4 toScreen)
    {
        var projected = Vector4.Transform(point, toScreen);
        return new Vector2(projected.X, projected.Y) / projected.W;
    }

    internal float DistanceTo(Vector3 world) => Vector3.Dot(world - Node.Position, Node.TransformDirection(Vector3.UnitZ));

    protected override void OnEnable() => World.Current.Stage.Cameras.Add(this);

    protected override void OnDisable() => World.Current.Stage.Cameras.Remove(this);
}
