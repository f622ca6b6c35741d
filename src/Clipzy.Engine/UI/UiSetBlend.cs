namespace Clipzy.Engine.UI;

/// <summary>
/// What the interface does over a frame the scene has copied in (see <see cref="UiSetBake.Blend"/>): the bare
/// set picture back into <paramref name="PutBack"/> first, then its own picture blended over <paramref name="Areas"/>.
/// </summary>
/// <param name="Areas">Where the interface blends its picture (when it uses one this frame).</param>
/// <param name="PutBack">Squares laid into the frame with an interface picture that no longer holds; empty when none.</param>
internal readonly record struct UiSetBlend(IReadOnlyList<Rect> Areas, IReadOnlyList<Rect> PutBack);
