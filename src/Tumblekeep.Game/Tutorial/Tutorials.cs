namespace Tumblekeep.Game.Tutorial;

/// <summary>The saved names of the tutorials that the player has finished.</summary>
public sealed class Tutorials
{
    [Saved] public List<string> tutorials = [];

    public void AddTutorial(string nameID) => tutorials.Add(nameID);

    public bool WasTutorialShowed(string nameID) => tutorials.Contains(nameID);
}
