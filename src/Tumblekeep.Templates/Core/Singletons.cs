/*
 * Builds the nodes for the run's shared managers, the start scene, a canvas and the cameras. The
 * manager templates all start from Lasting(), which makes a new node with a Persistent component
 * at each call, so they don't share a node. Root() ties the others together: it fills a VEXManager
 * with the managers it adds beside it, and passes it to ProgressManagers.
 */
namespace Tumblekeep.Templates;

/// <summary>The first scene, and the managers that last the whole run.</summary>
internal static class Singletons
{
    /// <summary>
    /// Shared by the main and backdrop cameras, so changing it moves both and keeps their depths
    /// equal.
    /// </summary>
    private const float MainCameraDepth = 10;

    [Template]
    private static Node InitScene() => Group("InitScene").With(new AppInit());

    [Template("Singleton/VEXManager")]
    private static Node Root()
    {
        // Made before the VEXManager because the initializer below adds the other managers to this
        // same node and keeps the references.
        var node = Lasting();
        var root = new VEXManager
        {
            loadManager = node.Add<LoadManager>(),
            settingsManager = node.Add(new SettingsManager { defaultSettings = Assets.Get<Setting>("Setting") }),
            ftueManager = node.Add<FtueManager>(),
            debugSetting = Assets.Get<DebugSetting>("DebugSetting"),
            soundManager = node.Add(new SoundManager { soundController = node.Add(SoundController()) }),
        };
        // By now root's fields above are filled, so ProgressManagers.Of receives a VEXManager that
        // already has them.
        return node.With(root).Holding(ProgressManagers.Of(root));
    }

    [Template("Singleton/WindowManager")]
    private static Node Windows() => Lasting()
        .With(new WindowManager(), new BackKey())
        .Holding(Group("Main Camera").With(new Camera { IsMain = true, Depth = MainCameraDepth }));

    [Template("Singleton/BlackBoard")]
    private static Node Board() => Lasting().With(new BlackBoard());

    [Template("Singleton/InputManager")]
    private static Node ButtonGate() => Lasting().With(new InputManager());

    [Template("Singleton/InputEventManager")]
    private static Node PointerGate() => Lasting().With(new InputEventManager());

    [Template]
    private static Node RootCanvas() => Group("Canvas").With(new Canvas());

    [Template]
    private static Node BackdropCamera() => Group("Backdrop Camera").With(new Camera { Depth = MainCameraDepth });

    private static Node Lasting() => Group("Manager").With(new Persistent());

    private static BankSoundController SoundController() => new()
    {
        musicOn = Assets.Get<AbstractAudioClip>("MusicOn"),
        musicOff = Assets.Get<AbstractAudioClip>("MusicOff"),
        effectsOn = Assets.Get<AbstractAudioClip>("EffectsOn"),
        effectsOff = Assets.Get<AbstractAudioClip>("EffectsOff"),
    };
}
