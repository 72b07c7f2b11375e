using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Reefshot.Flow;

namespace Reefshot.Autoplay;

/// <summary>
/// A scripted player for soaks and for watching the game run. It sees what a player sees (the fishes,
/// the buttons, the dialog on top) and acts only through the pointer and the back key: on the home
/// screen it opens free play; there it follows a fish (weak and near ones first) with the pointer held
/// down, leading it a little, changes cannon now and then, and answers the dialogs (takes the free
/// top-up, resumes from a pause); at the arena table it plays the same way from its own seat, tries a lost
/// connection again and stays at the table. In the aquarium it plays the next level, and in a level it plays the
/// campaign (see AutoPlayer.Campaign.cs), using a booster now and then and the laser when the meter is
/// full (BoosterHand). Elsewhere it goes back home. Each frame call one of the
/// <c>Drive</c> calls before the engine steps. In a level and at the arena table the good player
/// (<see cref="PlayStyle.Good"/>, see AutoPlayer.Aim.cs) aims, chooses its cannon and uses its boosters as
/// a practised player does; the simple one follows the first fish it likes.
/// </summary>
public sealed partial class AutoPlayer : InputDriver
{
    /// <summary>Frames to let a new scene or a click's result settle before acting again.</summary>
    const int SETTLE_FRAMES = 30, CLICK_PAUSE = 12;
    /// <summary>Frames one fish is followed at most before another is picked.</summary>
    const int MAX_FOLLOW = 240;
    /// <summary>Frames between cannon changes.</summary>
    const int CHANGE_MIN = 600, CHANGE_MAX = 1500;
    /// <summary>Pixels kept clear of the screen's edges, world units kept clear of the cannon.</summary>
    const float EDGE = 40f, CANNON_CLEARANCE = 1.6f, BULLET_SPEED = 10f;

    public readonly PlayLedger Ledger = new();
    public readonly CampaignBook Campaign = new();

    readonly GameRandom random;
    readonly BoosterHand hand;
    readonly PlayStyle style;
    readonly bool locks;
    readonly List<Fish> fishes = new(64);
    readonly List<GameObject> hits = new(16);
    int wait, scene = -1;
    long frame, nextChange;
    // a click: release if held, press on the point, release
    int clickStep;
    Vector2 clickAt;
    Fish target;
    int followed;
    Vector2 targetLast;
    bool targetSeen;

    /// <summary>The good player locks on the fish it hunts (<paramref name="lockOn"/>), unless told to play without.</summary>
    public AutoPlayer(int seed, PlayStyle style = PlayStyle.Good, bool lockOn = true)
    {
        this.style = style;
        locks = lockOn;
        random = new GameRandom(seed);
        hand = new BoosterHand(random);
        nextChange = random.Range(CHANGE_MIN, CHANGE_MAX);
    }

    /// <summary>Decides this frame's pointer and back key from what is on screen.</summary>
    public override void Think(Engine engine)
    {
        frame++;
        back = lockKey = false;
        Campaign.Observe();
        if (engine.Scenes.ActiveIndex != scene)
        {
            scene = engine.Scenes.ActiveIndex;
            target = null;
            clickStep = 0;
            held = false;
            wait = SETTLE_FRAMES;
            return;
        }
        if (clickStep > 0) { StepClick(); return; }
        if (wait > 0)
        {
            wait--;
            held = false;
            return;
        }
        var dialog = DialogController.instance?.current;
        if (dialog != null)
        {
            held = false;
            Answer(dialog);
            return;
        }
        if (AnswerTutorial()) return;
        if (scene == Const.HOME_SCENE) ClickNamed("FreePlayButton");
        else if (scene == Const.OFFLINE_SCENE || scene == Const.ONLINE_SCENE) Play(engine);
        else if (scene == Const.TANK_SCENE) PlayTank(engine);
        else if (scene == Const.MAIN_SCENE) PlayLevel(engine);
        else
        {
            back = true; // a scene it does not play: home again
            wait = SETTLE_FRAMES;
        }
    }

    void Answer(Dialog dialog)
    {
        if (!dialog.isShowing) return; // its show clip is still playing
        if (!ReadLongEnough(dialog)) return;
        string button = dialog is OkDialog ? "OkButton" : dialog is PauseDialog ? "ResumeButton" : LevelDialogButton(dialog);
        if (button == WAIT) return;
        var found = button != null ? dialog.Transform.FindDeep(button) : null;
        if (found != null) Click(found);
        else
        {
            back = true;
            wait = SETTLE_FRAMES;
        }
    }

    /// <summary>The player's own cannon: in the arena the one at the player's seat.</summary>
    Cannon MyCannon => scene == Const.ONLINE_SCENE ? Online.OnlineController.instance?.GetMine()?.cannon : Cannon.instance;

    /// <summary>The good player's ways count in a level and at the arena table; free play is played simply.</summary>
    bool PlaysWell => style == PlayStyle.Good && scene != Const.OFFLINE_SCENE;

