namespace Tumblekeep.Testing;

// Between levels: what the campaigner does with what it has won.
public sealed partial class Campaigner
{
    private const int MostScrolls = 3;

    private static IEnumerable<string> Scrolls => ["CommonScroll", "RareScroll"];

    /// <summary>The heroes worth fighting with: the strongest, as their sheets show them.</summary>
    public static List<DiceLevels> Strongest(int count) => [.. Savegame.Current.PoolDices.OrderByDescending(Power).Take(count)];

    /// <summary>A rough worth of a hero, from the numbers on its sheet.</summary>
    public static float Power(DiceLevels hero)
    {
        var stats = Setting.Current.defaultAttributeFormulas.GetCombatDiceStats(hero);
        return stats.hp + 4 * stats.atk + 4 * stats.def + 2 * stats.hr + stats.emp;
    }

    /// <summary>Claims what the missions owe, summons with every scroll, then equips and grows the heroes it fights with.</summary>
    /// <returns>False when a lesson began on the way, which then has the player's attention instead.</returns>
    private bool Visit()
    {
        try
        {
            ClaimAll();
            if (Scrolls.Any(scroll => Balance(scroll) > 0))
            {
                Press("Summoning Shrine", WindowId.SummonInfoPopup);
                foreach (var scroll in Scrolls)
                    for (var summons = 0; Balance(scroll) > 0 && summons < MostScrolls; summons++)
                    {
                        Press($"Summon {scroll}", WindowId.SummonNewDiceDetailPopup).Press("Continue", WindowId.SummonInfoPopup);
                        Count($"summons with a {scroll}");
                    }
                Press("Back", WindowId.Home);
            }

            var team = Strongest(Setting.Current.maxPartySize);
            Press("Heroes", WindowId.HeroList);
            Press(game.World.FindAll<DisplayTeamCharacterUiController>().First().Node, WindowId.CharacterDetailPopup);
            foreach (var hero in team) Gear(hero);
            foreach (var hero in team.Where(hero => hero.CanTierUp)) Upgrade(hero, "Tier Up", () => hero.tier);
            while (team.Where(hero => hero.CanLevelUp).MinBy(hero => hero.level) is { } lowest)
                Upgrade(lowest, "Level Up", () => lowest.level);
            Press("Close", WindowId.HeroList).Press("Back", WindowId.Home);

            // Levelling up may have finished a mission.
            if (Missions.CurrentMissionPack.missions.Any(mission => mission.Status == AbstractMission.MissionStatus.NonClaimed)) ClaimAll();
            return true;
        }
        catch (LessonBegan)
        {
            return false;
        }
    }

    private void ClaimAll()
    {
        Press("Missions", WindowId.MissionPopup);
        ClaimMissions();
        Press("Close", WindowId.Home);
    }

    /// <summary>Wears what fits the hero's recipe and absorbs a full set, as often as the pieces allow.</summary>
    private void Gear(DiceLevels hero)
    {
        while (hero.CanEquipNewItem || hero.IsCurrentRecipeComplete())
            Upgrade(hero, hero.IsCurrentRecipeComplete() ? "Absorb" : "Equip All",
                () => hero.currentRecipeIndex * 100 + hero.EquipedGear.ItemsExpanded.Count());
    }

    private void Upgrade(DiceLevels hero, string button, Func<int> measure)
    {
        var before = measure();
        Show(hero).Press(button);
        game.Idle(0.2f);
        if (measure() == before) throw game.Stuck($"{button} did nothing for {hero}.");
        Count(button);
    }

    /// <summary>Pages the hero popup to that hero.</summary>
    private Campaigner Show(DiceLevels hero)
    {
        var popup = game.World.Find<CharacterDetailPopupWindowLogic>()!;
        for (var turns = 0; popup.diceLevels != hero; turns++)
        {
            if (turns > Savegame.Current.PoolDices.Count) throw game.Failure($"The hero popup never showed {hero}.");
            Press("Next");
        }
        return this;
    }

    private void ClaimMissions()
    {
        while (Find("Claim") is { } claim)
        {
            Press(claim);
            game.Idle(0.3f);
            Count("claims a mission");
        }
        if (Find("Claim Pack") is { } pack)
        {
            Press(pack);
            game.Idle(1);
            Count("claims a pack");
        }
    }

    private Campaigner Press(string name, WindowId? then = null) => Press(game.Reach(name), then);

    private Campaigner Press(Node node, WindowId? then = null) => Press(game.Reach(node), then);

    /// <summary>Taps, unless a lesson has begun, and waits for the window that the tap leads to, or for a lesson.</summary>
    private Campaigner Press(Vector2 point, WindowId? then = null)
    {
        if (game.IsInTutorial) throw new LessonBegan();
        game.Tap(point);
        if (then is { } window)
            game.Until(() => game.IsInTutorial || (game.Showing == window && Play.Windows.IsReady), what: window.ToString());
        if (game.IsInTutorial) throw new LessonBegan();
        return this;
    }

    private sealed class LessonBegan : Exception;

    /// <summary>Swaps the party for the strongest heroes that the level lets in, then plays.</summary>
    private void PickTeam()
    {
        var size = BlackBoard.Instance.level!.partySize is > 0 and var fixedSize ? fixedSize : Setting.Current.maxPartySize;
        var wanted = Strongest(size);
        if (wanted.Count < size)
        {
            // Too few heroes for the level: back to the village, to summon.
            (hasVisited, GaveUp) = (false, Scrolls.All(scroll => Balance(scroll) == 0));
            game.Escape();
            return;
        }
        var unwanted = game.World.FindAll<SelectedTeamCharacterUiController>()
            .Where(slot => slot.DiceLevels is { } hero && !wanted.Contains(hero));
        foreach (var slot in unwanted)
        {
            game.Tap(slot.Node);
            Count("changes the party");
        }
        foreach (var hero in wanted.Where(hero => !hero.IsInParty(Savegame.Current.PlayerCreature)))
            TapRosterCard(hero);
        game.Tap("Play");
    }

    private void TapRosterCard(DiceLevels hero)
    {
        var card = game.World.FindAll<SelectionableTeamCharacterUiController>().First(card => card.DiceLevels == hero).Node;
        for (var flicks = 0; game.PointOn(card) == null; flicks++)
        {
            if (flicks > 12) throw game.Failure($"Could not scroll to {hero} on the team screen.");
            var from = new Vector2(540, 300);
            game.Drag(from, from + new Vector2(0, flicks < 6 ? 240 : -240)).Idle(0.5f);
        }
        game.Tap(card);
    }

    private void Count(string what) => tactician.Count(what);

    private static int Balance(string item) => Savegame.Current.economyInventory.GetItemAmount(Assets.Get<AbstractItem>(item))?.amount ?? 0;
}
