using System.Collections;
using Clipzy.Engine;
using Clipzy.Game.Core;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.Economy;

/// <summary>
/// Developer views of the main scene with an economy panel open, for a quick visual check
/// (--scene NAME): "MainEnergy" (the refill window, some energy spent), "MainShop" (the shop with a
/// refusal's message and a flash deal) and "MainAdvert" (an advert playing).
/// </summary>
public sealed class EconomyDeveloperScenes : IDeveloperViews
{
    public IEnumerable<DeveloperView> Views =>
    [
        View("MainEnergy", "the energy window, some energy spent", () =>
        {
            RuntimeDB.localUser?.energy.UseEnergy(17);
            EnergyWindow.Open();
        }),
        View("MainShop", "the shop with a message and a flash deal", () =>
        {
            ShopController.Instance?.CreateTemporaryOffer();
            ShopController.OpenWithMessage("Not enough coins!");
        }),
        View("MainAdvert", "an advert playing", EnergyRefills.WatchAdvert),
    ];

    private static DeveloperView View(string name, string help, Action open) =>
        new(name, help, scene =>
        {
            // Opened directly, without the boot scene's scheduler and player record.
            BootServices.EnsureForDirectScene();
            GameScenes.BuildMain(scene);
            new SceneObject("DeveloperView").AddComponent(new OpenAfterStart(open));
        });

    private sealed class OpenAfterStart(Action open) : Component
    {
        protected override void OnStart() => StartRoutine(Run());

        // The record is read on the first frame and the opening overlay fades; then the panel opens.
        private IEnumerator Run()
        {
            yield return Wait.Seconds(0.8f);
            open();
        }
    }
}