    void Play(Engine engine)
    {
        var cannon = MyCannon;
        if (cannon == null) return;
        if (scene == Const.MAIN_SCENE && StepToCannon(cannon, PlaysWell ? ChosenCannon() : AffordableCannon(), CannonController.MaxCannonLevel())) return;
        if (scene == Const.ONLINE_SCENE && PlaysWell)
        {
            if (frame >= nextChange)
            {
                tableCannon = TableCannon();
                nextChange = frame + TABLE_CHANGE_FRAMES;
            }
            if (StepToCannon(cannon, tableCannon, CannonController.MaxBotCannonLevel())) return;
        }
        else if (scene != Const.MAIN_SCENE && frame >= nextChange && !cannon.isChanging)
        {
            nextChange = frame + random.Range(CHANGE_MIN, CHANGE_MAX);
            // dearer cannons drain faster: mostly between the first few
            int level = cannon.GetLevelNumber();
            bool up = level <= 1 || (level < 5 && random.Value < 0.6f);
            var button = up ? cannon.upBtn : cannon.downBtn;
            if (button != null && button.ActiveInHierarchy) { Click(button.Transform); return; }
        }
        if (PlaysWell) PlayWell(engine, cannon);
        else PlaySimply(engine, cannon);
    }

    void PlaySimply(Engine engine, Cannon cannon)
    {
        if (!Aimable(engine, target, cannon) || followed > MAX_FOLLOW) PickTarget(engine, cannon);
        // in a level, now and then a booster onto the followed fish, and the laser once the meter is full
        if (scene == Const.MAIN_SCENE && hand.Drive(target, ref pointer, ref held)) return;
        if (target == null)
        {
            held = false;
            return;
        }
        var view = Camera.ViewOf(Engine.Current);
        var at = target.Transform.Position;
        // lead the fish by its motion over the bullet's flight
        var velocity = targetSeen ? (at - targetLast) / MathF.Max(1e-4f, Time.deltaTime) : Vector2.Zero;
        targetLast = at;
        targetSeen = true;
        float flight = Vector2.Distance(at, cannon.Transform.Position) / BULLET_SPEED;
        pointer = view.WorldToScreen(at + velocity * flight);
        held = !OverControls(engine, pointer);
        followed++;
    }

    void PickTarget(Engine engine, Cannon cannon)
    {
        target = null;
        followed = 0;
        targetSeen = false;
        fishes.Clear();
        engine.FindComponents(fishes);
        float best = float.MaxValue;
        var from = cannon.Transform.Position;
        for (int i = 0; i < fishes.Count; i++)
        {
            var fish = fishes[i];
            if (!Aimable(engine, fish, cannon)) continue;
            // like a player: weak fishes near the cannon first, with a little whim
            float cost = fish.currentHealth * (1f + Vector2.Distance(fish.Transform.Position, from) / 4f) * random.Range(0.5f, 1.5f);
            if (IsWantedTarget(fish.fishType)) cost *= TARGET_PREFERENCE;
            if (cost < best) { best = cost; target = fish; }
        }
        fishes.Clear();
    }

    /// <summary>Alive, on screen, clear of the cannon and of the screen's controls.</summary>
    bool Aimable(Engine engine, Fish fish, Cannon cannon)
    {
        if (fish == null || fish.IsDestroyed || !fish.GameObject.ActiveInHierarchy || fish.GameObject.Layer != GameLayers.Fish) return false;
        var at = fish.Transform.Position;
        var from = cannon.Transform.Position;
        if (at.Y < from.Y + 0.5f || Vector2.Distance(at, from) < CANNON_CLEARANCE) return false;
        var screen = Camera.ViewOf(Engine.Current).WorldToScreen(at);
        var size = engine.Input.ScreenSize;
        if (screen.X < EDGE || screen.Y < EDGE || screen.X > size.X - EDGE || screen.Y > size.Y - EDGE) return false;
        return !OverControls(engine, screen);
    }

    bool OverControls(Engine engine, Vector2 screen)
    {
        var events = engine.GetSystem<EventSystem>();
        if (events == null) return false;
        events.RaycastAll(screen, hits);
        bool any = hits.Count > 0;
        hits.Clear();
        return any;
    }

    /// <summary>A tutorial step that waits for its control (lifted above its darkness) or for its OK gets it; hints need nothing.</summary>
    bool AnswerTutorial()
    {
        var step = Rewards.TutorialHelper.instance?.current;
        if (step == null || step.isClosing) return false;
        var raised = step.Transform.Find("Raised");
        // the fire step waits for a press on the water, which its middle is
        var answer = step.Transform.FindDeep("OkButton") ?? (raised != null && raised.ChildCount > 0 ? raised.GetChild(0)
            : step.id == Rewards.TutorialHelper.TUT_FIRE ? step.Transform.Find("Centre") : null);
        if (answer == null || !answer.GameObject.ActiveInHierarchy) return false;
        Click(answer);
        return true;
    }

    void ClickNamed(string name)
    {
        var go = GameObject.Find(name);
        if (go != null && go.ActiveInHierarchy) Click(go.Transform);
    }

    /// <summary>Starts a click on the middle of a screen element.</summary>
    void Click(Transform element)
    {
        if (element.GameObject.GetComponent<UIRect>() == null) return;
        clickAt = ScreenControls.Centre(element);
        clickStep = held ? 1 : 2;
        target = null;
        StepClick();
    }

    void StepClick()
    {
        switch (clickStep)
        {
            case 1: held = false; clickStep = 2; break;
            case 2: pointer = clickAt; held = true; clickStep = 3; break;
            default: held = false; clickStep = 0; wait = CLICK_PAUSE; break;
        }
    }
}
