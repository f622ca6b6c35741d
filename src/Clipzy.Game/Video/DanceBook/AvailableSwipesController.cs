using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;

namespace Clipzy.Game.DanceBook;

/// <summary>
/// The strip of the moves the player owns: 100 units wide per owned move up to 600, and once more than
/// five are owned the icons scroll slowly through the strip with its default clip.
/// </summary>
public class AvailableSwipesController : Component
{
    public const float WIDTH_PER_SWIPE = 100f;
    public const float MAX_WIDTH = 600f;
    public const int STILL_UP_TO = 5;

    public RectTransform? availableSwipesBG;
    public ClipPlayer? animScrolling;
    public int countAvailableSwipes;
    public List<AvailableSwipe> availableSwipes = new();

    protected override void OnCreate()
    {
        availableSwipesBG ??= RectTransform;
        animScrolling ??= GetComponent<ClipPlayer>();
    }

    protected override void OnStart() => Refresh();

    /// <summary>Counts the owned moves again and sizes the strip for them (after a purchase too).</summary>
    public void Refresh()
    {
        countAvailableSwipes = 0;
        foreach (var swipe in availableSwipes)
            if (swipe.CheckSwipeAvailable()) countAvailableSwipes++;
        if (availableSwipesBG is { } strip)
            strip.SizeDelta = new Vector2(Math.Clamp(countAvailableSwipes * WIDTH_PER_SWIPE, 0f, MAX_WIDTH), strip.SizeDelta.Y);
        if (animScrolling is null) return;
        if (countAvailableSwipes > STILL_UP_TO)
        {
            if (!animScrolling.IsPlaying) animScrolling.Play();
        }
        else if (animScrolling.IsPlaying) animScrolling.Stop();
    }
}
