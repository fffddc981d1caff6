namespace Tumblekeep.Engine.Video;

/// <summary>A short film made of still pictures, each fading in over the last.</summary>
public sealed class Cutscene : DataAsset
{
    public List<Shot> shots = null!;
    public float fadeSeconds = 0.8f;

    protected override void Validate(Action<string> fault)
    {
        if (shots.Count == 0) fault("needs at least one shot");
        if (!(fadeSeconds > 0)) fault("fadeSeconds must be above 0");
        foreach (var shot in shots)
        {
            if (!(shot.seconds > 0)) fault($"the shot of {shot.picture} must last longer than 0 seconds");
            if (shot.sound != null && !World.Current.Audio.HasEvent(shot.sound)) fault($"there is no sound named '{shot.sound}'");
        }
    }
}

/// <summary>One picture of a cutscene, with the pan across it and the words below it.</summary>
public sealed class Shot
{
    public Sprite picture = null!;
    public float seconds;

    /// <summary>The point in the middle of the screen, in the picture's own units from its top left, and the zoom.</summary>
    public Vector3 from, to;

    public string caption = "";
    public string? sound;
}
