using Clipzy.Engine;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy;

/// <summary>
/// Shows a rewarded advert behind the loading overlay and acts on its first result only: a watched advert
/// reports Completed and then Canceled, and only the first of them may pay or unlock anything.
/// </summary>
internal static class FirstAdvertResult
{
    public static void Show(Action<AdsResultType> onFirstResult)
    {
        var loading = PrefabsController.GetUI(Prefab.LOADING_CANVAS, null);
        var settled = false;
        AdsController.Show(result =>
        {
            if (settled) return;
            settled = true;
            if (loading is not null) SceneObject.Destroy(loading);
            onFirstResult(result);
        });
    }
}
