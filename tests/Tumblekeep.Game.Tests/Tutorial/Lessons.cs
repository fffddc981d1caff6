namespace Tumblekeep.Game.Tests.Tutorial;

/// <summary>Tutorials written for one test.</summary>
internal static class Lessons
{
    public const string Name = "Lesson";
    public const string Hello = "!ShowDialogueActionTutorial { dialogues: [{ creature: Tallow, texts: [Hello] }] }";

    public static bool IsRecorded => Savegame.Current.tutorials.WasTutorialShowed(Name);

    public static TutorialScript Write(string triggers, string actions, bool isAutoSave = true) => (TutorialScript)AssetLoader.LoadMore(
        new DataFile("lesson.yaml",
            $"{Name}: !TutorialScript {{ isAutoSave: {isAutoSave}, triggers: [{triggers}], actions: [{actions}] }}"))[0];

    public static string Guided(params string[] steps) =>
        $"!HighLightUIActionTutorial {{ background: Dimness, stepsData: "
        + $"[{string.Join(", ", steps.Select(step => $"{{ mask: Spotlight, {step} }}"))}] }}";

    /// <summary>Starts a tutorial in the scene that is running, and waits until it is armed.</summary>
    public static Play Teach(this Play game, string triggers, string actions)
    {
        AbstractTutorial.StartPending([Write(triggers, actions).Template]);
        game.Step(4);
        return game;
    }

    /// <summary>A fight of two waves for a party that wins it easily, with energy for skills and walks.</summary>
    public static Play InFight(string triggers, string actions, Action<AbstractLevel>? change = null, bool isAutoSave = true)
    {
        var game = Play.InLevel(() =>
        {
            var level = Skirmish.Level(["Kessa", "Burdock", "Skerry"], 1, "Stingle Grumpcap", "Grumpcap");
            (level.initialEnergy, level.tutorials) = (100, [Write(triggers, actions, isAutoSave).Template]);
            level.overridedPlayerAttribute = new TestAttributeFormula { healthPoints = 900, attackPoints = 12 };
            change?.Invoke(level);
            Assets.Get<Setting>("Setting").campaingMaps[0].mapNodes[0].level = level;
            return level;
        });
        game.FrameTime = 1 / 20f;
        game.Until(() => VEXManager.isReady);
        return game;
    }
}
