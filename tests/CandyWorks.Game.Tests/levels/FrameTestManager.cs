namespace CandyWorks.Game.Tests.levels;

/// <summary>A level of the test's own rules: its chain is only the finish.</summary>
public sealed class FrameTestManager : LevelGameManager<FrameTestManager>
{
    /// <summary>The rules the next manager made takes.</summary>
    public static LevelRules NextRules = new("testtang", 0.5f);

    public int starts;

    public FrameTestManager() : base(NextRules) { }

    public override void GameStart()
    {
        starts++;
        Finish();
    }
}
