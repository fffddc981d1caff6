using System.Text.RegularExpressions;

namespace Tumblekeep.Soak;

/// <summary>One player's data folder, on which the real game is started and killed, and what is left is then examined.</summary>
internal sealed class Victim : IDisposable
{
    private const int KilledExitCode = 128 + 9;

    private readonly RandomStream random;
    private readonly Report report;
    private readonly VirtualScreen screen = new();
    private readonly string folder = Directory.CreateTempSubdirectory("tumblekeep-kills-").FullName;

    // Loading mends and saves, so it is done on a copy, and the next real start meets just what the kill left.
    private readonly TestWorld examiner = new();
    private Dictionary<string, Standing> heroes = [];
    private Ledger? ledger;

    public Victim(RandomStream random, Report report, Action? progress)
    {
        (this.random, this.report) = (random, report);
        Directory.CreateDirectory(SavesIn(folder));
        if (progress == null) return;
        Load();
        progress();
        CopySaves(examiner.DataFolder, folder);
        OpenBooks();
    }

    private string SavedGame => Path.Combine(SavesIn(folder), SavedDataManager.SAVEGAME_KEY);

    /// <param name="isAtStartUp">Strikes at the saves that the game makes as it starts, instead of at the errand's purchase.</param>
    public void KillDuring(Errand errand, bool isAtStartUp)
    {
        var (began, clicksBefore) = (DateTime.UtcNow, ClicksOn(errand.Purchase));
        using (var game = new GameProcess(screen.Display, folder))
        using (var trap = new KillTrap(game.Id))
        {
            if (isAtStartUp) Arm(trap);
            foreach (var stop in errand.Way) Press(game, stop);
            for (var purchases = random.Range(0, errand.MostPurchases); purchases > 0; purchases--) Press(game, errand.Purchase);
            if (!isAtStartUp) Arm(trap);
            ClickUntil(game, errand.Purchase, () => false, "it saved");
            if (game.WaitForExit() is { ExitCode: not KilledExitCode } end) throw new GameFailure($"The game ended by itself: {end}");
        }

        report.Tally("kills");
        var unfinished = new DirectoryInfo(SavesIn(folder)).GetFiles("*" + SafeFile.TemporarySuffix)
            .FirstOrDefault(file => file.LastWriteTimeUtc > began);
        report.Tally(unfinished == null ? "kills_just_after_a_rename"
            : unfinished.Length == 0 ? "kills_with_a_file_begun"
            : "kills_with_a_file_not_yet_renamed");
        Examine(errand, clicks: ClicksOn(errand.Purchase) - clicksBefore);
    }

    /// <summary>The start after the last kill.</summary>
    public void StartOnceMore()
    {
        var before = File.GetLastWriteTimeUtc(SavedGame);
        using (var game = new GameProcess(screen.Display, folder))
        {
            game.WaitUntil(() => File.GetLastWriteTimeUtc(SavedGame) != before, "it loaded and saved");
            game.Close();
        }

        // What the kills left beside the saves is finished or removed by a start, such as a new hero's file never renamed.
        if (Directory.GetFileSystemEntries(SavesIn(folder), "*" + SafeFile.TemporarySuffix) is [var left, ..])
            throw new GameFailure($"A start left {Path.GetFileName(left)} beside the saves.");
        Examine(errand: null, clicks: 0);
    }

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
        examiner.Dispose();
    }

    private static string SavesIn(string dataFolder) => Path.Combine(dataFolder, "Json");

    private static void CopySaves(string from, string to)
    {
        if (Directory.Exists(SavesIn(to))) Directory.Delete(SavesIn(to), recursive: true);
        Directory.CreateDirectory(SavesIn(to));
        foreach (var file in Directory.GetFiles(SavesIn(from))) File.Copy(file, Path.Combine(SavesIn(to), Path.GetFileName(file)));
    }

    /// <summary>
    /// A watch on the folder strikes at the first file of the next save; one on the saved game's temporary file, at its last.
    /// </summary>
    private void Arm(KillTrap trap)
    {
        var step = random.Pick(Enum.GetValues<FileStep>());
        var isAtLastFile = random.Value < 0.5f && step != FileStep.Renamed;
        if (!isAtLastFile || !trap.TryArmOnFileToCome(SavedGame + SafeFile.TemporarySuffix, step)) trap.Arm(SavesIn(folder), step);
    }

    private string Read(string file) =>
        Directory.EnumerateFiles(folder, file, SearchOption.AllDirectories).Select(File.ReadAllText).FirstOrDefault("");

    private int ClicksOn(Stop stop) => Regex.Count(Read("events.jsonl"), $"\"UIName\":\"{stop.Name}\"");

    private void Press(GameProcess game, Stop stop)
    {
        var seen = ClicksOn(stop);
        ClickUntil(game, stop, () => ClicksOn(stop) > seen, $"'{stop.Name}' took a click");
    }

    // The game ignores clicks while its windows move, so they are repeated until one tells, or the game is dead.
    private void ClickUntil(GameProcess game, Stop stop, Func<bool> isDone, string what) => game.WaitUntil(() =>
    {
        if (game.HasExited || isDone()) return true;
        screen.Click(stop.Point);
        return false;
    }, what);

    /// <param name="errand">What the clicks bought; none for a start alone.</param>
    private void Examine(Errand? errand, int clicks)
    {
        if (Regex.Match(Read("game.log"), @"\[(Error|Exception)\].*") is { Success: true } error)
            throw new GameFailure($"The game logged: {error.Value}");
        if (ledger == null && !File.Exists(SavedGame)) return;

        examiner.Reopen(whileClosed: () => CopySaves(folder, examiner.DataFolder));
        Load();
        var now = Savegame.Current.PoolDices.ToDictionary(hero => hero.id, Standing.Of);
        if (heroes.FirstOrDefault(old => !now.ContainsKey(old.Key) || now[old.Key].IsBelow(old.Value)).Key is { } lost)
            throw new GameFailure($"{lost} lost progress.");

        // The game reports a click before it acts on it, so the saves of all but the last were over before the kill.
        var bought = errand == null ? 0
            : now.Sum(hero => heroes.TryGetValue(hero.Key, out var old) ? errand.Bought(hero.Value) - errand.Bought(old) : 1);
        if (ledger != null && (bought < (clicks - 1) * (errand?.SavesPerClick ?? 1) || bought > clicks * (errand?.SavesPerClick ?? 1)))
            throw new GameFailure($"{clicks} clicks left {bought} purchases.");

        if (ledger?.Surplus() is { Count: > 0 } surplus)
            throw new GameFailure($"A purchase and its payment came apart: {string.Join(' ', surplus)}");
        OpenBooks();
    }

    private void Load()
    {
        VEXManager.Instance.Init();
        examiner.StepUntil(() => VEXManager.isReady, what: "the saved game to load");
    }

    private void OpenBooks() =>
        (ledger, heroes) = (new Ledger(), Savegame.Current.PoolDices.ToDictionary(hero => hero.id, Standing.Of));
}
