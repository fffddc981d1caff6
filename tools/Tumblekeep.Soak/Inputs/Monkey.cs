namespace Tumblekeep.Soak;

/// <summary>
/// A random player with two moods. Roaming, it does anything at any moment. Pressing on, it plays towards the next round of a
/// fight without restarting, and if it never gets there the game is stuck.
/// </summary>
internal sealed partial class Monkey(Play game, RandomStream random, Report report, Action<string>? trace)
{
    private const int MostInputsWithoutARound = 1000;
    private const int InputsRemembered = 12;

    private static readonly float[] FrameTimes = [1 / 60f, 1 / 30f, 0.05f, 0.1f, 0.1f, 0.1f];

    private readonly Auditor auditor = new(game, report);
    private readonly Queue<string> latest = new();
    private int inputs;
    private (string Fight, int Wave, int Round)? lastRound;
    private int inputsAtLastRound;

    private static CombatManager? Fight => World.Current.Scenes.CurrentName == VEXManager.GAME_SCENE ? CombatManager.Instance : null;

    /// <summary>Changes at every seam in the game's flow.</summary>
    private (WindowId, bool, bool, bool?, int?) Situation =>
        (game.Showing, Play.Windows.IsReady, game.IsDeciding, Fight?.IsOver, Fight?.RoundNumber);

    public void Run(int count)
    {
        try
        {
            while (inputs < count)
            {
                Roam(Math.Min(inputs + random.Range(1, Fight == null ? 150 : 50), count));
                PressOn(count);
            }
        }
        catch (GameFailure failure)
        {
            throw new GameFailure($"{failure.Message}\nThe last inputs:\n{string.Join('\n', latest)}");
        }
    }

    private void Roam(int until)
    {
        game.FrameTime = random.Pick(FrameTimes);
        while (inputs < until)
        {
            var isAtASeam = random.Value < 0.2f && AwaitSeam();
            if (random.Value < (isAtASeam ? 0.04f : 0.002f)) Restart();
            else DoAnything();
            game.Step(random.Range(0, 4));
        }
    }

    /// <summary>Goes on for at least one new round, and then for a while; it likes to stop where a fight ends or the menus begin.</summary>
    private void PressOn(int limit)
    {
        game.FrameTime = random.Pick(FrameTimes);
        var start = inputsAtLastRound = inputs;
        for (var until = inputs + random.Range(1, 250); inputs < limit;)
        {
            var before = (game.Showing, Fight?.IsOver);
            if (inputsAtLastRound > start && inputs >= until) return;
            if (inputs - inputsAtLastRound > MostInputsWithoutARound)
                throw game.Stuck($"No new round in {MostInputsWithoutARound} inputs.");

            if (!AwaitSeamIfBusy()) MoveForward();
            if (inputsAtLastRound > start && before != (game.Showing, Fight?.IsOver) && Fight is not { IsOver: false }
                && random.Value < 0.15f) return;
        }
    }

    /// <summary>Waits a few seconds at most for the situation to change, and tells whether it did.</summary>
    private bool AwaitSeam()
    {
        var before = Situation;
        for (var left = 3f; left > 0 && Situation == before; left -= game.FrameTime) game.Step();
        NoteRound();
        return Situation != before;
    }

    private bool AwaitSeamIfBusy()
    {
        var isBusy = !Play.Windows.IsReady || game.Showing is WindowId.Splash or WindowId.LoadingPopup
            || game.Showing == WindowId.Game && !game.IsDeciding;
        return isBusy && random.Value < 0.9f && AwaitSeam();
    }

    private void NoteRound()
    {
        if (Fight is not { RoundNumber: >= 0 } fight || lastRound == (fight.missionID, fight.EncounterNumber, fight.RoundNumber)) return;
        (lastRound, inputsAtLastRound) = ((fight.missionID, fight.EncounterNumber, fight.RoundNumber), inputs);
        report.Tally("input_rounds_fought");
    }

    private void Input(string kind, object? where, Action gesture)
    {
        var line = $"  {++inputs}, frame {Time.Frame}, over {game.Showing}: {kind} {where}";
        trace?.Invoke(line);
        latest.Enqueue(line);
        if (latest.Count > InputsRemembered) latest.Dequeue();
        report.Tally("inputs");
        report.Tally($"inputs_of_kind_{kind}");
        report.Tally($"inputs_over_{game.Showing}");

        gesture();
        NoteRound();
        auditor.Check(draw: inputs % 16 == 0);
    }
}
