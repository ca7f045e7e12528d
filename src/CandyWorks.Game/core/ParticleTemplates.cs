/*
 * Builds the game's short particle effects in code and registers a builder for each under a path.
 * ParticleManager copies the path arrays into its own lists, loads templates by those paths and
 * instantiates them. A builder makes a Root, hangs emitter nodes below it through Emitter, then
 * tunes them with chained methods that set fields and return the same emitter. No builder calls
 * Play: the emitters sit on child nodes, and ParticleManager starts them once the copy is placed
 * and active.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The game's particle effects, registered as templates under "Particle/" plus the effect's name. Each is a
/// root (following its canvas's sorting order) with one or more one-shot emitters, sized in UI units for the
/// canvas. <see cref="NamedPaths"/> are the effects asked for by name; the success lists are the random pools.
/// </summary>
public static class ParticleTemplates
{
    /// <summary>
    /// Used by both the path arrays and Add, so a listed path and its registry key agree: "Star"
    /// becomes "Particle/Star" in both.
    /// </summary>
    public const string Folder = "Particle/";

    /// <summary>The effects asked for by name ("Star" also serves "SmallSuccess"), in search order.</summary>
    public static readonly string[] NamedPaths =
    [
        Folder + "Star", Folder + "金币", Folder + "升级", Folder + "数字变化", Folder + "jiaoban",
        Folder + "放糖球", Folder + "铺平水果", Folder + "抹色素", Folder + "糖片",
    ];

    /// <summary>
    /// ParticleManager picks a random index from its copy of this pool. A path without a builder in
    /// Register spawns nothing when it is drawn.
    /// </summary>
    public static readonly string[] SmallSuccessPaths = [Folder + "SmallSuccess_1", Folder + "SmallSuccess_2"];

    public static readonly string[] SuccessPaths = [Folder + "Success_1", Folder + "Success_2"];

    public static readonly string[] BigSuccessPaths = [Folder + "BigSuccess_1", Folder + "BigSuccess_2"];

    /// <summary>Registers every effect once (the registry is shared by all runs).</summary>
    public static void Register() => Templates.RegisterOnce(nameof(ParticleTemplates), static () =>
    {
        Add("Star", Star);
        // The name appears twice, as the registry key and as the root node's name, and a third
        // time in the path array; rename all of them together.
        Add("SmallSuccess_1", static () => StarBurst("SmallSuccess_1", 8, 6, 1f));
        Add("SmallSuccess_2", SparkleRing);
        // With adds the hearts to the root StarBurst has just built, so both bursts belong to one
        // effect and are placed and removed together.
        Add("Success_1", static () => StarBurst("Success_1", 16, 12, 1.4f).With(static r => Hearts(r, 6)));
        Add("Success_2", static () => StarBurst("Success_2", 14, 10, 1.3f).With(static r => Confetti(r, 16, 1f)));
        Add("BigSuccess_1", Fireworks);
        Add("BigSuccess_2", ConfettiRain);
        Add("金币", Coins);
        Add("升级", LevelUp);
        Add("数字变化", NumberPop);
        Add("jiaoban", Stir);
        Add("放糖球", SugarBall);
        Add("铺平水果", SpreadFruit);
        Add("抹色素", Colouring);
        Add("糖片", SugarFlakes);
    });

    /// <summary>
    /// Hands the builder over without calling it here; the key has to equal the path that
    /// ParticleManager loads.
    /// </summary>
    static void Add(string name, Func<Node> build) => Templates.Register(Folder + name, build);

    // ---------------------------------------------------------------- effects

    static Node Star() => StarBurst("Star", 12, 10, 1.2f);

    // Lemon stars flung out and falling, with white sparkles: the standard "well done".
    static Node StarBurst(string name, int stars, int sparkles, float strength)
    {
        // Strength scales speeds and start sizes, while counts, gravity, lifetimes and radii stay
        // fixed, so a stronger burst flies further before it drops. At 1.4 the stars leave at 448
        // to 910 units a second and start at sizes 63 to 112.
        var root = Root(name);
        Emitter(root, "stars", "particle_star", stars, Palette.White)
            .Fly(320f * strength, 650f * strength, 900f).Sized(45f * strength, 80f * strength, 0.3f).Lives(0.7f, 1.1f).Spinning(220f)
            .Circle(20f);
        // No gravity is passed, so the sparkles fly straight out while the stars arc down.
        Emitter(root, "sparkles", "particle_sparkle", sparkles, Palette.White)
            .Fly(140f * strength, 380f * strength).Sized(30f * strength, 60f * strength, 0f).Lives(0.4f, 0.8f).Spinning(90f)
            .Circle(30f);
        return root;
    }

    static Node SparkleRing()
    {
        // The narrow speed and lifetime ranges keep the sparkles close together, so they read as a
        // ring: they travel between 110 (220 x 0.5) and 210 (300 x 0.7) units from where they
        // start.
        var root = Root("SmallSuccess_2");
        Emitter(root, "ring", "particle_sparkle", 12, Palette.White)
            .Fly(220f, 300f).Sized(36f, 56f, 0.1f).Lives(0.5f, 0.7f).Circle(60f);
        Emitter(root, "stars", "particle_star", 5, Palette.Lighten(Palette.Lemon, 0.4f))
            .Fly(120f, 260f, 500f).Sized(50f, 70f, 0.4f).Lives(0.6f, 0.9f).Spinning(180f);
        return root;
    }

    /// <summary>
    /// Direction 90 is straight up, so the hearts rise first and the mild gravity of 300 then slows
    /// them.
    /// </summary>
    static void Hearts(Node root, int count) =>
        Emitter(root, "hearts", "particle_heart", count, Palette.White)
            .Fly(200f, 420f, 300f).Sized(40f, 60f, 0.5f).Lives(0.8f, 1.2f).Spinning(60f).Cone(90f, 120f);

    /// <summary>
    /// Strength scales speed and size but not gravity or count; at 1.5 the pieces leave at 450 to
    /// 1200 units a second.
    /// </summary>
    static void Confetti(Node root, int count, float strength) =>
        Emitter(root, "confetti", "particle_confetti", count, Palette.White)
            .Fly(300f * strength, 800f * strength, 1100f).Sized(24f * strength, 40f * strength, 1f).Lives(1.2f, 1.8f).Spinning(400f)
            .Cone(90f, 140f);

    // A colourful burst: stars and sparkles in every candy colour, with confetti.
    static Node Fireworks()
    {
        var root = Root("BigSuccess_1");
        var colours = Palette.Candy;
        for (int i = 0; i < colours.Length; i++)
        {
            // Chocolate reads as mud in the air.
            if (colours[i] == Palette.Chocolate) continue;
            var tint = Palette.Lighten(colours[i], 0.25f);
            // The palette index picks the picture, even for stars and odd for sparkles. A skipped
            // colour leaves a gap in the node names but does not shift the pictures of the colours
            // after it.
            Emitter(root, "stars" + i, i % 2 == 0 ? "particle_star" : "particle_sparkle", 9, tint)
                .Fly(300f, 800f, 650f).Sized(60f, 100f, 0.5f).Lives(1.3f, 2.1f).Spinning(260f).Circle(40f);
        }
        Confetti(root, 30, 1.5f);
        Hearts(root, 8);
        return root;
    }

    // Confetti falling over the whole screen from above, and a burst of stars in the middle.
    static Node ConfettiRain()
    {
        var root = StarBurst("BigSuccess_2", 20, 16, 1.8f);
        // The extra node lifts the rain 620 units above the effect's centre, while the star burst
        // stays on the root.
        var rain = new Node("rain", root) { LocalPosition = new Vector3(0f, 620f, 0f) };
        // Count 0 gives no burst and room for only one particle; Falling then sets the rate, the
        // duration and a larger limit, so it has to follow Emitter.
        Emitter(rain, "confetti", "particle_confetti", 0, Palette.White)
            .Fly(150f, 350f, 260f).Sized(28f, 44f, 1f).Lives(3.5f, 4.5f).Spinning(360f).Falling(70f, 40f);
        var colours = Palette.Candy;
        for (int i = 0; i < 3; i++)
            Emitter(rain, "stars" + i, "particle_sparkle", 0, Palette.Lighten(colours[i * 2], 0.3f))
                .Fly(100f, 250f, 200f).Sized(30f, 50f, 0.6f).Lives(3f, 4f).Spinning(120f).Falling(12f, 30f);
        return root;
    }

    static Node Coins()
    {
        var root = Root("金币");
        // The strong gravity brings the coins back down within their lives: one shot straight up
        // at 900 peaks after about 0.56 s, some 253 units up, and lives at least 0.8 s.
        Emitter(root, "coins", "jinbi", 8, Palette.White)
            .Fly(500f, 900f, 1600f).Sized(50f, 70f, 0.8f).Lives(0.8f, 1.1f).Spinning(200f).Cone(90f, 70f);
        Emitter(root, "sparkles", "particle_sparkle", 8, Palette.Lighten(Palette.Lemon, 0.3f))
            .Fly(150f, 350f).Sized(30f, 50f, 0f).Lives(0.4f, 0.7f);
        return root;
    }

    static Node LevelUp()
    {
        var root = Root("升级");
        // Without gravity and with a narrow upward cone, both emitters keep rising; the radius of
        // 80 replaces Cone's default of 10 to widen the base.
        Emitter(root, "mint", "particle_sparkle", 10, Palette.Lighten(Palette.Mint, 0.3f))
            .Fly(220f, 450f).Sized(34f, 60f, 0.2f).Lives(0.8f, 1.2f).Cone(90f, 40f, 80f);
        Emitter(root, "lemon", "particle_star", 8, Palette.White)
            .Fly(260f, 520f).Sized(40f, 64f, 0.3f).Lives(0.8f, 1.2f).Spinning(120f).Cone(90f, 50f, 80f);
        return root;
    }

    static Node NumberPop()
    {
        var root = Root("数字变化");
        // Short lives keep the sparkles near the changed number: they travel 40 to 150 units at
        // most and shrink to nothing.
        Emitter(root, "sparkles", "particle_sparkle", 8, Palette.White)
            .Fly(100f, 250f).Sized(28f, 48f, 0f).Lives(0.4f, 0.6f).Circle(20f);
        return root;
    }

    // Light enough to be spawned every frame while a spoon stirs.
    static Node Stir()
    {
        var root = Root("jiaoban");
        // Counts and lives bound the load: five particles a spawn, living at most 0.5 s and 0.6 s,
        // come to about 162 alive at 60 spawns a second. Raising either number multiplies across
        // the overlapping spawns.
        Emitter(root, "sparkles", "particle_sparkle", 3, Palette.White)
            .Fly(60f, 160f).Sized(24f, 40f, 0f).Lives(0.3f, 0.5f).Circle(30f);
        Emitter(root, "drops", "particle_drop", 2, Palette.Cream)
            .Fly(80f, 180f, 500f).Sized(18f, 28f, 0.5f).Lives(0.4f, 0.6f).Cone(90f, 100f);
        return root;
    }

    static Node SugarBall()
    {
        var root = Root("放糖球");
        // Hearts adds its own emitter to the same root, so the stars need no knowledge of it.
        Emitter(root, "stars", "particle_star", 8, Palette.Lighten(Palette.Strawberry, 0.5f))
            .Fly(220f, 480f, 600f).Sized(40f, 70f, 0.3f).Lives(0.6f, 0.9f).Spinning(200f).Circle(20f);
        Hearts(root, 4);
        return root;
    }

    static Node SpreadFruit()
    {
        var root = Root("铺平水果");
        // Only the juice gets gravity; the sparkles hang around the spot while the drops fall
        // away.
        Emitter(root, "juice", "particle_drop", 8, Palette.Lighten(Palette.Grape, 0.2f))
            .Fly(180f, 420f, 900f).Sized(24f, 40f, 0.6f).Lives(0.6f, 0.9f).Cone(90f, 120f);
        Emitter(root, "sparkles", "particle_sparkle", 6, Palette.Lighten(Palette.Leaf, 0.4f))
            .Fly(120f, 300f).Sized(30f, 50f, 0f).Lives(0.4f, 0.7f).Circle(40f);
        return root;
    }

    static Node Colouring()
    {
        var root = Root("抹色素");
        var colours = Palette.Candy;
        // One emitter per colour, because an emitter carries a single tint. The first five palette
        // entries are used, three drops each, 15 in all.
        for (int i = 0; i < 5; i++)
            Emitter(root, "drops" + i, "particle_drop", 3, colours[i])
                .Fly(150f, 360f, 800f).Sized(22f, 36f, 0.6f).Lives(0.5f, 0.8f).Cone(90f, 150f);
        Emitter(root, "sparkles", "particle_sparkle", 4, Palette.White)
            .Fly(80f, 200f).Sized(26f, 40f, 0f).Lives(0.3f, 0.5f);
        return root;
    }

    static Node SugarFlakes()
    {
        var root = Root("糖片");
        // Flakes keep most of their size to the end (0.8), while the sparkles shrink to 0.
        Emitter(root, "flakes", "particle_confetti", 12, Palette.Sugar)
            .Fly(200f, 450f, 900f).Sized(18f, 30f, 0.8f).Lives(0.8f, 1.2f).Spinning(360f).Cone(90f, 120f);
        Emitter(root, "sparkles", "particle_sparkle", 6, Palette.White)
            .Fly(100f, 260f).Sized(28f, 44f, 0f).Lives(0.4f, 0.7f).Circle(30f);
        return root;
    }

    // ---------------------------------------------------------------- building blocks

    static Node Root(string name)
    {
        var root = new Node(name);
        // ParticleAutoStart sits on the root so that it can pass the canvas's sorting order to the
        // renderers below; layerInherit makes it do so at start, before its first update.
        root.AddComponent<ParticleAutoStart>().layerInherit = true;
        return root;
    }

    static Node With(this Node node, Action<Node> add)
    {
        // Returns the node it was given, not a copy, which lets a builder lambda stay a single
        // expression.
        add(node);
        return node;
    }

    // A one-shot burst of count particles of one picture in one tint, fading over their lives (they stay
    // visible to the end, so a burst reads clearly for as long as it flies).
    static ParticleEmitter Emitter(Node parent, string name, string picture, int count, Color tint)
    {
        var e = new Node(name, parent).AddComponent<ParticleEmitter>();
        e.Looping = false;
        e.Duration = 0.2f;
        e.Rate = 0f;
        // MaxParticles equals the burst size, so the whole burst fits, and is kept at 1 or more
        // when count is 0.
        e.Bursts = count > 0 ? [new ParticleBurst(0f, count)] : [];
        e.MaxParticles = Math.Max(1, count);
        e.Pictures = [PictureCatalog.GetSprite(picture)];
        e.StartColor = tint;
        // The end colour is the same tint at alpha 0.3, so only the opacity changes over a
        // particle's life.
        e.EndColor = tint.WithAlpha(0.3f);
        e.RotationMin = 0f;
        e.RotationMax = 360f;
        return e;
    }

    static ParticleEmitter Fly(this ParticleEmitter e, float speedMin, float speedMax, float gravity = 0f)
    {
        e.SpeedMin = speedMin;
        e.SpeedMax = speedMax;
        // Callers pass gravity as a positive downward pull; the sign is turned here because y
        // points up.
        e.Gravity = new Vector2(0f, -gravity);
        return e;
    }

    static ParticleEmitter Sized(this ParticleEmitter e, float min, float max, float endSize)
    {
        // The sizes are a range for the start, in UI units, whereas callers pass endSize as 0 to 1
        // and do not scale it with strength.
        e.SizeMin = min;
        e.SizeMax = max;
        e.EndSize = endSize;
        return e;
    }

    static ParticleEmitter Lives(this ParticleEmitter e, float min, float max)
    {
        e.LifetimeMin = min;
        e.LifetimeMax = max;
        return e;
    }

    static ParticleEmitter Spinning(this ParticleEmitter e, float degreesPerSecond)
    {
        // The range is symmetric, so particles turn either way: 220 gives -220 to 220 degrees a
        // second.
        e.SpinMin = -degreesPerSecond;
        e.SpinMax = degreesPerSecond;
        return e;
    }

    static ParticleEmitter Circle(this ParticleEmitter e, float radius)
    {
        e.Shape = EmitterShape.Circle;
        e.Radius = radius;
        return e;
    }

    // Streams down from a line as wide as the screen for 1.6 s, rate particles a second.
    static ParticleEmitter Falling(this ParticleEmitter e, float rate, float angle)
    {
        e.Shape = EmitterShape.Box;
        e.BoxSize = new Vector2(2000f, 20f);
        e.Direction = -90f;
        e.Angle = angle;
        e.Rate = rate;
        e.Duration = 1.6f;
        // Room for 2 s of emission covers the 1.6 s stream even if no particle has died yet: a
        // rate of 70 emits about 112 against a limit of 140.
        e.MaxParticles = (int)(rate * 2f);
        return e;
    }

    static ParticleEmitter Cone(this ParticleEmitter e, float direction, float angle, float radius = 10f)
    {
        // Shape, Radius, Direction and Angle are overwritten by whichever shape method runs last,
        // so chain only one of Circle, Cone and Falling per emitter.
        e.Shape = EmitterShape.Cone;
        e.Direction = direction;
        e.Angle = angle;
        e.Radius = radius;
        return e;
    }
}
