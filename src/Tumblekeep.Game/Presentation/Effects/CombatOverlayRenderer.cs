namespace Tumblekeep.Game.Presentation;

/// <summary>A wash over the battlefield that dims it while a creature acts, and flashes when the Keeper is hit.</summary>
public sealed class CombatOverlayRenderer : Component
{
    public Image overlay = null!;

    /// <summary>A sorting layer in front of the overlay, to which highlighted figures move.</summary>
    public string overlayLayer = "";

    public Color highlightColor;
    public float highlightDuration;
    public Curve highlightCurve = Ease.Linear;
    public Color hitColor;
    public float hitDuration;
    public Curve hitCurve = Ease.Linear;

    private readonly List<IVisualCreature> elementsHighlighted = [];

    public void HighlightElements(List<IVisualCreature> elements, Action? callback)
    {
        elementsHighlighted.AddRange(elements);
        elements.ForEach(element => element.Highlight());
        ShowOverlay(callback);
    }

    public void ShowOverlay(Action? callback) =>
        overlay.TweenColor(highlightColor, highlightDuration).Eased(highlightCurve).OnComplete(callback);

    public void HideOverlay(Action? callback) => overlay.TweenColor(Color.Clear, highlightDuration).Eased(highlightCurve).OnComplete(() =>
    {
        elementsHighlighted.ForEach(element => element.Unhighlight());
        elementsHighlighted.Clear();
        callback?.Invoke();
    });

    public void ShowPlayerHitOverlay() =>
        overlay.TweenColor(hitColor, hitDuration).Eased(hitCurve).OnComplete(() => overlay.Color = Color.Clear);
}
