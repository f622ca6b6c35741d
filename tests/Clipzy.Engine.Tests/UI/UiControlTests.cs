/*
 * Drives text inputs, sliders and scroll views through simulated keys, taps, drags and wheel
 * turns, then checks their state and the events they raise. Input goes through the headless host,
 * and further steps let gliding, layout and carets catch up before they are read. Expected numbers
 * rest on a canvas of 1080 by 1920 whose y axis points up, so moving a finger from y 600 to 900
 * pushes a list upwards. The scroll tests switch inertia off where the offset must equal the
 * finger's path exactly.
 */
using System.Numerics;
using Clipzy.Engine.Hosting;
using Clipzy.Engine.UI;
using static Clipzy.Engine.Tests.UI.UiTestScene;

namespace Clipzy.Engine.Tests.UI;

public class UiControlTests
{
    /// <summary>
    /// Sends one key stroke by writing to the shared input state, which lets a test mark it as an
    /// automatic repeat instead of a fresh press. The stroke must be added before the step, since
    /// that frame is the one to read it. The key is let go afterwards without running another
    /// frame.
    /// </summary>
    private static void Hold(HeadlessHost host, Key key, bool repeat)
    {
        Input.State.SetKey(key, true, !repeat, repeat);
        Input.State.Strokes.Add(key);
        host.Step();
        Input.State.SetKey(key, false, false);
    }

    [Fact]
    public void TextInputTakesTheSelectionTypesWithinItsLimitAndSubmits()
    {
        using var t = new TestHost();
        var canvas = Canvas();
        var input = UiBuild.TextInput("Nick", canvas.Transform, "Your nickname", characterLimit: 6);
        input.RectTransform.Place(new Vector2(0.5f), new Vector2(760, 140), new Vector2(0, 300));
        var events = new List<string>();
        input.OnSelectEvent.AddListener(() => events.Add("select"));
        input.OnValueChanged.AddListener(v => events.Add("change:" + v));
        input.OnSubmit.AddListener(v => events.Add("submit:" + v));
        input.OnEndEdit.AddListener(v => events.Add("end:" + v));
        t.Host.Step();
        Assert.True(input.PlaceholderLabel!.SceneObject.ActiveSelf);

        // Nothing is selected yet, so these letters must go nowhere; they also leave no change
        // event in the list checked at the end.
        t.Host.Type("ignored");
        Assert.Equal("", input.Text);

        t.Host.Tap("Canvas/Nick");
        Assert.Same(input.SceneObject, EventSystem.CurrentSelected);
        Assert.False(input.PlaceholderLabel.SceneObject.ActiveSelf);
        // Seven characters meet a limit of six: the z is dropped and the rest is kept. The whole
        // string raises one change event, not one per letter.
        t.Host.Type("Zoé∞xyz");
        Assert.Equal("Zoé∞xy", input.Text); // six characters
        t.Host.PressKey(Key.Backspace);
        Hold(t.Host, Key.Backspace, repeat: true);
        Assert.Equal("Zoé∞", input.Text);
        // The caret stood at the end, so one step left puts it before the ∞, where the exclamation
        // mark is then inserted.
        t.Host.PressKey(Key.Left);
        t.Host.Type("!");
        Assert.Equal("Zoé!∞", input.Text);
        t.Host.PressKey(Key.Enter);
        Assert.Null(EventSystem.CurrentSelected);
        // The order matters: submit comes before end, and both carry the final text. Moving the
        // caret raises no change event, and neither did the typing before the tap.
        Assert.Equal(new[] { "select", "change:Zoé∞xy", "change:Zoé∞x", "change:Zoé∞", "change:Zoé!∞", "submit:Zoé!∞", "end:Zoé!∞" }, events);
    }

