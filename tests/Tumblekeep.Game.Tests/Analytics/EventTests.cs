/*
 * Checks the names, order and values of the game's analytics events as they are sent. The main
 * test finds each sender by its asset name, calls its SendEvent by reflection with made-up
 * arguments, and compares the event that ProgressWorld caught with the expected list of keys. Two
 * further tests cover the sorting of rewards and the step that is reported once for a saved game.
 * A change to a parameter's name or order in SendEvent therefore shows up here.
 */
using Tumblekeep.Game.Tests.Meta;

namespace Tumblekeep.Game.Tests.Analytics;

public sealed class EventTests : IDisposable
{
    /// <summary>
    /// These follow an event's own parameters, in this order, for each of the senders tested here.
    /// </summary>
    private const string Defaults = "clientVersion sdkVersion platform userLevel userXP userScore resourceBalanceEnergy resourceBalanceSC";
    /// <summary>
    /// The run of keys shared by the three turn events, spliced into their expected lists below.
    /// </summary>
    private const string Turn = "userHealth magicPoints missionID missionName positionShielded waveNumber";

    private readonly ProgressWorld game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("ActionEvent", "action",
        "diceName casterAction combatAction targetAction targetHealth valueAction isCritical criticalMultiplier "
        + "strongElement weakElement actualPosition maxPosition userHealth magicPoints positionShielded waveNumber missionName missionID")]
    [InlineData("StartTurnEvent", "startTurn", $"diceChar2 diceFace2 diceLevel2 {Turn} reRollsLeft actualPosition maxPosition")]
    [InlineData("ReRollEvent", "reRoll", $"diceChar2 diceFace2 diceLevel2 diceRoll2 {Turn} reRollsLeft actualPosition maxPosition")]
    [InlineData("EndTurnEvent", "endTurn", $"diceChar2 diceFace2 diceLevel2 {Turn} actualPosition maxPosition")]
    [InlineData("WaveUpEvent", "waveUp", "diceChar2 diceLevel2 userHealth magicPoints missionID missionName waveNumber")]
    [InlineData("MissionOpenedEvent", "missionOpened", "diceChar2 diceLevel2 resourceCostEnergy resourceCostSC missionID missionName")]
    [InlineData("MissionStartedEvent", "missionStarted", "missionID missionName isTutorial resourceCostEnergy resourceCostSC")]
    [InlineData("MissionCompletedEvent", "missionCompleted", "missionID missionName isTutorial waveNumber reward")]
    [InlineData("MissionFailedEvent", "missionFailed", "missionID missionName isTutorial waveNumber terminationReason")]
    [InlineData("MissionAbandonedEvent", "missionAbandoned", "missionID missionName isTutorial waveNumber userHealth terminationReason")]
    [InlineData("TransactionEvent", "transaction", "transactionID transactionName transactionType productsSpent productsReceived")]
    [InlineData("UiInteractionEvent", "uiInteraction", "UIAction UIName UIType UILocation")]
    [InlineData("FtueInteractionEvent", "ftueInteraction", "ftueStep")]
    [InlineData("LevelUpEvent", "levelUp", "levelUpName missionID missionName")]
    [InlineData("DiceLevelUpEvent", "diceLevelUp", "charName charLevel")]
    [InlineData("OptionsEvent", "options", "option action")]
    public void Each_argument_reaches_the_wire_under_its_own_name(string asset, string wireName, string names)
    {
        var sender = Assets.Get<AbstractManagerEvent>(asset);
        // Each sender declares SendEvent with its own parameters, so reflection is used to treat
        // them alike.
        var send = sender.GetType().GetMethod("SendEvent")!;
        // Keyed without regard to case, because a parameter and its key on the wire may differ in
        // that alone.
        var arguments = send.GetParameters()
            .ToDictionary(each => each.Name!, each => Sample(each.ParameterType, each.Position), StringComparer.OrdinalIgnoreCase);
        // The values go back in the order in which the parameters were added, which Invoke needs
        // to match them up.
        send.Invoke(sender, [.. arguments.Values]);

        var sent = Assert.Single(game.Events(wireName));
        Assert.Equal($"{names} {Defaults}", string.Join(' ', sent.Select(param => param.Key)));
        // Only keys that share a name with a parameter can be compared by value; the others, such
        // as the dice keys and the defaults, are checked by name and order above.
        foreach (var (name, value) in sent)
            if (arguments.TryGetValue(name, out var argument))
                Assert.Equal(System.Text.Json.JsonSerializer.Serialize(argument), value!.ToJsonString());

        // Samples depend on the position so that swapped arguments show: position 3 gives "text3",
        // 3 or false. Of the three dice only the second is filled in, which is why the expected
        // keys end in 2: blank dice are left out but still counted. Other types get null.
        static object? Sample(Type type, int position) =>
            type == typeof(string) ? $"text{position}"
            : type == typeof(int) ? position
            : type == typeof(bool) ? position % 2 == 0
            : type == typeof(DiceAnalyticStruct[]) ? new DiceAnalyticStruct[] { new(""), new("kessa", "ATTACK", 4), default }
            : null;
    }

    [Fact]
    public void Products_are_sorted_by_family()
    {
        // One item of each family, given in a different order from the output, so that the
        // grouping has to come from the family.
        ItemAmount[] rewards =
        [
            ItemAmount.CreateFake("Coins", "Grind", AbstractItem.Family.VirtualCurrency, 5),
            ItemAmount.CreateFake("Cash", "Eur", AbstractItem.Family.RealCurrency, 99),
            ItemAmount.CreateFake("Helm", "Gear", AbstractItem.Family.Item, 1),
        ];
        (BlackBoard.Instance.mapIndex, BlackBoard.Instance.levelIndex) = (2, 4);
        AnalyticManager.Event<MissionCompletedEvent>().SendEvent("id", "name", false, 1, rewards);

        // The indexes 2 and 4 are used in the name as they are. Types of virtual currencies and
        // items are put in capitals, while the real currency keeps "Eur", loses its name and is a
        // single object, not a list.
        Assert.Equal(
            """{"rewardName":"Reward Map 2 Level 4","rewardProducts":{"virtualCurrencies":[{"name":"Coins","type":"GRIND","amount":5}],"""
            + """
              "realCurrency":{"type":"Eur","amount":99},"items":[{"name":"Helm","type":"GEAR","amount":1}]}}
              """,
            game.Events("missionCompleted")[0]["reward"]!.ToJsonString());
    }

    [Fact]
    public void A_first_time_step_is_reported_once_per_saved_game()
    {
        AnalyticManager.Event<FtueInteractionEvent>().SendEvent("Splash");
        // The restart keeps the saved game, so the memory of the reported step has to come from
        // there and not from the running process.
        game.Restart();
        AnalyticManager.Event<FtueInteractionEvent>().SendEvent("Splash");
        Assert.Single(game.Events("ftueInteraction"));
    }
}
