/*
 * Checks which element gets a tap, and when a press counts as a click. Buttons write their names
 * to a log, so its contents and order show who was hit, including who was passed over. Taps go
 * either to a named path or to a canvas point, and the points are picked to fall on overlaps or
 * beside a child. Sort order, sibling order, hidden layers and FadeGroup settings decide the
 * outcome.
 */
using System.Numerics;
using Clipzy.Engine.UI;
using static Clipzy.Engine.Tests.UI.UiTestScene;

namespace Clipzy.Engine.Tests.UI;

public class UiEventTests
{
    [Fact]
    public void TapClicksTheButtonAndItsListenersCanBeRemoved()
    {
        using var t = new TestHost();
        var canvas = Canvas();
        var log = new List<string>();
        var ok = Button(canvas.Transform, "Ok", new Vector2(540, 960), new Vector2(400, 150), log);
        t.Host.Step();

        // This event belongs to the Button class, not to one button, so the handler would go on
        // logging later clicks until ClearAnyClicked removes it. It runs before the button's own
        // listeners, as the log order shows.
        Engine.UI.Button.AnyClicked += b => log.Add("any:" + b.Name);
        t.Host.Tap("Canvas/Ok");
        Assert.Equal(new[] { "any:Ok", "Ok" }, log);
        log.Clear();
        Engine.UI.Button.ClearAnyClicked();

        t.Host.Tap("Canvas/Ok");
        Assert.Equal(new[] { "Ok" }, log);

        // A named local function lets the same listener be passed to both AddListener and
        // RemoveListener; a second lambda with the same body would not be the one that was added.
        void Extra() => log.Add("extra");
        ok.OnClick.AddListener(Extra);
        t.Host.Tap("Canvas/Ok");
        ok.OnClick.RemoveListener(Extra);
        t.Host.Tap("Canvas/Ok");
        ok.OnClick.RemoveAllListeners();
        t.Host.Tap("Canvas/Ok");
        // The log still holds the "Ok" of the tap before Extra was added. The next taps add "Ok"
        // and "extra", then "Ok", and the last one adds nothing because even the button's first
        // listener is gone.
        Assert.Equal(new[] { "Ok", "Ok", "extra", "Ok" }, log);
    }

    [Fact]
    public void NoClickWhenSwitchedOffFadedOutOrReleasedElsewhere()
    {
        using var t = new TestHost();
        var canvas = Canvas();
        var log = new List<string>();
        var ok = Button(canvas.Transform, "Ok", new Vector2(540, 960), new Vector2(400, 150), log);
        t.Host.Step();

        ok.Interactable = false;
        t.Host.Tap("Canvas/Ok");
        ok.Interactable = true;

        // The group sits on the canvas object, so its setting has to reach the button below it.
        // The block comes from Interactable; the opacity is not changed.
        var group = canvas.SceneObject.AddComponent<FadeGroup>();
        group.Interactable = false;
        t.Host.Tap("Canvas/Ok");
        group.Interactable = true;

        // Pressed on the button, released far away (and past the drag threshold): no click.
        t.Host.PointerDown(Screen(540, 960));
        t.Host.Step();
        t.Host.PointerMove(Screen(540, 200));
        t.Host.Step();
        t.Host.PointerUp();
        t.Host.Step();
        Assert.Empty(log);

        // With every switch back on, this click proves that the empty log came from the blocked
        // cases and not from a button that never worked.
        t.Host.Tap("Canvas/Ok");
        Assert.Equal(new[] { "Ok" }, log);
    }

    [Fact]
    public void TheTopmostElementCatchesTheTap()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var back = Canvas(0, "Back");
        var parent = Button(back.Transform, "Parent", new Vector2(540, 960), new Vector2(800, 800), log);
        Button(parent.Transform, "Child", new Vector2(400, 400), new Vector2(200, 200), log);
        // Early covers 150 to 450 and Late 200 to 500 on both axes, so the tap at (330, 330) lies
        // in both. They stay clear of Parent, which starts at y 560.
        Button(back.Transform, "Early", new Vector2(300, 300), new Vector2(300, 300), log);
        Button(back.Transform, "Late", new Vector2(350, 350), new Vector2(300, 300), log);
        var front = Canvas(5, "Front");
        Button(front.Transform, "Popup", new Vector2(800, 1600), new Vector2(300, 300), log);
        var under = Canvas(-1, "Under");
        // Hidden has the same rectangle as Popup and is made later, so only the canvas sort order,
        // -1 against 5, can keep it from winning.
        Button(under.Transform, "Hidden", new Vector2(800, 1600), new Vector2(300, 300), log);
        t.Host.Step();

