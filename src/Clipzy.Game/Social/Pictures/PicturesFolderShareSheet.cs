using Clipzy.Engine;
using Clipzy.Game.Platform;

namespace Clipzy.Game.Social.Pictures;

/// <summary>
/// The desktop's share sheet: the picture is kept as "profile-yyyyMMdd-HHmmss.png" in the pictures folder,
/// and the result says where, so the game can offer to open the folder. A full disk or a folder that cannot be
/// written is a clear message, not a silent nothing.
/// </summary>
public sealed class PicturesFolderShareSheet(PicturesFolder folder) : IShareSheet
{
    public const string PREFIX = "profile";

    public PicturesFolderShareSheet()
        : this(new PicturesFolder())
    {
    }

    public void SharePicture(string title, string text, byte[] png, string fileName, Action<ShareResult> done)
    {
        string path;
        try
        {
            path = folder.NewFile(PREFIX, "png", Clock.Now);
            File.WriteAllBytes(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Sharing the profile picture failed: {e.Message}");
            done(ShareResult.Failed("The picture could not be saved in your pictures folder."));
            return;
        }
        Log.Info($"Profile picture kept in {path}");
        done(ShareResult.To(path));
    }
}
