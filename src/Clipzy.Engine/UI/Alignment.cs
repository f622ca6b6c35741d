namespace Clipzy.Engine.UI;

/// <summary>Where content sits inside a rectangle: text in a label, children in a layout.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
