namespace Clipzy.Game.Core;

/// <summary>Which first-name list a random name comes from.</summary>
public enum Sex
{
    Male = 0,
    Female = 1,
}
