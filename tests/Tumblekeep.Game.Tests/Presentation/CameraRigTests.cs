/*
 * Checks how the camera rig frames its targets, shakes, hides what stands in the way and limits
 * angles. The constructor builds a rig node with the camera on a child, which lets a shake move
 * the camera away from the rig without moving the rig itself. Tests initialize the rig with a
 * target and a screen area in fractions of the view, step the world so that the rig moves, and
 * then measure through the camera.
 */
namespace Tumblekeep.Game.Tests;

public sealed class CameraRigTests : IDisposable
{
    private static readonly Rect UpperRight = new(0.5f, 0.5f, 0.5f, 0.5f);

    private readonly TestWorld game = new();
    private readonly CameraController rig;

    public CameraRigTests()
    {
        var node = Node.Create("Rig");
        rig = node.Add(new CameraController { camera = Node.Create("Eye", node).Add<Camera>(), secondaryAxis = SecondaryAxis.Y });
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The area is 540 by 960 pixels. A target of 400 by 100 is limited by width: 540 / 400 = 1.35,
    /// so it is seen 135 high. One of 100 by 400 is limited by height: 960 / 400 = 2.4, so it is
    /// seen 240 wide. The third case shows that the field of view does not alter the result.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 25, 540, 135)]
    [InlineData(100, 400, 25, 240, 960)]
    [InlineData(400, 100, 0.5f, 540, 135)]
    public void The_target_fills_the_screen_area_on_its_tighter_axis(
        float width, float height, float fov, float seenWidth, float seenHeight)
    {
        var target = Target(width, height, at: new Vector3(70, -900, 0));
        rig.FOV = fov;
        rig.Initialize(target, UpperRight);
        game.Step();

        var seen = target.ScreenRect(rig.camera);
        Assert.True(Vector2.Distance(new Vector2(810, 1440), seen.Center) < 0.5f, $"Seen at {seen}");
        Assert.True(Vector2.Distance(new Vector2(seenWidth, seenHeight), seen.Size) < 0.5f, $"Seen at {seen}");
    }

    [Fact]
    public void The_rig_outlives_an_empty_area_holds_two_targets_in_view_and_rests_when_both_are_gone()
    {
        Node[] targets = [Target(100, 100, new Vector3(-500, 0, 0)), Target(100, 100, new Vector3(500, 0, 0))];
        // An area without size gives nothing to fit the target into. The step must leave the rig
        // able to recover once a real area is set.
        rig.Initialize(targets[0], default(Rect));
        game.Step();
        rig.ScreenArea = UpperRight;
        rig.AddTarget(targets[1]);
        game.Step();
        Assert.All(targets, target => Assert.True(UpperRight.Contains(rig.camera.WorldToViewport(target.Position).AsVector2())));

        var position = rig.Node.Position;
        Array.ForEach(targets, target => target.Destroy());
        game.Step(2);
        Assert.Equal(position, rig.Node.Position);
    }

    [Fact]
    public void A_shake_is_capped_keeps_still_in_a_pause_and_ends_exactly_on_the_rig()
    {
        var shake = new CameraShake { speed = 2, maxOffset = 50, maxAngle = 2 };
        rig.addons = [shake];
        rig.Initialize(Target(400, 400, default), UpperRight);
        // The trauma goes to 0.3, is capped at 1 by the 5, and stays there: a negative amount must
        // not lower it to 0.8.
        Array.ForEach([0.3f, 5, -0.2f], rig.GetAddons<CameraShake>()!.AddTrauma);
        Assert.Equal(1, shake.trauma);
        game.Step();
        Assert.NotEqual(rig.Node.Position, rig.camera.Node.Position);

        Time.Pace = 0;
        game.Step();
        Assert.Equal(rig.Node.Position, rig.camera.Node.Position);

        Time.Pace = 1;
        game.StepSeconds(0.55f);
        // Compared without tolerance, since any offset left over would displace the camera for
        // good.
        Assert.Equal((0, rig.Node.Position), (shake.trauma, rig.camera.Node.Position));
    }

    [Fact]
    public void What_stands_before_the_target_is_hidden_until_it_moves_away()
    {
        rig.Initialize(Target(400, 400, default), Screen.Rect with { Size = Vector2.One });
        game.Step();
        var pillar = Target(50, 50, new Vector3(0, 0, -600)).Add<HitArea>();
        // The same pillar goes through both cases in order, so the second also proves that a
        // hidden object is shown again.
        foreach (var (x, isShown) in new[] { (0, false), (900, true) })
        {
            pillar.Node.Position = pillar.Node.Position with { X = x };
            rig.CheckOccluddedObjects();
            rig.CalculateOccludedObjects();
            Assert.Equal(isShown, pillar.Enabled);
        }
    }

    /// <summary>
    /// With limits of 0 and 360 the angle is moved by one turn at most: -30 becomes 330, 360
    /// becomes 0, and -800 becomes -440 rather than being brought into range. With limits of -89
    /// and 89 there is no wrapping, and 120 stops at 89.
    /// </summary>
    [Theory]
    [InlineData(-30, 0, 360, 330)]
    [InlineData(370, 0, 360, 10)]
    [InlineData(360, 0, 360, 0)]
    [InlineData(-800, 0, 360, -440)]
    [InlineData(120, -89, 89, 89)]
    public void A_full_turn_wraps_an_angle_once_and_other_limits_stop_it(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, HelperClass.ClampAngle(angle, min, max));

    private static Node Target(float width, float height, Vector3 at)
    {
        var node = Node.Create("Target");
        (node.Position, node.Size) = (at, new Vector2(width, height));
        node.Add(new MeshRenderer { Mesh = Mesh.Quad(node.Size) });
        return node;
    }
}
