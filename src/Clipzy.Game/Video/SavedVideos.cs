using Clipzy.Game.Core;

namespace Clipzy.Game.Videos;

/// <summary>The player's saved videos as the record keeps them: oldest first, at most a fixed number.</summary>
public static class SavedVideos
{
    /// <summary>The most videos the record keeps.</summary>
    public const short MAX_VIDEOS = 30;

    /// <summary>
    /// Removes the oldest video when the record holds more than <paramref name="max"/>, with its picture
    /// (a missing picture is fine); one at most, as one save adds one. Returns the removed video, or null.
    /// Changes the record only: the caller saves.
    /// </summary>
    public static Video? TrimOldest(User user, int max = MAX_VIDEOS)
    {
        if (user.videos.Count <= max) return null;
        var oldest = user.videos[0];
        user.videos.RemoveAt(0);
        // Another video can only share the picture if the save was edited by hand; then it keeps it.
        if (!user.videos.Any(v => v.pathPreview == oldest.pathPreview))
            PreviewFiles.Delete(oldest.pathPreview);
        return oldest;
    }

    /// <summary>The stems of every saved video's picture, for choosing a new one that collides with none.</summary>
    public static IEnumerable<string?> Stems(User? user) => user?.videos.Select(v => v.pathPreview) ?? Enumerable.Empty<string?>();
}
