namespace Tumblekeep.Game.Tests.Tutorial;

/// <summary>Someone new to the game: does what Tallow asks, and otherwise presses the button that leads on.</summary>
internal sealed class Newcomer(Play game)
{
    private const int MostFrames = 120_000;

    /// <summary>Called before each thing the newcomer does. Returning true says that it acted instead.</summary>
    public Func<bool> Meddle { get; init; } = () => false;

    /// <summary>The last lesson has been taken: the one on the map after the story's loss.</summary>
    private static bool HasGraduated => VEXManager.isReady && Savegame.Current.tutorials.WasTutorialShowed("OnwardTutorial");

    public void PlayEveryLesson()
    {
        for (var turn = 0; !HasGraduated; turn++)
        {
            if (turn > MostFrames) game.Until(() => HasGraduated, seconds: 0, "the newcomer to get through the lessons");
            if (Meddle()) continue;
            if (game.IsTutoring) game.FollowStep();
            else if (game.IsDeciding && !game.IsInTutorial) game.Decide();
            else if (!game.IsInTutorial && Play.Windows.IsReady && WayOn() is { } point) game.Tap(point);
            else game.Step();
        }
    }

    private Vector2? WayOn()
    {
        var progression = VEXManager.isReady ? Savegame.Current.progression : null;
        var name = game.Showing switch
        {
            WindowId.VideoPlayerPopup => "Skip",
            WindowId.WinPopup => "Collect",
            WindowId.LosePopup or WindowId.PlayerLevelUpPopup or WindowId.SummonNewDiceDetailPopup => "Continue",
            WindowId.Home => "Campaign",
            WindowId.CampaignMap => $"Node [1,{progression!.GetCurrentLevel()}]",
            WindowId.PrelevelPopup => "Battle",
            WindowId.TeamSelection => "Play",
            WindowId.PausePopup => "Resume",
            WindowId.ConfirmationPopup => "No",
            WindowId.HeroList or WindowId.SummonInfoPopup => "Back",
            WindowId.Splash or WindowId.LoadingPopup or WindowId.Game or WindowId.Summon => null,
            _ => "Close",
        };
        return name == null ? null : game.World.Roots.SelectMany(root => root.Tree()).Where(node => node.Name == name)
            .Select(game.PointOn).FirstOrDefault(point => point != null);
    }
}
