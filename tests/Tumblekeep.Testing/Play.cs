using Tumblekeep.Templates;

namespace Tumblekeep.Testing;

/// <summary>The whole game, from its first scene, played as a person plays it. Every wait runs out by frames and says what it was for.</summary>
public sealed partial class Play : TestWorld
{
    private Play(ulong seed, bool isDevelopment, GameContent? content = null) : base(seed, content, isDevelopment) { }

    public static WindowManager Windows => WindowManager.Instance;

    /// <summary>The top popup, or the screen when there is none.</summary>
    public WindowId Showing => Windows.GetActiveWindow().WindowId;

    /// <summary>Starts on an empty data folder.</summary>
    public static Play FirstRun(ulong seed = 1, bool isDevelopment = false) => new Play(seed, isDevelopment).Start();

    /// <summary>Starts with the progress that <paramref name="arrange"/> makes through the game's own managers, and waits for the home screen.</summary>
    public static Play From(Action arrange, ulong seed = 1, bool isDevelopment = false)
    {
        var game = new Play(seed, isDevelopment);
        VEXManager.Instance.Init();
        game.StepUntil(() => VEXManager.isReady);
        arrange();
        return game.Restart().Until(() => Windows.IsOpen(WindowId.Home) && Windows.IsReady && !Windows.IsOpen(WindowId.LoadingPopup), what: "the home screen");
    }

    /// <summary>Closes the game and starts it again on the same data folder.</summary>
    public Play Restart(Action? whileClosed = null)
    {
        Reopen(whileClosed);
        return Start();
    }

    /// <summary>Waits until that window is on top and at rest.</summary>
    public Play Until(WindowId window, float seconds = 30) => Until(() => Showing == window && Windows.IsReady, seconds, window.ToString());

    public Play Until(Func<bool> condition, float seconds = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        StepUntil(condition, seconds, what);
        return this;
    }

    public Play Idle(float seconds)
    {
        StepSeconds(seconds);
        return this;
    }

    /// <summary>Every text on an active node.</summary>
    public List<string> Texts() => [.. World.FindAll<Text>().Where(text => text.IsRunning && text.Value != "").Select(text => text.Value)];

    protected override string Describe() =>
        $"Showing {Windows.CurrentWindow?.WindowId} under [{string.Join(", ", Windows.PopupStack.Select(popup => popup.WindowId))}], "
        + $"windows {(Windows.IsReady ? "ready" : "busy")}, time scale {Time.Scale}\n{base.Describe()}";

    private Play Start()
    {
        World.Scenes.Load(TumblekeepContent.FirstScene);
        return this;
    }
}
