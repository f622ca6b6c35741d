using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Game.Dance;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;

namespace Clipzy.Game.Videos;

/// <summary>
/// Puts recording and replay into the main scene: the "Recorder" object (recorder, player, timeline,
/// picture taker) and the preparation, recording and save screens in their layers.
/// </summary>
/// <remarks>
/// This folder's namespace is Videos, not Video: a namespace named Video would hide the player
/// record's <c>Video</c> type from the rest of the game.
/// </remarks>
public sealed class VideoModule : IGameModule
{
    /// <summary>After the dance, so the character and its controller are there to be recorded.</summary>
    public const int MAIN_SCENE_ORDER = DanceModule.MAIN_SCENE_ORDER + 100;

    public const string OBJECT_NAME = "Recorder";

    /// <summary>How far the replay zooms in, as a share of the camera's field of view.</summary>
    public const float ZOOM = 0.82f;

    public int Order => 60;

    public void Install() => SceneContributions.Add(GameScenes.Main, MAIN_SCENE_ORDER, BuildMain);

    public static void BuildMain(Scene scene)
    {
        var recorderObject = new SceneObject(OBJECT_NAME);
        var character = SceneObject.FindComponent<Character.Character>();
        var animator = character?.GetComponent<StateAnimator>() ?? character?.GetComponentInChildren<StateAnimator>();
        var recorder = recorderObject.AddComponent(new VideoRecorder { Animator = animator, character = character });
        recorderObject.AddComponent(new VideoPlayer { Animator = animator, Character = character, CameraAnimation = CameraZoom() });
        recorderObject.AddComponent<VideoTimelineController>();
        recorderObject.AddComponent<VideoPreviewTaker>();

        Screen(CanvasGroupState.VIDEOPREPARING, layer => VideoRecorderLayout.BuildPreparation(layer, recorder));
        Screen(CanvasGroupState.VIDEORECORDING, layer => VideoRecorderLayout.BuildRecording(layer, recorder));
        Screen(CanvasGroupState.SAVEVIDEO, layer => VideoRecorderLayout.BuildSave(layer, recorder));
        MainSceneHooks.PrepareRecording = recorder.Initialize;
    }

    /// <summary>The main camera's replay clips: a slow zoom in while a video plays, and back out when it stops.</summary>
    private static ClipPlayer? CameraZoom()
    {
        if (Camera.Main is not { } camera) return null;
        var clips = camera.SceneObject.GetComponent<ClipPlayer>() ?? camera.SceneObject.AddComponent<ClipPlayer>();
        var wide = camera.FieldOfView;
        var close = wide * ZOOM;
        clips.Add(UiClip.Create(VideoPlayer.ZOOM_ANIMATION).FieldOfView("", wide, close, 0f, 1.2f, ClipEase.InOutCubic));
        clips.Add(UiClip.Create(VideoPlayer.UNZOOM_ANIMATION).FieldOfView("", close, wide, 0f, 0.6f, ClipEase.OutCubic));
        return clips;
    }

    private static void Screen(CanvasGroupState state, Action<Transform> build)
    {
        var layer = SceneObject.FindByPath("Canvas/Screens/" + state);
        if (layer is null) Log.Warning($"The main scene has no {state} layer; its recording screen is left out.");
        else build(layer.Transform);
    }
}
