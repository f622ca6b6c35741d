using System.Numerics;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>One compiled variant of the lit shader and where its uniforms live.</summary>
internal sealed class LitProgram
{
    private readonly int _sunDir, _sunColor, _sky, _ground, _rim, _rimStrength, _gloss, _unlit, _textured, _eye;

    public LitProgram(bool mayDiscard)
    {
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.FragmentFor(mayDiscard));
        _sunDir = Location("sunDir");
        _sunColor = Location("sunColor");
        _sky = Location("skyColor");
        _ground = Location("groundColor");
        _rim = Location("rimColor");
        _rimStrength = Location("rimStrength");
        _gloss = Location("gloss");
        _unlit = Location("unlit");
        _textured = Location("textured");
        _eye = Location("eyePos");
    }

    public Shader Shader { get; }

    /// <summary>The light and the eye, the same for everything one camera draws.</summary>
    public void SetScene(Vector3 sunDir, Color sunColor, Vector3 eye)
    {
        Set(_sunDir, sunDir);
        Set(_sunColor, LitShading.ToLinear(sunColor));
        Set(_sky, LitShading.ToLinear(SceneLighting.SkyAmbient));
        Set(_ground, LitShading.ToLinear(SceneLighting.GroundAmbient));
        Set(_rim, LitShading.ToLinear(SceneLighting.RimColor));
        Set(_eye, eye);
    }

    public void SetMaterial(Material mat)
    {
        Set(_rimStrength, SceneLighting.RimStrength * mat.Rim);
        Set(_gloss, mat.Gloss);
        Set(_unlit, mat.Unlit ? 1f : 0f);
        Set(_textured, mat.Texture is null ? 0f : 1f);
    }

    public void Unload() => Raylib_cs.Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib_cs.Raylib.GetShaderLocation(Shader, name);

    private void Set(int loc, Vector3 v) => Raylib_cs.Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    private void Set(int loc, float v) => Raylib_cs.Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);
}
