namespace Tumblekeep.Game.Presentation;

/// <summary>A floating number, shown by an animation that ends by calling <see cref="AnimationEnded"/>.</summary>
public sealed class CounterEffectController : AbstractEffectController
{
    public const string SHOW_TRIGGER = "Show";

    public Animator animator = null!;
    public Text text = null!;

    /// <summary>Where the number sprang from: a point of the figure whose life it counts.</summary>
    public Node? From { get; private set; }

    public void ShowCounter(Node startTransform, Camera startCamera, Camera endCamera, float value, Action? isDone)
    {
        Init(isDone);
        From = startTransform;

        // Halves go to even, as on the dice, whose +16 must be the blow's -16. Adding zero turns a negative zero into a plain one.
        text.Value = (MathF.Round(value, MidpointRounding.ToEven) + 0f).ToString("F0");
        Node.Position = endCamera.ViewportToWorld(startCamera.WorldToViewport(startTransform.Position) with { Z = 0 }) with { Z = 0 };
        animator.SetTrigger(SHOW_TRIGGER);
    }

    public void AnimationEnded()
    {
        Terminate();
        DestroyEffect();
    }
}
