using Clipzy.Engine;
using Clipzy.Game.Core;

namespace Clipzy.Game.Economy.Wheel;

/// <summary>The "!" on the home screen's wheel button: shown exactly while a free spin is ready.</summary>
public sealed class FreeSpinBadge : Component
{
    public const float REFRESH_SECONDS = 0.5f;

    public SceneObject? badge;
    private Timer? _timer;

    protected override void OnStart() => _timer = TimeUtility.Interval(REFRESH_SECONDS, Refresh, false);

    protected override void OnDestroy() => _timer?.Kill();

    public void Refresh() => badge?.SetActive(FreeSpinTime.IsReady(Clock.Now));
}
