using Clipzy.Engine;
using Clipzy.Game.Catalogue;

namespace Clipzy.Game.DanceBook;

/// <summary>One icon of the owned-moves strip: shown exactly while the player owns the move of its figure.</summary>
public class AvailableSwipe : Component
{
    /// <summary>The figure name whose move this icon stands for.</summary>
    public string swipeId = "";

    /// <summary>Shows the icon when the player owns a catalogue move of <see cref="swipeId"/>, hides it otherwise.</summary>
    public bool CheckSwipeAvailable()
    {
        var owned = false;
        foreach (var move in ItemsDB.Instance?.swipes ?? new List<Swipe>())
        {
            if (move.triggerName != swipeId || !move.ExistInUser) continue;
            owned = true;
            break;
        }
        SceneObject.SetActive(owned);
        return owned;
    }
}
