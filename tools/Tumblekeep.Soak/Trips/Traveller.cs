namespace Tumblekeep.Soak;

/// <summary>Goes from the campaign map into a fight and back, by way of every menu.</summary>
internal sealed class Traveller(Play game)
{
    /// <summary>The campaign is won, so any level can be entered and neither the map nor the rewards change from trip to trip.</summary>
    public static void Progress()
    {
        Saves.Wealthy();

        // A window is loaded when it first shows, so the level-up popup had better show on the first win.
        new ItemAmount(Assets.Get<EconomyItem>("Experience"), Setting.Current.experiencePerLevel[1] - 1).Grant();
        Savegame.Current.progression = new Progression();
        Saves.AfterLevels(int.MaxValue);
    }

    /// <summary>Trips take turns to fight the first level well, fight the last one badly, and quit.</summary>
    /// <returns>The popup through which the fight was left.</returns>
    public WindowId Travel(int trip)
    {
        var exit = (trip % 3) switch
        {
            0 => Fight(map: 1, node: 0, () => game.Decide()),
            1 => Fight(Setting.Current.campaingMaps.Count - 1, Setting.Current.campaingMaps[^1].mapNodes.Length - 1, () => game.Spin()),
            _ => Quit(),
        };
        game.Until(WindowId.CampaignMap).Tap("Heroes").Tap("kessa - HeroCard").Tap("Close").Until(WindowId.HeroList).Tap("Back");
        game.Tap("Missions").Tap("Close").Tap("Back").Until(WindowId.Home).Tap("Settings").Tap("Close");
        game.Tap("Summoning Shrine").Until(WindowId.SummonInfoPopup).Tap("Back").Until(WindowId.Home)
            .Tap("Campaign").Until(WindowId.CampaignMap).Idle(5);
        return exit;
    }

    private WindowId Fight(int map, int node, Action decide)
    {
        Enter(map, node);
        game.FightUntil(() => game.Showing is WindowId.WinPopup or WindowId.LosePopup, decide);
        var outcome = game.Showing;
        game.Idle(5);
        if (game.Showing == WindowId.PlayerLevelUpPopup) game.Tap("Continue");
        game.Tap(outcome == WindowId.WinPopup ? "Collect" : "Continue");
        return outcome;
    }

    private WindowId Quit()
    {
        Enter(map: 1, node: 0);
        game.UntilDeciding().HoldCard(0).Tap("Close").UntilDeciding().Spin().Tap("Pause").Tap("Quit").Tap("Yes");
        return WindowId.PausePopup;
    }

    private void Enter(int map, int node)
    {
        Savegame.Current.economyInventory.GetItemAmount(Setting.Current.energyItem)!.SetToMax();
        game.Until(WindowId.CampaignMap);
        for (var page = 1; page < map; page++) game.Tap("Next Map");
        game.Tap($"Node [{map},{node}]").Tap("Battle").Until(WindowId.TeamSelection);
        while (Savegame.Current.PlayerCreature.PartySize < Auditor.PartySizeOf(BlackBoard.Instance.level!))
            game.Tap(game.World.FindAll<SelectionableTeamCharacterUiController>().First(card => !card.isSelected).Node);
        game.Tap("Play").Until(WindowId.Game, seconds: 120);
    }
}
