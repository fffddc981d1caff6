namespace Tumblekeep.Soak;

// The way to the next round of a fight, from wherever the game is.
internal sealed partial class Monkey
{
    private static readonly string[] WaysOn = ["Campaign", "Battle", "Collect", "Continue", "Resume", "No", "Skip", "Close", "Back"];

    private void MoveForward()
    {
        // A tutorial may want anything, so some input stays random. Quitting would hide a fight that hangs.
        if (random.Value < 0.15f || !TryObviousMove()) UseAnyTarget(node => node.Name is not ("Quit" or "Yes" or "Pause"));
    }

    private bool TryObviousMove()
    {
        // A newcomer does what the hand shows, most of the time; a lesson that waits for one gesture is no hang.
        if (game.IsTutoring && random.Value < 0.8f)
        {
            Input("follow", "the tutorial", () => game.FollowStep());
            return true;
        }

        return game.Showing switch
        {
            WindowId.Game => game.IsDeciding && TryDecide(),
            WindowId.CampaignMap => TryClick(game.World.FindAll<AbstractNode>().Where(node => node.state != AbstractNode.NodeState.Locked)
                .OrderBy(node => node.state == AbstractNode.NodeState.Active ? 0 : random.Value).Select(node => node.Node)) || TryWayOn(),
            WindowId.TeamSelection => TryEnterLevel(),
            _ => TryWayOn(),
        };
    }

    private bool TryWayOn() => TryClick(WaysOn.SelectMany(Named));

    private bool TryDecide()
    {
        var fighter = Play.Fighter!;
        if (TryClick(Play.Tray.Where(die => fighter.CanLaunchSkill(die.SlotDiceIndex)).Select(die => die.powerUpInput.Node))) return true;
        var swords = Play.Tray.Where(die => die.SlotDice is { isSelected: false, currentCombatAction: AttackCombatAction });
        if (random.Value < 0.9f && TryClick(swords.Select(die => die.diceInput.Node))) return true;
        if (game.PointOn(random.Pick(Play.Tray).diceInput.Node) is not { } from) return false;
        Input("drag", "to spin", () => game.Drag(from, from + new Vector2(0, 300), frames: 1));
        return true;
    }

    private bool TryEnterLevel()
    {
        var (level, saved) = (BlackBoard.Instance.level!, Savegame.Current);
        if (saved.PoolDices.Count < Auditor.PartySizeOf(level)) return TryWayOn();
        if (saved.PlayerCreature.PartySize < Auditor.PartySizeOf(level))
            return TryClick(game.World.FindAll<SelectionableTeamCharacterUiController>().Where(card => !card.isSelected)
                .OrderBy(_ => random.Value).Select(card => card.Node));

        var frameTime = game.FrameTime;
        game.FrameTime = 1;
        game.Until(() => level.requisites.All(price => price.IsAffordable), seconds: 3 * 3600, "the energy to come back");
        game.FrameTime = frameTime;
        return TryClick(Named("Play"));
    }

    private IEnumerable<Node> Named(string name) =>
        Play.Windows.GetActiveWindow().InstanceObject?.Tree().Where(node => node.Name == name) ?? [];

    /// <summary>Clicks the first of the nodes that is in reach.</summary>
    private bool TryClick(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
        {
            if (game.PointOn(node) is not { } point) continue;
            if (random.Value < 0.1f) Input("double_click", node.Name, () => DoubleClick(point));
            else Input("click", node.Name, () => Click(point));
            return true;
        }
        return false;
    }
}
