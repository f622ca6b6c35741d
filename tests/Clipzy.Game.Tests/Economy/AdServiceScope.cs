using Clipzy.Game.Economy;
using Clipzy.Game.Platform;

namespace Clipzy.Game.Tests.Economy;

/// <summary>Puts a test's advert service and a fresh module behind <see cref="AdsController"/>, and restores the game's afterwards.</summary>
internal sealed class AdServiceScope : IDisposable
{
    private readonly IRewardedAdService _previousService = AdsController.Service;
    private readonly List<AdsModule> _previousModules = new(AdsController.modulesList);

    public AdServiceScope(IRewardedAdService service, string unitId)
    {
        AdsController.Service = service;
        AdsController.modulesList.Clear();
        AdsController.modulesList.Add(new AdsModule(unitId));
    }

    public void Dispose()
    {
        AdsController.Service = _previousService;
        AdsController.modulesList.Clear();
        AdsController.modulesList.AddRange(_previousModules);
    }
}
