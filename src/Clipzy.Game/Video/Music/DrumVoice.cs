/*
 * Numbers the drum voices from Kick, 0, to Crash, 7; reordering renumbers them.
 */
namespace Clipzy.Game.Video.Music;

internal enum DrumVoice { Kick, Snare, Clap, Hat, OpenHat, Perc, Shaker, Crash }
