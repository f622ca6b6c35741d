namespace Clipzy.Engine.UI;

/// <summary>
/// Everything besides its vertices that decides how one interface draw command looks: the texture it
/// samples (its GPU id, the picture object behind it and that picture's version, since a picture can
/// change under the same id) and the clip rectangle in screen pixels.
/// </summary>
internal readonly record struct UiDrawState(uint Texture, object? Source, int Version, bool Clipped, int ClipX, int ClipY, int ClipW, int ClipH)
{
    public bool SameTextureAndClip(in UiDrawState o) =>
        Texture == o.Texture && Clipped == o.Clipped && (!Clipped || (ClipX == o.ClipX && ClipY == o.ClipY && ClipW == o.ClipW && ClipH == o.ClipH));
}
