using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.levels;

/// <summary>The pour steps of the later levels on one small stage: a bowl with the step, a container dropped on it.</summary>
public class PourFamilyTests
{
    const float Frame = 1f / 60f + 1e-4f;

    sealed record Pour(KitStage Stage, PourAnim Anim, DragItem Container, Node Copy, Node Effect, Node Leaving, Node? Arriving);

    static Pour Build(string member, float tilt)
    {
        PourAnim anim = null!;
        DragItem container = null!;
        Node copy = null!, effect = null!, leaving = null!;
        Node? arriving = null;
        var stage = KitStage.Start(s =>
        {
            var bowl = s.Target("bowl", 0, -200);
            container = s.Tool("container", 500, 0, bowl);
            copy = s.Canvas.Child("copy", -100, 100, 200, 200);
            copy.LocalEulerAngles = new Vector3(0, 0, tilt);
            copy.SetActive(false);
            leaving = copy.Child("contents", 0, 0, 100, 40).Image(Color.White);
            effect = s.Canvas.Child("effect", -150, 0, 40, 200);
            effect.SetActive(false);
            if (member != nameof(YatangjiwanAnim))
            {
                arriving = bowl.Child("inBowl", 0, 0, 100, 40);
                arriving.LocalScale = Vector3.Zero;
            }
            anim = member switch
            {
                nameof(ZhiwuyouAnim) => bowl.With<ZhiwuyouAnim>(a => (a.shuidao, a.daoshuiEffect, a.shui, a.wanli_shui) = (copy, effect, leaving, arriving)).Get<ZhiwuyouAnim>(),
                nameof(NiunaiAnim) => bowl.With<NiunaiAnim>(a => (a.niunaidao, a.daoshuiEffect, a.niunai, a.wanli_niunai) = (copy, effect, leaving, arriving)).Get<NiunaiAnim>(),
                nameof(YatangjiwanAnim) => bowl.With<YatangjiwanAnim>(a => (a.wandao, a.daoshuiEffect, a.tangjiang) = (copy, effect, leaving)).Get<YatangjiwanAnim>(),
                nameof(NaifenDao) => bowl.With<NaifenDao>(a => (a.baishatangdao, a.tangEffect, a.tang, a.wanlitang) = (copy, effect, leaving, arriving)).Get<NaifenDao>(),
                nameof(LianruDaoAnim) => bowl.With<LianruDaoAnim>(a => (a.baishatangdao, a.tangEffect, a.tang, a.wanlitang) = (copy, effect, leaving, arriving)).Get<LianruDaoAnim>(),
                nameof(Lv8DaotangAnim) => bowl.With<Lv8DaotangAnim>(a => (a.baishatangdao, a.tangEffect, a.tang, a.wanlitang) = (copy, effect, leaving, arriving)).Get<Lv8DaotangAnim>(),
                nameof(Lv8DaomianfenAnim) => bowl.With<Lv8DaomianfenAnim>(a => (a.baishatangdao, a.tangEffect, a.tang, a.wanlitang) = (copy, effect, leaving, arriving)).Get<Lv8DaomianfenAnim>(),
                nameof(Lv8DaoshuiAnim) => bowl.With<Lv8DaoshuiAnim>(a => (a.shuidao, a.daoshuiEffect, a.shui, a.wanli_shui) = (copy, effect, leaving, arriving)).Get<Lv8DaoshuiAnim>(),
                nameof(Lv8WanAnim) => bowl.With<Lv8WanAnim>(a => (a.wandao, a.effect, a.tangjiang, a.guoli_tangjiang) = (copy, effect, leaving, arriving)).Get<Lv8WanAnim>(),
                _ => throw new ArgumentException(member),
            };
        });
        return new Pour(stage, anim, container, copy, effect, leaving, arriving);
    }

