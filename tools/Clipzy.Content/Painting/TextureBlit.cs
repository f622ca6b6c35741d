/*
 * Blends the source into the target's own pixel array, clipping whatever falls outside it, so left
 * and top may be negative.
 */
using Clipzy.Engine;

namespace Clipzy.Content.Painting;

/// <summary>Lays one picture over another (source-over with straight alpha), for icons built from other icons.</summary>
public static class TextureBlit
{
    public static void Over(Texture2D target, Texture2D source, int left, int top)
    {
        var dst = target.Pixels;
        var src = source.Pixels;
        for (var y = 0; y < source.Height; y++)
        {
            var ty = top + y;
            if (ty < 0 || ty >= target.Height) continue;
            for (var x = 0; x < source.Width; x++)
            {
                var tx = left + x;
                if (tx < 0 || tx >= target.Width) continue;
                var s = (y * source.Width + x) * 4;
                var d = (ty * target.Width + tx) * 4;
                var sa = src[s + 3] / 255f;
                // Besides saving work, this keeps oa above zero for the division below.
                if (sa <= 0f) continue;
                var da = dst[d + 3] / 255f;
                var oa = sa + da * (1f - sa);
                // Straight alpha needs each colour weighted by its alpha share. Half-opaque over
                // half-opaque gives oa = 0.75, so the source counts for two thirds.
                for (var c = 0; c < 3; c++)
                    dst[d + c] = (byte)Math.Clamp((int)MathF.Round((src[s + c] * sa + dst[d + c] * da * (1f - sa)) / oa), 0, 255);
                dst[d + 3] = (byte)Math.Clamp((int)MathF.Round(oa * 255f), 0, 255);
            }
        }
        // Called once, after the last pixel is written.
        target.Apply();
    }
}
