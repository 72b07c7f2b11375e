using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Battle;

/// <summary>
/// The fish guide: a card for every species (its picture, or a dark silhouette until the first catch; its
/// name in the current language; its coin value; its health as a bar against the toughest species; the
/// level it first swims in; how many were caught) and a tab of lifetime figures. Every number is read from
/// the catalogue, the kill counts and the lifetime record each time the guide opens.
/// </summary>
public sealed class FishGuideDialog : Dialog
{
    /// <summary>A name shrinks to fit its card down to the smallest size still legible when the guide is scaled down, then takes two lines.</summary>
    const float NAME_SIZE = 21f, NAME_SMALLEST = 17.5f;
    public static readonly Color SILHOUETTE = new(0.02f, 0.07f, 0.11f, 0.92f);

    /// <summary>One species' card, filled when the guide opens.</summary>
    public sealed class Card
    {
        public Fishes.FishType type;
        public Image picture;
        public Label name, coin, level, caught;
        public UIRect health;
    }

    public Card[] cards = Array.Empty<Card>();
    /// <summary>Full width of a health bar, design pixels.</summary>
    public float healthWidth;
    public GameObject fishesPage, statsPage;
    public Image fishesTab, statsTab;
    /// <summary>Shots, fishes caught, coins earned, coins spent, best level, time played.</summary>
    public Label[] statValues = Array.Empty<Label>();

    public override void Show()
    {
        base.Show();
        FillCards();
        FillStats();
        ShowPage(stats: false);
    }

    public void ShowFishes() => ShowPage(stats: false);

    public void ShowStats() => ShowPage(stats: true);

    void ShowPage(bool stats)
    {
        fishesPage?.SetActive(!stats);
        statsPage?.SetActive(stats);
        if (fishesTab != null) fishesTab.SpriteId = stats ? SpriteIds.UI_TAB : SpriteIds.UI_TAB_SELECTED;
        if (statsTab != null) statsTab.SpriteId = stats ? SpriteIds.UI_TAB_SELECTED : SpriteIds.UI_TAB;
    }

    void FillCards()
    {
        int toughest = 1;
        for (int t = 0; t < Fishes.NUM_OF_FISH_TYPES; t++) toughest = Math.Max(toughest, Fishes.GetHealth((Fishes.FishType)t));
        foreach (var card in cards)
        {
            int caught = Fishes.GetNumOfKilledFish(card.type);
            card.picture.Color = caught > 0 ? Color.White : SILHOUETTE;
            card.name.Text = Fishes.GetShownName(card.type);
            card.name.FitFontSize(NAME_SIZE, NAME_SMALLEST);
            card.name.Wrap = card.name.PreferredWidth > card.name.Rect.Width;
            card.coin.Text = Fishes.GetCost(card.type).ToString();
            card.level.Text = Localization.Get("GuideLevel", Fishes.GetUnlockAtLevel(card.type));
            card.caught.Text = Localization.Get("GuideCaught", caught);
            var size = card.health.Size;
            card.health.Size = new System.Numerics.Vector2(MathF.Max(size.Y, healthWidth * Fishes.GetHealth(card.type) / toughest), size.Y);
        }
    }

    void FillStats()
    {
        if (statValues.Length < 6) return;
        long caught = 0;
        for (int t = 0; t < Fishes.NUM_OF_FISH_TYPES; t++) caught += Fishes.GetNumOfKilledFish((Fishes.FishType)t);
        statValues[0].Text = LifetimeStats.Shots.ToString(System.Globalization.CultureInfo.InvariantCulture);
        statValues[1].Text = caught.ToString(System.Globalization.CultureInfo.InvariantCulture);
        statValues[2].Text = LifetimeStats.CoinsEarned.ToString(System.Globalization.CultureInfo.InvariantCulture);
        statValues[3].Text = LifetimeStats.CoinsSpent.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // the current level is the next one to play: the ones before it are the ones won
        statValues[4].Text = Math.Max(0, LevelController.GetCurrentLevel() - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        long minutes = LifetimeStats.SecondsPlayed / 60;
        statValues[5].Text = Localization.Get("StatsTimeValue", minutes / 60, (minutes % 60).ToString("00"));
    }
}
