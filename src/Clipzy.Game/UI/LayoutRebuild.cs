using System.Collections;
using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.UI;

/// <summary>
/// Settles a list's automatic layout after it changes: at once and twice more shortly after, which
/// catches children whose own size settles a frame or two late (labels fitting their text).
/// </summary>
public sealed class LayoutRebuild : Component
{
    public const float Spacing = 0.05f;

    private RectTransform? rect;

    public bool RebuildOnStart = true;

    public bool RebuildOnEnable = true;

    /// <summary>How many times the layout has been settled (for tests and tools).</summary>
    public int Rebuilds { get; private set; }

    protected override void OnCreate() => Rebuild();

    protected override void OnEnable()
    {
        if (RebuildOnEnable) Rebuild();
    }

    protected override void OnStart()
    {
        rect = RectTransform;
        if (RebuildOnStart) Rebuild();
    }

    public void Rebuild()
    {
        rect ??= RectTransform;
        RebuildNow();
        if (IsActiveAndEnabled) StartRoutine(Later());
    }

    private IEnumerator Later()
    {
        yield return Wait.Seconds(Spacing);
        RebuildNow();
        yield return Wait.Seconds(Spacing);
        RebuildNow();
    }

    private void RebuildNow()
    {
        LayoutRebuilder.MarkForRebuild(rect!);
        LayoutRebuilder.ForceRebuildNow(rect!);
        Rebuilds++;
    }
}
