using System.Globalization;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// The game's own lit shader: a soft wrapped sun, hemisphere ambient, a gentle highlight and a rim
/// light, worked out in linear light and written back in sRGB. Mirrors <see cref="LitShading"/>.
/// Software GL pays for every power on every pixel, so the colour's own conversion to linear light is
/// made per vertex (a power of a product is the product of the powers), a texel's only in the textured
/// variants (see <see cref="FragmentFor"/>), and both the texel's and the pixel's with square roots
/// (<see cref="GammaCurve"/>).
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            vec4 tint = colDiffuse * vertexColor;
            fragColor = vec4(pow(max(tint.rgb, 0.0), vec3(2.2)), tint.a);
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The pixel shader for one kind of surface. Software GL runs both sides of every branch, even on a
    /// uniform, so each kind gets its own program with only its own work: without <paramref name="mayDiscard"/>
    /// (surfaces whose alpha is 1 everywhere) there is no discard, so depth is tested before shading and hidden
    /// pixels go unshaded; an untextured surface reads no texel; an unlit one does no lighting; a surface
    /// without gloss works out no highlight (its highlight is nought times something anyway).
    /// </summary>
    public static string FragmentFor(bool mayDiscard, bool textured, bool lit, bool glossy) =>
        Fragment.Replace("#version 330", "#version 330" + Define("MAY_DISCARD", mayDiscard) + Define("TEXTURED", textured) + Define("LIT", lit) + Define("GLOSSY", glossy)
            + "\n" + Curve, StringComparison.Ordinal);

    /// <summary>The gamma curve both ways, with <see cref="GammaCurve"/>'s weights (written out once, for every variant).</summary>
    private static readonly string Curve = string.Create(CultureInfo.InvariantCulture, $$"""
        vec3 toLinear(vec3 x)
        {
            x = max(x, 0.0);
            vec3 r2 = sqrt(x), r4 = sqrt(r2);
            return x * x * ({{GammaCurve.InRoot2:R}} * r2 + {{GammaCurve.InRoot4:R}} * r4 + {{GammaCurve.InConstant:R}} + {{GammaCurve.InLinear:R}} * x);
        }
        vec3 toScreen(vec3 x)
        {
            x = clamp(x, 0.0, 1.0);
            vec3 r2 = sqrt(x), r4 = sqrt(r2), r8 = sqrt(r4);
            return {{GammaCurve.OutRoot2:R}} * r2 + {{GammaCurve.OutRoot4:R}} * r4 + {{GammaCurve.OutRoot8:R}} * r8 + {{GammaCurve.OutLinear:R}} * x + {{GammaCurve.OutLinearRoot2:R}} * x * r2;
        }
        """);

    private static string Define(string name, bool on) => on ? "\n#define " + name : "";

    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 rimColor;
        uniform float rimStrength;
        uniform float gloss;
        uniform vec3 eyePos;
        out vec4 finalColor;
        void main()
        {
            vec3 albedo = fragColor.rgb;
        #ifdef TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
            float alpha = texel.a * fragColor.a;
            albedo *= toLinear(texel.rgb);
        #else
            float alpha = fragColor.a;
        #endif
        #ifdef MAY_DISCARD
            if (alpha < 0.02) discard;
        #endif
            vec3 color = albedo;
        #ifdef LIT
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = normalize(eyePos - fragPosition);
            vec3 l = -sunDir;
            float ndl = dot(n, l);
            float diffuse = max(0.0, (ndl + 0.35) / 1.35);
            vec3 hemi = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 h = normalize(l + v);
            float shine = 0.0;
        #ifdef GLOSSY
            if (ndl >= 0.0) shine = pow(max(dot(n, h), 0.0), 8.0 + 56.0 * gloss) * gloss * 0.5;
        #endif
            float edge = 1.0 - max(dot(n, v), 0.0);
            float rim = edge * edge * edge * rimStrength;
            color = albedo * (sunColor * diffuse + hemi) + sunColor * shine + rimColor * rim;
        #endif
            finalColor = vec4(toScreen(color), alpha);
        }
        """;
}
