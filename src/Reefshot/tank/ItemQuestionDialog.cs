using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Tank;

/// <summary>
/// The question before a purchase or a sale: the item's picture, "Do you want to buy "Bush"?" and the
/// coins it costs or brings. Only the confirm button acts; closing it any other way changes nothing.
/// </summary>
public abstract class ItemQuestionDialog : Dialog
{
    public Label priceTxt;
    public Label messageTxt;
    public Image picture;

    protected abstract string QuestionPhrase { get; }
    protected abstract string PriceSign { get; }
    protected abstract Action Confirm { get; }

    public void Setup(int price, string name)
    {
        if (messageTxt != null) messageTxt.Text = Localization.Get(QuestionPhrase, name);
        if (priceTxt != null) priceTxt.Text = PriceSign + price;
    }

    /// <summary>Shows the item's picture; none hides it.</summary>
    public void SetPicture(string spriteId)
    {
        if (picture == null) return;
        picture.SpriteId = spriteId;
        picture.GameObject.SetActive(!string.IsNullOrEmpty(spriteId));
    }

    protected void ConfirmAndClose()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        Confirm?.Invoke();
        Close();
    }

    /// <summary>The cancel button.</summary>
    public void Cancel()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        Close();
    }
}

public sealed class BuyItemDialog : ItemQuestionDialog
{
    public Action onBuyClick;

    protected override string QuestionPhrase => "Buy1";
    protected override string PriceSign => "-";
    protected override Action Confirm => onBuyClick;

    public void OnBuyClick() => ConfirmAndClose();
}

public sealed class SellItemDialog : ItemQuestionDialog
{
    public Action onSellClick;

    protected override string QuestionPhrase => "Sell1";
    protected override string PriceSign => "+";
    protected override Action Confirm => onSellClick;

    public void OnSellClick() => ConfirmAndClose();
}
