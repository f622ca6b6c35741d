namespace Clipzy.Game.Music;

/// <summary>A waveform as a value type, so a render loop written once is compiled per waveform.</summary>
internal interface IWave
{
    /// <summary>One sample at <paramref name="phase"/> in [0, 1) advancing by <paramref name="step"/> per sample.</summary>
    float Sample(float phase, float step);
}
