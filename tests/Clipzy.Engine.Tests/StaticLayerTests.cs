/*
 * Feeds lists of draw items to RaylibStaticLayer frame by frame and checks which of them it lets
 * into the kept picture. Classify returns a key, where 0 means no picture and a changed key means
 * a new one; IsStatic and LiveCut then answer by item index for the list just classified. The
 * layer learns what is still by comparing frames, so tests run many frames on one layer before
 * they look. Two tests also draw the result in software and compare it byte for byte with
 * everything drawn live. The last two cover the parts that judge overlap: Footprint and
 * MeshPieces.
 */
using System.Numerics;
using Clipzy.Engine.Backends.Raylib;

namespace Clipzy.Engine.Tests;

/// <summary>
/// Which parts of the scene the window may draw once and copy in: parts that have not changed (the
/// translucent ones only where nothing live is drawn under them), and never a picture that is out of
/// date after a change.
/// </summary>
public class StaticLayerTests
{
    private const int Width = 64, Height = 96;

    // A camera 5 m in front of the origin looking at it; a unit box there covers a fifth of the picture's width.
    private static readonly Matrix4x4 ViewProjection =
        Matrix4x4.CreateLookAt(new Vector3(0, 0, 5), Vector3.Zero, Vector3.UnitY) *
        Matrix4x4.CreatePerspectiveFieldOfView(1f, (float)Width / Height, 0.05f, 100f);

    /// <summary>
    /// The viewKey stands for the view: a different number has to drop the picture even though the
    /// matrix here never changes.
    /// </summary>
    private static long Classify(RaylibStaticLayer layer, List<DrawItem> items, long viewKey) =>
        layer.Classify(items, viewKey, ViewProjection, Width, Height, CoversWhole);

    // As the window draws them: opaque items with full alpha overwrite their pixels, the rest blend.
    private static bool CoversWhole(DrawItem item) => !item.Material.Transparent && item.Material.Color.A >= 1f;

    /// <summary>
    /// The three shapes are equal but are separate Mesh objects, so items differ by mesh and not
    /// just by place.
    /// </summary>
    private static readonly Mesh Wall = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("Wall");
    private static readonly Mesh Dancer = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("Dancer");
    private static readonly Mesh Glass = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("Glass");

    /// <summary>A flat square of <paramref name="size"/> through <paramref name="centre"/>, facing +Z or, <paramref name="flat"/>, up.</summary>
    private static Mesh Square(Vector3 centre, float size, bool flat = false)
    {
        var right = Vector3.UnitX * size;
        // The flat square takes -Z as its up edge because X cross -Z is +Y, which makes it face
        // upwards; X cross Y gives +Z for the standing one.
        var up = (flat ? -Vector3.UnitZ : Vector3.UnitY) * size;
        var corner = centre - (right + up) / 2;
        return new MeshBuilder().Surface(1, 1, (i, j) => corner + right * i + up * j).Build("Square");
    }

