using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;

namespace Clipzy.Game.Economy;

/// <summary>
/// The tile of a time-limited offer: counts down "Time left  hh:mm:ss", keeps its end time in the
/// store under its key so a restart brings the same offer back, and removes itself when time is up.
/// </summary>
public class TemporaryOffer : Component
{
    public const string TIME_LEFT = "Time left  ";
    public const float REFRESH_SECONDS = 0.5f;

    public string pp_key = "";
    public int secondsToEndOffer;
    public Timer? timer;
    public Label? offerTimeLeft;
    public SmartValue<DateTime> offerEndTime = new(Clock.Now);

    public TimeSpan OfferTimeLeft => offerEndTime.Value - Clock.Now;

    public void StartTemporaryOffer(string pp_key, int seconds)
    {
        this.pp_key = pp_key;
        secondsToEndOffer = seconds;
        if (KeyValueStore.HasKey(pp_key) && DateTimeText.TryParse(KeyValueStore.GetString(pp_key), out var stored))
            offerEndTime.Value = stored;
        if (Clock.Now >= offerEndTime.Value) offerEndTime.Value = Clock.Now.AddSeconds(seconds);
        timer?.Kill();
        timer = TimeUtility.Interval(REFRESH_SECONDS, Tick, false);
    }

    private void Tick()
    {
        if (Clock.Now > offerEndTime.Value)
        {
            OfferExpired();
            return;
        }
        if (offerTimeLeft is not null)
            offerTimeLeft.Text = TIME_LEFT + OfferTimeLeft.ToString(@"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
        // The same text every tick until the end: only a change needs writing to disk.
        var text = DateTimeText.Format(offerEndTime.Value);
        if (KeyValueStore.GetString(pp_key) != text) KeyValueStore.SetString(pp_key, text);
    }

    /// <summary>The tile's buy button: the hour of unlimited energy at the offer's price, which ends the offer.</summary>
    public void Buy()
    {
        if (!EnergyRefills.BuyInfinity(TemporaryOfferLayout.OFFER_PRICE)) return;
        if (ShopController.Instance is { } shop && shop.tempOffer == SceneObject) shop.DestroyTemporaryOffer();
        else OfferExpired();
    }

    /// <summary>Ends the offer: forgets its end time and removes the tile.</summary>
    public void OfferExpired()
    {
        timer?.Kill();
        if (pp_key != "") KeyValueStore.DeleteKey(pp_key);
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnDestroy() => timer?.Kill();
}
