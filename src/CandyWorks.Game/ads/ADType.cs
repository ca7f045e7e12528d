namespace CandyWorks.Game;

/// <summary>The build's store channel; <see cref="All"/> stands for any channel in the channel switches.</summary>
public enum ADType
{
    All = -1,
    Google = 0,
    Tencent = 1,
    Honor = 2,
    HonorHaiWai = 3,
    Oppo = 4,
    Vivo = 5,
}
