using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.Social;

/// <summary>
/// The count-up on the recording screen after a save: views, likes, comments and new subscribers climb from
/// zero, then the published panel takes over. The results clip fires these at its own moments.
/// </summary>
public sealed class SaveVideoEvents : Component
{
    public Label? videoViews;
    public Label? videoLikes;
    public Label? videoComments;
    public Label? newSubscribers;
    public PostStatistic? post;

    /// <summary>Opens the published panel; set by whoever shows it (the publishing screen).</summary>
    public Action? openPublished;

    public void Initialize(PostStatistic post)
    {
        this.post = post;
        foreach (var label in new[] { videoViews, videoLikes, videoComments, newSubscribers })
            if (label is not null) label.Text = "0";
    }

    public void SetValueVideoView() => Count(videoViews, post?.views);

    public void SetValueVideoLikes() => Count(videoLikes, post?.likes);

    public void SetValueVideoComments() => Count(videoComments, post?.commentsCount);

    public void SetValueNewSubscribers() => Count(newSubscribers, post?.subscribers);

    public void OpenVideoPublishing() => openPublished?.Invoke();

    private void Count(Label? label, long? result)
    {
        if (label is null || result is null) return;
        StartRoutine(CountUp.AnimationOfValueAccrual(label, result.Value));
    }
}
