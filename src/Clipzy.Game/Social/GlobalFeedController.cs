using System.Collections;
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Social;

/// <summary>
/// The global feed screen: two columns of other dancers' posts, each a painted still with its
/// views and likes and the poster's nickname. The posts are made the first time the screen opens
/// and the stills are painted a couple per frame, so opening the feed never stalls a frame.
/// </summary>
public sealed class GlobalFeedController : Component
{
    public const int PostCount = 30;
    public const float CardHeight = 760f;

    /// <summary>The scroll list's content, one row of two cards per child.</summary>
    public RectTransform? content;

    public ScrollView? scroll;

    private readonly List<FeedPost> _posts = new();
    private readonly List<(Image Thumb, int Seed)> _unpainted = new();
    private CanvasGroupState? _seen;

    public IReadOnlyList<FeedPost> Posts => _posts;

    private static GlobalFeedController? _instance;

    public static GlobalFeedController? Instance => _instance;

    protected override void OnCreate() => SceneInstance.Replace(ref _instance, this);

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref _instance, this);
    }

    // The screen is watched frame by frame rather than through the switch event, so a switch made
    // before this component's first frame is not missed.
    protected override void OnUpdate()
    {
        var state = CanvasController.Instance?.FrameState;
        if (state == _seen) return;
        _seen = state;
        if (state != CanvasGroupState.GLOBAL) return;
        // The feed fills the screen; the wallet and the badge come back with the screen that needs them.
        CanvasController.Instance?.Hooks.HideBars();
        if (_posts.Count == 0) Refresh();
    }

    /// <summary>Replaces the posts with a fresh set and scrolls back to the top.</summary>
    public void Refresh()
    {
        if (content is null) return;
        _posts.Clear();
        _posts.AddRange(GlobalFeed.Generate(PostCount));
        content.DestroyImmidiateChilds();
        _unpainted.Clear();
        for (int i = 0; i < _posts.Count; i += 2)
        {
            var row = Ui.Box(content, "Row" + i / 2, new Vector2(0, CardHeight));
            var layout = row.AddComponent<HorizontalLayout>();
            layout.Spacing = Metrics.Gap;
            layout.ExpandWidth = true;
            for (int k = i; k < Math.Min(i + 2, _posts.Count); k++) BuildCard(row.Transform, _posts[k], k);
        }
        scroll?.ScrollToStart();
        if (IsActiveAndEnabled) StartRoutine(PaintThumbnails());
    }

    private IEnumerator PaintThumbnails()
    {
        while (_unpainted.Count > 0)
        {
            for (int n = 0; n < 2 && _unpainted.Count > 0; n++)
            {
                var (thumb, seed) = _unpainted[0];
                _unpainted.RemoveAt(0);
                if (thumb.IsDestroyed) continue;
                var still = FeedThumbnails.Get(seed);
                // Show the middle three quarters of the 9:16 still, as a 3:4 card.
                var cut = still.Texture.Height / 8f;
                thumb.Sprite = new Sprite(still.Texture, new Rect(0, cut, still.Texture.Width, still.Texture.Height - 2 * cut), still.Name);
                thumb.Color = Color.White;
            }
            yield return null;
        }
    }

    private void BuildCard(Transform row, FeedPost post, int index)
    {
        var card = Ui.Card(row, "Post" + index, new Vector2(480, CardHeight), Palette.Surface, Metrics.RadiusCard, 0.6f);
        var tap = card.AddComponent<Button>();
        tap.TargetGraphic = card.Transform.Find("Fill")!.SceneObject.GetComponent<Image>();
        tap.PressedScale = 0.97f;
        tap.OnClick.AddListener(() => FeedPostView.Open(post));

        var thumbArea = Ui.Area(card.Transform, "Thumb");
        thumbArea.RectTransform.Stretch(14, 150, 14, 14);
        var thumb = thumbArea.AddComponent<Image>();
        thumb.CornerRadius = Metrics.RadiusCard - 12f;
        thumb.Color = Palette.Tint(Palette.Brand[post.avatarColour]);
        thumb.CatchesTaps = false;
        _unpainted.Add((thumb, post.pictureSeed));

        Stat(thumbArea.Transform, "Views", Icon.Eye, post.views.ToShort(), new Vector2(0, 0), new Vector2(28, 26));
        Stat(thumbArea.Transform, "Likes", Icon.Heart, post.likes.ToShort(), new Vector2(1, 0), new Vector2(-28, 26));

        var avatar = Ui.Box(card.Transform, "Avatar", new Vector2(84));
        avatar.RectTransform.Place(new Vector2(0, 0), new Vector2(84), new Vector2(24, 34), new Vector2(0, 0));
        var disc = Ui.Area(avatar.Transform, "Fill").AddComponent<Image>();
        var colour = Palette.Brand[post.avatarColour];
        disc.Sprite = UiSprites.Gradient(colour.Lighter(0.2f), colour);
        disc.CornerRadius = 42f;
        disc.CatchesTaps = false;
        var initial = Ui.OnColorText(avatar.Transform, "Initial", post.nickname.Length > 0 ? post.nickname[..1].ToUpperInvariant() : "?", 44f);
        initial.RectTransform.Stretch();

        var name = Ui.Text(card.Transform, "Nickname", "@" + post.nickname, TypeScale.Caption, Palette.Ink, Alignment.MiddleLeft, bold: true);
        name.Wrap = false;
        name.AutoFit = true;
        name.RectTransform.Place(new Vector2(0, 0), new Vector2(340, 50), new Vector2(124, 72), new Vector2(0, 0));
        var caption = Ui.Text(card.Transform, "Caption", post.caption, TypeScale.Tiny, Palette.InkSoft, Alignment.MiddleLeft);
        caption.Wrap = false;
        caption.AutoFit = true;
        caption.MinFontSize = 22f;
        caption.RectTransform.Place(new Vector2(0, 0), new Vector2(340, 44), new Vector2(124, 30), new Vector2(0, 0));
    }

    private static void Stat(Transform parent, string name, Icon icon, string value, Vector2 anchor, Vector2 offset)
    {
        var box = Ui.Box(parent, name, new Vector2(190, 56));
        box.RectTransform.Place(anchor, new Vector2(190, 56), offset, anchor);
        var img = Ui.Icon(box.Transform, "Icon", icon, 44f);
        var left = anchor.X < 0.5f;
        img.RectTransform.Place(new Vector2(left ? 0 : 1, 0.5f), new Vector2(44), Vector2.Zero, new Vector2(left ? 0 : 1, 0.5f));
        var label = Ui.OnColorText(box.Transform, "Value", value, 36f);
        label.Alignment = left ? Alignment.MiddleLeft : Alignment.MiddleRight;
        label.RectTransform.Stretch(left ? 54 : 0, 0, left ? 0 : 54, 0);
    }
}
