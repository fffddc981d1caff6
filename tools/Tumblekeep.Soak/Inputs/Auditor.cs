/*
 * Checks the state of the game between inputs and throws a failure, made by the game, at the first
 * rule found broken. Check goes through balances, books, party, fighter and energy, and draws a
 * frame only when asked. AcrossRestart runs it before a restart, then compares the saved progress
 * on either side. The win count, the ledger and the energy audit keep their state from call to
 * call.
 */
namespace Tumblekeep.Soak;

/// <summary>What must hold after any input whatever. Exceptions and logged errors are caught by <see cref="TestWorld"/> itself.</summary>
internal sealed class Auditor(Play game, Report report)
{
    private readonly Ledger ledger = new();
    private readonly EnergyAudit energy = new(game);
    private readonly DrawList picture = new();
    /// <summary>
    /// Starts at the wins already in the save, so that only later ones are tallied.
    /// </summary>
    private int wins = Wins;

    private static int Wins => Ledger.Levels().Sum(entry => entry.Record.timesWin);

    public static int PartySizeOf(AbstractLevel level) => level.partySize > 0 ? level.partySize : Setting.Current.maxPartySize;

    public void Check(bool draw)
    {
        // Comes before the books are compared, because noting a win may waive its rewards.
        if (Wins > wins) NoteWin();
        if (Ledger.Held().FirstOrDefault(entry => entry.amount < 0) is { } debt) throw game.Failure($"The player holds {debt}.");
        if (ledger.Surplus() is { Count: > 0 } surplus)
            throw game.Failure($"The books do not add up. Too much by: {string.Join(' ', surplus)}");
        if (Ledger.Levels().FirstOrDefault(entry => entry.Record.timesAbandoned < 0).Level is { } level)
            throw game.Failure($"{level} has more outcomes than attempts.");

        var party = Savegame.Current.combatPartyId;
        if (party.Distinct().Count() < party.Count) throw game.Failure($"A hero is in the party twice: {string.Join(", ", party)}");
        // NaN is named because it fails every comparison, so "< 0" alone would let it through.
        if (Play.Fighter?.combatStats is { CurrentHP: < 0 or float.NaN } or { CurrentENR: < 0 or float.NaN })
            throw game.Failure("Life or energy is below nothing.");

        energy.Check();
        if (draw) CheckPicture();
        game.Log.Clear();
    }

    /// <summary>Every change is saved at once, so a restart at any moment finds all progress as it was.</summary>
    public void AcrossRestart(Action restart)
    {
        Check(draw: false);
        var before = Progress();
        restart();
        energy.NoteRestart();
        // Except compares the JSON texts as a set: a part that changed or vanished fails, while
        // one that is new after the restart passes.
        if (before.Except(Progress()).FirstOrDefault() is { } lost) throw game.Failure($"The restart lost this:\n{lost}");
    }

    private static List<string> Progress()
    {
        var saved = Savegame.Current;
        object[] parts =
            [saved.progression, saved.tutorials, VEXManager.Instance.missionManager.CurrentMissionPack.GetDataToSave(), .. saved.PoolDices];
        return [.. parts.Select(SaveJson.Write)];
    }

    private void NoteWin()
    {
        // Adds one rather than taking the current count, so if two wins fell between checks, the
        // next check notes the second.
        wins++;
        report.Tally("input_levels_won");

        // A loss that the story wants counts as a win, but pays nothing.
        if (Play.Fighter?.combatStats.CurrentHP <= 0) ledger.Waive(BlackBoard.Instance.RewardsOfLatestWin);
    }

    private void CheckPicture()
    {
        // The picture is attached for one step only, so other steps don't draw into it.
        game.Picture = picture;
        game.Step();
        game.Picture = null;
        report.Tally("input_frames_drawn");

        if (picture.Vertices.IsEmpty) throw game.Stuck("The screen is blank.");
        // The sum is infinite or NaN as soon as either coordinate is, so one test covers both.
        foreach (var vertex in picture.Vertices)
            if (!float.IsFinite(vertex.Position.X + vertex.Position.Y))
                throw game.Failure($"A triangle has a corner at {vertex.Position}.");
        foreach (var batch in picture.Batches)
            if (batch.Sprite is { IsReleased: true })
                throw game.Failure($"The picture '{batch.Sprite}' is drawn after it was released.");
        if (game.World.FindAll<Text>().Find(text => text.IsRunning && text.Overflows) is { } clipped)
            throw game.Failure($"'{clipped.Value}' overflows {clipped.Node.Path}.");
    }
}
