using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Reefshot.Flow;

namespace Reefshot.Autoplay;

/// <summary>
/// What must hold in every frame of any play, checked after each step and counted:
/// <list type="bullet">
/// <item>exceptions: every one that game code threw;</item>
/// <item>stuck frames: game time frozen (time scale 0) with no dialog showing, or a dialog that began
/// closing more than <see cref="CLOSE_LIMIT"/> seconds of real time ago and is still there;</item>
/// <item>ledger breaks: the balance stops adding up to the start plus every credit minus every debit
/// (the book then goes on from the new figure, so each later break counts again);</item>
/// <item>negative values: the balance, a booster stock, the lives or a level's coin budget going below zero;</item>
/// <item>the live objects at their peak and now, so a leak shows.</item>
/// </list>
/// The first occurrence of each is written to the log with its frame number. After a restart of the game
/// (a new engine) call <see cref="Attach"/> again.
/// </summary>
public sealed class InvariantWatch
{
    public const float CLOSE_LIMIT = 10f;
    const int MAX_DIALOGS = 16;
    static readonly string[] boosters = { Booster.BOMB, Booster.FOOD, Booster.ELECTRIC };

    readonly TextWriter log;
    PlayLedger ledger;
    long drift, friendsDrift;
    long spentBefore, earnedBefore;
    int errorsSeen;
    bool saidException, saidStuck, saidLedger, saidNegative, saidFriends;
    // one flag per watched value: a value counts once each time it goes below zero
    readonly bool[] negative = new bool[3 + boosters.Length];
    // the dialog stack as it was last frame, to tell a new dialog from one shown again
    readonly Dialog[] lastStack = new Dialog[MAX_DIALOGS];
    int lastStackCount;
    Dialog lastCurrent;
    /// <summary>The kind of the last dialog on top, to say what was there before a freeze.</summary>
    Type lastDialog;
    // dialogs seen closing, with the real time they were first seen so
    readonly Dialog[] closing = new Dialog[MAX_DIALOGS];
    readonly double[] closingSince = new double[MAX_DIALOGS];
    int closingCount;
    /// <summary>The balance at the last check.</summary>
    int balance;

    public long Frames { get; private set; }
    public int Exceptions { get; private set; }
    public int StuckFrames { get; private set; }
    public int LedgerBreaks { get; private set; }
    public int NegativeValues { get; private set; }
    public int DialogsOpened { get; private set; }
    /// <summary>Fishes the player's cannon locked on, so a run shows the lock was in play while the checks held.</summary>
    public int LocksMade { get; private set; }
    public int LiveObjectsPeak { get; private set; }
    public int LiveObjects { get; private set; }
    /// <summary>Frames run in each scene visited, by scene index.</summary>
    public SortedDictionary<int, long> FramesByScene { get; } = new();
    public IEnumerable<int> ScenesVisited => FramesByScene.Keys;
    /// <summary>Coins spent and earned over the whole watch, every restart included.</summary>
    public long CoinsSpent => spentBefore + ledger.Spent;
    public long CoinsEarned => earnedBefore + ledger.Earned;

    public bool AllHeld => Exceptions == 0 && StuckFrames == 0 && LedgerBreaks == 0 && NegativeValues == 0;

    public InvariantWatch(TextWriter log) => this.log = log;

    /// <summary>
    /// Starts watching a (new) engine: a fresh book from its balance, its errors from now on. A restart on
    /// the same store must find the balance the last run left: anything else is a break of the book.
    /// </summary>
    public void Attach(Engine engine)
    {
        engine.MakeCurrent();
        bool again = ledger != null;
        if (again) { spentBefore += ledger.Spent; earnedBefore += ledger.Earned; }
        ledger = new PlayLedger();
        if (again && balance != ledger.StartBalance)
        {
            LedgerBreaks++;
            if (!saidLedger) Say(ref saidLedger, $"ledger break: the game started again with {ledger.StartBalance} coins, not the {balance} it left");
        }
        drift = friendsDrift = 0;
        errorsSeen = engine.Errors.Count;
        lastStackCount = closingCount = 0;
        lastCurrent = null;
        Array.Clear(lastStack);
        Array.Clear(closing);
    }

    /// <summary>An exception that escaped the engine's own frame.</summary>
    public void Thrown(Exception e)
    {
        Exceptions++;
        if (!saidException) Say(ref saidException, $"exception: {e.GetType().Name}: {e.Message}");
    }

    /// <summary>Counts a new frame, before it runs.</summary>
    public void BeginFrame() => Frames++;

    /// <summary>Checks the frame that has just run.</summary>
    public void Check(Engine engine)
    {
        CheckErrors(engine);
        var dialogs = DialogController.instance;
        CheckTime(engine, dialogs);
        CheckLedger();
        CheckValues();
        CountDialogs(dialogs);
        CountLocks();
        LiveObjects = engine.LiveObjectCount;
        if (LiveObjects > LiveObjectsPeak) LiveObjectsPeak = LiveObjects;
        int scene = engine.Scenes.ActiveIndex;
        FramesByScene[scene] = FramesByScene.GetValueOrDefault(scene) + 1;
    }

