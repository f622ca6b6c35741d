namespace Clipzy.Engine.Hosting;

/// <summary>One frame's times in milliseconds (see <see cref="FrameStats"/>).</summary>
public readonly record struct FrameSample(double GameTime, double FrameMs, double CpuMs, double Pass3DMs, double UiMs, double PresentMs);
