namespace Clipzy.StrokeCheck.Hand;

/// <summary>
/// One simulated person at the mouse: the habits that stay the same from one figure to the next. Drawn once
/// per writer; each stroke then varies a little around them.
/// </summary>
internal sealed class Writer
{
    public int Id { get; init; }

    /// <summary>Usual figure size in pixels (the larger side of the box).</summary>
    public double Size { get; init; }

    /// <summary>Width over height of the writer's figures, on a log scale around 1.</summary>
    public double Aspect { get; init; }

    /// <summary>Forward lean: x moves by −slant × y, so tops lean right when positive.</summary>
    public double Slant { get; init; }

    /// <summary>How the writer holds the figure rotated, in radians.</summary>
    public double Tilt { get; init; }

    /// <summary>Multiplies every movement's duration: below 1 is quick, above 1 slow and careful.</summary>
    public double Tempo { get; init; }

    /// <summary>Lognormal spread of the speed pulses: small is a symmetric bell, large a quick rise and a long tail.</summary>
    public double Sigma { get; init; }

    /// <summary>Where along a pulse the next one starts at a smooth join (share of its span).</summary>
    public double SmoothJoin { get; init; }

    /// <summary>The same at a corner: low values cut corners round, above 1 the hand pauses at each.</summary>
    public double CornerJoin { get; init; }

    /// <summary>How far aimed points miss, as a share of the figure's half size.</summary>
    public double Precision { get; init; }

    public double StartHookChance { get; init; }

    public double EndHookChance { get; init; }

    /// <summary>Hook length as a share of the figure's half size.</summary>
    public double HookSize { get; init; }

    /// <summary>How far past (positive) or short of (negative) the start a closed figure usually ends, as a share of its last side.</summary>
    public double Closure { get; init; }

    public double ClockwiseChance { get; init; }

    /// <summary>Draws a small loop at corners instead of a point.</summary>
    public bool LoopsCorners { get; init; }

    /// <summary>Seconds the button is held before the hand moves.</summary>
    public double HoldBefore { get; init; }

    /// <summary>Seconds between the end of the movement and the release; negative lets go while still moving.</summary>
    public double HoldAfter { get; init; }

    /// <summary>Chance that a frame of the game takes two refresh intervals, so one mouse sample is missing.</summary>
    public double FrameDropChance { get; init; }

    /// <summary>Slow wander of the hand off its aim, as a share of the figure's half size.</summary>
    public double Drift { get; init; }

    /// <summary>Chance that an aimed movement is made in two or three corrected pieces (higher when drawing slowly).</summary>
    public double Unsteadiness { get; init; }

    /// <summary>How far off the ideal arc the pieces of a corrected movement land, as a share of its length.</summary>
    public double Wobble { get; init; }

    /// <summary>Chance that this writer draws a given figure the less usual way (flat-topped three, P from the top, …).</summary>
    public double Variant { get; init; }

    public static Writer Draw(int id, Rng rng) => new()
    {
        Id = id,
        Size = rng.LogRange(60, 380),
        Aspect = Math.Exp(rng.Normal(0.2, 0.5)),
        Slant = 0.08 + rng.Normal(0.12, 0.3),
        Tilt = rng.Normal(0.12, 0.35),
        Tempo = rng.LogRange(0.6, 1.9),
        Sigma = rng.Range(0.18, 0.4),
        SmoothJoin = rng.Range(0.3, 0.55),
        CornerJoin = rng.Pick(2, 5, 3) switch
        {
            0 => rng.Range(0.45, 0.65),
            1 => rng.Range(0.65, 0.9),
            _ => rng.Range(0.9, 1.15),
        },
        Precision = rng.Range(0.015, 0.07),
        StartHookChance = rng.Chance(0.45) ? rng.Range(0.2, 0.9) : 0.0,
        EndHookChance = rng.Chance(0.35) ? rng.Range(0.2, 0.8) : 0.0,
        HookSize = rng.Range(0.04, 0.13),
        Closure = rng.Range(-0.1, 0.12),
        ClockwiseChance = rng.Range(0.05, 0.95),
        LoopsCorners = rng.Chance(0.12),
        HoldBefore = rng.Chance(0.5) ? rng.Range(0.0, 0.2) : 0.0,
        HoldAfter = rng.Range(-0.06, 0.15),
        FrameDropChance = rng.Chance(0.3) ? rng.Range(0.005, 0.04) : 0.0,
        Drift = rng.Range(0.002, 0.015),
        Variant = rng.Range(0.0, 0.45),
        Unsteadiness = rng.Chance(0.7) ? rng.Range(0.1, 0.7) : 0.0,
        Wobble = rng.Range(0.01, 0.05),
    };
}
