/*
 * Sends navigation requests to a window manager set up by WindowWorld and checks which windows end
 * up on screen. Settle lets running animations and queued requests finish, after which Drawn lists
 * the windows from back to front and Stack the popups from the top down. Heard holds the hooks
 * that the windows received, in order. In an animated world the manager stays busy after a
 * request, so calls made before Settle meet the rules for priorities and queueing; without
 * animations a request is through when the call returns.
 */
using static Tumblekeep.Game.Tests.Windows.WindowWorld;
using static Tumblekeep.Game.Ui.NavigationActionPriority;
using static Tumblekeep.Game.Ui.WindowId;

namespace Tumblekeep.Game.Tests.Windows;

public sealed class NavigationTests
{
    /// <summary>
    /// With animations the new screen starts its entry before the old one has finished leaving, so
    /// the hooks interleave. Without them the old screen is hidden completely before the new one is
    /// prepared.
    /// </summary>
    [Theory]
    [InlineData(true, "Home PreHide, Home starts Exit, CampaignMap PreShow, CampaignMap starts Entry, "
        + "Home ends Exit, Home Hidden, CampaignMap ends Entry, CampaignMap Shown")]
    [InlineData(false, "Home PreHide, Home Hidden, CampaignMap PreShow, CampaignMap Shown")]
    public void ASwitchRunsTheHooksInOrderAndLocksInputWhileItAnimates(bool animated, string hooks)
    {
        using var game = new WindowWorld(animated);
        game.Manager.NavigateTo(CampaignMap, new WindowViewConfiguration(7));
        // The lock has to be read before Settle, because it lasts no longer than the animation
        // does.
        Assert.Equal(animated, game.IsLocked);
        game.Settle();

        Assert.Equal(hooks, string.Join(", ", Heard));
        Assert.Equal([CampaignMap], game.Drawn);
        Assert.False(game.IsLocked);
    }

    [Theory]
    [InlineData(ExecuteIfReady, CampaignMap, CampaignMap)]
    [InlineData(ExecuteWhenReady, CampaignMap, HeroList)]
    [InlineData(ExecuteImmediate, HeroList, HeroList)]
    public void ABusyManagerDropsQueuesOrObeysByPriority(NavigationActionPriority priority, WindowId atOnce, WindowId inTheEnd)
    {
        using var game = new WindowWorld();
        game.Manager.NavigateTo(CampaignMap);
        // The first request is still animating here. ExecuteIfReady is dropped, ExecuteWhenReady
        // waits its turn, and ExecuteImmediate makes HeroList current within the call.
        game.Manager.NavigateTo(HeroList, null, priority);
        Assert.Equal(atOnce, game.Manager.CurrentWindow.WindowId);
        game.Settle();
        Assert.Equal([inTheEnd], game.Drawn);
    }

