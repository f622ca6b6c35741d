namespace Clipzy.Game.Dance;

/// <summary>Which rule decides when a stroke may start collecting points after its first one.</summary>
public enum MinimumCheckMethod
{
    None = 0,
    ByTime = 1,
    ByDistance = 2,
}
