/*
 * Builds the scene of a fight as one node tree. GameScene joins a presentation branch, a Tutorials
 * group and the CombatManager template, which it finds by name. Within the presentation, each
 * helper builds a node and Out hands the wanted component to a field of the CombatRenderer, so the
 * renderer can reach its cameras, overlay and motivators. Layers names the sorting layers these
 * parts and the effects draw on.
 */
namespace Tumblekeep.Templates;

/// <summary>The sorting layers of the battlefield, back to front.</summary>
public static class Layers
{
    public const string Scenery = "Scenery";
    public const string Ground = "Ground";
    public const string Figures = BriskoCharacter.ModelLayer;
    public const string Widgets = "Combat Widgets";
    public const string Overlay = "Overlay";
    public const string Highlighted = "Highlighted";
    public const string Effects = "Combat Effects";
    public const string Numbers = "Numbers";

    /// <summary>
    /// Both cameras below take this list, so a layer declared above but left out here would be
    /// missing from their sorting layers.
    /// </summary>
    public static string[] All => [Scenery, Ground, Figures, Widgets, Overlay, Highlighted, Effects, Numbers];
}

/// <summary>The scene in which a level is fought.</summary>
public static class GameScenes
{
    [Template]
    public static Node GameScene() => Group("GameScene", Presentation(), Group("Tutorials"), Template.Named(nameof(CombatManager)).Build());

    private static Node Presentation()
    {
        // Created before the tree, because the Out calls below write into its fields; they have
        // all run by the time With attaches it.
        var renderer = new CombatRenderer
        {
            playerRendererTemplate = Template.Named("PlayerRenderer"),
            enemyRendererTemplate = Template.Named(nameof(EnemyFlows.EnemyRenderer)),
            victorySeconds = 0.8f,
        };
        return Group("CombatRenderer",
            CameraRig().Out(out renderer.combatCamera),
            EffectsCamera().Out(out renderer.visualEffectsManager),
            Overlay().Out(out renderer.combatOverlayRenderer),
            Template.Named("Motivators").Build().Out(out renderer.motivatorRenderer)).With(renderer);
    }

    private static Node CameraRig()
    {
        var rig = new CameraController
        {
            camera = new Camera { SeesWorld = true, SortingLayers = Layers.All },
            secondaryAxis = SecondaryAxis.Y,
            addons = [Assets.Get<CameraShake>("CombatShake")],
        };
        return Group("Camera rig", Group("Combat camera").With(rig.camera)).With(rig);
    }

    private static Node EffectsCamera()
    {
        // One camera object is both attached to the node and given to the manager, so the two must
        // stay the same instance.
        var camera = new Camera { Depth = 5, SortingLayers = Layers.All };
        return Group("Effects camera").With(camera, new VisualEffectsManager { effectCamera = camera });
    }

    // Tall enough to cover every wave's stage, so that it need not follow the camera.
    private static Node Overlay()
    {
        var overlay = new CombatOverlayRenderer
        {
            overlay = new Image { Color = Color.Clear, SortingLayer = Layers.Overlay },
            overlayLayer = Layers.Highlighted,
            highlightColor = Palette.Night.WithAlpha(0.55f),
            highlightDuration = 0.15f,
            highlightCurve = Ease.OutQuad,
            hitColor = new Color(1, 0.1f, 0.08f, 0.26f),
            hitDuration = 0.28f,
            hitCurve = new Curve((0, 0), (0.15f, 1), (1, 0)),
        };
        // The height grows with the most waves a level can have: with three it would be twelve
        // screen heights.
        return Group("Overlay").Sized(2 * Screen.Width, 4 * Backgrounds.MostWaves * Screen.Height).With(overlay.overlay, overlay);
    }
}
