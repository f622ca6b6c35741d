using Clipzy.Engine;

namespace Clipzy.Game.Character;

/// <summary>Gently beats a pair of wings (the children "Wing_L" and "Wing_R") so back pieces feel alive.</summary>
public sealed class WingFlap : Component
{
    public float Degrees = 9f;
    public float Speed = 3.2f;

    private Transform? _left, _right;

    protected override void OnStart()
    {
        _left = Transform.Find("Wing_L");
        _right = Transform.Find("Wing_R");
    }

    protected override void OnUpdate()
    {
        float a = MathF.Sin(Time.GameTime * Speed) * Degrees;
        if (_left is not null) _left.LocalEulerAngles = new System.Numerics.Vector3(0, a, 0);
        if (_right is not null) _right.LocalEulerAngles = new System.Numerics.Vector3(0, -a, 0);
    }
}
