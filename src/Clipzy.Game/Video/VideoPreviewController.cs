using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;

namespace Clipzy.Game.Videos;

/// <summary>
/// The overlay over a video opened from the profile: its likes and comments, its song, the player's
/// nickname and avatar. Every new overlay replaces the one before as the instance.
/// </summary>
public sealed class VideoPreviewController : Component
{
    public Label? likesCount;
    public Label? commentsCount;
    public Label? songName;
    public Label? nickName;
    public Image? avatar;

    private static VideoPreviewController? _instance;

    public static VideoPreviewController? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    protected override void OnCreate() => SceneInstance.Replace(ref _instance, this);

    protected override void OnDestroy() => SceneInstance.Release(ref _instance, this);

    /// <summary>Fills the overlay; a video without a song says so instead of "EMPTY".</summary>
    public void Init(string likesCount, string commentsCount, string songName, string nickName, Sprite? avatar)
    {
        if (this.likesCount is not null) this.likesCount.Text = likesCount;
        if (this.commentsCount is not null) this.commentsCount.Text = commentsCount;
        if (this.songName is not null) this.songName.Text = songName == Video.EMPTY ? NO_SONG_TEXT : songName;
        if (this.nickName is not null) this.nickName.Text = "@" + nickName;
        if (this.avatar is not null && avatar is not null)
        {
            this.avatar.Sprite = avatar;
            this.avatar.Transform.Find("Sign")?.SceneObject.SetActive(false);
        }
    }

    /// <summary>What the song line says for a video filmed without music.</summary>
    public const string NO_SONG_TEXT = "No music";
}
