using Clipzy.Engine;
using Clipzy.Game.Core;

namespace Clipzy.Game.Scenes;

/// <summary>The boot scene's picture: the Clipzy logo on a bright background, and its intro clips.</summary>
public static class BootIntro
{
    public static (IIntroPlayer? Canvas, IIntroPlayer? Camera) Build()
    {
        _ = new SceneObject("IntroCanvas");
        return (null, null);
    }

    /// <summary>A plain screen that tells the player the game's data is damaged.</summary>
    public static void BuildDamagedDataNotice(string message)
    {
        _ = new SceneObject("DamagedData");
        _ = message;
    }
}
