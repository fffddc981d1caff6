/*
 * Checks when the window manager loads, draws, animates and releases windows, and how a faulty
 * setup makes it fail. Tests of a running manager build a WindowWorld, whose arrange callback
 * edits the policy or a chart entry before the manager starts on Home; they then navigate and read
 * what is loaded, drawn or heard. Where an assertion follows a call with no stepping between them,
 * the effect has to happen within that call. The tests of a broken setup use a plain TestWorld
 * instead, since a WindowWorld would bring a working chart with it.
 */
using static Tumblekeep.Game.Tests.Windows.WindowWorld;
using static Tumblekeep.Game.Ui.WindowId;

namespace Tumblekeep.Game.Tests.Windows;

public sealed class WindowLifeTests
{
    /// <summary>
    /// The expected windows stand in chart order, because Loaded filters the chart. Each row visits
    /// SettingsPopup, goes back and ends on CampaignMap. Keeping None leaves CampaignMap alone,
    /// Connected also keeps Home, which CampaignMap connects to, and All keeps SettingsPopup too.
    /// Preloading Connected brings in HeroList and TeamSelection, though neither was visited.
    /// </summary>
    [Theory]
    [InlineData(WindowCategory.None, WindowCategory.None, new[] { CampaignMap })]
    [InlineData(WindowCategory.None, WindowCategory.All, new[] { Home, CampaignMap, SettingsPopup })]
    [InlineData(WindowCategory.None, WindowCategory.Connected, new[] { Home, CampaignMap })]
    [InlineData(WindowCategory.Specific, WindowCategory.Specific, new[] { CampaignMap, WinPopup })]
    [InlineData(WindowCategory.Connected, WindowCategory.Connected, new[] { Home, CampaignMap, HeroList, TeamSelection })]
    public void ThePoliciesDecideWhatIsInMemory(WindowCategory preload, WindowCategory keep, WindowId[] loaded)
    {
        using var game = new WindowWorld(arrange: world =>
        {
            (world.Policy.preloadManagement, world.Policy.unloadManagement) = (new(preload, -1), new(keep, -1));
            world.Entry(CampaignMap).specificPreload = [None, WinPopup];
        });
        game.Visit(SettingsPopup);
        game.Manager.Back();
        game.Visit(CampaignMap);
        game.Step();

        Assert.Equal(loaded, game.Loaded);
        // An equal child count shows that an unloaded window leaves no node behind on the canvas.
        Assert.Equal(loaded.Length, game.Manager.Canvas.Node.Children.Count);
    }

