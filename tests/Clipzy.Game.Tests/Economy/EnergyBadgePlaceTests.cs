/*
 * Puts each hair and headdress in the catalogue on the character in turn and checks that none of
 * its meshes overlaps the energy badge on the canvas. For each piece the test renders a look,
 * steps one frame and compares the badge with the rectangles from CanvasBounds. Overlaps are
 * collected and asserted at the end, so a failure gives their number and the first one.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Economy;

namespace Clipzy.Game.Tests.Economy;

/// <summary>The energy badge beside the character's head on the home screen, whatever the star wears on it.</summary>
public sealed class EnergyBadgePlaceTests
{
    // Each piece's box as the camera sees it: a wide brim or a tall hat counts in full.
    [Fact]
    public void TheBadgeClearsEveryHairAndHat()
    {
        using var t = new GameTestHost();
        t.OpenMain();
        t.Host.StepSeconds(1);
        var character = SceneObject.FindComponent<Clipzy.Game.Character.Character>()!;
        var badge = EnergyUserUI.Instance!.energyUserRect!;
        var worn = t.User.EquipedItems;
        var overlaps = new List<string>();
        foreach (var piece in ItemsDB.Items.GetItems<Accessory>(a => a.accessoryType is AccessoryType.Hair or AccessoryType.Headdress))
        {
            var look = new ItemStack().Add(piece);
            foreach (var item in worn.GetItems())
                if (item is not Accessory a || a.accessoryType != piece.accessoryType) look.Add(item);
            // The look holds the tried piece and everything worn except accessories of the same
            // type, so a hat is tried over the worn hair but not together with the worn hat.
            character.Render(look);
            t.Host.Step();
            var shown = badge.CanvasRect;
            // Only renderers under the anchor for this type are measured, which leaves out the
            // body and other items.
            var anchor = character.Dummies[piece.accessoryType.ToString()];
            foreach (var renderer in anchor.GetComponentsInChildren<MeshRenderer>())
            {
                var rect = CanvasBounds(renderer);
                if (rect.Overlaps(shown)) overlaps.Add($"{piece.id} {rect} over {shown}");
            }
        }
        Assert.True(overlaps.Count == 0, $"{overlaps.Count} pieces under the badge, the first: {overlaps.FirstOrDefault()}");
    }

    private static Rect CanvasBounds(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var (min, max) = (mesh.BoundsMin, mesh.BoundsMax);
        var world = renderer.Transform.WorldMatrix;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        // The three low bits of i pick the corner: 5 is binary 101, so it takes max X, min Y and
        // max Z. All eight are needed because rotation and perspective can make any of them the
        // outermost on screen.
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var screen = Camera.Main!.WorldToScreenPoint(Vector3.Transform(corner, world));
            var canvas = CanvasSpace.ScreenToCanvas(new Vector2(screen.X, screen.Y));
            lo = Vector2.Min(lo, canvas);
            hi = Vector2.Max(hi, canvas);
        }
        return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }
}
