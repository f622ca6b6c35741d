using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;
using Clipzy.Game.Tests.Economy;
using Clipzy.Game.UI;
using Clipzy.Game.Videos;

namespace Clipzy.Game.Tests.Videos;

/// <summary>The whole main scene with a booted player, driven through the recording screens as a player taps them.</summary>
internal sealed class RecordingScene : IDisposable
{
    public const string PREPARE = "Canvas/Screens/VIDEOPREPARING/" + VideoRecorderLayout.PREPARE;
    public const string RECORDING = "Canvas/Screens/VIDEORECORDING/" + VideoRecorderLayout.RECORDING;
    public const string SAVE = "Canvas/Screens/SAVEVIDEO/" + VideoRecorderLayout.SAVE;

    public RecordingScene()
    {
        T.OpenMain();
        T.Host.StepSeconds(1); // the opening overlay fades away
    }

    public GameTestHost T { get; } = new();

    public Engine.Hosting.HeadlessHost Host => T.Host;

    public User User => T.User;

    public static VideoRecorder Recorder => VideoRecorder.Instance!;

    public static CanvasGroupState Screen => CanvasController.Instance!.FrameState;

    public string PicturePath(string? stem) => Path.Combine(T.DataDir, stem + PreviewFiles.EXTENSION);

    /// <summary>Home → preparation → start: a recording is running.</summary>
    public void StartRecording()
    {
        if (Screen != CanvasGroupState.VIDEOPREPARING) Host.Tap("Canvas/Navigation/Home");
        Host.Tap(PREPARE + "/StartRecord");
    }

    /// <summary>Stops the recording and waits for the save screen.</summary>
    public void StopRecording()
    {
        Host.Tap(RECORDING + "/StopRecord");
        Host.StepUntil(() => Screen == CanvasGroupState.SAVEVIDEO, 1);
        Host.StepSeconds(0.5); // the save screen fades in
    }

    /// <summary>Records <paramref name="seconds"/> of nothing and saves it.</summary>
    public Engine.Hosting.HeadlessHost RecordAndSave(double seconds = 1)
    {
        StartRecording();
        Host.StepSeconds(seconds);
        StopRecording();
        Host.Tap(SAVE + "/SVBottomPanel/SaveVideo");
        return Host;
    }

    /// <summary>Waits for the published panel that follows a save, collects and waits for the home screen.</summary>
    public void CollectResults()
    {
        Host.StepUntil(() => Clipzy.Game.Social.VideoPublishing.Instance?.IsOpen == true, 5);
        Host.StepSeconds(0.6);
        Host.Tap("Canvas/Screens/VIDEOSTATISTIC/" + Clipzy.Game.Social.VideoPublishingLayout.OBJECT_NAME + "/Panel/Sheet/" + Clipzy.Game.Social.VideoPublishingLayout.COLLECT);
        Host.StepUntil(() => Screen == CanvasGroupState.HOME, 2);
    }

    /// <summary>Draws <paramref name="figure"/> the way the game teaches it, a frame per point, in the middle of the screen.</summary>
    public void Draw(string figure)
    {
        const float size = 300f;
        var origin = new Vector2(Engine.Screen.Width / 2f - size / 2f, Engine.Screen.Height * 0.5f + size / 2f);
        Host.Drag(FigureOutlines.Sample(figure, 40).Select(p => new Vector2(origin.X + p.X * size, origin.Y - p.Y * size)));
    }

    public void Dispose() => T.Dispose();
}
