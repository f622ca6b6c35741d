using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets;

/// <summary>The set's own call of its lamp switch on its first frame: on for an evening set, off for a day one.</summary>
public sealed class LampSwitch : Component
{
    public CloudMover? Mover;
    public bool On;

    /// <summary>A flourish the set plays as its lamps come on (a glint over its sign), if any.</summary>
    public Whitness? Flourish;

    protected override void OnStart()
    {
        Mover?.SwitchOnLamps(On);
        if (On) Flourish?.PlayAnimation();
    }
}