    [Fact]
    public void EveryPressCountsAndTheDesktopEditingKeysWork()
    {
        using var t = new TestHost();
        var input = UiBuild.TextInput("Nick", Canvas().Transform, "Name");
        t.Host.Step();
        t.Host.Tap("Canvas/Nick");
        // These are 20 characters, so 16 deletions leave the first four, "twen".
        t.Host.Type("twenty characters!!!");

        // Sixteen presses between two frames delete sixteen characters, not one.
        t.Host.PressKeys(Enumerable.Repeat(Key.Backspace, 16).ToArray());
        Assert.Equal("twen", input.Text);

        t.Host.Type(" star girl  ");
        // Deleting by word takes the trailing spaces and then the word before them: "twen star
        // girl  " becomes "twen star ", keeping the space in front of the deleted word. Either
        // Control key works.
        t.Host.PressChord(Key.LeftControl, Key.Backspace);
        Assert.Equal("twen star ", input.Text);
        t.Host.PressChord(Key.RightControl, Key.Backspace);
        Assert.Equal("twen ", input.Text);

        // Control+A: typing replaces it all; Backspace clears it; an arrow just lets the selection go.
        t.Host.PressChord(Key.LeftControl, Key.A);
        Assert.True(input.AllSelected);
        t.Host.Step();
        Assert.True(input.Selection!.Enabled);
        t.Host.Type("Zoé");
        Assert.Equal("Zoé", input.Text);
        t.Host.PressChord(Key.LeftControl, Key.A);
        t.Host.PressKey(Key.Backspace);
        Assert.Equal("", input.Text);
        t.Host.Type("abc");
        // Left drops the selection and also moves the caret one place from the end, so the mark
        // lands between b and c instead of replacing the text.
        t.Host.PressChord(Key.LeftControl, Key.A);
        t.Host.PressKey(Key.Left);
        t.Host.Type("!");
        Assert.Equal("ab!c", input.Text);

        // A plain A is a letter, not a shortcut.
        t.Host.PressKey(Key.A);
        Assert.False(input.AllSelected);
    }

    [Fact]
    public void TappingElsewhereLetsGoOfTheInput()
    {
        using var t = new TestHost();
        var input = UiBuild.TextInput("Nick", Canvas().Transform, "Name");
        t.Host.Step();
        t.Host.Tap("Canvas/Nick");
        Assert.True(input.IsFocused);
        // The point near the canvas corner lies outside the input. The tap must clear both the
        // input's focus and the event system's selection, or the letters typed next would still
        // arrive.
        t.Host.Tap(Screen(50, 50));
        Assert.False(input.IsFocused);
        Assert.Null(EventSystem.CurrentSelected);
        t.Host.Type("abc");
        Assert.Equal("", input.Text);
        // The placeholder comes back because the text is still empty; selecting the input had
        // hidden it.
        Assert.True(input.PlaceholderLabel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ALongTextSlidesLeftToKeepTheCaretInView()
    {
        using var t = new TestHost();
        var input = UiBuild.TextInput("Bio", Canvas().Transform, "About you");
        t.Host.Step();
        t.Host.Tap("Canvas/Bio");
        t.Host.Type("short");
        Assert.Equal(0f, input.TextScroll);
        t.Host.Type(" and then a much longer text that cannot fit the field");
        // The caret's parent is the area the text must stay visible in. Both edges are checked in
        // the same layout space, so a caret pushed out on the right fails the test.
        var area = input.Caret!.RectTransform.Parent as RectTransform;
        Assert.True(input.TextScroll > 0f);
        Assert.InRange(input.Caret.RectTransform.LayoutRect.XMax, area!.LayoutRect.X, area.LayoutRect.XMax);
        // Home moves the caret to the start, so the scroll must return to exactly 0, not just far
        // enough to show part of the text.
        t.Host.PressKey(Key.Home);
        t.Host.Step();
        Assert.Equal(0f, input.TextScroll);
    }

    [Fact]
    public void SliderFollowsThePressAndTheDrag()
    {
        using var t = new TestHost();
        var slider = UiBuild.Slider("Volume", Canvas().Transform, Color.White, Color.Black, Color.White, new Vector2(800, 100));
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        t.Host.Step();
        // The slider is 800 wide and centred at x 540, so its left edge is at 140. Presses 200 and
        // 600 from there mean 200/800 = 0.25 and 600/800 = 0.75; 2000 lies past the end and is
        // held at 1.
        var left = 540 - 400;
        t.Host.PointerDown(Screen(left + 200, 960));
        t.Host.Step();
        Assert.Equal(0.25f, slider.Value, 3);
        t.Host.PointerMove(Screen(left + 600, 960));
        t.Host.Step();
        t.Host.PointerMove(Screen(left + 2000, 960));
        t.Host.Step();
        t.Host.PointerUp();
        t.Host.Step();
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, slider.Fill!.FillAmount);
        // Three values for one press and two moves: letting go must not report the last value
        // again.
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, values.Select(v => MathF.Round(v, 3)));
        // Setting the value silently still has to move the handle, which is why the anchor is
        // checked along with the unchanged count.
        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal(3, values.Count);
        Assert.Equal(0.5f, slider.Handle!.AnchorMin.X);
    }

