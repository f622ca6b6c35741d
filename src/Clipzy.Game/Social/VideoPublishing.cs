using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;
using Clipzy.Game.Economy;
using Clipzy.Game.UI;

namespace Clipzy.Game.Social;

/// <summary>
/// The published panel: the post's final numbers, up to three comments from made-up followers, the trend badge
/// and the payout with its currency. The payout is already in the wallet; Collect closes the panel, Double shows a
/// rewarded advert that pays it once more. Only the first press of either counts, and the panel closes once.
/// </summary>
public sealed class VideoPublishing : Component
{
    public const int MULTIPLIER_COINS = 2;
    public const string SHOW_CLIP = "VideoPublichedPanelMax";
    public const string HIDE_CLIP = "VideoPublichedPanelMin";

    public SceneObject? canvas;
    public SceneObject? trend;
    public Image? heroIcon;
    public Label? videoViews;
    public Label? videoLikes;
    public Label? videoComments;
    public Label? newSubscribers;
    public List<SubscriberComment> subscriberComments = new();
    public Label? coinsVideo;
    public ClipPlayer? videoPanelAnimation;
    public SceneObject? particles;
    public SceneObject? coinIcon;
    public SceneObject? clipZyCoinIcon;
    public PostStatistic? post;
    public Button? collect;
    public Button? doubled;

    /// <summary>Runs when the panel has closed (the recorder goes back home).</summary>
    public Action? closed;

    /// <summary>Shows the advert for Double and reports its first result: the advert helper, or a stand-in in tests.</summary>
    public Action<Action, Action>? showAdvert;

    private Timer? _hiding;
    private bool _answered;

    public static VideoPublishing? Instance;

    public bool IsOpen { get; private set; }

    protected override void OnCreate()
    {
        if (!SceneInstance.Claim(ref Instance, this)) return;
        collect?.OnClick.AddListener(GetCoins);
        doubled?.OnClick.AddListener(GetDoubledCoins);
    }

    protected override void OnDestroy()
    {
        _hiding?.Kill();
        SceneInstance.Release(ref Instance, this);
    }

    /// <summary>Fills the panel with <paramref name="post"/>; every part is set each time, so nothing of the last post stays.</summary>
    public void ResultVideoPublishing(PostStatistic post)
    {
        this.post = post;
        _answered = false;
        SetInteractable(true);
        coinIcon?.SetActive(!post.isTrend);
        clipZyCoinIcon?.SetActive(post.isTrend);
        trend?.SetActive(post.isTrend);
        Set(videoViews, post.views);
        Set(videoLikes, post.likes);
        Set(videoComments, post.commentsCount);
        Set(newSubscribers, post.subscribers);
        GeneratingComments(post.comments);
        Set(coinsVideo, post.isTrend ? post.profit.ClipzyCoins.Value : post.profit.Coins.Value);
        LineUpPayout();
    }

    /// <summary>Pairs the cells with the texts in order; cells without a text are hidden.</summary>
    public void GeneratingComments(List<string> comments)
    {
        for (var i = 0; i < subscriberComments.Count; i++)
        {
            var cell = subscriberComments[i];
            var has = i < comments.Count;
            cell.Cell?.SetActive(has);
            if (!has) continue;
            if (cell.Icon is not null && heroIcon is not null)
            {
                cell.Icon.Sprite = heroIcon.Sprite;
                cell.Icon.Color = AvatarColour(i);
            }
            if (cell.NickName is not null) cell.NickName.Text = "@" + RandomNickNameGenerator.Generate();
            if (cell.Comment is not null) cell.Comment.Text = comments[i];
        }
    }

    public void GetCoins()
    {
        if (!Answer()) return;
        PlayCoins();
        VideoPublishingActive(false);
    }

    public void GetDoubledCoins()
    {
        if (!Answer() || post is null) return;
        var profit = post.profit;
        void Paid()
        {
            var user = RuntimeDB.localUser;
            if (user is not null)
            {
                user.currency += profit * (MULTIPLIER_COINS - 1);
                // The extra payout is progress like any other: keep it even if the game closes now.
                RuntimeDB.SaveUser();
            }
            PlayCoins();
            VideoPublishingActive(false);
        }
        void NotPaid() => VideoPublishingActive(false);
        if (showAdvert is null) NotPaid();
        else showAdvert(Paid, NotPaid);
    }

    public void VideoPublishingActive(bool state)
    {
        _hiding?.Kill();
        _hiding = null;
        if (state)
        {
            IsOpen = true;
            canvas?.SetActive(true);
            particles?.SetActive(true);
            videoPanelAnimation?.Play(SHOW_CLIP);
            return;
        }
        if (!IsOpen) return;
        IsOpen = false;
        var length = videoPanelAnimation is not null && videoPanelAnimation.Play(HIDE_CLIP) ? videoPanelAnimation.GetClipLength(HIDE_CLIP) : 0f;
        _hiding = TimeUtility.Delay(length, () =>
        {
            _hiding = null;
            canvas?.SetActive(false);
            particles?.SetActive(false);
            closed?.Invoke();
        });
    }

    public static void ForceRebuildLayout(RectTransform rect) => LayoutRebuilder.ForceRebuildNow(rect);

    // The amount is as wide as its digits and the currency token follows it, the pair centred under the caption.
    private void LineUpPayout()
    {
        if (coinsVideo?.Transform.Parent is not RectTransform row) return;
        var width = MathF.Min(coinsVideo.PreferredSize().X, row.SizeDelta.X - TOKEN_ROOM);
        var amount = coinsVideo.RectTransform;
        amount.AnchorMin = amount.AnchorMax = amount.Pivot = new System.Numerics.Vector2(0f, 0.5f);
        amount.SizeDelta = new System.Numerics.Vector2(width, row.SizeDelta.Y);
        amount.AnchoredPosition = System.Numerics.Vector2.Zero;
        foreach (var token in new[] { coinIcon, clipZyCoinIcon })
            if (token?.Transform is RectTransform t)
            {
                t.AnchorMin = t.AnchorMax = t.Pivot = new System.Numerics.Vector2(0f, 0.5f);
                t.AnchoredPosition = new System.Numerics.Vector2(width + 12f, 0f);
            }
        ForceRebuildLayout(row);
    }

    private const float TOKEN_ROOM = 120f;

    // Collect and Double are one choice: the first press answers it, and both buttons go quiet.
    private bool Answer()
    {
        if (_answered || !IsOpen) return false;
        _answered = true;
        SetInteractable(false);
        return true;
    }

    private void SetInteractable(bool on)
    {
        if (collect is not null) collect.Interactable = on;
        if (doubled is not null) doubled.Interactable = on;
    }

    private void PlayCoins()
    {
        if (post?.isTrend == true) UICamera.PlayClipzyCoinsEffect();
        else UICamera.PlayCoinsEffect();
    }

    private static void Set(Label? label, long value)
    {
        if (label is not null) label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static Color AvatarColour(int i) => Art.Palette.Brand[(i * 3 + 1) % Art.Palette.Brand.Count];
}
