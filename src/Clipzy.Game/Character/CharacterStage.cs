using System.Numerics;
using Clipzy.Engine;

namespace Clipzy.Game.Character;

/// <summary>
/// The plain lit set the character stands on where no location is built: the main camera against a
/// soft sky, the sun, and a round white floor.
/// </summary>
public static class CharacterStage
{
    public static Camera Build(Vector3 cameraPosition, Vector3 lookAt, float floorRadius)
    {
        var camObj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var cam = camObj.AddComponent<Camera>();
        cam.FieldOfView = 30f;
        camObj.Transform.Position = cameraPosition;
        cam.LookAt(lookAt);
        cam.SkyTop = Color.FromBytes(186, 214, 255);
        cam.SkyBottom = Color.FromBytes(255, 236, 244);

        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>().Intensity = 1.05f;
        sun.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, -0.9f, 0f);

        var floor = new SceneObject("Floor");
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder { Color = Color.FromBytes(255, 250, 252) }.Cylinder(new Vector3(0f, -0.05f, 0f), floorRadius, 0.05f, 64).Build("Floor");
        renderer.SharedMaterial = new Material("Floor") { Gloss = 0.05f, Rim = 0.3f };
        return cam;
    }
}
