/*
 * Feeds broken list text to the tank and counts the copies the settings store keeps aside. The
 * theory uses a MemorySettingsStore, which records a reason for each copy, and visits the tank
 * twice over the same store. The other test goes through real files in a temporary folder and
 * reads the copy back with SettingsFileFormat.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Tank;

/// <summary>A damaged aquarium list is salvaged, and the text it came from is kept aside once before the salvage is stored.</summary>
public sealed class DamagedTankListTests : IDisposable
{
    /// <summary>
    /// Cut off inside the second record, so only the Red fish can be salvaged.
    /// </summary>
    const string CutFishes = "{\"fishes\":[ {\"type\":\"Red\", \"time\":\"1\"}, {\"type\":\"Sha";
    /// <summary>
    /// Complete JSON, yet it still counts as damaged: the theory expects one copy for it.
    /// </summary>
    const string OddDecors = "{\"decors\":[ {\"type\":\"Castle\", \"x\":\"1\", \"y\":\"1\"}, {\"type\":\"Jar\", \"x\":\"0\", \"y\":\"0\"} ]}";

    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder name.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "reefshot-tanklist-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the disk test creates the folder, hence the check.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(CutFishes, null, 1)]
    [InlineData(null, OddDecors, 1)]
    [InlineData(CutFishes, OddDecors, 2)]
    [InlineData("{\"fishes\":[ {\"type\":\"Red\", \"time\":\"1\"} ]}", null, 0)]
    public void EachDamagedListIsKeptAsideOnceAndTheSalvageIsStoredAtOnce(string fishes, string decors, int copies)
    {
        var store = new MemorySettingsStore();
        var kit = new TankKit(fishes, decors, store: store);
        Assert.Equal(copies, store.CopiesAside.Count);
        Assert.All(store.CopiesAside, reason => Assert.Contains("aquarium", reason));
        if (fishes == CutFishes) Assert.Equal("{\"fishes\":[ {\"type\":\"Red\", \"time\":\"1\"} ]}", kit.Stored(PrefKeys.LIST_OWN_FISHES));

        // leaving and coming back, and every save between, keep nothing more aside
        kit.Leave();
        // Reusing the store makes this visit read the salvaged lists; a salvage left unstored
        // would be found damaged again and add a copy.
        var again = new TankKit(store: store, balance: CurrencyController.GetBalance());
        again.Host.RunSeconds(2f);
        again.Leave();
        Assert.Equal(copies, store.CopiesAside.Count);
    }

    [Fact]
    public void TheCopyOnDiskHoldsTheDamagedText()
    {
        Directory.CreateDirectory(dir);
        var first = new FileSettingsStore(dir, new TextLogSink(new StringWriter()));
        first.SetString(PrefKeys.LIST_OWN_FISHES, CutFishes);
        // The second store reads from the folder, so the damaged text must be on disk first.
        first.Flush();

        var log = new StringWriter();
        var kit = new TankKit(store: new FileSettingsStore(dir, new TextLogSink(log)));
        kit.Leave();
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.damaged-*"));
        Assert.Equal(CutFishes, ReadList(aside));
        Assert.Contains("aquarium", log.ToString());
    }

    static string ReadList(string file)
    {
        var values = new Dictionary<string, SettingValue>();
        Assert.True(SettingsFileFormat.TryRead(File.ReadAllBytes(file), values, out _));
        return values[PrefKeys.LIST_OWN_FISHES].String;
    }
}
