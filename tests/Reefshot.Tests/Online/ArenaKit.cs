using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Online;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Online;

/// <summary>Opens the arena from a prepared store with a web client of the test's own, and reaches into the table.</summary>
static class ArenaKit
{
    public static OnlineController Table => OnlineController.instance;
    public static Player Mine => Table.GetMine();
    /// <summary>The arena's water, kept with the test's game: switched off, it is no longer found by name.</summary>
    sealed class Water { public GameObject found; }
    static GameObject water => Engine.Current.Slots.Of<Water>().found;

    /// <summary>
    /// The arena with <paramref name="balance"/> coins, probes answered by <paramref name="web"/> (a page by
    /// default); <paramref name="fishes"/> false empties the water. Steps one frame: the table is seated.
    /// </summary>
    public static HeadlessHost Start(int balance = 5000, IWebClient web = null, bool fishes = false, ISettingsStore store = null,
        Action<GameRandom> script = null, int bonusesToday = 0, string name = "marina")
    {
        store ??= new MemorySettingsStore();
        GameHosts.Bare(store);
        CurrencyController.SetBalance(balance);
        CPlayerPrefs.SetString(PrefKeys.USERNAME, name);
        for (int i = 0; i < bonusesToday; i++) Quorvel.Utils.GetABonusToday();
        var host = GameHosts.Start(Const.ONLINE_SCENE, store, s =>
        {
            s.Web = web ?? new ScriptedWebClient(ScriptedWebClient.Page());
            script?.Invoke(s.Random);
        });
        TakeWater(fishes);
        host.Step();
        return host;
    }

    /// <summary>Keeps the loaded scene's water (the arena's, or free play's) for <see cref="FishAt"/>; <paramref name="fishes"/> false empties it.</summary>
    public static void TakeWater(bool fishes)
    {
        var water = Engine.Current.Slots.Of<Water>().found = GameObject.Find("FishWater");
        if (!fishes) water.SetActive(false);
    }

    /// <summary>Runs past the opening guide: the table is playing.</summary>
    public static void PastGuide(HeadlessHost host)
    {
        host.RunSeconds(OnlineController.GUIDE_SECONDS + 0.05f);
        Assert.True(Table.isPlaying);
    }

    /// <summary>A screen point on the open water above the player's cannon.</summary>
    public static Vector2 WaterAbove(Player seat) =>
        Camera.ViewOf(Engine.Current).WorldToScreen(seat.cannon.Transform.Position + new Vector2(0f, 3f));

    /// <summary>The seats held now: the player's and the bots'.</summary>
    public static int Seated()
    {
        int n = 0;
        foreach (var p in Table.players) if (p.isInGame) n++;
        return n;
    }

    /// <summary>A live fish of <paramref name="type"/> from the pool, swimming its path, placed at <paramref name="at"/>.</summary>
    public static Fish FishAt(Fishes.FishType type, Vector2 at)
    {
        // the water without its release loop: only the test's fishes swim
        var spawner = water.Transform.FindDeep("FishSpawner").GameObject.GetComponent<FishSpawner>();
        spawner.Enabled = false;
        water.SetActive(true);
        var fish = spawner.GetFish(type);
        fish.Init(new[] { at, at + new Vector2(0.01f, 0f), at + new Vector2(0.02f, 0f) });
        fish.Transform.Position = at;
        return fish;
    }
}
