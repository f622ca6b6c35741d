using System.Numerics;

namespace Clipzy.Engine.Animation;

/// <summary>A value at a time; <see cref="Ease"/> shapes the way from the previous key to this one.</summary>
public readonly record struct ClipKeyframe(float Time, Vector4 Value, ClipEase Ease);
