/*
 * Holds the services that the rest of the game leans on to their rules while a world starts, runs
 * and closes: singletons, the root manager with its settings, the input gate and the development
 * aids. Most tests build a bare TestWorld and add only the nodes they need, while the input test
 * enters a saved game through Play.From. Nothing moves on until the world is stepped, so a test
 * arranges its nodes and handlers first, then steps, then asserts.
 */
namespace Tumblekeep.Game.Tests.Core;

public sealed class StartUpTests
{
    [Fact]
    public void ASingletonIsMadeOnDemandFoundAgainAndRefusedTwiceOrAfterQuitting()
    {
        using var game = new TestWorld();
        Assert.False(Lone.IsInstanceValid);
        var first = Lone.Instance;
        Assert.Same(first, Lone.Instance);

        // Both are added while first is still the known instance. Once first is destroyed, two
        // candidates are left and the next read of Instance throws. The read after that returns
        // second although nothing changed in between, so the duplicate is reported once and not at
        // every read. Destroying second then lets third be found.
        var (second, third) = (Node.Create("Second").Add<Lone>(), Node.Create("Third").Add<Lone>());
        first.Node.Destroy();
        Assert.Throws<InvalidOperationException>(() => Lone.Instance);
        Assert.Same(second, Lone.Instance);
        second.Node.Destroy();
        Assert.Same(third, Lone.Instance);

        // With its world disposed, Instance returns null where it earlier made a new object on
        // demand, so callers that run during shutdown must expect null.
        game.World.Dispose();
        Assert.Null(Lone.Instance);
        Assert.False(Lone.IsInstanceValid);
    }

    [Fact]
    public void TheRootStartsOnceAndOnlyThenHandsOutTheSettings()
    {
        using var game = new TestWorld();
        var early = Assert.Throws<AccessViolationException>(() => Setting.Current);
        Assert.Equal("You tried to access to Settings before initialize it", early.Message);
        var readyEvents = 0;
        // The handler is added before Init, and the second Init must not raise the event again:
        // the count is 1 after ten steps. Readiness takes frames, which is why isReady is still
        // false straight after the calls.
        VEXManager.Instance.OnVEXManagerReady += () => readyEvents++;
        VEXManager.Instance.Init();
        VEXManager.Instance.Init();
        Assert.False(VEXManager.isReady);

        game.Step(10);
        Assert.Equal(1, readyEvents);
        // Asking for tier 99 gives a setting whose maxLevel is 0, not an exception or null.
        Assert.Equal(0, Setting.Current.GetTierSetting(99).maxLevel);
    }

    [Fact]
    public void TheMenuSceneCanBeStartedDirectly()
    {
        using var game = new TestWorld();
        game.World.Scenes.Load(VEXManager.MENU_SCENE);
        // Init is not called here: loading the menu scene must itself bring the manager and the
        // windows to readiness.
        game.StepUntil(() => VEXManager.isReady && WindowManager.Instance.IsReady);
        Assert.Equal(WindowId.Home, WindowManager.Instance.CurrentWindow.WindowId);
        Assert.Equal("MusicMenu", game.World.Audio.Music?.Name);
    }

    [Fact]
    public void APressMustPassEveryLockAndFilterButAPointerEventOnlyItsFilters()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        var (gate, presses, asked) = (InputManager.Instance, 0, "");
        var input = Node.Create("Button").Add<Button>().Node
            .Add(new InputBoundAction { action = () => presses++, disableAnalytics = true });

        // The same lock is added twice and removed once below. The last click still gets through,
        // so a context is held or not held, and is not counted.
        gate.AddLockContext(InputManagerLockContext.Purchasing);
        gate.AddLockContext(InputManagerLockContext.Purchasing);
        input.OnClick();
        // The Purchasing lock is still on at this point and has just stopped a click, yet a
        // pointer event is valid.
        Assert.True(InputEventManager.Instance.IsValid(new PointerEvent()));
        gate.RemoveLockContext(InputManagerLockContext.Purchasing);
        gate.AddInputFilter(Refuse);
        gate.AddInputFilter((_, _) => (asked += "accepted ") != "");
        // Refuse answers first and ends the questioning, so the second filter adds nothing to
        // asked. After Refuse is removed, the third click reaches the accepting filter, which
        // gives one press and the text "refused accepted ".
        input.OnClick();
        gate.RemoveInputFilter(Refuse);
        input.OnClick();
        Assert.Equal((1, "refused accepted "), (presses, asked));