    // member, tilt, sound, the contents leave by fading (else shrinking), in s; the bowl fills in s (0: nothing arrives);
    // the stream runs s; world x the copy leaves to, in s; the finish after the drop, and whether it waits for the copy to arrive.
    [Theory]
    [InlineData(nameof(ZhiwuyouAnim), 45f, "倒水", true, 1f, 0.5f, 0.5f, 15f, 0.5f, 2f, true)]
    [InlineData(nameof(NiunaiAnim), 90f, "倒水", true, 1f, 0.5f, 0.5f, 15f, 0.5f, 2f, true)]
    [InlineData(nameof(YatangjiwanAnim), 45f, "倒水", false, 0.5f, 0f, 0.5f, 15f, 0.5f, 2f, true)]
    [InlineData(nameof(NaifenDao), 60f, "倒糖", false, 1f, 1f, 1f, 10f, 1f, 3f, false)]
    [InlineData(nameof(LianruDaoAnim), 60f, "倒炼乳", false, 1f, 1f, 1f, 10f, 1f, 3f, false)]
    [InlineData(nameof(Lv8DaotangAnim), 60f, "倒糖", false, 1f, 1f, 1f, 10f, 1f, 3f, false)]
    [InlineData(nameof(Lv8DaomianfenAnim), 60f, "倒糖", false, 1f, 1f, 1f, 10f, 1f, 3f, false)]
    [InlineData(nameof(Lv8DaoshuiAnim), 90f, "倒水", true, 1f, 0.5f, 0.5f, 15f, 0.5f, 2f, true)]
    [InlineData(nameof(Lv8WanAnim), 45f, "倒糖浆", false, 1f, 0.5f, 0.5f, 15f, 0.5f, 2f, true)]
    public void A_pour_tilts_swaps_for_its_copy_pours_slides_off_and_finishes_once_per_drop(string member, float tilt, string sound,
        bool fades, float leavingSeconds, float arrivingSeconds, float streamSeconds, float exitX, float exitSeconds, float finishAfter, bool finishOnArrival)
    {
        var pour = Build(member, tilt);
        using var _ = pour.Stage;
        var host = pour.Stage.Host;
        var finishes = new List<double>();
        pour.Anim.finEvent.AddListener(() => finishes.Add(host.Runtime.Clock.Time));
        pour.Container.Play();

        double drop = host.Runtime.Clock.Time;
        pour.Anim.AnimPlay(pour.Container.Node);
        double T() => host.Runtime.Clock.Time - drop;

        // The container tips at the copy's place; at the tilt it gives way to the copy and the stream.
        host.RunUntil(() => !pour.Container.Node.ActiveSelf, 2f);
        Assert.InRange(T(), PourAnim.TurnSeconds - Frame, PourAnim.TurnSeconds + Frame);
        Assert.Equal(tilt, pour.Container.Node.LocalEulerAngles.Z, 0.5f);
        Assert.Equal(pour.Copy.Position.X, pour.Container.Node.Position.X, 0.001f);
        Assert.True(pour.Copy.ActiveSelf);
        Assert.True(pour.Effect.ActiveSelf);
        Assert.Equal(1, pour.Stage.Plays(sound));

        // Halfway through, the contents are on their way; at the end they are gone and the bowl is full.
        host.RunSeconds(MathF.Min(leavingSeconds, arrivingSeconds > 0 ? arrivingSeconds : leavingSeconds) / 2f);
        if (fades) Assert.InRange(CanvasGroup.AlphaAt(pour.Leaving), 0.01f, 0.99f);
        else Assert.InRange(pour.Leaving.LocalScale.X, 0.01f, 0.99f);

        // The stream stops after its time, whatever the contents still do.
        host.RunUntil(() => !pour.Effect.ActiveSelf, 3f);
        Assert.InRange(T(), PourAnim.TurnSeconds + streamSeconds - Frame, PourAnim.TurnSeconds + streamSeconds + Frame);
        host.RunUntil(() => T() >= PourAnim.TurnSeconds + MathF.Max(leavingSeconds, arrivingSeconds) + Frame, 3f);
        if (fades)
        {
            Assert.Equal(0f, CanvasGroup.AlphaAt(pour.Leaving));
            Assert.Equal(Vector3.One, pour.Leaving.LocalScale);
        }
        else Assert.Equal(Vector3.Zero, pour.Leaving.LocalScale);
        if (pour.Arriving is { } inBowl) Assert.Equal(Vector3.One, inBowl.LocalScale);

        host.RunUntil(() => finishes.Count > 0, 5f);
        Assert.InRange(finishes[0] - drop, finishAfter - Frame, finishAfter + 2 * Frame);
        // The slide starts when the copy has righted itself; the liquids finish as it arrives, the powders at a
        // fixed second after it starts, which with their 1 s slide falls in the frame it arrives.
        double slideStart = drop + 2 * PourAnim.TurnSeconds + streamSeconds;
        Assert.InRange(finishes[0] - slideStart, (finishOnArrival ? exitSeconds : PourAnim.LateFinishSeconds) - Frame, exitSeconds + 2 * Frame);
        Assert.Equal(1, pour.Stage.Plays("小成功"));

        host.RunSeconds(exitSeconds + 0.5f);
        Assert.False(pour.Copy.ActiveSelf);
        Assert.Equal(exitX, pour.Copy.Position.X, 0.001f);
        Assert.Equal(0f, pour.Copy.LocalEulerAngles.Z, 0.01f);
        Assert.Single(finishes);

        // Nothing in the step stops a second drop: the scene's detector must not offer the bowl twice.
        pour.Container.Node.SetActive(true);
        pour.Anim.AnimPlay(pour.Container.Node);
        host.RunSeconds(finishAfter + 0.5f);
        Assert.Equal(2, finishes.Count);
    }
}
