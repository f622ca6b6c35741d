using System.Collections;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;

namespace Clipzy.Game.Social;

/// <summary>
/// A counter that climbs from zero to its result on a label: at most a hundred steps, one every hundredth of a
/// second of real time (so a big number takes about a second and a small one counts one by one), shown in the
/// short form of every counter, then the exact result. Steps that fall due within one frame are taken together,
/// so the count keeps its pace at any frame rate.
/// </summary>
public static class CountUp
{
    public const int MAX_STEPS = 100;
    public const float STEP_SECONDS = 0.01f;

    /// <summary>How many steps and how big each one is for <paramref name="result"/>.</summary>
    public static (long Steps, long Step) Plan(long result) =>
        (result < MAX_STEPS ? result : MAX_STEPS, result > MAX_STEPS ? result / MAX_STEPS : 1);

    public static IEnumerator AnimationOfValueAccrual(Label label, long result)
    {
        var (steps, step) = Plan(result);
        long shown = 0, done = 0;
        var started = Time.RealTimeExact;
        while (done < steps)
        {
            yield return null;
            var due = Math.Min(steps, (long)((Time.RealTimeExact - started) / STEP_SECONDS));
            if (due <= done) continue;
            shown = Saturating.Add(shown, Saturating.Multiply(due - done, step));
            done = due;
            label.Text = shown.ToShort();
        }
        // The last step stays up for its moment before the exact number replaces it (250: …, 200, 250).
        if (steps > 0 && shown != result) yield return Wait.RealSeconds(STEP_SECONDS);
        label.Text = result.ToShort();
    }
}
