using Clipzy.Game.Core;

namespace Clipzy.Game.Catalogue;

/// <summary>When an item becomes available, and what unlocking it early costs on top of its price.</summary>
public class ItemUnlockCondition
{
    public ConditionType type;
    public int value;
    public Currency unlockPrice = new();

    /// <summary>Locked while the player's counter is below <see cref="value"/>; ownership is not looked at.</summary>
    public bool IsLocked
    {
        get
        {
            if (type == ConditionType.NONE) return false;
            var profile = RuntimeDB.localUser?.profile;
            long counter = type switch
            {
                ConditionType.SUBSCRIBERS => profile?.subscribers.Value ?? 0,
                ConditionType.LIKES => profile?.likes.Value ?? 0,
                ConditionType.FOLLOWING => profile?.followwing.Value ?? 0,
                _ => 0,
            };
            return counter < value;
        }
    }

    public bool IsCostCoins => unlockPrice.Coins.Value > 0;

    public bool IsCostClipzyCoins => unlockPrice.ClipzyCoins.Value > 0;
}
