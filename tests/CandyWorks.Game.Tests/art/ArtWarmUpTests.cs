/*
 * Pins down which types ArtWarmUp.RunsOnFrames picks for background compiling: each row pairs a
 * type with the expected answer.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game.Tests.Art;

public sealed class ArtWarmUpTests
{
    /// <summary>
    /// Clients is a non-public nested type, so it is looked up by its name as a string; renaming it
    /// breaks the row at run time and not at compile time. The row shows that a nested type is
    /// refused like its outer one.
    /// </summary>
    public static TheoryData<Type, bool> Types => new()
    {
        { typeof(Lv1GameManager), true },
        { typeof(MapScene), true },
        { typeof(Node), true },
        // Painting runs on workers; network, image files and the browser never on a frame.
        { typeof(Painter), false },
        { typeof(PictureCatalog), false },
        { typeof(HttpPostAndGet), false },
        { typeof(HttpPostAndGet).GetNestedType("Clients", System.Reflection.BindingFlags.NonPublic)!, false },
        { typeof(PictureCodec), false },
        { typeof(SystemBrowser), false },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void The_background_compiling_takes_only_code_that_runs_on_frames(Type type, bool compiled) =>
        Assert.Equal(compiled, ArtWarmUp.RunsOnFrames(type));
}
