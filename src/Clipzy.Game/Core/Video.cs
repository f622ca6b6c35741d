using Clipzy.Game.Catalogue;
using Clipzy.Game.Dance;

namespace Clipzy.Game.Core;

/// <summary>One recorded video: the look it was filmed in, its dance, song and post statistics.</summary>
public class Video
{
    /// <summary>The song name of a video filmed without music.</summary>
    public const string EMPTY = "EMPTY";

    public List<string> itemReferencesIds = new();
    public MotionAnimation? dancePattern;
    public int duration;
    public string? songName;
    public string? pathPreview;
    public bool isTrend;
    public int likesCount;
    public int commentsCount;
    public long viewsCount;

    public void CreateVideo(List<Item> items, MotionAnimation dancePattern, string songName, int duration, string pathPreview)
    {
        foreach (var item in items) itemReferencesIds.Add(item.id);
        this.songName = songName;
        this.dancePattern = dancePattern;
        this.pathPreview = pathPreview;
        this.duration = duration;
    }

    public void AddStatistics(int likesCount, long viewsCount, int commentsCount, bool isTrend)
    {
        this.likesCount = likesCount;
        this.viewsCount = viewsCount;
        this.commentsCount = commentsCount;
        this.isTrend = isTrend;
    }

    /// <summary>Any song name but "EMPTY" counts, an empty text included.</summary>
    public bool IsWithSong() => songName != EMPTY;
}
