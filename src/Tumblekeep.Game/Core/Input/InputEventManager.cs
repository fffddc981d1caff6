/*
 * Keeps a list of filters that can veto a pointer event. Callers ask IsValid before they act; the
 * first refusal ends the check, and with no filters every event passes.
 */
namespace Tumblekeep.Game.Core;

/// <summary>The gate of pointer events in the world (dice, stones, landmarks). Unlike buttons, these pass while windows animate.</summary>
public sealed class InputEventManager : PersistentSingleton<InputEventManager>
{
    private readonly List<InputEventFilter> inputFilters = [];

    public delegate bool InputEventFilter(PointerEvent input, bool isLongPress);

    public bool IsValid(PointerEvent input, bool isLongPress = false)
    {
        // Walking by index lets a filter add another one while it runs, which would make a foreach
        // throw; the newcomer is asked in the same pass.
        for (var i = 0; i < inputFilters.Count; i++)
        {
            if (inputFilters[i](input, isLongPress)) continue;
            Debugger.LogInfo("Input locked by Filter");
            return false;
        }
        return true;
    }

    public void AddInputFilter(InputEventFilter filter)
    {
        if (inputFilters.Contains(filter)) Debug.LogError("Duplicated Input Filter");
        else inputFilters.Add(filter);
    }

    public void RemoveInputFilter(InputEventFilter filter)
    {
        if (!inputFilters.Remove(filter)) Debug.LogError("Cannot remove an inexistent Input Filter");
    }
}