    [Fact]
    public void RequestsThatMakeNoSenseChangeNothing()
    {
        // PausePopup is allowed over the Game screen alone, so asking for it from Home below must
        // be refused without an error.
        using var game = new WindowWorld(arrange: world => world.Entry(PausePopup).allowedWindows = [WindowId.Game]);
        game.Manager.NavigateTo(Summon);
        Assert.Contains("Summon is not connected to Home", Assert.Single(game.TakeErrors()));
        game.Manager.NavigateTo(LosePopup);
        Assert.Contains("Window not found", Assert.Single(game.TakeErrors()));
        game.Visit(Home, PausePopup);
        // Closing a popup that is not open and initialising a second time are ignored silently
        // too; no hook may run for any of these requests.
        game.Manager.ClosePopup(SettingsPopup);
        game.Manager.Init(CampaignMap);

        Assert.Empty(Heard);
        Assert.Equal([Home], game.Drawn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PopupsStackOverWhateverScreenIsCurrentAndCloseFromAnywhere(bool animated)
    {
        using var game = new WindowWorld(animated);
        // The repeated SettingsPopup neither stacks twice nor moves to the top, and the change to
        // CampaignMap happens beneath the open popups.
        game.Visit(SettingsPopup, MissionPopup, SettingsPopup, CampaignMap);
        Assert.Equal([CampaignMap, SettingsPopup, MissionPopup], game.Drawn);
        Assert.Equal([MissionPopup, SettingsPopup], game.Stack);
        Assert.Equal(["Home Background", "SettingsPopup Background"], Heard.Where(hook => hook.EndsWith("ground")));

        List<(WindowManager.BackResult, WindowId, WindowId)> reports = [];
        game.Manager.OnBack += (result, last, current) => reports.Add((result, last, current));
        game.Manager.ClosePopup(SettingsPopup);
        game.Settle();
        Assert.Equal([CampaignMap, MissionPopup], game.Drawn);
        // SettingsPopup was closed from under MissionPopup, so the top popup is the same before
        // and after, and the report names it twice.
        Assert.Equal([(WindowManager.BackResult.PopupBack, MissionPopup, MissionPopup)], reports);
    }

    [Fact]
    public void APopupGetsItsPayloadAndABadOneDoesNotStopTheShow()
    {
        using var game = new WindowWorld(animated: false);
        game.Manager.NavigateTo(SettingsPopup, new WindowViewConfiguration(1));
        game.Manager.Reconfigure(SettingsPopup, new WindowViewConfiguration(2));
        game.Manager.NavigateTo(MissionPopup, new WindowViewConfiguration("no number"));
        // MissionPopup now covers SettingsPopup, so this payload must not arrive; the list of
        // payloads heard ends at 2.
        game.Manager.Reconfigure(SettingsPopup, new WindowViewConfiguration(3));

        Assert.Equal(["SettingsPopup given 1", "SettingsPopup given 2"], Heard.Where(hook => hook.Contains("given")));
        Assert.Contains("Error in window configurator", game.TakeErrors()[0]);
        Assert.Contains("MissionPopup Shown", Heard);
    }

    [Fact]
    public void TheQueueFoldsRepeatsAndGoesOnPastARequestThatDoesNothing()
    {
        using var game = new WindowWorld();
        game.Manager.NavigateTo(CampaignMap);
        game.Manager.NavigateTo(HeroList);
        // WinPopup is not open, so this request starts no animation whose end could move the queue
        // along. The requests behind it must be carried out all the same.
        game.Manager.ClosePopup(WinPopup);
        game.Manager.NavigateTo(HeroList);
        game.Manager.NavigateTo(SettingsPopup, new WindowViewConfiguration(1));
        game.Manager.NavigateTo(SettingsPopup, new WindowViewConfiguration(1));
        game.Manager.NavigateTo(SettingsPopup, new WindowViewConfiguration(2));
        game.Manager.NavigateTo(MissionPopup);
        // Eight requests were made, and the two equal ones for SettingsPopup carry separate
        // payload objects with the same content. Six entries remain.
        Assert.Equal(6, game.Manager.NavigationQueue.Count);
        game.Settle();

        Assert.Equal([HeroList, SettingsPopup, MissionPopup], game.Drawn);
        Assert.False(game.IsLocked);
    }

    [Fact]
    public void ALoadingPopupShutsOutOtherRequestsClosesOtherPopupsAndReleasesItsScreenAsItGoes()
    {
        using var game = new WindowWorld();
        game.Visit(SettingsPopup);
        game.Manager.NavigateTo(WinPopup);
        // WinPopup is still animating, so the loading request has to wait in the queue. From then
        // on it shuts out further requests, and MissionPopup is refused with a warning.
        game.Manager.NavigateToWithLoading(WindowId.Game, LoadingPopup, new WindowViewConfiguration(4));
        game.Manager.NavigateTo(MissionPopup);
        Assert.True(game.Warned("There are a navigate to a loading window in queue"));
        game.Settle();
        // The Game screen is held back as long as the loading popup is up, so Home is still the
        // screen behind it. Closing the popup below is what lets Game appear.
        Assert.Equal([Home, LoadingPopup], game.Drawn);
        Assert.Equal(["WinPopup Hidden", "SettingsPopup Hidden"], Heard.Where(hook => hook.EndsWith("Hidden")));

        game.Manager.ClosePopup(LoadingPopup);
        game.Settle();
        Assert.Equal([WindowId.Game], game.Drawn);
    }

    [Fact]
    public void TheMenuClosesItsLoadingPopupEvenWhenItSaysSoMidAnimationAndStillOpensTheScreenItAsksForNext()
    {
        using var game = new WindowWorld();
        var loader = Node.Create("Loader").Add<LoadManager>();
        game.Visit(LoadingPopup);
        game.Manager.NavigateTo(CampaignMap);
        // The manager is busy with the change to CampaignMap, so the loader cannot close its popup
        // now and has to remember to do it later.
        loader.MenuReady();
        game.Manager.NavigateTo(HeroList);
        game.Settle();

        // The loader closes the popup on the first frame on which the manager is at rest.
        game.Step();
        game.Settle();
        Assert.Equal([HeroList], game.Drawn);
        Assert.False(game.IsLocked);
    }

    /// <summary>
    /// Histories run from newest to oldest and start with Home. After CampaignMap and HeroList,
    /// Back drops HeroList and leaves CampaignMap, Home. In the fourth case it leads to
    /// CampaignMap, which was not visited, so that answer comes from the flow chart. In the last
    /// case Back at Home changes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { CampaignMap, HeroList }, new[] { CampaignMap, Home })]
    [InlineData(new[] { HeroList }, new[] { Home })]
    [InlineData(new[] { CampaignMap, HeroList, Summon }, new[] { Home })]
    [InlineData(new[] { HeroList, Summon, TeamSelection }, new[] { CampaignMap })]
    [InlineData(new[] { CampaignMap, Home }, new[] { Home, CampaignMap, Home })]
    public void BackFollowsTheHistoryAndFailingThatTheFlowChart(WindowId[] visits, WindowId[] history)
    {
        foreach (var animated in new[] { true, false })
        {
            using var game = new WindowWorld(animated);
            game.Visit(visits);
            game.Manager.Back();
            game.Settle();
            Assert.Equal(history, game.Manager.WindowHistory);
            Assert.Equal([history[0]], game.Drawn);
        }
    }

    [Fact]
    public void BackRespectsWhatCannotBeLeftUnlessForcedOrQueued()
    {
        // This one entry carries two rules: cantGoBack makes the last Back fail, and clearHistory
        // drops Home, so that the history ends up holding Game alone.
        using var game = new WindowWorld(arrange: world =>
            world.Entry(WindowId.Game).cantGoBack = world.Entry(WindowId.Game).clearHistory = true);
        List<WindowManager.BackResult> results = [];
        game.Manager.OnBack += (result, _, _) => results.Add(result);
        game.Visit(WindowId.Game, WinPopup, SettingsPopup);
        game.Manager.Back();
        // The manager is still closing SettingsPopup, so this Back is queued, and a queued Back
        // may close WinPopup. The same request made at rest a few lines down is refused, until it
        // is forced.
        game.Manager.Back();
        game.Settle();
        game.Visit(WinPopup);
        game.Manager.Back();
        game.Manager.Back(force: true, ExecuteImmediate);
        game.Manager.Back();

        Assert.Equal("PopupBack PopupBack PopupCantBeDissmissed PopupBack NavigationCantGoBack", string.Join(' ', results));
        Assert.Equal([WindowId.Game], game.Manager.WindowHistory);
    }

    [Fact]
    public void EscapeGoesBackUnlessInputIsLockedOrFiltered()
    {
        using var game = new WindowWorld();
        game.Manager.NavigateTo(SettingsPopup);
        // The popup has not settled yet, so this first press falls into the input lock and must be
        // lost.
        Escape();
        InputManager.Instance.AddInputFilter(AcceptAll);
        Escape();
        Assert.Equal([SettingsPopup], game.Stack);

        InputManager.Instance.RemoveInputFilter(AcceptAll);
        Escape();
        Assert.Empty(game.Stack);

        // The filter lets everything through, which shows that the mere presence of a filter stops
        // Escape, whatever it answers.
        static bool AcceptAll(GUIInput input, bool isLongPress) => true;

        void Escape()
        {
            // The press is read during the next frame, so a step has to come before the animations
            // can settle.
            game.World.Input.Back();
            game.Step();
            game.Settle();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APopupMayReopenItselfFromItsHiddenHook(bool animated)
    {
        using var game = new WindowWorld(animated);
        game.Visit(SettingsPopup);
        // The reaction is added after the first visit and answers a Hidden hook from any window.
        // Here SettingsPopup alone gets hidden, and just once, so it reopens a single time and is
        // shown twice in all.
        ProbeLogic.Reactions.Add((_, hook) =>
        {
            if (hook == "Hidden") game.Manager.NavigateTo(SettingsPopup);
        });
        game.Manager.ClosePopup(SettingsPopup);
        game.Settle();
        Assert.Equal([Home, SettingsPopup], game.Drawn);
        Assert.Equal(2, Heard.Count(hook => hook == "SettingsPopup Shown"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AnyStormOfRequestsSettlesWithTheRightWindowsUpAndInputUnlocked(ulong seed)
    {
        using var game = new WindowWorld(seed: seed, arrange: world =>
        {
            foreach (var window in world.Ids.Select(world.Entry))
            {
                // At most one animation is taken away, so animations[0], whose delay is set below,
                // still exists.
                if (Rng.Rules.Value < 0.3f) window.animations.RemoveAt(Rng.Rules.Range(0, 2));
                if (Rng.Rules.Value < 0.4f) window.effect = "BackdropCamera";
                window.resetAtHide = Rng.Rules.Value < 0.3f;
                window.animations[0].delay = Rng.Rules.Value < 0.2f ? 0.05f : 0;
            }
            // The categories for loading and unloading differ for every seed. The second values
            // are 0.05 and -1 for seed 1, -1 and -1 for seed 2, 0.05 twice for seed 3, and -1 and
            // 0.05 for seed 4, so the four seeds cover all combinations.
            world.Policy.preloadManagement = new((WindowCategory)(seed % 4), seed % 2 == 0 ? -1 : 0.05f);
            world.Policy.unloadManagement = new((WindowCategory)((seed + 1) % 4), seed < 3 ? -1 : 0.05f);
        });
        var ids = game.Ids.ToArray();

        // Some requests come from inside the windows' own hooks.
        ProbeLogic.Reactions.Add((_, _) =>
        {
            // A request made here reaches the manager while it is in the middle of another one,
            // and may set off further hooks itself.
            if (Rng.Rules.Value < 0.05f) Request();
        });
        for (var burst = 0; burst < 300; burst++)
        {
            for (var i = 0; i < 10; i++)
            {
                Request();
                // Half of the time no frame passes, so that several requests meet within one
                // frame; otherwise the next one arrives at some random point of an animation.
                StepFrames(Rng.Rules.Value < 0.5f ? 0 : Rng.Rules.Range(1, 12));
            }
            // The limit turns a manager that never comes to rest into a failed assertion with the
            // number of the burst, instead of a test that hangs.
            for (var frame = 0; frame < 3000 && !game.Manager.IsReady; frame++) StepFrames(1);

            Assert.True(game.Manager.IsReady && !game.IsLocked, $"Burst {burst} did not settle.");
            // Stack starts with the top popup and Drawn with the backmost window, hence the
            // reversal.
            Assert.Equal([game.Manager.CurrentWindow.WindowId, .. game.Stack.Reverse()], game.Drawn);
            Assert.Equal(game.Manager.CurrentWindow.WindowId, game.Manager.WindowHistory[0]);
        }
        StepFrames(1);

        void StepFrames(int frames)
        {
            game.ExpectsErrors = true;
            game.Step(frames);
            // Random targets are often screens with no connection to the current one, so that
            // error is expected; any other message fails the test.
            Assert.All(game.TakeErrors(), error => Assert.Contains("is not connected to", error));
        }

        void Request()
        {
            var (id, priority) = (Rng.Rules.Pick(ids), (NavigationActionPriority)Rng.Rules.Range(0, 3));
            // Out of ten draws, five on average open a window, two close a popup, two go back and
            // one goes Home through the loading popup.
            switch (Rng.Rules.Range(0, 10))
            {
                case < 5: game.Manager.NavigateTo(id, null, priority); break;
                case < 7: game.Manager.ClosePopup(id, priority); break;
                case < 9: game.Manager.Back(force: Rng.Rules.Value < 0.5f, priority); break;
                default: game.Manager.NavigateToWithLoading(Home, LoadingPopup, null, priority); break;
            }
        }
    }
}
