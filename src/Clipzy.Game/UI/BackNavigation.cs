using Clipzy.Engine;

namespace Clipzy.Game.UI;

/// <summary>
/// Escape goes back: it closes the pop-up on top, or else leaves the screen for the one its
/// <see cref="ScreenRule"/> names. Screens in the middle of something (recording, a replay, saving)
/// keep Escape for themselves.
/// </summary>
public sealed class BackNavigation : Component
{
    protected override void OnUpdate()
    {
        if (!Input.IsKeyPressed(Key.Escape)) return;
        GoBack();
    }

    /// <summary>
    /// Panels outside the pop-up stack that close on Escape (the shop, the energy window, an advert):
    /// each answers whether it closed something. The last added is asked first, and one that closes
    /// ends the press, so Escape never closes a panel and leaves the screen below in the same press.
    /// </summary>
    public static readonly List<Func<bool>> Closers = new();

    /// <summary>What one press of Escape does; false when there was nothing to go back from.</summary>
    public static bool GoBack()
    {
        for (int i = Closers.Count - 1; i >= 0; i--)
            if (Closers[i]()) return true;
        if (PopupPanel.CloseTop()) return true;
        if (CanvasController.Instance is not { } canvas) return false;
        if (ScreenRules.Of(canvas.FrameState).EscapeTo is not { } target) return false;
        if (target == CanvasGroupState.HOME) canvas.GoHome();
        else canvas.EnableCanvasSet(target, () => { }, true);
        return true;
    }
}