        t.Host.Tap(Screen(200, 1300));  // the parent (800×800 from 140,560) outside its child
        t.Host.Tap(Screen(540, 960));   // the child, centred in the parent: children are above parents
        t.Host.Tap(Screen(330, 330));   // where Early and Late overlap: the later sibling
        t.Host.Tap(Screen(800, 1600));  // the canvas with the higher sort order
        // One entry per tap: a click on Child is not passed on to Parent as well.
        Assert.Equal(new[] { "Parent", "Child", "Late", "Popup" }, log);

        Assert.True(EventSystem.IsPointerOverUi);
        // At (1000, 100) there is no button, since Parent ends at x 940 and Late at 500. The
        // canvases themselves must not count as UI under the pointer.
        t.Host.PointerMove(Screen(1000, 100));
        t.Host.Step();
        Assert.False(EventSystem.IsPointerOverUi);
    }

    [Fact]
    public void HiddenLayersAndTapThroughGroupsLetTapsPass()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var canvas = Canvas();
        Button(canvas.Transform, "Below", new Vector2(540, 960), new Vector2(400, 400), log);
        // The layer is added after Below and covers it, so Above wins until the layer stops taking
        // taps.
        var layer = UiBuild.Stretched("Layer", canvas.Transform).AddComponent<UiLayer>();
        Button(layer.Transform, "Above", new Vector2(540, 960), new Vector2(400, 400), log);
        t.Host.Step();

        t.Host.Tap(Screen(540, 960));
        layer.Hide();
        t.Host.Tap(Screen(540, 960));
        layer.Show();
        var group = layer.SceneObject.AddComponent<FadeGroup>();
        // The layer is shown again, but taps now pass through its whole group to Below, which
        // gives the second "Below" in the log.
        group.BlocksTaps = false;
        t.Host.Tap(Screen(540, 960));
        Assert.Equal(new[] { "Above", "Below", "Below" }, log);
        Assert.True(layer.SceneObject.ActiveInHierarchy); // hidden layers stay alive

        // A pop-up with a canvas of its own inside the layer goes with the layer.
        group.BlocksTaps = true;
        var popup = Engine.UI.Canvas.Create("Popup", 10);
        // The popup keeps its own sort order of 10, yet as a child of the layer it must vanish
        // from hit-testing when the layer hides. The last tap then falls through both Above and
        // the popup to Below.
        popup.Transform.SetParent(layer.Transform);
        Button(popup.Transform, "PopupButton", new Vector2(540, 960), new Vector2(200, 200), log);
        t.Host.Step();
        log.Clear();
        t.Host.Tap(Screen(540, 960));
        layer.Hide();
        t.Host.Tap(Screen(540, 960));
        Assert.Equal(new[] { "PopupButton", "Below" }, log);
    }

    [Fact]
    public void PressedButtonShrinksAndDarkensThenRecovers()
    {
        using var t = new TestHost();
        var canvas = Canvas();
        var ok = Button(canvas.Transform, "Ok", new Vector2(540, 960), new Vector2(400, 150));
        t.Host.Step();
        t.Host.PointerDown(Screen(540, 960));
        // Ten frames give the shrinking time to finish, as the scale is compared with its end
        // value to three places. A slower press animation would need more steps here.
        t.Host.Step(10);
        Assert.True(ok.IsPressed);
        Assert.Equal(ok.PressedScale, ok.Transform.LocalScale.X, 3);
        Assert.Equal(ok.PressedTint, ok.TargetGraphic!.Tint);
        t.Host.PointerUp();
        // Letting go must bring back both scale and tint without any further input; 20 frames
        // leave time for that.
        t.Host.Step(20);
        Assert.Equal(1f, ok.Transform.LocalScale.X, 3);
        Assert.Equal(Color.White, ok.TargetGraphic.Tint);
    }
}
