namespace CandyWorks.Game.Tests.ads;

public sealed class RewardVideoTests
{
    [Theory]
    [InlineData("RewardFinish RewardFinish", "finish")]
    [InlineData("RewardClose RewardFinish", "close")]
    [InlineData("RewardFinish RewardClose", "finish")]
    [InlineData("", "")]
    public void A_video_pays_or_cancels_once_whatever_answers_follow(string answers, string expected)
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Google);
        var ran = new List<string>();

        hub.ShowRewardVideo(() => ran.Add("finish"), () => ran.Add("close"));
        foreach (var a in answers.Split(' ', StringSplitOptions.RemoveEmptyEntries)) hub.Recorder.Push(a);
        host.Step(3);

        Assert.Equal(expected, string.Join(' ', ran));
        Assert.Equal(["ShowRewardVideo"], hub.Recorder.Calls);
    }

    [Fact]
    public void With_all_ads_off_a_video_pays_at_once_and_a_stray_answer_pays_nothing()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Honor);
        hub.IsHideAllAD = true;
        int paid = 0;
        MyADManager.StaticShowRewardVideo(() => paid++, null);
        hub.Recorder.Push("RewardFinish");
        host.Step();
        Assert.Equal(1, paid);
        Assert.Empty(hub.Recorder.Calls);
    }
}
