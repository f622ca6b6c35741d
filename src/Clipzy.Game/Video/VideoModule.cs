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
    public const string OBJECT_NAME = "Recorder";

    /// <summary>How far the replay zooms in, as a share of the camera's field of view.</summary>
    public const float ZOOM = 0.9f;

    public int Order => InstallOrder.VideoModule;

    public void Install() => SceneContributions.Add<MainShell>(GameScenes.Main, InstallOrder.MainVideo, BuildMain);

    public static void BuildMain(MainShell shell)
    {
        var recorderObject = new SceneObject(OBJECT_NAME);
        var character = SceneObject.FindComponent<Character.Character>();
        var animator = character?.GetComponent<StateAnimator>() ?? character?.GetComponentInChildren<StateAnimator>();
        var recorder = recorderObject.AddComponent(new VideoRecorder { Animator = animator, character = character, popupParent = shell.Canvas });
        recorderObject.AddComponent(new VideoPlayer { Animator = animator, Character = character, CameraAnimation = CameraZoom(), place = new StagePlace() });
        recorderObject.AddComponent<VideoTimelineController>();
        recorderObject.AddComponent<VideoPreviewTaker>();

        VideoRecorderLayout.BuildPreparation(shell.Layer(CanvasGroupState.VIDEOPREPARING), recorder);
        VideoRecorderLayout.BuildRecording(shell.Layer(CanvasGroupState.VIDEORECORDING), recorder);
        VideoRecorderLayout.BuildSave(shell.Layer(CanvasGroupState.SAVEVIDEO), recorder);
        shell.Hooks.PrepareRecording = recorder.Initialize;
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
}