        // Appending leaves asked non-empty, so the comparison is false and the filter refuses each
        // time, leaving a trace that it was asked. The accepting filter uses the same trick with
        // the opposite comparison.
        bool Refuse(GUIInput pressed, bool isLongPress) => (asked += "refused ") == "";
    }

    [Theory]
    [InlineData(true, "Idle_1 Atk_1 Idle_1")]
    [InlineData(false, "Idle_1")]
    public void DevelopmentAidsWorkInDevelopmentBuildsOnly(bool isDevelopment, string states)
    {
        using var game = new TestWorld(isDevelopment: isDevelopment);
        var node = Node.Create("Enemy");
        var animator = node.Add(new Animator(new StateGraph("Idle_1")
            .State("Idle_1", new Clip(1, loops: true)).State("Atk_1", new Clip(0.5f))));
        node.Add<TestAnimation>();
        List<string> seen = [];
        // The key goes down at frame 1, after one step has recorded Idle_1. Only changes of state
        // are noted, and the 60 frames must outlast the half-second Atk_1 clip for the return to
        // Idle_1 to be seen.
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame == 1) game.World.Input.Keypad(9);
            game.Step();
            if (seen.LastOrDefault() != animator.StateName) seen.Add(animator.StateName);
        }
        Assert.Equal(states, string.Join(' ', seen));
    }

    [Fact]
    public void TheCameraReadoutSaysWhereItsCameraSeesTheTargetInTheFrameAndLate()
    {
        // The readout is written as error lines, so the world is told to expect them and
        // TakeErrors collects them below.
        using var game = new TestWorld(isDevelopment: true) { ExpectsErrors = true };
        var target = Node.Create("Target");
        target.Position = new Vector3(648, 960, 0);
        var camera = Node.Create("Camera");
        // The target lies 108 to the right of the camera's centre and 100 in front of it. The view
        // is 1080 wide, so 0.5 + 108 / 1080 gives the viewport's 0.600, and 0.600 × 1080 gives the
        // screen's 648.
        camera.Position = new Vector3(540, 960, -100);
        camera.Add<Camera>().Node.Add(new TestCameraConversion { target = target });
        game.Step();

        Assert.Equal(
            ["Viewport position: <0.600, 0.500, 100.000>", "Late step viewport position: <0.600, 0.500, 100.000>", "Same"],
            game.TakeErrors().Select(line => line[(line.IndexOf(']') + 2)..]));
        Assert.Contains("Screen position: <648.000, 960.000, 100.000>", game.World.FindAll<Text>().Single().Value);
    }

    [Fact]
    public void TheVideoAidPlaysACutsceneThroughAndPutsThePlayerAway()
    {
        using var game = new TestWorld(isDevelopment: true);
        var film = Node.Create("Film");
        film.Add(new MediaPlayer
        {
            previousPicture = Node.Create("Previous", film).Add<Image>(),
            picture = Node.Create("Picture", film).Add<Image>(),
            caption = Node.Create("Caption", film).Add(new Text { Font = Font.Named("body") }),
        });
        // The player starts switched off, so PlayIntro1 must wake it for the three events to
        // arrive, and it must be off again once the film completes.
        film.Active = false;
        var aid = Node.Create("Aid").Add(new VideoManager { videoPlayer = film });
        List<string> heard = [];
        aid.OnVideoPrepareCompleted += () => heard.Add("prepared");
        aid.OnVideoStarted += () => heard.Add("started");
        aid.OnVideoCompleted += () => heard.Add("completed");

        aid.PlayIntro1();
        game.StepUntil(() => heard.Count == 3, seconds: 60);
        Assert.Equal(["prepared", "started", "completed"], heard);
        Assert.False(film.Active);
    }

    /// <summary>
    /// Private to these tests, so no game code can have made an instance before the first
    /// assertion.
    /// </summary>
    private sealed class Lone : Singleton<Lone>;
}
