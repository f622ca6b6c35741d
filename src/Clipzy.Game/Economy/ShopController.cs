using Clipzy.Engine;

namespace Clipzy.Game.Economy;

/// <summary>
/// The shop panel. A refused payment calls <see cref="OpenWithMessage"/>; the panel itself (its
/// canvas, clips, wallet display and temporary offer) plugs in here, and until it exists the
/// message goes to the diagnostic log so the refusal is still visible.
/// </summary>
public class ShopController : Component
{
    /// <summary>Shows the shop with a one-line message such as "Not enough coins!".</summary>
    public static void OpenWithMessage(string message) => Log.Info("shop: " + message);
}
