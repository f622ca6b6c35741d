using System.Globalization;
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.Effects;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Economy;
using Clipzy.Game.UI;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The buy/equip panel of the customization screen. It always shows the item last tapped: the
/// preview character tries it on at once, and the panel offers exactly what fits the item's state
/// for this player — equip it, buy it with either currency, unlock it early, or get it for an advert.
/// It keeps nothing of its own between set-ups but the three callbacks. Every purchase, unlock and
/// advert reward is saved at once; equipping is saved by the screen's Done. Clipzy coins are scarce,
/// so spending them takes a second tap on the same button: the first only asks.
/// </summary>
public sealed class BuyButtonsController : Component
{
    public const string NotEnoughCoins = "Not enough coins";
    public const string NotEnoughClipzyCoins = "Not enough Clipzy coins!";
    public const string CoinsEffect = "FXCoinsBlast";
    public const string ClipzyCoinsEffect = "FXClipzyCoinsBlast";
    public const string EffectsLayer = "FXLayer";

    public Button? UnlockCoinsButton;
    public Button? UnlockClipzyCoinsButton;
    public Button? BuyCoinsButton;
    public Button? BuyClipzyCoinsButton;
    public Button? GetFreeButton;
    public Button? SelectButton;
    public SceneObject? ItemSelected;
    public SceneObject? SelectedImage;
    public SceneObject? LockedImage;
    public Label? CoinsText;
    public Label? ClipzyCoinsText;
    public Label? SelectedText;
    public Label? UnlockConditionText;
    public Label? UnlockNowText;
    public Label? UnlockCoinsText;
    public Label? UnlockClipzyCoinsText;
    public CharacterCustomizationController? customizationController;
    public Action? onEquip;
    public Action? onBuy;
    public Action? onUnlock;

    /// <summary>The item's name and what kind of thing it is, over the actions.</summary>
    public Label? ItemName;
    public Label? ItemKind;

    /// <summary>Plays "Refresh" when the panel switches to another item, so the change is seen.</summary>
    public ClipPlayer? panelClips;

    public const string RefreshClip = "Refresh";

    /// <summary>The armed Clipzy coins button's caption, and the line that says what the second tap does.</summary>
    public const string ConfirmCaption = "Sure?";

    /// <summary>Seconds an armed Clipzy coins button waits for its second tap.</summary>
    public const float ConfirmSeconds = 4f;

    public Label? ConfirmText;

    private Button? _armed;
    private double _armedAt;

    /// <summary>The item the panel shows now.</summary>
    public Item? ShownItem { get; private set; }

    private Character? Preview => customizationController?.Character;

    public void Initialize(Item item, Action? onEquip = null, Action? onBuy = null, Action? onUnlock = null)
    {
        if (onEquip is not null) this.onEquip = onEquip;
        if (onBuy is not null) this.onBuy = onBuy;
        if (onUnlock is not null) this.onUnlock = onUnlock;
        SetUp(item);
    }

