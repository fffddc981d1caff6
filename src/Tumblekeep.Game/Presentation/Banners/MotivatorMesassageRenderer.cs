/*
 * Shows text banners for turns and dice messages, each made afresh from its own template. The
 * three public methods lead to CreateNewMessageMotivator, which hands the callback to a new
 * MotivatorMessageController. That controller starts the entry animation, and its
 * AnimationCompleted then releases the caller and destroys the banner.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>Makes the banners that carry a line of text.</summary>
public sealed class MotivatorMesassageRenderer : Component
{
    public Template? playerTurnTemplate;
    public Template? enemyTurnTemplate;
    public Template? diceMessageTemplate;
    public Node bannerParent = null!;

    public void ShowPlayerTurnMotivator(Action? isDoneCallback) => CreateNewMessageMotivator(playerTurnTemplate, isDoneCallback, null);

    public void ShowEnemyTurnMotivator(Action? isDoneCallback) => CreateNewMessageMotivator(enemyTurnTemplate, isDoneCallback, null);

    public void ShowDiceMessageMotivator(Action? isDoneCallback, string? message) =>
        CreateNewMessageMotivator(diceMessageTemplate, isDoneCallback, message);

    private void CreateNewMessageMotivator(Template? template, Action? animationComplete, string? message)
    {
        // Without a template there is no animation to wait for, so the callback runs at once and
        // the caller's flow goes on.
        if (template == null) animationComplete?.Invoke();
        else template.Instantiate<MotivatorMessageController>(bannerParent).ShowMessageMotivator(animationComplete, message);
    }
}

/// <summary>One message banner, which lasts as long as its animation.</summary>
public sealed class MotivatorMessageController : Component
{
    public const string ENTRY_TRIGGER = "Entry";

    public Animator animator = null!;
    public Text? messageText;
    public AbstractAudioClip? messageSound;

    private Action? animationComplete;

    public void ShowMessageMotivator(Action? animationComplete, string? message)
    {
        // With no message, as for both turn banners, the text set in the template stays.
        if (!string.IsNullOrEmpty(message)) messageText?.Value = message;
        messageSound?.Play(Node);
        // Stored before the trigger, so the callback is in place whenever the animation reports
        // its end.
        this.animationComplete = animationComplete;
        animator.SetTrigger(ENTRY_TRIGGER);
    }

    public void AnimationCompleted()
    {
        animationComplete?.Invoke();
        Node.Destroy();
    }
}
