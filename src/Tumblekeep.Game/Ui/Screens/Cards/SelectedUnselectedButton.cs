/*
 * After Init or Select exactly one of the two nodes is active, and the flag always agrees with the
 * one shown.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>Shows one of two looks.</summary>
public sealed class SelectedUnselectedButton : Component
{
    public Node selectedLook = null!;
    public Node unselectedLook = null!;
    public bool selected;

    public void Init(bool selected) => Select(selected);

    public void Select(bool selected) => (this.selected, selectedLook.Active, unselectedLook.Active) = (selected, selected, !selected);
}
