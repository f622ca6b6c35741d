using Clipzy.StrokeCheck.Hand;

namespace Clipzy.StrokeCheck.Figures;

/// <summary>The figures made of straight-ish movements with corners: V, double-u, lightning bolt and arrow.</summary>
internal static class ZigzagFigures
{
    /// <summary>
    /// A V from the top left, arms of different length and curve, the bottom sharp or round; often with a small
    /// tick at the start, up and to the right, before the hand turns down (other hooks come from the writer).
    /// </summary>
    public static Plan V(Writer w, Rng rng)
    {
        var top = new Point2(-0.8 + rng.Normal(0.1), rng.Range(-1.15, -0.7));
        var bottom = new Point2(rng.Normal(0.12, 0.3), 1.0);
        var right = new Point2(0.8 + rng.Normal(0.12), rng.Range(-1.25, -0.55));
        Plan plan;
        if (rng.Chance(0.3))
        {
            plan = new Plan(top + Point2.FromAngle(rng.Range(1.6, 2.8), rng.Range(0.08, 0.2)));
            plan.To(top, rng.Normal(25));
            plan.To(bottom, rng.Normal(10, 28), Join.Hook);
        }
        else
        {
            plan = new Plan(top);
            plan.To(bottom, rng.Normal(10, 28));
        }
        plan.To(right, rng.Normal(12, 30), rng.Chance(0.2) ? Join.Smooth : Join.Corner);
        return plan;
    }

    /// <summary>A W from the top left: the middle peak low or as high as the sides, bottoms pointed or round like a "w".</summary>
    public static Plan DoubleU(Writer w, Rng rng)
    {
        var round = rng.Chance(0.25 + w.Variant);
        var bend = round ? 25.0 : 0.0;
        var middle = rng.Range(-1.0, -0.1);
        var spread = rng.Range(0.35, 0.6);
        var plan = new Plan(-1.0 + rng.Normal(0.1), -0.9 + rng.Normal(0.1));
        var join = round ? Join.Smooth : Join.Corner;
        plan.To(-spread, 0.9 + rng.Normal(0.06), -bend + rng.Normal(8));
        plan.To(rng.Normal(0.08), middle, -bend + rng.Normal(8), join);
        plan.To(spread, 0.9 + rng.Normal(0.06), -bend + rng.Normal(8));
        plan.To(1.0 + rng.Normal(0.1), rng.Range(-1.1, -0.7), -bend + rng.Normal(8), join);
        return plan;
    }

    /// <summary>A lightning bolt from the top right: down to the left, across to the right, down to the left again.</summary>
    public static Plan Lightbolt(Writer w, Rng rng)
    {
        var left = new Point2(-0.45 + rng.Normal(0.12), rng.Normal(0.1, 0.25));
        var right = new Point2(0.45 + rng.Normal(0.12), left.Y + rng.Range(-0.15, 0.3));
        var plan = new Plan(0.35 + rng.Normal(0.12), -1.0);
        plan.To(left, rng.Normal(8));
        plan.To(right, rng.Normal(8));
        plan.To(-0.3 + rng.Normal(0.15), 1.0, rng.Normal(8));
        return plan;
    }

    /// <summary>
    /// An arrow in one stroke, shaft first, then the head: out to one barb, back to the tip, out to the other
    /// (or, closed, across to the other barb and back to the tip). Pointing right or up to the right.
    /// </summary>
    public static Plan Arrow(Writer w, Rng rng)
    {
        var tip = new Point2(1.0, 0.0);
        var barb = rng.Range(0.3, 0.65);
        var spread = rng.Range(0.4, 0.95);
        var upperFirst = rng.Chance(0.65);
        var upper = tip + Point2.FromAngle(Math.PI + spread + rng.Normal(0.1), barb * rng.Range(0.8, 1.2));
        var lower = tip + Point2.FromAngle(Math.PI - spread + rng.Normal(0.1), barb * rng.Range(0.8, 1.2));
        var plan = new Plan(-1.0, rng.Normal(0.05));
        plan.To(tip, rng.Normal(6));
        plan.To(upperFirst ? upper : lower, rng.Normal(8));
        if (rng.Chance(0.15))
        {
            // The closed head: straight across to the other barb and back to the tip.
            plan.To(upperFirst ? lower : upper, rng.Normal(8));
            plan.To(tip + new Point2(rng.Normal(0.05), rng.Normal(0.05)), rng.Normal(6));
        }
        else
        {
            plan.To(tip + new Point2(rng.Normal(0.05), rng.Normal(0.05)), rng.Normal(6));
            plan.To(upperFirst ? lower : upper, rng.Normal(8));
        }
        // From pointing right to pointing up and to the right, now and then a little below the horizontal.
        return plan.Rotate(rng.Chance(0.5) ? rng.Range(-0.2, 0.05) : rng.Range(-0.95, -0.2));
    }
}
