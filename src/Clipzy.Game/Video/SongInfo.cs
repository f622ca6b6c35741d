using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.Videos;

/// <summary>
/// One row of the music panel: the song's name and artist over a button that chooses it, and a coloured
/// disc ("Circle", holding the "Circle/InCircle/Play" and "Circle/InCircle/Stop" icons) that previews it.
/// </summary>
public sealed class SongInfo : Component
{
    public Label? SongName;
    public Label? ArtistName;

    /// <summary>The button over the whole row.</summary>
    public Button? ChooseSong;

    /// <summary>The coloured disc.</summary>
    public Image? InCircle;

    public bool songPlays;

    public SceneObject? PlayIcon => Transform.Find("Circle/InCircle/Play")?.SceneObject;

    public SceneObject? StopIcon => Transform.Find("Circle/InCircle/Stop")?.SceneObject;

    public void Initialize(string name, string artist, Color circleColor, Action onButtonClick, Action PlayTheSong)
    {
        if (SongName is not null) SongName.Text = name;
        if (ArtistName is not null) ArtistName.Text = artist;
        ChooseSong?.OnClick.AddListener(onButtonClick);
        if (InCircle is not null) InCircle.Color = circleColor;
        var iconColor = MusicPopupLayout.IconColorOn(circleColor);
        foreach (var icon in new[] { PlayIcon, StopIcon })
            if (icon?.GetComponent<Image>() is { } image) image.Color = iconColor;
        Transform.Find("Circle")?.SceneObject.GetComponent<Button>()?.OnClick.AddListener(PlayTheSong);
        PlayIcon?.SetActive(true);
        StopIcon?.SetActive(false);
    }
}
