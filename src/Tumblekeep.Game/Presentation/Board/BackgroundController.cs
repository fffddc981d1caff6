namespace Tumblekeep.Game.Presentation;

/// <summary>A level's scenery, with an anchor for each wave. The camera follows the combat area from one to the next.</summary>
public sealed class BackgroundController : Component
{
    public Node[] encounterPositions = [];
    public Node combatArea = null!;

    /// <summary>The colour of the floor shadow under a ring of positions.</summary>
    public Color layoutShadow;

    public Vector3 GetEncounterPosition(int index) => encounterPositions[index].Position;

    public void SetCombatAreaPosition(int index) => combatArea.Position = GetEncounterPosition(index);

    public void MoveCombatAreaPosition(int index, float time) => combatArea.TweenMove(GetEncounterPosition(index), time);
}
