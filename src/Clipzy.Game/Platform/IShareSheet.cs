namespace Clipzy.Game.Platform;

/// <summary>
/// Where a player's picture goes when they share it: a phone's share sheet, or on the desktop the pictures
/// folder. The result arrives on the game's frame loop; the game shows it but never depends on it.
/// </summary>
public interface IShareSheet
{
    void SharePicture(string title, string text, byte[] png, string fileName, Action<ShareResult> done);
}
