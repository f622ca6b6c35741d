namespace Clipzy.Game.Sound;

/// <summary>The game's sound effects; each is the file "Sounds/{name}" in the resource store.</summary>
public enum SoundEffect
{
    WheelTick,
    Prize,
    CoinBurst,
    ButtonTap,
    PopupWhoosh,
    MoveRecognised,
}
