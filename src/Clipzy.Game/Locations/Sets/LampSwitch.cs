using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets;

/// <summary>The set's own call of its lamp switch on its first frame: on for an evening set, off for a day one.</summary>
public sealed class LampSwitch : Component
{
    public CloudMover? Mover;
    public bool On;

    protected override void OnStart() => Mover?.SwitchOnLamps(On);
}
