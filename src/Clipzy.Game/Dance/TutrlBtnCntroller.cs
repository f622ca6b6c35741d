using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;

namespace Clipzy.Game.Dance;

/// <summary>
/// A hint button for one figure: a tap plays the clip of the figure being drawn, and when it has played out
/// the demonstration character performs the figure's move. All hint buttons share one pending move, so a new
/// tap cancels the move an earlier tap left waiting and puts the character back to "Idle" first.
/// </summary>
public sealed class TutrlBtnCntroller : Component
{
    public const string IDLE_STATE = "Idle";

    /// <summary>The demonstration character.</summary>
    public StateAnimator? Hero;

    /// <summary>Shows the figure being drawn.</summary>
    public ClipPlayer? Swipe;

    /// <summary>The state of <see cref="Hero"/> that performs the move.</summary>
    public string Move = "";

    /// <summary>The clip of <see cref="Swipe"/> that draws the figure.</summary>
    public string SwipeName = "";

    public float miliSecs = 0.5f;
    public string MoveBoolString = "";

    /// <summary>The pending move, shared by every hint button.</summary>
    public static Timer? timer;

    /// <summary>The longer of the drawing clip and the character's current clip, in seconds.</summary>
    public float timeWaiter;

    private static TutrlBtnCntroller? _timerOwner;

    /// <summary>When set and false, a tap shows nothing (the hint of a locked move answers differently).</summary>
    public Func<bool>? CanDemonstrate;

    protected override void OnStart()
    {
        var button = GetComponent<Button>();
        if (button is null)
        {
            Log.Warning($"The hint button '{SceneObject.Path}' has no button to listen to.");
            return;
        }
        button.OnClick.AddListener(PlayDrawing);
        button.OnClick.AddListener(ScheduleMove);
    }

    private void PlayDrawing()
    {
        if (CanDemonstrate?.Invoke() == false) return;
        Swipe?.Play(SwipeName);
    }

    private void ScheduleMove()
    {
        if (CanDemonstrate?.Invoke() == false) return;
        if (timer is not null)
        {
            timer.Stop();
            Hero?.Play(IDLE_STATE);
        }
        var drawing = Swipe?.GetClipLength(SwipeName) ?? 0f;
        timeWaiter = Math.Max(drawing, Hero?.GetCurrentClipInfo()?.Length ?? 0f);
        var hero = Hero;
        var move = Move;
        timer = TimeUtility.Delay(drawing, () => hero?.Play(move));
        _timerOwner = this;
    }

    protected override void OnDestroy()
    {
        // A move this button left waiting would only reach a character that goes with the same scene.
        if (_timerOwner != this) return;
        timer?.Kill();
        timer = null;
        _timerOwner = null;
    }
}
