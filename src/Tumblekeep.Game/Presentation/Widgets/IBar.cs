namespace Tumblekeep.Game.Presentation;

/// <summary>A bar that can preview a gain or a loss. A percent is a fraction of the full bar, from 0 to 1.</summary>
public interface IBar
{
    void Init();
    void SetBar(float percent);
    void AnimateBar(float percent, float time, Action? callback);
    void SetZero();
    void SetFull();
    void SimulateUp(float percent);
    void SimulateDown(float percent);
}
