namespace Reefshot.Platform;

/// <summary>A control that raises <see cref="OnClick"/> when pressed and released over it while usable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? OnClick;

    public void OnPointerClick(PointerEventData e) => Click();

    /// <summary>Clicks the button as the pointer would: only while it is usable.</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick?.Invoke();
    }
}
