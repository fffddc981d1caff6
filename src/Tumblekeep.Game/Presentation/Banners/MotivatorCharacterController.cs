/*
 * Fills one hero's banner and starts its entry from the right or the left. ShowCharacterMotivator
 * keeps the caller's callback, and AnimationCompleted runs it once the slide is over, so the
 * caller can wait for several banners together. The banner does not remove itself.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>One hero's banner: portrait, element and the name of the hero's skill.</summary>
public sealed class MotivatorCharacterController : Component
{
    public const string RIGHT_ENTRY_TRIGGER = "Right";
    public const string LEFT_ENTRY_TRIGGER = "Left";

    public Animator animator = null!;
    public Image portrait = null!;
    public Image background = null!;
    public Text skillName = null!;

    private Action? animationComplete;

    public void ShowCharacterMotivator(Dice dice, bool rightAnimation, float motivatorCharacterHeight, Action? animationComplete)
    {
        this.animationComplete = animationComplete;
        portrait.Sprite = dice.visual.portraitBig;
        background.Sprite = dice.element.visual.backgroundMotivator;

        var skill = dice.ActiveSkills.FirstOrDefault();
        // A hero without an active skill still gets a banner, with a blank name and no sound.
        skillName.Value = skill?.title ?? "";
        skill?.motivatorAudioClip?.Play(Node);

        Node.Size = Node.Size with { Y = motivatorCharacterHeight };
        animator.SetTrigger(rightAnimation ? RIGHT_ENTRY_TRIGGER : LEFT_ENTRY_TRIGGER);
    }

    public void AnimationCompleted() => animationComplete?.Invoke();
}
