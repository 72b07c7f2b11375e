using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// One offer of the booster shop: a booster, its quantity picker and the price of that many (200 coins a
/// bomb, 100 a food or a shock). The balance is checked before the question and debited once on yes.
/// </summary>
public sealed class ShopItem : Component
{
    public const int BOMB_PRICE = 200, OTHER_PRICE = 100;

    public string boosterName;
    public UpDownNumber quantity;
    public Label priceTxt;
    int price;
    YesNoDialog question;

    public int Price => price;

    protected override void Awake()
    {
        if (quantity != null) quantity.onNumberChanged += OnChangeNumber;
    }

    public void OnChangeNumber() => UpdatePrice();

    public void UpdatePrice()
    {
        int count = quantity != null ? quantity.Number : 1;
        price = count * (boosterName == Booster.BOMB ? BOMB_PRICE : OTHER_PRICE);
        if (priceTxt != null) priceTxt.Text = NumberText.Of(price);
    }

    public void OnBuyClick()
    {
        if (question != null && !question.IsClosed) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        UpdatePrice();
        var dialogs = DialogController.instance;
        if (CurrencyController.GetBalance() < price)
        {
            dialogs?.ShowNotEnoughDialog();
            return;
        }
        if (dialogs?.GetDialog(DialogType.YesNo) is not YesNoDialog ask) return;
        int count = quantity != null ? quantity.Number : 1, cost = price;
        string name = Localization.Get("BoosterName_" + boosterName);
        DialogText.Set(ask.title, null);
        DialogText.Set(ask.message, Localization.Get("BuyBoosterMess", count, name, cost));
        ask.onYesClick = () => Buy(count, cost);
        question = ask;
        dialogs.ShowDialog(ask, DialogShow.OVER_CURRENT);
    }

    void Buy(int count, int cost)
    {
        if (!CurrencyController.DebitBalance(cost)) return;
        var button = BoosterController.instance?.GetBooster(boosterName);
        // outside the level scene the stock is raised in the store alone
        if (button != null) button.BoosterNumber += count;
        else Booster.SetBoosterCount(boosterName, Booster.GetBoosterCount(boosterName) + count);
    }
}
