using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// One tile of the customization screen's item list. Its face (<see cref="Content"/>) has three
/// picture layers, each under its own fade group: a costume preview, a gender icon and an accessory
/// icon; the item's kind decides which one shows. A tap runs the tile's action (opening the item in
/// the buy panel), and a tile scrolled fully off the screen is made transparent.
/// </summary>
public sealed class ItemButtonController : Component
{
    public const int CostumeLayer = 0;
    public const int GenderLayer = 1;
    public const int AccessoryLayer = 2;

    /// <summary>The part of a costume texture a tile shows: the front of the top, where the pattern and print are.</summary>
    public static readonly Rect CostumePreviewUv = new(0.7f, 0.06f, 0.3f, 0.3f);

    public Image? Content;
    public Image? Equiped;
    public Transform? PreviewContent;
    public ItemStack DependencyItems = new();
    public Item? myItem;
    public Action? myAction;

    /// <summary>The price tag or lock badge under the picture, kept current with the record (not part of the button's rules).</summary>
    public ItemTileBadge? badge;

    private FadeGroup? _fade;

    public ItemButtonController SetDependencyItems(ItemStack items)
    {
        DependencyItems = items;
        return this;
    }

    public void Initialize(Item item, Action onClick)
    {
        myItem = item;
        myAction = onClick;
        Draw(item);
        var owned = item.Reference;
        var equiped = item is Accessory none && NoneChoice.IsNone(item)
            ? RuntimeDB.localUser is { } user && NoneChoice.IsWorn(none, user.EquipedItems)
            : owned is not null && owned.equiped;
        if (equiped) onClick();
        if (Equiped is not null) Equiped.SceneObject.SetActive(equiped);
        badge?.Show(item);
    }

    public void InitializeSelf()
    {
        if (myItem is not null && myAction is not null) Initialize(myItem, myAction);
    }

    /// <summary>Runs the tile's tap handlers as a tap would, whatever is on top of it.</summary>
    public void TapInCode() => GetComponent<Button>()?.OnClick.Invoke();

    protected override void OnCreate()
    {
        _fade = GetComponent<FadeGroup>() ?? SceneObject.AddComponent<FadeGroup>();
        GetComponent<Button>()?.OnClick.AddListener(() => myAction?.Invoke());
    }

    protected override void OnUpdate()
    {
        if (_fade is not null) _fade.Opacity = RectTransform.IsVisibleFrom(Camera.Main) ? 1f : 0f;
    }

    private void Draw(Item item)
    {
        var (costumeLayer, genderLayer, accessoryLayer) = item switch
        {
            _ when NoneChoice.IsNone(item) => (0f, 1f, 0f),
            Gender => (0f, 1f, 0f),
            SkinColor => (0f, 0f, 0f),
            Skin => (1f, 0f, 0f),
            Accessory => (0f, 0f, 1f),
            _ => (0f, 0f, 0f),
        };
        SetLayer(CostumeLayer, costumeLayer);
        SetLayer(GenderLayer, genderLayer);
        SetLayer(AccessoryLayer, accessoryLayer);

        switch (item)
        {
            case Accessory when NoneChoice.IsNone(item):
                // An empty slot: a quiet cross on a muted face.
                if (Content is not null) Content.Color = Palette.SurfaceMuted;
                if (Layer<Image>(GenderLayer) is { } cross)
                {
                    cross.Sprite = Icons.Get(Icon.Close);
                    cross.Color = Palette.InkFaint;
                }
                break;
            case Gender g:
                if (Content is not null) Content.Color = g.color;
                if (Layer<Image>(GenderLayer) is { } icon)
                {
                    icon.Sprite = Resources.Load<Sprite>(GenderIconPath(g));
                    if (icon.Sprite is null) Log.Warning("Null sprite");
                }
                break;
            case SkinColor s:
                if (Content is not null) Content.Color = s.color;
                break;
            case Skin costume:
                if (Content is not null) Content.Color = Color.White;
                if (Layer<RawImage>(CostumeLayer) is { } preview && CostumePath(costume) is { } path)
                {
                    preview.UvRect = CostumePreviewUv;
                    CharacterCustomizationController.Instance?.AsyncTextureLoad(preview, path);
                }
                break;
            case Accessory a:
                if (Content is not null) Content.Color = Color.White;
                if (Layer<RawImage>(AccessoryLayer) is { } picture)
                    CharacterCustomizationController.Instance?.AsyncTextureLoad(picture, Character.AccessoryIconPath(a));
                break;
        }
    }

    public static string GenderIconPath(Gender gender) => $"Textures/Gender/{gender.name}";

    // The preview follows the gender and skin colour the tile was last refreshed with.
    private string? CostumePath(Skin costume)
    {
        if (costume.isUnisex) return Character.CostumeTexturePath(costume, DependencyItems);
        if (!DependencyItems.HasItem<Gender>() || !DependencyItems.HasItem<SkinColor>()) return null;
        return Character.CostumeTexturePath(costume, DependencyItems);
    }

    private void SetLayer(int index, float opacity)
    {
        if (Content is null || Content.Transform.ChildCount <= index) return;
        var layer = Content.Transform.GetChild(index).SceneObject;
        (layer.GetComponent<FadeGroup>() ?? layer.AddComponent<FadeGroup>()).Opacity = opacity;
    }

    private T? Layer<T>(int index) where T : class =>
        Content is null || Content.Transform.ChildCount <= index ? null : Content.Transform.GetChild(index).SceneObject.GetComponent<T>();
}
