/*
 * Checks ParticleEmitter through its particle count and the quads it draws. Emitter builds a
 * configured emitter in a HeadlessHost, whose steps of 1/60 s move game time on, and Draw collects
 * one quad per particle into a new list. Particles are random within ranges, so tests set minimum
 * and maximum alike where they need exact numbers, and use bounds elsewhere. Playing, emitting and
 * having live particles are separate states, and several tests check where they part.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    /// <summary>
    /// The node is made and set up inside one Batch so that the settings are in place before the
    /// emitter is enabled; otherwise PlayOnEnable = false would come too late. The callback must
    /// have run by the time Batch returns, as it assigns the emitter handed back.
    /// </summary>
    static ParticleEmitter Emitter(HeadlessHost host, Action<ParticleEmitter> setup, Node? parent = null)
    {
        host.Runtime.MakeCurrent();
        ParticleEmitter emitter = null!;
        host.Runtime.Batch(() =>
        {
            var node = new Node("fx", parent);
            emitter = node.AddComponent<ParticleEmitter>();
            setup(emitter);
        });
        return emitter;
    }

    /// <summary>
    /// With the identity as map, Tx and Ty of a quad are the particle's world position. The list is
    /// new on each call, so indices start at 0.
    /// </summary>
    static DrawList Draw(ParticleEmitter emitter, Affine2D worldToScreen, float alpha = 1f)
    {
        var list = new DrawList();
        emitter.Draw(new RenderContext(worldToScreen, alpha), list);
        return list;
    }

    [Fact]
    public void Bursts_and_rate_emit_on_game_time_and_particles_die_after_their_life()
    {
        using var host = new HeadlessHost();
        var e = Emitter(host, e =>
        {
            e.Looping = false;
            e.Duration = 1f;
            e.Rate = 10f;
            e.Bursts = [new ParticleBurst(0f, 20), new ParticleBurst(0.5f, 5)];
            // Two seconds is longer than the one second of emission, so no particle dies while
            // others are still being born.
            e.LifetimeMin = e.LifetimeMax = 2f;
        });
        Assert.True(e.IsPlaying);
        // The burst at time 0 fires in the first step. A rate of 10 a second adds nothing yet
        // after 1/60 s, so the count is exactly 20.
        host.Step();
        Assert.Equal(20, e.ParticleCount);
        // This makes 30 frames in all: 20 + 5 from the bursts and 0.5 * 10 = 5 from the rate.
        // Rounding may hold back the last one, hence 29 or 30.
        host.Step(29);
        Assert.InRange(e.ParticleCount, 29, 30);              // 0.5 s of rate plus the second burst
        host.Step(30);
        // After a full second emission ends, but the emitter counts as playing while particles are
        // alive.
        Assert.False(e.IsEmitting);
        Assert.InRange(e.ParticleCount, 34, 35);
        Assert.True(e.IsPlaying);
        // 125 frames are about 2.08 s, just over the life of the last particle born.
        host.Step(125);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void A_looping_emitter_repeats_its_bursts_every_cycle_and_stops_on_request()
    {
        using var host = new HeadlessHost();
        var e = Emitter(host, e =>
        {
            e.Duration = 0.5f;
            e.Rate = 0f;
            e.Bursts = [new ParticleBurst(0.25f, 3)];
            e.LifetimeMin = e.LifetimeMax = 10f;
        });
        // Four cycles of 0.5 s fit into 2 s, with bursts at 0.25, 0.75, 1.25 and 1.75 s: 4 * 3 =
        // 12. A life of 10 s keeps them all countable.
        host.RunSeconds(2f);
        Assert.Equal(12, e.ParticleCount);
        // A plain Stop only ends emission, so the living particles fly on and keep IsPlaying true.
        // With clear they go at once and playing ends.
        e.Stop();
        host.RunSeconds(1f);
        Assert.Equal(12, e.ParticleCount);
        Assert.True(e.IsPlaying);
        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void Time_scale_zero_freezes_particles()
    {
        using var host = new HeadlessHost();
        var e = Emitter(host, e => { e.Rate = 60f; e.LifetimeMin = e.LifetimeMax = 0.5f; });
        host.Step(10);
        int before = e.ParticleCount;
        GameTime.Scale = 0f;
        // The 120 frames would be 2 s, four times a particle's life. An unchanged count means that
        // neither births nor deaths went on.
        host.Step(120);
        Assert.Equal(before, e.ParticleCount);
    }

    [Fact]
    public void The_buffer_caps_the_particles_alive()
    {
        using var host = new HeadlessHost();
        // The burst asks for 50 but the buffer holds 7; the surplus is dropped, not held back for
        // later steps.
        var e = Emitter(host, e => { e.MaxParticles = 7; e.Bursts = [new ParticleBurst(0f, 50)]; e.LifetimeMin = e.LifetimeMax = 10f; });
        host.Step(3);
        Assert.Equal(7, e.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down_in_the_nodes_units()
    {
        using var host = new HeadlessHost();
        // The parent's scale of 0.01 turns the emitter's gravity of -200 into -2 in world units.
        // Speed is zero, so gravity alone moves the particle.
        var parent = new Node("canvas") { LocalScale = new Vector3(0.01f) };
        var e = Emitter(host, e => { e.SpeedMin = e.SpeedMax = 0f; e.Gravity = new Vector2(0f, -200f); e.Bursts = [new ParticleBurst(0f, 1)]; e.Rate = 0f; e.LifetimeMin = e.LifetimeMax = 5f; }, parent);
        host.Step();
        var list = Draw(e, Affine2D.Identity);
        Assert.Equal(0f, list[0].Transform.Ty, 4);
        // Exact motion would give 0.5 * -2 * 1 * 1 = -1. Adding up 60 single frames misses that by
        // about 0.02, so a range is checked.
        host.RunSeconds(1f);
        list = Draw(e, Affine2D.Identity);
        // -2 world units a second squared (200 canvas units): about -1 after a second.
        Assert.InRange(list[0].Transform.Ty, -1.1f, -0.95f);
    }

    [Theory]
    [InlineData(EmitterShape.Point)]
    [InlineData(EmitterShape.Circle)]
    [InlineData(EmitterShape.Cone)]
    [InlineData(EmitterShape.Box)]
    public void Particles_are_born_inside_their_shape_and_fly_its_way(EmitterShape shape)
    {
        using var host = new HeadlessHost();
        var e = Emitter(host, e =>
        {
            e.Shape = shape;
            e.Radius = 2f;
            e.BoxSize = new Vector2(4f, 1f);
            e.Angle = 20f;
            e.Direction = 90f;
            e.SpeedMin = e.SpeedMax = 1f;
            e.Rate = 0f;
            e.MaxParticles = 200;
            // Without playing, the particles come from the Emit call alone, and 200 of them just
            // fill the buffer.
            e.PlayOnEnable = false;
        });
        e.Node.Position = new Vector3(10f, 10f, 0f);
        e.Emit(200);
        var list = Draw(e, Affine2D.Identity);
        Assert.Equal(200, list.Count);
        // Gathered over all the particles, because a single one may by chance be born near the
        // centre or fly upwards.
        bool anyOffCentre = false, anyDown = false;
        for (int i = 0; i < list.Count; i++)
        {
            var at = new Vector2(list[i].Transform.Tx, list[i].Transform.Ty) - new Vector2(10f, 10f);
            anyOffCentre |= at.Length() > 0.05f;
            // Positions are relative to the node. A circle reaches its radius of 2, a cone starts
            // on a flat line reaching 2 to either side, and a box of 4 x 1 reaches 2 and 0.5. The
            // small extra allows for float rounding.
            switch (shape)
            {
                case EmitterShape.Point: Assert.Equal(Vector2.Zero, at); break;
                case EmitterShape.Circle: Assert.True(at.Length() <= 2.0001f); break;
                case EmitterShape.Cone: Assert.True(MathF.Abs(at.X) <= 2.0001f && MathF.Abs(at.Y) < 1e-4f); break;
                case EmitterShape.Box: Assert.True(MathF.Abs(at.X) <= 2.0001f && MathF.Abs(at.Y) <= 0.5001f); break;
            }
        }
        // Birth places are matched to later positions by index, so both draws must list the same
        // particles in the same order.
        var born = new Vector2[list.Count];
        for (int i = 0; i < list.Count; i++) born[i] = new Vector2(list[i].Transform.Tx, list[i].Transform.Ty);
        host.Step(6);
        var moved = Draw(e, Affine2D.Identity);
        for (int i = 0; i < moved.Count; i++)
        {
            var step = new Vector2(moved[i].Transform.Tx, moved[i].Transform.Ty) - born[i];
            anyDown |= step.Y < -1e-4f;
            // Degrees count from the positive x axis, so Direction 90 is up. Angle is the full
            // spread: 20 leaves 10 to either side, 80 to 100, with 0.1 added for rounding.
            float degrees = MathF.Atan2(step.Y, step.X) * 180f / MathF.PI;
            if (shape is EmitterShape.Cone or EmitterShape.Box) Assert.InRange(degrees, 79.9f, 100.1f);
        }
        Assert.Equal(shape != EmitterShape.Point, anyOffCentre);
        // Cones and boxes fly up within 10 degrees of straight up; points and circles go every way.
        Assert.Equal(shape is EmitterShape.Point or EmitterShape.Circle, anyDown);
    }

    [Fact]
    public void Each_particle_is_a_quad_through_the_world_to_screen_map_with_size_and_colour_over_life()
    {
        using var host = new HeadlessHost();
        var picture = new Picture(64, 32);
        var e = Emitter(host, e =>
        {
            e.SpeedMin = e.SpeedMax = 0f;
            e.SizeMin = e.SizeMax = 0.5f;
            // A factor on the starting size, not a size: halfway through life it is 1 + 2 * 0.5 =
            // 2, so 0.5 grows to 1 unit.
            e.EndSize = 3f;
            e.StartColor = new Color(1f, 0f, 0f, 1f);
            e.EndColor = new Color(0f, 0f, 1f, 0f);
            e.LifetimeMin = e.LifetimeMax = 1f;
            e.Rate = 0f;
            e.Bursts = [new ParticleBurst(0f, 1)];
            e.Pictures = [new Sprite(picture, 16, 8, 32, 16, new Vector2(0.5f, 0.5f))];
            e.SortingOrder = 5;
        });
        e.Node.Position = new Vector3(1f, 2f, 0f);
        // This step bears the particle; the half second after it brings its age to 0.5 of a life
        // of 1.
        host.Step();
        host.RunSeconds(0.5f);
        // One unit is 100 pixels and the origin lies at (960, 540), so (1, 2) lands at 960 + 100 =
        // 1060 and 540 + 200 = 740.
        var toScreen = new Affine2D(100f, 0f, 0f, 100f, 960f, 540f);
        var list = Draw(e, toScreen, alpha: 0.5f);
        Assert.Equal(1, list.Count);
        var c = list[0];
        Assert.Equal(DrawKind.Quad, c.Kind);
        Assert.Equal(1060f, c.Transform.Tx, 2);
        Assert.Equal(740f, c.Transform.Ty, 2);
        float age = 0.5f;                                     // thirty frames of 1/60 s
        float size = 0.5f * (1f + 2f * age);
        Assert.Equal(size * 100f, c.Transform.A, 1);          // width in pixels
        Assert.Equal(size * 50f, c.Transform.D, 1);           // the sprite is half as high as wide
        // The quad is a unit square around the sprite's centred pivot; its pixel size is in the
        // transform alone.
        Assert.Equal(new Vector2(-0.5f, -0.5f), c.Min);
        // Colour runs evenly from start to end, so at half life red and blue are both 0.5. Alpha
        // is 0.5 as well, and the 0.5 from the render context brings it to 0.25.
        Assert.Equal(0.5f, c.Color.R, 2);
        Assert.Equal(0.5f, c.Color.B, 2);
        Assert.Equal(0.25f, c.Color.A, 2);                   // half faded, times the inherited alpha
        Assert.Same(picture, c.Picture);
        Assert.Equal((16, 8, 32, 16), (c.SourceX, c.SourceY, c.SourceWidth, c.SourceHeight));
        Assert.Equal(5, e.SortingOrder);
    }

    [Fact]
    public void Switching_off_clears_and_switching_on_plays_again_when_asked()
    {
        using var host = new HeadlessHost();
        // The two emitters differ only in PlayOnEnable, so any difference below comes from that
        // setting.
        var auto = Emitter(host, e => { e.Bursts = [new ParticleBurst(0f, 4)]; e.Rate = 0f; e.LifetimeMin = e.LifetimeMax = 10f; });
        var manual = Emitter(host, e => { e.PlayOnEnable = false; e.Bursts = [new ParticleBurst(0f, 4)]; e.Rate = 0f; e.LifetimeMin = e.LifetimeMax = 10f; });
        host.Step();
        Assert.Equal(4, auto.ParticleCount);
        Assert.False(manual.IsPlaying);
        Assert.Equal(0, manual.ParticleCount);
        auto.Node.SetActive(false);
        Assert.Equal(0, auto.ParticleCount);
        Assert.False(auto.IsPlaying);
        // Enabling starts playback from the beginning, so the burst at time 0 fires again. The
        // count is 4 and not 8 because switching off removed the earlier particles.
        auto.Node.SetActive(true);
        manual.Play();
        manual.Play();                                      // playing already: no second burst
        host.Step(2);
        Assert.Equal(4, auto.ParticleCount);
        Assert.Equal(4, manual.ParticleCount);
        // Clear removes the particles but does not end playback, unlike Stop with clear.
        manual.Clear();
        Assert.Equal(0, manual.ParticleCount);
        Assert.True(manual.IsPlaying);
    }

    [Fact]
    public void A_copy_of_an_effect_carries_its_settings_and_plays_on_its_own()
    {
        using var host = new HeadlessHost();
        var sprite = new Sprite(new Picture(2, 2));
        var original = Emitter(host, e => { e.Bursts = [new ParticleBurst(0f, 3)]; e.Rate = 0f; e.Pictures = [sprite]; e.LifetimeMin = e.LifetimeMax = 10f; });
        host.Step();
        // The copy has a picture list of its own but shares the sprites in it, so changing one
        // list leaves the other effect alone. Living particles are not copied.
        var copy = Node.Instantiate(original.Node).GetComponent<ParticleEmitter>()!;
        Assert.Equal(original.Bursts, copy.Bursts);
        Assert.NotSame(original.Pictures, copy.Pictures);
        Assert.Same(sprite, copy.Pictures[0]);
        Assert.Equal(0, copy.ParticleCount);
        // The copy's time starts at its own beginning, so its burst fires now, while the original
        // is past that point and stays at 3.
        host.Step();
        Assert.Equal(3, copy.ParticleCount);
        Assert.Equal(3, original.ParticleCount);
    }
}
