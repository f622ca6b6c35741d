using System.Collections;
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Effects;
using Clipzy.Engine.UI;

namespace Clipzy.Game.Dance;

/// <summary>
/// Turns pointer strokes into figures. While enabled it follows pointer 0 as it is held, keeps the stroke's
/// points (the first always, later ones once <see cref="checkMethod"/> lets them in), draws a particle trail
/// under the pointer and, when the pointer lifts, has <see cref="NNTransfer"/> name the figure and hands it
/// to the one listener set with <see cref="OnSwipe"/>. A stroke with too few points is kept and joined by
/// the next one, so a figure may be drawn in several strokes. Strokes that start on the interface never draw.
/// </summary>
public sealed class SwipeManager : Component
{
    /// <summary>Capture options set in the scene.</summary>
    public SwipeExperimental experimental = new();

    /// <summary>A stroke must hold more points than this to be recognised.</summary>
    public int minimumPointsToRecognize = 10;

    /// <summary>How far in front of the main camera the trail is placed.</summary>
    public float zCoordinate = 2f;

    /// <summary>Capture runs only while this is true; off from the scene's start until a caller enables it.</summary>
    public bool isEnabled = true;

    /// <summary>Carried for the scene's sake; recognition never rejects a stroke for its score.</summary>
    public float minimumRecognizeScore = 0.85f;

    /// <summary>The trail under the pointer.</summary>
    public ParticleEmitter? Particles;

    private Vector3 _virtualKeyPosition;
    private readonly List<Vector2> _strokePoints = new();
    private readonly List<Vector2> _drawedFigure = new();

    /// <summary>Decides when a stroke may collect points; made on creation from <see cref="experimental"/>.</summary>
    public ICheckMethod checkMethod = new CheckByNone();

    private Routine? _current_coroutine;
    private Action<SwipeFigure>? _listener;
    private string? _waitSwipeName;
    private bool _waitForSwipe;
    private static SwipeManager? _instance;
    private Vector2? _lastTrailPoint;
    private bool _pressedOnUi;

    /// <summary>Canvas units between two trail particles laid along a fast pointer's path.</summary>
    public float trailSpacing = 16f;

    public static SwipeManager? GetInstance() => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>The recognition input so far: each point as (x, −y) of its screen position.</summary>
    public IReadOnlyList<Vector2> StrokePoints => _strokePoints;

    /// <summary>The same points as (x, y) screen pixels.</summary>
    public IReadOnlyList<Vector2> DrawedFigure => _drawedFigure;

    public bool IsWaitingForSwipe => _waitForSwipe;

    /// <summary>Sets the one receiver of recognised figures, replacing any earlier one.</summary>
    public void OnSwipe(Action<SwipeFigure> a) => _listener = a;

    public void SetEnable(bool value)
    {
        isEnabled = value;
        if (!value) StopTrail();
    }

    /// <summary>From now on only <paramref name="s"/> reaches the listener; other figures are dropped with their points.</summary>
    public void EnableWaitForSwipe(string s)
    {
        _waitSwipeName = s;
        _waitForSwipe = true;
    }

    public void DisableWairForSwipe() => _waitForSwipe = false;

    /// <summary>Forgets the points of strokes too short to be recognised so far.</summary>
    public void ClearMultiStroke()
    {
        _strokePoints.Clear();
        _drawedFigure.Clear();
    }

    /// <summary>The world point under screen point (x, y), <see cref="zCoordinate"/> in front of the main camera.</summary>
    public Vector3 WorldCoordinateForGesturePoint(Vector3 point) =>
        Camera.Main?.ScreenToWorldPoint(point.X, point.Y, zCoordinate) ?? new Vector3(point.X, point.Y, zCoordinate);

    /// <summary>The bounding rectangle of <paramref name="points"/>; empty at the origin for no points.</summary>
    public static Rect MakeRectangle(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0) return default;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// Names the figure of the points so far, when there are enough of them, and hands it to the listener
    /// (in wait mode only the awaited figure); the points are then forgotten either way.
    /// </summary>
    public void Recognize()
    {
        if (_strokePoints.Count <= minimumPointsToRecognize) return;
        try
        {
            var rect = MakeRectangle(_drawedFigure);
            var classifier = NNTransfer.GetInstace();
            if (classifier is null) Log.Error("SwipeManager: the scene has no NNTransfer, so no figure can be recognised.");
            var figure = classifier?.Recognize(_strokePoints, minimumRecognizeScore) ?? new SwipeFigure(SwipeFigure.NONE_INDEX, 0f);
            figure.rectangle = rect;
            // One line per stroke, so a player's log shows what each drawing was taken for.
            Log.Info($"Stroke of {_strokePoints.Count} points read as {figure.name}");
            if (_waitForSwipe && figure.name != _waitSwipeName) return;
            _listener?.Invoke(figure);
        }
        finally
        {
            ClearMultiStroke();
        }
    }

