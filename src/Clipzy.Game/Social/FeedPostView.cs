using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Social;

/// <summary>
/// A feed post opened from the global feed: its still at full height, the poster, the caption and
/// its numbers, with a heart to like it (tapped again, the like is taken back).
/// </summary>
public static class FeedPostView
{
    public const string Name = "FeedPost";

    public static PopupPanel Open(FeedPost post)
    {
        var canvas = SceneObject.Find("Canvas")?.Transform;
        var popup = Ui.Popup(canvas, Name, new Vector2(900, 1560), "@" + post.nickname, Palette.Brand[post.avatarColour]);
        var content = popup.Content;

        var still = FeedThumbnails.Get(post.pictureSeed);
        var picture = Ui.Area(content, "Picture");
        picture.RectTransform.Stretch(90, 250, 90, 0);
        var image = picture.AddComponent<Image>();
        image.Sprite = still;
        image.PreserveAspect = true;
        image.CornerRadius = Metrics.RadiusCard;
        image.CatchesTaps = false;

        var caption = Ui.Text(content, "Caption", post.caption, TypeScale.Body, Palette.Ink, Alignment.MiddleCenter, bold: true);
        caption.Wrap = false;
        caption.AutoFit = true;
        caption.RectTransform.Place(Anchors.Bottom, new Vector2(760, 70), new Vector2(0, 160));

        var views = Ui.Pill(content, "Views", post.views.ToShort(), Icon.Eye, Palette.SurfaceMuted, Palette.InkSoft, 96f, 300f);
        views.RectTransform.Place(Anchors.Bottom, new Vector2(300, 96), new Vector2(-170, 30));

        var liked = false;
        var likes = Ui.SecondaryButton(content, "Like", post.likes.ToShort(), Icon.Heart, () => { }, new Vector2(300, 96), Palette.Red);
        likes.RectTransform.Place(Anchors.Bottom, new Vector2(300, 96), new Vector2(170, 30));
        var likeLabel = likes.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!;
        var heart = likes.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!;
        var face = likes.Transform.Find("Face")!.SceneObject.GetComponent<Image>()!;
        likes.OnClick.AddListener(() =>
        {
            liked = !liked;
            post.likes += liked ? 1 : -1;
            likeLabel.Text = LikesText(post.likes, liked);
            likeLabel.Color = liked ? Palette.OnColor : Palette.Red;
            heart.Color = liked ? Palette.OnColor : Palette.Red;
            face.Color = liked ? Palette.Red : Palette.Surface;
        });
        return popup;
    }

    /// <summary>
    /// The like button's count: the short form, but the exact number once the player has liked the post, so their
    /// own like shows (12.4K would read the same before and after it).
    /// </summary>
    public static string LikesText(long likes, bool liked) =>
        liked ? likes.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) : likes.ToShort();
}
