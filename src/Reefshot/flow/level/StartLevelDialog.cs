using System.Globalization;
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>Before a level: its number, its targets, its time and budget; the play button loads the level once the dialog has closed.</summary>
public sealed class StartLevelDialog : Dialog
{
    public Label levelTxt;
    /// <summary>The line under the title; the template fills it.</summary>
    public Label messageTxt;
    /// <summary>Where the target items go, and the template of one (children "Image" and "Text").</summary>
    public Transform itemTransform;
    public Prefab targetItemPrefab;
    /// <summary>The level's time limit and its coin budget, so the player knows what the hunt allows.</summary>
    public Label timeTxt, coinTxt;

    bool loadPlayScene;

    public void Setup(LevelController.LevelInfo info)
    {
        if (levelTxt != null) levelTxt.Text = Localization.Get("Level") + " " + info.level.ToString(CultureInfo.InvariantCulture);
        if (timeTxt != null) timeTxt.Text = ClockText.Of(info.time);
        if (coinTxt != null) coinTxt.Text = info.coin.ToString(CultureInfo.InvariantCulture);
        if (itemTransform == null || targetItemPrefab == null) return;
        foreach (var target in info.targets)
        {
            var item = GameObject.Instantiate(targetItemPrefab, itemTransform);
            item.Transform.LocalScale = Vector2.One;
            var icon = item.Transform.Find(GameController.IMAGE)?.GameObject.GetComponent<Image>();
            if (icon != null)
            {
                icon.SpriteId = MonoUtil.FishIcon((int)target.type);
                icon.SetNativeSize();
            }
            var text = item.Transform.Find(GameController.TEXT)?.GameObject.GetComponent<Label>();
            if (text != null) text.Text = "x" + target.amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The play button.</summary>
    public void StartGame()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        loadPlayScene = true;
        Close();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (loadPlayScene) CUtils.LoadScene(Const.MAIN_SCENE);
    }
}
