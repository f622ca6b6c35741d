using System.Collections;
using Clipzy.Engine;
using Clipzy.Game.Art;
using Clipzy.Game.Core;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;
using Clipzy.Game.Videos;

namespace Clipzy.Game.Social;

/// <summary>
/// Developer views of publishing (--scene NAME): "MainResults" (a post's numbers counting up, then its panel) and
/// "MainProfile" (the profile with a dozen sample videos). Their samples live in memory only: the sample store
/// takes over before the record is touched, so the player's progress stays as it was.
/// </summary>
public sealed class SocialDeveloperViews : IDeveloperViews
{
    public const int SAMPLE_VIDEOS = 12;

    public IEnumerable<DeveloperView> Views =>
    [
        View("MainResults", "a published video's numbers counting up, then its panel", ShowResults),
        View("MainProfile", "the profile with a dozen sample videos", ShowProfile),
    ];

    private static DeveloperView View(string name, string help, Func<IEnumerator> open) =>
        MainDeveloperView.AfterOpening(name, help, open);

    private static IEnumerator ShowResults()
    {
        if (SceneObject.FindComponent<PostPublishing>() is not { } publishing || RuntimeDB.localUser is not { } user) yield break;
        CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.SAVEVIDEO, () => { }, true);
        VideoRecorder.Instance?.SVBottomPanel?.SetActive(false);
        user.profile.subscribers.Value = Math.Max(user.profile.subscribers.Value, 12_000);
        var video = VideoDeveloperViews.SampleVideo();
        video.duration = 24;
        user.videos.Add(video);
        publishing.Publish(video);
    }

    private static IEnumerator ShowProfile()
    {
        if (RuntimeDB.localUser is not { } user) yield break;
        user.profile.subscribers.Value = 1_234_567;
        user.profile.likes.Value = 8_765_432;
        user.profile.followwing.Value = 321;
        for (var i = 0; i < SAMPLE_VIDEOS; i++)
        {
            var video = VideoDeveloperViews.SampleVideo();
            video.AddStatistics(500 + i * 731, 2_000 + (long)i * i * 41_000, 40 + i * 9, i % 5 == 2);
            user.videos.Add(video);
        }
        CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.PROFILE, () => CanvasController.Instance?.Hooks.RefreshProfile?.Invoke(), true);
        yield return null;
        // The samples have no picture files: give their tiles pictures like the feed's.
        if (ProfileController.Instance?.videosParent is { } tiles)
            for (var i = 0; i < tiles.ChildCount; i++)
                if (tiles.GetChild(i).SceneObject.GetComponent<PreviewImageController>() is { image: { } image })
                {
                    image.Texture = FeedThumbnails.Paint(100 + i);
                    image.Enabled = true;
                }
    }
}
