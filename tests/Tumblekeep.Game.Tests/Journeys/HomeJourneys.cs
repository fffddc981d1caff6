/*
 * Checks the village screen: its exits, the sliding camera, the sound settings, the top bar, the
 * mission badge and the short central messages. Each test starts from the save after the first
 * level and changes balances, mission status or settings directly where a tap would be a detour.
 * Because displays refresh over time, the tests let the game run before they read the texts or
 * windows again.
 */
using static Tumblekeep.Game.Tests.Meta.ProgressWorld;

namespace Tumblekeep.Game.Tests.Journeys;

public sealed class HomeJourneys
{
    private static Camera VillageCamera => World.Current.Find<HomeMapInput>()!.camera;

    [Theory]
    [InlineData("Campaign Gate", WindowId.CampaignMap)]
    [InlineData("Summoning Shrine", WindowId.SummonInfoPopup)]
    [InlineData("Heroes' Hall", WindowId.HeroList)]
    [InlineData("Heroes", WindowId.HeroList)]
    [InlineData("Missions", WindowId.MissionPopup)]
    [InlineData("Settings", WindowId.SettingsPopup)]
    public void Each_way_out_of_the_village_opens_its_window_and_Escape_leads_back(string target, WindowId window)
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        game.Tap(target).Until(window).Escape().Until(WindowId.Home);
        Assert.NotNull(Node.Find("Village"));
        Assert.Equal("MusicMenu", game.World.Audio.Music!.Name);
    }

    [Fact]
    public void The_village_slides_as_far_as_its_edge_unless_a_filter_holds_it()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        var gate = game.Reach("Campaign Gate");
        // The filter returns false for every pointer event, so neither the drag nor the tap may
        // have an effect while it is registered.
        InputEventManager.Instance.AddInputFilter(Refuse);
        game.Drag(gate, gate - new Vector2(300, 0)).Tap("Campaign Gate");
        Assert.Equal((0, WindowId.Home), (VillageCamera.Node.Position.X, game.Showing));

        InputEventManager.Instance.RemoveInputFilter(Refuse);
        game.Drag(gate, gate - new Vector2(300, 0));
        Assert.Equal((300, WindowId.Home), (MathF.Round(VillageCamera.Node.Position.X), game.Showing));
        // The camera already stands at 300, so a further 500 would take it to 800. It has to stop
        // at the edge, 540.
        game.Drag(gate, gate - new Vector2(500, 0));
        Assert.Equal(540, VillageCamera.Node.Position.X);
        game.Tap("Notice Board").Until(WindowId.MissionPopup);

        static bool Refuse(PointerEvent pointer, bool isLongPress) => false;
    }

    [Fact]
    public void The_sound_switches_take_effect_and_outlast_a_restart()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        // Music is switched once and ends muted, while Effects is switched twice and ends as it
        // began. The different results show that each setting is stored on its own.
        game.Tap("Settings").Tap("Music").Tap("Effects").Tap("Effects").Restart().Tap("Settings").Until(WindowId.SettingsPopup);
        var popup = game.World.Find<SettingsPopupWindowLogic>()!;
        Assert.Equal((true, false), (game.World.Audio.MusicMuted, game.World.Audio.EffectsMuted));
        Assert.Equal((true, false), (popup.musicToogle.Active, popup.effectsToogle.Active));
    }

    [Fact]
    public void The_top_bar_follows_the_balances_and_counts_down_only_while_energy_is_missing()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        Assert.DoesNotContain(game.Texts(), text => text.StartsWith("More in"));

        Balance("Coins").SetAmount(9_876_543);
        Balance("Gems").SetAmount(1_234_567);
        Balance("Energy").SetAmount(3);
        // 271 seconds are 4:31, so the display must reach 4:30 within the 1.1 seconds allowed.
        VEXManager.Instance.energyRecoveryManager.TimeToRecoverEnergy = TimeSpan.FromSeconds(271);
        game.Until(() => game.Texts().Contains("More in 4:30"), seconds: 1.1f);
        // One point more than level 2 needs shows as 1 out of the distance to level 3. Energy was
        // set to 3 and is expected to be full again after the level-up.
        Give("Experience", Setting.Current.experiencePerLevel[1] + 1);
        game.Idle(1.5f);

        var (energy, levels) = (Balance("Energy").MaxValue, Setting.Current.experiencePerLevel);
        Assert.Superset(
            new HashSet<string> { "9876543", "1234567", $"{energy}/{energy}", "2", $"1/{levels[2] - levels[1]}" },
            game.Texts().ToHashSet());
        Assert.DoesNotContain(game.World.FindAll<Text>(), text => text.Overflows);

        // Recovery goes on up to the level's own maximum, however high that has grown.
        Balance("Energy").MaxValue = Setting.Current.maxEnergyToRecover + 5;
        Balance("Energy").SetAmount(Setting.Current.maxEnergyToRecover + 4);
        game.Until(() => game.Texts().Any(text => text.StartsWith("More in")), seconds: 1.1f);
    }

    [Fact]
    public void The_mission_badge_hears_each_change_of_the_current_pack_once()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        var (missions, trigger) = (VEXManager.Instance.missionManager, Assets.Get<AbstractNotificationTrigger>("MissionToClaim"));
        var badge = Node.Find("Missions")!.GetInChildren<NotificationUIController>()!;
        var firstPack = missions.CurrentMissionPack;
        Assert.False(badge.IsShowing);
        firstPack.Status = AbstractMission.MissionStatus.NonClaimed;
        game.Tap("Settings").Tap("Close");
        Assert.True(badge.IsShowing);

        firstPack.Claim();
        var updates = 0;
        // Counts notifications from here on. The claimed pack is no longer the current one, so its
        // change must go unheard, and only the change of the new current pack brings the count to
        // 1.
        trigger.Init(() => updates++);
        firstPack.Status = AbstractMission.MissionStatus.Completed;
        missions.CurrentMissionPack.Status = AbstractMission.MissionStatus.NonClaimed;
        Assert.Equal(1, updates);
    }

    [Fact]
    public void A_message_gives_way_to_a_second_request_and_goes_with_its_window()
    {
        using var game = Play.From(Saves.AfterFirstLevel).Tap("Campaign").Until(WindowId.CampaignMap);
        var sender = Node.Create("Sender").Add<CentralPopupMessageSender>();
        // The second request closes the message on display instead of showing its own, so half a
        // second later none is left.
        sender.ShowMessage("First");
        sender.ShowMessage("Second");
        Assert.Equal(["First"], Messages());
        game.Idle(0.5f);
        Assert.Empty(Messages());

        sender.ShowMessage("Third");
        game.Tap("Back").Tap("Campaign").Until(WindowId.CampaignMap);
        // The third message must have gone with its window. If it still counted as showing, this
        // request would only close it and Fourth would not appear.
        sender.ShowMessage("Fourth");
        Assert.Equal(["Fourth"], Messages());
        game.Until(() => !Messages().Any(), seconds: 3);

        IEnumerable<string> Messages() => game.World.FindAll<CentralPopupMessageController>().Select(message => message.text.Value);
    }
}
