using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.UI;

namespace Clipzy.Game.Videos;

/// <summary>
/// Builds the music panel ("MusicPanel"): a sheet that slides up from the bottom, with a pink header and a list of song rows,
/// each a white card with a coloured disc to preview the song, the song's name and artist, and a
/// chevron that says the row is there to be chosen.
/// </summary>
public static class MusicPopupLayout
{
    public const string OBJECT_NAME = "MusicPanel";
    public const float ROW_HEIGHT = 150f;
    public const float ROW_SPACING = 18f;
    private const float SheetWidth = 960f;

    public static MusicPopupController Build(Transform? parent)
    {
        var rows = Math.Max(1, Clipzy.Game.Catalogue.ItemsDB.Instance?.Music.Count ?? 8);
        var height = 170f + Metrics.Gap + rows * (ROW_HEIGHT + ROW_SPACING) + Metrics.Margin;
        // A pop-up of the pop-up stack (Escape closes it) that slides up from the bottom edge and back down.
        var root = Ui.Area(parent, OBJECT_NAME);
        var popup = root.AddComponent<PopupPanel>();
        Ui.SheetInto(root, new Vector2(SheetWidth, height + 60f), "Choose a song", Palette.Pink, popup.Close, new SheetStyle { FromBottom = true, ContentBottom = Metrics.Margin + 60f });
        var controller = popup.SceneObject.AddComponent<MusicPopupController>();
        controller.panel = popup;
        controller.SpawnArea = popup.Content;
        controller.SongInfo = Row;
        return controller;
    }

    /// <summary>One song row, placed below the rows already in <paramref name="list"/>.</summary>
    public static SongInfo Row(Transform list)
    {
        var index = list.ChildCount;
        var width = SheetWidth - 2 * Metrics.Margin;
        var card = Ui.Card(list, "Row", new Vector2(width, ROW_HEIGHT), Palette.Surface, Metrics.RadiusSmall + 12f, 0.5f);
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(width, ROW_HEIGHT), new Vector2(0, -index * (ROW_HEIGHT + ROW_SPACING)), new Vector2(0.5f, 1f));
        var row = card.AddComponent<SongInfo>();
        var choose = card.AddComponent<Button>();
        choose.TargetGraphic = card.Transform.Find("Fill")?.SceneObject.GetComponent<Image>();
        row.ChooseSong = choose;

        const float disc = 112f;
        var circle = Ui.Box(card.Transform, "Circle", new Vector2(disc));
        circle.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(disc), new Vector2(24f, 0f), new Vector2(0f, 0.5f));
        var inCircle = Ui.Area(circle.Transform, "InCircle").AddComponent<Image>();
        inCircle.CornerRadius = disc / 2f;
        inCircle.OutlineWidth = 5f;
        inCircle.OutlineColor = Color.FromBytes(0, 0, 0, 24);
        var circleButton = circle.AddComponent<Button>();
        circleButton.TargetGraphic = inCircle;
        row.InCircle = inCircle;
        Ui.Icon(inCircle.Transform, "Play", Icon.Play, disc * 0.46f, Palette.OnColor);
        // A stop sign is a rounded square; the icon set has none of its own.
        var stop = Ui.Box(inCircle.Transform, "Stop", new Vector2(disc * 0.36f)).AddComponent<Image>();
        stop.Color = Palette.OnColor;
        stop.CornerRadius = 8f;
        stop.CatchesTaps = false;

        var name = Ui.Text(card.Transform, "SongName", "", TypeScale.Body, Palette.Ink, Alignment.MiddleLeft, bold: true);
        name.Wrap = false;
        name.AutoFit = true;
        name.RectTransform.Stretch(disc + 56f, ROW_HEIGHT / 2f - 6f, 100f, 14f);
        row.SongName = name;
        var artist = Ui.Text(card.Transform, "ArtistName", "", TypeScale.Caption, Palette.InkSoft, Alignment.MiddleLeft);
        artist.Wrap = false;
        artist.AutoFit = true;
        artist.RectTransform.Stretch(disc + 56f, 18f, 100f, ROW_HEIGHT / 2f + 2f);
        row.ArtistName = artist;
        var chevron = Ui.Icon(card.Transform, "Chevron", Icon.Next, 52f, Palette.InkFaint);
        chevron.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(52f), new Vector2(-36f, 0f), new Vector2(1f, 0.5f));
        return row;
    }

    /// <summary>White icons on the discs, except on a disc too light for white to read (the yellow one).</summary>
    public static Color IconColorOn(Color disc) =>
        0.2126f * disc.R + 0.7152f * disc.G + 0.0722f * disc.B > 0.75f ? Palette.Ink : Palette.OnColor;
}
