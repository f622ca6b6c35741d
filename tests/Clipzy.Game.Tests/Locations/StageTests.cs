/*
 * Checks the set in the scene and the rules that tie places to their furniture: switching sets,
 * falling back from unknown ids, mending a stored record, and popularity. The first three tests
 * run in the full main scene through PlacesScene, where SceneController swaps the set and
 * LocationController.Instance must follow it. The last two need only a plain host, one with a
 * small hand-made catalogue and one with the shipped catalogue, of which it builds every set and
 * every modelled piece.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Locations;
using Clipzy.Game.Locations.Sets;
using static Clipzy.Game.Tests.Locations.PlacesScene;

namespace Clipzy.Game.Tests.Locations;

/// <summary>The set standing in the main scene: which one, what fills its slots, and what is mended on the way.</summary>
public sealed class StageTests
{
    [Fact]
    public void TwoShowsInOneFrameLeaveOneSetAndItsControllerInCharge()
    {
        using var s = new PlacesScene();
        var scene = SceneController.Instance!;
        // No frame runs between the two calls, so the first set must be gone by the time the
        // second call returns, before any end-of-frame clean-up.
        scene.PreviewLocation(KITCHEN, null);
        scene.PreviewLocation(COZY, null);
        Assert.Equal(1, scene.locationParent!.ChildCount);
        s.T.Host.Step();
        Assert.Equal("Cozy_Room", scene.locationParent.GetChild(0).SceneObject.Name);
        // The first set's removal must not leave Instance empty or pointing at the old controller,
        // since slots are looked up through it.
        Assert.Same(scene.locationParent.GetChild(0).SceneObject.GetComponent<LocationController>(), LocationController.Instance);
        // The character stands on the new set's mark.
        Assert.Equal(Vector3.Zero, scene.character!.Transform.Parent!.Position);
    }

    [Fact]
    public void AnUnknownPlaceFallsBackToTheEquippedOneAndAReplayKeepsSlotsItNamesNothingFor()
    {
        using var s = new PlacesScene();
        // CaptureLog returns only the lines written during this call, so the warning cannot come
        // from the start of the game.
        var log = s.T.CaptureLog(() => SceneController.Instance!.PreviewLocation("Location_OUTSIDE_Moon", null));
        Assert.Equal(COZY, SceneController.GetPreviewingLocationID);
        Assert.Contains(log, l => l.Contains("Location_OUTSIDE_Moon"));
        s.T.Host.Step();

        var sofa = Slot(LocationDecorationType.SOFA).Model!.Name;
        // The rug is in the catalogue and the sofa id is not. The known piece is applied, and the
        // unknown one is passed over with its slot left as it was, not emptied.
        LocationController.Instance!.SetDecorations(new[] { "LocationDecoration_RUG_Fluffy_Rug", "LocationDecoration_SOFA_Gone" });
        Assert.Equal("Fluffy_Rug", Slot(LocationDecorationType.RUG).Model!.Name);
        Assert.Equal(sofa, Slot(LocationDecorationType.SOFA).Model!.Name);
    }

    /// <summary>
    /// Makes a record with two gaps, a kitchen without any of its pieces and a living room without
    /// a sofa, then saves it and starts the game again so that loading has to fill both.
    /// </summary>
    [Fact]
    public void AStoredRecordOwningAPlaceWithoutItsPiecesGetsThemOnLoad()
    {
        using var s = new PlacesScene(u =>
        {
            u.AddNewItem(new ItemReference(KITCHEN));
            u.itemReferences.RemoveAll(r => r.id.StartsWith("LocationDecoration_SOFA", StringComparison.Ordinal));
        });
        var kitchen = (Location)Item(KITCHEN);
        var cozy = (Location)Item(COZY);
        // The stored copy is checked as well, so the mended record must be written back and not
        // just held in memory.
        foreach (var user in new[] { s.User, s.Stored() })
        {
            Assert.All(LocationFurnishing.SlotKinds(kitchen), k => Assert.True(user.IsEquiped(LocationFurnishing.FreePiece(kitchen, k)!.id)));
            Assert.True(user.IsEquiped(LocationFurnishing.FreePiece(cozy, LocationDecorationType.SOFA)!.id));
        }
        Assert.Contains(s.T.Logs, l => l.Message.Contains(KITCHEN) && l.Message.Contains("its own pieces"));
        // Adding the kitchen's pieces must not move the player there: the equipped place stays the
        // same.
        Assert.True(s.User.IsEquiped(COZY));
    }

    [Fact]
    public void AnOwnedPlaceCountsItsWornPiecesInItsPopularity()
    {
        // Started without a catalogue because the test sets its own below; disposing the host
        // clears it again.
        using var t = new GameTestHost(catalogue: false);
        var pieces = new[] { new LocationDecoration { id = "D_a", popularity = 0.2f }, new LocationDecoration { id = "D_b", popularity = 0.5f }, new LocationDecoration { id = "D_c", popularity = 0.9f } };
        // D_c is worn too but not supported by this place, so it must not count. The expected 0.5
        // equals (0.8 + 0.2 + 0.5) / 3; with D_c it would be 2.4 / 4 = 0.6. Not owned, the place
        // keeps its own 0.8.
        var place = new Location { id = "L", popularity = 0.8f, supportedItemsID = { "D_a", "D_b" } };
        ItemsDB.Instance = new ItemsDB { locations = { place }, locationDecorations = pieces.ToList() };
        var user = new User { itemReferences = pieces.Select(p => new ItemReference(p.id) { equiped = true }).ToList() };

        Assert.Equal(0.5f, LocationChoose.Popularity(user, place, owned: true), 4);
        Assert.Equal(0.8f, LocationChoose.Popularity(user, place, owned: false), 4);
    }

    [Fact]
    public void EverySetHasASlotForEachKindItsPlaceOffersAndEveryPieceBuilds()
    {
        using var t = new GameTestHost();
        // Called by hand because this test never opens the main scene, where OpenMain would do it.
        ClipzyGame.Install();
        foreach (var place in ItemsDB.Items.GetItems<Location>())
        {
            var set = place.prefab.Asset!.Instantiate();
            var slots = set.GetComponent<LocationController>()!.decorationItemsParents;
            // Sorted on both sides, so a missing, extra or doubled slot fails whatever the order.
            Assert.Equal(LocationFurnishing.SlotKinds(place).OrderBy(k => k), slots.Select(x => x.itemType).OrderBy(k => k));
            Assert.All(slots, slot =>
            {
                Assert.NotNull(slot.positionForUI);
                Assert.Single(slot.SceneObject.GetComponentsInChildren<FurnitureChanger>(true));
            });
            Assert.NotEmpty(set.GetComponentsInChildren<MeshRenderer>());
            // Removed at once, so sets do not pile up while the loop runs.
            SceneObject.DestroyImmediate(set);
        }
        // Every piece of furniture is a model of its own: no two look the same.
        var looks = new Dictionary<string, string>();
        // Pieces without a prefab have no model to build or compare.
        foreach (var piece in ItemsDB.Items.GetItems<LocationDecoration>(d => !d.prefab.IsNone))
        {
            var model = piece.prefab.Asset!.Instantiate();
            var renderers = model.GetComponentsInChildren<MeshRenderer>();
            var meshes = renderers.Select(r => r.Mesh!).ToList();
            Assert.True(meshes.Sum(m => m.TriangleCount) > 0, piece.id);
            // A fingerprint of the model: its material names, then triangle count, colour sum and
            // weighted position sum for each mesh. The weights 1, 3 and 7 tell the axes apart: a
            // point one unit along X adds 1, one along Y adds 3. Colours are summed as long to
            // avoid overflow.
            var look = string.Join(",", renderers.Select(r => r.SharedMaterial?.Name)) + string.Join("|", meshes.Select(m => $"{m.TriangleCount}:{m.Colors.Sum(c => (long)c)}:{m.Positions.Sum(p => p.X + 3 * p.Y + 7 * p.Z):F3}"));
            // TryAdd refuses a fingerprint already present, and the message then names the earlier
            // piece.
            Assert.True(looks.TryAdd(look, piece.id), $"{piece.id} looks the same as {looks.GetValueOrDefault(look)}");
            SceneObject.DestroyImmediate(model);
        }
        // The count of modelled pieces in the catalogue, to be raised with each new one; it also
        // fails if the loop found nothing.
        Assert.Equal(54, looks.Count);
        Assert.Empty(t.Errors);
    }
}
