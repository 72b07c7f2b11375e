using System.Collections;
using System.Numerics;
using Quorvel;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Rewards;

/// <summary>
/// One mission card: its picture and text, the progress bar with its count (or the claim button for a
/// mission of one step), the reward, and once complete the done tag and a claim button that can be used.
/// A claim plays the fanfare, pops the card and lets it go half a second later.
/// </summary>
public sealed class TaskItem : Component
{
    public const float BAR_WIDTH = 118f, BAR_HEIGHT = 32f, CLAIM_DELAY = 0.5f, DIMMED = 0.6f;

    public Label description, count, rewardAmount;
    public Image icon, progressBar, rewardIcon;
    public GameObject progressObj, tagDone, claimBtn;
    /// <summary>A warm light that marks a complete card.</summary>
    public GameObject doneShine;
    /// <summary>Reward pictures: coin, bomb, food, electric.</summary>
    public string[] typeIcon = new string[4];
    /// <summary>The picture of a mission's icon name (the mission pictures of the scene).</summary>
    public Func<string, string> taskIcon;
    public Action<TaskItem> onItemDestroyed;
    public int index;
    public Achievement achivement;

    bool claiming;

    public void Build(Achievement achivement)
    {
        this.achivement = achivement;
        if (icon != null) icon.SpriteId = taskIcon?.Invoke(achivement.icon) ?? achivement.icon;
        if (description != null) description.Text = achivement.description ?? "";
        bool complete = achivement.isUnlocked, single = achivement.totalStep == 1;
        claimBtn?.SetActive(complete || single);
        progressObj?.SetActive(!complete && !single);
        tagDone?.SetActive(complete);
        doneShine?.SetActive(complete);
        if (!complete && !single)
        {
            // a long count keeps its mark too: "0" alone says nothing of how far there is to go
            if (count != null) count.Text = achivement.currentStep + "/" + achivement.totalStep;
            float share = achivement.totalStep > 0 ? (float)achivement.currentStep / achivement.totalStep : 0f;
            if (progressBar != null)
            {
                progressBar.Rect.Size = new Vector2(share * BAR_WIDTH, BAR_HEIGHT);
                progressBar.Enabled = share > 0f;
            }
        }
        if (rewardAmount != null) rewardAmount.Text = achivement.reward.number.ToString();
        if (rewardIcon != null) rewardIcon.SpriteId = GetRewardIcon(achivement.reward);
        UpdateClaimButton();
    }

    public string GetRewardIcon(Reward reward) => typeIcon[reward.type switch
    {
        "bomb" => 1,
        "food" => 2,
        "electric" => 3,
        _ => 0,
    }];

    /// <summary>Usable at full strength only while the mission is complete and not claimed.</summary>
    public void UpdateClaimButton()
    {
        if (claimBtn == null) return;
        bool usable = CanClaim;
        var button = claimBtn.GetComponent<Button>();
        if (button != null) button.Interactable = usable;
        var group = claimBtn.GetComponent<CanvasGroup>() ?? claimBtn.AddComponent<CanvasGroup>();
        group.Alpha = usable ? 1f : DIMMED;
    }

    /// <summary>Complete, not claimed, and not already on its way out.</summary>
    public bool CanClaim => achivement != null && achivement.isUnlocked && !achivement.reward.received && !claiming;

    /// <summary>The claim button. A second press while the card goes changes nothing.</summary>
    public void OnClick()
    {
        if (claiming) return;
        Sound.instance?.PlayButton(Sound.Button.Gratz);
        Claim();
    }

    /// <summary>Sends the card on its way to be paid, if its reward waits; the sound is the caller's.</summary>
    public void Claim()
    {
        if (!CanClaim) return;
        claiming = true;
        UpdateClaimButton();
        DestroyItem(CLAIM_DELAY);
    }

    public void DestroyItem(float delay) => StartCoroutine(Leave(delay));

    IEnumerator Leave(float delay)
    {
        // a happy pop, then the card shrinks away
        var rest = Transform.LocalScale;
        Tweens.Scale(Transform, rest * 1.08f, delay * 0.35f).SetEase(Ease.SineOut);
        Tweens.Scale(Transform, rest * 0.2f, delay * 0.65f).SetDelay(delay * 0.35f);
        var group = GetComponent<CanvasGroup>();
        if (group != null) Tweens.Fade(group, 0f, delay * 0.65f).SetDelay(delay * 0.35f);
        yield return new WaitForSeconds(delay);
        GameObject.Destroy(GameObject);
        onItemDestroyed?.Invoke(this);
    }
}
