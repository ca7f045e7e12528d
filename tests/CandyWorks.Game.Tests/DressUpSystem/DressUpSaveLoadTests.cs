/*
 * Checks both directions of the saved outfit: the stored string is read onto the model's parts
 * when the scene opens, and the parts showing are written back as a string. A saved entry has the
 * form {type|item}&, and an entry that can't be read costs one data error while the rest still
 * apply over the default outfit. The tests put the string in the preferences before the scene
 * loads, then compare OutfitString with what should be worn.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.DressUpSystem;

public sealed class DressUpSaveLoadTests
{
    /// <summary>
    /// Each row gives the saved string, the outfit expected and the data errors expected. In the
    /// second row "oops" costs one error, the hair and shoes around it are taken, and trousers and
    /// top keep their defaults. The result has its own order, shoes first and hair last, whatever
    /// order was saved. A dress (qunzi) takes the place of both trousers and top, and CLEAR undoes
    /// the earrings named before it.
    /// </summary>
    public static TheoryData<string?, string, int> SavedOutfits() => new()
    {
        // Nothing saved: the default outfit.
        { null, DressUpHost.DefaultOutfit, 0 },
        { "{toufa|tf3}&oops&{xiezi|xz2}&", "{xiezi|xz2}&{kuzi|xy1}&{shangyi|sy1}&{toufa|tf3}&", 1 },
        { "toufa|{tf3}&{xiezi|xz2}&", "{xiezi|xz2}&{kuzi|xy1}&{shangyi|sy1}&{toufa|tf1}&", 1 },
        // An item or a type the model does not have is skipped: the hair stays on.
        { "{toufa|tf9}&", DressUpHost.DefaultOutfit, 1 },
        { "{maozi|m1}&{toufa|tf2}&", "{xiezi|xz1}&{kuzi|xy1}&{shangyi|sy1}&{toufa|tf2}&", 1 },
        { "&&{toufa|tf2}&&&", "{xiezi|xz1}&{kuzi|xy1}&{shangyi|sy1}&{toufa|tf2}&", 0 },
        { "{toufa|tf2}{xiezi|xz3}", "{xiezi|xz3}&{kuzi|xy1}&{shangyi|sy1}&{toufa|tf2}&", 0 },
        { "{xiezi|xz3}&{qunzi|qz3}&{toufa|tf2}&", "{xiezi|xz3}&{qunzi|qz3}&{toufa|tf2}&", 0 },
        { "{erhuan|eh2}&{erhuan|CLEAR}&", DressUpHost.DefaultOutfit, 0 },
        { "{erhuan|eh2}&", "{xiezi|xz1}&{kuzi|xy1}&{shangyi|sy1}&{toufa|tf1}&{erhuan|eh2}&", 0 },
        // A huge value: its start is read, the rest is not.
        { "{toufa|tf2}&" + new string('x', 100_000) + "&{xiezi|xz3}&", "{xiezi|xz1}&{kuzi|xy1}&{shangyi|sy1}&{toufa|tf2}&", 1 },
    };

    [Theory]
    [MemberData(nameof(SavedOutfits))]
    public void A_saved_outfit_comes_back_as_far_as_it_can_be_read(string? saved, string outfit, int dataErrors)
    {
        using var run = new DressUpHost(saved);
        Assert.Equal(outfit, run.Dressing.OutfitString());
        Assert.Equal(dataErrors, run.Logged(DressUpSystemBase.DataErrorLog));
        // The make-up screen, which keeps no worn parts, says so too, and so do the model's eyes, which read the make-up's outfit.
        Assert.Equal(saved is null ? 3 : 2, run.Logged(DressUpSystemBase.NoSaveLog));
        // The data errors counted above must therefore be logged below or beside the Error level:
        // bad saved data is expected input here.
        Assert.Equal(0, run.Host.Log.Lines.Count(static l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void A_copy_that_loads_one_type_takes_only_that_type_and_takes_no_input()
    {
        var prefs = new PreferenceStore();
        prefs.SetString("DressUpData", "{xiezi|xz3}&{toufa|tf2}&");
        using var host = GameHost.Start(prefs: prefs);
        DressUpSystemCreate2 copy = null!;
        host.LoadScene("copy", () =>
        {
            copy = DressUpModelParts.DisplayCopy(Ui.Canvas(), "copy", 0, 0, 0.5f);
            // Set while the scene is being built, so the filter is in place when the outfit is
            // read: the saved shoes xz3 are passed over and the default xz1 stays.
            copy.loadTypes.Add("toufa");
        });
        host.Step(3);

        Assert.Equal("{xiezi|xz1}&{kuzi|xy1}&{shangyi|sy1}&{toufa|tf2}&", copy.OutfitString());
        Assert.False(copy.Node.Get<CanvasGroup>().BlocksRaycasts);
        // Inactive parts are searched too, so a press receiver on a hidden part would also fail.
        Assert.Null(copy.Model!.GetComponentInChildren<PointerDown>(true));
    }

    [Fact]
    public void A_dress_not_yet_rubbed_in_and_the_faded_top_are_not_kept_and_an_empty_model_keeps_an_empty_string()
    {
        using var run = new DressUpHost("{toufa|tf2}&");
        var screen = run.Dressing;
        screen.ChangeItem(run.Item("qunzi", "qz2"), false);
        Assert.True(run.Host.Find("sy_1").ActiveSelf);
        // The top's node is still active, yet neither it nor the waiting dress is listed, and the
        // trousers are gone.
        Assert.Equal("{xiezi|xz1}&{toufa|tf2}&", screen.OutfitString());

        foreach (var part in screen.entityDataList) part.Node.SetActive(false);
        screen.SaveData();
        // With nothing worn the key must still be written, so its presence is checked apart from
        // its value.
        Assert.True(run.Host.Prefs.HasKey("DressUpData"));
        Assert.Equal("", run.Host.Prefs.GetString("DressUpData"));
    }
}
