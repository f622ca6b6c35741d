/*
 * Checks the editor's category list and its turning preview through an EditorScene, comparing the
 * tiles on screen with the catalogue and the player's record. Categories are mostly opened by
 * tapping their buttons, and the tests then step the host before reading textures, opacity or
 * scroll offsets. The scroll tests work on the one scroll view that all categories share, which is
 * why its offset has to be reset or kept depending on what is opened.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character.Customization;

namespace Clipzy.Game.Tests.Editor;

/// <summary>The editor's categories, its list of tiles and the turning preview.</summary>
public class CustomizationScreenTests
{
    [Fact]
    public void EachCategoryShowsOnlyItsOwnTilesUnderTheFixedHeadingAndOpensOnTheEquippedItem()
    {
        using var e = new EditorScene();
        Assert.Equal(ItemCategory.Gender, e.Screen.ShownCategory);
        foreach (var category in ItemCategory.All)
        {
            e.Open(category);
            var expected = category.ItemsIn(ItemsDB.Items);
            // Hats and back pieces lead with the None tile that takes the piece off.
            var none = category.ItemClass is null ? NoneChoice.For(category.Slot) : null;
            // The sequences are compared in order, so the tiles must follow the catalogue's order
            // exactly, with None in front where the category has it.
            Assert.Equal(none is null ? expected : expected.Prepend(none), e.ShownTiles().Select(t => t.myItem));
            Assert.True(e.Screen.ItemsContent!.GetChild(0).SceneObject.ActiveSelf);
            // An item the player does not own has no equipped reference, and the pattern treats a
            // null reference as not equipped.
            var equiped = expected.Where(i => i.Reference is { equiped: true }).ToList();
            Assert.Equal(equiped, e.ShownTiles().Where(t => t.Equiped!.SceneObject.ActiveSelf).Select(t => t.myItem));
            // Indexing relies on the default player wearing something in each category. An empty
            // list would throw here.
            Assert.Equal(equiped[0], e.Panel.ShownItem);
        }
    }

    [Fact]
    public void OnTheFirstRunLockedCostumesGetNoTileAndAScreenBuiltAfterItListsThem()
    {
        // The block disposes the first scene before the second is built, since the editor is
        // reached through a static Instance.
        using (var first = new EditorScene(firstRun: true))
        {
            var locked = EditorScene.FirstItem<Skin>(s => s.textureIndex == 5);
            first.Screen.SetActiveSkins();
            Assert.Null(first.TileOf(locked));
            Assert.All(first.ShownTiles(), t => Assert.False(t.myItem!.unlockCondition.IsLocked));
            // The heading counts the tiles the list shows, not the whole catalogue.
            var count = SceneObject.FindComponent<CustomizationScreenFlow>()!.headingCount!.Text;
            Assert.EndsWith($" of {first.ShownTiles().Count} owned", count);
        }
        using var later = new EditorScene();
        var lateCostume = EditorScene.FirstItem<Skin>(s => s.textureIndex == 5);
        later.Open(ItemCategory.Skin);
        Assert.Equal(ItemsDB.Items.GetItems(typeof(Skin)).Count, later.ShownTiles().Count);
        Assert.True(later.TileOf(lateCostume)!.badge!.lockBadge!.ActiveSelf);
    }

    [Fact]
    public void CostumePreviewsFollowTheEquippedGender()
    {
        using var e = new EditorScene();
        var girl = ItemsDB.Instance!.Genders[1];
        e.Select(girl);
        e.Host.Tap("Canvas/Panel/Actions/Select");
        e.Open(ItemCategory.Skin);
        e.Host.Step(2);
        // Unisex costumes are skipped, because the check below expects the gender's own folder in
        // the texture name.
        var costume = e.ShownTiles().First(t => t.myItem is Skin { isUnisex: false });
        var picture = costume.Content!.Transform.GetChild(ItemButtonController.CostumeLayer).SceneObject.GetComponent<Engine.UI.RawImage>()!;
        Assert.StartsWith($"Textures/Cloth/Costume/Sex/{girl.type}/", picture.Texture!.Name);
    }

    [Fact]
    public void TheSliderAndADragOverTheStageTurnThePreview()
    {
        using var e = new EditorScene();
        var slider = SceneObject.FindByPath("Canvas/Turn/Slider")!.GetComponent<Engine.UI.Slider>()!;
        slider.Value = 90;
        e.Host.Step();
        var yaw = Vector3.Transform(Vector3.UnitZ, e.Screen.Character!.Transform.LocalRotation);
        // A slider value of 90 turns the model's forward axis from +Z to -X, a rotation of minus
        // 90 degrees about the vertical. The 3 is a number of decimals.
        Assert.Equal(-1f, yaw.X, 3);

        slider.Value = 0;
        var stage = SceneObject.FindByPath("Canvas/StageTouch")!.RectTransform.ScreenRect;
        var from = stage.Center;
        // Eight points 20 apart move the pointer 140 to the right. Starting from 0, that has to
        // take the slider below -20, so dragging right lowers the value.
        e.Host.Drag(Enumerable.Range(0, 8).Select(i => from + new Vector2(i * 20, 0)));
        Assert.True(slider.Value < -20f);
    }

    [Fact]
    public void TilesScrolledOffTheScreenAreTransparentAndComeBackWhenScrolledIn()
    {
        using var e = new EditorScene();
        e.Open(ItemCategory.Hats);
        e.Host.Step();
        var tiles = e.ShownTiles();
        Assert.Equal(1f, Opacity(tiles[0]));
        Assert.Equal(0f, Opacity(tiles[^1]));

        var scroll = e.Screen.MainScrollView!.GetComponent<Engine.UI.ScrollView>()!;
        scroll.ScrollToEnd();
        e.Host.Step(2);
        Assert.Equal(1f, Opacity(tiles[^1]));
        Assert.Equal(0f, Opacity(tiles[0]));
    }

    [Fact]
    public void AnotherCategoryOpensAtTheTopAndTheSameOneReopenedAfterWearingStaysPut()
    {
        using var e = new EditorScene();
        var scroll = e.Screen.MainScrollView!.GetComponent<Engine.UI.ScrollView>()!;
        e.Open(ItemCategory.Hair);
        e.Host.Step();
        scroll.ScrollToEnd();
        e.Host.Step();
        // Makes sure the list really moved. Without this, the 0 expected after changing category
        // would prove nothing.
        Assert.True(scroll.ScrollOffset.Y > 0);

        e.Open(ItemCategory.Hats);
        e.Host.Step();
        Assert.Equal(0f, scroll.ScrollOffset.Y);

        scroll.ScrollToEnd();
        // The offset at the end of the list is the reference: tapping the category that is already
        // open must not send the player back to the top.
        var down = scroll.ScrollOffset.Y;
        e.Open(ItemCategory.Hats);
        e.Host.Step();
        Assert.Equal(down, scroll.ScrollOffset.Y);
    }

    /// <summary>
    /// Tiles out of view are hidden by opacity and stay active, so ShownTiles still returns them
    /// and both ends of the list can be indexed.
    /// </summary>
    private static float Opacity(ItemButtonController tile) => tile.GetComponent<Engine.UI.FadeGroup>()!.Opacity;
}
