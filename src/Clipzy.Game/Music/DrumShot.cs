namespace Clipzy.Game.Music;

/// <summary>One rendered drum hit: its two sides and its send to the room.</summary>
internal sealed record DrumShot(float[] Left, float[] Right, float[] Reverb);
