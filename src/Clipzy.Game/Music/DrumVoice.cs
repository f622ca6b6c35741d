/*
 * Keys the cached drum shots; each value's number also feeds the noise seed, so reordering changes
 * it.
 */
namespace Clipzy.Game.Music;

internal enum DrumVoice { Kick, Snare, Clap, Hat, OpenHat, Perc, Shaker, Crash }
