using System.Collections;
using System.Globalization;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character.Customization;
using Clipzy.Game.Core;
using Clipzy.Game.Economy;
using Clipzy.Game.UI;

namespace Clipzy.Game.Locations;

/// <summary>
/// What the place and furniture choosers share: stepping through their items with the arrows, the
/// buy and select buttons, the locked view with the goal and the player's progress, an early unlock
/// for Clipzy coins, and the popularity bar that slides to the shown item's value.
/// </summary>
public abstract class ChoosePanel : Component
{
    public const string NOT_ENOUGH_COINS = "Not enough coins";
    public const string HIDE_CLIP = "ChooserHide";

    public SceneObject? buyBtn;
    public SceneObject? selectBtn;
    public SceneObject? locedProgress;
    public SceneObject? lockedPanel;
    public SceneObject? unlockedPanel;
    public Button? nextButton;
    public Button? prevButton;
    public Label? itemName;
    public Label? itemDescription;
    public Image? popularity;
    public Label? goal;
    public Label? currentValue;
    public Image? unlockProgress;
    public Template? unlockItemPanel;
    public float popularitySlideTime = 0.5f;
    public int index;
    public List<Item> items = new();

    /// <summary>The label on the buy button that shows the price.</summary>
    public Label? buyPrice;

    /// <summary>"2 / 7": where the shown item stands among the items.</summary>
    public Label? counter;

    /// <summary>The item shown now, or null while there is nothing to show.</summary>
    public Item? Current => index >= 0 && index < items.Count ? items[index] : null;

    protected override void OnCreate()
    {
        if (buyBtn is not null)
        {
            UICamera.SetCoinsEffectPosition(buyBtn.RectTransform);
            UICamera.SetClipzyCoinsEffectPosition(buyBtn.RectTransform);
        }
        nextButton?.OnClick.AddListener(NextItem);
        prevButton?.OnClick.AddListener(PrevItem);
    }

    /// <summary>Shows <c>items[index]</c>, then calls <paramref name="action"/>.</summary>
    public abstract void ChangeItem(Action? action);

    public abstract void SelectItem();

    /// <summary>Closes the panel: it shrinks away and is removed, taking no more taps meanwhile.</summary>
    public virtual void DestroySelf()
    {
        if (GetComponent<FadeGroup>() is { } group) group.Interactable = false;
        var clips = GetComponent<ClipPlayer>();
        if (clips is not null && clips.Has(HIDE_CLIP) && SceneObject.ActiveInHierarchy)
        {
            clips.Play(HIDE_CLIP);
            StartRoutine(RemoveAfter(clips.GetClipLength(HIDE_CLIP)));
        }
        else
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    private IEnumerator RemoveAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SceneObject.Destroy(SceneObject);
    }

    public void NextItem() => Step(+1);

    public void PrevItem() => Step(-1);

    private void Step(int by)
    {
        // With one item or none there is nowhere to go.
        if (items.Count < 2) return;
        SetArrowsInteractable(false);
        index = ((index + by) % items.Count + items.Count) % items.Count;
        ChangeItem(() => SetArrowsInteractable(true));
    }

    /// <summary>Lets the arrows be tapped, never while there are fewer than two items.</summary>
    protected void SetArrowsInteractable(bool on)
    {
        bool can = on && items.Count > 1;
        if (nextButton is not null) nextButton.Interactable = can;
        if (prevButton is not null) prevButton.Interactable = can;
    }

    /// <summary>Which controls show: buy or select while unlocked, the locked view while locked.</summary>
    public void SetButtonsState(bool buy, bool locked)
    {
        buyBtn?.SetActive(!locked && buy);
        selectBtn?.SetActive(!locked && !buy);
        unlockedPanel?.SetActive(!locked);
        lockedPanel?.SetActive(locked);
        locedProgress?.SetActive(locked);
    }

    /// <summary>Slides the popularity bar from where it is to <paramref name="destination"/> over <paramref name="time"/> seconds.</summary>
    public IEnumerator SmoothPopularity(float time, float destination)
    {
        if (popularity is null) yield break;
        float start = popularity.FillAmount, t = 0f;
        while (t <= 1f)
        {
            t += Time.DeltaTime / MathF.Max(time, 1e-4f);
            popularity.FillAmount = start + (destination - start) * Math.Clamp(t, 0f, 1f);
            yield return null;
        }
    }

    /// <summary>Buys the shown item for its coin price, or opens the shop when the wallet is short.</summary>
    public virtual void BuyItem()
    {
        var item = Current;
        var user = RuntimeDB.localUser;
        if (item is null || user is null) return;
        if (!user.currency.WithdrawCoins(item.price.Coins.Value))
        {
            ShopController.OpenWithMessage(NOT_ENOUGH_COINS);
            return;
        }
        Acquire(item);
        SetButtonsState(false, false);
        ChangeItem(null);
        // Paid for is kept: the purchase (and a place equipped by showing it) is saved at once.
        RuntimeDB.SaveUser();
        UICamera.PlayCoinsEffect();
    }

    /// <summary>Offers the shown item early for Clipzy coins in the unlock pop-up.</summary>
    public void UnlockItem()
    {
        var item = Current;
        if (item is null || unlockItemPanel is null) return;
        var popup = unlockItemPanel.Instantiate(Transform.Parent);
        var panel = popup.GetComponent<UnlockPanelController>();
        if (panel is null)
        {
            SceneObject.Destroy(popup);
            return;
        }
        panel.setUnlockValues?.Invoke(item);
        panel.unlockItem = () =>
        {
            var user = RuntimeDB.localUser;
            if (user is not null && user.currency.WithdrawClipzyCoins(item.unlockCondition.unlockPrice.ClipzyCoins.Value))
            {
                Acquire(item);
                RuntimeDB.SaveUser();
                UICamera.PlayClipzyCoinsEffect();
                SelectItem();
            }
            panel.DestroySelf();
        };
    }

    /// <summary>Gives the player <paramref name="item"/> (a place also brings its own furniture).</summary>
    protected virtual void Acquire(Item item) => item.AddToUser();

    /// <summary>The price on the buy button and the "2 / 7" counter.</summary>
    protected void ShowPriceAndCount(Item item)
    {
        if (buyPrice is not null) buyPrice.Text = item.price.Coins.Value.ToString(CultureInfo.InvariantCulture);
        if (counter is not null) counter.Text = $"{index + 1} / {items.Count}";
    }
}
