namespace Tumblekeep.Testing;

public sealed partial class Play
{
    /// <summary>Opens the game scene directly on a level, skipping the title screen and the menus, whose tutorials then stay away.</summary>
    /// <param name="level">Runs once the content is loaded and before start-up, so it may also change the settings.</param>
    /// <param name="content">Content other than the game's own, such as a copy with more in it.</param>
    public static Play InLevel(Func<AbstractLevel> level, ulong seed = 1, GameContent? content = null)
    {
        var game = new Play(seed, isDevelopment: false, content);
        Assets.Get<MenuTutorials>("MenuTutorials").tutorials = [];
        BlackBoard.Instance.level = level();
        game.World.Scenes.Load(VEXManager.GAME_SCENE);
        return game;
    }
}
