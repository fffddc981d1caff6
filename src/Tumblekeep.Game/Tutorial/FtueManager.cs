namespace Tumblekeep.Game.Tutorial;

/// <summary>
/// The first-time experience's place in the application root. Tutorials are started by their scenes, so it has nothing to set up.
/// </summary>
public sealed class FtueManager : Component
{
    public void Init() { }
}
