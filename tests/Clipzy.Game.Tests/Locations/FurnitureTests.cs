/*
 * Plays decorating through real taps in a headless main scene and checks three things against each
 * other: the screen shown, the model standing in a slot, and the player record, both live and as
 * stored. StartDecorating brings the tap-driven tests to the point where furniture can be tapped;
 * the last test skips the screens and calls the slots directly. Slot, Furniture and ShownScreen
 * search the running scene at each use, so they are read again after a tap instead of being kept.
 * Each test builds its own PlacesScene, whose disposal closes the game and clears the class-wide
 * player and catalogue.
 */
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Locations;
using Clipzy.Game.UI;
using static Clipzy.Game.Tests.Locations.PlacesScene;

namespace Clipzy.Game.Tests.Locations;

/// <summary>Decorating a place: tapping its furniture, trying pieces in a slot and choosing one.</summary>
public sealed class FurnitureTests
{
    /// <summary>
    /// The piece a fresh record wears in its sofa slot. The chooser's order matters to these tests:
    /// one Prev from the couch must land on the velvet sofa and one Next on the loveseat, so a
    /// piece placed between them in the catalogue breaks the single taps below.
    /// </summary>
    private const string GREY_COUCH = "LocationDecoration_SOFA_Grey_Couch";
    private const string LOVESEAT = "LocationDecoration_SOFA_Mint_Loveseat";
    private const string VELVET = "LocationDecoration_SOFA_Velvet_Sofa";

    /// <summary>
    /// Relies on the player owning the place shown, since Customize is offered only then; a fresh
    /// record stands in its own room. Checking the screen here makes a broken way in fail at this
    /// point and not at some later tap.
    /// </summary>
    private static void StartDecorating(PlacesScene s)
    {
        s.OpenPlaces();
        s.Tap("Canvas/LocationChoose/Sheet/Content/Unlocked/Customize");
        s.T.Host.StepSeconds(0.5); // the icons pop in one after another
        Assert.Equal(CanvasGroupState.CUSTOMIZELOCATION, ShownScreen);
    }

    [Fact]
    public void DecoratingMakesEverySlotTappableWithItsIconAndATapOpensItsChooser()
    {
        using var s = new PlacesScene();
        var sofa = Slot(LocationDecorationType.SOFA);
        Assert.All(sofa.SceneObject.GetComponentsInChildren<BoxCollider>(true), c => Assert.False(c.Enabled));
        // Off while not decorating: a tap on the sofa from home does nothing.
        s.TapFurniture(sofa);
        // Furniture searches the scene for an open chooser, so null means that none was created.
        Assert.Null(Furniture);

        StartDecorating(s);
        // Both lists are sorted because only the set of names counts: a missing, extra or doubled
        // icon fails, a different order does not.
        var icons = SceneObject.FindByPath(PlacesScene.ICONS)!.Transform.Children.Select(c => c.SceneObject.Name).OrderBy(n => n);
        Assert.Equal(LocationController.Instance!.decorationItemsParents.Select(x => x.itemType.ToString()).OrderBy(n => n), icons);
        Assert.All(SceneObject.FindByPath(PlacesScene.ICONS)!.Transform.Children, icon => Assert.Equal(1f, icon.LocalScale.X, 2));

        s.TapFurniture(Slot(LocationDecorationType.SOFA));
        Assert.Equal(CanvasGroupState.CUSTOMIZATION, ShownScreen);
        // Compared by reference: the chooser must work on the very slot standing in the scene.
        Assert.Same(Slot(LocationDecorationType.SOFA), Furniture!.activeItem);
        // The finish button is away while a piece is being picked, and must be back once the
        // chooser closes.
        Assert.False(CanvasController.Instance!.finishCustomize!.ActiveSelf);
        // Only the chosen slot's icon stays, grown and faded.
        var left = Assert.Single(SceneObject.FindByPath(PlacesScene.ICONS)!.Transform.Children);
        Assert.Equal("SOFA", left.SceneObject.Name);
        Assert.Equal(2f, left.LocalScale.X, 2);
        // The sheet over the furniture keeps its taps: tapping through it opens nothing more.
        s.Tap("Canvas/DecorationChoose/Sheet/Header");
        // Counts over all objects because Furniture returns a single chooser and would hide a
        // second one opened by the tap going through.
        Assert.Single(SceneObject.AllObjects(), o => o.GetComponent<LocationDecorationChoose>() is not null);
    }

