using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.Storage;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy;

/// <summary>
/// The shop panel: slides in with a one-line message whenever a price cannot be paid, and from the
/// wallet display. It sells energy for Clipzy coins and adverts and hosts the tile of a time-limited
/// offer, whose end time survives restarts.
/// </summary>
public class ShopController : Component
{
    public const string PP_KEY = "TemporaryOffer";
    public const int SECONDS_TO_END_TEMPORARY_OFFER = 60;
    public const string SHOW_CLIP = "ShopShow";
    public const string HIDE_CLIP = "ShopHide";
    public const float REFRESH_SECONDS = 0.1f;

    public static ShopController? Instance;

    public Canvas? canvas;
    public Timer? timer;
    public SceneObject? tempOffersContent;
    public Template? prefabTempOffer;
    public Label? message;
    public SceneObject? tempOffer;
    public ClipPlayer? shopAnim;

    /// <summary>The player's wallet as the shop shows it.</summary>
    public Label? walletCoins;
    public Label? walletClipzyCoins;

    /// <summary>Says there is no deal while the offers area is empty.</summary>
    public SceneObject? noOffersNotice;

    /// <summary>Where coins come from, under a message about coins, and its control that goes to the recording.</summary>
    public SceneObject? earnCoins;
    public SceneObject? recordForCoins;

    public const string EarnCoinsText = "Earn coins by posting videos!";

    private Timer? _hiding;

    /// <summary>True while the panel is shown (its canvas enabled).</summary>
    public bool IsShown => canvas is { Enabled: true };

    protected override void OnCreate()
    {
        if (!SceneInstance.Claim(ref Instance, this)) return;
        BackNavigation.Closers.Add(CloseOnBack);
        canvas = GetComponent<Canvas>();
    }

    protected override void OnStart()
    {
        timer = TimeUtility.Interval(REFRESH_SECONDS, ShowOffersWhenAny, false);
        if (!KeyValueStore.HasKey(PP_KEY)) return;
        if (DateTimeText.TryParse(KeyValueStore.GetString(PP_KEY), out var end) && Clock.Now < end)
            CreateTemporaryOffer();
        else
            KeyValueStore.DeleteKey(PP_KEY);
    }

    protected override void OnDestroy()
    {
        timer?.Kill();
        _hiding?.Kill();
        BackNavigation.Closers.Remove(CloseOnBack);
        SceneInstance.Release(ref Instance, this);
    }

    /// <summary>Shows or hides the panel; its close control passes false.</summary>
    public void ShopActive(bool state)
    {
        _hiding?.Kill();
        _hiding = null;
        if (state)
        {
            if (!IsShown) Sound.SoundEffects.Play(Sound.SoundEffect.PopupWhoosh);
            shopAnim?.Play(SHOW_CLIP);
            if (canvas is not null) canvas.Enabled = true;
            ClearMessage();
            ShowWallet();
            return;
        }
        var length = shopAnim is not null && shopAnim.Play(HIDE_CLIP) ? shopAnim.GetClipLength(HIDE_CLIP) : 0f;
        _hiding = TimeUtility.Delay(length, () =>
        {
            _hiding = null;
            if (canvas is not null) canvas.Enabled = false;
            ClearMessage();
        });
    }

    /// <summary>Shows the shop with a one-line message such as "Not enough coins!".</summary>
    public static void OpenWithMessage(string message)
    {
        // On record whether or not this scene has the shop panel.
        Log.Info("shop: " + message);
        if (Instance is { IsDestroyed: false } shop) shop.ShowMessage(message);
    }

    private void ShowMessage(string text)
    {
        _hiding?.Kill();
        _hiding = null;
        if (message is not null)
        {
            message.Text = text;
            message.SceneObject.SetActive(true);
        }
        earnCoins?.SetActive(IsAboutCoins(text));
        recordForCoins?.SetActive(CanvasController.Instance is not null);
        shopAnim?.Play(SHOW_CLIP);
        if (canvas is not null) canvas.Enabled = true;
        ShowWallet();
    }

    private void ShowWallet()
    {
        var wallet = RuntimeDB.localUser?.currency;
        if (wallet is null) return;
        if (walletCoins is not null) walletCoins.Text = wallet.Coins.Value.ToShort();
        if (walletClipzyCoins is not null) walletClipzyCoins.Text = wallet.ClipzyCoins.Value.ToShort();
    }

    /// <summary>A message about plain coins (not Clipzy coins), which the shop does not sell.</summary>
    public static bool IsAboutCoins(string text) =>
        text.Contains("coins", StringComparison.OrdinalIgnoreCase) && !text.Contains("Clipzy", StringComparison.OrdinalIgnoreCase);

    /// <summary>The earn line's control: the shop goes and the recording preparation opens.</summary>
    public void GoRecord()
    {
        if (CanvasController.Instance is not { } screens) return;
        ShopActive(false);
        screens.OpenRecordingPreparation();
    }

    private void ClearMessage()
    {
        earnCoins?.SetActive(false);
        if (message is null) return;
        message.Text = "";
        message.SceneObject.SetActive(false);
    }

    /// <summary>Starts the time-limited offer (or brings back the one still running after a restart).</summary>
    public void CreateTemporaryOffer()
    {
        if (prefabTempOffer is null || tempOffersContent is null) return;
        if (tempOffer is { IsDestroyed: false })
        {
            // One tile per offer: a second copy would only show the same end time twice.
            Log.Info("shop: the temporary offer is already running");
            return;
        }
        tempOffer = prefabTempOffer.Instantiate(tempOffersContent.Transform);
        tempOffer.GetComponent<TemporaryOffer>()?.StartTemporaryOffer(PP_KEY, SECONDS_TO_END_TEMPORARY_OFFER);
        LayoutRebuilder.ForceRebuildNow(tempOffersContent.RectTransform);
    }

    /// <summary>Ends the offer at once.</summary>
    public void DestroyTemporaryOffer()
    {
        if (tempOffer is { IsDestroyed: false } tile) tile.GetComponent<TemporaryOffer>()?.OfferExpired();
        if (tempOffersContent is not null) LayoutRebuilder.ForceRebuildNow(tempOffersContent.RectTransform);
    }

    // The offers area is shown exactly when it holds a tile.
    private void ShowOffersWhenAny()
    {
        if (IsShown) ShowWallet();
        if (tempOffersContent is null) return;
        var any = tempOffersContent.Transform.Children.Any(c => !c.SceneObject.IsDestroyed);
        tempOffersContent.SetActive(any);
        noOffersNotice?.SetActive(!any);
    }

    protected override void OnUpdate()
    {
        if (DeveloperKeys.Pressed(EconomyDeveloperKeys.SHOP_WITH_MESSAGE)) OpenWithMessage("Not enough coins!");
        if (DeveloperKeys.Pressed(EconomyDeveloperKeys.CREATE_TEMPORARY_OFFER)) CreateTemporaryOffer();
        if (DeveloperKeys.Pressed(EconomyDeveloperKeys.DESTROY_TEMPORARY_OFFER)) DestroyTemporaryOffer();
    }

    private bool CloseOnBack()
    {
        if (!IsShown || _hiding is not null) return false;
        ShopActive(false);
        return true;
    }
}