    /// <summary>
    /// Builds a full-width vertical list whose buttons write their names to the returned log when
    /// clicked. Items are 200 high with no spacing, so item i starts 200 × i below the top. It
    /// steps once before returning, so callers can read MaxOffset at once.
    /// </summary>
    private static ScrollView List(TestHost t, int items, out List<string> taps)
    {
        var canvas = Canvas();
        var scroll = UiBuild.ScrollView("Scroll", canvas.Transform, out var content, spacing: 0);
        // A lambda cannot capture an out parameter, so the buttons write to this local list, which
        // is then handed out.
        var log = new List<string>();
        for (int i = 0; i < items; i++)
        {
            // A copy for each pass: the handlers run after the loop, when a captured i would give
            // the final count for every item.
            var n = i;
            UiBuild.Button("Item" + i, content, "Item " + i, Color.White, () => log.Add("Item" + n), new Vector2(1080, 200));
        }
        taps = log;
        t.Host.Step();
        return scroll;
    }

    [Fact]
    public void ScrollViewDragsWithoutClickingGlidesAndStopsAtItsEnds()
    {
        using var t = new TestHost();
        var scroll = List(t, 20, out var taps);
        // The content is 20 × 200 = 4000 high and the view 1920, which leaves 2080 to scroll.
        Assert.Equal(new Vector2(0, 20 * 200 - 1920), scroll.MaxOffset);

        t.Host.Drag(new[] { Screen(540, 600), Screen(540, 700), Screen(540, 800), Screen(540, 900) });
        Assert.Empty(taps); // the drag started on an item but does not click it
        // The finger moved 300. The check allows more, because the glide may already have added to
        // the offset when the drag returns.
        var afterDrag = scroll.ScrollOffset.Y;
        Assert.True(afterDrag >= 300f);
        t.Host.Step(10);
        Assert.True(scroll.ScrollOffset.Y > afterDrag); // inertia carries on
        t.Host.StepSeconds(3);
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        // Dragging down at the top overscrolls a little and springs back to 0.
        scroll.ScrollToStart();
        t.Host.Drag(new[] { Screen(540, 900), Screen(540, 700), Screen(540, 500) });
        Assert.True(scroll.ScrollOffset.Y < 0);
        t.Host.StepSeconds(1);
        Assert.Equal(0f, scroll.ScrollOffset.Y, 2);

        // Taps on the scrolled list reach the item drawn there.
        scroll.NormalizedPosition = 1f;
        t.Host.Step();
        // At the far end the last item fills y 0 to 200, so a tap at 100 must reach Item19.
        // Hit-testing at unscrolled places would miss it.
        t.Host.Tap(Screen(540, 100));
        Assert.Equal(new[] { "Item19" }, taps);
    }

