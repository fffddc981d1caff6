/*
 * Starts the application root on top of a TestWorld and gives tests short ways to the current
 * saved game, its balances and its files. The constructor and Restart both end in Start, which
 * waits until the root is ready or loading has failed, so a test can look at either outcome.
 */
using System.Text.Json.Nodes;

namespace Tumblekeep.Game.Tests.Meta;

/// <summary>The application root with its managers started, and no window.</summary>
internal sealed class ProgressWorld : TestWorld
{
    /// <param name="beforeStart">Prepares the first run.</param>
    public ProgressWorld(Action<ProgressWorld>? beforeStart = null)
    {
        beforeStart?.Invoke(this);
        Start();
    }

    public VEXManager Root => VEXManager.Instance;
    public Savegame Saved => Savegame.Current;
    public string SaveFile => FileOf("SaveGame");

    public static ItemAmount Balance(string item) => Savegame.Current.economyInventory.GetItemAmount(Assets.Get<AbstractItem>(item))!;

    public static void Give(string item, int amount) => new ItemAmount(Assets.Get<AbstractItem>(item), amount).Grant();

    public string FileOf(string id) => Path.Combine(DataFolder, "Json", id + ".json");

    public void Restart(Action? whileClosed = null)
    {
        Reopen(whileClosed);
        Start();
    }

    /// <summary>Changes a JSON file as a hand or a fault might.</summary>
    public static void Edit(string path, Action<JsonNode> change)
    {
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        change(json);
        File.WriteAllText(path, json.ToJsonString());
    }

    private void Start()
    {
        Root.Init();
        // A save that is refused never makes the game ready, so a load fault has to end the wait
        // as well.
        StepUntil(() => VEXManager.isReady || Root.savedDataManager.LoadFault != null);
        Step(2);
    }
}
