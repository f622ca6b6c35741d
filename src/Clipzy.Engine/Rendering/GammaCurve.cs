namespace Clipzy.Engine;

/// <summary>
/// The game's gamma of 2.2 both ways, as the lit shader works it out: from square roots and a few
/// products instead of powers. Software GL pays for a power as a logarithm and an exponential on every
/// pixel, three for a texel's colour and three for the pixel's own, while a square root is one instruction.
/// The weights are fitted to the exact curve, which they follow to within 0.00045 on the way out (a ninth
/// of an 8-bit level) and 0.000002 on the way in, so a frame comes out at most one level off the exact one,
/// in few pixels, and never out of order. <see cref="LitShading"/> keeps the exact powers on the CPU.
/// </summary>
public static class GammaCurve
{
    /// <summary>Out to the screen: x^(1/2.2) ≈ a·√x + b·x^(1/4) + c·x^(1/8) + d·x + e·x·√x.</summary>
    public const float OutRoot2 = 1.0163773f, OutRoot4 = 0.09347337f, OutRoot8 = -0.012202526f, OutLinear = -0.15180737f, OutLinearRoot2 = 0.05460061f;

    /// <summary>In from a texel: x^2.2 ≈ x²·(a·√x + b·x^(1/4) + c + d·x).</summary>
    public const float InRoot2 = -0.16173038f, InRoot4 = 1.0658951f, InConstant = 0.08138025f, InLinear = 0.014456796f;

    /// <summary>A linear value in 0–1 as the screen shows it (about x^(1/2.2)); outside 0–1 it is first clamped.</summary>
    public static float ToScreen(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        float r2 = MathF.Sqrt(x), r4 = MathF.Sqrt(r2), r8 = MathF.Sqrt(r4);
        return OutRoot2 * r2 + OutRoot4 * r4 + OutRoot8 * r8 + OutLinear * x + OutLinearRoot2 * x * r2;
    }

    /// <summary>A texel's channel in 0–1 in linear light (about x^2.2); below 0 it counts as 0.</summary>
    public static float ToLinear(float x)
    {
        x = MathF.Max(x, 0f);
        float r2 = MathF.Sqrt(x), r4 = MathF.Sqrt(r2);
        return x * x * (InRoot2 * r2 + InRoot4 * r4 + InConstant + InLinear * x);
    }
}