    [Fact]
    public void WheelScrollsTheViewUnderThePointerWithinItsEnds()
    {
        using var t = new TestHost();
        var scroll = List(t, 12, out _);
        t.Host.PointerMove(Screen(540, 960));
        t.Host.Wheel(-1);
        Assert.Equal(scroll.WheelStep, scroll.ScrollOffset.Y, 2);
        // The content is 2400 high, so the range is only 480; further notches must stop there and
        // not pile up beyond it.
        for (int i = 0; i < 20; i++) t.Host.Wheel(-1);
        Assert.Equal(scroll.MaxOffset.Y, scroll.ScrollOffset.Y, 2);
        // Three notches back start from the held end, not from some larger hidden total. The sum
        // works while three wheel steps fit into the 480 range.
        t.Host.Wheel(3);
        Assert.Equal(scroll.MaxOffset.Y - 3 * scroll.WheelStep, scroll.ScrollOffset.Y, 2);
    }

    [Fact]
    public void HorizontalScrollViewFollowsASidewaysDrag()
    {
        using var t = new TestHost();
        var scroll = UiBuild.ScrollView("Row", Canvas().Transform, out var content, vertical: false, spacing: 0);
        for (int i = 0; i < 10; i++) UiBuild.Image("Card" + i, content, Color.White, new Vector2(400, 400));
        t.Host.Step();
        Assert.Equal(new Vector2(4000 - 1080, 0), scroll.MaxOffset);
        // Without inertia the offset is just the finger's path: 900 - 400 = 500, with nothing lost
        // to the distance needed before a drag begins.
        scroll.Inertia = false;
        t.Host.Drag(new[] { Screen(900, 960), Screen(800, 960), Screen(600, 960), Screen(400, 960) });
        Assert.Equal(500f, scroll.ScrollOffset.X, 1); // the content follows the finger from the press on
        Assert.Equal(0f, scroll.ScrollOffset.Y);
        var card = content.GetChild(0) as RectTransform;
        // The first card starts at the content's left edge, so scrolling by 500 must put it at
        // -500 on the canvas.
        Assert.Equal(-scroll.ScrollOffset.X, card!.CanvasRect.X, 1);
    }

    [Fact]
    public void NestedScrollViewsShareDragsByDirection()
    {
        using var t = new TestHost();
        var outer = UiBuild.ScrollView("Page", Canvas().Transform, out var page, spacing: 0);
        outer.Inertia = false;
        var stripHolder = UiBuild.Object("StripHolder", page);
        // The strip takes the top 600 of the canvas, y 1320 to 1920. After the page scrolls by 200
        // it begins at 1520, so the second drag at 1700 still starts on it.
        stripHolder.RectTransform.SizeDelta = new Vector2(1080, 600);
        var strip = UiBuild.ScrollView("Strip", stripHolder.Transform, out var cards, vertical: false, spacing: 0);
        strip.Inertia = false;
        for (int i = 0; i < 8; i++) UiBuild.Image("Card" + i, cards, Color.White, new Vector2(400, 600));
        for (int i = 0; i < 8; i++) UiBuild.Image("Row" + i, page, Color.White, new Vector2(1080, 400));
        t.Host.Step();

        // Upwards on the strip: the page scrolls, the strip stays.
        t.Host.Drag(new[] { Screen(540, 1500), Screen(540, 1600), Screen(545, 1700) });
        Assert.Equal(200f, outer.ScrollOffset.Y, 1);
        Assert.Equal(0f, strip.ScrollOffset.X);

        // Sideways on the strip (now 200 higher): the strip scrolls, the page stays.
        t.Host.Drag(new[] { Screen(800, 1700), Screen(700, 1700), Screen(500, 1705) });
        Assert.Equal(300f, strip.ScrollOffset.X, 1);
        Assert.Equal(200f, outer.ScrollOffset.Y, 1);
    }
}
