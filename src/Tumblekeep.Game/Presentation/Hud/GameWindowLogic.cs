/*
 * Readies the combat display each time its window is about to show, and ties it to the player's
 * creature once that creature exists. WindowPreShow subscribes to the creation event and clears
 * what the previous fight left behind; the handler then stores the creature, binds the bars and
 * prepares the story veil. Between the two playerCombatCreature is null, so the skill and autoplay
 * buttons do nothing.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>The head-up display of a fight. It follows the fight through its hook chains and never holds them.</summary>
public sealed partial class GameWindowLogic : WindowLogic
{
    public Template diceUIRendererTemplate = null!;
    public AbstractAudioClip? gameMusic;
    public WavesUIController wavesUiController = null!;
    public SpinHintUIController spinHint = null!;
    public Node? editorButtons;

    private GameWindowViewConfigurator gameWindowViewConfigurator = null!;
    private AbstractCombatCreature? playerCombatCreature;

    /// <summary>The display has a camera of its own, so that the dice and effects are drawn over it and popups over them.</summary>
    public Camera Camera => Node.Require<Canvas>().Camera!;

    public Node CreateSlotDiceUI()
    {
        var slot = diceUIRendererTemplate.Build();
        gameWindowViewConfigurator.AddUIDiceToLayout(slot);
        return slot;
    }

    public void SkillButton(int i) => playerCombatCreature?.SelectActiveSkill(i, 0, null);

    public void AutoplayToogle()
    {
        if (playerCombatCreature?.combatAI is not { } record) return;
        record.isAuto = !record.isAuto;
        gameWindowViewConfigurator.ShowAutoplay(record.isAuto);
    }

    public void NavigateToPause()
    {
        if (!CombatManager.Instance.IsOver) WindowManager.Instance.NavigateTo(WindowId.PausePopup);
    }

    public void NavigateToWinPopup() => WindowManager.Instance.NavigateTo(WindowId.WinPopup);

    public void NavigateToLosePopup() => WindowManager.Instance.NavigateTo(WindowId.LosePopup);

    protected override void WindowPreShow(Window window, bool forward)
    {
        editorButtons?.Active = false;
        CombatManager.Instance.OnPlayerCombatCreatureCreated += OnPlayerCombatCreatureCreated;
        gameWindowViewConfigurator = window.GetWindowViewConfigurator<GameWindowViewConfigurator>()!;
        // Must follow the line above, since the dice layout and the autoplay label are cleared
        // through the configurator just fetched.
        ForgetLastFight();

        CombatRenderer.Instance.SetCombatCamera(gameWindowViewConfigurator.battleArea);
        hpUiTweenEffectController.Configure(null);
        energyuiefController.Configure(null);
        wavesUiController.Init();
        gameMusic?.Play(Node);
    }

    // The window may outlive the scene it was last shown in.
    private void ForgetLastFight()
    {
        // With no creature the bars' Step counts as not at rest and the spin hint falls back to
        // hidden, so neither reads a creature from the previous fight.
        playerCombatCreature = spinHint.Player = null;
        UncoverFight();
        gameWindowViewConfigurator.diceLayout.DestroyChildren();
        gameWindowViewConfigurator.ShowAutoplay(false);
    }

    private void OnPlayerCombatCreatureCreated(AbstractCombatCreature creature)
    {
        // Gives back the subscription made in WindowPreShow, because binding again would add the
        // bars' wedges a second time.
        CombatManager.Instance.OnPlayerCombatCreatureCreated -= OnPlayerCombatCreatureCreated;
        // Has to be set before BindBars, which reads the stats through this field and not through
        // its argument.
        playerCombatCreature = spinHint.Player = creature;
        BindBars(creature);
        CoverOnStoryLoss(creature);
    }
}
