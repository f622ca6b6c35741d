using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Game.Core;

namespace Clipzy.Game.Locations;

/// <summary>
/// Clouds drifting over a set: the clouds placed in the set idle where they are, and now and then a
/// copy of one of them sails across on one of its "Way_" clips, at most one new cloud per pause of 3
/// to 19 seconds. Also switches the set's lamps.
/// </summary>
public sealed class CloudMover : Component
{
    public const string WAY_CLIP = "Way_";
    public const int MIN_PAUSE = 3;
    public const int MAX_PAUSE = 19;

    public bool CanCloud = true;
    public List<SceneObject> Clouds = new();
    public List<SceneObject> LampsLights = new();

    private Timer? pause;
    private bool warned;

    protected override void OnStart()
    {
        foreach (var cloud in Clouds) cloud.GetComponent<ClipPlayer>()?.Play();
    }

    protected override void OnUpdate()
    {
        if (!CanCloud) return;
        if (Clouds.Count == 0)
        {
            Skip("there are no clouds");
            return;
        }
        var template = Clouds[GameRandom.Range(0, Clouds.Count)];
        var ways = template.GetComponent<ClipPlayer>()?.Clips.Count() ?? 0;
        if (ways < 2)
        {
            // A cloud with only its idle clip has no way across the sky.
            Skip($"the cloud '{template.Name}' has no '{WAY_CLIP}' clip");
            return;
        }
        var copy = CopyRecipe.Copy(template, Transform);
        var clips = copy.GetComponent<ClipPlayer>()!;
        var way = WAY_CLIP + GameRandom.Range(1, ways);
        clips.Play(way);
        CanCloud = false;
        var lifetime = clips.GetClipLength(way);
        copy.AddComponent(new TimedRemoval { Seconds = lifetime });
        pause = TimeUtility.Delay(GameRandom.Range(MIN_PAUSE, MAX_PAUSE + 1), () => CanCloud = true);
    }

    protected override void OnDestroy() => pause?.Kill();

    /// <summary>Shows or hides the set's lamps.</summary>
    public void SwitchOnLamps(bool on)
    {
        foreach (var lamp in LampsLights) lamp.SetActive(on);
    }

    private void Skip(string why)
    {
        CanCloud = false;
        if (warned) return;
        warned = true;
        Log.Warning($"{SceneObject.Path}: no clouds drift because {why}.");
    }
}
