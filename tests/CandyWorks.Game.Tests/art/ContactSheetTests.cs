/*
 * Writes the contact sheet as a PNG, decodes it again and compares its size with the expected
 * grid. Environment variables can narrow the pictures, change the cell size and name a file to
 * keep.
 */
using CandyWorks.Game.Art;
using SkiaSharp;

namespace CandyWorks.Game.Tests.Art;

public class ContactSheetTests
{
    [Fact]
    public void The_sheet_holds_every_picture_and_decodes_as_png()
    {
        var names = Selection(PictureCatalog.Names, Environment.GetEnvironmentVariable("CANDYWORKS_CONTACT_ONLY"));
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_CONTACT_SHEET");
        // The Guid keeps runs at the same time from writing to one file. An empty variable counts
        // as unset.
        string path = string.IsNullOrEmpty(keep) ? Path.Combine(Path.GetTempPath(), "candyworks-sheet-" + Guid.NewGuid() + ".png") : keep;
        try
        {
            int cell = int.TryParse(Environment.GetEnvironmentVariable("CANDYWORKS_CONTACT_CELL"), out var c) ? c : ContactSheet.DefaultCell;
            ContactSheet.Write(path, names, cell);
            using var decoded = SKBitmap.Decode(path);
            Assert.NotNull(decoded);
            int columns = ContactSheet.Columns(names.Count);
            Assert.Equal(columns * cell, decoded.Width);
            // The 34 repeats the sheet's private label height, so the two must change together.
            // Ten pictures in cells of 220 give 8 columns and (10 + 7) / 8 = 2 rows, so 2 * 254 =
            // 508 pixels.
            Assert.Equal((names.Count + columns - 1) / columns * (cell + 34), decoded.Height);
        }
        finally
        {
            if (string.IsNullOrEmpty(keep)) File.Delete(path);
        }
    }

    // "FROM-TO" picks table rows FROM to TO (inclusive), to look at a few pictures closely.
    static IReadOnlyList<string> Selection(IReadOnlyList<string> all, string? range)
    {
        if (string.IsNullOrEmpty(range)) return all;
        var parts = range.Split('-');
        int from = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        // An end past the table is cut to its last row: with 50 names, "40-99" gives to = 49 and
        // takes 10.
        int to = Math.Min(all.Count - 1, int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        return [.. all.Skip(from).Take(to - from + 1)];
    }
}
