using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.UI;

/// <summary>
/// The navigation bar's look: the tab of the current screen is coloured, the others are quiet, and
/// the raised middle button shows a record sign on the home screen (where it starts a recording)
/// and a house everywhere else.
/// </summary>
public sealed class NavigationTabs : Component
{
    /// <summary>The icon and caption of each tab, with the screen that lights it up.</summary>
    public readonly List<(Image Icon, Label Caption, CanvasGroupState State)> tabs = new();

    public Image? middleIcon;
    public Label? middleCaption;

    private CanvasController? _watched;

    protected override void OnStart() => Watch();

    protected override void OnUpdate()
    {
        if (_watched != CanvasController.Instance) Watch();
    }

    protected override void OnDestroy()
    {
        if (_watched is not null) _watched.StateChanged -= Show;
    }

    private void Watch()
    {
        if (_watched is not null) _watched.StateChanged -= Show;
        _watched = CanvasController.Instance;
        if (_watched is null) return;
        _watched.StateChanged += Show;
        Show(_watched.FrameState);
    }

    public void Show(CanvasGroupState state)
    {
        foreach (var (icon, caption, tabState) in tabs)
        {
            var on = tabState == state || (tabState == CanvasGroupState.CHANGELOCATION && state is CanvasGroupState.CUSTOMIZELOCATION or CanvasGroupState.CUSTOMIZATION);
            icon.Color = on ? Palette.Primary : Palette.InkFaint;
            caption.Color = on ? Palette.Primary : Palette.InkSoft;
        }
        if (middleIcon is not null) middleIcon.Sprite = Icons.Get(state == CanvasGroupState.HOME ? Icon.Record : Icon.Home);
        if (middleCaption is not null) middleCaption.Text = state == CanvasGroupState.HOME ? "Record" : "Home";
    }
}
