namespace Tumblekeep.Game.Presentation;

/// <summary>A part of an effect that is switched off some seconds after the effect starts.</summary>
public sealed record TimedEffectObject(Node? effectObject, float time);

/// <summary>A particle effect, shown at a point or flown from one camera's view into another's.</summary>
public class ParticleEffectController : AbstractFlowEffectController
{
    public ParticleSystem mainParticleSystem = null!;
    public Node particleObject = null!;

    /// <summary>How far in front of the effect camera a projected effect is placed.</summary>
    public float depthSetting = 10;

    public List<TimedEffectObject> subparticleDestroy = [];
    public bool checkIfChildrenAreAliveToAction;
    public bool checkIfChildrenAreAliveToDestroy;
    public float movingTime;
    public Curve easeAnimationCurve = Ease.Linear;
    public bool arcPath;

    /// <summary>Where the middle of an arc lies on each axis: 0 at the start, 1 at the end.</summary>
    public float endPointXFactor, endPointYFactor;

    public override void Configure(Action? isDone)
    {
        base.Configure(isDone);
        foreach (var (part, time) in subparticleDestroy)
            Delay(time, () => part?.Active = false);
        StartEffect();
    }

    public override void StartEffect() => particleObject.Active = true;

    public override bool IsEffectAliveToAction() => mainParticleSystem.IsPlaying(checkIfChildrenAreAliveToAction);

    public override bool IsEffectAliveToDestroy() => mainParticleSystem.IsPlaying(checkIfChildrenAreAliveToDestroy);

    public virtual void ShowParticle(Vector3 position, Action? isDone)
    {
        Configure(isDone);
        particleObject.Position = position;
    }

    public void ShowParticle(
        Vector3 startPosition, Camera startCamera, Vector3 endPosition, Camera endCamera, Camera effectCamera, Action? isDone)
    {
        Configure(isDone);
        var start = Project(startPosition, startCamera, effectCamera);
        (Node.SeenBy, Node.Position) = (effectCamera, start);
        if (startCamera == endCamera && startPosition == endPosition) return;

        var end = Project(endPosition, endCamera, effectCamera);
        var middle = Vector3.Lerp(start, end, new Vector3(endPointXFactor, endPointYFactor, 0));
        var flight = arcPath ? Node.TweenPath([middle, end], movingTime, smooth: true) : Node.TweenMove(end, movingTime);
        flight.Eased(easeAnimationCurve);
    }

    public void HideParticle()
    {
        Terminate();
        DestroyEffect();
    }

    private Vector3 Project(Vector3 position, Camera from, Camera to) =>
        to.ViewportToWorld(from.WorldToViewport(position) with { Z = depthSetting });
}
