using System.Globalization;
using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.UI;

/// <summary>
/// Part of the loading overlay: the percent label climbs quickly at first and ever more slowly towards
/// <see cref="HOLD_PERCENT"/> while the load goes on, never backwards; <see cref="Finish"/> runs it up to 100 %
/// before the overlay fades, so the ring (which follows the label) and the number always agree and end full.
/// </summary>
public sealed class LoadingProgress : Component
{
    public const float HOLD_PERCENT = 95f;

    /// <summary>Seconds for the count to cover about two thirds of the way to <see cref="HOLD_PERCENT"/>.</summary>
    public const float PACE_SECONDS = 1.1f;

    public const float FINISH_SECONDS = 0.1f;

    private float _elapsed;
    private float _shown;
    private float _finishFrom = -1f;
    private float _finishElapsed;

    public Label? percent;

    /// <summary>Counting started (the overlay's pop-in has ended).</summary>
    public bool Counting { get; set; }

    public float Shown => _shown;

    /// <summary>Runs the count up to 100 % over <see cref="FINISH_SECONDS"/>: the load is done.</summary>
    public void Finish()
    {
        if (_finishFrom >= 0f) return;
        (_finishFrom, _finishElapsed, Counting) = (_shown, 0f, true);
    }

    protected override void OnStart() => Show(0f);

    protected override void OnUpdate()
    {
        if (!Counting) return;
        var dt = Time.UnscaledDeltaTime;
        if (_finishFrom >= 0f)
        {
            _finishElapsed += dt;
            Show(_finishFrom + (100f - _finishFrom) * Math.Clamp(_finishElapsed / FINISH_SECONDS, 0f, 1f));
            return;
        }
        _elapsed += dt;
        Show(Math.Max(_shown, HOLD_PERCENT * (1f - MathF.Exp(-_elapsed / PACE_SECONDS))));
    }

    private void Show(float value)
    {
        _shown = value;
        if (percent is not null) percent.Text = ((int)value).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
