/*
 * Lists the wave shapes by implicit number; Saw, 0, is the default.
 */
namespace Clipzy.Game.Video.Music;

internal enum Waveform { Saw, Square, Pulse, Triangle, Sine, Organ }
