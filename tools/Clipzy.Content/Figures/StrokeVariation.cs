namespace Clipzy.Content.Figures;

/// <summary>
/// How far generated strokes stray from the clean figure. <see cref="Training"/> is what the model learns from;
/// <see cref="Wide"/> stretches every range further, to test the model on strokes it has not seen the like of.
/// </summary>
public sealed record StrokeVariation
{
    /// <summary>Stroke size on screen in pixels (the larger side of the figure).</summary>
    public double MinSize { get; init; } = 40;
    public double MaxSize { get; init; } = 700;

    /// <summary>Average pen speed in pixels per second.</summary>
    public double MinSpeed { get; init; } = 300;
    public double MaxSpeed { get; init; } = 2200;

    /// <summary>Width-to-height stretch: the figure's proportions are multiplied by up to this factor either way.</summary>
    public double MaxStretch { get; init; } = 1.6;

    /// <summary>Horizontal shear per unit of height (handwriting slant), either way.</summary>
    public double MaxSlant { get; init; } = 0.25;

    /// <summary>Rotation of the whole figure in degrees, either way.</summary>
    public double MaxRotation { get; init; } = 10;

    /// <summary>How far corners and control points move, as a fraction of the figure's size.</summary>
    public double Jitter { get; init; } = 0.06;

    /// <summary>Slow, smooth deformation along the path, as a fraction of the size.</summary>
    public double Wobble { get; init; } = 0.035;

    /// <summary>Hand tremor in pixels.</summary>
    public double Tremor { get; init; } = 0.8;

    /// <summary>How far the pen shoots past a sharp corner, as a fraction of the size.</summary>
    public double Overshoot { get; init; } = 0.07;

    /// <summary>How a closed figure ends: the fraction of its outline drawn (below 1 leaves a gap, above overlaps).</summary>
    public double MinClosure { get; init; } = 0.93;
    public double MaxClosure { get; init; } = 1.07;

    /// <summary>How far round a circle goes, in degrees.</summary>
    public double MinCircleSweep { get; init; } = 315;
    public double MaxCircleSweep { get; init; } = 405;

    /// <summary>
    /// How far the hand lags behind the intended path at full speed, as a fraction of the size, and how well it
    /// is damped: lag rounds corners, weak damping shoots past them.
    /// </summary>
    public double MinLag { get; init; } = 0.01;
    public double MaxLag { get; init; } = 0.06;
    public double MinDamping { get; init; } = 0.6;
    public double MaxDamping { get; init; } = 1.0;

    /// <summary>Chance that a mouse frame is lost, and how much frame times wander (fraction of 1/60 s).</summary>
    public double DropFrame { get; init; } = 0.06;
    public double FrameJitter { get; init; } = 0.15;

    /// <summary>
    /// Chance that the capture's stroke-start check (by time or by distance, half and half) skips the frames just
    /// after the first point, as it does when the scene turns one on.
    /// </summary>
    public double StartGap { get; init; } = 0.5;

    /// <summary>Share of strokes drawn by the pulse hand (<see cref="PulseHand"/>); the rest by the damped follower.</summary>
    public double PulseShare { get; init; } = 0.7;

    /// <summary>Chances of a little hook where the pen lands and where it lifts (pulse hand), and its largest size.</summary>
    public double StartHook { get; init; } = 0.3;

    public double EndHook { get; init; } = 0.2;

    public double MaxHook { get; init; } = 0.12;

    public static StrokeVariation Training { get; } = new();

    public static StrokeVariation Wide { get; } = new()
    {
        MinSize = 25,
        MaxSize = 1000,
        MinSpeed = 200,
        MaxSpeed = 3000,
        MaxStretch = 2.0,
        MaxSlant = 0.35,
        MaxRotation = 16,
        Jitter = 0.085,
        Wobble = 0.05,
        Tremor = 1.6,
        Overshoot = 0.1,
        MinClosure = 0.9,
        MaxClosure = 1.1,
        MinCircleSweep = 315,
        MaxCircleSweep = 405,
        MinLag = 0.005,
        MaxLag = 0.09,
        MinDamping = 0.5,
        MaxDamping = 1.0,
        DropFrame = 0.12,
        FrameJitter = 0.25,
        StartGap = 0.7,
    };
}
