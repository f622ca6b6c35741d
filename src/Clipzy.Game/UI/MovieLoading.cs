using System.Globalization;
using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.UI;

/// <summary>
/// Part of the loading overlay: every frame the image's fill follows the percent label below it,
/// which the overlay's animation counts up ("45%" fills 0.45).
/// </summary>
public sealed class MovieLoading : Component
{
    private Image? _image;

    protected override void OnUpdate()
    {
        _image ??= GetComponent<Image>();
        var label = SceneObject.GetComponentInChildren<Label>();
        if (_image is null || label is null) return;
        if (TryReadFill(label.Text, out var fill)) _image.FillAmount = fill;
    }

    /// <summary>The fill for a label text: the number without its percent signs, over 100. False for text that is no number.</summary>
    public static bool TryReadFill(string text, out float fill)
    {
        var number = text.Replace("%", "").Trim();
        if (decimal.TryParse(number, NumberStyles.Number, CultureInfo.InvariantCulture, out var v))
        {
            fill = (float)(v / 100m);
            return true;
        }
        fill = 0f;
        return false;
    }
}
