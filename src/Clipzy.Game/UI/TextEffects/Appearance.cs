using System.Collections;
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.UI.TextEffects;

/// <summary>
/// Ways for a text to appear: fading in, growing in, both, and typing itself out forwards or from
/// its end. Each returns a frame routine for the caller to run on one of its own components, so the
/// effect stops when that object is switched off; several may run at once. Times are game seconds.
/// </summary>
public static class Appearance
{
    /// <summary>Opacity from 0 to full over <paramref name="time"/>, keeping the text's colour.</summary>
    public static IEnumerator FadeIn(float time, Label text)
    {
        var colour = text.Color;
        text.Color = colour with { A = 0f };
        return Grow(time, p => text.Color = colour with { A = p });
    }

    /// <summary>Scale from nothing to full size over <paramref name="time"/>.</summary>
    public static IEnumerator Increase(float time, Transform textTr)
    {
        textTr.LocalScale = Vector3.Zero;
        return Grow(time, p => textTr.LocalScale = new Vector3(p));
    }

    /// <summary>Grows and fades in together.</summary>
    public static IEnumerator IncreaseFadeIn(float time, Label text)
    {
        var colour = text.Color;
        var tr = text.Transform;
        tr.LocalScale = Vector3.Zero;
        text.Color = colour with { A = 0f };
        return Grow(time, p =>
        {
            tr.LocalScale = new Vector3(p);
            text.Color = colour with { A = p };
        });
    }

    /// <summary>Types <paramref name="message"/> out one character at a time; the last lands a wait before the end.</summary>
    public static IEnumerator Typewriter(float time, Label text, string message) =>
        Type(time, text, message, fromEnd: false);

    /// <summary>Types the message from its last character backwards, each new one put in front.</summary>
    public static IEnumerator ReverseTypewriter(float time, Label text, string message) =>
        Type(time, text, message, fromEnd: true);

    // p grows by the frame's share of the time; the first step is taken at once, and the routine
    // ends on the first frame that takes p past 1.
    private static IEnumerator Grow(float time, Action<float> apply)
    {
        var p = 0f;
        while (true)
        {
            p += Time.DeltaTime / time;
            apply(MathUtil.Clamp01(p));
            if (p > 1f) yield break;
            yield return null;
        }
    }

    private static IEnumerator Type(float time, Label text, string message, bool fromEnd)
    {
        text.Text = "";
        if (message.Length == 0) yield break;
        var wait = time / message.Length;
        var left = message;
        while (left.Length > 0)
        {
            if (fromEnd)
            {
                text.Text = left[^1] + text.Text;
                left = left[..^1];
            }
            else
            {
                text.Text += left[0];
                left = left[1..];
            }
            yield return Wait.Seconds(wait);
        }
    }
}
