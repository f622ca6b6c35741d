using System.Globalization;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The small unlock pop-up the location and decoration choosers open beside themselves: the item's
/// unlock condition and its early-unlock price, with one unlock button whose action the chooser assigns.
/// </summary>
public sealed class UnlockPanelController : Component
{
    public Button? unlock;
    public Label? unlockValue;
    public Label? unlockCondition;
    public Label? unlockPrice;
    public Action<Item>? setUnlockValues;
    public Action? unlockItem;

    protected override void OnCreate()
    {
        setUnlockValues = item =>
        {
            if (unlockValue is not null) unlockValue.Text = item.unlockCondition.value.ToString(CultureInfo.InvariantCulture);
            if (unlockCondition is not null) unlockCondition.Text = item.unlockCondition.type.ToString();
            if (unlockPrice is not null) unlockPrice.Text = item.unlockCondition.unlockPrice.ClipzyCoins.Value.ToString(CultureInfo.InvariantCulture);
        };
        // The chooser assigns the action after the pop-up exists, so the tap reads it when it happens.
        unlock?.OnClick.AddListener(() => unlockItem?.Invoke());
    }

    public void DestroySelf() => SceneObject.Destroy(SceneObject);
}
