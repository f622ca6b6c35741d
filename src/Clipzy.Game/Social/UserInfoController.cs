using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Social;

/// <summary>
/// The user badge on the main screen: the avatar, "@" and the nickname, and the subscriber count, which it
/// follows as it changes (a publish updates it at once). It slides in whenever the main screen comes back.
/// </summary>
public sealed class UserInfoController : Component, IShellBar
{
    public const string SHOW_CLIP = "UserInfoShow";
    public const string HIDE_CLIP = "UserInfoHide";

    public RawImage? Avatar;
    public Label? Subscribers;
    public Label? UserName;
    public ClipPlayer? infoAnim;

    private static UserInfoController? _instance;

    protected override void OnCreate()
    {
        if (!SceneInstance.Claim(ref _instance, this)) return;
        infoAnim ??= GetComponent<ClipPlayer>();
    }

    protected override void OnStart()
    {
        if (RuntimeDB.localUser is not { } user) return;
        // The record's one change callback for subscribers: this badge, replacing any earlier listener.
        user.profile.subscribers.OnValueChange(UpdateValues);
        UpdateValues();
        GenerateValues();
    }

    protected override void OnDestroy()
    {
        if (_instance == this && RuntimeDB.localUser is { } user) user.profile.subscribers.OnValueChange(null);
        SceneInstance.Release(ref _instance, this);
    }

    public void UpdateValues()
    {
        if (Subscribers is null || RuntimeDB.localUser is not { } user) return;
        Subscribers.Text = user.profile.subscribers.Value.ToShort();
        if (Subscribers.Transform.Parent is RectTransform row) LayoutRebuilder.ForceRebuildNow(row);
    }

    public void GenerateValues()
    {
        var user = RuntimeDB.localUser;
        UserAvatar.Show(Avatar, user);
        if (UserName is not null) UserName.Text = "@" + (user?.userName ?? "");
    }

    /// <summary>Slides the badge in (the main screen is back); the wheel, the choosers and the screens call it.</summary>
    public static void Show()
    {
        if (_instance is not { } badge) return;
        badge.GenerateValues();
        badge.infoAnim?.Play(SHOW_CLIP);
    }

    void IShellBar.Show() => Show();

    void IShellBar.Hide() => infoAnim?.Play(HIDE_CLIP);
}
