using Clipzy.Engine;
using Clipzy.Engine.Animation;

namespace Clipzy.Game.Locations;

/// <summary>A one-shot flourish of a set (a twinkle of its lights), played when the set asks for it.</summary>
public sealed class Whitness : Component
{
    public void PlayAnimation() => GetComponent<ClipPlayer>()?.Play();
}
