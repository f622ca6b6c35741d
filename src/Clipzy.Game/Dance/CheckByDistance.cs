using System.Numerics;

namespace Clipzy.Game.Dance;

/// <summary>
/// Points after the first count once the pointer has moved far enough from where the stroke began: more
/// than <see cref="startDistanceBetweenPoints"/> pixels while fewer than <see cref="countOfStartPoints"/>
/// points have been offered, more than <see cref="normalDistanceBetweenPoints"/> after that. Distances are
/// always measured from the stroke's anchor, its first offered point; an anchor at the screen's very corner
/// (0, 0) reads as none, and the next point becomes the anchor.
/// </summary>
public sealed class CheckByDistance : ICheckMethod
{
    private bool _condition;

    public float startDistanceBetweenPoints = 250f;
    public float normalDistanceBetweenPoints = 7f;
    public int countOfStartPoints = 10;
    public Vector3 previousPosition;
    public int countOfPoints;

#pragma warning disable IDE1006 // the game's documented name
    public bool condition => _condition;
#pragma warning restore IDE1006

    public void NewPoint(Vector3 point)
    {
        if (_condition) return;
        if (previousPosition == Vector3.Zero)
        {
            previousPosition = point;
            return;
        }
        var threshold = countOfPoints < countOfStartPoints ? startDistanceBetweenPoints : normalDistanceBetweenPoints;
        var planar = Vector2.Distance(new Vector2(point.X, point.Y), new Vector2(previousPosition.X, previousPosition.Y));
        if (planar > threshold) _condition = true;
        countOfPoints++;
    }

    public void Reset()
    {
        _condition = false;
        countOfPoints = 0;
        previousPosition = Vector3.Zero;
    }
}
