namespace Tumblekeep.Game.Presentation;

/// <summary>A number that can count to a value.</summary>
public interface ICounter
{
    void Init(float maxValue);
    void SetValue(float value);
    void AnimateValue(float value, float time, Action? callback);
    void SetZero();
    void SetFull();
}