    private void SetUp(Item item)
    {
        _armed = null;
        ConfirmText?.SceneObject.SetActive(false);
        foreach (var o in Controls()) o?.SetActive(false);
        TryOnItem(item);

        var changed = !ReferenceEquals(ShownItem, item);
        ShownItem = item;
        if (ItemName is not null) ItemName.Text = ItemText.DisplayName(item);
        var reference = item.Reference;
        var condition = item.unlockCondition;
        if (ItemKind is not null)
        {
            ItemKind.Text = ItemText.KindName(item);
            // The unlock offer takes the kind's line.
            ItemKind.SceneObject.SetActive(reference is not null || !condition.IsLocked);
        }
        if (item is Accessory none && NoneChoice.IsNone(item))
        {
            ItemKind?.SceneObject.SetActive(true);
            if (RuntimeDB.localUser is { } user && NoneChoice.IsWorn(none, user.EquipedItems)) ItemSelected?.SetActive(true);
            else Offer(SelectButton, () =>
            {
                EquipItem(item);
                Initialize(item);
            });
        }
        else if (reference is not null && reference.equiped)
        {
            ItemSelected?.SetActive(true);
        }
        else if (reference is not null)
        {
            Offer(SelectButton, () =>
            {
                EquipItem(item);
                Initialize(item);
            });
        }
        else if (condition.IsLocked)
        {
            LockedImage?.SetActive(true);
            if (UnlockConditionText is not null)
            {
                UnlockConditionText.SceneObject.SetActive(true);
                UnlockConditionText.Text = string.Format(CultureInfo.InvariantCulture, "Unlocks at : {1} {0}", condition.type, condition.value);
            }
            UnlockNowText?.SceneObject.SetActive(true);
            if (condition.IsCostCoins)
            {
                Offer(UnlockCoinsButton, () => UnlockItemCoins(item));
                SetAmount(UnlockCoinsText, condition.unlockPrice.Coins.Value);
            }
            if (condition.IsCostClipzyCoins)
            {
                var amount = condition.unlockPrice.ClipzyCoins.Value;
                OfferAfterConfirm(UnlockClipzyCoinsButton, UnlockClipzyCoinsText, amount, () => UnlockItemClipzyCoins(item));
                SetAmount(UnlockClipzyCoinsText, amount);
            }
        }
        else
        {
            if (item.IsCostCoins)
            {
                Offer(BuyCoinsButton, () => BuyItemCoins(item));
                SetAmount(CoinsText, item.price.Coins.Value);
            }
            if (item.IsCostClipzyCoins)
            {
                var amount = item.price.ClipzyCoins.Value;
                OfferAfterConfirm(BuyClipzyCoinsButton, ClipzyCoinsText, amount, () => BuyItemClipzyCoins(item));
                SetAmount(ClipzyCoinsText, amount);
            }
            Offer(GetFreeButton, () => WatchAdvertFor(item));
        }
        if (changed) panelClips?.Play(RefreshClip);
    }

    private IEnumerable<SceneObject?> Controls() => new[]
    {
        UnlockCoinsButton?.SceneObject, UnlockClipzyCoinsButton?.SceneObject, BuyCoinsButton?.SceneObject,
        BuyClipzyCoinsButton?.SceneObject, GetFreeButton?.SceneObject, SelectButton?.SceneObject, ItemSelected,
        SelectedImage, LockedImage, UnlockNowText?.SceneObject, UnlockConditionText?.SceneObject,
    };

