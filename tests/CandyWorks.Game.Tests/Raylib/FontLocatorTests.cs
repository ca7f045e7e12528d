/*
 * Checks how the font search keeps its answer in a list file and when it trusts that answer again.
 * Each case gets a temporary folder with a font tree and a place for the list. The kept fonts are
 * fake files, so getting one back proves the list was used, while getting what Searched returns
 * proves a new search.
 */
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Raylib;

public sealed class FontLocatorTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("candyworks-fonts-").FullName;
    readonly string fonts, list;

    public FontLocatorTests()
    {
        fonts = Directory.CreateDirectory(Path.Combine(dir, "fonts", "truetype")).Parent!.FullName;
        list = Path.Combine(dir, "cache", "fonts.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(list)!);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // A file no search of the system could answer with.
    string FakeFont(string name)
    {
        string path = Path.Combine(dir, name);
        File.WriteAllBytes(path, [0]);
        return path;
    }

    /// <summary>
    /// The list is dated a minute ahead so that it is newer than the font folders the constructor
    /// has just made; otherwise it could count as outdated.
    /// </summary>
    void WriteList(params string[] lines)
    {
        File.WriteAllLines(list, lines);
        File.SetLastWriteTimeUtc(list, DateTime.UtcNow.AddMinutes(1));
    }

    /// <summary>
    /// Mirrors the list's format: path, a bar and the face index, or a dash for no font.
    /// </summary>
    static string Line(FontFile? f) => f is { } file ? $"{file.Path}|{file.FaceIndex}" : "-";

    /// <summary>
    /// The expected answer is searched for on the running machine, so the tests hold whatever fonts
    /// it has.
    /// </summary>
    static (FontFile?, FontFile?) Searched() => (FontLocator.FindSans(), FontLocator.FindChinese());

    [Fact]
    public void A_kept_answer_is_used_without_searching_none_included()
    {
        string chinese = FakeFont("kept-zh.ttc");
        WriteList("-", chinese + "|2");

        Assert.Equal((null, new FontFile(chinese, 2)), FontLocator.Find(list, [fonts]));
    }

    [Theory]
    [InlineData("a file gone")]
    [InlineData("one line")]
    [InlineData("garbage")]
    [InlineData("a font folder changed since")]
    public void A_kept_answer_that_no_longer_holds_is_searched_anew_and_kept_again(string kind)
    {
        string sans = FakeFont("kept-sans.ttf");
        switch (kind)
        {
            case "a file gone": WriteList(sans + "|0", Path.Combine(dir, "removed.ttf") + "|0"); break;
            case "one line": WriteList(sans + "|0"); break;
            case "garbage": WriteList("\0\0\0", ""); break;
            default:
                WriteList(sans + "|0", "-");
                // Two minutes ahead beats the list's one. Only the subfolder is touched while Find
                // is given its parent, so changes deeper in the tree have to be noticed.
                Directory.SetLastWriteTimeUtc(Path.Combine(fonts, "truetype"), DateTime.UtcNow.AddMinutes(2));
                break;
        }

        var found = FontLocator.Find(list, [fonts]);

        Assert.Equal(Searched(), found);
        Assert.Equal([Line(found.Sans), Line(found.Chinese)], File.ReadAllLines(list));
    }

    [Fact]
    public void Without_a_list_every_call_searches()
    {
        Assert.Equal(Searched(), FontLocator.Find(null));
        Assert.False(File.Exists(list));
    }
}
