/*
 * Covers the small data types behind a recorded dance: videos, songs, hash tags and the dance
 * pattern. Most cases set a few fields and read back a derived answer. The pattern is the one with
 * running state, since each added node is placed after those already there.
 */
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;

namespace Clipzy.Game.Tests.Core;

public class VideoAndSongTests
{
    /// <summary>
    /// Only the exact marker EMPTY means no song. A null name still counts as with song.
    /// </summary>
    [Theory]
    [InlineData("EMPTY", false)]
    [InlineData("", true)]
    [InlineData(null, true)]
    [InlineData("Sunny Steps", true)]
    public void AVideoIsWithSongUnlessItsSongNameIsEmptyMarker(string? songName, bool withSong) =>
        Assert.Equal(withSong, new Video { songName = songName }.IsWithSong());

    [Fact]
    public void CreatingAVideoKeepsTheLookIdsInOrder()
    {
        var video = new Video();
        var pattern = new MotionAnimation();
        video.CreateVideo(new List<Item> { new Skin { id = "Skin_0" }, new Hair { id = "Hair_Bob" } }, pattern, "EMPTY", 12, "abc");
        video.AddStatistics(10, 2000, 3, true);
        Assert.Equal(new[] { "Skin_0", "Hair_Bob" }, video.itemReferencesIds);
        Assert.Same(pattern, video.dancePattern);
        Assert.Equal((12, "abc", 10, 2000L, 3, true), (video.duration, video.pathPreview, video.likesCount, video.viewsCount, video.commentsCount, video.isTrend));
    }

    [Fact]
    public void TheEmptySongHasNoClip()
    {
        // A song is empty only while nothing is set; a clip or an artist alone is enough to make
        // it count.
        Assert.True(new Song().IsEmpty());
        Assert.False(new Song { music = new AssetRef<Clipzy.Engine.AudioClip>("Music/Sunny_Steps") }.IsEmpty());
        Assert.False(new Song { artist = "Someone" }.IsEmpty());
    }

    [Fact]
    public void PatternsTileTheirNodesWithoutGaps()
    {
        var pattern = new MotionAnimation();
        pattern.AddNode(new AnimationNode(MotionAnimation.IDLE_STATE, 1.5f));
        pattern.AddNode(new AnimationNode("Wave", 2f));
        pattern.AddNode(new AnimationNode(MotionAnimation.IDLE_STATE, 0.25f));
        // Each node starts where the one before ends: 0, then 1.5, then 1.5 + 2 = 3.5. The total
        // adds the last 0.25 and gives 3.75.
        Assert.Equal(new[] { 0f, 1.5f, 3.5f }, pattern.nodes.Select(n => n.timeCode));
        Assert.Equal(3.75f, pattern.GetDuration());
        Assert.Equal(1, pattern.GetNotIdleNodesCount());
        // Inialize replaces the nodes and does not append. The Wave node is gone, so the count of
        // non-idle nodes falls from 1 to 0.
        pattern.Inialize(new List<AnimationNode> { new(MotionAnimation.IDLE_STATE, 1f) });
        Assert.Equal(0, pattern.GetNotIdleNodesCount());
    }

    [Fact]
    public void AHashTagStartsWithTheSign() => Assert.Equal("#dance", new HashTag("dance").tag);
}
