using Clipzy.Engine;
using Clipzy.Game.Core;

namespace Clipzy.Game.Locations;

/// <summary>Removes its object after <see cref="Seconds"/>; the wait goes with the object if it is removed first.</summary>
public sealed class TimedRemoval : Component
{
    public float Seconds;

    private Timer? wait;

    protected override void OnStart() => wait = TimeUtility.Delay(Seconds, () => SceneObject.Destroy(SceneObject));

    protected override void OnDestroy() => wait?.Kill();
}
