namespace Tumblekeep.Game.Tutorial;

/// <summary>A tutorial as a designer writes it. Its name serves as a template's, and is the one kept in the saved game.</summary>
public sealed class TutorialScript : DataAsset, ITemplateSource
{
    private const string Runner = "TutorialRunner";

    public List<AbstractTriggerTutorial> triggers = [];
    public AbstractActionTutorial[] actions = [];

    /// <summary>Recorded as done when it ends, rather than when its level is won.</summary>
    public bool isAutoSave;

    public Template Template => field ??= new Template(name, Build);

    public bool NeedsCombat => triggers.Exists(trigger => trigger is AbstractCombatTrigger) || actions.Any(action => action.NeedsCombat);

    protected override void Validate(Action<string> fault)
    {
        foreach (var action in actions.Where(action => action.IsDependant))
            fault($"{action.GetType().Name} never ends by itself: put it in a ParallelActionTutorial or among a step's subActions");
    }

    private Node Build()
    {
        var node = Template.Named(Runner).Build();
        var tutorial = node.Require<VexTutorial>();
        (node.Name, tutorial.triggers, tutorial.actions, tutorial.isAutoSave) = (name, triggers, actions, isAutoSave);
        return node;
    }
}

/// <summary>The tutorials that start with the menu scene.</summary>
public sealed class MenuTutorials : DataAsset
{
    public TutorialScript[] tutorials = [];

    public Template[] Templates => [.. tutorials.Select(script => script.Template)];

    protected override void Validate(Action<string> fault)
    {
        foreach (var script in tutorials.Where(script => script.NeedsCombat))
            fault($"{script} waits for a fight or acts on one, and the menu has none");
    }
}
