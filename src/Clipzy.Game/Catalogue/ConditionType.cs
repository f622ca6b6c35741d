namespace Clipzy.Game.Catalogue;

/// <summary>Which social counter unlocks an item; the name is shown in unlock messages.</summary>
public enum ConditionType
{
    NONE = 0,
    SUBSCRIBERS = 1,
    LIKES = 2,
    FOLLOWING = 3,
}
