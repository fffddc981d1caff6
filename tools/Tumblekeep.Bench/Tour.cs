namespace Tumblekeep.Bench;

/// <summary>A walk through every screen and popup, in the window.</summary>
internal sealed record Tour(double SceneLoadMs, double PeakMib)
{
    public static Tour Take(GameWindow window)
    {
        double sceneLoad;
        using (var game = Play.From(Saves.Wealthy))
        using (var showing = new Showing(window, game))
        {
            VisitMenus(game);
            sceneLoad = EnterFight(game, showing);
            VisitFights(game);
        }
        return new Tour(sceneLoad, Process.GetCurrentProcess().PeakWorkingSet64 / 1024.0 / 1024);
    }

    private static void VisitMenus(Play game) => game
        .Tap("Settings").Tap("Close").Tap("Missions").Tap("Close")
        .Tap("Heroes").Tap("kessa - HeroCard").Tap("Level Up").Tap("Close").Tap("Back")
        .Tap("Summoning Shrine").Tap("Summon CommonScroll").Tap("Continue").Tap("Back")
        .Tap("Campaign");

    // The work of all frames from the loading popup being up to the first frame of the fight being shown.
    private static double EnterFight(Play game, Showing showing)
    {
        game.Tap("Node [1,0]").Tap("Battle").Tap("Play").Until(() => VEXManager.Instance.loadManager.IsSceneLoading);
        showing.Frames.Clear();
        game.Until(() => Play.Fighter != null && Play.Windows.IsOpen(WindowId.Game));
        return showing.Frames.Sum();
    }

    private static void VisitFights(Play game)
    {
        game.UntilDeciding().HoldCard(0).Tap("Close").Tap("Pause").Tap("Quit").Tap("No").Tap("Resume");
        game.FightUntil(WindowId.WinPopup).Tap("Collect").Until(WindowId.CampaignMap);
    }
}