    [Fact]
    public void ADelayedPolicyLoadsOneWindowAtATimeAndNeverDuringAnAnimation()
    {
        using var game = new WindowWorld(arrange: world => world.Policy.preloadManagement = new(WindowCategory.All, 0.05f));
        var finished = 0;
        game.Manager.OnPreloadDaemonCicleFinish += () => finished++;
        game.Manager.NavigateTo(CampaignMap);
        // Counted after NavigateTo, so that whatever the call itself loads belongs to the base
        // count.
        var before = game.Loaded.Count();
        // This is five times the policy's delay of 0.05, yet still within the entry animation, so
        // only the animation can be holding the loading back.
        game.StepSeconds(0.25f);
        Assert.Equal(before, game.Loaded.Count());

        game.StepUntil(() => game.Loaded.Count() > before);
        Assert.Equal(before + 1, game.Loaded.Count());
        game.StepSeconds(2);
        Assert.Equal(game.Ids, game.Loaded);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void AScreenThatResetsComesBackAsANewInstance()
    {
        using var game = new WindowWorld(arrange: world =>
            (world.Entry(Home).resetAtHide, world.Policy.preloadManagement) = (true, new(WindowCategory.Specific, -1)));
        // The world's unload policy keeps All windows, so the end of this instance has to come
        // from resetAtHide and not from unloading.
        var first = game[Home].InstanceObject;
        game.Visit(CampaignMap, Home);
        Assert.False(first.IsAlive());
        Assert.Equal([Home], game.Drawn);
    }

    [Fact]
    public void ASharedCanvasLastsAsLongAsAWindowThatUsesIt()
    {
        using var game = new WindowWorld(animated: false, arrange: world =>
        {
            // Both popups name the template that the manager's own canvas is built from, yet they
            // must share a canvas apart from that one.
            world.Entry(SettingsPopup).canvasPath = world.Entry(MissionPopup).canvasPath = "RootCanvas";
            world.Policy.unloadManagement = new(WindowCategory.None, -1);
        });
        game.Visit(SettingsPopup, MissionPopup);
        var shared = game[SettingsPopup].Canvas;
        Assert.Same(shared, game[MissionPopup].Canvas);
        Assert.NotSame(shared, game.Manager.Canvas);

        // Closes MissionPopup, the upper of the two, while SettingsPopup still uses the canvas;
        // the second Back closes its last user. Without animations both take effect within the
        // call.
        game.Manager.Back();
        Assert.True(shared.IsAlive());
        game.Manager.Back();
        Assert.False(shared.IsAlive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APopupWaitsForItsBackgroundAndReleasesItWhenHidden(bool animated)
    {
        using var game = new WindowWorld(animated, arrange: world =>
            (world.Entry(SettingsPopup).effect, world.Policy.effectDownSampleFactor) = ("BackdropCamera", 7));
        game.Manager.NavigateTo(SettingsPopup);
        game.Manager.NavigateTo(MissionPopup);
        // Neither popup is drawn yet: SettingsPopup needs a step to get its background, and
        // MissionPopup, asked for after it, has to wait as well.
        Assert.Equal([Home], game.Drawn);
        game.Step();
        // Only the first two are compared, so MissionPopup may or may not have appeared by this
        // step.
        Assert.Equal([Home, SettingsPopup], game.Drawn.Take(2));
        game.Settle();
        Assert.Equal([Home, SettingsPopup, MissionPopup], game.Drawn);

        var picture = Backdrop(SettingsPopup).Sprite!;
        // The factor of 7 divides each side and the fraction is dropped: a screen of 1080 by 1920
        // would give 154.28 by 274.28, hence 154 by 274.
        Assert.Equal(new Vector2(154, 274), picture.Size);
        Assert.Equal((1, 0), (Backdrop(SettingsPopup).Color.A, Backdrop(MissionPopup).Color.A));
        // The camera that took the picture must be gone, leaving the canvas's own.
        Assert.Same(Assert.Single(game.World.FindAll<Camera>()), game.Manager.Canvas.Camera);

        // Closes the lower popup from under MissionPopup. The picture must be released within this
        // call, without a step.
        game.Manager.ClosePopup(SettingsPopup, NavigationActionPriority.ExecuteImmediate);
        Assert.True(picture.IsReleased);

        Image Backdrop(WindowId id) => ((PopupWindow)game[id]).PopupWindowView!.backgroundEffectImage!;
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", true)]
    public void APopupWithAnEmptyEffectPathGoesThroughACaptureThatEndsAtOnce(string? effect, bool announced)
    {
        using var game = new WindowWorld(arrange: world =>
        {
            world.Entry(SettingsPopup).effect = effect;
            // The world's profile logs from Warning up, which would keep out the message looked
            // for below.
            Debugger.Settings.Profile!.LogLevel = DebugTools.LogLevel.Debug;
        });
        game.Manager.NavigateTo(SettingsPopup);
        Assert.Equal([Home, SettingsPopup], game.Drawn);
        Assert.Equal(announced, game.Log.Exists(line => line.Message.Contains("SettingsPopup has background effect.")));
        Assert.DoesNotContain(game.Log, line => line.Message.Contains("Taking screenshot"));
        Assert.Single(game.World.FindAll<Camera>());
    }

    [Fact]
    public void ALoopKeepsNobodyBusyAndAReturnPlaysTheAnimationMeantForIt()
    {
        using var game = new WindowWorld(arrange: world =>
        {
            world.Entry(Home).templatePath = "Probe/Looping";
            // Added after the Entry and Exit that the constructor gave Home. The second is meant
            // only for a return from CampaignMap, so a return from HeroList falls back to Entry.
            world.Entry(Home).animations.AddRange(
                Animation(GUIAnimationContext.Loop), Animation(GUIAnimationContext.EntryReturning, CampaignMap));
        });
        // Runs the looping clip of 0.1 seconds about five times over; it must still be the current
        // animation.
        game.StepSeconds(0.5f);
        Assert.Equal(GUIAnimationContext.Loop, game[Home].CurrentAnimation);

        foreach (var (from, entry) in new[] { (CampaignMap, "EntryReturning"), (HeroList, "Entry") })
        {
            game.Visit(from);
            // Drops what the way out reported, so that only the return is compared.
            Heard.Clear();
            game.Manager.Back();
            game.Settle();
            Assert.Equal([$"Home starts {entry}", "Home starts Loop"], Heard.Where(hook => hook.StartsWith("Home starts")));
        }
    }

    /// <summary>
    /// A delay of 0.5 seconds adds 30 frames to the 22, which is 60 frames a second. A duration of
    /// 0 still plays for some 20 frames, while -1 is over in one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 22)]
    [InlineData(0.5f, 0, 52)]
    [InlineData(0, -1, 1)]
    public void AnAnimationObeysItsDelayAndDurationEvenWhileTimeIsStopped(float delay, float duration, int frames)
    {
        using var game = new WindowWorld();
        var entry = game.Entry(CampaignMap).animations[0];
        (entry.delay, entry.duration, Time.Pace) = (delay, duration, 0);
        var start = Time.Frame;
        game.Manager.NavigateTo(CampaignMap);
        game.StepUntil(() => Heard.Contains("CampaignMap Shown"));
        Assert.InRange(Time.Frame - start, frames, frames + 1);
        Assert.Equal(Pose.Rest, game[CampaignMap].InstanceObject!.Pose);
    }

    [Fact]
    public void AWindowWithoutAGraphIsShownAtOnce()
    {
        // This template has no Animator although its chart entry still lists animations. The
        // window must be shown within NavigateTo, with one error logged.
        using var game = new WindowWorld(arrange: world => world.Entry(CampaignMap).templatePath = "Probe/Still");
        game.Manager.NavigateTo(CampaignMap);
        Assert.Contains("CampaignMap Shown", Heard);
        Assert.Contains("There are no animator attached to this window.", Assert.Single(game.TakeErrors()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScreensDelayedCallsEndWithItIfTheSettingsSaySo(bool cancels)
    {
        using var game = new WindowWorld(animated: false, arrange: world => world.Policy.cancelAllDelayedCalls = cancels);
        var wasCalled = false;
        game[Home].WindowLogic!.Delay(0.1f, () => wasCalled = true);
        game.Visit(CampaignMap);
        // Goes well past the 0.1 seconds of the delay, so a call that was not cancelled has had
        // its turn.
        game.StepSeconds(0.2f);
        Assert.NotEqual(cancels, wasCalled);
    }

    /// <summary>
    /// Each row supplies one asset more than the row before, so the start gets one check further:
    /// settings, then database, then the canvas that an empty database lacks.
    /// </summary>
    [Theory]
    [InlineData(false, false, "The window manager has no settings")]
    [InlineData(true, false, "Database not found")]
    [InlineData(true, true, "Canvas not found")]
    public void AGameWithoutItsFlowChartFailsToStart(bool hasSettings, bool hasDatabase, string reason)
    {
        var content = new GameContent(typeof(Tumblekeep.Templates.TumblekeepContent).Assembly);
        using var game = new TestWorld(content: content) { ExpectsErrors = true };
        if (hasSettings) game.World.Assets.Add(new WindowManagerSettings { name = nameof(WindowManagerSettings) });
        if (hasDatabase) game.World.Assets.Add(new WindowManagerDatabase { name = nameof(WindowManagerDatabase) });
        WindowManager.Instance.Init(WindowId.Home);

        Assert.Contains(game.TakeErrors(), error => error.Contains(reason));
        Assert.Equal((false, 1), (WindowManager.Instance.Initialized, game.World.ExitCode));
    }

    [Fact]
    public void AFlowChartThatNamesWhatIsNotThereFailsAsItLoads()
    {
        using var game = new TestWorld();
        // The chart has two faults, a connection to a window with no entry and a template that
        // does not exist. One exception must report both.
        var fault = Assert.Throws<ContentException>(() => AssetLoader.LoadMore(new DataFile("chart.yaml",
            "Chart: !WindowManagerDatabase { windowsData: [{ windowId: Home, templatePath: Nowhere, connections: [Summon] }] }")));
        Assert.Contains("Home is connected to Summon", fault.Message);
        Assert.Contains("Home names the template 'Nowhere'", fault.Message);
    }
}
