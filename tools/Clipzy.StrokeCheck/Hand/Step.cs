namespace Clipzy.StrokeCheck.Hand;

/// <summary>
/// One aimed movement of a figure's plan: to <see cref="Target"/> (unit frame) along an arc that turns by
/// <see cref="Bend"/> radians, entered through <see cref="Join"/>. A step with <see cref="LoopRadius"/> above
/// zero is a small loop at a corner instead: the hand turns the long way round, the loop's size a share of the
/// figure's half size, and carries on towards the next target.
/// </summary>
internal readonly record struct Step(Point2 Target, double Bend, Join Join, double LoopRadius = 0.0)
{
    public bool IsLoop => LoopRadius > 0.0;
}
