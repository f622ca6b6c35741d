using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Social;

/// <summary>
/// The player's avatar: the face of the costume they wear, cut from the costume's own texture (its top left
/// holds the face with its skin, eyes and smile), so the avatar follows every change of clothes and skin tone.
/// </summary>
public static class UserAvatar
{
    /// <summary>The face's square in the costume texture, as a share of its width and height from the top left.</summary>
    public static readonly Rect Face = new(0.2f, 0.09f, 0.3f, 0.3f);

    /// <summary>The costume texture of the worn outfit, or null when a piece of the look is missing.</summary>
    public static Texture2D? Texture(User? user)
    {
        if (user is null) return null;
        var items = user.EquipedItems;
        if (!items.HasItem<Skin>()) return null;
        var costume = items.GetItem<Skin>();
        if (!costume.isUnisex && (!items.HasItem<Gender>() || !items.HasItem<SkinColor>())) return null;
        return Resources.Load<Texture2D>(Character.Character.CostumeTexturePath(costume, items));
    }

    /// <summary>The face as a sprite of its own (for an image rather than a raw image), or null.</summary>
    public static Sprite? Sprite(User? user)
    {
        if (Texture(user) is not { } texture) return null;
        // Sprite regions count pixels from the top left, as the face's share does.
        var region = new Rect(Face.X * texture.Width, Face.Y * texture.Height, Face.Width * texture.Width, Face.Height * texture.Height);
        return new Sprite(texture, region, "Avatar");
    }

    /// <summary>Shows the player's face on <paramref name="image"/>; a look that cannot be found leaves the placeholder behind it showing.</summary>
    public static void Show(RawImage? image, User? user)
    {
        if (image is null) return;
        var texture = Texture(user);
        image.Texture = texture;
        image.UvRect = Face;
        image.Enabled = texture is not null;
    }
}
