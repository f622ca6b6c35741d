using Clipzy.Game.Scenes;

namespace Clipzy.Game.Tests.Boot;

/// <summary>Every scene and developer view --scene opens, as the program opens it, headless.</summary>
public class DeveloperViewsTests
{
    public static TheoryData<string> Openable => new(GameScenes.Names.Concat(DeveloperViews.All.Select(v => v.Name)));

    [Theory]
    [MemberData(nameof(Openable))]
    public void OpensForTwoSecondsWithoutAnError(string name)
    {
        using var t = new GameTestHost(catalogue: false, services: false);
        Assert.True(t.Host.RethrowHookErrors);
        ClipzyGame.Start(name);
        t.Host.StepSeconds(2);
        Assert.NotNull(t.Loaded(name));
        Assert.Empty(t.Errors);
    }
}