    [Fact]
    public void TryingPiecesChangesNothingAndChoosingOneSwapsOnlyItsSlotAndSurvivesARestart()
    {
        // The loveseat is owned but not worn, so the chooser still opens on the grey couch.
        using var s = new PlacesScene(u => u.AddNewItem(new ItemReference(LOVESEAT)));
        StartDecorating(s);
        // Kept as a reference, so the later check fails even if the floor is covered again with an
        // equal material.
        var floorBefore = Slot(LocationDecorationType.FLOOR).SceneObject.GetComponentInChildren<MeshRenderer>()!.SharedMaterial;
        s.TapFurniture(Slot(LocationDecorationType.SOFA));
        // The whole record as text, so a change to any written field shows. It is taken with the
        // chooser already open, which leaves only the trying and closing under test.
        var before = s.Record();
        Assert.Equal(GREY_COUCH, Furniture!.Current!.id);

        // The velvet sofa is not owned: trying it shows it in the slot and the buy button, and closing puts the couch back.
        s.Tap("Canvas/DecorationChoose/Sheet/Content/Prev");
        Assert.Equal(VELVET, Furniture!.Current!.id);
        Assert.True(Furniture.buyBtn!.ActiveSelf);
        // A model carries the id without its kind prefix: "LocationDecoration_SOFA_Velvet_Sofa"
        // stands as "Velvet_Sofa".
        Assert.Equal("Velvet_Sofa", Slot(LocationDecorationType.SOFA).Model!.Name);
        s.Tap("Canvas/DecorationChoose/Sheet/Close");
        Assert.Equal("Grey_Couch", Slot(LocationDecorationType.SOFA).Model!.Name);
        Assert.Equal(before, s.Record());
        Assert.True(CanvasController.Instance!.finishCustomize!.ActiveSelf);

        // The chooser must open on the worn couch again. Had it stayed on the velvet sofa, one
        // Next would reach the couch and not the loveseat.
        s.TapFurniture(Slot(LocationDecorationType.SOFA));
        s.Tap("Canvas/DecorationChoose/Sheet/Content/Next");
        Assert.Equal(LOVESEAT, Furniture!.Current!.id);
        s.Tap("Canvas/DecorationChoose/Sheet/Content/Unlocked/Select");

        // Choosing closes the chooser by itself; no tap on Close is needed.
        Assert.Null(Furniture);
        Assert.Equal("Mint_Loveseat", Slot(LocationDecorationType.SOFA).Model!.Name);
        Assert.Same(floorBefore, Slot(LocationDecorationType.FLOOR).SceneObject.GetComponentInChildren<MeshRenderer>()!.SharedMaterial);
        // Read back from the key-value store into a new User, so these checks pass only if
        // choosing also saved.
        var stored = s.Stored();
        Assert.True(stored.IsEquiped(LOVESEAT));
        Assert.False(stored.IsEquiped(GREY_COUCH));
        Assert.Equal(s.User.EquipedItems.GetItems<LocationDecoration>().Count, stored.EquipedItems.GetItems<LocationDecoration>().Count);
        // Back at the tappable furniture, then home through the place chooser.
        s.Tap("Canvas/FinishCustomize");
        Assert.Equal(CanvasGroupState.CHANGELOCATION, ShownScreen);
        Assert.All(LocationController.Instance!.decorationItemsParents.SelectMany(x => x.SceneObject.GetComponentsInChildren<BoxCollider>(true)), c => Assert.False(c.Enabled));

        // The next start shows the loveseat.
        s.T.Reopen(TimeSpan.FromMinutes(5));
        s.T.OpenMain();
        Assert.Equal("Mint_Loveseat", Slot(LocationDecorationType.SOFA).Model!.Name);
    }

    [Fact]
    public void BuyingAPieceKeepsTheOldOneWornUntilThePlayerChoosesIt()
    {
        // Exactly the price of the velvet sofa: 450 - 450 leaves the 0 checked below, so a balance
        // equal to the price must be enough. A new price in the catalogue needs a new number here.
        using var s = new PlacesScene(u => u.currency.Coins.Value = 450);
        StartDecorating(s);
        s.TapFurniture(Slot(LocationDecorationType.SOFA));
        s.Tap("Canvas/DecorationChoose/Sheet/Content/Prev");
        s.Tap("Canvas/DecorationChoose/Sheet/Content/Unlocked/Buy");
        Assert.Equal(0, s.User.currency.Coins.Value);
        // Ownership is saved by the purchase itself, before anything is chosen.
        Assert.True(s.Stored().Items.GetItemById(VELVET) is not null);
        Assert.True(s.User.IsEquiped(GREY_COUCH));
        Assert.True(Furniture!.selectBtn!.ActiveSelf);
    }

    [Fact]
    public void ASurfaceRecoversOnlyItsSlotAndAModelReplacesOnlyItsPiece()
    {
        using var s = new PlacesScene();
        var floor = Slot(LocationDecorationType.FLOOR);
        // Taken before the floor is covered, so the wall can be compared with what it had.
        var wallRenderers = Slot(LocationDecorationType.WALL).SceneObject.GetComponentsInChildren<MeshRenderer>();
        var wallMaterial = wallRenderers[0].SharedMaterial;
        var checker = (LocationDecoration)Item("LocationDecoration_FLOOR_Checker_Tiles");
        floor.PreviewItem(checker);
        // A surface piece puts its material on the renderers already in the slot, hence the
        // comparison by material name and not by model.
        Assert.All(floor.SceneObject.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(checker.itemMaterial, r.SharedMaterial!.Name));
        Assert.All(wallRenderers, r => Assert.Same(wallMaterial, r.SharedMaterial));

        var sofa = Slot(LocationDecorationType.SOFA);
        // Found by its component before any model is swapped; Single throws unless the slot has
        // exactly one tap target.
        var tap = sofa.Transform.Children.Single(c => c.SceneObject.GetComponent<FurnitureChanger>() is not null);
        sofa.PreviewItem((LocationDecoration)Item(VELVET));
        // Follows the first preview with no frame in between, so the velvet sofa must leave the
        // slot at once; a removal put off to the end of the frame would leave two pieces.
        sofa.PreviewItem((LocationDecoration)Item(LOVESEAT));
        // One piece in the slot, and its tap target and icon point kept.
        Assert.Single(sofa.Transform.Children, c => c.SceneObject.GetComponentInChildren<MeshRenderer>() is not null);
        Assert.Equal("Mint_Loveseat", sofa.Model!.Name);
        Assert.Contains(sofa.positionForUI!, sofa.Transform.Children);
        Assert.Contains(tap, sofa.Transform.Children);
        // Previews never touched the record, so going back to the current piece gives the couch.
        sofa.SetCurrent();
        Assert.Equal("Grey_Couch", sofa.Model!.Name);
    }
}
