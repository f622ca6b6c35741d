using Clipzy.StrokeCheck.Hand;

namespace Clipzy.StrokeCheck.Figures;

/// <summary>The figures people write rather than draw: the three, the P and the pigtail loop.</summary>
internal static class LetterFigures
{
    /// <summary>
    /// A handwritten 3 from the top left: two bowls to the right, the lower one usually larger, meeting in a
    /// point (sharp or cut round, as the writer takes corners) or a small loop; some writers give it a flat top.
    /// </summary>
    public static Plan Three(Writer w, Rng rng)
    {
        var middle = new Point2(-0.1 + rng.Normal(0.15), rng.Normal(-0.05, 0.15));
        var plan = new Plan(-0.65 + rng.Normal(0.12), -0.75 + rng.Normal(0.1));
        if (rng.Chance(w.Variant * 0.4))
        {
            // The flat-topped three: a bar to the right, a slant down to the middle, then the bowl.
            plan.To(0.55 + rng.Normal(0.1), -0.9 + rng.Normal(0.06), rng.Normal(6));
            plan.To(middle, rng.Normal(10));
        }
        else
        {
            plan.Curve(0.5 + rng.Normal(0.1), -0.6 + rng.Normal(0.08), 75 + rng.Normal(15));
            plan.Curve(middle.X, middle.Y, 110 + rng.Normal(15));
        }
        if (rng.Chance(w.LoopsCorners ? 0.5 : 0.08)) plan.Loop(rng.Range(0.05, 0.1));
        var lower = rng.Range(1.0, 1.25);
        plan.To(0.55 * lower + rng.Normal(0.1), 0.4 + rng.Normal(0.08), 80 + rng.Normal(15));
        plan.Curve(-0.7 + rng.Normal(0.12), 0.8 + rng.Normal(0.08), 120 + rng.Normal(20));
        return plan;
    }

    /// <summary>
    /// A P: mostly from the foot of the stem, up, then the bowl round to the right and back to the stem;
    /// some write the stem downwards first and go back up it before the bowl.
    /// </summary>
    public static Plan P(Writer w, Rng rng)
    {
        var foot = new Point2(-0.5 + rng.Normal(0.08), 1.0);
        var top = new Point2(-0.5 + rng.Normal(0.08), -1.0);
        var bowlDepth = rng.Range(-0.15, 0.2);
        Plan plan;
        if (rng.Chance(w.Variant * 0.6))
        {
            plan = new Plan(top);
            plan.To(foot, rng.Normal(6));
            plan.To(top + new Point2(rng.Normal(0.06), rng.Normal(0.06)), rng.Normal(6));
        }
        else
        {
            plan = new Plan(foot);
            plan.To(top, rng.Normal(8));
        }
        var join = rng.Chance(0.3) ? Join.Smooth : Join.Corner;
        plan.To(0.55 + rng.Normal(0.12), -0.45 + bowlDepth * 0.5 + rng.Normal(0.06), 70 + rng.Normal(15), join);
        plan.Curve(top.X + rng.Normal(0.12, 0.3), bowlDepth + rng.Normal(0.05), 110 + rng.Normal(20));
        return plan;
    }

    /// <summary>
    /// The pigtail: mostly a joined-up "e" or "l" — a long low lead-in from the lower left rising into a loop in
    /// the upper middle that crosses itself, then a long low exit to the lower right; also tall ribbons and
    /// loops with short tails; any of them mirrored.
    /// </summary>
    public static Plan Pigtail(Writer w, Rng rng)
    {
        Plan plan;
        switch (rng.Pick(0.6, 0.22, 0.18))
        {
            case 0:
                {
                    var loopX = rng.Normal(0.1, 0.25);
                    var loopW = rng.Range(0.18, 0.35);
                    var top = rng.Range(-0.85, -0.5);
                    plan = new Plan(-1.0, 0.45 + rng.Normal(0.08));
                    plan.Curve(loopX + loopW, top * 0.55, -55 + rng.Normal(12));
                    plan.Curve(loopX, top, -90 + rng.Normal(10));
                    plan.Curve(loopX - loopW, top * 0.5, -90 + rng.Normal(10));
                    plan.Curve(loopX - 0.05 + rng.Normal(0.05), 0.2 + rng.Normal(0.06), -30 + rng.Normal(10));
                    plan.Curve(1.0, 0.45 + rng.Normal(0.08), -55 + rng.Normal(12));
                    break;
                }
            case 1:
                {
                    // The ribbon: two long legs crossing below a narrow loop.
                    var spread = rng.Range(0.35, 0.6);
                    plan = new Plan(-spread, 1.0);
                    plan.Curve(0.3 + rng.Normal(0.05), -0.45 + rng.Normal(0.08), -20 + rng.Normal(10));
                    plan.Curve(rng.Normal(0.05), -1.0, -90 + rng.Normal(12));
                    plan.Curve(-0.3 + rng.Normal(0.05), -0.45 + rng.Normal(0.08), -90 + rng.Normal(12));
                    plan.Curve(spread, 1.0, -20 + rng.Normal(10));
                    break;
                }
            default:
                {
                    var tail = rng.Range(0.45, 0.75);
                    plan = new Plan(-tail, 0.55 + rng.Normal(0.08));
                    plan.Curve(0.4, -0.15 + rng.Normal(0.08), -70 + rng.Normal(12));
                    plan.Curve(rng.Normal(0.05), -0.75, -90 + rng.Normal(12));
                    plan.Curve(-0.4, -0.15 + rng.Normal(0.08), -90 + rng.Normal(12));
                    plan.Curve(0.05 + rng.Normal(0.05), 0.5, -60 + rng.Normal(12));
                    plan.Curve(tail, 0.5 + rng.Normal(0.08), -40 + rng.Normal(12));
                    break;
                }
        }
        return rng.Chance(0.3) ? plan.MirrorX() : plan;
    }
}
