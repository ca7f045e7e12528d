/*
 * Checks that a snapshot taken for a save keeps its values while the store goes on changing.
 * HoldingStore takes the snapshot in BeginSave and keeps it until the test calls Release, so a
 * test can change the store in the middle of a "write". WrittenValues loads the held JSON into a
 * second store and prints it, which shows what would have reached the disk. Until Release is
 * called, a further BeginSave gets no snapshot.
 */
using System.Globalization;
using System.Text;

namespace CandyWorks.Engine.Tests.Data;

/// <summary>The values written by a save stay as they were while the game goes on changing them.</summary>
public sealed class PreferenceSnapshotTests
{
    // Takes a snapshot at each save and holds it, as a slow disk would.
    sealed class HoldingStore : PreferenceStore
    {
        Snapshot? held;

        public bool Took { get; private set; }

        public override void BeginSave()
        {
            var snapshot = TakeSnapshot();
            Took = snapshot is not null;
            // A refused snapshot must not replace the held one, which is still to be written and
            // released.
            if (snapshot is not null) held = snapshot;
        }

        public string Written()
        {
            using var buffer = new MemoryStream();
            held!.WriteJson(buffer);
            return Encoding.UTF8.GetString(buffer.ToArray());
        }

        public void Release() => held!.Release();

        /// <summary>What the held snapshot loads back as: key=value, in key order.</summary>
        public string WrittenValues()
        {
            // Loading through a second store also proves that the written JSON can be read.
            // Sorting the keys keeps the text the same whatever the store's own order.
            var read = new HoldingStore();
            read.LoadJson(Written());
            return string.Join(" ", read.Keys.Order(StringComparer.Ordinal).Select(k => k + "=" + Show(read, k)));
        }

        /// <summary>
        /// A getter returns its default when the key holds another kind, so unlikely defaults
        /// reveal the kind. For c=3.5 the string and int reads both give their defaults, and the
        /// float is shown. Test values must therefore differ from "\0" and int.MinValue.
        /// </summary>
        static string Show(PreferenceStore s, string key) =>
            s.GetString(key, "\0") is var text && text != "\0" ? text
            : s.GetInt(key, int.MinValue) is var i && i != int.MinValue ? i.ToString(CultureInfo.InvariantCulture)
            : s.GetFloat(key).ToString(CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Changes_made_while_a_save_is_written_are_read_at_once_and_go_with_the_next_save()
    {
        var store = new HoldingStore();
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.SetFloat("c", 3.5f);
        store.BeginSave();
        Assert.True(store.Took);
        // The store counts as clean once the snapshot is taken, before anything is written.
        Assert.False(store.Dirty);

        // One overwrite, one delete and one new key: reads must show them at once, the held
        // snapshot must not.
        store.SetInt("a", 10);
        store.DeleteKey("b");
        store.SetInt("d", 4);
        Assert.Equal((10, false, 3.5f, 4), (store.GetInt("a"), store.HasKey("b"), store.GetFloat("c"), store.GetInt("d")));
        Assert.Equal(["a", "c", "d"], store.Keys.Order(StringComparer.Ordinal));
        Assert.True(store.Dirty);
        Assert.Equal("a=1 b=two c=3.5", store.WrittenValues());

        // While that write runs there is no second one.
        store.BeginSave();
        Assert.False(store.Took);

        store.Release();
        store.SetInt("e", 5);
        // This snapshot holds the changes made during the write as well as e, and b is gone.
        store.BeginSave();
        Assert.True(store.Took);
        Assert.Equal("a=10 c=3.5 d=4 e=5", store.WrittenValues());
    }

    [Fact]
    public void Everything_deleted_while_a_save_is_written_stays_deleted_after_it()
    {
        var store = new HoldingStore();
        store.SetInt("a", 1);
        store.BeginSave();
        // The held snapshot still has a=1, but releasing it must not bring a back into the store.
        store.DeleteAll();
        store.SetInt("z", 26);
        Assert.False(store.HasKey("a"));
        Assert.Equal(["z"], store.Keys);
        Assert.Equal("a=1", store.WrittenValues());

        store.Release();
        store.BeginSave();
        Assert.Equal("z=26", store.WrittenValues());
    }
}
