using Clipzy.Engine;

namespace Clipzy.Game.Videos.Autoplay;

/// <summary>Hands the pointer to the autoplay player when the game is started with --autoplay N.</summary>
public sealed class AutoplayModule : IGameModule
{
    public int Order => Scenes.InstallOrder.AutoplayModule;

    public void Install()
    {
        if (Application.CommandLine.Int(GameOptions.Autoplay) is not { } count) return;
        var seed = Application.CommandLine.Int(Engine.Hosting.HostOptions.SeedOption) ?? 1;
        Input.Driver = new AutoplayPlayer(count, seed);
    }
}