    protected override void OnCreate()
    {
        if (GetInstance() is null) _instance = this;
        isEnabled = false;
        StopTrail();
        checkMethod = experimental.checkMethod switch
        {
            MinimumCheckMethod.ByDistance => new CheckByDistance(),
            MinimumCheckMethod.ByTime => new CheckByTime(),
            _ => new CheckByNone(),
        };
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void OnUpdate()
    {
        if (!isEnabled) return;

        if (EventSystem.IsPointerOverUi || EventSystem.CurrentSelected is not null)
        {
            // A press on a button stays a tap even when the finger slides off it afterwards.
            if (Input.PointerPressed) _pressedOnUi = true;
            if (Input.PointerReleased || !Input.PointerHeld) _pressedOnUi = false;
            StopTrail();
            checkMethod.Reset();
            if (experimental.longSwipes) StopDelayedRecognition();
            return;
        }

        // A fresh press off the interface starts a stroke of its own: the press on the interface ended unseen,
        // its release falling while capture was off (a tap that switched screens, say).
        if (_pressedOnUi && Input.PointerPressed) _pressedOnUi = false;
        if (_pressedOnUi)
        {
            if (Input.PointerReleased || !Input.PointerHeld) _pressedOnUi = false;
            return;
        }

        // A mouse on the desktop, and a finger on a touch screen, which the platform reports as the mouse.
        if (Input.PointerHeld || Input.PointerPressed)
        {
            var p = Input.PointerPosition;
            _virtualKeyPosition = new Vector3(p.X, p.Y, 0f);
        }

        if (Input.PointerPressed)
        {
            checkMethod.Reset();
            _lastTrailPoint = null;
            MoveTrail();
            Particles?.Play();
            if (experimental.longSwipes)
                _current_coroutine = StartRoutine(DelayedRecognition(experimental.waitRecognizeTime));
        }

        if (Input.PointerHeld || Input.PointerPressed)
        {
            MoveTrail();
            checkMethod.NewPoint(_virtualKeyPosition);
            if (_strokePoints.Count == 0 || checkMethod.condition)
            {
                _strokePoints.Add(new Vector2(_virtualKeyPosition.X, -_virtualKeyPosition.Y));
                _drawedFigure.Add(new Vector2(_virtualKeyPosition.X, _virtualKeyPosition.Y));
            }
        }

        if (Input.PointerReleased)
        {
            Recognize();
            StopTrail();
            checkMethod.Reset();
            if (experimental.longSwipes) StopDelayedRecognition();
        }
    }

    /// <summary>
    /// While the pointer stays down in long-swipe mode, the stroke so far is recognised every
    /// <see cref="SwipeExperimental.waitRecognizeTime"/> seconds; while it has too few points, checks come sooner.
    /// </summary>
    private IEnumerator DelayedRecognition(float wait)
    {
        yield return Wait.Seconds(wait);
        float next;
        if (_strokePoints.Count < minimumPointsToRecognize) next = wait * 0.75f;
        else
        {
            Recognize();
            next = experimental.waitRecognizeTime;
        }
        _current_coroutine = StartRoutine(DelayedRecognition(next));
    }

    private void StopDelayedRecognition()
    {
        StopRoutine(_current_coroutine);
        _current_coroutine = null;
    }

    /// <summary>
    /// Puts the trail where the pointer's world point, <see cref="zCoordinate"/> in front of the camera, shows
    /// on screen, laying particles along the way so a quick stroke leaves an unbroken line.
    /// </summary>
    private void MoveTrail()
    {
        if (Particles is null) return;
        var world = WorldCoordinateForGesturePoint(_virtualKeyPosition);
        var screen = Camera.Main is { } main ? main.WorldToScreenPoint(world) : _virtualKeyPosition;
        var target = CanvasSpace.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        var rt = Particles.RectTransform;
        if (_lastTrailPoint is { } from && Particles.IsEmitting)
        {
            var steps = (int)(Vector2.Distance(from, target) / MathF.Max(1f, trailSpacing));
            for (int i = 1; i <= steps; i++)
            {
                rt.AnchoredPosition = Vector2.Lerp(from, target, i / (float)(steps + 1));
                Particles.Emit(1);
            }
        }
        rt.AnchoredPosition = target;
        _lastTrailPoint = target;
    }

    private void StopTrail()
    {
        Particles?.Stop();
        _lastTrailPoint = null;
    }
}
