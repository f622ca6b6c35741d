namespace Clipzy.Engine;

/// <summary>What a camera paints behind the scene.</summary>
public enum CameraClear
{
    /// <summary>A vertical gradient from <see cref="Camera.SkyBottom"/> to <see cref="Camera.SkyTop"/>.</summary>
    SkyGradient,
    SolidColor,
    /// <summary>Keeps what earlier cameras drew (for overlay cameras).</summary>
    DepthOnly,
}
