using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;

namespace Clipzy.Game.Social;

/// <summary>One video tile of the profile: its preview picture (or a placeholder) and its view count; a tap replays it.</summary>
public sealed class PreviewImageController : Component
{
    public Button? OpenVideo;
    public RawImage? image;
    public Video? video;
    public Label? viewsCount;

    /// <summary>Fills the tile; <paramref name="texture"/> null keeps the placeholder, and the tile still replays its video.</summary>
    public void Initialize(Texture2D? texture, Video video, Action<Video> open)
    {
        this.video = video;
        if (image is not null)
        {
            image.Texture = texture;
            image.Enabled = texture is not null;
        }
        if (viewsCount is not null) viewsCount.Text = video.viewsCount.ToShort();
        OpenVideo?.OnClick.RemoveAllListeners();
        OpenVideo?.OnClick.AddListener(() => open(video));
    }
}
