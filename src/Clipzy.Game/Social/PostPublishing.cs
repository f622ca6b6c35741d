using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Game.Locations;
using Clipzy.Game.Core;
using Clipzy.Game.Economy;
using Clipzy.Game.UI;
using Clipzy.Game.Videos;

namespace Clipzy.Game.Social;

/// <summary>
/// What follows a saved video: its outcome is drawn and paid (and saved) at once, the results card counts the
/// numbers up on the save screen, then the published panel shows them; closing it goes back home.
/// </summary>
public sealed class PostPublishing : Component, IPostPublisher
{
    public SaveVideoEvents? events;
    public ClipPlayer? resultsAnimation;
    public VideoPublishing? panel;

    /// <summary>The outcome on show, and the video it belongs to.</summary>
    public (Video Video, PostStatistic Post)? Last { get; private set; }

    /// <summary>Raised when a video's outcome has been drawn and paid (the scripted player logs it).</summary>
    public event Action<Video, PostStatistic>? Published;

    public void Publish(Video video)
    {
        var post = StatisticController.GenerateStatistic(LocationFurnishing.EquipedLocation(RuntimeDB.localUser), null, video);
        Last = (video, post);
        Published?.Invoke(video, post);
        if (events is null || panel is null)
        {
            VideoRecorder.Instance?.ReturnToMainScreen();
            return;
        }
        events.Initialize(post);
        events.openPublished = OpenPublished;
        panel.ResultVideoPublishing(post);
        panel.closed = Closed;
        panel.showAdvert = (paid, notPaid) => AdsController.ShowBehindLoader(paid, notPaid);
        events.SceneObject.SetActive(true);
        resultsAnimation?.Play(SaveVideoEventsLayout.RESULTS_CLIP);
    }

    private void OpenPublished()
    {
        CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.VIDEOSTATISTIC, () => { }, true);
        panel?.VideoPublishingActive(true);
    }

    private void Closed()
    {
        events?.SceneObject.SetActive(false);
        VideoRecorder.Instance?.ReturnToMainScreen();
    }
}
