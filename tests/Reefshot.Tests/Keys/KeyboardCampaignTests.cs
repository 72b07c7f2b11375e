using System.Numerics;
using Quorvel;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Online;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Tank;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Keys.KeyKit;

namespace Reefshot.Tests.Keys;

/// <summary>A new player with no mouse: from the first start through the shop, a level and back home, then the arena.</summary>
public sealed class KeyboardCampaignTests
{
    static Dialog Current => DialogController.instance.current;
    static int Scene => Engine.Current.Scenes.ActiveIndex;

    static void DialogShows<T>(HeadlessHost host) where T : Dialog =>
        Until(host, () => Current is T { isShowing: true }, 3f, typeof(T).Name + " shows");

    [Fact]
    public void TheKeysAloneTakeANewPlayerThroughTheShopALevelWithABoosterAndTheLaserBackHomeAndToTheArena()
    {
        var store = new MemorySettingsStore();
        var host = GameHosts.Start(Const.HOME_SCENE, store, s => s.Web = new ScriptedWebClient(ScriptedWebClient.Page()),
            tutorials: true, firstStart: true);
        // the laser's meter full from an earlier day, so this level can fire it
        Power.SetScore(Power.MAX_LEVEL * Power.LEVEL_SCORE);

        // the first start: the language (Tab to English), then the name, typed and saved with Enter
        DialogShows<SelectLanguageDialog>(host);
        TabTo(host, "EnglishFlag");
        Enter(host);
        DialogShows<EditNameDialog>(host);
        host.Type("Marina");
        host.Step();
        Enter(host);
        Until(host, () => Current == null, 2f, "the name dialog closes");
        Assert.Equal("Marina", Utils.GetUsername());
        Assert.Equal("English", Engine.Current.Services.Localization.Language);

        // home: the ring is already on a card; Tab round to the aquarium
        TabTo(host, "TankButton");
        Enter(host);
        Until(host, () => Scene == Const.TANK_SCENE && FocusScope.current?.GameObject.Name == FishTank.TUT_HELLO, 3f, "the aquarium greets");

        // the tips answer the keys: the hello, then the shop's tip presses the lifted shop button
        Enter(host);
        Until(host, () => FocusScope.current?.GameObject.Name == FishTank.TUT_SHOP, 2f, "the shop's tip");
        Enter(host);
        DialogShows<FishShopDialog>(host);
        int coins = CurrencyController.GetBalance();
        TabTo(host, "FishItem");
        Enter(host);
        DialogShows<ItemQuestionDialog>(host);
        TabTo(host, "ConfirmButton");
        Enter(host);
        DialogShows<FishShopDialog>(host);
        Assert.Single(FishTank.instance.listFishInfos);
        Assert.True(CurrencyController.GetBalance() < coins, "the fish was paid for");
        Escape(host);

        // the play tip, the start dialog, the level
        Until(host, () => FocusScope.current?.GameObject.Name == FishTank.TUT_PLAY, 2f, "the play tip");
        Enter(host);
        DialogShows<Dialog>(host);
        Assert.Equal("PlayButton", Focused); // the ring waits on play, so one Enter starts
        Enter(host);
        Until(host, () => Scene == Const.MAIN_SCENE && FocusScope.current?.GameObject.Name == TutorialHook.TUT_TARGET, 6f, "level 1's targets tip");
        Enter(host); // its OK
        Until(host, () => FocusScope.current?.GameObject.Name == TutorialHook.TUT_FIRE, 2f, "the fire tip");
        Enter(host); // as a touch on the water: play begins
        var level = GameController.instance;
        Until(host, level.IsPlaying, 1f, "play begins");

        int bombs = Booster.GetBoosterCount(Booster.BOMB), lasers = 0;
        Cannon.onPowerShot += () => lasers++;
        bool boosterDropped = false, laserArmed = false;
        for (int frame = 0; frame < 60 * 90 && !level.HasEnded; frame++)
        {
            var cannon = Cannon.instance;
            var input = host.Input;
            AimAtNearestFish(cannon, input);
            if (!boosterDropped && frame == 120)
            {
                input.BoosterKey = 1;
                boosterDropped = true;
            }
            if (!laserArmed && frame == 240 && Power.instance.IsOn())
            {
                input.LaserPressed = true;
                laserArmed = true;
            }
            host.Step();
        }
        host.Input.AimTurn = 0f;
        host.Input.FireHeld = false;
        Assert.Equal(LevelResult.Complete, level.Result); // hunted down with the keys' aim
        Assert.Equal(bombs - 1, Booster.GetBoosterCount(Booster.BOMB));
        Assert.True(laserArmed, "the meter was full");
        Assert.Equal(1, lasers);
        Assert.True(LifetimeStats.Shots > 1, "the keys fired");

        // the end dialog: back to the aquarium by its own button, then home with Escape
        Until(host, () => Current is { isShowing: true } && Current.GetType().Name.Contains("End"), 8f, "the end dialog");
        // a complete level's OK goes back; a time-up's way back is its second button
        TabTo(host, Current.Transform.FindDeep("BackButton")?.GameObject.ActiveInHierarchy == true ? "BackButton" : "OkButton");
        Enter(host);
        Until(host, () => Scene == Const.TANK_SCENE && Current == null, 6f, "back in the aquarium");
        Escape(host);
        Until(host, () => Scene == Const.HOME_SCENE, 4f, "home");

        // the arena: aimed and fired with the keys, paid from the seat
        TabTo(host, "ArenaButton");
        Enter(host);
        Until(host, () => Scene == Const.ONLINE_SCENE && OnlineController.instance?.isPlaying == true, 12f, "the arena plays");
        var mine = OnlineController.instance.GetMine();
        int seatCoins = mine.Coins;
        host.Input.AimTurn = 1f;
        host.Input.FireHeld = true;
        host.RunSeconds(0.5f);
        host.Input.AimTurn = 0f;
        host.Input.FireHeld = false;
        host.Step();
        Assert.True(mine.cannon.keys.KeysAim);
        Assert.True(mine.cannon.Transform.Rotation < -20f, "the barrel turned right");
        Assert.True(mine.Coins < seatCoins, "the keys' shots were paid from the seat");
        int cannonLevel = mine.cannon.GetLevelNumber();
        Tap(host, i => i.CannonStep = cannonLevel > 1 ? -1 : 1);
        host.RunSeconds(1f);
        Assert.NotEqual(cannonLevel, mine.cannon.GetLevelNumber()); // Q and E change the seat's cannon
    }

    /// <summary>The held keys a player would press: turn toward the nearest fish, fire once roughly on it.</summary>
    static void AimAtNearestFish(Cannon cannon, InputState input)
    {
        input.AimTurn = 0f;
        input.FireHeld = false;
        if (cannon == null) return;
        var from = cannon.Transform.Position;
        var fishes = Utils.GetFishInRange(from, 30f);
        Fish nearest = null;
        float best = float.MaxValue;
        foreach (var f in fishes)
        {
            float d = Vector2.Distance(f.Transform.Position, from);
            if (d < best && MathF.Abs(CUtils.GetAngle(f.Transform.Position - from)) < CannonKeys.MAX_ANGLE) { best = d; nearest = f; }
        }
        if (nearest == null) return;
        float want = CUtils.GetAngle(nearest.Transform.Position - from), now = cannon.keys.KeysAim ? cannon.keys.Angle : cannon.Transform.Rotation;
        // right turns clockwise: the angle falls
        if (MathF.Abs(want - now) > 2f) input.AimTurn = want < now ? 1f : -1f;
        input.FireHeld = MathF.Abs(want - now) < 6f;
    }
}
