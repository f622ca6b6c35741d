/*
 * Maps each figure name to the method that plans it, so a caller can pick a recipe by string and
 * run it with a writer and a random source.
 */
using Clipzy.StrokeCheck.Hand;

namespace Clipzy.StrokeCheck.Figures;

/// <summary>How a writer plans each figure, by the name the game gives it.</summary>
internal static class FigureRecipes
{
    /// <summary>
    /// Keys match by exact case, and indexing with an unlisted name throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Writer, Rng, Plan>> ByName = new Dictionary<string, Func<Writer, Rng, Plan>>
    {
        ["Circle"] = ClosedFigures.Circle,
        ["Triangle"] = ClosedFigures.Triangle,
        ["Lightbolt"] = ZigzagFigures.Lightbolt,
        ["V"] = ZigzagFigures.V,
        ["Three"] = LetterFigures.Three,
        ["DoubleU"] = ZigzagFigures.DoubleU,
        ["P"] = LetterFigures.P,
        ["Star"] = ClosedFigures.Star,
        ["Pigtail"] = LetterFigures.Pigtail,
        ["Arrow"] = ZigzagFigures.Arrow,
    };
}
