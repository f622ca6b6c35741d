using System.Numerics;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>One compiled variant of the lit shader and where its uniforms live.</summary>
internal sealed class LitProgram
{
    private readonly int _sunDir, _sunColor, _sky, _ground, _rim, _rimStrength, _gloss, _eye;

    public LitProgram(bool mayDiscard, bool textured, bool lit, bool glossy)
    {
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.FragmentFor(mayDiscard, textured, lit, glossy));
        _sunDir = Location("sunDir");
        _sunColor = Location("sunColor");
        _sky = Location("skyColor");
        _ground = Location("groundColor");
        _rim = Location("rimColor");
        _rimStrength = Location("rimStrength");
        _gloss = Location("gloss");
        _eye = Location("eyePos");
    }

    public Shader Shader { get; }

    /// <summary>Which setting of the scene's light this program holds (see <see cref="LitPrograms"/>).</summary>
    public int SceneVersion { get; set; } = -1;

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
    }

    public void Unload() => Raylib_cs.Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib_cs.Raylib.GetShaderLocation(Shader, name);

    // An unlit variant has no lighting uniforms at all, nor one without gloss its gloss.
    private void Set(int loc, Vector3 v)
    {
        if (loc >= 0) Raylib_cs.Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
    }

    private void Set(int loc, float v)
    {
        if (loc >= 0) Raylib_cs.Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);
    }
}
