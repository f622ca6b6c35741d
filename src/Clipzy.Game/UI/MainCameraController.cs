using Clipzy.Engine;
using Clipzy.Game.Core;

namespace Clipzy.Game.UI;

/// <summary>
/// Keeps the main camera's field of view suited to the screen's shape (re-applied whenever the
/// window changes shape) and gives every screen access to the camera filming the character.
/// </summary>
public sealed class MainCameraController : Component
{
    private float aspect;

    public Camera MainCamera { get; private set; } = null!;

    private static MainCameraController? _instance;

    public static MainCameraController? Instance => _instance;

    /// <summary>The main camera, or null before the main scene has one.</summary>
    public static Camera? GetCamera => Instance?.MainCamera;

    protected override void OnCreate()
    {
        SceneInstance.Replace(ref _instance, this);
        MainCamera = GetComponent<Camera>() ?? AddComponent<Camera>();
        // Our camera's aspect is always current, so there is no need to render once to learn it.
        aspect = MainCamera.Aspect;
        ChangeFOVDueToAspect();
    }

    protected override void OnEnable()
    {
        SceneInstance.Replace(ref _instance, this);
        if (MainCamera is not null) ChangeFOVDueToAspect();
    }

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref _instance, this);
    }

    protected override void OnUpdate()
    {
        var now = MainCamera.Aspect;
        if (now == aspect) return;
        aspect = now;
        ChangeFOVDueToAspect();
    }

    /// <summary>Applies the field-of-view table to the stored aspect; an unlisted shape keeps the camera's own value.</summary>
    public void ChangeFOVDueToAspect() => MainCamera.FieldOfView = FieldOfViewTable.For(aspect, MainCamera.FieldOfView);
}
