/*
 * Checks how AppFolders resolves names below a folder. Inside returns the joined path, or null
 * when the name is blank, rooted, malformed, climbs out or resolves to the folder itself.
 */
namespace CandyWorks.Engine.Tests.Data;

public class AppFoldersTests
{
    /// <summary>
    /// The path is judged after its dots are resolved: "a/../b.txt" becomes b.txt and is accepted,
    /// while "a/.." comes back to the folder itself and gives null.
    /// </summary>
    [Theory]
    [InlineData("Photo.png", "Photo.png")]
    [InlineData("Download/Image/abc.png", "Download/Image/abc.png")]
    [InlineData("a/../b.txt", "b.txt")]
    [InlineData("糖果.png", "糖果.png")]
    [InlineData("..", null)]
    [InlineData("../outside.txt", null)]
    [InlineData("a/../../outside.txt", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData(".", null)]
    [InlineData("a/..", null)]
    [InlineData("bad\0name", null)]
    public void A_name_inside_a_folder_cannot_leave_it(string name, string? expectedRelative)
    {
        var folders = AppFolders.Under(Path.Combine(Path.GetTempPath(), "candyworks-folders"));
        var path = AppFolders.Inside(folders.PersistentData, name);
        Assert.Equal(expectedRelative is null ? null : Path.Combine(folders.PersistentData, expectedRelative), path);
    }

    [Fact]
    public void The_test_folders_are_three_distinct_folders_under_one_root()
    {
        var root = Path.Combine(Path.GetTempPath(), "candyworks-folders");
        var folders = AppFolders.Under(root);
        string[] all = [folders.PersistentData, folders.Temporary, folders.StreamingAssets];
        Assert.Equal(3, all.Distinct().Count());
        // The separator after the root matters: without it, a sibling such as candyworks-folders2
        // would also pass.
        Assert.All(all, f => Assert.StartsWith(root + Path.DirectorySeparatorChar, f, StringComparison.Ordinal));
    }
}
