using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Scenes;

/// <summary>
/// The column of round side buttons on the home screen's right edge (the fortune wheel, the wardrobe, …).
/// A subsystem adds its button with <see cref="Add"/> and an order from <see cref="InstallOrder"/>; the
/// column keeps the buttons sorted by that order from the top and spaces them evenly, so nobody places
/// a button by hand and a new one never lands on another.
/// </summary>
public sealed class HomeRail
{
    /// <summary>Room between two buttons, for the caption under each.</summary>
    public const float Spacing = 90f;

    /// <summary>The side buttons' size.</summary>
    public const float ButtonSize = 140f;

    private readonly List<(int Order, RectTransform Button)> _buttons = new();

    public HomeRail(RectTransform column) => Column = column;

    /// <summary>The column's own object (a vertical layout); parent a new button here through <see cref="Add"/>.</summary>
    public RectTransform Column { get; }

    /// <summary>The buttons from the top.</summary>
    public IEnumerable<RectTransform> Buttons => _buttons.Select(b => b.Button);

    /// <summary>Puts <paramref name="button"/> into the column at its <paramref name="order"/> (lower is higher up; equal orders keep the order they came in).</summary>
    public void Add(RectTransform button, int order)
    {
        button.SetParent(Column);
        int at = _buttons.FindLastIndex(b => b.Order <= order) + 1;
        _buttons.Insert(at, (order, button));
        for (int i = 0; i < _buttons.Count; i++) _buttons[i].Button.SetSiblingIndex(i);
        Column.SceneObject.GetComponent<VerticalLayout>()?.MarkDirty();
    }

    /// <summary>A round side button with its caption under it, put into the column at <paramref name="order"/>.</summary>
    public Button AddButton(string name, Icon icon, string caption, Color accent, int order, Action onClick)
    {
        var button = Ui.IconButton(Column, name, icon, onClick, accent, ButtonSize);
        var text = Ui.Text(button.Transform, "Caption", caption, TypeScale.Caption, Palette.Ink, Alignment.MiddleCenter, bold: true);
        text.RectTransform.Place(Anchors.Bottom, new Vector2(200, 50), new Vector2(0, -58));
        Add(button.RectTransform, order);
        return button;
    }

    /// <summary>Builds an empty column hanging from the top right corner of <paramref name="layer"/>, <paramref name="top"/> down from the edge.</summary>
    public static HomeRail Build(Transform layer, float top)
    {
        var column = UiBuild.Object("HomeRail", layer);
        column.RectTransform.Place(Anchors.TopRight, new Vector2(ButtonSize), new Vector2(-Metrics.Margin, -top));
        var layout = column.AddComponent<VerticalLayout>();
        layout.ExpandWidth = false;
        layout.Spacing = Spacing;
        layout.FitToContent = true;
        layout.ChildAlignment = Alignment.UpperRight;
        return new HomeRail(column.RectTransform);
    }
}