    /// <summary>A soft round spot whose alpha falls to nothing at <paramref name="reach"/> of the way to the edge.</summary>
    private static Texture2D Spot(float reach = 0.6f)
    {
        // The middle is at 7.5, so a reach of 0.6 ends the spot 4.5 pixels out and leaves the
        // corners clear. A reach of 1.6 ends it at 12, and a corner, 10.6 away, keeps an alpha of
        // about 0.12.
        const int Size = 16;
        var t = new Texture2D(Size, Size);
        float c = (Size - 1) / 2f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (c * reach);
                t.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(1 - d, 0, 1)));
            }
        t.Apply();
        return t;
    }

    /// <summary>A body and, apart from it, a foot whose sole is at <paramref name="sole"/> (the mesh's origin at floor level).</summary>
    private static Mesh BodyAndFoot(float sole) => new MeshBuilder()
        .Box(new Vector3(0, 0.6f, 0), new Vector3(0.3f, 0.8f, 0.2f))
        .Box(new Vector3(0, sole + 0.05f, 0.1f), new Vector3(0.15f, 0.1f, 0.25f)).Build("Body and foot");

    [Fact]
    public void Unchanged_opaque_parts_join_the_picture_and_any_change_to_them_gives_a_new_one()
    {
        // The wall alone keeps one Material object from call to call. The dancer and the glass get
        // a new one each time, so they differ between frames even when their matrices rest.
        var layer = new RaylibStaticLayer();
        var wall = new Material("Wall");
        var dancerAt = Matrix4x4.Identity;
        List<DrawItem> Frame() =>
        [
            new(Wall, wall, Matrix4x4.Identity),
            new(Dancer, new Material("Dancer"), dancerAt),
            new(Glass, new Material("Glass") { Transparent = true }, Matrix4x4.Identity),
        ];

        long key = 0;
        for (int frame = 0; frame < 6; frame++)
        {
            dancerAt = Matrix4x4.CreateTranslation(0, frame * 0.1f, 0); // the dancer moves every frame
            key = Classify(layer, Frame(), viewKey: 1);
        }
        Assert.NotEqual(0, key);
        Assert.Equal(new[] { true, false, false }, Enumerable.Range(0, 3).Select(layer.IsStatic));

        // Steady frames keep the same picture; a new wall colour or a moved camera never reuses it.
        Assert.Equal(key, Classify(layer, Frame(), viewKey: 1));
        wall.Color = Color.Black;
        // The first frame after the change has no picture at all: the wall has only just changed
        // and must first be seen to stay still.
        Assert.Equal(0, Classify(layer, Frame(), viewKey: 1));
        Assert.False(layer.IsStatic(0));
        long recoloured = 0;
        // After a few still frames the wall is back in a picture, and its key must be new, or the
        // window would copy in the old colour.
        for (int frame = 0; frame < 4; frame++) recoloured = Classify(layer, Frame(), viewKey: 1);
        Assert.NotEqual(0, recoloured);
        Assert.NotEqual(key, recoloured);
        Assert.Equal(0, Classify(layer, Frame(), viewKey: 2));

        // A live part coming or going (a cloud sailing past, on a mesh of its own or a shared one)
        // keeps the picture; a still part gone does not.
        long steady = 0;
        // The other view above dropped the picture, so it has to settle again before its key can
        // serve as the reference.
        for (int frame = 0; frame < 2; frame++) steady = Classify(layer, Frame(), viewKey: 1);
        Assert.NotEqual(0, steady);
        foreach (var cloudMesh in new[] { Dancer, new MeshBuilder().Sphere(Vector3.Zero, 1).Build("Cloud") })
        {
            var withCloud = Frame();
            // Put in before the glass, the cloud shifts the glass from index 2 to 3, so the layer
            // can't rely on an item keeping its place in the list.
            withCloud.Insert(2, new DrawItem(cloudMesh, new Material("Cloud"), Matrix4x4.CreateTranslation(5, 0, 0)));
            Assert.Equal(steady, Classify(layer, withCloud, viewKey: 1));
            Assert.False(layer.IsStatic(2));
            Assert.Equal(steady, Classify(layer, Frame(), viewKey: 1));
        }
        // Skipping the first item takes the wall away, which the old picture still shows.
        Assert.Equal(0, Classify(layer, Frame().Skip(1).ToList(), viewKey: 1));
    }

    [Theory]
    [InlineData("nothing live near it", "opaque", 1.4f, 0f, 1f, true, false, true)]
    [InlineData("a live solid piece wholly in front of it", "opaque", 0.3f, 1.5f, 1f, true, false, true)]
    [InlineData("a live piece in front of it with see-through pixels", "blended", 0.3f, 1.5f, 1f, true, false, false)]
    [InlineData("a live solid piece reaching into it", "opaque", 0.3f, 0.8f, 1f, true, false, false)]
    [InlineData("a live solid piece behind it", "opaque", 0.3f, -0.5f, 1f, true, false, false)]
    [InlineData("a still opaque piece over it", "opaque", 0.3f, 0.8f, 1f, false, false, true)]
    [InlineData("the piece itself moving", "opaque", 1.4f, 0f, 1f, false, true, false)]
    [InlineData("a live translucent piece drawn before it", "before", 0.3f, -0.5f, 1f, true, false, false)]
    [InlineData("a live translucent piece drawn before it, in front", "before", 0.3f, 1.5f, 1f, true, false, false)]
    [InlineData("a live translucent piece drawn after it", "after", 0.3f, 1.5f, 1f, true, false, true)]
    [InlineData("a live piece reaching behind the camera", "opaque", 1.5f, 5f, 4f, true, false, false)]
    [InlineData("a live piece wholly behind the camera", "opaque", 0f, 8f, 1f, true, false, true)]
    public void A_still_translucent_piece_joins_the_picture_only_where_nothing_drawn_live_before_it_can_touch_it(
        string situation, string otherKind, float otherX, float otherZ, float otherDepth, bool otherMoves, bool glassMoves, bool joins)
    {
        // The glass is a unit box at the origin, so it spans z from -0.5 to 0.5, and the eye is at
        // z = 5. A piece at 1.5 spans 1 to 2 and is clear of it; at 0.8 it starts at 0.3 and
        // reaches in. At 5 with a depth of 4 it spans 3 to 7, round the eye, while at 8 it starts
        // at 7.5, wholly behind.
        var layer = new RaylibStaticLayer();
        var wallMaterial = new Material("Wall");
        var glassMaterial = new Material("Glass") { Transparent = true };
        // "blended" is not marked transparent but has an alpha of 0.9, so it is drawn among the
        // opaque pieces and still fails CoversWhole.
        var otherMaterial = new Material("Other")
        {
            Transparent = otherKind is "before" or "after",
            Color = new Color(0.5f, 0.5f, 0.5f, otherKind == "blended" ? 0.9f : 1f),
        };
        var other = new MeshBuilder().Box(Vector3.Zero, new Vector3(1, 1, otherDepth)).Build("Other");
        // The glass comes second when the other piece is drawn after it, and third otherwise.
        int glassIndex = otherKind == "after" ? 1 : 2;
        long key = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            // A millimetre a frame makes the piece live, yet over 40 frames it moves less than 4
            // cm, so the situation stays the one named.
            var otherAt = Matrix4x4.CreateTranslation(otherX, otherMoves ? frame * 0.001f : 0, otherZ);
            var glassAt = Matrix4x4.CreateTranslation(0, glassMoves ? frame * 0.001f : 0, 0);
            // The wall lies behind everything and never moves, so there is always something to
            // keep, and a key of 0 can't be mistaken for the glass being refused.
            var items = new List<DrawItem> { new(Wall, wallMaterial, Matrix4x4.CreateTranslation(0, 0, -2)) };
            items.Insert(1, new(Glass, glassMaterial, glassAt));
            // Inserting at 1 pushes the glass on to 2, which matches glassIndex; inserting at 2
            // leaves the glass at 1.
            items.Insert(glassIndex == 1 ? 2 : 1, new(other, otherMaterial, otherAt));
            key = Classify(layer, items, viewKey: 1);
        }
        Assert.True(key != 0, situation);
        // The answer is read after the last frame only, when the layer has had 40 frames to
        // settle.
        Assert.True(joins == layer.IsStatic(glassIndex), situation);
    }

    [Theory]
    [InlineData("a solid dancer standing over a flat shadow", "shadow", 0f, 0.05f, 0f, 1f, 0.6f, "whole")]
    [InlineData("a foot of it reaching below the shadow", "shadow", 0f, 0f, 0f, 1f, 0.6f, "cut")]
    [InlineData("a see-through dancer over the shadow", "shadow", 0f, 0.05f, 0f, 0.9f, 0.6f, "live")]
    [InlineData("a dancer below the shadow far to its side", "shadow", 2.5f, 0f, 0f, 1f, 0.6f, "whole")]
    [InlineData("a dancer filling the shadow's rectangle, reaching below it", "shadow", 0f, 0f, 0.3f, 1f, 0.6f, "live")]
    [InlineData("a live piece behind a halo's clear corner", "halo", 0.56f, 0.56f, -0.3f, 1f, 0.6f, "whole")]
    [InlineData("a live piece behind the halo's spot", "halo", 0.2f, 0.2f, -0.3f, 1f, 0.6f, "cut")]
    [InlineData("a live piece behind the corner of a halo with no clear corner", "halo", 0.56f, 0.56f, -0.3f, 1f, 1.6f, "cut")]
    public void A_flat_or_textured_piece_joins_the_picture_around_what_live_can_touch_it(
        string situation, string kind, float otherX, float otherY, float otherZ, float otherAlpha, float spotReach, string joins)
    {
        // Larger than the class's picture, so that gaps of a few millimetres and clear corners
        // cover enough pixels to count.
        const int W = 256, H = 384;
        // The shadow lies 4 mm over a floor at y = -0.504, looked down on; a dancer's origin is at floor level.
        // The halo stands at the origin, faced.
        bool shadow = kind == "shadow";
        var viewProjection = Matrix4x4.CreateLookAt(shadow ? new Vector3(0, 2.5f, 4) : new Vector3(0, 0, 5), Vector3.Zero, Vector3.UnitY) *
            Matrix4x4.CreatePerspectiveFieldOfView(1f, (float)W / H, 0.05f, 100f);
        var layer = new RaylibStaticLayer();
        var piece = shadow ? Square(new Vector3(0, -0.5f, 0), 1.2f, flat: true) : Square(Vector3.Zero, 1.2f);
        var pieceMaterial = new Material("Piece") { Transparent = true, Unlit = true, DoubleSided = true, Texture = shadow ? null : Spot(spotReach) };
        // In the shadow cases otherY is the height of the sole within the mesh, not the piece's
        // place. The body starts at 0.2 and the foot ends at 0.15 or lower, so the two are
        // separate pieces.
        var other = shadow ? BodyAndFoot(otherY) : new MeshBuilder().Box(Vector3.Zero, new Vector3(0.1f)).Build("Puff");
        var otherMaterial = new Material("Other") { Color = new Color(0.5f, 0.5f, 0.5f, otherAlpha) };
        // A sole of 0 lands at -0.504, 4 mm below the shadow's plane at -0.5, and one of 0.05 at
        // -0.454, above it.
        var otherAt = shadow ? new Vector3(otherX, -0.504f, otherZ) : new Vector3(otherX, otherY, otherZ);
        // The cases that expect "live" get a dancer four times as wide and deep and a fifth as
        // high. Its body grows from 0.3 to 1.2, the shadow's full width, while a sole of 0.05
        // becomes 0.01, still above the shadow.
        var otherScale = joins == "live" ? Matrix4x4.CreateScale(4f, 0.2f, 4f) : Matrix4x4.Identity;
        var floorMaterial = new Material("Floor");
        long key = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            // The floor is a unit box centred at -1.004, so its top is at -0.504. The other piece
            // creeps by a tenth of a millimetre a frame, enough to stay live without changing the
            // case.
            var items = new List<DrawItem>
            {
                new(Wall, floorMaterial, Matrix4x4.CreateScale(6, 1, 6) * Matrix4x4.CreateTranslation(0, -1.004f, 0)),
                new(other, otherMaterial, otherScale * Matrix4x4.CreateTranslation(otherAt + new Vector3(frame * 1e-4f, 0, 0))),
                new(piece, pieceMaterial, Matrix4x4.Identity),
            };
            key = layer.Classify(items, 1, viewProjection, W, H, CoversWhole);
        }
        Assert.True(key != 0, situation);
        // A piece can be in the picture as a whole, or in it except for a rectangle, LiveCut, that
        // is drawn live each frame; outside the picture it is live altogether.
        string found = !layer.IsStatic(2) ? "live" : layer.LiveCut(2) is null ? "whole" : "cut";
        Assert.True(joins == found, $"{situation}: {found}");
    }

    [Fact]
    public void Live_pieces_passing_behind_a_pane_of_glass_in_the_picture_look_the_same_as_everything_drawn_live()
    {
        using var host = new TestHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, 5);
        camera.LookAt(Vector3.Zero);
        // Built from the same camera that the rasterizer draws with, so the layer and the compared
        // pictures agree on where things lie.
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix((float)Width / Height);
        var wall = new Material("Wall") { Color = new Color(0.9f, 0.8f, 0.6f) };
        var dancer = new Material("Dancer") { Color = new Color(0.2f, 0.4f, 0.9f) };
        var bubble = new Material("Bubble") { Color = new Color(1, 0.3f, 0.5f, 0.4f), Unlit = true, Transparent = true };
        var glass = new Material("Glass") { Color = new Color(0.6f, 0.9f, 1f, 0.5f), Transparent = true };
        var wallMesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(4, 5, 0.1f)).Build("Wall");
        var dancerMesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.4f, 1, 0.4f)).Build("Dancer");
        var bubbleMesh = new MeshBuilder().Sphere(Vector3.Zero, 0.25f).Build("Bubble");
        var paneMesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(1, 1, 0.05f)).Build("Glass");

        // Each crosses the pane alone and idles on either side (never quite still): first a dancer
        // behind it, then the bubble (translucent, drawn before the pane), then a dancer in front of it.
        static float Across(int frame, int start, float from, float to) =>
            frame < start ? from : frame < start + 60 ? from + (frame - start) * (to - from) / 60 : to;
        // Across holds its start value, moves for 60 frames and then holds its end value. With a
        // start of 40 and a way from -1.1 to 1.1, frame 70 is at 0, the middle of the pane.
        var layer = new RaylibStaticLayer();
        int bakedFrames = 0, liveFrames = 0, bakedInFront = 0;
        // The crossings don't overlap: frames 40 to 100, 160 to 220 and 280 to 340.
        for (int frame = 0; frame < 360; frame++)
        {
            // A sway of 2 cm gives idle pieces a new matrix from frame to frame, so they don't
            // settle into the picture.
            float wobble = 0.02f * MathF.Sin(frame * 0.3f);
            List<DrawItem> items =
            [
                new(wallMesh, wall, Matrix4x4.CreateTranslation(0, 0, -1)),
                new(dancerMesh, dancer, Matrix4x4.CreateTranslation(Across(frame, 40, -1.1f, 1.1f), wobble, -0.6f)),
                new(dancerMesh, dancer, Matrix4x4.CreateTranslation(Across(frame, 280, -1.1f, 1.1f), -0.2f + wobble, 0.6f)),
                new(bubbleMesh, bubble, Matrix4x4.CreateTranslation(Across(frame, 160, 1.1f, -1.1f), 0.2f + wobble, -0.3f)),
                new(paneMesh, glass, Matrix4x4.Identity),
            ];
            long key = layer.Classify(items, viewKey: 1, viewProjection, Width, Height, CoversWhole);
            // Index 4 is the pane. IsStatic counts only together with a key other than 0, as
            // without a picture nothing can be copied from it.
            bool baked = key != 0 && layer.IsStatic(4);
            if (baked) bakedFrames++;
            else liveFrames++;
            if (baked && frame >= 280) bakedInFront++;

            // Compared in every frame, including those where the pane enters or leaves the
            // picture.
            AssertPictureThenLiveLooksLive(camera, items, layer, key, Width, Height, frame);
        }
        // Equal pixels would also come from a layer that keeps the pane live throughout, so the
        // counts demand that both ways were used.
        Assert.True(bakedFrames > 100, $"the pane was in the picture for only {bakedFrames} frames");
        // Frames 280 to 359 make 80, so the pane must not leave the picture even once while the
        // solid dancer passes in front.
        Assert.True(bakedInFront == 80, $"the pane left the picture while the dancer passed in front of it ({bakedInFront} of 80 frames)");
        Assert.True(liveFrames > 60, $"the pane was live for only {liveFrames} frames");
    }

    [Fact]
    public void Halos_and_shadows_in_the_picture_look_the_same_as_drawn_live_while_live_pieces_pass_their_clear_corners_and_stand_in_them()
    {
        const int W = 192, H = 288;
        using var host = new TestHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1.6f, 4);
        camera.LookAt(new Vector3(0, 0.7f, 0));
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix((float)W / H);
        var floorMesh = new MeshBuilder().Box(new Vector3(0, -0.05f, 0), new Vector3(6, 0.1f, 6)).Build("Floor");
        var wallMesh = new MeshBuilder().Box(new Vector3(0, 1.5f, -1.5f), new Vector3(6, 3, 0.1f)).Build("Wall");
        var floor = new Material("Floor") { Color = new Color(0.8f, 0.6f, 0.4f), Unlit = true };
        var wall = new Material("Wall") { Color = new Color(0.9f, 0.8f, 0.7f), Unlit = true };
        var spot = Spot();
        var halo = new Material("Halo") { Texture = spot, Color = new Color(1, 0.9f, 0.6f, 0.9f), Unlit = true, Transparent = true, DoubleSided = true };
        var haloMesh = Square(new Vector3(0.3f, 1.3f, -0.6f), 1f);
        var shadow = new Material("Shadow") { Color = new Color(0.1f, 0.05f, 0.15f, 0.5f), Unlit = true, Transparent = true, DoubleSided = true };
        // The floor's top is at 0, so the shadow lies 4 mm above it.
        var shadowMesh = Square(new Vector3(-0.4f, 0.004f, 0.3f), 0.9f, flat: true);
        var puff = new Material("Puff") { Color = new Color(1, 1, 1) };
        var puffMesh = new MeshBuilder().Sphere(Vector3.Zero, 0.05f, 12, 8).Build("Puff");
        var dancer = new Material("Dancer") { Color = new Color(0.2f, 0.4f, 0.9f) };
        // With its sole at 0 the foot reaches 4 mm below the shadow's plane, and the hop of 0.05
        // lifts it clear.
        var dancerMesh = BodyAndFoot(0f);

        // The puff idles in the halo's clear top-right corner, behind it; then drifts over the spot and
        // back. Later the halo's texture is filled, so that its corner is no longer clear. The dancer
        // idles off the shadow, steps onto it and idles there, its foot below the shadow's plane, then
        // hops (the whole of it above the plane) and lands.
        static float Ease(int frame, int start, int length) => Math.Clamp((frame - start) / (float)length, 0, 1);
        var layer = new RaylibStaticLayer();
        int haloWhole = 0, haloCut = 0, shadowWhole = 0, shadowCut = 0, filledHaloWhole = 0;
        for (int frame = 0; frame < 270; frame++)
        {
            if (frame == 200)
            {
                // Alpha is the fourth byte of a pixel. Max raises the clear ones to 90 and leaves
                // stronger ones alone, so the spot keeps its middle; by frame 200 the puff is back
                // in its corner, so only the texture has changed.
                for (int p = 3; p < spot.Pixels.Length; p += 4) spot.Pixels[p] = Math.Max(spot.Pixels[p], (byte)90);
                // Marks the pixels as changed, so that answers worked out from the old clear
                // corners are not used again.
                spot.Apply();
            }
            float wobble = 0.004f * MathF.Sin(frame * 0.3f);
            // Rises from 0 to 1 over frames 60 to 80, stays there, and falls back over 140 to 160;
            // at frame 150 it is 1 - 0.5 = 0.5.
            float over = Ease(frame, 60, 20) - Ease(frame, 140, 20);
            // Seen from the eye, (0.75, 1.725) at this depth lies 0.42 m right of and above the halo's middle.
            var puffAt = Vector3.Lerp(new Vector3(0.75f, 1.725f, -0.8f), new Vector3(0.31f, 1.29f, -0.8f), over) + new Vector3(wobble, 0, 0);
            float onto = Ease(frame, 60, 20), hop = Ease(frame, 160, 5) - Ease(frame, 185, 5);
            // The dancer goes from x = 1.1 to -0.4, the shadow's middle, and is up in the air
            // between frames 160 and 190.
            var dancerAt = new Vector3(1.1f - 1.5f * onto + wobble, 0.05f * hop, 0.3f);
            List<DrawItem> items =
            [
                new(floorMesh, floor, Matrix4x4.Identity),
                new(wallMesh, wall, Matrix4x4.Identity),
                new(puffMesh, puff, Matrix4x4.CreateTranslation(puffAt)),
                new(dancerMesh, dancer, Matrix4x4.CreateTranslation(dancerAt)),
                new(haloMesh, halo, Matrix4x4.Identity),
                new(shadowMesh, shadow, Matrix4x4.Identity),
            ];
            long key = layer.Classify(items, viewKey: 1, viewProjection, W, H, CoversWhole);
            bool haloIn = key != 0 && layer.IsStatic(4), shadowIn = key != 0 && layer.IsStatic(5);
            // Whole frames from 200 on are counted apart: the corner is filled by then, and the
            // count must stay at 0.
            if (haloIn && layer.LiveCut(4) is null) { haloWhole++; if (frame >= 200) filledHaloWhole++; }
            if (haloIn && layer.LiveCut(4) is not null) haloCut++;
            if (shadowIn && layer.LiveCut(5) is null) shadowWhole++;
            if (shadowIn && layer.LiveCut(5) is not null) shadowCut++;
            // Cuts are put to the test here: one too small would leave a foot or a puff wrongly
            // covered, and bytes would differ.
            AssertPictureThenLiveLooksLive(camera, items, layer, key, W, H, frame);
        }
        Assert.True(haloWhole > 20, $"the halo was whole in the picture for only {haloWhole} frames");
        Assert.True(haloCut > 20, $"the halo was in the picture around the puff for only {haloCut} frames");
        Assert.True(filledHaloWhole == 0, "the halo stayed whole in the picture once its corner was filled");
        Assert.True(shadowWhole > 20, $"the shadow was whole in the picture for only {shadowWhole} frames");
        Assert.True(shadowCut > 40, $"the shadow was in the picture around the foot for only {shadowCut} frames");
    }

    /// <summary>
    /// Every pixel of the picture and the live items drawn over it equals everything drawn live: the
    /// opaque items, then the translucent ones in order. With the picture: what it holds in the order it was
    /// drawn in (translucent parts outside their cuts), then what is still live in the same way, the
    /// translucent parts in the picture drawn inside their cuts in their place.
    /// </summary>
    private static void AssertPictureThenLiveLooksLive(Camera camera, List<DrawItem> items, RaylibStaticLayer layer, long key, int width, int height, int frame)
    {
        // The reference: the full list in one pass, with nothing taken from a picture.
        var live = SoftwareRasterizer.Render(camera, items, width, height, supersample: 1).Pixels;
        bool InPicture(int i) => key != 0 && layer.IsStatic(i);
        var order = Enumerable.Range(0, items.Count);
        // A piece with a cut goes in twice, first as part of the picture and later as live. InCut
        // tells the two entries apart, as their item index is the same.
        var composed = new List<(int Item, bool InCut)>();
        composed.AddRange(order.Where(i => InPicture(i) && !items[i].Material.Transparent).Select(i => (i, false)));
        composed.AddRange(order.Where(i => InPicture(i) && items[i].Material.Transparent).Select(i => (i, false)));
        composed.AddRange(order.Where(i => !InPicture(i) && !items[i].Material.Transparent).Select(i => (i, false)));
        // Live translucent pieces and the cuts of kept ones share one pass in list order, because
        // blending gives other colours in another order.
        composed.AddRange(order.Where(i => items[i].Material.Transparent && (!InPicture(i) || layer.LiveCut(i) is not null)).Select(i => (i, InPicture(i))));
        // Here at is the place in composed, not in items, so the two entries of one piece can
        // answer differently for the same pixel.
        bool Keep(int at, int x, int y)
        {
            var (i, inCut) = composed[at];
            if (!InPicture(i) || layer.LiveCut(i) is not { } cut) return true;
            // The right and bottom edges are left out, so a pixel belongs either to the cut or to
            // the rest. Counted in both it would be blended twice, and in neither it would be
            // missing.
            bool inside = x >= cut.X && x < cut.XMax && y >= cut.Y && y < cut.YMax;
            return inside == inCut;
        }
        // Drawn with a supersample of 1 like the reference, so the two arrays match byte for byte.
        var drawn = SoftwareRasterizer.Render(camera, composed.Select(c => items[c.Item]).ToList(), width, height, 1, Keep).Pixels;
        // Counts bytes and not pixels, so one wrong pixel can add up to 4.
        int differing = 0;
        for (int p = 0; p < live.Length; p++)
            if (live[p] != drawn[p]) differing++;
        Assert.True(differing == 0, $"frame {frame}: {differing} bytes differ");
    }

    [Fact]
    public void Footprints_worked_out_again_in_place_for_another_view_answer_as_new_ones_would()
    {
        // Textured squares apart from each other and a ball too detailed for an outline, seen from views
        // that move pieces off and back onto the picture, so the list shrinks, grows and changes shape.
        var builder = new MeshBuilder();
        foreach (var (x, y, z) in new[] { (-1.5f, 0.5f, 0f), (0f, 0f, -0.5f), (1.2f, -0.8f, 0.3f) })
        {
            var corner = new Vector3(x, y, z) - new Vector3(0.4f, 0.4f, 0);
            builder.Surface(1, 1, (i, j) => corner + new Vector3(0.8f * i, 0.8f * j, 0));
        }
        builder.Sphere(new Vector3(0, 1.5f, 0), 0.3f);
        var mesh = builder.Build("Halos and a ball");
        var item = new DrawItem(mesh, new Material("Halo") { Texture = Spot(), Transparent = true }, Matrix4x4.Identity);
        ViewGeometry View(Vector3 eye, Vector3 at) => ViewGeometry.From(
            Matrix4x4.CreateLookAt(eye, at, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(1f, (float)Width / Height, 0.05f, 100f), Width, Height);

        // One list goes through all the views and is never cleared here, so whatever an earlier
        // view left in it must be overwritten or dropped.
        var reused = new List<Footprint>();
        // The last view repeats the first, so the list has to come back to its full answer after
        // the views between.
        foreach (var view in new[] { View(new(0, 0, 5), Vector3.Zero), View(new(3, 0, 2), new(3, 0, 0)), View(new(-1, 1, 4), new(0, 0.5f, 0)), View(new(0, 0, 5), Vector3.Zero) })
        {
            Footprint.Of(item, view, reused);
            var fresh = new List<Footprint>();
            Footprint.Of(item, view, fresh);
            // Catches entries left over from a view that had more footprints.
            Assert.Equal(fresh.Count, reused.Count);
            for (int f = 0; f < fresh.Count; f++)
            {
                Assert.Equal(fresh[f].Bounds, reused[f].Bounds);
                Assert.Equal(fresh[f].Plane, reused[f].Plane);
                // Rectangles of 5 by 5 every 6 pixels cover the whole picture, which compares the
                // outlines through their answers and not their stored form.
                for (int y = 0; y < Height; y += 6)
                    for (int x = 0; x < Width; x += 6)
                        Assert.Equal(fresh[f].Meets(new Rect(x, y, 5, 5)), reused[f].Meets(new Rect(x, y, 5, 5)));
                // A grid of 17 by 15 points just behind the z = 0 plane, between the pieces'
                // depths, so that some are hidden by a piece and some are not.
                for (float bx = -2; bx <= 2; bx += 0.25f)
                    for (float by = -1.5f; by <= 2; by += 0.25f)
                        Assert.Equal(fresh[f].Misses(new Vector3(bx, by, -0.2f), 0.1f, view), reused[f].Misses(new Vector3(bx, by, -0.2f), 0.1f, view));
            }
        }
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(100, 32)]
    public void A_mesh_of_separate_pieces_gets_a_box_each_that_holds_its_triangles(int pieces, int boxes)
    {
        var builder = new MeshBuilder();
        // Spheres of radius 1 with their middles 3 apart in x leave a gap of at least 1, so no two
        // of them touch.
        for (int i = 0; i < pieces; i++) builder.Sphere(new Vector3(i * 3, i % 5, 0), 1f, 8, 6);
        var mesh = builder.Build("Pieces");

        var found = MeshPieces.Boxes(mesh);
        // Two pieces get a box each, but a hundred have to share 32, so a box may hold several
        // pieces.
        Assert.Equal(boxes, found.Length);
        // All three corners must lie in the same box; corners spread over two boxes would leave
        // the triangle's middle uncovered.
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            Assert.Contains(found, box => Enumerable.Range(0, 3).Select(k => mesh.Positions[mesh.Indices[t + k]])
                .All(p => p.X >= box.Min.X && p.Y >= box.Min.Y && p.Z >= box.Min.Z && p.X <= box.Max.X && p.Y <= box.Max.Y && p.Z <= box.Max.Z));
        // Two pieces apart stay apart: neither box reaches the other.
        if (pieces == 2) Assert.True(found[0].Max.X < found[1].Min.X || found[1].Max.X < found[0].Min.X);
    }
}
