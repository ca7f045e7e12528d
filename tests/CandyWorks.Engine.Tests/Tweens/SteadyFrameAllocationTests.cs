/*
 * Proves that a busy but steady frame allocates no managed memory. The test sets up looping
 * tweens, self-renewing tween chains, a particle emitter, sounds, music and a clip animator, then
 * runs 240 frames to let everything settle. It measures the allocated bytes over 120 further
 * frames of the same work. The checks afterwards make sure that the load was really there, since
 * an idle frame would pass the zero test too.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Tweens;

// The test folder's namespace hides the engine's tween front; this brings it back.
using Tweens = CandyWorks.Engine.Tweens;

public class SteadyFrameAllocationTests
{
    // An output that keeps nothing, so the sound player's own per-frame work is what is measured.
    sealed class CountingOutput : IAudioOutput
    {
        /// <summary>
        /// Indexed by voice number, which is never reused: a run may start up to 4095 voices before
        /// Play goes out of range. The 360 frames here stay far below that.
        /// </summary>
        readonly bool[] playing = new bool[4096];
        public int Plays;
        public bool Available => true;
        public int Play(SoundClip clip, float volume, bool loop)
        {
            // The increment comes first, so voices are numbered from 1 and Plays is both the count
            // and the latest voice.
            playing[++Plays] = true;
            return Plays;
        }
        /// <summary>
        /// A voice ends only through this call, not by itself. New plays under a voice limit
        /// therefore depend on the sound player stopping older voices.
        /// </summary>
        public void Stop(int voice) => playing[voice] = false;
        public bool IsPlaying(int voice) => playing[voice];
        public void SetVolume(int voice, float volume) { }
        public void Update() { }
    }

    // A breathing loop made of legs, each started by the last one's completion: tween records come from the pool.
    public sealed class Breather : Component
    {
        Action? next;
        bool up;
        public int Legs;

        protected internal override void OnStart()
        {
            // Keeps one delegate for the component's life. Passing the method itself to WhenDone
            // would create a new delegate for each leg and show up in the measurement.
            next = Leg;
            Leg();
        }

        void Leg()
        {
            Legs++;
            up = !up;
            Node.ScaleTo(up ? 1.1f : 0.9f, 0.2f).WithEase(Ease.Linear).WhenDone(next);
        }
    }

    sealed class Glow
    {
        public float Alpha = 1f;
        public Color Tint = Color.White;
    }

    [Fact]
    public void A_steady_frame_with_1000_tweens_a_busy_emitter_sounds_and_clips_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        var output = new CountingOutput();
        runtime.Audio = output;
        var clip = new SoundClip("搅拌机Loop", new float[4410], 44100);
        runtime.Sounds.ClipSource = _ => clip;
        // Keeps the count for this name at 3 although every frame asks for another play.
        runtime.Sounds.SetVoiceLimit("搅拌", 3);
        runtime.Sounds.SetLooping("搅拌机Loop", true);
        runtime.Sounds.Play("搅拌机Loop");
        runtime.Music.Play(new SoundClip("bgm", new float[100], 44100));
        runtime.Music.Play(new SoundClip("bgm2", new float[100], 44100));

        Vector3[] path = [new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f)];
        for (int i = 0; i < 1000; i++)
        {
            var node = new Node("n" + i);
            var glow = new Glow();
            // Gives 100 nodes to each of ten tween kinds. They loop without end, so their number
            // stays the same during the measurement.
            var tween = (i % 10) switch
            {
                0 => node.MoveTo(new Vector3(i, 1f, 0f), 0.7f).Loop(-1, LoopMode.Yoyo),
                1 => node.ScaleTo(1.2f, 0.5f).Loop(-1, LoopMode.Restart).WithEase(Ease.OutBack),
                2 => node.TurnTo(new Vector3(0f, 0f, -30f), 0.1f).Loop(-1, LoopMode.Incremental).WithEase(Ease.Linear),
                3 => Tweens.Animate(glow, static g => g.Alpha, static (g, a) => g.Alpha = a, 0f, 1f).Loop(-1, LoopMode.Yoyo),
                4 => Tweens.Animate(glow, static g => g.Tint, static (g, c) => g.Tint = c, Color.Red, 1f).Loop(-1, LoopMode.Yoyo),
                5 => node.ShakeMove(0.8f, 10f).Loop(-1),
                6 => node.PunchScale(new Vector3(0.2f), 0.5f, 4, 1f).Loop(-1),
                7 => node.MoveAlong(path, 1.3f, PathShape.Curved).Loop(-1, LoopMode.Yoyo),
                8 => node.JumpLocalTo(Vector3.Zero, 15f, 1, 0.9f).Loop(-1),
                _ => Tweens.Sequence().Then(node.MoveXTo(3f, 0.4f)).With(node.Spiral(0.4f, frequency: 2f)).ThenWait(0.1f).Loop(-1, LoopMode.Yoyo),
            };
            // Speeds of 1, 1.5 and 2 spread the loop ends over different frames.
            tween.WithSpeed(1f + i % 3 * 0.5f);
        }

        // Assigned inside the Batch callback, where the compiler cannot see that it happens before
        // the first use.
        ParticleEmitter emitter = null!;
        var breathers = new List<Breather>();
        ClipAnimator clips = null!;
        runtime.Batch(() =>
        {
            var fx = new Node("fx");
            emitter = fx.AddComponent<ParticleEmitter>();
            emitter.Rate = 600f;
            emitter.MaxParticles = 400;
            emitter.LifetimeMin = 0.3f;
            emitter.LifetimeMax = 0.8f;
            emitter.Bursts = [new ParticleBurst(0.5f, 50)];
            emitter.Duration = 1f;
            emitter.Shape = EmitterShape.Cone;
            emitter.Gravity = new Vector2(0f, -5f);
            emitter.Pictures = [new Sprite(new Picture(8, 8)), new Sprite(new Picture(4, 8))];
            for (int i = 0; i < 50; i++) breathers.Add(new Node("b" + i).AddComponent<Breather>());
            clips = new Node("spine").AddComponent<ClipAnimator>();
            clips.AddClip("idle", 0.3f, ClipMotion.Swing, 10f);
        });
        clips.PlayLoop("idle");
        var list = new DrawList();
        var context = new RenderContext(new Affine2D(100f, 0f, 0f, 100f, 960f, 540f), 1f);

        void Frame()
        {
            runtime.Tick(1f / 60f);
            runtime.Sounds.Play("搅拌", 0.01f);
            list.Clear();
            emitter.Draw(context, list);
        }

        // Four seconds of warm-up let pools and lists reach their working size; growth during the
        // measured frames would count as allocation.
        for (int i = 0; i < 240; i++) Frame();
        // The 1000 looping tweens and one leg for each of the 50 breathers. A sequence counts
        // once, without the tweens inside it.
        Assert.Equal(1050, runtime.Tweens.Count);
        Assert.True(emitter.ParticleCount > 150);
        int legsBefore = breathers[0].Legs;
        int pool = runtime.Tweens.PoolSize;

        // Counts this thread only, so work on other threads does not disturb the result. The
        // assertions stay outside the measured span because they may allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1050, runtime.Tweens.Count);
        // 120 frames of 1/60 s are 2 s, enough for ten legs of 0.2 s. Tweens did end and start
        // during the measurement, and the unchanged pool size shows that their records were
        // reused.
        Assert.Equal(legsBefore + 10, breathers[0].Legs);
        Assert.Equal(pool, runtime.Tweens.PoolSize);
        Assert.True(list.Count > 150);
        Assert.True(runtime.Sounds.IsPlaying("搅拌机Loop"));
        Assert.Equal(3, runtime.Sounds.PlayingCount("搅拌"));
        // With at most three voices at a time, this many plays means that old voices were being
        // replaced all along.
        Assert.True(output.Plays > 300);
    }
}
