namespace Clipzy.StrokeCheck.Hand;

/// <summary>
/// What the writer means to draw: a start and a few aimed movements in the figure's unit frame (about
/// −1 to 1, y down). The hand model turns it into timed pulses; the plan itself has no timing.
/// </summary>
internal sealed class Plan
{
    private readonly List<Step> _steps = new();

    public Plan(Point2 start) => Start = start;

    public Plan(double x, double y) : this(new Point2(x, y)) { }

    public Point2 Start { get; private set; }

    public IReadOnlyList<Step> Steps => _steps;

    /// <summary>The last aimed point (where the pen is meant to be after the last step, loops aside).</summary>
    public Point2 LastTarget
    {
        get
        {
            for (var i = _steps.Count - 1; i >= 0; i--)
                if (!_steps[i].IsLoop) return _steps[i].Target;
            return Start;
        }
    }

    /// <summary>A movement to (x, y) turning by <paramref name="bendDegrees"/> on the way (positive turns clockwise on screen).</summary>
    public Plan To(double x, double y, double bendDegrees = 0.0, Join join = Join.Corner) => To(new Point2(x, y), bendDegrees, join);

    public Plan To(Point2 target, double bendDegrees = 0.0, Join join = Join.Corner)
    {
        _steps.Add(new Step(target, bendDegrees * Math.PI / 180.0, join));
        return this;
    }

    public Plan Curve(double x, double y, double bendDegrees) => To(x, y, bendDegrees, Join.Smooth);

    /// <summary>A small loop at the current corner, of radius <paramref name="radius"/> (unit frame).</summary>
    public Plan Loop(double radius)
    {
        _steps.Add(new Step(LastTarget, 0.0, Join.Corner, radius));
        return this;
    }

    /// <summary>Mirrors the plan left to right (targets and the sense of every bend).</summary>
    public Plan MirrorX()
    {
        Start = new Point2(-Start.X, Start.Y);
        for (var i = 0; i < _steps.Count; i++)
        {
            var s = _steps[i];
            _steps[i] = s with { Target = new Point2(-s.Target.X, s.Target.Y), Bend = -s.Bend };
        }
        return this;
    }

    /// <summary>Rotates every point of the plan about the origin (bends are unchanged by a rotation).</summary>
    public Plan Rotate(double radians)
    {
        Start = Start.Rotated(radians);
        for (var i = 0; i < _steps.Count; i++) _steps[i] = _steps[i] with { Target = _steps[i].Target.Rotated(radians) };
        return this;
    }

    /// <summary>
    /// Adds the writer's start and end hooks, when this stroke has them: a short flick in another direction
    /// before the first movement or after the last, folded into it by a quick join.
    /// </summary>
    public Plan WithHooks(Writer writer, Rng rng)
    {
        if (_steps.Count == 0) return this;
        if (rng.Chance(writer.StartHookChance))
        {
            var first = _steps[0];
            var direction = (first.Target - Start).Angle;
            var movement = Point2.FromAngle(direction + rng.Sign() * rng.Range(1.6, 2.7), writer.HookSize * rng.Range(0.6, 1.4));
            var hookStart = Start - movement;
            _steps[0] = first with { Join = Join.Hook };
            _steps.Insert(0, new Step(Start, rng.Normal(0.4), Join.Corner));
            Start = hookStart;
        }
        if (rng.Chance(writer.EndHookChance))
        {
            var last = _steps[^1];
            var before = _steps.Count > 1 ? _steps[^2].Target : Start;
            var direction = (last.Target - before).Angle;
            var movement = Point2.FromAngle(direction + rng.Sign() * rng.Range(1.2, 2.6), writer.HookSize * rng.Range(0.5, 1.2));
            _steps.Add(new Step(last.Target + movement, rng.Normal(0.4), Join.Hook));
        }
        return this;
    }
}
