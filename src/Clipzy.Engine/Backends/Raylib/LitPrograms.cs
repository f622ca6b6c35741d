using System.Numerics;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// The lit shader's variants, one per kind of surface (cut-out or opaque, textured or not, lit or not, glossy or not),
/// each compiled the first time something needs it, and the scene's light they all share.
/// </summary>
internal sealed class LitPrograms
{
    private readonly LitProgram?[] _programs = new LitProgram?[16];
    private (Vector3 SunDir, Color SunColor, Vector3 Eye) _scene;
    private int _sceneVersion;

    /// <summary>The light and the eye for what the camera about to draw draws; programs pick it up as they are used.</summary>
    public void SetScene(Vector3 sunDir, Color sunColor, Vector3 eye)
    {
        _scene = (sunDir, sunColor, eye);
        _sceneVersion++;
    }

    /// <summary>The program that draws <paramref name="mat"/>, with the scene and the material set.</summary>
    /// <param name="mayDiscard">The surface may have transparent pixels, which are discarded.</param>
    public LitProgram For(Material mat, bool mayDiscard)
    {
        bool textured = mat.Texture is not null, lit = !mat.Unlit, glossy = lit && mat.Gloss > 0f;
        int kind = (mayDiscard ? 1 : 0) | (textured ? 2 : 0) | (lit ? 4 : 0) | (glossy ? 8 : 0);
        var program = _programs[kind] ??= new LitProgram(mayDiscard, textured, lit, glossy);
        if (program.SceneVersion != _sceneVersion)
        {
            program.SetScene(_scene.SunDir, _scene.SunColor, _scene.Eye);
            program.SceneVersion = _sceneVersion;
        }
        program.SetMaterial(mat);
        return program;
    }

    public void Unload()
    {
        foreach (var program in _programs) program?.Unload();
        Array.Clear(_programs);
    }
}
