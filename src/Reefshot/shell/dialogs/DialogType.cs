namespace Reefshot.Shell;

/// <summary>The kinds of dialog; each value is the index of its template in the controller's template array.</summary>
public enum DialogType
{
    QuitGame = 0,
    Achievement = 1,
    Settings = 2,
    Shop = 3,
    Pause = 4,
    Equip = 5,
    FishShop = 6,
    YesNo = 7,
    Ok = 8,
    EditName = 9,
    BetDalog = 10,
    SummaryDialog = 11,
    QuitOnlineDialog = 12,
    FindOpponent = 13,
    EndGame = 14,
    StartLevel = 15,
    EndLevel = 16,
    BoosterShop = 17,
    SellItem = 18,
    BuyItem = 19,
    FreeLife = 20,
    Retry = 21,
    SelectLanguage = 22,
    FishGuide = 23,
    TableScores = 24,
    GuestName = 25,
    Replays = 26,
}
