/*
 * Draws a small fixed scene through raylib's own calls: a plane and a sliding cube in 3D, then
 * flat shapes and text on top, with the single instance handed to TrivialScene.Pass at load.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>The trivial scene in raylib's own calls and default shader: what any raylib game draws at least.</summary>
internal sealed class RaylibTrivialScenePass : IRenderPass
{
    private static readonly RaylibTrivialScenePass Instance = new();

    public int Order => 0;

    /// <summary>
    /// Runs once, before other code of this module is used, so nothing has to call it; no window
    /// may exist by then, hence it only stores a reference.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Registers the pass when the engine loads; it touches no GL.")]
    internal static void Register() => TrivialScene.Pass = Instance;

    public void Render()
    {
        // Without a window there is no GL context for the calls below.
        if (!Raylib_cs.Raylib.IsWindowReady()) return;
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(245, 245, 245, 255));
        var camera = new Camera3D(new Vector3(4f, 4f, 4f), new Vector3(0f, 0.5f, 0f), Vector3.UnitY, 45f, CameraProjection.Perspective);
        Raylib_cs.Raylib.BeginMode3D(camera);
        // Slides the cube rather than turning it: its sine, halved, moves the centre between -0.5
        // and 0.5 on X.
        float spin = (float)Time.GameTimeExact;
        Raylib_cs.Raylib.DrawPlane(Vector3.Zero, new Vector2(6f, 6f), Raylib_cs.Color.LightGray);
        Raylib_cs.Raylib.DrawCube(new Vector3(MathF.Sin(spin) * 0.5f, 0.5f, 0f), 1f, 1f, 1f, Raylib_cs.Color.Red);
        Raylib_cs.Raylib.DrawCubeWires(new Vector3(MathF.Sin(spin) * 0.5f, 0.5f, 0f), 1f, 1f, 1f, Raylib_cs.Color.Maroon);
        Raylib_cs.Raylib.EndMode3D();
        Raylib_cs.Raylib.DrawRectangle(40, 40, 200, 120, Raylib_cs.Color.SkyBlue);
        Raylib_cs.Raylib.DrawCircle(400, 120, 60f, Raylib_cs.Color.Gold);
        Raylib_cs.Raylib.DrawText("The trivial scene", 40, 200, 40, Raylib_cs.Color.DarkGray);
    }
}
