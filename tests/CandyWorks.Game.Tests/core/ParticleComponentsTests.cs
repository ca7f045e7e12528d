/*
 * Exercises the small components that time, sort, start and move particle effects, by stepping a
 * headless game host frame by frame and reading node state back. A test starts its own host and
 * disposes it at the end. Where a scene is loaded, its nodes are built inside the LoadScene
 * callback, so the captured variables are usable only after LoadScene returns. The frame length
 * given to GameHost.Start limits how closely a moment can be bracketed. SType builds the scene for
 * the single falling slot, and AssertNear compares positions that carry float error.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class ParticleComponentsTests
{
    [Fact]
    public void An_object_is_destroyed_its_time_after_its_first_frame_in_game_time()
    {
        using var host = GameHost.Start(frameDelta: 0.1f);
        Node quick = null!, slow = null!;
        host.LoadScene("Timed", () =>
        {
            quick = new Node("quick");
            quick.AddComponent<DestroyByTime>();
            slow = new Node("slow");
            slow.AddComponent<DestroyByTime>().time = 3f;
        });
        // Game time goes to 1.4 s, is held there through 2 s of frames by a zero scale, then
        // reaches 1.6 s and finally 3.1 s. The default time left on quick must therefore run out
        // between 1.4 and 1.6 s, and the 3 s of slow between the last two checks.
        host.RunSeconds(1.4f);
        Assert.True(quick.IsAlive());
        GameTime.Scale = 0f;
        host.RunSeconds(2f);
        Assert.True(quick.IsAlive());
        GameTime.Scale = 1f;
        host.RunSeconds(0.2f);
        Assert.False(quick.IsAlive());
        Assert.True(slow.IsAlive());
        host.RunSeconds(1.5f);
        Assert.False(slow.IsAlive());
    }

    [Fact]
    public void Renderers_under_an_auto_started_effect_follow_their_canvas_from_5_to_88()
    {
        using var host = GameHost.Start();
        Node lifted = null!, effect = null!;
        host.LoadScene("Sorting", () =>
        {
            var canvas = Ui.Canvas("Canvas", 5);
            lifted = canvas.Child("lifted");
            effect = new Node("effect", lifted);
            effect.AddComponent<ParticleEmitter>();
            effect.AddComponent<ParticleAutoStart>().layerInherit = true;
            new Node("sprite", effect).AddComponent<SpriteRenderer>();
            // The line sits two levels below the effect, so the order must reach the whole subtree
            // and not just direct children. With the emitter and the sprite it makes the three
            // renderers counted below.
            new Node("line", new Node("deeper", effect)).AddComponent<LineRenderer>();
        });
        host.Step();
        var renderers = effect.GetComponentsInChildren<WorldRenderer>();
        Assert.Equal(3, renderers.Count);
        Assert.All(renderers, r => Assert.Equal(5, r.SortingOrder));
        Assert.True(effect.Get<ParticleEmitter>().IsPlaying);

        MyUGUI.ToTop(lifted);
        // ToTop does not touch the renderers itself: they still read 5 until ParticleAutoStart
        // passes the new order on during the next frame. The way back through ToNormal needs a
        // frame as well.
        Assert.All(renderers, r => Assert.Equal(5, r.SortingOrder));
        host.Step();
        Assert.All(renderers, r => Assert.Equal(88, r.SortingOrder));
        Assert.Equal(88, effect.Get<ParticleAutoStart>().layerIndex);
        MyUGUI.ToNormal(lifted, false);
        host.Step();
        Assert.All(renderers, r => Assert.Equal(5, r.SortingOrder));
    }

    [Fact]
    public void Sorting_tools_set_one_object_or_its_whole_tree_and_ignore_what_is_missing()
    {
        using var host = GameHost.Start();
        var actor = new Node("actor");
        var sprite = actor.AddComponent<SpriteRenderer>();
        var child = new Node("child", actor).AddComponent<ParticleEmitter>();
        // Without recursion only the actor's own sprite takes the 7 and the child emitter keeps
        // its 0; with recursion both take the 9.
        ParticleTools.setRenderSortingLayerByActor(actor, 7, isRecursion: false);
        Assert.Equal((7, 0), (sprite.SortingOrder, child.SortingOrder));
        ParticleTools.setRenderSortingLayerByActor(actor, 9, isRecursion: true);
        Assert.Equal((9, 9), (sprite.SortingOrder, child.SortingOrder));
        // These three calls have no assertion because they pass by not throwing, on a null actor
        // and on a node that has no renderer.
        ParticleTools.setParticleSystemSortingLayer(null, 3);
        ParticleTools.setSpriteRenderSortingLayerByActor(null, 3);
        ParticleTools.setMeshRenderSortingLayerByActor(new Node("bare"), 3);
    }

    [Fact]
    public void The_guide_effect_switches_on_playing_and_off()
    {
        using var host = GameHost.Start();
        var guide = new Node("guide").AddComponent<ParticleGuide>();
        // liZi is still null for these three calls, so the guide must accept being played and
        // stopped before it has an effect.
        guide.Play();
        guide.Stop();
        guide.AnimPlay();
        var liZi = new Node("liZi");
        var emitter = new Node("fx", liZi).AddComponent<ParticleEmitter>();
        // With PlayOnEnable off, switching liZi on would not start the emitter, so IsPlaying below
        // proves that Play starts it.
        emitter.PlayOnEnable = false;
        liZi.SetActive(false);
        guide.liZi = liZi;

        guide.Play();
        Assert.True(liZi.ActiveSelf);
        Assert.True(emitter.IsPlaying);
        guide.Stop();
        Assert.False(liZi.ActiveSelf);
    }

    // A slot falling from (0, 2) towards (1, -2): the swing is 1 unit each way.
    static (HeadlessHost host, STypeParticle s, ParticleEmitter emitter) SType(float time, int waves)
    {
        // The host is returned running, so the caller must dispose it. Frames of 0.01 s keep the
        // sampled positions close enough for a comparison at one decimal.
        var host = GameHost.Start(frameDelta: 0.01f);
        STypeParticle s = null!;
        ParticleEmitter emitter = null!;
        host.LoadScene("SType", () =>
        {
            s = new Node("s").AddComponent<STypeParticle>();
            s.pos1 = new Node("pos1") { Position = new Vector3(0f, 2f, 0f) };
            s.pos2 = new Node("pos2") { Position = new Vector3(1f, -2f, 0f) };
            // The slot starts away from the path, so finding it at pos1 right after Play shows
            // that Play moved it there.
            s.slot = new Node("slot") { Position = new Vector3(5f, 5f, 0f) };
            emitter = new Node("fx", s.slot).AddComponent<ParticleEmitter>();
            emitter.PlayOnEnable = false;
            s.time = time;
            s.waveCount = waves;
        });
        return (host, s, emitter);
    }

    [Fact]
    public void An_s_sparkle_swings_right_left_right_left_while_it_falls_and_stops_at_twice_its_time()
    {
        var (host, s, emitter) = SType(2f, 2);
        using var _h = host;
        s.Play();
        var slot = s.slot!;
        Assert.Equal(new Vector3(0f, 2f, 0f), slot.Position);
        Assert.Equal(1f, s.offsetX);
        Assert.False(emitter.IsPlaying);
        host.Step();
        Assert.True(emitter.IsPlaying);

        // Swings of 0.5 s: peaks at 0.25, 0.75, 1.25 and 1.75 s, back in the middle between them.
        float[] times = [0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f];
        float[] xs = [1f, 0f, -1f, 0f, 1f, 0f, -1f, 0f];
        // One frame of 0.01 s has already run, so the first stretch is 0.24 s and the samples fall
        // on the listed times.
        float elapsed = 0.01f;
        for (int i = 0; i < times.Length; i++)
        {
            host.RunSeconds(times[i] - elapsed);
            elapsed = times[i];
            Assert.Equal(xs[i], slot.Position.X, 1);
            // The slot drops 4 units in 2 s, giving 2 - 2t: at 0.75 s it is at 0.5.
            Assert.Equal(2f - 2f * times[i], slot.Position.Y, 1);
        }
        // This reaches 3.9 s, just short of twice the time of 2 s; the next 0.15 s passes 4 s,
        // where emission has to end.
        host.RunSeconds(1.9f);
        Assert.True(emitter.IsEmitting);
        host.RunSeconds(0.15f);
        Assert.False(emitter.IsEmitting);
    }

    [Fact]
    public void An_s_sparkle_array_starts_at_the_top_centre_of_the_target_and_ends_at_its_lower_corners()
    {
        using var host = GameHost.Start(frameDelta: 0.1f);
        STypeParticleArray array = null!;
        Node target = null!;
        host.LoadScene("STypeArray", () =>
        {
            var canvas = Ui.Canvas();
            target = canvas.Child("target", 100, 50, 400, 200);
            var effect = new Node("effect");
            array = effect.AddComponent<STypeParticleArray>();
            array.pos1_1 = new Node("pos1_1", effect);
            array.pos1_2 = new Node("pos1_2", effect);
            array.pos2_1 = new Node("pos2_1", effect);
            array.pos2_2 = new Node("pos2_2", effect);
            foreach (var (from, to) in new[] { (array.pos1_1, array.pos2_1), (array.pos1_2, array.pos2_2) })
            {
                var s = new Node("s", effect).AddComponent<STypeParticle>();
                s.pos1 = from;
                s.pos2 = to;
                s.slot = new Node("slot", effect);
                array.particleArray.Add(s);
            }
        });
        var p = target.Position;
        array.Play(target);
        // The target of 400 by 200 measures 4 by 2 world units, so its top is 1 above the centre
        // and its lower corners are 2 to the side and 1 below.
        AssertNear(p + new Vector3(0f, 1f, 0f), array.pos1_1!.Position);
        AssertNear(p + new Vector3(0f, 1f, 0f), array.pos1_2!.Position);
        AssertNear(p + new Vector3(-2f, -1f, 0f), array.pos2_1!.Position);
        AssertNear(p + new Vector3(2f, -1f, 0f), array.pos2_2!.Position);
        AssertNear(array.pos1_1.Position, array.particleArray[0].slot!.Position);

        host.RunSeconds(2f);
        // After 2 s the slot is down at the height of the corners but back on the centre line,
        // since the sideways offset of pos2 only sets the width of the swing.
        AssertNear(new Vector3(p.X, p.Y - 1f, 0f), array.particleArray[0].slot!.Position);
        // The array object is still there at 4.8 s and has removed itself by 5.1 s.
        host.RunSeconds(2.8f);
        Assert.True(array.IsAlive());
        host.RunSeconds(0.3f);
        Assert.False(array.IsAlive());
    }

    /// <summary>
    /// Accepts up to 0.01 units of distance over the three axes together, and prints both vectors
    /// on failure.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
