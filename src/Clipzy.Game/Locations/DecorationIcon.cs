/*
 * Starts a timer of up to about 0.3 seconds on creation, whose callback runs the scaling routine,
 * and kills that timer on destruction so a pending wait cannot start it.
 */
using System.Collections;
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Core;

namespace Clipzy.Game.Locations;

/// <summary>The slot icon's pop-in: after a short random wait it grows past full size and settles.</summary>
public sealed class DecorationIcon : Component
{
    public const float POP_SECONDS = 0.4f;
    public const float MAX_START_DELAY = 0.3f;

    public Timer? t;

    protected override void OnCreate() =>
        t = TimeUtility.Delay(GameRandom.Range(0f, MAX_START_DELAY * 0.999f), () =>
        {
            if (!IsDestroyed) StartRoutine(IncreaseInSize(POP_SECONDS, Transform));
        });

    protected override void OnDestroy() => t?.Kill();

    public IEnumerator IncreaseInSize(float duration, Transform tr)
    {
        tr.LocalScale = Vector3.Zero;
        // With 0.4 seconds, growing takes 0.32 and settling 0.08. The clamp in each loop stops a
        // long frame from overshooting the target.
        float growing = duration * 0.8f, settling = duration * 0.2f;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime / growing;
            tr.LocalScale = new Vector3(Math.Clamp(t, 0f, 1f) * 1.3f);
            yield return null;
        }
        // Settling interpolates from the scale actually reached, 1.3, so there is no jump between
        // the phases.
        float reached = tr.LocalScale.X;
        t = 0f;
        while (t <= 1f)
        {
            t += Time.DeltaTime / settling;
            tr.LocalScale = new Vector3(reached + (1f - reached) * Math.Clamp(t, 0f, 1f));
            yield return null;
        }
    }
}
