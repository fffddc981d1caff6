namespace Tumblekeep.Game.Ui;

public enum WindowContext { None, ConfirmationPopup_QuitGame }

/// <summary>What a navigation hands to the popup it opens. Each popup says what stands at which position.</summary>
public sealed record WindowViewConfiguration
{
    public WindowViewConfiguration(params List<object?> parameters) : this(WindowContext.None, parameters) { }

    public WindowViewConfiguration(WindowContext context, params List<object?> parameters) =>
        (Context, this.parameters) = (context, parameters);

    public WindowContext Context { get; }
    public List<object?> parameters { get; }

    public bool Equals(WindowViewConfiguration? other) =>
        other is not null && Context == other.Context && parameters.SequenceEqual(other.parameters);

    public override int GetHashCode() => HashCode.Combine(Context, parameters.Count);
}
