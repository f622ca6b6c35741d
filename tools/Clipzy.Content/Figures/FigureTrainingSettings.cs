namespace Clipzy.Content.Figures;

/// <summary>Everything that decides the trained model. Change any of it and the committed model changes.</summary>
public sealed record FigureTrainingSettings
{
    public ulong Seed { get; init; } = 20261223;
    public int TrainPerFigure { get; init; } = 10000;
    public int Epochs { get; init; } = 40;
    public int BatchSize { get; init; } = 64;
    public float LearningRate { get; init; } = 0.002f;
    public float FinalLearningRate { get; init; } = 0.00005f;
    public int[] Hidden { get; init; } = { 64, 32 };

    /// <summary>The held-out sets: other seeds, and the second one with every range widened.</summary>
    public ulong HeldOutSeed { get; init; } = 777001;
    public ulong WideHeldOutSeed { get; init; } = 990017;
    public int HeldOutPerFigure { get; init; } = 1000;
}
