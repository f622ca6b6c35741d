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
public sealed class EconomyDeveloperScenes : IGameModule
{
    public int Order => 61;

    public void Install()
    {
        Register("MainEnergy", () =>
        {
            RuntimeDB.localUser?.energy.UseEnergy(17);
            EnergyWindow.Open();
        });
        Register("MainShop", () =>
        {
            ShopController.Instance?.CreateTemporaryOffer();
            ShopController.OpenWithMessage("Not enough coins!");
        });
        Register("MainAdvert", EnergyRefills.WatchAdvert);
    }

    private static void Register(string name, Action open) =>
        GameScenes.RegisterDeveloperScene(name, scene =>
        {
            // Opened directly, without the boot scene's scheduler and player record.
            CharacterCustomizationSceneBuilder.EnsureServices();
            MainSceneBuilder.Build(scene);
            SceneContributions.Apply(scene, GameScenes.Main);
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
