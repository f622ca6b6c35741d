namespace Clipzy.Content.Figures;

/// <summary>
/// How one person's hand moves, drawn afresh for every stroke: how slow, how skewed each pulse is, how early the
/// next movement starts inside a curve and at a corner, how well targets are hit.
/// </summary>
public sealed record HandHabits
{
    /// <summary>Multiplies every movement's duration: below 1 a hurried hand, above 1 a careful one.</summary>
    public double Tempo { get; init; } = 1;

    /// <summary>Lognormal σ of a pulse: small is a near-symmetric bell, large a quick rise and a long tail.</summary>
    public double Sigma { get; init; } = 0.3;

    /// <summary>When the next movement starts, as a fraction of this one's duration, inside a curve and at a corner.</summary>
    public double SmoothOverlap { get; init; } = 0.5;

    public double CornerOverlap { get; init; } = 0.85;

    /// <summary>How far an aimed point is missed, as a fraction of the figure's size (one standard deviation).</summary>
    public double AimError { get; init; } = 0.02;

    /// <summary>Relative error of an arc's bend, and the bend (radians) a meant-straight line picks up.</summary>
    public double BendError { get; init; } = 0.1;

    public double StraightBend { get; init; } = 0.08;

    /// <summary>How many degrees of turn one movement covers inside a curve before the hand starts the next.</summary>
    public double MinTurnPerMovement { get; init; } = 70;

    public double MaxTurnPerMovement { get; init; } = 130;

    /// <summary>Chance that this hand runs round a sharp corner in a small loop instead of turning there.</summary>
    public double LoopedCorners { get; init; }

    /// <summary>Chance that a frame brings no new mouse position.</summary>
    public double DropFrame { get; init; } = 0.02;

    /// <summary>A random hand, over the ranges people's hands span.</summary>
    public static HandHabits Draw(FigureRandom rng) => new()
    {
        Tempo = Math.Exp(rng.Range(Math.Log(0.5), Math.Log(2.2))),
        Sigma = rng.Range(0.18, 0.45),
        SmoothOverlap = rng.Range(0.35, 0.65),
        CornerOverlap = rng.Range(0.55, 1.15),
        AimError = rng.Range(0.005, 0.045),
        BendError = rng.Range(0.03, 0.25),
        StraightBend = rng.Range(0.02, 0.2),
        MinTurnPerMovement = rng.Range(50, 90),
        MaxTurnPerMovement = rng.Range(100, 150),
        DropFrame = rng.Chance(0.7) ? 0 : rng.Range(0, 0.08),
        LoopedCorners = rng.Chance(0.12) ? rng.Range(0.3, 0.9) : 0,
    };
}