    // A shown button forgets what it did for the previous item before it learns this one.
    private static void Offer(Button? button, Action onTap)
    {
        if (button is null) return;
        button.SceneObject.SetActive(true);
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onTap);
    }

    // The first tap arms the button and says what a second one spends; the second pays.
    private void OfferAfterConfirm(Button? button, Label? caption, long amount, Action pay) => Offer(button, () =>
    {
        if (_armed is not null && _armed == button)
        {
            _armed = null;
            pay();
            return;
        }
        _armed = button;
        _armedAt = Time.RealTime;
        if (caption is not null) caption.Text = ConfirmCaption;
        ItemKind?.SceneObject.SetActive(false);
        UnlockNowText?.SceneObject.SetActive(false);
        if (ConfirmText is not null)
        {
            ConfirmText.Text = string.Format(CultureInfo.InvariantCulture, "Tap again to spend {0} Clipzy coin{1}", amount, amount == 1 ? "" : "s");
            ConfirmText.SceneObject.SetActive(true);
        }
        panelClips?.Play(RefreshClip);
    });

    /// <summary>True while a Clipzy coins button waits for its second tap.</summary>
    public bool AwaitingConfirm => _armed is not null;

    protected override void OnUpdate()
    {
        // An ask left unanswered lapses, so a tap much later is a first tap again.
        if (_armed is not null && Time.RealTime - _armedAt > ConfirmSeconds && ShownItem is { } item) SetUp(item);
    }

    private static void SetAmount(Label? label, long amount)
    {
        if (label is not null) label.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Dresses the preview in <paramref name="item"/> over the equipped look; the record does not change.</summary>
    public void TryOnItem(Item item)
    {
        var user = RuntimeDB.localUser;
        var preview = Preview;
        if (user is null || preview is null || preview.IsDestroyed) return;
        if (item is Accessory none && NoneChoice.IsNone(item)) preview.Render(NoneChoice.Without(none, user.EquipedItems));
        else preview.Render(new ItemStack().Add(item).Add(user.EquipedItems.GetItems()));
    }

    /// <summary>Makes <paramref name="item"/> the one equipped item of its kind: accessories by slot, everything else by exact class.</summary>
    public void EquipItem(Item item)
    {
        var user = RuntimeDB.localUser;
        if (user is null) return;
        var equiped = user.EquipedItems;
        if (item is Accessory none && NoneChoice.IsNone(item))
        {
            NoneChoice.Wear(none, user);
            onEquip?.Invoke();
            if (Preview is { IsDestroyed: false } bare) bare.Render(user.EquipedItems);
            return;
        }
        Item? current = item is Accessory accessory
            ? equiped.GetItems<Accessory>(a => a.accessoryType == accessory.accessoryType).FirstOrDefault()
            : equiped.GetItems(item.GetType()).FirstOrDefault();
        if (current is not null) user.SetEquiped(current.id, false);
        user.SetEquiped(item.id, true);
        onEquip?.Invoke();
        if (Preview is { IsDestroyed: false } preview) preview.Render(user.EquipedItems);
    }

    public void BuyItemCoins(Item item) => Pay(item, item.price.Coins.Value, coins: true);

    public void BuyItemClipzyCoins(Item item) => Pay(item, item.price.ClipzyCoins.Value, coins: false);

    /// <summary>Unlocking early costs the price plus the unlock price in that currency.</summary>
    public void UnlockItemCoins(Item item) => Pay(item, item.price.Coins.Value + item.unlockCondition.unlockPrice.Coins.Value, coins: true);

    public void UnlockItemClipzyCoins(Item item) =>
        Pay(item, item.price.ClipzyCoins.Value + item.unlockCondition.unlockPrice.ClipzyCoins.Value, coins: false);

    private void Pay(Item item, long amount, bool coins)
    {
        var user = RuntimeDB.localUser;
        if (user is null) return;
        // Short, the wallet opens the shop once, with the panel's own line.
        var paid = coins ? user.currency.WithdrawCoins(amount, NotEnoughCoins) : user.currency.WithdrawClipzyCoins(amount, NotEnoughClipzyCoins);
        if (!paid) return;
        PlayEffect(coins ? CoinsEffect : ClipzyCoinsEffect);
        user.AddNewItem(new ItemReference(item.id));
        // Paid for is kept: quitting right after a purchase must not undo it.
        RuntimeDB.SaveUser();
        onBuy?.Invoke();
        TryOnItem(item);
        Initialize(item);
    }

    /// <summary>
    /// Gives the item after a watched advert. An advert can finish after the player has already got
    /// the item another way (bought it while the advert loaded), so an owned item is not added again.
    /// </summary>
    public void GetFreeItem(Item item)
    {
        if (RuntimeDB.localUser is not { } user) return;
        if (!item.ExistInUser) user.AddNewItem(new ItemReference(item.id));
        // An advert watched is a reward earned; it is kept even if the player quits at once.
        RuntimeDB.SaveUser();
        if (IsDestroyed) return;
        TryOnItem(item);
        Initialize(item);
    }

    public void UnlockFreeItem(Item item)
    {
        onUnlock?.Invoke();
        Initialize(item);
    }

    // Only a completed advert gives the item that was shown when the button was tapped.
    private void WatchAdvertFor(Item item) => AdsController.ShowBehindLoader(() => GetFreeItem(item));

    /// <summary>Bursts a purchase effect over everything: the effect object is moved onto the effects layer where it stands.</summary>
    private static void PlayEffect(string name)
    {
        var effect = SceneObject.Find(name);
        var layer = SceneObject.Find(EffectsLayer);
        if (effect is null || layer is null)
        {
            Log.Warning($"The purchase effect \"{name}\" or the layer \"{EffectsLayer}\" is missing from the scene.");
            return;
        }
        if (effect.Transform.Parent != layer.Transform)
        {
            var centre = effect.RectTransform.CanvasRect.Center;
            effect.Transform.SetParent(layer.Transform);
            var rt = effect.RectTransform;
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f);
            rt.AnchoredPosition = centre - layer.RectTransform.CanvasRect.Center;
        }
        effect.GetComponentInChildren<ParticleEmitter>()?.Play();
    }
}
