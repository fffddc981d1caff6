namespace Tumblekeep.Game.Core;

/// <summary>A tool to add to a template while working on it. In a release build it removes itself.</summary>
public abstract class DevelopmentAid : Component
{
    protected override void OnCreate()
    {
        if (!World.Current.IsDevelopment) Destroy();
    }
}
