/*
 * Assembles the badge in a single Build call: it creates the objects at fixed sizes and hands the
 * parts that change to a UserInfoController on the root. The controller writes the face, name and
 * count into them, so the texts given here are only starting values. It later plays the two clips
 * registered at the end by their names.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Social;

/// <summary>Builds the user badge into the hud's badge place: a white pill with the round avatar, the nickname and the subscriber count.</summary>
public static class UserInfoLayout
{
    public const string OBJECT_NAME = "UserInfo";
    private static readonly Vector2 Size = new(420f, 120f);

    public static UserInfoController Build(RectTransform place)
    {
        var root = Ui.Box(place, OBJECT_NAME, Size);
        root.RectTransform.Place(new Vector2(0f, 0.5f), Size, Vector2.Zero, new Vector2(0f, 0.5f));
        var badge = root.AddComponent<UserInfoController>();
        var pill = Ui.Card(root.Transform, "Pill", Size, Palette.Surface.WithAlpha(0.96f), Size.Y / 2f, 0.6f);
        _ = pill;

        var avatar = AvatarLayout.Build(root.Transform, "Avatar", 104f);
        avatar.Frame.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(104f), new Vector2(8f, 0f), new Vector2(0f, 0.5f));
        badge.Avatar = avatar.Face;

        var name = Ui.Text(root.Transform, "UserName", "@", TypeScale.Label, Palette.Ink, Alignment.MiddleLeft, bold: true);
        // The left inset of 130 clears the avatar, whose right edge is at 8 + 104 = 112.
        name.RectTransform.Stretch(130f, 58f, 24f, 10f);
        name.Wrap = false;
        name.AutoFit = true;
        badge.UserName = name;
        // UpdateValues rebuilds the layout of the count's direct parent, so the count must stay an
        // immediate child of this row.
        var row = Ui.Box(root.Transform, "SubscribersRow", new Vector2(260f, 50f));
        row.RectTransform.Place(new Vector2(0f, 0f), new Vector2(260f, 50f), new Vector2(130f, 14f), new Vector2(0f, 0f));
        var icon = Ui.Icon(row.Transform, "Icon", Icon.Subscribers, 40f, Palette.Pink);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(40f), Vector2.Zero, new Vector2(0f, 0.5f));
        var count = Ui.Text(row.Transform, "Subscribers", "0", TypeScale.Label, Palette.InkSoft, Alignment.MiddleLeft, bold: true);
        count.RectTransform.Stretch(50f, 0f, 0f, 0f);
        count.Wrap = false;
        badge.Subscribers = count;

        var player = root.AddComponent<ClipPlayer>();
        // The resting point repeats the zero offset given to Place above; change both together.
        // The start lies 460 to the left, more than the badge's width of 420, so it begins wholly
        // outside its place.
        player.Add(UiClip.Create(UserInfoController.SHOW_CLIP)
            .SlideIn("", Vector2.Zero, new Vector2(-460f, 0f), 0f, 0.35f, ClipEase.OutBack)
            .Fade("", 0f, 1f, 0f, 0.2f));
        player.Add(UiClip.Create(UserInfoController.HIDE_CLIP)
            .SlideOut("", Vector2.Zero, new Vector2(-460f, 0f), 0f, 0.25f)
            .Fade("", 1f, 0f, 0f, 0.25f));
        badge.infoAnim = player;
        return badge;
    }
}
