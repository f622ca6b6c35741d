using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy;

/// <summary>
/// The wallet display at the top of the screen: the player's coins and Clipzy coins in their short
/// form. It follows every change of either amount, also after a payout has given the player a new
/// wallet object, and bounces back into view when the main screen returns.
/// </summary>
public class CashController : Component, IShellBar
{
    public const string UP_DOWN_CLIP = "CashPanelUpDown";
    public const string HIDE_CLIP = "CashPanelHide";

    public Label? Coins;
    public Label? ClipzyCoins;
    public ClipPlayer? cashAnimation;
    public static CashController? Instance;

    private Currency? _wallet;

    protected override void OnCreate()
    {
        if (!SceneInstance.Claim(ref Instance, this)) return;
        cashAnimation = GetComponent<ClipPlayer>();
    }

    protected override void OnStart() => FollowWallet();

    protected override void OnDestroy()
    {
        if (!SceneInstance.Release(ref Instance, this)) return;
        if (_wallet is not null)
        {
            _wallet.Coins.OnValueChange(null);
            _wallet.ClipzyCoins.OnValueChange(null);
        }
    }

    // A payout replaces the wallet object, and the old one's amounts no longer reach us: listen to
    // the player's current wallet, whichever it is.
    protected override void OnUpdate()
    {
        if (RuntimeDB.localUser?.currency != _wallet) FollowWallet();
    }

    private void FollowWallet()
    {
        _wallet = RuntimeDB.localUser?.currency;
        if (_wallet is null) return;
        _wallet.Coins.OnValueChange(UpdateValues);
        _wallet.ClipzyCoins.OnValueChange(UpdateValues);
        UpdateValues();
    }

    public void UpdateValues()
    {
        var wallet = RuntimeDB.localUser?.currency;
        if (Coins is null || ClipzyCoins is null || wallet is null) return;
        Coins.Text = wallet.Coins.Value.ToShort();
        ClipzyCoins.Text = wallet.ClipzyCoins.Value.ToShort();
    }

    /// <summary>Bounces the wallet into view (the main screen has come back).</summary>
    public static void Show() => Instance?.cashAnimation?.Play(UP_DOWN_CLIP);

    void IShellBar.Show() => Show();

    void IShellBar.Hide() => cashAnimation?.Play(HIDE_CLIP);
}
