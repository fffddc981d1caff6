namespace Tumblekeep.Engine.Scenes;

/// <summary>A scene on its way in. While activation is held, progress stops at 0.9.</summary>
public sealed class SceneLoad(Template scene)
{
    internal const float Loaded = 0.9f;

    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;
    public bool AllowActivation { get; set; } = true;

    internal Template Scene => scene;
}

/// <summary>Replaces the scene: a template whose instance takes the place of every root not kept across scenes.</summary>
public sealed class SceneLoader(World world)
{
    private SceneLoad? pending;

    public string? CurrentName { get; private set; }

    /// <summary>Loads at once. Meant for a host's first scene.</summary>
    public void Load(string name) => Activate(Template.Named(name));

    /// <summary>Loads between frames. A newer load replaces one that has not finished.</summary>
    public SceneLoad LoadAsync(string name) => pending = new SceneLoad(Template.Named(name));

    internal void Advance()
    {
        if (pending is not { } load) return;
        if (load.Progress < SceneLoad.Loaded)
        {
            load.Progress = SceneLoad.Loaded;
        }
        else if (load.AllowActivation)
        {
            pending = null;
            World.Guard(load.Scene, Activate);
            load.Progress = 1;
        }
    }

    private void Activate(Template scene)
    {
        world.DestroyRoots(root => !root.SurvivesScenes);
        // A pace belongs to the scene that set it, so the menu never runs at a fight's speed.
        world.Clock.Pace = 1;
        CurrentName = scene.Name;
        scene.Instantiate();
    }
}
