/*
 * Sets up a level's targets and budget, announces them and counts kills until the level is won.
 * Start calls LoadLevel, then ShowTarget, which needs the filled target list; a timer then leads
 * on to play. During play each kill comes through OnLevelKill to HuntAFish, which raises one count
 * and has UpdateList redraw the strip and test for the win. The lists targets, targetItems and
 * progressTexts share one index, so their order must stay the same.
 */
using System.Globalization;
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using static Reefshot.Battle.LevelController;

namespace Reefshot.Battle;

public sealed partial class GameController
{
    public const string SHOW = "show", INCREASE = "increase";
    public const string IMAGE = "Image", TEXT = "Text", CHECK = "Check";

    /// <summary>Loads the level, lays out the target strip, fills the clock and the budget.</summary>
    void LoadLevel()
    {
        info = LoadPlayableLevel(out string problem);
        Problem = problem;
        RemainingTime = info.time;
        if (levelText != null) levelText.Text = Localization.Get("Level") + " " + info.level.ToString(CultureInfo.InvariantCulture);
        Timer.Schedule(this, CATCH_TEXT_DELAY, showCatchText);

        progressTexts = new string[info.targets.Count][];
        for (int i = 0; i < info.targets.Count; i++)
        {
            var target = info.targets[i];
            targets.Add(target);
            progressTexts[i] = ProgressTexts(target.amount);
            // The target is already stored, so without a prefab or parent its kills still count
            // and only the strip entry is absent.
            if (targetItemPrefab == null || targetTransform == null) continue;
            var item = GameObject.Instantiate(targetItemPrefab, targetTransform);
            item.Transform.LocalScale = Vector2.One;
            ShowIcon(item.Transform, target.type, false);
            targetItems.Add(item);
        }
        NumberText.WarmAround(info.coin); // the budget's texts, so shots and kills make none
        // Zero and the full time are both included, because ShowClock cuts to whole seconds: a
        // 60-second level uses the texts for 60 down to 0.
        for (int second = 0; second <= info.time; second++) ClockText.Of(second); // and the clock's
        LevelCoin = info.coin;
        // Play has not begun, so ShowComplete returns at once here, even if an empty target list
        // leaves nothing to hunt.
        UpdateList();
        Engine.Current.Services.Analytics.LogEvent("level_start", "level_index", info.level);
        if (problem != null) Toast.instance?.ShowMessage(problem, 4f);
    }

    /// <summary>The announcement: each target's icon and amount, then the panel's "show" clip, and play 3.5 s later.</summary>
    void ShowTarget()
    {
        if (targetFrame != null && levelTargetItemPrefab != null)
        {
            foreach (var target in targets)
            {
                var item = GameObject.Instantiate(levelTargetItemPrefab, targetFrame);
                item.Transform.LocalScale = Vector2.One;
                ShowIcon(item.Transform, target.type, true);
                SetText(item.Transform, "x" + target.amount.ToString(CultureInfo.InvariantCulture));
            }
            targetFrame.Parent?.Parent?.GameObject.GetComponent<Animator>()?.SetTrigger(SHOW);
        }
        // Scheduled outside the check above, so a missing panel cannot hold up the level. If the
        // target tutorial has not been shown yet, AfterAnnouncement opens it instead of starting
        // play.
        Timer.Schedule(this, ANNOUNCE_SECONDS, afterAnnouncement);
    }

    void ShowCatchText()
    {
        if (catchFishText != null) catchFishText.Text = Localization.Get("CatchTheseFish", info.time);
    }

    /// <summary>Counts a killed fish against the first target of its species that is not full yet.</summary>
    public void HuntAFish(Fishes.FishType type)
    {
        if (!playing) return;
        for (int i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            // With two targets of one species, for 3 and 2 fishes, the fourth kill skips the full
            // first target and raises the second to 1.
            if (target.type != type || target.huntedAmount >= target.amount) continue;
            target.huntedAmount++;
            if (i < targetItems.Count) targetItems[i].GetComponent<Animator>()?.SetTrigger(INCREASE);
            break;
        }
        UpdateList();
    }

    /// <summary>Shows every target's count and check; with every target full the level is complete.</summary>
    void UpdateList()
    {
        bool all = true;
        for (int i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            bool full = target.huntedAmount == target.amount;
            if (target.huntedAmount < target.amount) all = false;
            if (i >= targetItems.Count) continue;
            var item = targetItems[i].Transform;
            var texts = progressTexts[i];
            // The hunted count is the index into the texts, so it is kept within the array.
            int shown = Math.Clamp(target.huntedAmount, 0, texts.Length - 1);
            var label = SetText(item, texts[shown]);
            if (label != null) label.Color = full ? fullTargetColor : Color.White;
            var check = item.Find(CHECK);
            if (check != null && check.GameObject.ActiveSelf != full) check.GameObject.SetActive(full);
        }
        // A win clears the playing flag, so later kills no longer reach the targets.
        if (all) ShowComplete();
    }

    /// <summary>
    /// Needs one text more than the amount, since zero counts too: 5 gives "0/5" to "5/5".
    /// </summary>
    static string[] ProgressTexts(int amount)
    {
        string of = "/" + amount.ToString(CultureInfo.InvariantCulture);
        var texts = new string[Math.Max(0, amount) + 1];
        for (int n = 0; n < texts.Length; n++) texts[n] = n.ToString(CultureInfo.InvariantCulture) + of;
        return texts;
    }

    static void ShowIcon(Transform item, Fishes.FishType type, bool nativeSize)
    {
        var image = item.Find(IMAGE)?.GameObject.GetComponent<Image>();
        if (image == null) return;
        image.SpriteId = MonoUtil.FishIcon((int)type);
        if (nativeSize) image.SetNativeSize();
    }

    static Label SetText(Transform item, string text)
    {
        var label = item.Find(TEXT)?.GameObject.GetComponent<Label>();
        if (label != null) label.Text = text;
        return label;
    }
}
