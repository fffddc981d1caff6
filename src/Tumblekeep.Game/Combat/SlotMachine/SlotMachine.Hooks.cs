/*
 * Adds and removes hooks on the chains of a single die, which SlotDice runs after a spin,
 * selection or activation change. An index without a die is ignored, because DieAt then gives
 * null. Init creates new dice with empty chains, so hooks must be added after it and do not
 * outlive the next one.
 */
namespace Tumblekeep.Game.Combat;

public sealed partial class SlotMachine
{
    /// <summary>
    /// To take a hook off again, pass the same index and wedge to the matching Remove method.
    /// </summary>
    public void AddAfterSpinWedge(int index, Wedge wedge) => DieAt(index)?.afterSpinWedge.AddWedge(wedge);

    public void AddAfterSelectWedge(int index, Wedge wedge) => DieAt(index)?.afterSelectWedge.AddWedge(wedge);

    public void AddAfterUnselectWedge(int index, Wedge wedge) => DieAt(index)?.afterUnselectWedge.AddWedge(wedge);

    public void AddAfterActiveWedge(int index, Wedge wedge) => DieAt(index)?.afterActiveWedge.AddWedge(wedge);

    public void AddAfterUnactiveWedge(int index, Wedge wedge) => DieAt(index)?.afterUnactiveWedge.AddWedge(wedge);

    public void RemoveAfterSpinWedge(int index, Wedge wedge) => DieAt(index)?.afterSpinWedge.RemoveWedge(wedge);

    public void RemoveAfterSelectWedge(int index, Wedge wedge) => DieAt(index)?.afterSelectWedge.RemoveWedge(wedge);

    public void RemoveAfterUnselectWedge(int index, Wedge wedge) => DieAt(index)?.afterUnselectWedge.RemoveWedge(wedge);

    public void RemoveAfterActiveWedge(int index, Wedge wedge) => DieAt(index)?.afterActiveWedge.RemoveWedge(wedge);

    public void RemoveAfterUnactiveWedge(int index, Wedge wedge) => DieAt(index)?.afterUnactiveWedge.RemoveWedge(wedge);
}
