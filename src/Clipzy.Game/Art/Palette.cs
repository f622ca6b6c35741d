using Clipzy.Engine;

namespace Clipzy.Game.Art;

/// <summary>
/// The game's colours. Seven bright brand colours carry buttons, badges and effects; soft, slightly
/// warm backgrounds and one deep ink for text keep every screen calm around them.
/// </summary>
public static class Palette
{
    // ---- brand ----
    public static readonly Color Red = Color.FromBytes(253, 43, 83);
    public static readonly Color Orange = Color.FromBytes(253, 174, 2);
    public static readonly Color Yellow = Color.FromBytes(253, 243, 2);
    public static readonly Color Green = Color.FromBytes(77, 178, 101);
    public static readonly Color Blue = Color.FromBytes(0, 111, 255);
    public static readonly Color Purple = Color.FromBytes(120, 93, 255);
    public static readonly Color Pink = Color.FromBytes(251, 34, 170);

    /// <summary>The brand colours in rainbow order, for things that cycle (feed thumbnails, confetti).</summary>
    public static readonly IReadOnlyList<Color> Brand = new[] { Red, Orange, Yellow, Green, Blue, Purple, Pink };

    // ---- roles ----
    /// <summary>The main call to action (record, publish, buy).</summary>
    public static readonly Color Primary = Pink;
    /// <summary>Second choices and links.</summary>
    public static readonly Color Secondary = Purple;
    public static readonly Color Success = Green;
    public static readonly Color Danger = Red;
    public static readonly Color Info = Blue;
    public static readonly Color Coin = Orange;
    public static readonly Color ClipzyCoin = Pink;
    public static readonly Color Energy = Color.FromBytes(253, 196, 2);

    // ---- surfaces ----
    /// <summary>Behind every screen: a soft blush white.</summary>
    public static readonly Color Background = Color.FromBytes(255, 246, 250);
    /// <summary>A second background, a cool lavender, for alternating areas.</summary>
    public static readonly Color BackgroundCool = Color.FromBytes(241, 240, 255);
    public static readonly Color Surface = Color.White;
    /// <summary>Wells inside cards: input fields, empty slots, track of a bar.</summary>
    public static readonly Color SurfaceMuted = Color.FromBytes(244, 241, 250);
    public static readonly Color Divider = Color.FromBytes(232, 227, 242);

    // ---- text ----
    /// <summary>Body and title text: a deep violet ink rather than black.</summary>
    public static readonly Color Ink = Color.FromBytes(42, 32, 72);
    public static readonly Color InkSoft = Color.FromBytes(112, 102, 140);
    public static readonly Color InkFaint = Color.FromBytes(170, 162, 192);
    public static readonly Color OnColor = Color.White;

    // ---- effects ----
    public static readonly Color Shadow = Color.FromBytes(70, 30, 110, 46);
    public static readonly Color Scrim = Color.FromBytes(30, 16, 52, 150);
    public static readonly Color Highlight = Color.FromBytes(255, 255, 255, 90);

    /// <summary>The pressed or hovered form of a control colour.</summary>
    public static Color Pressed(Color c) => c.Darker(0.14f);

    /// <summary>The light tint of a colour for a soft badge or selected row.</summary>
    public static Color Tint(Color c) => c.Lighter(0.84f);
}
