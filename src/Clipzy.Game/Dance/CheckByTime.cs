using System.Numerics;
using Clipzy.Game.Core;

namespace Clipzy.Game.Dance;

/// <summary>
/// Points after the first count once the pointer has been held for <see cref="time"/> seconds: each offered
/// point starts a one-shot delay whose end opens the gate. Delays still running from an earlier stroke are
/// not cancelled, so one started late in the previous stroke may open the next one early.
/// </summary>
public sealed class CheckByTime : ICheckMethod
{
    private bool _condition;

    /// <summary>Seconds from an offered point until the gate opens.</summary>
    public float time = 0.15f;

#pragma warning disable IDE1006 // the game's documented name
    public bool condition => _condition;
#pragma warning restore IDE1006

    public void NewPoint(Vector3 point) => TimeUtility.Delay(time, () => _condition = true);

    public void Reset() => _condition = false;
}
