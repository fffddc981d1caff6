/*
 * Keeps a fixed row of icon places in step with a creature's statuses, looking them up by key
 * name. The occupied places come first and currentStatusEffect counts them; statuses wait in the
 * hidden list only while the row is full. Adding fills the next place or joins that list, and
 * removing either hands the place to the longest-waiting status or closes the gap. Both end in
 * Finish, which refreshes the overflow mark before reporting.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>The row of status icons by a creature. Statuses that do not fit are held back until a place comes free.</summary>
public sealed class VisualStatusEffectController : Component
{
    public VisualStatusEffect[] statusIcons = [];

    /// <summary>Shown while statuses are held back.</summary>
    public SpriteRenderer maxStatusIcons = null!;

    private readonly List<HiddenStatusEffect> hiddenStatusIcons = [];
    private int currentStatusEffect;

    public void AddStatus(AbstractStatusEffect status, int turns, Action? doneCallback)
    {
        if (currentStatusEffect < statusIcons.Length) statusIcons[currentStatusEffect++].Show(status.keyName, status.icon, turns);
        else hiddenStatusIcons.Add(new HiddenStatusEffect { icon = status.icon, name = status.keyName, turns = turns });
        Finish(doneCallback);
    }

    /// <summary>
    /// Turns stop at 0, so 2 less 5 leaves 0. The icon stays even then, until RemoveStatus is
    /// called.
    /// </summary>
    public void ReduceStatus(AbstractStatusEffect status, int turns)
    {
        if (Array.Find(statusIcons, place => place.name == status.keyName) is { } shown)
            shown.Turns = Math.Max(shown.Turns - turns, 0);
        else if (hiddenStatusIcons.Find(held => held.name == status.keyName) is { } hidden)
            hidden.turns = Math.Max(hidden.turns - turns, 0);
    }

    public void RemoveStatus(AbstractStatusEffect status, Action? doneCallback)
    {
        var index = Array.FindIndex(statusIcons, place => place.name == status.keyName);
        if (index < 0)
        {
            hiddenStatusIcons.RemoveAll(held => held.name == status.keyName);
        }
        else if (hiddenStatusIcons is [var oldest, ..])
        {
            // The newcomer takes the freed place itself: A B C with D waiting becomes A D C when B
            // goes. The row stays full, so the count does not change.
            statusIcons[index].Show(oldest.name, oldest.icon, oldest.turns);
            hiddenStatusIcons.RemoveAt(0);
        }
        else
        {
            CloseGap(index);
        }
        Finish(doneCallback);
    }

    protected override void OnCreate()
    {
        foreach (var place in statusIcons)
        {
            // The counter is set up before Free writes a 0 to it.
            place.spriteNumbers.Init(99);
            place.Free();
        }
        Finish(null);
    }

    private void CloseGap(int index)
    {
        // The count drops first and then names the last occupied place, which keeps index + 1
        // within the row. Removing B from A B C D copies C and D one place left and frees the
        // fourth; removing D copies nothing.
        for (currentStatusEffect--; index < currentStatusEffect; index++)
        {
            var next = statusIcons[index + 1];
            statusIcons[index].Show(next.name, next.spriteRenderer.Sprite, next.Turns);
        }
        statusIcons[index].Free();
    }

    private void Finish(Action? doneCallback)
    {
        maxStatusIcons.Node.Active = hiddenStatusIcons.Count > 0;
        doneCallback?.Invoke();
    }
}
