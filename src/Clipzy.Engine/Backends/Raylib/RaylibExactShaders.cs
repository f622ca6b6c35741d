using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// The programs that put a picture or flat colour down exactly as given. Raylib's default shader
/// multiplies every texel by the material's colour and the interpolated vertex colour, both white
/// here, which software GL pays for on every pixel; texel times one is the texel, so leaving the
/// multiplies out gives the same frame to the bit.
/// </summary>
internal static class RaylibExactShaders
{
    /// <summary>Places vertices as raylib's batch sends them; the linker drops what a program's fragments do not read.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The vertex colour and nothing else: most of the interface is flat colour, drawn without a texel fetch.</summary>
    public const string PlainFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>The texel and nothing else.</summary>
    public const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    /// <summary>Loads the flat-colour program (once the window's GL context exists).</summary>
    public static Shader LoadPlain() => Raylib_cs.Raylib.LoadShaderFromMemory(Vertex, PlainFragment);

    /// <summary>Loads the copying program (once the window's GL context exists).</summary>
    public static Shader LoadCopy() => Raylib_cs.Raylib.LoadShaderFromMemory(Vertex, CopyFragment);
}
