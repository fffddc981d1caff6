/*
 * Checks which lines get through the debug log and how they are coloured, by reading what the
 * TestWorld collected in game.Log. Debugger.Settings and VEXManager.enableDebug are static, so the
 * tests set them after opening their world and before logging.
 */
using DebugTools;
using Level = DebugTools.LogLevel;
using Sink = Tumblekeep.Engine.Logging.LogLevel;

namespace Tumblekeep.Game.Tests.Core;

public sealed class LoggingTests
{
    /// <summary>
    /// Must equal the namespace and name of this class, or the cases that name the sender stop
    /// matching it.
    /// </summary>
    private const string Sender = "Tumblekeep.Game.Tests.Core.LoggingTests";

    /// <summary>
    /// With the sender on both lists the line is logged, so being allowed outweighs being excluded.
    /// </summary>
    [Theory]
    [InlineData(true, Level.Warning, null, null, true)]
    [InlineData(false, Level.Warning, null, null, false)]
    [InlineData(true, Level.Info, null, null, false)]
    [InlineData(true, Level.Warning, Sender, Sender, true)]
    [InlineData(true, Level.Warning, "Another", null, false)]
    [InlineData(true, Level.Warning, null, Sender, false)]
    public void ALineMustPassTheBuildTheLevelAndTheSenderLists(
        bool isDevelopment, Level level, string? allowed, string? excluded, bool isLogged)
    {
        using var game = new TestWorld(isDevelopment: isDevelopment);
        // Otherwise the case that is no development build could log after all.
        Debugger.Settings.LogInMasterBuild = false;
        Debugger.Settings.Profile = new()
        {
            LogLevel = Level.Warning, TypesAllowed = allowed == null ? [] : [allowed], TypesExcluded = [excluded],
        };
        // The lambda uses level from outside, so its code sits in a nested class; the sender must
        // still be read as LoggingTests.
        Array.ForEach(["from a lambda"], message => Debugger.Log(level, message));
        Assert.Equal(isLogged, game.Log.Count > 0);
    }

    [Fact]
    public void PrefixesAndPlainTextTakeTheLevelsColourButColouredTextKeepsItsOwn()
    {
        using var game = new TestWorld();
        Debugger.Settings.Profile = new() { Prefixes = [new DebuggerPrefixText { infoPrefix = "i ", warningPrefix = "w " }] };
        Debugger.LogInfo("plain");
        // A colour given by the caller applies to the text alone: the prefix keeps the warning's
        // colour, and bold wraps the text but not the prefix.
        Debugger.LogWarning("loud", ColorName.Red, TextStyle.Bold);
        Assert.Equal(
        [
            (Sink.Info, "<color=#00FF00FF>i </color><color=#00FF00FF>plain</color>"),
            (Sink.Warning, "<color=#FFEB04FF>w </color><b><color=red>loud</color></b>"),
        ], game.Log);
    }

    [Fact]
    public void TheFacadeAndTheTracesFallSilentAtStartUp()
    {
        using var game = new TestWorld();
        VEXManager.enableDebug = true;
        Debug.Log("early", Color.Red);
        Assert.Equal("<color=green>)))) </color><color=#FF0000>early</color>", Assert.Single(game.Log).Message);
        // One trace is on and one off, and an unknown name counts as off instead of failing.
        Assert.True(Debug.Traces("CombatFlow") && !Debug.Traces("CombatSpin") && !Debug.Traces("Unknown"));

        VEXManager.Instance.Init();
        // Logged as an error, so that even the gravest level is shown to be silenced after Init.
        Debug.LogError("late");
        // The early line is still in the log, so the check is for this message and not for an
        // empty log.
        Assert.DoesNotContain(game.Log, line => line.Message == "late");
        Assert.False(Debug.Traces("CombatFlow"));
    }
}