    void CheckErrors(Engine engine)
    {
        var errors = engine.Errors;
        if (errors.Count == errorsSeen) return;
        Exceptions += errors.Count - errorsSeen;
        errorsSeen = errors.Count;
        if (!saidException) Say(ref saidException, $"exception: {errors.Last.GetType().Name}: {errors.Last.Message}");
    }

    void CheckTime(Engine engine, DialogController dialogs)
    {
        var current = dialogs?.current;
        if (engine.Clock.TimeScale == 0f && current == null)
        {
            Stuck(engine, $"game time frozen with no dialog showing (the last one was {lastDialog?.Name ?? "none"})");
            return;
        }
        double now = engine.Clock.RealTime;
        // forget the dialogs that have finished closing
        int kept = 0;
        for (int i = 0; i < closingCount; i++)
        {
            var d = closing[i];
            if (d.IsDestroyed || d.IsClosed) continue;
            closing[kept] = d;
            closingSince[kept++] = closingSince[i];
        }
        for (int i = kept; i < closingCount; i++) closing[i] = null;
        closingCount = kept;
        if (dialogs == null) return;
        var stack = dialogs.dialogs;
        for (int i = 0; i < stack.Count; i++) WatchClosing(stack[i], now);
        if (current != null) WatchClosing(current, now);
        for (int i = 0; i < closingCount; i++)
        {
            if (now - closingSince[i] <= CLOSE_LIMIT) continue;
            Stuck(engine, $"{closing[i].GetType().Name} began closing {CLOSE_LIMIT} s ago and is still there");
            return;
        }
    }

    void WatchClosing(Dialog dialog, double now)
    {
        if (!dialog.IsClosing || dialog.IsClosed || dialog.IsDestroyed) return;
        for (int i = 0; i < closingCount; i++) if (closing[i] == dialog) return;
        if (closingCount == MAX_DIALOGS) return;
        closing[closingCount] = dialog;
        closingSince[closingCount++] = now;
    }

    void Stuck(Engine engine, string what)
    {
        StuckFrames++;
        if (!saidStuck) Say(ref saidStuck, $"stuck in scene {engine.Scenes.ActiveIndex}: {what}");
    }

    void CheckLedger()
    {
        long friends = FriendLedger.TotalDrift();
        if (friends != friendsDrift)
        {
            LedgerBreaks++;
            if (!saidFriends) Say(ref saidFriends, $"ledger break: the friends' purses are {friends - friendsDrift:+#;-#} from their books");
            friendsDrift = friends;
        }
        long now = ledger.Drift;
        if (now == drift) return;
        LedgerBreaks++;
        if (!saidLedger) Say(ref saidLedger, $"ledger break: the balance {ledger.Balance} is {now - drift:+#;-#} from its book");
        drift = now;
    }

    void CheckValues()
    {
        balance = CurrencyController.GetBalance();
        Watch(0, "balance", balance);
        Watch(1, "lives", LiveManager.GetLives());
        Watch(2, "level coin budget", GameController.instance?.LevelCoin ?? 0);
        for (int i = 0; i < boosters.Length; i++) Watch(3 + i, boosters[i], Booster.GetBoosterCount(boosters[i]));
    }

    void Watch(int slot, string name, long value)
    {
        bool below = value < 0;
        if (below && !negative[slot])
        {
            NegativeValues++;
            if (!saidNegative) Say(ref saidNegative, $"negative value: {name} is {value}");
        }
        negative[slot] = below;
    }

    LockOn lastLock;
    int lastLockSerial;

    void CountLocks()
    {
        var lockOn = Cannon.instance?.lockOn;
        if (lockOn == null) return;
        if ((lockOn != lastLock || lockOn.Serial != lastLockSerial) && lockOn.Target != null) LocksMade++;
        lastLock = lockOn;
        lastLockSerial = lockOn.Serial;
    }

    void CountDialogs(DialogController dialogs)
    {
        var current = dialogs?.current;
        if (current != null && current != lastCurrent && Array.IndexOf(lastStack, current, 0, lastStackCount) < 0) DialogsOpened++;
        lastCurrent = current;
        if (current != null) lastDialog = current.GetType();
        lastStackCount = 0;
        if (dialogs == null) return;
        var stack = dialogs.dialogs;
        for (int i = 0; i < stack.Count && lastStackCount < MAX_DIALOGS; i++) lastStack[lastStackCount++] = stack[i];
        for (int i = lastStackCount; i < MAX_DIALOGS && lastStack[i] != null; i++) lastStack[i] = null;
    }

    void Say(ref bool said, string what)
    {
        said = true;
        log.WriteLine($"[monkey] frame {Frames}: {what}");
    }
}
