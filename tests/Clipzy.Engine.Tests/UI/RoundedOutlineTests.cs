using System.Numerics;
using Clipzy.Engine.UI;
using Xunit;

namespace Clipzy.Engine.Tests.UI;

public class RoundedOutlineTests
{
    // The outline as each corner's points were first worked out, one sine and cosine per point.
    private static List<Vector2> Reference(Rect r, float radius, float pixelScale)
    {
        radius = Math.Clamp(radius, 0f, Math.Min(r.Width, r.Height) / 2f);
        int seg = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(radius * pixelScale) * 1.25f), 2, 20);
        var points = new List<Vector2>();
        void Corner(Vector2 c, float start)
        {
            for (int i = 0; i <= seg; i++)
            {
                float a = start + MathF.PI / 2f * i / seg;
                points.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }
        Corner(new Vector2(r.XMax - radius, r.Y + radius), -MathF.PI / 2f);
        Corner(new Vector2(r.XMax - radius, r.YMax - radius), 0f);
        Corner(new Vector2(r.X + radius, r.YMax - radius), MathF.PI / 2f);
        Corner(new Vector2(r.X + radius, r.Y + radius), MathF.PI);
        return points;
    }

    [Theory]
    [InlineData(10f, 20f, 200f, 80f, 12f, 1f)]   // a panel
    [InlineData(0f, 0f, 64f, 64f, 32f, 2.5f)]    // a round badge, scaled up
    [InlineData(-5f, 3f, 30f, 18f, 4f, 0.8f)]    // a small pill's few segments
    [InlineData(0f, 0f, 900f, 900f, 450f, 3f)]   // the most segments a corner gets
    public void Rounded_corners_lie_exactly_where_their_angles_put_them(float x, float y, float w, float h, float radius, float scale)
    {
        var r = new Rect(x, y, w, h);
        var buffer = new Vector2[4];
        int n = UiShapes.RoundedRect(r, radius, scale, ref buffer);
        Assert.Equal(Reference(r, radius, scale), buffer.Take(n));
    }
}
