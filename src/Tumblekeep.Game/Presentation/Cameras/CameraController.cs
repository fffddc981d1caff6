namespace Tumblekeep.Game.Presentation;

/// <summary>Which dimension of a target, besides its width, has to fit the height of the screen area.</summary>
public enum SecondaryAxis { Z, Y }

public enum CameraTargetMode { Single, Multi }

/// <summary>A camera rig that keeps its targets framed inside a rectangle of the screen.</summary>
public sealed partial class CameraController : Component, ILateStep
{
    /// <summary>On a child of the rig's node if an add-on is to move it about.</summary>
    public Camera camera = null!;

    public AbstractCameraControllerAddon[] addons = [];

    /// <summary>The orbit angle turns with the target.</summary>
    public bool relative = true;

    public SecondaryAxis secondaryAxis;
    public bool limitMinY;
    public float minY;
    public float positionEaseTime;

    private readonly List<CameraTarget> targetList = [];
    private readonly Vector3Range targetPositionOffset = new();
    private readonly Vector3Range targetRotationOffset = new(new Vector3(-89, 0, 0), new Vector3(89, 360, 360));
    private readonly FloatRange distance = new(8, float.NegativeInfinity, float.PositiveInfinity);
    private readonly FloatRange fov = new(25, 1, 180);
    private Vector2 fostrumSize;
    private bool initialized;

    /// <summary>Where the target is framed, in fractions of the screen.</summary>
    public Rect ScreenArea { get; set; }

    public CameraTargetMode TargetMode { get; private set; }

    public float Distance
    {
        get => distance.value;
        set
        {
            distance.value = value;
            CalculateFostrumSize();
        }
    }

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FOV
    {
        get => fov.value;
        set
        {
            if (fov.value == value) return;
            fov.value = value;
            CalculateFostrumSize();
            camera.LensShift = Vector2.Zero;
        }
    }

    /// <summary>Frames the target in a rectangle of the interface, as the given camera sees that rectangle.</summary>
    public void Initialize(Node target, Node targetScreenArea, Camera areaCamera)
    {
        var area = targetScreenArea.ScreenRect(areaCamera);
        Initialize(target, new Rect(area.Min / Screen.Size, area.Size / Screen.Size));
    }

    public void Initialize(Node target, Rect rect)
    {
        camera.Orthographic = false;
        CalculateFostrumSize();
        SetTarget(target);
        ScreenArea = rect;
        initialized = true;
    }

    public void SetTarget(Node target)
    {
        targetList.Clear();
        AddTarget(target);
    }

    public void AddTarget(Node target)
    {
        var added = target.Get<CameraTarget>() ?? target.Add<CameraTarget>();
        if (!targetList.Contains(added)) targetList.Add(added);
    }

    public void RemoveTarget(Node target)
    {
        if (target.Get<CameraTarget>() is { } listed && targetList.Remove(listed)) Debug.Log("TargetRemoved");
    }

    public void SetRotationOffset(Vector3 angles) => targetRotationOffset.value = angles;

    public void SetTargetOffset(Vector3 offset) => targetPositionOffset.value = offset;

    public void SetDistance(float value) => Distance = value;

    public void SetDistanceByDelta(float delta) => Distance -= delta;

    /// <summary>Turns the camera as a drag across the screen would.</summary>
    public void SetRotationByDelta(Vector2 delta) => targetRotationOffset.value += new Vector3(-delta.Y, delta.X, 0);

    public T? GetAddons<T>() where T : AbstractCameraControllerAddon => (T?)Array.Find(addons, addon => addon.GetType() == typeof(T));

    private void CalculateFostrumSize()
    {
        var height = 2 * distance.value * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        fostrumSize = new Vector2(height * Camera.Aspect, height);
    }
}
