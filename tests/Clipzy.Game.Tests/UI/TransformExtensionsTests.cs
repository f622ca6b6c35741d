/*
 * Checks the transform helpers that list, show, hide and destroy children, and the setters that
 * move the edges of a stretched UI rectangle. The child tests build a small tree with Tree or
 * AddButton, call a helper on the root's transform and read back names, flags or counts. xUnit
 * creates the class anew for each test, so a host is set up before the objects are made and
 * disposed afterwards. Only the deferred destroy test steps that host, because its result appears
 * when a frame ends.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.UI;

namespace Clipzy.Game.Tests.UI;

public sealed class TransformExtensionsTests : IDisposable
{
    private readonly GameTestHost _t = new(catalogue: false, services: false);

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Children are attached in loop order, so kids[i], the name "C" + i and sibling index i agree;
    /// the index arguments in the tests rely on that. The list also keeps references to children
    /// after they have been destroyed.
    /// </summary>
    private static SceneObject Tree(int children, out List<SceneObject> kids)
    {
        var root = new SceneObject("Root");
        kids = new List<SceneObject>();
        for (int i = 0; i < children; i++)
        {
            var k = new SceneObject("C" + i);
            k.Transform.SetParent(root.Transform);
            kids.Add(k);
        }
        return root;
    }

    [Fact]
    public void AllChildsListsDepthFirst()
    {
        var root = Tree(2, out var kids);
        // C0 gets A0 and A1, C1 gets B0 and B1. Depth first puts A0 and A1 before C1, where
        // breadth first would list C0, C1 and then the grandchildren; the root itself is not
        // listed.
        foreach (var (kid, name) in new[] { (kids[0], "A"), (kids[1], "B") })
            for (int i = 0; i < 2; i++) new SceneObject(name + i).Transform.SetParent(kid.Transform);
        Assert.Equal(new[] { "C0", "A0", "A1", "C1", "B0", "B1" }, root.Transform.GetAllChilds().Select(t => t.SceneObject.Name));
        Assert.Equal(new[] { "C0", "C1" }, root.Transform.GetChilds().Select(t => t.SceneObject.Name));
    }

    [Fact]
    public void DisableChildsExceptLeavesTheKeptChildAsItWas()
    {
        var root = Tree(5, out var kids);
        root.Transform.DisableChildsExcept(2);
        Assert.Equal(new[] { false, false, true, false, false }, kids.Select(k => k.ActiveSelf));

        // With the kept child hidden beforehand, a helper that switched index 2 on, rather than
        // leaving it alone, would fail here.
        kids[2].SetActive(false);
        root.Transform.DisableChildsExcept(2);
        Assert.False(kids[2].ActiveSelf);
    }

    /// <summary>
    /// Of C0 to C3, "From" with index 1 leaves C0 and C1, so the index is the last child kept and
    /// destruction starts at 2. "Except" keeps only the index itself.
    /// </summary>
    [Theory]
    [InlineData("From", 1, new[] { "C0", "C1" })]
    [InlineData("Except", 1, new[] { "C1" })]
    [InlineData("All", 0, new string[0])]
    public void DestroyingChildrenReadsIndicesBeforeTheFrameEnds(string how, int index, string[] left)
    {
        var root = Tree(4, out _);
        switch (how)
        {
            case "From": root.Transform.DestroyChildsFrom(index); break;
            case "Except": root.Transform.DestroyChildsExcept(index); break;
            default: root.Transform.DestroyChilds(); break;
        }
        Assert.Equal(4, root.Transform.ChildCount); // destroyed at the end of the frame
        _t.Host.Step();
        Assert.Equal(left, root.Transform.GetChilds().Select(t => t.SceneObject.Name));
    }

    [Fact]
    public void DestroyImmidiateChildsEmptiesAtOnce()
    {
        var root = Tree(3, out var kids);
        // No host step follows: unlike the deferred variants, the count must be zero as soon as
        // the call returns.
        root.Transform.DestroyImmidiateChilds();
        Assert.Equal(0, root.Transform.ChildCount);
        Assert.All(kids, k => Assert.True(k.IsDestroyed));
    }

    [Fact]
    public void EnableChildsRefreshesAndShowsOnlyTheCategory()
    {
        var root = Tree(0, out _);
        var hair = AddButton(root, AccessoryType.Hair, null);
        var hat = AddButton(root, AccessoryType.Headdress, null);
        var gender = AddButton(root, AccessoryType.None, typeof(string));
        // An inactive child without a category button must stay as it was.
        var plain = new SceneObject("Plain");
        plain.Transform.SetParent(root.Transform);
        plain.SetActive(false);

        root.Transform.EnableChilds(AccessoryType.Hair);
        Assert.Equal((true, 1), (hair.SceneObject.ActiveSelf, hair.Refreshes));
        Assert.Equal((false, 0), (hat.SceneObject.ActiveSelf, hat.Refreshes));
        Assert.False(plain.ActiveSelf);

        // Selecting by type must refresh the matching button only, so hair keeps the count of 1
        // from the call before.
        root.Transform.EnableChilds(typeof(string));
        Assert.Equal((true, 1), (gender.SceneObject.ActiveSelf, gender.Refreshes));
        Assert.Equal(1, hair.Refreshes);
    }

    /// <summary>
    /// The button starts inactive, so an active one later proves that EnableChilds switched it on.
    /// </summary>
    private static FakeCategoryButton AddButton(SceneObject root, AccessoryType slot, Type? type)
    {
        var o = new SceneObject("Button");
        o.Transform.SetParent(root.Transform);
        var b = o.AddComponent(new FakeCategoryButton(slot, type));
        o.SetActive(false);
        return b;
    }

    /// <summary>
    /// Y runs upwards, so left 10 and bottom 40 give the corner (10, 40). The width is 1000 - 10 -
    /// 20 = 970 and the height 1000 - 30 - 40 = 930.
    /// </summary>
    [Fact]
    public void EdgeSettersMoveOneEdgeEach()
    {
        var parent = new SceneObject("P", isUi: true);
        parent.RectTransform.Place(Vector2.Zero, new Vector2(1000, 1000), Vector2.Zero);
        var rt = new SceneObject("R", isUi: true).RectTransform;
        rt.SetParent(parent.Transform);
        rt.Stretch();
        rt.SetLeft(10);
        rt.SetRight(20);
        rt.SetTop(30);
        rt.SetBottom(40);
        Assert.Equal(new Rect(10, 40, 970, 930), rt.LayoutRect);
    }

    private sealed class FakeCategoryButton(AccessoryType slot, Type? type) : Component, ICategoryItemButton
    {
        public int Refreshes;

        public AccessoryType CategoryAccessoryType => slot;

        public Type? CategoryType => type;

        public void RefreshFromEquipped() => Refreshes++;
    }
}
