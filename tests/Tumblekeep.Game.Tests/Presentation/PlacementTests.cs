/*
 * Puts the Keeper on each stone in turn, shows a heal and a hit number on him, and measures the
 * screen boxes of all that is drawn there for 48 frames. LineUps picks the waves to try, Check
 * sets up a fight for each and returns its faults, and the test fails with the whole list at once.
 * The box helpers turn figures and texts into screen rectangles, so that things seen by different
 * cameras can be compared.
 */
using Tumblekeep.Game.Tests.Combat;
using Xunit.Abstractions;
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests;

/// <summary>
/// The Keeper at every stone of every wave in the campaign: he, his numbers and the enemies stay in the view, and apart.
/// </summary>
public sealed class PlacementTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("Forest")]
    [InlineData("Ruins")]
    [InlineData("Keep")]
    public void The_Keeper_and_his_numbers_stay_in_the_view_and_off_the_enemies_at_every_stone(string region)
    {
        List<string> faults = [];
        foreach (var (level, wave) in LineUps(region))
            faults.AddRange(Check(() => Assets.Get<AbstractLevel>(level).encounter[wave]));
        output.WriteLine(string.Join('\n', faults));
        Assert.Empty(faults);
    }

    /// <summary>Each board of the region with each line-up of enemies that stands on it in some wave, once.</summary>
    private static (string Level, int Wave)[] LineUps(string region) => CampaignWaves.OfRegion(region, wave =>
        string.Join(' ', wave.enemiesInLevel.Select(enemy => $"{enemy.creature.visualModel!.Name}@{enemy.initialPositionIndex}")));

    private static IEnumerable<string> Check(Func<Encounter> stored)
    {
        // Only a placeholder until the level function below runs; the name of the layout is read
        // from it afterwards.
        var content = new Encounter();
        var wave = Wave();
        using var fight = Fight.Start(() =>
        {
            content = stored();
            (wave.Layout, wave.enemiesInLevel) = (content.Layout, content.enemiesInLevel);
            return Level(Dice("Blank"), wave);
        });
        var keeper = (BriskoCharacter)fight.Player.iVisualCreature;
        var hud = World.Current.Find<GameWindowLogic>()!;
        var view = World.Current.Find<GameWindowViewConfigurator>()!.battleArea.ScreenRect(hud.Camera);
        var lineUp = $"{content.Layout.Name} [{string.Join(", ", fight.Enemies.Select(enemy => enemy.iVisualCreature.go.Name))}]";
        Dictionary<string, string> faults = [];
        // TryAdd keeps the first measurement for each fault, so one that lasts all 48 frames is
        // listed once. The changing figures must therefore go in the second argument, not in the
        // key.
        void Fault(string what, string how) => faults.TryAdd(what, what + how);
        foreach (var (index, stone) in fight.Stones.Index())
        {
            // Set directly, without a walk, so stones are tried whether or not a move could reach
            // them.
            keeper.Node.Position = stone.Node.Position;
            hud.ShowHealCounter(25);
            CombatRenderer.Instance.VisualEffectsManager.SpawnCounterEffect(
                hud.counterHitEffectTemplate, keeper.overTheTopTransform, CombatRenderer.Instance.CombatCamera, hud.Camera, -25);

            // Over a whole breath, for a cape or a lantern that sways out further than it stands.
            for (var frame = 0; frame < 48; frame++)
            {
                fight.Game.Step();
                var figure = Box(keeper.modelMeshRenderer);
                var enemies = fight.Enemies
                    .Select(enemy => (enemy.iVisualCreature.go.Name, Box(((PembryCharacter)enemy.iVisualCreature).model)));
                var numbers = World.Current.FindAll<CounterEffectController>().Select(counter => counter.text)
                    .Where(text => text.Node.Tint.A * text.Node.Pose.Tint.A > 0.1f)
                    .Select(text => ($"his number {text.Value}", NumberBox(text)));
                var at = $"{lineUp} stone {index}";
                foreach (var (what, box) in enemies.Append(("the Keeper", figure)).Concat(numbers)
                             .Where(thing => !Inside(thing.Item2, view)))
                    Fault($"{at}: {what} leaves the view {Round(view)}", $", at {Round(box)}");
                foreach (var (name, box) in enemies.Where(enemy => enemy.Item2.Overlaps(figure)))
                    Fault($"{at}: the Keeper covers {name}", $" by {box.Intersect(figure).Size:F0}");
                foreach (var (what, box) in numbers)
                {
                    // Only the centre has to lie on the Keeper; a wide number may stick out at the
                    // sides, as long as it stays in the view and off the enemies.
                    if (!figure.Contains(box.Center)) Fault($"{at}: {what} is not on the Keeper", $": {Round(box)} on {Round(figure)}");
                    foreach (var (name, _) in enemies.Where(enemy => enemy.Item2.Overlaps(box)))
                        Fault($"{at}: {what} is over {name}", "");
                }
            }
        }
        return faults.Values;
    }

    private static Rect Box(Renderer renderer) => ((Figure)renderer).ScreenRect(CombatRenderer.Instance.CombatCamera);

    private static Rect Box(Node model) => Box(model.GetInChildren<Figure>()!);

    /// <summary>
    /// Also used by NumberTests to find numbers that overlap. The box comes from the text's extent
    /// around the centre of its area, not from the whole area, which can be larger than the words
    /// drawn.
    /// </summary>
    internal static Rect NumberBox(Text text)
    {
        var camera = World.Current.Stage.CameraOf(text.Node)!;
        var (centre, half) = (text.Area.Center, text.Extent / 2);
        var corners = ((Vector2[])[centre - half, centre + half])
            .Select(corner => camera.WorldToScreen(text.Node.TransformPoint(new(corner, 0))).AsVector2()).ToArray();
        // Taking the least and greatest of each axis puts the corners in order, whichever way the
        // projection turned them.
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static string Round(Rect box) => $"{box.Min:F0} to {box.Max:F0}";

    /// <summary>
    /// Cutting the box to the view must leave it unchanged: a box from 90 to 110 in a view ending
    /// at 100 is cut to 90 to 100 and fails, while one that just touches the edge passes.
    /// </summary>
    private static bool Inside(Rect box, Rect view) => view.Intersect(box) == box;
}
