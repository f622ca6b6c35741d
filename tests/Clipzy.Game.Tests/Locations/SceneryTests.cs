/*
 * Runs the moving scenery over simulated time and checks what it leaves in the scene and in the
 * log. The car test uses a real set inside the main scene, while the cloud and warning tests hang
 * components on bare objects in a plain host. Pattern supplies the clouds for those two. Time
 * passes only through the host's steps, so long waits are cheap and all checks fall between
 * frames.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Game.Locations;
using Clipzy.Game.Locations.Sets;
using static Clipzy.Game.Tests.Locations.PlacesScene;

namespace Clipzy.Game.Tests.Locations;

/// <summary>Clouds, cars and skies around the sets.</summary>
public sealed class SceneryTests
{
    private const string BACKYARD = "Location_OUTSIDE_Backyard";

    /// <summary>
    /// Builds a switched-off template whose clips all slide from the origin to one unit along X.
    /// The first clip becomes the default, and with no clips there is none.
    /// </summary>
    private static SceneObject Pattern(string name, params string[] clips)
    {
        var o = new SceneObject(name);
        var player = o.AddComponent<ClipPlayer>();
        foreach (var clip in clips) player.Add(UiClip.Create(clip).MoveLocal("", Vector3.Zero, Vector3.UnitX, 0f, 4f));
        if (clips.Length > 0) player.DefaultClip = clips[0];
        // A copy is made by running this method again with the same arguments, so it has its own
        // player and clips. The call sits in a lambda and runs only when a copy is asked for,
        // which keeps it from recursing here.
        o.AddComponent(new CopyRecipe { Build = () => Pattern(name, clips) });
        o.SetActive(false);
        return o;
    }

    [Fact]
    public void CarsDriveUnderTheirSetAndGoWithItLeavingNoWaitBehind()
    {
        using var s = new PlacesScene(u => u.AddNewItem(new Clipzy.Game.Core.ItemReference(BACKYARD)));
        SceneController.Instance!.PreviewLocation(BACKYARD, null);
        // Long enough for at least one car to be on the road.
        s.T.Host.StepSeconds(25);
        var set = SceneController.Instance.locationParent!.GetChild(0);
        var traffic = set.SceneObject.GetComponentInChildren<CarMoverController>()!;
        Assert.Contains(traffic.Transform.Children, c => c.SceneObject.ActiveSelf);
        // A car at the root of the scene would outlive its set, so none may stand there.
        Assert.DoesNotContain(SceneObject.AllObjects(), o => o.Transform.Parent is null && o.Name.StartsWith("Car", StringComparison.Ordinal));

        SceneController.Instance.PreviewLocation(COZY, null);
        Assert.True(traffic.IsDestroyed);
        // Gives a wait left over from the destroyed traffic time to come due and send a car, which
        // the next check would find.
        s.T.Host.StepSeconds(12);
        Assert.DoesNotContain(SceneObject.AllObjects(), o => o.Name.StartsWith("Car ", StringComparison.Ordinal));
        Assert.Empty(s.T.Errors);
    }

    [Fact]
    public void CloudsStartOneAtATimeWithPausesOfThreeToNineteenSeconds()
    {
        using var t = new GameTestHost();
        var holder = new SceneObject("Sky");
        var mover = holder.AddComponent<CloudMover>();
        mover.Clouds.Add(Pattern("Cloud", Scenery.IDLE_CLIP, "Way_1", "Way_2"));
        var starts = new List<double>();
        bool could = true;
        for (int frame = 0; frame < 60 * 120; frame++)
        {
            t.Host.Step();
            // A start is the frame where CanCloud turns from true to false; could holds the
            // previous frame's value.
            if (could && !mover.CanCloud) starts.Add(Time.GameTimeExact);
            could = mover.CanCloud;
            // Never more copies than starts: each start sends exactly one cloud.
            Assert.True(holder.Transform.Children.Count(c => c.SceneObject.ActiveSelf) <= starts.Count);
        }
        // Even with the longest pauses, 6 x 19 = 114 seconds, six starts fit into two minutes at
        // sixty steps a second.
        Assert.True(starts.Count >= 6);
        var pauses = starts.Zip(starts.Skip(1), (a, b) => b - a).ToList();
        // Pauses are gaps between neighbouring starts, and the 0.05 allows for starts falling on
        // whole frames.
        Assert.All(pauses, p => Assert.InRange(p, 3 - 0.05, 19 + 0.05));
    }

    [Fact]
    public void NothingToMoveAndABadSkyAreSkippedAndSaidOnce()
    {
        using var t = new GameTestHost();
        var set = new SceneObject("Set");
        set.AddComponent<CloudMover>();
        set.AddComponent<CarMoverController>();
        var lonely = new SceneObject("Lonely");
        lonely.AddComponent<CloudMover>().Clouds.Add(Pattern("Puff", Scenery.IDLE_CLIP));
        var sky = new SceneObject("Sky");
        sky.AddComponent(new SkyController { Skies = { new SkyPreset("Day", Color.White, Color.White) }, skyIn = 3 });
        // Runs far past the first warnings, so one repeated every frame or at each new try would
        // break the Single checks.
        t.Host.StepSeconds(30);
        var warnings = t.Logs.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Single(warnings, w => w.StartsWith("Set: no clouds", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.StartsWith("Set: no cars", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("'Puff' has no 'Way_' clip"));
        Assert.Single(warnings, w => w.Contains("no sky 3"));
        Assert.Empty(t.Errors);
    }
}
