/*
 * Lists the oscillator shapes that Waves.Parse returns and ToneRenderer.Render switches on.
 */
namespace Clipzy.Game.Music;

internal enum Waveform { Saw, Square, Pulse, Triangle, Sine, Organ }
