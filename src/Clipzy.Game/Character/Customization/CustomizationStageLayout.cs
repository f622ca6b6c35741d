/*
 * Builds the 3D scene and the two controls that turn the character in it. BuildWorld runs first,
 * since BuildTurnSlider needs its character, and BuildTouchArea must also come before the slider,
 * which is handed to the drag area. From then on the slider's value is the one shared state: the
 * drag area holds the slider, the screen flow moves it, and CharacterPreviewRotator copies it to
 * the character's rotation each frame.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using static Clipzy.Game.Character.Customization.CustomizationMetrics;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The editor's stage: the character on a lit round stage under its own camera, the area above the
/// panels that turns it when dragged, and the turn slider under it.
/// </summary>
public static class CustomizationStageLayout
{
    /// <summary>The turn slider's range in degrees either way.</summary>
    public const float TurnRange = 180f;

    /// <summary>The camera, the light, the stage and the character standing on it.</summary>
    public static Character BuildWorld()
    {
        var camObj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var cam = camObj.AddComponent<Camera>();
        cam.FieldOfView = 30f;
        camObj.Transform.Position = new Vector3(0, 1.1f, 10.6f);
        // Aims 1.6 units below the camera's own height over a distance of 10.6, so the stage is
        // seen slightly from above, at about 9 degrees.
        cam.LookAt(new Vector3(0, -0.5f, 0));
        cam.SkyTop = Color.FromBytes(206, 196, 255);
        cam.SkyBottom = Color.FromBytes(255, 226, 240);

        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>().Intensity = 1.05f;
        sun.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.45f, -0.75f, 0);

        var stage = new SceneObject("Stage");
        // The quarter turn about X stands the flat disc upright facing the camera. It also turns
        // the centre's y of -3.2 into its z, which puts the disc behind the character; unlit keeps
        // the sun from shading it.
        AddMesh(stage, "Backdrop", new MeshBuilder { Color = Color.FromBytes(255, 240, 248), Matrix = Matrix4x4.CreateRotationX(MathF.PI / 2f) }
            .Cylinder(new Vector3(0, -3.2f, 1.6f), 2.1f, 0.05f, 64), unlit: true);
        AddMesh(stage, "Base", new MeshBuilder { Color = Color.FromBytes(246, 120, 180) }.Cylinder(new Vector3(0, -0.2f, 0), 1.25f, 0.16f, 64));
        AddMesh(stage, "Top", new MeshBuilder { Color = Color.FromBytes(255, 248, 252) }.Cylinder(new Vector3(0, -0.05f, 0), 1.08f, 0.05f, 64));
        // Shares the top's radius of 1.08, so it runs along that disc's rim, inside the wider base
        // of 1.25.
        AddMesh(stage, "Ring", new MeshBuilder { Color = Color.FromBytes(255, 205, 230) }.Torus(new Vector3(0, -0.04f, 0), 1.08f, 0.035f, 64, 10));

        var characterObj = CharacterModel.Build("Character");
        // Relies on the built model carrying a Character component; the slider and the controller
        // are wired to it later.
        return characterObj.GetComponent<Character>()!;
    }

    /// <summary>The clear area over the stage, above the panels, that turns the character when dragged.</summary>
    public static PreviewDragArea BuildTouchArea(Transform parent, string name)
    {
        var touch = Ui.Area(parent, name);
        // Starts 800 + 200 = 1000 units up, where the buy panel's space ends.
        touch.RectTransform.Stretch(0, SheetTop + PanelHeight, 0, 0);
        var touchImage = touch.AddComponent<Image>();
        // Invisible, but still there to receive the drag.
        touchImage.Color = Color.Clear;
        return touch.AddComponent<PreviewDragArea>();
    }

    /// <summary>The turn slider under the stage; the drag area moves it too.</summary>
    public static Slider BuildTurnSlider(Transform parent, string name, Character character, PreviewDragArea drag)
    {
        var width = 600f;
        var turn = Ui.Box(parent, name, new Vector2(width, 96));
        // Shifted 60 units right of centre, so it spans 300 to 900 on the 1080-wide canvas, away
        // from the category column on the left.
        turn.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(width, 96), new Vector2(60, SliderBottom), new Vector2(0.5f, 0));
        var back = Ui.Area(turn.Transform, "Fill").AddComponent<Image>();
        back.Color = Palette.Surface.WithAlpha(0.82f);
        back.CornerRadius = 48f;
        back.CatchesTaps = false;
        var left = Ui.Icon(turn.Transform, "Left", Icon.Back, 40f, Palette.Purple);
        left.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(40), new Vector2(28, 0), new Vector2(0, 0.5f));
        var right = Ui.Icon(turn.Transform, "Right", Icon.Next, 40f, Palette.Purple);
        right.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(40), new Vector2(-28, 0), new Vector2(1, 0.5f));
        var slider = UiBuild.Slider("Slider", turn.Transform, Palette.Tint(Palette.Purple), Palette.Tint(Palette.Purple), Palette.Surface, new Vector2(width - 160, 72));
        // Insets of 80 leave 440 of the 600 units and clear the arrows, which reach 28 + 40 = 68
        // units in from either end.
        slider.RectTransform.Stretch(80, 12, 80, 12);
        slider.MinValue = -TurnRange;
        slider.MaxValue = TurnRange;
        slider.SetValueWithoutNotify(0f);
        // Sits on the slider's parent because the rotator looks for the slider among its children
        // when it starts.
        var rotator = turn.AddComponent<CharacterPreviewRotator>();
        rotator.Character = character.SceneObject;
        drag.slider = slider;
        return slider;
    }

    /// <summary>
    /// Gives the part its own object and material under the parent, so one part can be unlit while
    /// the others take the light.
    /// </summary>
    private static void AddMesh(SceneObject parent, string name, MeshBuilder mesh, bool unlit = false)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh.Build(name);
        r.SharedMaterial = new Material(name) { Gloss = 0.08f, Rim = 0.25f, Unlit = unlit };
    }
}
