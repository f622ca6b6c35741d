using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.Art;

/// <summary>
/// The Clipzy logo: the play-bubble mark beside the word mark "Clipzy", whose letters step through
/// the brand colours. <see cref="Create"/> lays it out at a given letter height; the boot intro and
/// the feed's header use it.
/// </summary>
public static class ClipzyLogo
{
    public const string Word = "Clipzy";

    private static readonly Color[] LetterColours = { Palette.Pink, Palette.Red, Palette.Orange, Palette.Green, Palette.Blue, Palette.Purple };

    /// <summary>
    /// A UI object "ClipzyLogo" sized to fit the mark and the word at <paramref name="height"/>
    /// (canvas units of letter height). Children: "Mark" (the bubble) and "Word" (one label per letter,
    /// "Word/C", "Word/l", …) so an intro clip can pop them in one by one.
    /// </summary>
    public static SceneObject Create(Transform? parent, float height = 140f)
    {
        var markSize = height * 1.35f;
        var letters = new Label[Word.Length];
        var widths = new float[Word.Length];
        float wordWidth = 0;
        var root = Ui.Box(parent, "ClipzyLogo", new Vector2(markSize, markSize));
        var word = Ui.Box(root.Transform, "Word", new Vector2(10, height * 1.4f));
        for (int i = 0; i < Word.Length; i++)
        {
            var letter = UiBuild.Label(Word[i].ToString(), word.Transform, Word[i].ToString(), height * 1.18f, LetterColours[i]);
            letter.Font = Fonts.Bold;
            letter.Wrap = false;
            letter.ShadowOffset = new Vector2(0, -height * 0.05f);
            letter.ShadowColor = LetterColours[i].Darker(0.45f).WithAlpha(0.35f);
            letters[i] = letter;
            // Each letter is its own label (for its colour and its own pop-in), spaced by its advance.
            widths[i] = letter.PreferredSize().X * 0.98f;
            wordWidth += widths[i];
        }
        var gap = height * 0.18f;
        var size = new Vector2(markSize + gap + wordWidth, markSize);
        root.RectTransform.SizeDelta = size;

        var mark = UiBuild.Image("Mark", root.Transform, Color.White, new Vector2(markSize), 0f, BrandArt.Mark);
        mark.CatchesTaps = false;
        mark.RectTransform.Place(Anchors.Left, new Vector2(markSize), Vector2.Zero);
        mark.Transform.SetAsFirstSibling();

        word.RectTransform.Place(Anchors.Left, new Vector2(wordWidth, height * 1.4f), new Vector2(markSize + gap, -height * 0.04f));
        float x = 0;
        for (int i = 0; i < Word.Length; i++)
        {
            letters[i].RectTransform.Place(new Vector2(0, 0.5f), new Vector2(widths[i] + height * 0.3f, height * 1.4f), new Vector2(x + widths[i] / 2f, 0), new Vector2(0.5f, 0.5f));
            x += widths[i];
        }
        return root;
    }
}
