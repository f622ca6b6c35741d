using System.Collections;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy.Wheel;

/// <summary>
/// "MainWheelSpin": the fortune wheel spinning again and again, landing on coins, then Clipzy coins, then an
/// item (every section is given the kind shown next). Spins are free and saved only to a sample store.
/// </summary>
public sealed class FortuneWheelDeveloperViews : IDeveloperViews
{
    public IEnumerable<DeveloperView> Views =>
        [MainDeveloperView.AfterOpening("MainWheelSpin", "the fortune wheel spinning onto coins, Clipzy coins and an item in turn", SpinInTurn)];

    private static IEnumerator SpinInTurn()
    {
        CanvasController.Instance?.OpenFortuneWheel();
        yield return Wait.Seconds(1f);
        if (SceneObject.FindComponent<FortuneWheelController>() is not { } wheel) yield break;
        var kinds = new[] { PrizeType.Coin, PrizeType.ClipzyCoin, PrizeType.Item };
        for (int i = 0; !wheel.IsDestroyed; i++)
        {
            (wheel.coinChance, wheel.clipZyCoinChance, wheel.itemChance) = kinds[i % 3] switch
            {
                PrizeType.Coin => (100, 0, 0),
                PrizeType.ClipzyCoin => (0, 100, 0),
                _ => (0, 0, 100),
            };
            foreach (var section in wheel.fortuneWheelPrizes) section.ReplacePrizeItem();
            wheel.SpinWheel();
            yield return Wait.Until(() => wheel.IsDestroyed || !wheel.IsSpinning);
            yield return Wait.Seconds(3.5f);
        }
    }
}
