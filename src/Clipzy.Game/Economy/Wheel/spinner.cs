using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;

namespace Clipzy.Game.Economy.Wheel;

#pragma warning disable IDE1006, CS8981 // the game's documented name
/// <summary>
/// A small decorative spinner: it plays its own default clip and a second later snaps its
/// <see cref="Colors"/> to one of eight angles, an eighth of a half turn apart.
/// </summary>
public class spinner : Component
#pragma warning restore IDE1006, CS8981
{
    public static readonly float[] Angles = { 0f, -22.5f, -45f, -67.5f, -90f, -112.5f, -135f, -157.5f };

    public Transform? Colors;
    public ClipPlayer? animation;

    protected override void OnCreate() => animation ??= GetComponent<ClipPlayer>();

    public void SpinColors()
    {
        if (animation is { IsPlaying: true }) return;
        animation?.Play();
        StartRoutine(Turn());
    }

    private System.Collections.IEnumerator Turn()
    {
        yield return Wait.Seconds(1f);
        if (Colors is not null) Colors.LocalEulerAngles = new Vector3(0, 0, Angles[GameRandom.Range(0, Angles.Length)]);
    }
}
